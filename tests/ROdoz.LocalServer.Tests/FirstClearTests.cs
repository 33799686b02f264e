namespace ROdoz.LocalServer.Tests;

public sealed class FirstClearTests
{
    /// <summary>
    /// A first clear brings the diamonds of the objectives met, which the result lists, and of the treasure box, which it shows;
    /// the stage's completion reward, which no result screen names, waits in the mailbox under its own title. A second clear of
    /// the stage completes nothing again.
    /// </summary>
    [Fact]
    public void TheDiamondsOfAFirstClearAreThoseTheResultListsAndTheStagesComeByMail()
    {
        using var servers = new TestServers();
        var client = servers.Join(PlayerPreset.Plain);
        var quest = servers.Stored(client).Campaign.Quests
            .Where(entry => entry.Value.Clears == 0)
            .Select(entry => TestServers.Tables.Quests[entry.Key])
            .First(quest => !quest.IsStory && quest.Objectives.Length == 3);
        var completion = TestServers.Tables.DropSets[TestServers.Tables.Stages[quest.StageId].CompletionDropSet].Single().Least;
        Assert.Equal(DropType.DIAMOND, completion.Type);

        foreach (var (objectives, listed) in new[] { (quest.Objectives, quest.Objectives), (quest.Objectives, []) })
        {
            var before = servers.Stored(client);
            var uuid = client.Call<StartQuestResult>("Quest/StartQuest", new { questId = quest.Id, partyId = 1 }).UdQuestTemporary[0].uuid;
            var cleared = client.Call<ClearedQuestResult>(
                "Quest/ClearedQuest", new { uuid, clearQuestSubId = string.Join(',', objectives), monsterKill = 1, bossKill = 1 });

            var box = cleared.RandomBox.RandomBoxType == (int)DropType.DIAMOND ? cleared.RandomBox.RandomBoxCount : 0;
            var objectivesDiamonds = listed.Sum(id => TestServers.Tables.DropSets[TestServers.Tables.Objectives[id].DropSet]
                .Where(drop => drop.Least.Type == DropType.DIAMOND).Sum(drop => drop.Least.Count));
            Assert.Equal(listed.Length, cleared.UdQuestSub.Length);
            Assert.Equal(before.User.UserDiaBonus + objectivesDiamonds + box, cleared.UdUser.userDiaBonus);

            var arrived = servers.Stored(client).Mailbox.Where(mail => before.Mailbox.All(old => old.Uuid != mail.Uuid)).ToList();
            var completions = arrived.Where(mail => mail.Title == "mail_stage_complete").Select(mail => mail.Reward).ToList();
            Assert.Equal(listed.Length > 0 ? [completion] : [], completions);
            Assert.Equal(arrived.Count > 0 ? "Y" : "N", cleared.SendMail);
        }
    }
}
