/*
 * Fills one row of the objectives screen from a sub quest. SetData takes the icon and the count
 * from the reward's drops, and the text from TextOf, which uses the sub quest's name or a progress
 * text built on ClearCount. Filling does not reveal the row; Show does that separately.
 */
using System.Globalization;
using static ROdoz.Game.Entry.ROdozResourceManager;

namespace ROdoz.Game.Battle;

/// <summary>One met objective and its reward.</summary>
public class ROdozBattleUISubQuestItem : Component
{
    /// <summary>
    /// The sub quest type whose text tells how many clears out of a target are done.
    /// </summary>
    const int ClearCountingType = 1;

    public Sprite reward = null!;
    public Label explain = null!;
    public Label itemNum = null!;

    static DataManager Data => DataManager.instance;

    public void Show() => Object.Active = true;

    public void Hide() => Object.Active = false;

    /// <summary>Of several drops the last is shown; a reward without drops leaves the row as it was.</summary>
    public void SetData(GdQuestSub subQuest)
    {
        foreach (var drop in Data.GetGdDropSets(subQuest.subQuestReward))
        {
            // A drop type without an icon keeps the present frame. The icon is set before the text
            // is looked up, so it changes even when a missing text ends the method.
            reward.Frame = IconOf(drop) ?? reward.Frame;
            if (TextOf(subQuest) is not { } text)
                return;

            explain.Text = text;
            // A drop with a range shows its upper end: 1 to 3 reads 3.
            itemNum.Text = Math.Max(drop.countMin, drop.countMax).ToString(CultureInfo.InvariantCulture);
        }
    }

    static SpriteFrame? IconOf(GdDropSet drop) => (DropType)drop.dropType switch
    {
        DropType.ITEM or DropType.SCROLL => LoadSpriteFromAtlasItem(Data.GdItemInfo.Find(drop.dropId).iconName),
        DropType.EQUIP => LoadSpriteFromAtlasEquip(Data.GdEquipInfo.Find(drop.dropId).objName),
        DropType.DIAMOND or DropType.DIAMOND_PAY => LoadSpriteFromAtlasItem("Ui_Icon_Gem"),
        DropType.GOLD => LoadSpriteFromAtlasItem("Ui_Icon_Gold"),
        DropType.STAMINA => LoadSpriteFromAtlasItem("Ui_IC_Stamina70_n"),
        DropType.FS_POINT => LoadSpriteFromAtlasItem("Ui_Icon_FriendPoint"),
        _ => null,
    };

    /// <summary>None when the event dungeon's record is missing, which leaves the rest of the row as it was.</summary>
    static string? TextOf(GdQuestSub subQuest)
    {
        if (subQuest.subQuestType != ClearCountingType)
            return subQuest.subQuestName;
        if (ClearCount() is not { } clears)
            return null;

        var value = subQuest.subQuestTypeValue;
        // Progress is capped at the target, so 7 clears of 5 are given to the format as 5 and 5.
        return string.Format(CultureInfo.InvariantCulture, LocalizationManager.GT_Etc("quest_sub_01"), Math.Min(clears, value), value);
    }

    /// <summary>
    /// Only the event dungeon's lookup can give null; in other modes the count comes straight from
    /// the quest's record.
    /// </summary>
    static int? ClearCount()
    {
        var stageId = Global.GetCurrentModeStageID();
        if (Global.gameMode != GameMode.EventDungeon)
            return Data.GetUdQuest(stageId).clearCount;
        if (Data.UdEventDungeonInfo.TryGetValue(stageId, out var record))
            return record.clearCount;

        Log.Error("dm.UdEventDungeonInfo.TryGetValue(gdQuest.id, out udEventDungeon) == false");
        return null;
    }
}
