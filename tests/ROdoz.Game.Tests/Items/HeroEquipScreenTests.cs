/*
 * Opens the hero equipment screen through the UI manager and checks its piece list, the comparison
 * with the worn ring, hero sorting and the compare popup. The constructor must fill the tables and
 * user records before it shows the screen. Tests then choose a slot with OnClickItemSlot, which
 * rebuilds the list from the current data, so changes to DataManager records are made before that
 * call. Rows, Serial and Lead turn the widgets into plain values to compare.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>
/// The hero equipment screen over one grade 3 hero, who may use equipment up to grade 4 and wears a ring worth 60 in the
/// first accessory slot.
/// </summary>
public sealed class HeroEquipScreenTests : BuiltInScreenTest
{
    /// <summary>
    /// Worn serves both as the ring's serial and as its design id.
    /// </summary>
    const long Hero = 501, Worn = 600;

    /// <summary>
    /// Unworn candidates, with Seq used for serial and design id alike. They cover each reason to
    /// be listed or left out: 603 is above the hero's grade limit, 604 is a main weapon, and the
    /// others fit the accessory slots. 602 is the one not yet seen.
    /// </summary>
    static readonly (long Seq, short Type, int Grade, int Value, bool Seen)[] Pieces =
    [
        (601, 401, 4, 50, true),
        (602, 402, 2, 80, false),
        (603, 401, 5, 90, true),
        (604, 101, 2, 40, true),
        (605, 402, 2, 30, true),
        (606, 401, 1, 60, true),
    ];

    readonly ROdozEquipItem _screen;

    public HeroEquipScreenTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        data.GdUnitLevelExpInfo.Set([.. Enumerable.Range(1, 40).Select(id => new GdUnitLevelExp { id = id, needExp = 100, needExpSum = 100 * id })]);
        data.GdUnitInfo.Set([new GdUnit { id = 1, unitGrade = 3, classType = 1 }]);
        data.GdClassEquipInfo.Set([new() { id = 1, mainWeaponType = 101, subWeaponType = 201 }]);
        // Hero grade g may use equipment up to grade g + 1, so this grade 3 hero stops at 4. All
        // four slots are open at each grade, so no lock gets in the way.
        data.GdHeroControlInfo.Set([.. Enumerable.Range(1, 6).Select(id => new GdHeroControl { id = id, heroLevel = 40, equipSlot = 4, equipGrade = id + 1 })]);
        data.GdEquipInfo.Set([.. Pieces.Select(piece => new GdEquip { id = (int)piece.Seq, equipName = $"Piece {piece.Seq}", equipType = piece.Type, equipGrade = (byte)piece.Grade }),
            new GdEquip { id = (int)Worn, equipName = "Worn", equipType = 401, equipGrade = 3 }]);
        data.GdEquipGradeInfo.Set([.. Enumerable.Range(1, 7).Select(grade => new GdEquipGrade { id = grade, maxForceLv = 12, forceValueRate = 500 })]);
        data.UdUnitInfo.Clear();
        data.UdUnitInfo[Hero] = new UdUnit { unitSeq = Hero, unitId = 1, unitGrade = 3, unitLevel = 10 };
        data.UdEquipInfo.Clear();
        // dummyType counts from 1, so 3 is the slot with index 2, which the tests click.
        data.UdEquipInfo[Worn] = new UdEquip { equipSeq = Worn, equipId = (int)Worn, equipType = 401, grade = 3, itemValue = 60, valueType = 3, unitSeq = Hero, dummyType = 3, check = true };
        foreach (var (seq, type, grade, value, seen) in Pieces)
            data.UdEquipInfo[seq] = new UdEquip { equipSeq = seq, equipId = (int)seq, equipType = type, grade = grade, itemValue = value, valueType = 3, check = seen };
        _screen = Shell.Manager.Show<ROdozEquipItem>(ROdozUIManager.Kind.Obj_EquipItem, true)!;
    }

    IReadOnlyList<SceneObject> Rows() =>
        _screen.Object.Descendants().Single(part => part.Name == "Obj_EquipList").Find("ScrollView/Grid")!.Require<GridLayout>().Cells;

    static long Serial(SceneObject row) => row.Require<InventoryItemSlot>("Icon").userItemId;

    /// <summary>
    /// Reads a row's lead as "value colour arrow", or "" when label and arrow are both hidden. An
    /// arrow showing without its number gets its own text, so that it cannot pass for an empty
    /// lead.
    /// </summary>
    static string Lead(SceneObject row)
    {
        var lead = row.Require<Label>("Obj_ItemStatus/Label_AttackPower/Label_AddValue");
        var arrow = row.Require<Sprite>("Obj_ItemStatus/Label_AttackPower/Sprite_ImgArrow");
        if (!lead.Object.Active)
            return arrow.Object.Active ? "arrow alone" : "";
        return $"{lead.Text} {(lead.Color == Theme.Red ? "red" : "green")} {arrow.SpriteName}";
    }

    /// <summary>
    /// The worn ring 600 and the grade 5 piece 603 stay out of slot 2, which leaves four rows and
    /// turns scrolling on. Slot 1 takes type 201, which no piece has, so the list is empty and the
    /// notice appears.
    /// </summary>
    [Theory]
    // Unseen first, then falling grades and values; grade 4 is the most that a grade 3 hero may use.
    [InlineData(2, new long[] { 602, 601, 605, 606 }, true, false)]
    [InlineData(0, new long[] { 604 }, false, false)]
    [InlineData(1, new long[0], false, true)]
    public void ASlotListsWhatTheHeroMayWearThereAndScrollsFromFourRows(int slot, long[] listed, bool scrolls, bool noneFits)
    {
        _screen.OnClickItemSlot(slot);
        Assert.Equal(listed, Rows().Select(Serial));
        Assert.Equal(scrolls, _screen.Object.Descendants().Single(part => part.Name == "Obj_EquipList").Require<ScrollView>("ScrollView").Enabled);
        Assert.Equal(noneFits, _screen.Object.Descendants().Single(part => part.Name == "Label_NoEquip").Active);
    }

    /// <summary>
    /// The lead is the listed value minus the ring's 60: 80 gives 20, 50 gives −10 and 30 gives
    /// −30. Piece 606 is worth exactly 60, and a lead of zero shows neither number nor arrow.
    /// </summary>
    [Fact]
    public void EachRowShowsHowFarItLiesFromTheWornPieceAndAnUnseenPieceIsMarkedSeen()
    {
        _screen.OnClickItemSlot(2);
        Assert.Equal(["20 green Img_arrow_attribute_up", "-10 red Img_arrow_attribute_down", "-30 red Img_arrow_attribute_down", ""],
            Rows().Select(Lead));
        Assert.True(DataManager.instance.UdEquipInfo[602].check);

        // The first listing has set check on 602, so it now sorts by its grade 2. It falls behind
        // 601 of grade 4 but stays ahead of 605, which has the same grade and type and the lower
        // value.
        _screen.OnClickItemSlot(2);
        Assert.Equal([601, 602, 605, 606], Rows().Select(Serial));
    }

    /// <summary>
    /// Values are compared only when valueType matches the worn piece's. Row order does not depend
    /// on valueType, so the blank lead appears in the second row, where 601 stands.
    /// </summary>
    [Fact]
    public void APieceWhoseMainValueIsOfAnotherKindShowsNoLeadOverTheWornOne()
    {
        DataManager.instance.UdEquipInfo[601] = DataManager.instance.UdEquipInfo[601] with { valueType = 4 };
        _screen.OnClickItemSlot(2);
        Assert.Equal(["20 green Img_arrow_attribute_up", "", "-30 red Img_arrow_attribute_down", ""], Rows().Select(Lead));
    }

    /// <summary>
    /// Slot 2 is chosen first so that the return to slot 0 can be told apart from the starting
    /// state.
    /// </summary>
    [Fact]
    public void ReSortingSelectsTheFirstCardAndGoesBackToTheFirstSlot()
    {
        _screen.OnClickItemSlot(2);
        _screen.OnClickUnitSort();
        Assert.Equal(0, _screen._currentEquipSlot);
        var cards = _screen.Object.Descendants().Single(part => part.Name == "Obj_UnitList").Find("ScrollView/Grid")!.Require<GridLayout>().Cells;
        Assert.True(cards[0].Require<ROdozHeroSlot>().focus);
    }

    [Fact]
    public void TheBackKeyClosesTheComparePopupAlone()
    {
        _screen.OnClickItemSlot(2);
        // The worn piece is passed first and the candidate second. The popup belongs to the
        // screen's own tree, so Back has two things it could close.
        _screen.OnClickEquipItem(DataManager.instance.UdEquipInfo[Worn], DataManager.instance.UdEquipInfo[601]);
        var compare = _screen.Object.Descendants().Single(part => part.Get<ROdozEquipItem_EquipCompare>() != null);
        Assert.True(compare.Active);
        _screen.Back();
        Assert.Equal((false, true), (compare.Active, _screen.Object.Active));
    }

    [Fact]
    public void ChangingAPreciousPieceAsksWithItsRemovalCostAndCancellingClosesTheComparePopup()
    {
        var data = DataManager.instance;
        // Raises the record's grade to 4 while its design stays at grade 3. The expected cost of 4
        // × 100 = 400 shows that the price follows the record; the design's grade would give 300.
        data.UdEquipInfo[Worn] = data.UdEquipInfo[Worn] with { grade = 4 };
        data.GdEquipGradeInfo.Set([.. Enumerable.Range(1, 7).Select(grade => new GdEquipGrade { id = grade, maxForceLv = 12, unmountDiaCost = grade * 100 })]);
        _screen.OnClickItemSlot(2);
        _screen.OnClickEquipItem(data.UdEquipInfo[Worn], data.UdEquipInfo[601]);
        var compare = _screen.Object.Descendants().Select(part => part.Get<ROdozEquipItem_EquipCompare>()).OfType<ROdozEquipItem_EquipCompare>().Single();
        compare.OnClickEquipBtn(compare.Object);
        // Takes the last popup that is showing, as popups that are not showing may also be found.
        var question = Scenes.FindAll<ROdozUIPopup>().Last(popup => popup.isShowing);
        Assert.Equal(Shell.Say("temper_equip_change_popup", 400), question.info.message);
        question.Cancel();
        Assert.False(compare.Object.Active);
        // Pressing the equip button has changed nothing yet: after Cancel the ring still belongs
        // to the hero.
        Assert.Equal(Hero, data.UdEquipInfo[Worn].unitSeq);
    }
}
