/*
 * Calls the reply handlers built by ReplyEvents with hand-written replies and reads what they log
 * from a LocalAnalytics put in place of the platform's. The data folder is a temporary one, and
 * Dispose restores the earlier analytics so that later tests do not log into this instance.
 * Parameters are compared in order because a name may occur more than once in an event.
 */
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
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
        // A reply with a Code other than "0" logs nothing, so the three replies give two events.
        ReplyEvents.EquipDraw(34, null)(null!, Reply("""{ "Code": "4001" }"""));

        (string, (string, object?)[])[] expected =
        [
            ("most_gacha_hero", [("unit_store_id", 12L), ("unit_id", 7L), ("unit_id", 9L)]),
            ("most_gacha_equip", [("equip_store_id", 34L), (" equip_id", 5L)]),
        ];
        // Two heroes in one reply become two unit_id parameters of a single event. The space at
        // the start of " equip_id" belongs to the expected name.
        Assert.Equal(expected, _analytics.Events.Select(logged => (logged.Name, logged.Parameters.ToArray())));
    }

    [Fact]
    public void A_sign_in_logs_one_of_its_two_events_for_every_reply_before_its_handler_runs()
    {
        List<int> loggedBeforeHandler = [];
        // Records how many events exist when the handler is entered. The counts 1, 2, 3 show that
        // each event is logged before its handler runs.
        APIHandler handler = (_, _) => loggedBeforeHandler.Add(_analytics.Events.Count);
        ReplyEvents.Login("s1", "d1", handler)(null!, Reply("""{ "Code": "0" }"""));
        ReplyEvents.Login("s1", "d1", handler)(null!, Reply("""{ "Code": "8001" }"""));
        // The connection itself failed and the reply has no Code, which counts as a failed
        // sign-in. The missing device id is logged as an empty text, not as null.
        ReplyEvents.Login("s1", null, handler)(null!, new APIResponse(ConnectionResult.Error, 200, "{}"));

        Assert.Equal([1, 2, 3], loggedBeforeHandler);
        var events = _analytics.Events.ToArray();
        Assert.Equal(["login_success", "login_failed", "login_failed"], events.Select(logged => logged.Name));
        var (name, time) = Assert.Single(events[0].Parameters);
        Assert.Equal("access_time", name);
        Assert.Matches(@"^\d{4}-\d{2}-\d{2}-\d{2}-\d{2}-\d{2}$", (string)time!);
        Assert.Equal([("sno", (object?)"s1"), ("device_uuid", "d1"), ("os_type", (object?)Global.osType)], events[1].Parameters);
        Assert.Equal(("device_uuid", (object?)""), events[2].Parameters[1]);
    }
}
