/*
 * Tests what ROdozUnitUpGrade_Info writes into the upgrade panel: item amounts, the gold on both
 * buttons, and whether those buttons look ready. The constructor registers the templates and fills
 * the shared DataManager with one hero, four runes and 1000 gold; a test adds its own cost row,
 * takes a fresh panel copy from Panel and reads the labels and sprites back. The last theory
 * leaves the panel aside and checks the strength that UdUnit.GrownStats computes. Dispose empties
 * the tables, because DataManager outlives a test.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The two prices of the grade-up preview, over a hero of class 2 at grade 3 and three kinds of rune.</summary>
public sealed class GradeUpPreviewTests : IDisposable
{
    const int HeroId = 300, RuneA = 201, RuneB = 202, RuneC = 203;

    public GradeUpPreviewTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        data.GdUnitInfo.Set([new GdUnit { id = HeroId, classType = 2, unitGrade = 1, unitMaxGrade = 6 }]);
        // The universal rune needs a design row as well, since the bottom price draws it through
        // the same kind of icon. Item grade 2 is what the star sprite name ending in 02 is checked
        // against.
        data.GdItemInfo.Set([.. new[] { RuneA, RuneB, RuneC, Global.UniversalRune }
            .Select(id => new GdItem { id = id, itemGrade = 2, name = $"Rune {id}", iconName = $"Icon_{id}" })]);
        data.UdItemInfo.Clear();
        // The limit between a white and a red price: 900 is affordable, 2000 is not.
        data.UdUserInfo.userGold = 1000;
    }

    public void Dispose()
    {
        var data = DataManager.instance;
        data.UdUserInfo = default;
        data.UdItemInfo.Clear();
        data.GdUnitInfo.Set([]);
        data.GdItemInfo.Set([]);
        data.GdUnitGradeCostInfo.Set([]);
        data.GdUnitEnchantCostInfo.Set([]);
        Scenes.CloseAll();
    }

    /// <summary>
    /// Works on a copy, so that what a test writes into the panel does not stay in the registered
    /// template.
    /// </summary>
    static SceneObject Panel() => Templates.Get("UI/HeroManagement/HeroUpgrade").Copy().Find("Obj_UpgradeInfo")!;

    static string Text(SceneObject under, string path) => under.Find(path)!.Require<Label>().Text;

    // Owned and needed; the amount's text and whether it is red.
    [Theory]
    [InlineData(3, 5, "3/5", true)]
    [InlineData(1200, 5, "1,200/5", false)]
    [InlineData(5, 5, "5/5", false)]
    [InlineData(0, 5, "0/5", true)]
    public void AnItemReadsOwnedAgainstNeededAndIsRedWhenShort(int owned, int needed, string text, bool isRed)
    {
        // With nothing owned the item has no entry at all, rather than one with a count of 0, so
        // the 0/5 case also covers the missing key.
        if (owned > 0)
            DataManager.instance.UdItemInfo[RuneA] = new UdItem { itemId = RuneA, itemCount = owned };
        var icon = Panel().Find("Obj_PriceBot/Obj_AllRune")!;

        ROdozUnitUpGrade_Info.InitItemIcon(icon, RuneA, needed);

        var amount = icon.Require<Label>("Label_Amount");
        // Only a shortfall is red: 5 of 5 stays white. The thousands separator appears in the
        // owned amount, as in 1,200/5.
        Assert.Equal((text, isRed ? Theme.Red : Color.White), (amount.Text, amount.Color));
        Assert.Equal("Img_grade_star_02", icon.Require<Sprite>("Sprite_Icon/Sprite_ItemGrade").SpriteName);
    }

    [Fact]
    public void AnUnknownItemShowsAnEmptyDisabledIcon()
    {
        var icon = Panel().Find("Obj_PriceBot/Obj_AllRune")!;
        // No design row has id 999, so this takes the path for an item that cannot be looked up;
        // both the picture and the amount go off.
        ROdozUnitUpGrade_Info.InitItemIcon(icon, 999, 5);
        Assert.False(icon.Find("Sprite_Icon")!.Active || icon.Find("Label_Amount")!.Active);
    }

    [Theory]
    [InlineData(2000, 4, "2,000", "2,000")]
    [InlineData(900, 0, "900", "")]
    public void TheTopPriceShowsOneIconPerRuneAndTheBottomOneOnlyWithUniversalRunes(int gold, int allRunes, string top, string bottom)
    {
        // The row is matched to the hero by class 2 and grade 3. Its runes are listed as C, A, B,
        // and a count of 0 in allRuneCount means that the universal price is not offered.
        DataManager.instance.GdUnitGradeCostInfo.Set([new GdUnitGradeCost
        {
            id = 1, classType = 2, unitGrade = 3, costGold = gold, allRuneCount = allRunes,
            materialId01 = RuneC, materialCount01 = 2, materialId02 = RuneA, materialCount02 = 3, materialId03 = RuneB, materialCount03 = 4,
        }]);
        var panel = Panel();
        var info = panel.Require<ROdozUnitUpGrade_Info>();
        // InitSlot comes before InitMaterial here and in the button test; it puts the panel in its
        // state without a hero.
        info.InitSlot();

        info.InitMaterial(new UdUnit { unitSeq = 1, unitId = HeroId, unitGrade = 3 });

        var runes = panel.Find("Obj_PriceTop")!.Descendants().Single(part => part.Name == "Grid_Materials").Children.Where(icon => icon.Active);
        // Icons are named after their item ids. Both sides are in ordinal order, so the test fixes
        // which runes appear but not their order in the grid.
        Assert.Equal([$"{RuneA}", $"{RuneB}", $"{RuneC}"], runes.Select(icon => icon.Name).Order(StringComparer.Ordinal));
        var (topLabel, bottomLabel) = (Text(panel, "Obj_PriceTop/Obj_ButtonUpgradeTop/Label_Amount"),
            Text(panel, "Obj_PriceBot/Obj_ButtonUpgradeBot/Label_Amount"));
        Assert.Equal((top, bottom), (topLabel, bottomLabel));
        Assert.Equal(gold > 1000 ? Theme.Red : Color.White, panel.Find("Obj_PriceTop/Obj_ButtonUpgradeTop/Label_Amount")!.Require<Label>().Color);
        // No universal rune is owned, so an offered price reads 0/4; a price that is not offered
        // leaves the text empty instead of 0/0.
        Assert.Equal(allRunes == 0 ? "" : "0/4", Text(panel, "Obj_PriceBot/Obj_AllRune/Label_Amount"));
    }

    // A button with no hero on show, or with a price that the cost row does not offer, greys but stays pressable.
    [Fact]
    public void TheButtonsGreyWithNoHeroAndTheBottomOneWithoutUniversalRunes()
    {
        // With allRuneCount left at 0 the bottom price is not offered, while 500 gold is within
        // the 1000 owned.
        DataManager.instance.GdUnitGradeCostInfo.Set([new GdUnitGradeCost
            { id = 1, classType = 2, unitGrade = 3, costGold = 500, materialId01 = RuneA, materialCount01 = 2 }]);
        var panel = Panel();
        var info = panel.Require<ROdozUnitUpGrade_Info>();
        bool IsReady(string path) => panel.Find(path)!.Require<Sprite>().Color == Color.White;
        const string Top = "Obj_PriceTop/Obj_ButtonUpgradeTop", Bottom = "Obj_PriceBot/Obj_ButtonUpgradeBot";

        info.InitSlot();
        Assert.Equal((false, false), (IsReady(Top), IsReady(Bottom)));
        Assert.Equal(Theme.Muted, panel.Find(Top + "/Label")!.Require<Label>().Color);

        info.InitMaterial(new UdUnit { unitSeq = 1, unitId = HeroId, unitGrade = 3 });
        Assert.Equal((true, false), (IsReady(Top), IsReady(Bottom)));
        // Readiness shows in the colour alone: the hit boxes stay enabled even on the greyed
        // bottom button.
        Assert.True(panel.Find(Top)!.Require<HitBox>().Enabled && panel.Find(Bottom)!.Require<HitBox>().Enabled);
    }

    // Base 38, limit step 5, level step 1.5 and grade step 0.5 from design grade 1; an enchant level at grade 3 adds 2.
    [Theory]
    [InlineData(3, 20, 0, 95.5f)]
    [InlineData(2, 1, 0, 43f)]
    [InlineData(3, 20, 4, 103.5f)]
    public void TheStrengthAfterAGradeUpKeepsItsHalf(int grade, int level, int enchant, float strength)
    {
        DataManager.instance.GdUnitEnchantCostInfo.Set([new GdUnitEnchantCost { id = 3, unitGrade = 3, addStr = 2 }]);
        var row = new GdUnit { id = HeroId, unitGrade = 1, unitStr = 38, strPerLimit = 5, strPerLv = 1.5f, strPerGrade = 0.5f };

        // At grade 3 and level 20 the two grades above the design add 2 × 5, and the 19 levels
        // above the first add 1.5 + 2 × 0.5 = 2.5 each: 38 + 10 + 47.5 = 95.5. Enchant level 4
        // adds 4 × 2 and gives 103.5. At level 1 no level step counts, so grade 2 gives 38 + 5 =
        // 43.
        Assert.Equal(strength, UdUnit.GrownStats(row, grade, level, enchant)[0]);
    }
}
