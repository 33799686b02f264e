/*
 * Opens the inventory on a known bag and checks the icon order, tabs, piece count, removals,
 * scrolling and the sale screen. Open fills the shared DataManager and then shows the inventory,
 * since the grid is built from those records. Most tests compare icon names, because a name
 * encodes the sort key and so shows order and content at once. Sale tests go on from Open through
 * OpenSale and read the choice from ListSell and the labels. Dispose closes the scenes after each
 * test.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>
/// The inventory over a bag of four unworn pieces (one of them unseen), a worn piece, an empty record, and items of each kind.
/// </summary>
public sealed class InventoryTests : IDisposable
{
    /// <summary>
    /// Serials, which are keys of UdEquipInfo; the designs are rows 11 to 13. Empty gets a record
    /// without a design.
    /// </summary>
    const long Unseen = 9, StrongSword = 8, StrongBow = 3, WeakSword = 5, Worn = 4, Empty = 6;
    /// <summary>
    /// Item ids, one for each itemType the tabs tell apart. Plain has type 0 and Used has a count
    /// of zero.
    /// </summary>
    const int Rune = 201, Jewel = 1001, Other = 30, Plain = 777, Used = 55;

    /// <summary>
    /// Both names belong to one piece, before and after it is seen: just the digit after
    /// "Item_Equip" changes, from 0 to 2. Grade and value are subtracted from 2147483647, so design
    /// grade 1 gives 2147483646 and value 10 gives 2147483637.
    /// </summary>
    const string UnseenFirst = "Item_Equip0_2147483646_101_2147483637", UnseenLater = "Item_Equip2_2147483646_101_2147483637";
    const string StrongSwordName = "Item_Equip2_2147483644_101_2147483557", StrongBowName = "Item_Equip2_2147483644_201_2147483567";
    const string WeakSwordName = "Item_Equip2_2147483646_101_2147483597";
    /// <summary>
    /// Item ids are padded to six digits so that text order equals id order; unpadded, 1001 would
    /// sort before 201. "Item_U" also sorts after "Item_E", which puts items behind equipment.
    /// </summary>
    const string OtherName = "Item_Union(000030)", RuneName = "Item_Union(000201)", PlainName = "Item_Union(000777)";
    const string JewelName = "Item_Union(001001)";

    public void Dispose() => Scenes.CloseAll();

    /// <summary>
    /// Fills the tables and the bag, then shows the inventory. The user records are cleared first
    /// because they are shared between tests.
    /// </summary>
    static Inventory Open()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        // A piece sells for 100 times its grade, which makes the gold sums in the sale tests easy
        // to follow.
        data.GdEquipGradeInfo.Set([.. Enumerable.Range(1, 5).Select(grade => new GdEquipGrade { id = grade, sellCost = 100 * grade })]);
        data.GdEquipInfo.Set([
            new() { id = 11, equipGrade = 1, equipType = 101 },
            new() { id = 12, equipGrade = 3, equipType = 201 },
            new() { id = 13, equipGrade = 3, equipType = 101 },
        ]);
        data.GdItemInfo.Set([
            new GdItem { id = Rune, itemType = 1 },
            new GdItem { id = Jewel, itemType = 2 },
            new GdItem { id = Other, itemType = 5 },
            new GdItem { id = Plain, itemType = 0 },
            new GdItem { id = Used, itemType = 1 },
        ]);
        data.UdEquipInfo.Clear();
        data.UdEquipInfo[WeakSword] = new UdEquip { equipSeq = WeakSword, equipId = 11, grade = 1, equipType = 101, itemValue = 50, check = true };
        data.UdEquipInfo[StrongBow] = new UdEquip { equipSeq = StrongBow, equipId = 12, grade = 3, equipType = 201, itemValue = 80, check = true };
        data.UdEquipInfo[StrongSword] = new UdEquip { equipSeq = StrongSword, equipId = 13, grade = 3, equipType = 101, itemValue = 90, check = true };
        // Refined to grade 5, it still sorts by the grade of its design.
        data.UdEquipInfo[Unseen] = new UdEquip { equipSeq = Unseen, equipId = 11, grade = 5, equipType = 101, itemValue = 10 };
        data.UdEquipInfo[Worn] = new UdEquip { equipSeq = Worn, equipId = 13, grade = 3, equipType = 101, unitSeq = 7, check = true };
        // With no design, this record gets no icon in the inventory, yet it counts as an unworn
        // piece and is listed for sale.
        data.UdEquipInfo[Empty] = new UdEquip { equipSeq = Empty, check = true };
        data.UdItemInfo.Clear();
        foreach (var (id, count) in new[] { (Rune, 3), (Jewel, 1), (Other, 2), (Plain, 1), (Used, 0) })
            data.UdItemInfo[id] = new UdItem { itemId = id, itemCount = count };
        return Shell.Manager.Show<Inventory>(ROdozUIManager.Kind.Inventory)!;
    }

    static SceneObject Grid(Inventory inventory) => inventory.Object.Find("Obj_Inventory/Obj_RightSide/Obj_List/ScrollView/Obj_ItemGrid")!;

    static string[] Shown(Inventory inventory) => [.. Grid(inventory).Require<GridLayout>().Cells.Select(cell => cell.Name)];

    static InventoryItemSlot Icon(Inventory inventory, string name) => Grid(inventory).Child(name).Require<InventoryItemSlot>();

    static string Amount(Inventory inventory) => inventory.Object.Find("Obj_Inventory/Obj_RightSide/Obj_EquipInfo/Obj_Amount/Label_Amount")!
        .Require<Label>().Text;

    /// <summary>
    /// Eight icons appear: the worn piece, the empty record and the item with count 0 get none. The
    /// unseen piece leads on the first fill.
    /// </summary>
    [Fact]
    public void UnseenPiecesComeFirstOnceThenPiecesByDesignGradeTypeAndValueThenItemsById()
    {
        var inventory = Open();
        Assert.Equal([UnseenFirst, StrongSwordName, StrongBowName, WeakSwordName, OtherName, RuneName, PlainName, JewelName],
            Shown(inventory));
        Assert.True(Icon(inventory, UnseenFirst).isNewItem);
        // The fill itself marks the piece as seen in the data, while its icon keeps the new mark
        // until the next fill.
        Assert.True(DataManager.instance.UdEquipInfo[Unseen].check);

        // Hiding and showing again rebuilds the grid. The piece now has an ordinary name and comes
        // last among the equipment, as its design grade 1 ties with the weak sword and its value
        // 10 is below 50.
        inventory.Hide();
        inventory = Shell.Manager.Show<Inventory>(ROdozUIManager.Kind.Inventory)!;
        Assert.Equal([StrongSwordName, StrongBowName, WeakSwordName, UnseenLater, OtherName, RuneName, PlainName, JewelName],
            Shown(inventory));
        Assert.False(Icon(inventory, UnseenLater).isNewItem);
    }

    /// <summary>
    /// Types 1, 2 and 5 go to RUNE, GEM and ETC. The item of type 0 appears under ALL but in none
    /// of the other tabs listed here.
    /// </summary>
    [Theory]
    [InlineData(Inventory.TAB.ALL, new[] { UnseenFirst, StrongSwordName, StrongBowName, WeakSwordName, OtherName, RuneName, PlainName, JewelName })]
    [InlineData(Inventory.TAB.EQUIP, new[] { UnseenFirst, StrongSwordName, StrongBowName, WeakSwordName })]
    [InlineData(Inventory.TAB.RUNE, new[] { RuneName })]
    [InlineData(Inventory.TAB.GEM, new[] { JewelName })]
    [InlineData(Inventory.TAB.ETC, new[] { OtherName })]
    public void EachTabShowsItsKindAndSelectsItsFirstIcon(Inventory.TAB tab, string[] shown)
    {
        var inventory = Open();
        inventory.ChangeTab(tab);
        Assert.Equal(shown, Shown(inventory));
        // Comparing the whole list of selected icons with one name also proves that changing the
        // tab left no second icon selected.
        Assert.Equal([shown[0]], Grid(inventory).Children.Where(cell => cell.Require<InventoryItemSlot>().isSelected).Select(cell => cell.Name));
        Assert.Equal(shown[0], inventory.active_Item!.Name);
        var centre = ItemScreens.Centre!;
        // The centre panel follows the kind of the selected icon, not the tab: under ALL the first
        // icon is a piece, so the equipment panel is expected.
        var kind = shown[0].StartsWith("Item_Equip", StringComparison.Ordinal)
            ? ROdozPanelCenter.KIND.HERO_EQUIP_INFO
            : ROdozPanelCenter.KIND.ITEM_INFO;
        Assert.True(centre.GetSubPanel(kind).isShowing);
    }

    /// <summary>
    /// The count is 5 although the tab shows four icons, because the empty record is unworn too.
    /// </summary>
    [Fact]
    public void TheCountOfUnwornPiecesIsWrittenOnTheEquipmentTabAndAfterASaleOnly()
    {
        var inventory = Open();
        var size = UdTownStructure.GetInvenCount();
        Assert.Equal("", Amount(inventory));
        inventory.ChangeTab(Inventory.TAB.EQUIP);
        Assert.Equal($"5/{size}", Amount(inventory));

        // Removing the record does not touch the label, and neither does switching to RUNE, so it
        // still reads 5. ClearSellListIcon writes the new count even with another tab open, and
        // leaves the runes in the grid alone.
        DataManager.instance.RemoveUdEquip(WeakSword);
        inventory.ChangeTab(Inventory.TAB.RUNE);
        Assert.Equal($"5/{size}", Amount(inventory));
        inventory.ClearSellListIcon([WeakSword], false);
        Assert.Equal($"4/{size}", Amount(inventory));
        Assert.Equal([RuneName], Shown(inventory));
    }

    /// <summary>
    /// The unseen piece is the first icon and thus selected when the tab opens. The record is
    /// removed before the icons are cleared, as after a sale, and the selection does not move on to
    /// the next piece.
    /// </summary>
    [Fact]
    public void ASoldSelectedPieceLeavesTheGridWithoutANewSelection()
    {
        var inventory = Open();
        inventory.ChangeTab(Inventory.TAB.EQUIP);
        DataManager.instance.RemoveUdEquip(Unseen);
        inventory.ClearSellListIcon([Unseen], false);
        Assert.Equal([StrongSwordName, StrongBowName, WeakSwordName], Shown(inventory));
        // Inactive cells are skipped, since a removed icon may remain among the grid's children.
        Assert.DoesNotContain(Grid(inventory).Children, cell => cell.Active && cell.Require<InventoryItemSlot>().isSelected);
    }

    /// <summary>
    /// RefreshSelectItem reads the count anew from the data: 1 updates the number on the icon, and
    /// 0 takes the icon away and brings up the empty-list label.
    /// </summary>
    [Fact]
    public void AnItemUsedUpLosesItsIconAndAPieceUsedElsewhereIsForgotten()
    {
        var inventory = Open();
        inventory.ChangeTab(Inventory.TAB.RUNE);
        DataManager.instance.UdItemInfo[Rune] = new UdItem { itemId = Rune, itemCount = 1 };
        inventory.RefreshSelectItem(Rune);
        Assert.Equal(1, Icon(inventory, RuneName).Amount);
        DataManager.instance.UdItemInfo[Rune] = new UdItem { itemId = Rune, itemCount = 0 };
        inventory.RefreshSelectItem(Rune);
        Assert.Empty(Shown(inventory));
        Assert.True(inventory.Object.Find("Obj_Inventory/Obj_RightSide/Obj_List/Label_Null")!.Active);

        inventory.ChangeTab(Inventory.TAB.EQUIP);
        // Unlike ClearSellListIcon, this call needs no earlier RemoveUdEquip: it deletes the
        // record as well as the icon.
        inventory.RefreshRemoveEquip(StrongBow);
        Assert.False(DataManager.instance.UdEquipInfo.ContainsKey(StrongBow));
        Assert.Equal([UnseenFirst, StrongSwordName, WeakSwordName], Shown(inventory));
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    public void TheGridScrollsOnlyWithMoreThanFifteenIconsShown(int pieces, bool scrolls)
    {
        var inventory = Open();
        inventory.Hide();
        // The bag already shows four pieces, so pieces − 4 are added: for 16, serials 100 to 111
        // make twelve more. The inventory is hidden meanwhile so that showing it again lists them.
        for (var serial = 100; serial < 100 + pieces - 4; serial++)
            DataManager.instance.UdEquipInfo[serial] = new UdEquip { equipSeq = serial, equipId = 11, equipType = 101, check = true };
        inventory = Shell.Manager.Show<Inventory>(ROdozUIManager.Kind.Inventory)!;
        inventory.ChangeTab(Inventory.TAB.EQUIP);
        Assert.Equal(pieces, Shown(inventory).Length);
        Assert.Equal(scrolls, inventory.Object.Find("Obj_Inventory/Obj_RightSide/Obj_List/ScrollView")!.Require<ScrollView>().Enabled);
    }

    static Inventory_EquipSell OpenSale(Inventory inventory) => (Inventory_EquipSell)inventory.ShowSubUI(Inventory.KIND.SELL)!;

    /// <summary>
    /// Looks an icon up by serial among the active cells, and fails if there is not exactly one.
    /// </summary>
    static InventoryItemSlot SaleIcon(Inventory_EquipSell sale, long serial) =>
        sale.Object.Find("Obj_SellItemList/Obj_List/ScrollView/Grid")!.Children.Single(cell => cell.Active &&
            cell.Require<InventoryItemSlot>().userItemId == serial).Require<InventoryItemSlot>();

    /// <summary>
    /// The path may lead to a label or to a group such as Obj_Gold; for a group the first label
    /// found beneath it is read.
    /// </summary>
    static string SaleText(Inventory_EquipSell sale, string path) => sale.Object.Find(path)!.Get<Label>()?.Text ??
        sale.Object.Find(path)!.Descendants().Select(part => part.Get<Label>()).First(label => label != null)!.Text;

    /// <summary>
    /// The six counters in grade order, so index 0 stands for grade 1.
    /// </summary>
    static string[] Counts(Inventory_EquipSell sale) =>
        [.. Enumerable.Range(1, 6).Select(grade => SaleText(sale, $"Obj_LeftSide/Obj_SellItemInfo/Obj_Grade_{grade}/Label_Grade/Label_Count"))];

    /// <summary>
    /// Dismisses the popups and then runs 60 frames of 1/60 s, one second of game time, so that
    /// they have time to close before Popups is read again.
    /// </summary>
    static void Dismiss()
    {
        Shell.Manager.DismissAllPopups();
        for (var frame = 0; frame < 60; frame++)
            Frame.Step(1f / 60f);
    }

    static string[] Popups() => [.. Scenes.FindAll<ROdozUIPopup>().Where(popup => popup.isShowing).Select(popup => popup.info.message ?? "")];

    /// <summary>
    /// Traces one selection through clicks and grade buttons, checking list, counters and gold
    /// after the steps. The order of ListSell is the order of choosing.
    /// </summary>
    [Fact]
    public void AGradeButtonChecksTheRestOfItsGradeThenUnchecksAllAndNoPieceCountsTwice()
    {
        var sale = OpenSale(Open());
        // The sale lists every unworn record, the empty one too, and the fill before it has seen the unseen piece.
        Assert.Equal([StrongSwordName, StrongBowName, WeakSwordName, UnseenLater, "Item_Equip2_2147483647_0_2147483647"],
            sale.Object.Find("Obj_SellItemList/Obj_List/ScrollView/Grid")!.Require<GridLayout>().Cells.Select(cell => cell.Name));
        var bow = SaleIcon(sale, StrongBow);
        // With the bow already checked, the grade 3 button adds just the strong sword: two pieces
        // at 300 make 600.
        bow.onClick!();
        sale._SellItemSelected(3);
        Assert.Equal([StrongBow, StrongSword], sale.ListSell);
        Assert.Equal(["x0", "x0", "x2", "x0", "x0", "x0"], Counts(sale));
        Assert.Equal("600", SaleText(sale, "Obj_LeftSide/Obj_SellItemInfo/Obj_Gold"));

        // Reporting the bow as checked a second time must not add its serial again, or the count
        // and the gold would be too high.
        sale.OnClickIcon(bow, StrongBow, true, false);
        Assert.Equal([StrongBow, StrongSword], sale.ListSell);
        // The refined piece counts under its design grade 1, not its own grade 5, so two pieces at
        // 100 raise the sum to 800.
        sale._SellItemSelected(1);
        Assert.Equal(["x2", "x0", "x2", "x0", "x0", "x0"], Counts(sale));
        Assert.Equal("800", SaleText(sale, "Obj_LeftSide/Obj_SellItemInfo/Obj_Gold"));

        // All of grade 3 is checked by now, so the same button unchecks it and leaves the two
        // grade 1 pieces, worth 200.
        sale._SellItemSelected(3);
        Assert.Equal([WeakSword, Unseen], sale.ListSell);
        Assert.Equal(["x2", "x0", "x0", "x0", "x0", "x0"], Counts(sale));
        Assert.Equal("200", SaleText(sale, "Obj_LeftSide/Obj_SellItemInfo/Obj_Gold"));
        // No piece has design grade 5, so this button changes nothing, even though the refined
        // piece's own grade is 5.
        sale._SellItemSelected(5);
        Assert.Equal(2, sale.ListSell.Count);
    }

    /// <summary>
    /// The refined piece has design grade 1 and its own grade 5, so the second question depends on
    /// the record's grade, in contrast to the grade buttons and the price.
    /// </summary>
    [Fact]
    public void SellingAsksOnceMoreForAPieceOfUserGradeFourOrMore()
    {
        const long serial = Unseen;
        var sale = OpenSale(Open());
        // With nothing chosen, selling is refused with a message and no question is asked.
        sale.OnClickSell(sale.Object);
        Assert.Equal([LocalizationManager.GT_Etc("inven_sell_all_fail")], Popups());
        Dismiss();

        sale.OnClickIcon(SaleIcon(sale, serial), serial, true, true);
        sale.OnClickSell(sale.Object);
        Assert.Equal([Shell.SayCount("inven_sell_all", 1, 1)], Popups());
        Dismiss();
        // The first question was dismissed above, so its confirmation is called directly. It
        // brings up the second question instead of selling, and the piece stays on the list.
        sale.OkHandeler(default);
        Assert.Equal([LocalizationManager.GT_Etc("inven_sell_epic_notice")], Popups());
        Assert.Equal([serial], sale.ListSell);
    }
}
