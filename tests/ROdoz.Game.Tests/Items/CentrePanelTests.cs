/*
 * Checks that closing the centre panel or the inventory menu hides the right objects with the
 * right sound. The constructor fills the item table and empties the player's records, which are
 * shared state, and each test then opens its screen through Shell.Manager. Heard wraps the closing
 * call and returns the sounds that the ear caught. Dispose lets go of the ear and closes the
 * scenes.
 */
using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;
using KIND = ROdoz.Game.Screens.ROdozPanelCenter.KIND;

namespace ROdoz.Game.Tests;

/// <summary>How the centre panel and the inventory menu close, and what they sound like.</summary>
public sealed class CentrePanelTests : IDisposable
{
    readonly Ear _ear = new("Click", "WindowClose", "Snd_UI_Button_Click");

    public CentrePanelTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        DataManager.instance.GdItemInfo.Set([new GdItem { id = 30101, name = "Timber", itemType = 5, sellCost = 10, itemGrade = 1 }]);
        // Pieces or scrolls left by an earlier test would otherwise light the menu's new marks.
        DataManager.instance.UdItemInfo.Clear();
        DataManager.instance.UdEquipInfo.Clear();
        DataManager.instance.UdScrollInfo.Clear();
    }

    public void Dispose()
    {
        _ear.Dispose();
        Scenes.CloseAll();
    }

    /// <summary>
    /// Emptying the list first keeps the sounds of opening out of the result, and the stepped frame
    /// lets a sound that comes a frame late still count. The result is a copy, since the next call
    /// empties the list again.
    /// </summary>
    string[] Heard(Action act)
    {
        _ear.Heard.Clear();
        act();
        Frame.Step(1f / 60f);
        return [.. _ear.Heard];
    }

    static ROdozPanelCenter Open(KIND? shown)
    {
        var centre = Shell.Manager.Show<ROdozPanelCenter>(ROdozUIManager.Kind.Panel_Center)!;
        if (shown is { } kind)
            centre.ShowSubPanel(kind, true);
        return centre;
    }

    [Theory]
    // Nothing shown: the panel goes without a sound, and a second close is as quiet.
    [InlineData(null, new string[0], false)]
    [InlineData(KIND.ITEM_INFO, new[] { "WindowClose" }, false)]
    [InlineData(KIND.ITEM_SELL, new[] { "WindowClose" }, false)]
    // The comparison page is left as it is, and so is the state, so that every later close is silent too.
    [InlineData(KIND.HERO_COMPARE_EQUIP, new string[0], true)]
    public void BackHidesTheShownPageWithTheCloseSoundAndAnythingElseSilently(KIND? shown, string[] sounds, bool pageStays)
    {
        var centre = Open(shown);
        Assert.Equal(sounds, Heard(centre.Back));
        Assert.False(centre.isShowing);
        if (shown is { } kind)
            Assert.Equal(pageStays, centre.GetSubPanel(kind).Object.Active);

        // Switched on by hand, with no page shown again, so that the second Back meets the state
        // the first one left.
        centre.Object.Active = true;
        Assert.Empty(Heard(centre.Back));
    }

    [Fact]
    public void HidingAPageThatIsNotShownLeavesTheOthers()
    {
        var centre = Open(KIND.ITEM_INFO);
        centre.HideUI(KIND.ITEM_SELL);
        Assert.True(centre.GetSubPanel(KIND.ITEM_INFO).Object.Active);
        centre.HideUI(KIND.ITEM_INFO);
        Assert.False(centre.GetSubPanel(KIND.ITEM_INFO).Object.Active);
        Assert.Equal(new(0f, 0f, -1500f), centre.Object.LocalPosition);
    }

    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, true, true)]
    [InlineData(false, false, false, false)]
    public void TheMenuMarksFollowUnseenPiecesAndDesigns(bool unseenPiece, bool unseenDesign, bool equipMarks, bool makeMark)
    {
        // A true check means seen, so the cases are stored inverted. The piece drives both the
        // Equipment and the Wear mark, the scroll the Make mark.
        DataManager.instance.UdEquipInfo[1] = new UdEquip { equipSeq = 1, equipId = 11, check = !unseenPiece };
        DataManager.instance.UdScrollInfo[7] = new UdScroll { scrollId = 7, check = !unseenDesign };
        var menu = Shell.Manager.Show<ROdozUIInvenMenu>(ROdozUIManager.Kind.Inventory_InvenSide)!;
        Assert.Equal((equipMarks, equipMarks, makeMark),
            (Mark(menu, "Button_Equipment"), Mark(menu, "Button_Wear"), Mark(menu, "Button_Make")));

        // The mission banner that closing shows may sound for itself.
        Assert.Contains("WindowClose", Heard(menu.OnCloseButton));
        Assert.False(menu.isShowing);
    }

    /// <summary>
    /// Single is used twice, so a second object named like the entry, or a second mark inside it,
    /// fails the test.
    /// </summary>
    static bool Mark(ROdozUI menu, string entry) =>
        menu.Object.Descendants().Single(part => part.Name == entry).Descendants().Single(part => part.Name == "Sprite_New").Active;

}
