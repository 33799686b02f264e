/*
 * Exercises the strengthening screen's material list through a real screen that
 * StrengthFixture.Open fills with data and shows. A test drives the list or the screen by its
 * handlers, then compares three views of one choice: the DicMaterial dictionary, the icons in the
 * list's grid and the icons in the strip of chosen materials. The helpers at the end read those
 * views by object name, and Steps moves time on for bars and holds. Only the request text is
 * tested without a screen.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Controls;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;
using static ROdoz.Game.Tests.StrengthFixture;

namespace ROdoz.Game.Tests;

/// <summary>What the strengthening screen lists, in which order, and what it lets the player choose.</summary>
public sealed class StrengthMaterialTests : IDisposable
{
    /// <summary>
    /// Runs from Item_3001 to Item_3006, the ids the fixture puts in the bag, so a slice such as
    /// [..5] stands for 3001 to 3005.
    /// </summary>
    static readonly string[] Whetstones = [.. Enumerable.Range(1, 6).Select(kind => $"Item_{3000 + kind}")];

    /// <summary>
    /// xUnit makes a new instance for each case and disposes it afterwards, so no screen outlives
    /// its test; the shared DataManager data is replaced by the next Open.
    /// </summary>
    public void Dispose() => Scenes.CloseAll();

    [Fact]
    public void PiecesComeFirstByFallingGradeUntilTheSortButtonTurnsTheGradesAround()
    {
        var screen = Open();
        var list = List(screen);
        // The names carry the sort key. Fields that sort downwards are subtracted from 2147483647:
        // grade 3 gives 2147483644, grade 2 gives 2147483645 and the main value 100 gives
        // 2147483547, so ascending names put the higher grade first. The worn piece and the piece
        // being strengthened are absent.
        Assert.Equal(["1_2147483644_2147483647_2147483547_101_Equip_57", "1_2147483645_2147483647_2147483547_101_Equip_55", .. Whetstones],
            Listed(list));

        // The click turns only the grade field into its plain number, 2 or 3; the value field
        // stays subtracted.
        list.Object.Child("Obj_SortButton").Require<HitBox>().Clicked!(list.Object);
        Assert.Equal(["1_2_2147483647_2147483547_101_Equip_55", "1_3_2147483647_2147483547_101_Equip_57", .. Whetstones], Listed(list));
    }

    [Fact]
    public void TheTabsFilterPiecesAndItems()
    {
        var screen = Open();
        var list = List(screen);
        screen.SetMainTab(ROdozStrength.TAB.MATERIAL);
        Assert.Equal(Whetstones, Listed(list));
        screen.SetMainTab(ROdozStrength.TAB.EQUIP);
        // Cuts the sort key off, leaving for example Equip_57, so that the filter is checked apart
        // from the key's format.
        Assert.Equal([$"Equip_{Strong}", $"Equip_{Weak}"], Listed(list).Select(name => name[(name.LastIndexOf("Equip", StringComparison.Ordinal))..]));
        screen.SetMainTab(ROdozStrength.TAB.ALL);
        // Both pieces are of type 101, which the SUB tab leaves out, while the whetstones pass
        // this filter untouched.
        screen.OnClickSortTab(new SceneObject("Obj_Button_02"));
        Assert.Equal(ROdozStrength.TABEQUIP.SUB, screen.NowEquipTab);
        Assert.Equal(Whetstones, Listed(list));
    }

    [Fact]
    public void AtMostFiveKindsAreChosenEachUpToItsCountAndAPieceIsChosenWhole()
    {
        var screen = Open();
        var list = List(screen);
        // The bag holds two of 3001, so the third addition is refused. The icon's Amount shows
        // what is left, 2 - 2 = 0, and the cost is 2 × 10 gold.
        Assert.Equal([true, true, false], new[] { list.AddItem(3001, 1), list.AddItem(3001, 1), list.AddItem(3001, 1) });
        var whetstone = Icon(list, "Item_3001");
        Assert.Equal((2, true, 0), (list.DicMaterial["Item_3001"], whetstone.isChecked, whetstone.Amount));
        Assert.Equal(20, list.GetCost());

        // Kinds 3002 to 3005 fill the five places; a sixth whetstone and a piece are then both
        // turned away.
        Assert.All(Enumerable.Range(3002, 4), id => Assert.True(list.AddItem(id, 1)));
        Assert.False(list.AddItem(3006, 1));
        list.AddEquip(Weak, 1);
        Assert.Equal(Whetstones[..5], list.DicMaterial.Keys.Order());
        Assert.Equal(Whetstones[..5], Strip(screen));

        // Deducting takes the kind out of the dictionary rather than leaving it at zero, and the
        // icon's Amount returns to the full 2.
        Assert.True(list.AddItem(3001, -1));
        Assert.False(list.AddItem(3001, -1));
        Assert.Equal((false, false, 2), (list.DicMaterial.ContainsKey("Item_3001"), whetstone.isChecked, whetstone.Amount));
        Assert.DoesNotContain("Item_3001", Strip(screen));

        // With a place free again the piece goes in, and the same call a second time takes it out.
        // Four whetstones remain, hence the label's 40.
        list.AddEquip(Weak, 1);
        Assert.Equal((1, true), (list.DicMaterial[$"Equip_{Weak}"], Icon(list, $"Equip_{Weak}").isChecked));
        Assert.Contains($"Equip_{Weak}", Strip(screen));
        list.AddEquip(Weak, 1);
        Assert.Equal((false, false), (list.DicMaterial.ContainsKey($"Equip_{Weak}"), Icon(list, $"Equip_{Weak}").isChecked));
        Assert.Equal(Whetstones[1..5], Strip(screen).Order());
        Assert.Equal("40", screen.Object.Child("Obj_LeftSide/Obj_ButtonUpgrade/Label_Amount").Require<Label>().Text);
    }

    // The button greys while nothing is chosen and brightens with the first material; it takes the pointer throughout.
    [Fact]
    public void TheButtonGreysUntilAMaterialIsChosen()
    {
        var screen = Open();
        var button = screen.Object.Child("Obj_LeftSide/Obj_ButtonUpgrade");
        Assert.NotEqual(Color.White, button.Require<Sprite>().Color);

        List(screen).AddItem(3001, 1);
        Assert.Equal(Color.White, button.Require<Sprite>().Color);
        List(screen).AddItem(3001, -1);
        Assert.Equal((false, true), (button.Require<Sprite>().Color == Color.White, button.Require<HitBox>().Enabled));
    }

    [Fact]
    public void GoldIsCheckedAgainstTheCostBeforeAnAddition()
    {
        var list = List(Open(gold: 15));
        // The cost compared with the gold is the one before the addition: 0 and then 10 are within
        // 15, so two go in and the cost becomes 20, which stops the third.
        Assert.Equal([true, true, false], new[] { list.AddItem(3001, 1), list.AddItem(3001, 1), list.AddItem(3002, 1) });
        Assert.Equal(["Item_3001"], list.DicMaterial.Keys);
    }

    [Fact]
    public void AMaterialThatTheFullGaugeRefusesLeavesNothingBehind()
    {
        // Ten experience short of level 5, where the grade ends, so one whetstone fills the gauge.
        // The 60 frames let the bar arrive before the next material is tried.
        var screen = Open(force: 4, exp: 90);
        var list = List(screen);
        Assert.True(list.AddItem(3001, 1));
        Steps(60);
        Assert.False(list.AddItem(3002, 1));
        list.AddEquip(Weak, 1);
        Assert.Equal(["Item_3001"], list.DicMaterial.Keys);
        Assert.Equal(["Item_3001"], Strip(screen));
    }

    [Fact]
    public void AHeldWhetstoneIsAddedAfterHalfASecondAndThenEveryTenth()
    {
        var list = List(Open());
        list.OnPressItemPlus(3001, true);
        // At 60 frames a second, 25 frames are 0.42 s, 33 are 0.55 s and 40 are 0.67 s: before the
        // first addition, after it, and after the repeat at 0.6 s but short of 0.7 s.
        Steps(25);
        Assert.False(list.DicMaterial.ContainsKey("Item_3001"));
        Steps(8);
        Assert.Equal(1, list.DicMaterial["Item_3001"]);
        Steps(7);
        Assert.Equal(2, list.DicMaterial["Item_3001"]);
        list.OnPressItemPlus(3001, false);
    }

    [Fact]
    public void AHoldThatMovesBeforeHalfASecondNeitherRepeatsNorOpensTheInfo()
    {
        var list = List(Open());
        list.OnPressItemPlus(3001, true);
        list.OnPressEquipIcon(Weak, true);
        Steps(10);
        // A shift of two units after 0.17 s is enough to cancel both holds; the 40 frames that
        // follow pass the half second at which they would have acted.
        Input.Post(new InputEvent.PointerMoved(Input.Pointer + new Vector2(2f, 0f)));
        Steps(40);
        Assert.False(Shell.Manager.IsShowing(ROdozUIManager.Kind.Panel_Center));
        Assert.False(list.DicMaterial.ContainsKey("Item_3001"));
        list.OnPressItemPlus(3001, false);
    }

    [Fact]
    public void TheRequestNamesEachItemWithItsCountAndEachPieceBySerial()
    {
        // The prefix tells items from pieces. A count of zero drops the entry from both the text
        // and the id list, and a side with no entries gives an empty string.
        var (items, equips, itemIds, equipSeqs) = ROdozStrength.MaterialTexts(
            new Dictionary<string, int> { ["Item_3001"] = 2, ["Equip_55"] = 1, ["Item_3002"] = 0, ["Equip_57"] = 1 }, "Item_");
        Assert.Equal(("3001:2", "55_57"), (items, equips));
        Assert.Equal([3001], itemIds);
        Assert.Equal([55L, 57L], equipSeqs);
        var onlyItems = ROdozStrength.MaterialTexts(new Dictionary<string, int> { ["Item_3001"] = 1, ["Item_3004"] = 3 }, "Item_");
        Assert.Equal(("3001:1_3004:3", ""), (onlyItems.Items, onlyItems.Equips));
    }

    /// <summary>
    /// Each case starts from a tab other than the expected one, so a click without effect fails. A
    /// name that is not known, such as Toggle_09, leads to ALL.
    /// </summary>
    [Theory]
    [InlineData(ROdozStrength.TAB.ALL, "Toggle_03", ROdozStrength.TAB.MATERIAL)]
    [InlineData(ROdozStrength.TAB.ALL, "Toggle_02", ROdozStrength.TAB.EQUIP)]
    [InlineData(ROdozStrength.TAB.EQUIP, "Toggle_01", ROdozStrength.TAB.ALL)]
    [InlineData(ROdozStrength.TAB.MATERIAL, "Toggle_09", ROdozStrength.TAB.ALL)]
    public void ATabIsKnownByItsName(ROdozStrength.TAB from, string name, ROdozStrength.TAB tab)
    {
        var screen = Open();
        screen.SetMainTab(from);
        screen.OnClickTab(new SceneObject(name));
        Assert.Equal(tab, screen.NowTab);
    }

    [Fact]
    public void UpgradingWithNothingChosenSendsNothing()
    {
        var screen = Open();
        screen.OnClickUpgrade(screen.Object);
        Assert.False(screen.IsProgress);
    }

    static ROdozStrength_ItemList List(ROdozStrength screen) => (ROdozStrength_ItemList)screen.GetSubPanel(ROdozStrength.KIND.ITEM_LIST);

    /// <summary>
    /// Reads the layout's Cells, so the order compared is the one in which the grid places them.
    /// </summary>
    static string[] Listed(ROdozStrength_ItemList list) =>
        [.. list.Object.Child("Obj_List/ScrollView/Grid").Require<GridLayout>().Cells.Select(cell => cell.Name)];

    /// <summary>
    /// Matches by ending because the names of pieces begin with their sort key; Single fails the
    /// test if no active cell or more than one fits.
    /// </summary>
    static InventoryItemSlot Icon(ROdozStrength_ItemList list, string suffix) =>
        list.Object.Child("Obj_List/ScrollView/Grid").Children.Single(cell => cell.Active && cell.Name.EndsWith(suffix, StringComparison.Ordinal))
            .Require<InventoryItemSlot>();

    static string[] Strip(ROdozStrength screen) =>
        [.. screen.GetSubPanel(ROdozStrength.KIND.ITEM_SELECT_INFO).Object.Child("Grid").Children.Select(icon => icon.Name)];

    static void Steps(int count)
    {
        for (var frame = 0; frame < count; frame++)
            Frame.Step(1f / 60f);
    }
}
