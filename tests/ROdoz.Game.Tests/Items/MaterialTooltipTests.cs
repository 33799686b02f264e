/*
 * Checks which content buttons the material tooltip offers, which of them are locked by rank, and
 * what a press on a locked or empty content answers. Open fills the tables, shows the tooltip and
 * fills it with the item; a test then passes a Reply to OnIntrusions, and only after that do
 * buttons appear. The user's rank, the tables and Global.mainUIState are shared state, so Open
 * sets them afresh each time.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>The material tooltip over contents that open at rank 10 (the special dungeons) and rank 20 (the others).</summary>
public sealed class MaterialTooltipTests : BuiltInScreenTest
{
    const int Item = 10021;

    static ROdozTooltipMaterial Open(int userRank, int moveId1, int moveId2)
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        // The refusal test compares this static state after its presses, so it has to start from a
        // known value.
        Global.mainUIState = MainUIState.None;
        var data = DataManager.instance;
        data.UdUserInfo = data.UdUserInfo with { userRank = userRank };
        // The limit of the special dungeons comes from the schedule table, and the limits of types
        // 2 to 6 come from the table on the next line.
        data.GdSpecialDungeonScheduleInfo.Set([new() { id = 1, dungeonType = 1, limitedRank = 10 }]);
        data.GdDungeonLimitedRankInfo.Set([.. Enumerable.Range(2, 5).Select(type => new GdDungeonLimitedRank { id = type, dungeonType = (short)type, limitedRank = 20 })]);
        data.GdItemInfo.Set([new GdItem { id = Item, name = "Rune", description = "One、two" }]);
        data.GdShortCutInfo.Set([new GdShortCut { id = Item, moveId1 = moveId1, moveId2 = moveId2 }]);
        var tooltip = Shell.Manager.Show<ROdozTooltipMaterial>(ROdozUIManager.Kind.ToolTip_Material, true)!;
        // The tests hand the tooltip its replies in place of the server.
        Assert.True(tooltip.Fill(Item));
        return tooltip;
    }

    /// <summary>
    /// Builds a successful HTTP answer whose body carries the game's own result code and as many
    /// empty intrusion entries as asked for. A refusal is therefore a code other than 0 and not a
    /// failed connection.
    /// </summary>
    static NetworkManager.APIResponse Reply(string code, int intrusions) => new(NetworkManager.ConnectionResult.Success, 200,
        $$"""{"Code":"{{code}}","UdIntrusion":[{{string.Join(",", Enumerable.Repeat("{}", intrusions))}}]}""");

    /// <summary>
    /// Writes one character per button in grid order, B for active and - for hidden, so a whole row
    /// compares as one string.
    /// </summary>
    static string Shown(ROdozTooltipMaterial tooltip) =>
        string.Concat(tooltip.Object.Find("Grid")!.Children.Select(button => button.Active ? 'B' : '-'));

    static string? Message() => Scenes.FindAll<ROdozUIPopup>().LastOrDefault(popup => popup.isShowing)?.info.message;

    /// <summary>
    /// A move id is the button's position counted from one: 3 shows the third button, and 1 with 8
    /// shows the first and last. Zero names none, and 9 lies past the eight buttons, so neither
    /// shows anything.
    /// </summary>
    [Theory]
    [InlineData(20, 3, 0, "--B-----")]
    [InlineData(20, 1, 8, "B------B")]
    [InlineData(20, 0, 9, "--------")]
    public void TheReplyShowsTheButtonsOfTheShortcutRow(int rank, int moveId1, int moveId2, string buttons)
    {
        var tooltip = Open(rank, moveId1, moveId2);
        Assert.Equal("--------", Shown(tooltip));
        tooltip.OnIntrusions(Reply("0", 1));
        Assert.Equal(buttons, Shown(tooltip));
        // A line break is put in after the ideographic comma, which itself stays.
        Assert.Equal("One、\r\ntwo", tooltip.Object.Find("Label_ItemText")!.Require<Label>().Text);
    }

    /// <summary>
    /// The two cases differ: a refused reply leaves the tooltip open without buttons, while a good
    /// reply whose shortcut row has gone closes it.
    /// </summary>
    [Fact]
    public void ARefusedReplyShowsNoButtonAndAVanishedRowHidesTheTooltip()
    {
        var tooltip = Open(20, 3, 0);
        tooltip.OnIntrusions(Reply("1", 1));
        Assert.Equal("--------", Shown(tooltip));

        DataManager.instance.GdShortCutInfo.Set([]);
        tooltip.OnIntrusions(Reply("0", 1));
        Assert.False(tooltip.Object.Active);
    }

    [Theory]
    // One rank short of the special dungeons locks all but the shop; reaching a rank opens what it names.
    [InlineData(9, "LLLLLL-L")]
    [InlineData(10, "--LLLL-L")]
    [InlineData(19, "--LLLL-L")]
    [InlineData(20, "--------")]
    public void ContentsAboveTheRankAreLocked(int rank, string locks)
    {
        var tooltip = Open(rank, 1, 0);
        // Hidden covers are in this list too, which keeps the string at eight characters. Their
        // rank labels are filled even when the cover is hidden, so the two texts below hold at
        // rank 20 as well.
        var covers = tooltip.Object.Descendants().Where(part => part.Name == "Sprite_Lock").ToArray();
        Assert.Equal(locks, string.Concat(covers.Select(cover => cover.Active ? 'L' : '-')));
        Assert.Equal("Rank 20", covers[2].Require<Label>("Label_UserRank").Text);
        Assert.Equal("Rank 10", covers[1].Require<Label>("Label_UserRank").Text);
    }

    /// <summary>
    /// At rank 15 the suppress content, which needs 20, answers with the error text and the main
    /// state stays put. At rank 20 the lock is gone, but the reply held no intrusions, so the press
    /// asks for points and still does not move on.
    /// </summary>
    [Fact]
    public void ALockedContentIsRefusedAndAnEmptyIntrusionListAsksForPoints()
    {
        var tooltip = Open(15, 4, 6);
        tooltip.OnIntrusions(Reply("0", 0));
        tooltip.OnClickSuppress();
        Assert.Equal(Shell.Say("error_code_1100"), Message());
        Assert.Equal(MainUIState.None, Global.mainUIState);

        DataManager.instance.UdUserInfo = DataManager.instance.UdUserInfo with { userRank = 20 };
        // The locks are worked out when the tooltip is drawn, so it is drawn again after the rank
        // changes.
        tooltip.InitData();
        tooltip.OnClickIntrusion();
        Assert.Equal(Shell.Say("acquire_intrusion_point"), Message());
        Assert.Equal(MainUIState.None, Global.mainUIState);
    }
}
