/*
 * Starts one quest with different helpers and checks which of them the server takes. Both players
 * ask for their own list of helpers first; one from the other's list, the player himself and npc99
 * are refused with the stored player unchanged. A guest from the player's own list is accepted and
 * pays its points when the quest is cleared.
 */
namespace ROdoz.LocalServer.Tests;

public sealed class HelperTests
{
    [Fact]
    public void AQuestBringsOnlyAHelperOfferedToThatPlayerAndPaysNothingOtherwise()
    {
        using var servers = new TestServers();
        var (first, second) = (servers.Join(PlayerPreset.Rich), servers.Join(PlayerPreset.Rich, "Linden"));
        var quest = servers.Stored(second).Campaign.Quests.Keys.First(id => !TestServers.Tables.Quests[id].IsStory);
        var offeredToFirst = first.Call<ListBattleFriendResult>("Friend/ListBattleFriend").UdBattleFriendList;
        var offeredToSecond = second.Call<ListBattleFriendResult>("Friend/ListBattleFriend").UdBattleFriendList;
        // The helper must be missing from the second player's list, or accepting it would be
        // right.
        var othersHelper = offeredToFirst.First(each => each.friendType != Friendship.LentType
            && offeredToSecond.All(mine => mine.friendSNo != each.friendSNo)).friendSNo;

        string[] refused = [othersHelper, second.Id, "npc99"];
        foreach (var helper in refused)
        {
            var before = servers.Backstage.ReadPlayer(second.Id).ToJsonString();
            var code = second.CodeOf("Quest/StartQuest", new { questId = quest, partyId = 1, friendSNo = helper });
            // The helper stands in both tuples so that a failure names it.
            Assert.Equal((helper, Codes.NoSuchPlayer), (helper, code));
            Assert.Equal(before, servers.Backstage.ReadPlayer(second.Id).ToJsonString());
        }

        // Read before the start, so the difference covers both starting and clearing the quest.
        var points = servers.Stored(second).User.FriendshipPoint;
        const int Guest = 3;
        var own = offeredToSecond.First(each => each.friendType == Guest).friendSNo;
        var uuid = second.Call<StartQuestResult>("Quest/StartQuest", new { questId = quest, partyId = 1, friendSNo = own })
            .UdQuestTemporary[0].uuid;
        var cleared = second.Call<ClearedQuestResult>("Quest/ClearedQuest", new { uuid, clearQuestSubId = "", monsterKill = 1, bossKill = 1 });
        Assert.Equal(points + Friendship.GuestPoints, cleared.UdUser.friendshipPoint);
    }
}
