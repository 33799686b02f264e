/*
 * Checks the rules of the quest panels through static methods, with no screen open. Progress, icon
 * names and the choice of tab depend on their arguments alone. The search for the newest quest
 * reads the shared DataManager tables, so its test fills them first and empties the records at the
 * end.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public class QuestPanelRuleTests
{
    [Theory]
    [InlineData(8, 5, 5)]
    [InlineData(3, 5, 3)]
    [InlineData(0, 1, 0)]
    public void AClearCountConditionShowsNoMoreThanItNeeds(int clears, int needed, int shown) =>
        Assert.Equal((shown, needed), ROdozSubStageInfo_QuestInfo.ClearCountProgress(clears, needed));

    [Fact]
    public void DropIconsAreNamedSoThatTheGridKeepsTheirOrder()
    {
        // Padding to three digits makes text order agree with number order: #002 sorts before
        // #012, whereas "12" would sort before "2".
        Assert.Equal("item(#000,3001)", ROdozSubStageInfo_QuestInfo.IconName(0, 3001));
        Assert.Equal("item(#012,7)", ROdozSubStageInfo_QuestInfo.IconName(12, 7));
    }

    // Uncleared quests by tab: the second and the third tab have one each, the first none.
    static int LastUncleared(int tab) => tab switch { 1 => 10201, 2 => 10301, _ => 0 };

    /// <summary>
    /// Tabs count from 0. With no open quest, the first shown tab that has a quest left wins:
    /// hiding tab 1 moves the choice to tab 2. When tabs 0 and 3 are shown and both are empty, 3 is
    /// chosen with quest 0. An open tab of 0 is kept, though the last uncleared quest still comes
    /// from tab 1.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { true, true, true, false }, 1, 10201)]
    [InlineData(null, new[] { true, false, true, true }, 2, 10301)]
    [InlineData(null, new[] { true, false, false, true }, 3, 0)]
    [InlineData(0, new[] { true, true, true, false }, 0, 10201)]
    [InlineData(null, new[] { false, false, false, false }, 0, 0)]
    public void TheListOpensOnTheOpenQuestOrTheFirstTabWithAQuestLeft(int? open, bool[] shown, int tab, int last) =>
        Assert.Equal((tab, last), ROdozSubStageInfo_Quest.ChooseTab(open, shown, LastUncleared).Chosen);

    // Stage 7 has quests 701 to 704 of type 1 and 711 of type 2; 704 is cleared, and 801 is of another stage.
    [Theory]
    [InlineData(7, 1, 703)]
    [InlineData(7, 2, 711)]
    [InlineData(7, 3, 0)]
    [InlineData(8, 1, 801)]
    public void TheNewQuestIsTheHighestOfItsTypeThatTheStageHasNotCleared(int stage, int type, int newQuest)
    {
        var data = DataManager.instance;
        data.GdQuestInfo.Set([.. new[] { (701, 1), (702, 1), (703, 1), (704, 1), (711, 2), (801, 1) }
            .Select(quest => new GdQuest { id = quest.Item1, difficultyType = (byte)quest.Item2 })]);
        data.UdQuestInfo.Clear();
        // The stage is held by the record, as id / 100: 711 gives 7 and 801 gives 8. 703 is stored
        // before 702, so the highest id has to win rather than the last one entered.
        foreach (var (id, clears) in new[] { (701, 1), (703, 0), (702, 0), (704, 2), (711, 0), (801, 0) })
            data.UdQuestInfo[id] = new UdQuest { stageId = id / 100, questId = id, clearCount = clears };

        Assert.Equal(newQuest, ROdozSubStageInfo_Quest.GetLastUnclearedQuestId(stage, type));
        data.UdQuestInfo.Clear();
    }
}
