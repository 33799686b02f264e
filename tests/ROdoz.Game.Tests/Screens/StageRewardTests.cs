/*
 * Builds a stage reward panel over known tables and checks which drop icons it shows, in what
 * order, and what remains after it is given no drops. Panel fills the tables and lays out a fresh
 * panel, SetReward or SetDropSet fills it, and Icons reads back the slots, hidden ones included.
 * The tables are static, so each test sets them again through Panel.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>
/// A stage's reward panel over drop set 7: a material, a missing equipment id, an equipment and a design that the player holds;
/// random drop set 8 gives the box.
/// </summary>
public sealed class StageRewardTests : IDisposable
{
    const int Material = 30101, Design = 30201, Sword = 20101;

    public void Dispose() => Scenes.CloseAll();

    static ROdozUIStageReward Panel()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        data.GdItemInfo.Set([new GdItem { id = Material, name = "Timber", itemType = 5 }, new GdItem { id = Design, name = "Plan", itemType = 6 }]);
        data.GdEquipInfo.Set([new GdEquip { id = Sword, equipName = "Sword" }]);
        // The order of these rows sets the index in each icon's name. No row belongs to set 8, as
        // the random box is shown by its set id alone.
        data.GdDropSetInfo.Set(
        [
            new GdDropSet { id = 1, dropSetId = 7, dropType = (int)DropType.ITEM, dropId = Material },
            new GdDropSet { id = 2, dropSetId = 7, dropType = (int)DropType.EQUIP, dropId = 99999 },
            new GdDropSet { id = 3, dropSetId = 7, dropType = (int)DropType.EQUIP, dropId = Sword },
            new GdDropSet { id = 4, dropSetId = 7, dropType = (int)DropType.SCROLL, dropId = Design },
            new GdDropSet { id = 5, dropSetId = 7, dropType = (int)DropType.GOLD, dropId = 0 },
        ]);
        // Holding the design is what hides its icon; its item row exists, so it would otherwise
        // count as known.
        data.UdScrollInfo.Clear();
        data.UdScrollInfo[Design] = new UdScroll { scrollId = Design };
        return ROdozUIStageReward.Layout(560).AddTo(new SceneObject("Screen")).Require<ROdozUIStageReward>();
    }

    /// <summary>
    /// Includes inactive icons. Their names carry a three-digit index, so the ordinal sort gives
    /// the order in which they were made.
    /// </summary>
    static SceneObject[] Icons(ROdozUIStageReward panel) => [.. panel.Object.Child("Obj_Item").Descendants()
        .Where(part => part.Get<InventoryItemSlot>() != null).OrderBy(part => part.Name, StringComparer.Ordinal)];

    [Fact]
    public void OnlyIconsOfKnownRowsShowInTableOrderWithTheRandomBoxLast()
    {
        var panel = Panel();
        panel.SetReward(new GdRaidDungeonList { rewardGold = 0, rewardRankExp = 1500, itemDropSet = 7, randomDropSet = 8 });

        // Every row takes an index, even when its icon is hidden: the missing equipment, the held
        // design and the gold use 001, 003 and 004, and the box follows the five rows at 005.
        Assert.Equal(
            [("item(#000,30101)", true), ("item(#001,99999)", false), ("item(#002,20101)", true), ("item(#003,30201)", false),
                ("item(#004,0)", false), ("item(#005,8)", true)],
            Icons(panel).Select(icon => (icon.Name, icon.Active)));
        var shown = Icons(panel).Where(icon => icon.Active).ToArray();
        Assert.True(shown[0].LocalPosition.X < shown[1].LocalPosition.X && shown[1].LocalPosition.X < shown[2].LocalPosition.X);
        // A reward of 0 gold must leave no visible label in the gold area.
        Assert.DoesNotContain(panel.Object.Child("Obj_Gold").Descendants(), part => part.Active && part.Get<Label>() != null);
        // Formats the expected text with the current culture, so the digit grouping follows the
        // machine that runs the test.
        Assert.Equal($"{1500:N0}", panel.Object.Child("Obj_Exp").Descendants().Select(part => part.Get<Label>()).First(label => label != null)!.Text);
    }

    [Fact]
    public void AStageWithoutDropsHidesTheAreaAndEveryIconMadeBefore()
    {
        var panel = Panel();
        panel.SetDropSet(7, 8);
        // Kept to prove that emptying the panel hides the icons where they stand, without removing
        // or moving them.
        var places = Icons(panel).Select(icon => icon.LocalPosition).ToArray();
        panel.SetDropSet(0, 0);

        Assert.False(panel.Object.Child("Obj_Item").Active);
        Assert.All(Icons(panel), icon => Assert.False(icon.Active));
        Assert.Equal(places, Icons(panel).Select(icon => icon.LocalPosition));
    }
}
