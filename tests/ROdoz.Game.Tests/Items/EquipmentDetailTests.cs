/*
 * Checks the texts, sort names, slot rules and grade lookups behind the equipment screens by
 * calling their helpers with hand-made records, without opening a screen. Several helpers read
 * design tables from the shared DataManager.instance, so a test that depends on a table fills it
 * before the call. GiveDesign does this for the strengthening tests, linking one design to one
 * grade row. The attribute row tests need widgets and build bare scene objects for them.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

public sealed class EquipmentDetailTests
{
    /// <summary>
    /// The id that ties a test piece to the design row GiveDesign stores; a piece with another
    /// equipId would miss that row.
    /// </summary>
    const int Design = 1;

    static DataManager Data => DataManager.instance;

    /// <summary>
    /// Position in the text is the slot index, so with two slots open "TTFF" shows icons 0 and 1
    /// and "FFTT" locks slots 2 and 3. The two arrays are complements in each case.
    /// </summary>
    [Theory]
    [InlineData(1, "TFFF", "FTTT")]
    [InlineData(2, "TTFF", "FFTT")]
    [InlineData(3, "TTTF", "FFFT")]
    [InlineData(4, "TTTT", "FFFF")]
    public void TheOpenSlotsShowTheirIconsAndLockTheRest(int open, string icons, string locks)
    {
        static string Marks(bool[] shown) => string.Concat(shown.Select(isShown => isShown ? 'T' : 'F'));
        var (shownIcons, shownLocks) = HeroEquipView.OpenSlots(open)!.Value;
        Assert.Equal((icons, locks), (Marks(shownIcons), Marks(shownLocks)));
    }

    /// <summary>
    /// Just outside the range 1 to 4 the result is null rather than a pair of arrays, so a caller
    /// has to handle "no change" before it reads the value.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void AnOpenSlotCountOfNoGradeChangesNothing(int open) => Assert.Null(HeroEquipView.OpenSlots(open));

    /// <summary>
    /// The hero's classType 3 picks the class row with id 3, which supplies the types for slots 0
    /// and 1. Slots 2 and 3 both take 401 and 402, whatever the class row holds. An index outside 0
    /// to 3 yields an empty array, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 103 })]
    [InlineData(1, new[] { 203 })]
    [InlineData(2, new[] { 401, 402 })]
    [InlineData(3, new[] { 401, 402 })]
    [InlineData(4, new int[0])]
    [InlineData(-1, new int[0])]
    public void EachSlotTakesItsTypesAndTheAccessorySlotsShareTheirs(int slotIdx, int[] types)
    {
        var hero = new GdUnit { classType = 3 };
        Data.GdClassEquipInfo.Set([new() { id = 3, mainWeaponType = 103, subWeaponType = 203 }]);
        Assert.Equal(types, ROdozEquipItem.AcceptedTypes(new ROdozEquipItem().GetEquipList(hero), slotIdx));
    }

    /// <summary>
    /// Grade and value are written as 2147483647 minus the number, so that higher ones sort first
    /// in ascending text order: grade 5 gives 2147483642 and value 120 gives 2147483527. The digit
    /// after "Item_Equip" is 0 for an unseen piece and 2 for a seen one. The type is written
    /// unchanged and so sorts upwards.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 101, 120, "Item_Equip0_2147483642_101_2147483527")]
    [InlineData(true, 5, 101, 120, "Item_Equip2_2147483642_101_2147483527")]
    [InlineData(true, 7, 402, 1001, "Item_Equip2_2147483640_402_2147482646")]
    public void APieceIsNamedForItsPlaceInTheList(bool check, int grade, int equipType, int itemValue, string name) =>
        Assert.Equal(name, Equips.SortName(new UdEquip { check = check, grade = grade, equipType = (short)equipType, itemValue = itemValue }, grade));

    [Fact]
    public void UnseenPiecesComeFirstThenHigherGradesThenTypesThenHigherValues()
    {
        UdEquip[] pieces =
        [
            new() { equipSeq = 1, check = true, grade = 3, equipType = 101, itemValue = 50 },
            new() { equipSeq = 2, check = true, grade = 5, equipType = 401, itemValue = 10 },
            new() { equipSeq = 3, check = false, grade = 1, equipType = 402, itemValue = 5 },
            new() { equipSeq = 4, check = true, grade = 5, equipType = 101, itemValue = 9 },
            new() { equipSeq = 5, check = true, grade = 5, equipType = 101, itemValue = 40 },
        ];
        // Ordinal comparison is enough because the inverted numbers here have ten digits each and
        // the types three, so text order equals number order. Piece 3 leads as unseen despite
        // grade 1; among grade 5, type 101 goes before 401, and value 40 before 9.
        var order = pieces.OrderBy(piece => Equips.SortName(piece, piece.grade), StringComparer.Ordinal).Select(piece => piece.equipSeq);
        Assert.Equal([3, 5, 4, 2, 1], order);
    }

    /// <summary>
    /// The bonus is value × rate × force / 10000, and a half goes to the even neighbour: 25 × 1000
    /// × 1 / 10000 = 2.5 shows +2, while force 3 gives 7.5 and shows +8. The last case rounds 199.8
    /// to 200. With force 0 the bonus part is left out altogether.
    /// </summary>
    [Theory]
    [InlineData(100, 1000, 0, "100")]
    [InlineData(100, 1000, 2, "100[00ff00] +20")]
    [InlineData(25, 1000, 1, "25[00ff00] +2")]
    [InlineData(25, 1000, 3, "25[00ff00] +8")]
    [InlineData(333, 1500, 4, "333[00ff00] +200")]
    public void TheMainValueShowsTheStrengtheningBonusRoundedToTheEvenNumber(int itemValue, int rate, int force, string text)
    {
        GiveDesign(rate, maxForceLv: 10);
        Assert.Equal(text, Equips.MainValueText(new UdEquip { equipId = Design, itemValue = itemValue, equipForce = force }));
    }

    /// <summary>
    /// Rounding here applies to value plus bonus, not to the bonus alone: 25 at force 1 is 27.5 and
    /// becomes 28, and at force 3 it is 32.5 and becomes 32. Adding the rounded bonuses of
    /// MainValueText would give 27 and 33 instead. A weaker listed piece gives a negative lead, as
    /// 18 − 68 = −50.
    /// </summary>
    [Theory]
    [InlineData(110, 0, 68, 0, 42)]
    [InlineData(18, 0, 68, 0, -50)]
    [InlineData(68, 0, 68, 0, 0)]
    [InlineData(25, 1, 0, 0, 28)]
    [InlineData(25, 3, 0, 0, 32)]
    [InlineData(50, 1, 50, 0, 5)]
    public void TheLeadIsTheDifferenceOfTheStrengthenedValues(int listed, int listedForce, int worn, int wornForce, int lead)
    {
        GiveDesign(rate: 1000, maxForceLv: 10);
        Assert.Equal(lead, Equips.Lead(new UdEquip { equipId = Design, itemValue = listed, equipForce = listedForce },
            new UdEquip { equipId = Design, itemValue = worn, equipForce = wornForce }));
    }

    /// <summary>
    /// Force 0 leaves both texts empty. From the grade's maxForceLv of 10 upwards the count is
    /// replaced, so a force of 12 reads (Max) and not (12/10).
    /// </summary>
    [Theory]
    [InlineData(0, "", "")]
    [InlineData(3, "86", "(3/10)")]
    [InlineData(9, "86", "(9/10)")]
    [InlineData(10, "86", "(Max)")]
    [InlineData(12, "86", "(Max)")]
    public void TheStrengtheningCountEndsInMax(int force, string captionKey, string count)
    {
        GiveDesign(rate: 1000, maxForceLv: 10);
        // An empty key in the test data stands for an expected blank caption, so it must not be
        // looked up.
        var caption = captionKey.Length == 0 ? "" : LocalizationManager.GT_Etc(captionKey);
        Assert.Equal((caption, count), EquipDetails.ForceTexts(new UdEquip { equipId = Design, equipForce = force }, Data.GdEquipInfo[Design]));
    }

    [Theory]
    [InlineData(0, "Sword", "Sword")]
    [InlineData(3, "Sword", "Sword +3")]
    public void AnOwnedPieceIsNamedWithItsStrengthening(int force, string name, string shown)
    {
        GiveDesign(rate: 1000, maxForceLv: 10);
        var design = Data.GdEquipInfo[Design];
        Assert.Equal(shown, EquipDetails.DisplayName(new UdEquip { equipId = Design, equipName = name, equipForce = force }, design));
        // A record with neither equipId nor equipName set falls back to the design's name, and
        // then the suffix is dropped even at force 3.
        Assert.Equal(design.equipName, EquipDetails.DisplayName(new UdEquip { equipForce = force }, design));
    }

    /// <summary>
    /// A fraction is worded as a percentage, and exactly 1 is already a plain number. The panels
    /// differ on larger values: "centre" groups thousands, "panel" does not group the value but
    /// does group the change (1500 with +1,500), and "older" drops the decimals, so 1234.4 reads
    /// 1234. A change of 0 adds no green part.
    /// </summary>
    [Theory]
    [InlineData("centre", 0.15f, 0f, "15%")]
    [InlineData("centre", 1f, 0f, "1")]
    [InlineData("centre", 1234.5f, 0f, "1,234.5")]
    [InlineData("centre", 0.15f, 0.05f, "15%[00ff00]+5%")]
    [InlineData("centre", 10f, 2f, "10[00ff00]+2")]
    [InlineData("panel", 1234.5f, 0f, "1234.5")]
    [InlineData("panel", 0.1234f, 0f, "12.34%")]
    [InlineData("panel", 1500f, 1500f, "1500[00ff00]+1,500")]
    [InlineData("older", 0.5f, 0f, "50%")]
    [InlineData("older", 1234.4f, 0f, "1234")]
    public void EachPanelWordsAnAttributeInItsOwnFormat(string panel, float value, float change, string text)
    {
        var (name, shown) = (Label("Status_1"), Label("Label_Value"));
        EquipStatRow row = panel switch
        {
            "centre" => new ROdozPanelHeroEquipInfo.StatusWidgetGroup(name, shown),
            "panel" => new ROdozEquipPanel.StatusWidgetGroup(name, shown),
            _ => new ROdozEquipItem_EquipInfo.StatusWidgetGroup(name, shown),
        };
        row.Set("HP", value, change);
        Assert.Equal(("HP", text), (name.Text, shown.Text));
    }

    [Fact]
    public void TheRowsAreFoundByName()
    {
        var panel = new SceneObject("Panel");
        var rows = new SceneObject("Obj_ItemSubStatus", panel);
        for (var number = 1; number <= 2; number++)
        {
            // The name label sits on the row object itself and the value label on its child
            // Label_Value. Find starts at the panel, above the Obj_ItemSubStatus container, and
            // hands each label pair to the factory in row order.
            var row = new SceneObject($"Status_{number}", rows);
            row.Add<Label>();
            new SceneObject("Label_Value", row).Add<Label>();
        }

        var found = EquipStatRow.Find(panel, (name, value) => new ROdozEquipPanel.StatusWidgetGroup(name, value));
        Assert.Equal(["Status_1", "Status_2"], found.Select(row => row.nameLabel.Object.Name));
        Assert.All(found, row => Assert.Equal("Label_Value", row.valueLabel.Object.Name));
    }

    /// <summary>
    /// Without a comparison the panel is centred at x = 0 and isMyEquip is false; in a comparison
    /// the hero's own piece goes to −230 and the other to 230. The height stays at −30.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, -230f)]
    [InlineData(true, false, 230f)]
    public void AComparedPieceStandsToTheSideOfItsOwner(bool isCompare, bool isMyEquip, float x) =>
        Assert.Equal(new Vector3(x, -30f, 0f), ROdozPanelHeroEquipInfo.PanelPosition(isCompare, isMyEquip));

    /// <summary>
    /// Null means no notice is shown, so a type without a key must give null and not an empty key.
    /// </summary>
    [Theory]
    [InlineData(ROdozEquipPanel.NOTICE_TYPE.Normal, null)]
    [InlineData(ROdozEquipPanel.NOTICE_TYPE.Notice, null)]
    [InlineData(ROdozEquipPanel.NOTICE_TYPE.WearEquip, null)]
    [InlineData(ROdozEquipPanel.NOTICE_TYPE.TemperNormal, "awake_equip_upgrade_get_random_stat")]
    [InlineData(ROdozEquipPanel.NOTICE_TYPE.TemperRandom, "awake_equip_upgrade_get_random")]
    [InlineData(ROdozEquipPanel.NOTICE_TYPE.EquipUpGrade, "temper_equip_get_upgrade")]
    [InlineData(ROdozEquipPanel.NOTICE_TYPE.End, null)]
    public void OnlyRefiningAndUpgradingBringANotice(ROdozEquipPanel.NOTICE_TYPE type, string? key) =>
        Assert.Equal(key, ROdozEquipPanel.NoticeKey(type));

    /// <summary>
    /// The slot index is zero-based and is matched against equipSlot = index + 1 exactly. Index 2
    /// therefore gives 0, since no row has three slots, although grade 5 opens four. Grades 5 and 6
    /// both have four, and the lower one is reported for index 3.
    /// </summary>
    [Fact]
    public void EachLockCoverNamesTheFirstGradeThatOpensItsSlot()
    {
        Data.GdHeroControlInfo.Set([
            new() { id = 1, equipSlot = 1 },
            new() { id = 3, equipSlot = 2 },
            new() { id = 5, equipSlot = 4 },
            new() { id = 6, equipSlot = 4 },
        ]);
        Assert.Equal([1, 3, 0, 5], Enumerable.Range(0, 4).Select(HeroEquipView.OpeningGrade));
    }

    /// <summary>
    /// The match is on the exact equipGrade: 5 occurs at hero grades 4 and 5 and yields the lower,
    /// while 3 occurs in no row and yields 0.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(7, 6)]
    [InlineData(3, 0)]
    public void ThePieceNeedsTheHeroGradeThatMayFirstUseItsGrade(int equipGrade, int heroGrade)
    {
        Data.GdHeroControlInfo.Set([
            new() { id = 4, equipSlot = 3, equipGrade = 5 },
            new() { id = 5, equipSlot = 4, equipGrade = 5 },
            new() { id = 6, equipSlot = 4, equipGrade = 7 },
        ]);
        Assert.Equal(heroGrade, ROdozEquipDetail_Popup.NeededHeroGrade(new GdEquip { equipGrade = (byte)equipGrade }));
    }

    static Label Label(string name) => new SceneObject(name).Add<Label>();

    /// <summary>
    /// Fills the two tables the strengthening helpers join: the design's equipGrade 1 leads to the
    /// grade row with id 1, which holds the rate and the highest force. Call it before the helper
    /// under test, since the tables are shared.
    /// </summary>
    static void GiveDesign(int rate, int maxForceLv)
    {
        Data.GdEquipInfo.Set([new() { id = Design, equipGrade = 1, equipName = "Design" }]);
        Data.GdEquipGradeInfo.Set([new() { id = 1, forceValueRate = rate, maxForceLv = maxForceLv }]);
    }
}
