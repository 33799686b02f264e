/*
 * Builds the quest list of one stage from a template and checks which difficulty, slots and quest
 * it shows. Open sets the tables, gives the popup its stage and quest, and only then shows the
 * list, which learns from the popup what to open. Slots, Shown and Marked read the result back
 * from the scene. One test opens without a quest, the other with quest 711 and then switches tabs.
 */
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>
/// The quest list of stage 7: quests 701 and 702 of the first difficulty and 711 of the second, chained in that order. 701 is
/// cleared, 702 is started and not cleared, and 711 has never been played.
/// </summary>
public sealed class QuestListPanelTests : LoggedScreenTest
{
    static ROdozSubStageInfo_Quest Open(string subStageIdx)
    {
        var data = DataManager.instance;
        data.GdStageInfo.Set([new GdStage { id = 7, questId = 701 }]);
        data.GdQuestInfo.Set([
            new GdQuest { id = 701, stageId = 7, difficultyType = 1, questNext = 702 },
            new GdQuest { id = 702, stageId = 7, difficultyType = 1, questNext = 711 },
            new GdQuest { id = 711, stageId = 7, difficultyType = 2 },
        ]);
        // Records left by another test would change which quest counts as cleared. 711 gets no
        // record afterwards, which is what makes it never played.
        data.UdQuestInfo.Clear();
        data.UdQuestInfo[701] = new UdQuest { stageId = 7, questId = 701, clearCount = 1, clearType = 3 };
        data.UdQuestInfo[702] = new UdQuest { stageId = 7, questId = 702 };

        // The popup must exist and hold both values before list.Show runs: "711" here comes back
        // as openQuestId 711, and "0" as no quest.
        var popup = Shell.Manager.Show<ROdozSubStageInfo>(ROdozUIManager.Kind.SubStageInfo, false)!;
        (popup.StageID, popup.SubStageIdx) = ("7", subStageIdx);
        var list = new SceneObject("Root").AddChild(Templates.Get("UI/SubStageInfo/Obj_QuestList")).Require<ROdozSubStageInfo_Quest>();
        list.Show();
        return list;
    }

    /// <summary>
    /// Slots that are inactive, themselves or through a parent, are left out, and sorting by quest
    /// id keeps the assertions independent of the scene order.
    /// </summary>
    static ROdozSubStageInfo_QuestSlot[] Slots(ROdozSubStageInfo_Quest list) =>
        [.. list.Object.GetAllInChildren<ROdozSubStageInfo_QuestSlot>().Where(slot => slot.Object.ActiveInHierarchy).OrderBy(slot => slot.questId)];

    static int Shown(ROdozSubStageInfo_Quest list) => list.Object.GetInChildren<ROdozSubStageInfo_QuestInfo>()!.Questid;

    static bool Marked(ROdozSubStageInfo_QuestSlot slot, string mark) => slot.Object.Descendants().Any(part => part.Name == mark && part.Active);

    [Fact]
    public void OpenedWithoutAQuestTheListShowsTheFirstDifficultyAndChoosesItsQuestLeftToClear()
    {
        var list = Open("0");
        var slots = Slots(list);

        // 702 has a record with a clear count of 0, so it is the quest left to clear; 701 has been
        // cleared once.
        Assert.Equal((0, 702), (list.openQuestId, list.lastUnclearedQuestId));
        Assert.Equal([701, 702], slots.Select(slot => slot.questId));
        Assert.Equal([false, true], slots.Select(slot => slot.selected));
        Assert.Equal([false, true], slots.Select(slot => slot.isNew));
        Assert.Equal([false, false], slots.Select(slot => slot.isDisabled));
        Assert.True(Marked(slots[0], "Sprite_Complete"));
        Assert.Equal(702, Shown(list));
    }

    [Fact]
    public void OpenedWithAQuestTheListShowsItsDifficultyAndTheOnlyQuestThereIsChosenThoughNeverPlayed()
    {
        var list = Open("711");
        var slot = Assert.Single(Slots(list));

        Assert.Equal(711, list.openQuestId);
        // Without a record 711 is disabled and not marked as new, yet it is still selected.
        Assert.Equal((711, true, true, false), (slot.questId, slot.selected, slot.isDisabled, slot.isNew));
        Assert.Equal(711, Shown(list));

        // Tabs are told apart by the digit in their object name. Going back to the first tab
        // chooses 702 again, although the list was opened on 711.
        var first = list.Object.GetAllInChildren<Toggle>().First(tab => tab.Object.Name.Contains('1', StringComparison.Ordinal));
        list.OnClickTab(first.Object);
        Assert.Equal([701, 702], Slots(list).Select(each => each.questId));
        Assert.Equal(702, Shown(list));
    }
}
