/*
 * Checks which recipes the craft screen lists, how it marks unseen designs, and when it allows a
 * recipe to be made. Open rebuilds the design, recipe, scroll, stock and gold data in the shared
 * DataManager and then shows the screen, with one recipe's cost at hand but its ring worn. Tests
 * that change the data afterwards call InitData, a click handler or IsMake to have it read again.
 * The helpers Grid, Shown, Tab and Marked reach the drawn lists by object path, so they depend on
 * the names in the layout.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>
/// Crafting over swords 1001 (held, seen) and 201 (not held), an unseen axe 301, an unseen gauntlet 5001 and a ring 7001; each
/// recipe has the id of what it makes.
/// </summary>
public sealed class CraftTests : IDisposable
{
    const int Sword = 1001, OtherSword = 201, Axe = 301, Gauntlet = 5001, Ring = 7001, Timber = 30101;

    public void Dispose() => Scenes.CloseAll();

    /// <summary>
    /// Extra bows get ids from 9000 and type 106, with seen scrolls, so they lengthen the lists
    /// without adding new marks.
    /// </summary>
    static ROdozMake Open(int extraBows = 0)
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        (int Id, int Type)[] made = [(Sword, 101), (OtherSword, 101), (Axe, 102), (Gauntlet, 203), (Ring, 401),
            .. Enumerable.Range(0, extraBows).Select(bow => (9000 + bow, 106))];
        data.GdEquipGradeInfo.Set([new() { id = 1 }]);
        data.GdEquipInfo.Set([.. made.Select(piece => new GdEquip { id = piece.Id, equipType = (short)piece.Type, equipGrade = 1 })]);
        data.GdItemInfo.Set([.. made.Select(piece => new GdItem { id = piece.Id }), new GdItem { id = Timber }]);
        // Each recipe takes 100 gold, 2 timber and 1 ring, the ring's own recipe included.
        data.GdEquipProductionInfo.Set([.. made.Select(piece => new GdEquipProduction
        {
            id = piece.Id, equipId = piece.Id, costGold = 100, material01Id = Timber, material01Count = 2, materialEquipId = Ring,
            materialEquipCount = 1,
        })]);
        // OtherSword and Ring get no scroll: their designs are in the tables but not held.
        data.UdScrollInfo.Clear();
        (int Id, bool Check)[] scrolls = [(Sword, true), (Axe, false), (Gauntlet, false), .. Enumerable.Range(0, extraBows).Select(bow => (9000 + bow, true))];
        foreach (var (id, check) in scrolls)
            data.UdScrollInfo[id] = new UdScroll { scrollId = id, check = check };
        data.UdItemInfo.Clear();
        data.UdItemInfo[Timber] = new UdItem { itemId = Timber, itemCount = 2 };
        data.UdEquipInfo.Clear();
        // The unitSeq of 5 marks the ring as worn, which the two ways of counting below treat
        // differently.
        data.UdEquipInfo[1] = new UdEquip { equipSeq = 1, equipId = Ring, unitSeq = 5 };
        data.UdUserInfo.userGold = 100;
        return Shell.Manager.Show<ROdozMake>(ROdozUIManager.Kind.Obj_CraftItem)!;
    }

    static SceneObject Grid(ROdozMake screen, string list) => screen.Object.Find($"Obj_RightSide/{list}/ScrollView/Grid")!;

    /// <summary>
    /// Reads the grid's cell list, so a comparison covers the order as well as the names.
    /// </summary>
    static string[] Shown(ROdozMake screen, string list) => [.. Grid(screen, list).Require<GridLayout>().Cells.Select(cell => cell.Name)];

    static bool Marked(ROdozMake screen, string path) => screen.Object.Find(path)!.Find("Sprite_ImgNew")!.Active;

    static SceneObject Tab(ROdozMake screen, string name) => Grid(screen, "Obj_SubTabs").Child(name);

    [Fact]
    public void TheLowestTypeOpensWithItsDesignsInTextOrderAndTheOtherUnseenDesignsMarkTheirTabs()
    {
        var screen = Open();
        Assert.Equal(["101", "102"], Shown(screen, "Obj_SubTabs"));
        Assert.True(Tab(screen, "101").Require<Toggle>().IsOn);
        // Text order puts "1001" before "201", though 201 is the smaller number.
        Assert.Equal([$"{Sword}", $"{OtherSword}"], Shown(screen, "Obj_Designs"));
        Assert.Equal(Sword, screen.ProductionId);
        (string, string) Frames(int id) => (Grid(screen, "Obj_Designs").Child($"{id}").Require<Sprite>("Sprite_Frame").SpriteName,
            Grid(screen, "Obj_Designs").Child($"{id}").Require<Sprite>("Sprite_IconFrame").SpriteName);
        // A held design has the normal frames, one without a scroll the disabled ones.
        Assert.Equal(("Bg_base_frame_list", "Bg_shop_list_item_name"), Frames(Sword));
        Assert.Equal(("Bg_shop_list_disable", "Bg_shop_list_item_name_disable"), Frames(OtherSword));
        // The axe marks the first tab and the gauntlet the second; the ring has no scroll and so
        // nothing unseen.
        Assert.Equal((true, true, false), (Marked(screen, "Obj_RightSide/Obj_Tab/Obj_Tab_01"), Marked(screen, "Obj_RightSide/Obj_Tab/Obj_Tab_02"),
            Marked(screen, "Obj_RightSide/Obj_Tab/Obj_Tab_03")));
        Assert.Equal((false, true), (Marked(screen, "Obj_RightSide/Obj_SubTabs/ScrollView/Grid/101"), Marked(screen, "Obj_RightSide/Obj_SubTabs/ScrollView/Grid/102")));

        screen.OnClickTab(Tab(screen, "102"), true);
        // Showing the list records the axe as seen, which puts out the marks on both tabs, while
        // its own mark stays lit for this view.
        Assert.True(Grid(screen, "Obj_Designs").Child($"{Axe}").Find("Sprite_New")!.Active);
        Assert.True(DataManager.instance.UdScrollInfo[Axe].check);
        Assert.Equal((false, false), (Marked(screen, "Obj_RightSide/Obj_Tab/Obj_Tab_01"), Marked(screen, "Obj_RightSide/Obj_SubTabs/ScrollView/Grid/102")));
        Assert.False(Tab(screen, "101").Require<Toggle>().IsOn);
    }

    [Fact]
    public void AMainTabWithoutRecipesShowsTheEmptyNoticeAndHidesTheLeftSide()
    {
        var screen = Open();
        // The sword's recipe is the one left, so the accessories tab has nothing to list; the
        // click makes the screen read the new table.
        DataManager.instance.GdEquipProductionInfo.Set([new GdEquipProduction { id = Sword, equipId = Sword }]);
        screen.OnClickChangeValue(screen.Object.Find("Obj_RightSide/Obj_Tab/Obj_Tab_03")!);
        Assert.Equal(ROdozMake.Tab.Accessories, screen.NowTab);
        Assert.Empty(Shown(screen, "Obj_SubTabs"));
        Assert.Empty(Shown(screen, "Obj_Designs"));
        Assert.Equal((true, false), (screen.Object.Find("Obj_RightSide/Obj_Designs/Label_NoDesign")!.Active, screen.Object.Find("Obj_LeftSide")!.Active));
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void TheDesignsScrollOnlyWhenMoreThanSixAreShown(int bows, bool scrolls)
    {
        var screen = Open(bows);
        // Dropping the other recipes leaves one sub tab, so the number of bows is the number of
        // designs shown. InitData then rebuilds the lists from the new table.
        DataManager.instance.GdEquipProductionInfo.Set([.. DataManager.instance.GdEquipProductionInfo.Rows.Where(recipe => recipe.id >= 9000)]);
        screen.InitData();
        Assert.Equal(bows, Shown(screen, "Obj_Designs").Length);
        Assert.Equal(scrolls, screen.Object.Find("Obj_RightSide/Obj_Designs/ScrollView")!.Require<ScrollView>().Enabled);
    }

    /// <summary>
    /// The first case has just enough of everything and passes although the sole ring is worn. The
    /// others take away one thing each: the design, one timber of two, one gold of 100.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 100, true)]
    [InlineData(false, 2, 100, false)]
    [InlineData(true, 1, 100, false)]
    [InlineData(true, 2, 99, false)]
    public void ARecipeNeedsItsDesignItsMaterialsCountingWornPiecesAndItsGold(bool held, int timber, long gold, bool makes)
    {
        var screen = Open();
        if (!held)
            DataManager.instance.UdScrollInfo.Remove(Sword);
        DataManager.instance.UdItemInfo[Timber] = new UdItem { itemId = Timber, itemCount = timber };
        DataManager.instance.UdUserInfo.userGold = gold;
        Assert.Equal(makes, screen.IsMake(DataManager.instance.GdEquipProductionInfo[Sword], false));
    }

    [Fact]
    public void TheDetailsCountOnlyUnwornMaterialPiecesAndGreyThePriceWhenAnythingIsShort()
    {
        var screen = Open();
        var details = screen.Object.Find("Obj_LeftSide/Obj_EquipInfo")!;
        string Amount(int id) => details.Descendants().Single(part => part.Active && part.Name == $"{id}").Require<Label>("Label_Amount").Text;
        // The worn ring is left out here, hence 0/1, while IsMake counts it. That single shortage
        // greys the button although timber and gold suffice.
        Assert.Equal(("0/1", "2/2"), (Amount(Ring), Amount(Timber)));
        (Color, bool)[] Button()
        {
            var craft = details.Find("Obj_ButtonCraft")!;
            Label[] labels = [craft.Require<Label>("Label_Craft"), craft.Descendants().Single(part => part.Name == "Label_ItemPrice").Require<Label>()];
            return [.. labels.Select(label => (label.Color, label.Gradient != null))];
        }

        Assert.Equal([(Theme.Muted, false), (Theme.Muted, false)], Button());
        (string Face, string Coin) Pictures() => (details.Find("Obj_ButtonCraft")!.Require<Sprite>().SpriteName,
            details.Descendants().Single(part => part.Name == "Sprite_ItemPrice").Require<Sprite>().SpriteName);
        // The button's face has the same picture in both states; the coin is what changes.
        Assert.Equal(("btnInner", "Icon_gold_up_disable"), Pictures());
        Assert.False(details.Descendants().Single(part => part.Name == "Obj_ItemCustomSkill").Active);

        DataManager.instance.UdEquipInfo[2] = new UdEquip { equipSeq = 2, equipId = Ring };
        // Selecting the design again makes the details count the new, unworn ring.
        screen.OnClickDesign(null, Sword, false);
        Assert.Equal("1/1", Amount(Ring));
        Assert.Equal([(Color.White, true), (Color.White, true)], Button());
        Assert.Equal(("btnInner", "Icon_gold_up"), Pictures());
    }
}
