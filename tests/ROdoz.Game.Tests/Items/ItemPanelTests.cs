/*
 * Opens the centre panel over a single item and checks its information page and its sale page.
 * Centre fills the item tables and shows the panel, so it runs first; Info, or the sale test
 * itself, then opens the sub-panel, hands it the item and calls InitData to draw it. The tests
 * read the result from the scene by object path. The tables belong to the shared DataManager, and
 * Centre overwrites them on each call.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>The item pages of the centre panel over one item of the player's, of which two units are owned.</summary>
public sealed class ItemPanelTests : IDisposable
{
    const int Item = 30101;

    public void Dispose() => Scenes.CloseAll();

    /// <summary>
    /// Clears the owned items before adding its own, so nothing from an earlier call is counted. A
    /// second call within one test starts again from exactly one item.
    /// </summary>
    static ROdozPanelCenter Centre(int itemType, int sellCost, string name = "Timber", int owned = 2)
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        DataManager.instance.GdItemInfo.Set([new GdItem { id = Item, name = name, itemType = (byte)itemType, sellCost = sellCost, itemGrade = 3 }]);
        DataManager.instance.UdItemInfo.Clear();
        DataManager.instance.UdItemInfo[Item] = new UdItem { itemId = Item, itemCount = owned };
        return Shell.Manager.Show<ROdozPanelCenter>(ROdozUIManager.Kind.Panel_Center)!;
    }

    static ROdozPanelItemInfo Info(ROdozPanelCenter centre, bool referUdItem, int count = 0, bool mail = false)
    {
        // InitVariables has to come before InitData, which draws the page from the values it
        // stored.
        var panel = (ROdozPanelItemInfo)centre.ShowSubPanel(ROdozPanelCenter.KIND.ITEM_INFO, true);
        panel.InitVariables(Item, count, referUdItem, false, mail);
        panel.InitData();
        return panel;
    }

    /// <summary>
    /// Returns the text of the first label found under the path, and throws if the path or a label
    /// is missing.
    /// </summary>
    static string Text(ROdozUI panel, string path) =>
        panel.Object.Find(path)!.Descendants().Select(part => part.Get<Label>()).First(label => label != null)!.Text;

    /// <summary>
    /// An item that is not owned gets row 04 whatever its type or price. An owned one of type 8
    /// gets row 05 even at price 0, and one of type 5 gets row 06 with a price and 04 without. The
    /// price line depends on the price alone. The count passed in is 7, but an owned item shows the
    /// 2 from the table instead.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 40, "Obj_ButtonType_06", true)]
    [InlineData(true, 8, 40, "Obj_ButtonType_05", true)]
    [InlineData(true, 8, 0, "Obj_ButtonType_05", false)]
    [InlineData(true, 5, 0, "Obj_ButtonType_04", false)]
    [InlineData(false, 5, 40, "Obj_ButtonType_04", true)]
    [InlineData(false, 8, 40, "Obj_ButtonType_04", true)]
    public void TheButtonRowFollowsOwnershipTypeAndPrice(bool referUdItem, int itemType, int sellCost, string row, bool priced)
    {
        var panel = Info(Centre(itemType, sellCost), referUdItem, 7);
        Assert.Equal([row], new[] { "Obj_ButtonType_04", "Obj_ButtonType_05", "Obj_ButtonType_06" }
            .Where(name => panel.Object.Find(name)!.Active));
        Assert.Equal(priced, panel.Object.Find("Obj_Price")!.Active);
        Assert.Equal(referUdItem ? "2" : "7", Text(panel, "Label_Count"));
    }

    [Fact]
    public void AMailPreviewCaptionsItsCountAsMailAndANameLosesOnlyItsFirstBreak()
    {
        var panel = Info(Centre(5, 40, "Fine\nold\ntimber"), false, 1234, mail: true);
        Assert.Equal("mail_item_count", panel.Object.Find("Label_CountName")!.Require<ROdozLocalizationLabel>().Key);
        Assert.Equal("1,234", Text(panel, "Label_Count"));
        Assert.Equal("Fineold\ntimber", Text(panel, "Label_ItemName"));
        Assert.Equal("Img_grade_star_03", panel.Object.Find("Obj_ItemIcon/Sprite_Star")!.Require<Sprite>().SpriteName);

        // Opening the page again without the mail flag has to bring back the inventory caption, so
        // the mail caption must not stick.
        panel = Info(Centre(5, 40), true);
        Assert.Equal("inven_item_count", panel.Object.Find("Label_CountName")!.Require<ROdozLocalizationLabel>().Key);
    }

    /// <summary>
    /// With five owned the amount goes 1, 2, 3, 2, then UPUP jumps to 5, Down gives 4, DownDown
    /// jumps to 1, and a further Down stays at 1. With one owned both limits are 1, so no button
    /// changes anything.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "Sprite_UP", "Obj_UPUP", "Sprite_Down", "Obj_DownDown" }, new[] { 1, 1, 1, 1 })]
    [InlineData(5, new[] { "Sprite_UP", "Sprite_UP", "Sprite_Down", "Obj_UPUP", "Sprite_Down", "Obj_DownDown", "Sprite_Down" },
        new[] { 2, 3, 2, 5, 4, 1, 1 })]
    public void TheAmountStaysBetweenOneAndTheOwnedCount(int owned, string[] taps, int[] amounts)
    {
        var centre = Centre(5, 1_000_000, owned: owned);
        var sale = (ROdozPanelSell)centre.ShowSubPanel(ROdozPanelCenter.KIND.ITEM_SELL, true);
        sale.ItemIdx = Item;
        sale.InitData();
        Assert.Equal(("1", "1,000,000"), (Text(sale, "Obj_Sell/Sprite_Count/Label_Count"), Text(sale, "Obj_Sell/Obj_Price/Obj_Gold")));
        var shown = new List<int>();
        foreach (var name in taps)
        {
            // Some buttons are found from the panel itself and others only under Obj_Sell, so both
            // places are tried. The click handler is called directly, without a simulated touch.
            var button = sale.Object.Find(name) ?? sale.Object.Find($"Obj_Sell/{name}")!;
            button.Require<HitBox>().Clicked!(button);
            shown.Add(sale.NowCount);
        }

        Assert.Equal(amounts, shown);
        Assert.Equal($"{amounts[^1] * 1_000_000L:N0}", Text(sale, "Obj_Sell/Obj_Price/Obj_Gold"));
    }
}
