using ROdoz.Engine.Storage;
using ROdoz.Game.Net;
using ROdoz.Platform;
using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Tests;

/// <summary>The analytics events that a draw's reply logs, with their parameters in order, as the collected data spells them.</summary>
public sealed class AnalyticsEventTests : IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-data-");
    readonly IAnalytics _before = PlatformServices.Analytics;
    readonly LocalAnalytics _analytics = new() { Enabled = true };

    public AnalyticsEventTests()
    {
        DataFolder.Root = _data.FullName;
        PlatformServices.Analytics = _analytics;
    }

    public void Dispose()
    {
        PlatformServices.Analytics = _before;
        _data.Delete(recursive: true);
    }

    static APIResponse Reply(string json) => new(ConnectionResult.Success, 200, json);

    [Fact]
    public void ADrawLogsItsOfferFirstAndThenEachThingDrawn()
    {
        ReplyEvents.HeroDraw(12, null)(null!, Reply("""{ "Code": "0", "UdUnit": [{ "unitId": 7 }, { "unitId": 9 }] }"""));
        ReplyEvents.EquipDraw(34, null)(null!, Reply("""{ "Code": "0", "UdEquip": [{ "equipId": 5 }] }"""));
        ReplyEvents.EquipDraw(34, null)(null!, Reply("""{ "Code": "4001" }"""));

        (string, (string, object?)[])[] expected =
        [
            ("most_gacha_hero", [("unit_store_id", 12L), ("unit_id", 7L), ("unit_id", 9L)]),
            ("most_gacha_equip", [("equip_store_id", 34L), (" equip_id", 5L)]),
        ];
        Assert.Equal(expected, _analytics.Events.Select(logged => (logged.Name, logged.Parameters.ToArray())));
    }
}
