/*
 * Checks the text and reward count that a battle objective's row shows. Each test sets the global
 * mode and stage, fills the tables that the row reads, and then calls SetData on a row built by
 * Row. Because the mode, tables and log event are shared by the whole process, the constructor
 * prepares them and Dispose puts them back.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Tests.Screens;

namespace ROdoz.Game.Tests.Battle;

/// <summary>A met objective's row reads the stage's clears against the objective's value and the larger count of its reward.</summary>
public sealed class ObjectiveRowTests : IDisposable
{
    const int Stage = 1101, Reward = 55, Counting = 1;

    /// <summary>
    /// Supplies the one text the row formats: clears go into {0} and the objective's value into
    /// {1}.
    /// </summary>
    readonly EnglishTexts _texts = new(new() { ["etc/quest_sub_01"] = "Clear ({0}/{1})" });
    readonly List<LogEntry> _errors = [];

    public ObjectiveRowTests()
    {
        // The event outlives this instance, so Dispose must detach the handler or later tests
        // would keep adding to an old list.
        Log.Written += Collect;
        // The smaller number stands in countMax on purpose: a row that simply read countMax would
        // show 2 instead of 5.
        DataManager.instance.GdDropSetInfo.Set(
            [new GdDropSet { id = 1, dropSetId = Reward, dropType = (int)DropType.GOLD, countMin = 5, countMax = 2 }]);
        DataManager.instance.UdQuestInfo.Clear();
        DataManager.instance.UdEventDungeonInfo.Clear();
    }

    public void Dispose()
    {
        Log.Written -= Collect;
        Global.SetModeStageID(GameMode.Quest, 0);
        DataManager.instance.GdDropSetInfo.Set([]);
        _texts.Dispose();
        Scenes.CloseAll();
    }

    [Theory]
    [InlineData(5, "Clear (3/3)")]
    [InlineData(1, "Clear (1/3)")]
    [InlineData(0, "Clear (0/3)")]
    public void ClearsAreCappedAtTheValueAndTheCountIsTheLargerOfTheDrop(int clears, string text)
    {
        // The row finds its clears through the current mode and stage, so both have to be set
        // before SetData.
        Global.SetModeStageID(GameMode.Quest, Stage);
        DataManager.instance.UdQuestInfo[Stage] = new UdQuest { questId = Stage, clearCount = clears };
        var row = Row();
        row.SetData(new GdQuestSub { subQuestType = Counting, subQuestTypeValue = 3, subQuestReward = Reward });
        Assert.Equal((text, "5"), (row.explain.Text, row.itemNum.Text));
    }

    [Fact]
    public void ARewardWithoutDropsOrAnEventDungeonWithoutItsRecordLeavesTheRowAsItWas()
    {
        var row = Row();
        // Neither the type nor reward 999 has anything to show, which counts as normal: the labels
        // stay and no error is logged.
        row.SetData(new GdQuestSub { subQuestType = 2, subQuestReward = 999 });
        Assert.Equal(("-", "-"), (row.explain.Text, row.itemNum.Text));
        Assert.Empty(_errors);

        Global.SetModeStageID(GameMode.EventDungeon, Stage);
        // The reward exists this time, yet its count stays "-" too: without the dungeon record the
        // row logs one error and gives up before the reward.
        row.SetData(new GdQuestSub { subQuestType = Counting, subQuestTypeValue = 3, subQuestReward = Reward });
        Assert.Equal(("-", "-"), (row.explain.Text, row.itemNum.Text));
        Assert.Equal(["dm.UdEventDungeonInfo.TryGetValue(gdQuest.id, out udEventDungeon) == false"], _errors.Select(entry => entry.Message));
    }

    /// <summary>
    /// The labels start as "-", so one left alone can be told from one written with an empty text.
    /// </summary>
    static ROdozBattleUISubQuestItem Row() => new SceneObject("Row").Add(new ROdozBattleUISubQuestItem
    {
        reward = new Sprite(),
        explain = new Label { Text = "-" },
        itemNum = new Label { Text = "-" },
    });

    void Collect(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry);
    }
}
