using System.Text.Json.Nodes;

namespace ROdoz.LocalServer.Tests;

public sealed class CampaignRecordTests
{
    /// <summary>
    /// The first zone's seven stages on the first difficulty, one quest each, cleared so many times: the zone is cleared once every
    /// stage is, and its first stage as often as its quest.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1 }, 1, 1)]
    [InlineData(new[] { 2, 3, 1, 4, 1, 1, 5 }, 1, 2)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 0 }, 0, 1)]
    [InlineData(new[] { 0, 1, 1, 1, 1, 1, 1 }, 0, 0)]
    public void AZoneIsClearedOnceEachOfItsStagesIs(int[] clears, int zoneClears, int firstStageClears)
    {
        using var servers = new TestServers();
        var client = servers.Join(PlayerPreset.Plain);
        var stages = TestServers.Tables.Stages.Where(stage => (stage.ZoneId, stage.Difficulty) == (1, 1)).ToList();
        Assert.Equal(clears.Length, stages.Count);
        servers.Backstage.ChangePlayer(client.Id, stored =>
        {
            var quests = stored["campaign"]!["quests"]!.AsObject();
            foreach (var (stage, times) in stages.Zip(clears))
            {
                var quest = Assert.Single(WorldMap.QuestsOf(TestServers.Tables, stage.Id));
                quests[$"{quest.Id}"] = new JsonObject { ["battles"] = times, ["clears"] = times, ["opened"] = "2027-03-03T12:00:00" };
            }
        });

        var records = client.Call<InfoQuestResult>("Quest/InfoQuest");
        Assert.Equal(zoneClears, records.UdZone.Single(zone => zone.zoneId == 1).clearCount);
        Assert.Equal(firstStageClears, records.UdStage.Single(stage => stage.stageId == stages[0].Id).clearCount);
    }
}
