using System.Text.Json;

namespace ROdoz.LocalServer.Tests;

public sealed class DesignRowTests
{
    /// <summary>
    /// A row reads each column as its JSON gives it, at the first read and again: the last of a repeated name, and zero for a
    /// missing or a text cell.
    /// </summary>
    [Fact]
    public void ARowReadsItsColumnsAsTheJsonGivesThem()
    {
        var missions = new Table<MissionRow>(JsonElement.Parse("""
            [
                { "id": 20, "startType": 1, "limitedRank": 4, "limitedRank": 9, "tabType": "2", "missionType": 102, "missionCount": 5 },
                { "id": 10, "nextMissionId01": 20, "nextMissionId02": 0 }
            ]
            """));

        for (var reading = 0; reading < 2; reading++)
        {
            Assert.Equal([10, 20], missions.Select(row => row.Id));
            var (first, second) = (missions[20], missions[10]);
            Assert.Equal((true, 9, 0, Deed.Rank, 5), (first.IsFirst, first.Rank, first.Tab, first.Goal.Deed, first.Goal.Target));
            Assert.Equal((false, 0, 0), (second.IsFirst, second.Rank, second.Key));
            Assert.Equal([20], second.Followers);
        }
    }
}
