/*
 * Drives the hero equipment panel through clicks and refills, and reads its widgets back. The
 * constructor fills the shared DataManager tables, creates the panel and hooks its callbacks to
 * recording lists; each test then calls Set with a hero and a button type, which fills the slots
 * and the detail. The small helpers at the end find locks, frames, the detail and open popups in
 * the widget tree.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Collision;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>
/// The hero equipment panel over a fighter of grade 2, whose grade opens two slots and who wears a sword in the first, and a mage
/// of grade 4 with nothing on. Grade k opens k slots.
/// </summary>
public sealed class HeroEquipPanelTests : BuiltInScreenTest
{
    /// <summary>
    /// These are the serials that key UdUnitInfo and UdEquipInfo, not design ids; the sword's
    /// design is row 41.
    /// </summary>
    const long Fighter = 5, Mage = 6, Sword = 70;

    /// <summary>
    /// What the panel reports to its owner: the slot indexes clicked and the serials of pieces
    /// whose action button was pressed.
    /// </summary>
    readonly List<int> _movedTo = [];
    readonly List<long> _pressed = [];
    readonly ROdozUnitEquipInfo _panel;

    public HeroEquipPanelTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        data.GdUnitInfo.Set([new GdUnit { id = 1, unitGrade = 2, classType = 1 }, new GdUnit { id = 2, unitGrade = 4, classType = 5 }]);
        data.GdHeroControlInfo.Set([.. Enumerable.Range(1, 4).Select(grade => new GdHeroControl { id = grade, equipSlot = (byte)grade })]);
        data.GdEquipInfo.Set([new() { id = 41, equipGrade = 2, equipType = 101 }]);
        data.GdEquipGradeInfo.Set([new() { id = 2, maxForceLv = 5 }]);
        // The user data lives in a shared instance, so records left there by another test are
        // cleared before this test's own are added.
        data.UdUnitInfo.Clear();
        data.UdUnitInfo[Fighter] = new UdUnit { unitSeq = Fighter, unitId = 1, unitGrade = 2, unitLevel = 1 };
        data.UdUnitInfo[Mage] = new UdUnit { unitSeq = Mage, unitId = 2, unitGrade = 4, unitLevel = 1 };
        data.UdEquipInfo.Clear();
        // unitSeq names the wearer and dummyType the slot, counted from 1, so this sword belongs
        // in _equipSlot[0].
        data.UdEquipInfo[Sword] = new UdEquip { equipSeq = Sword, equipId = 41, grade = 2, equipType = 101, unitSeq = Fighter, dummyType = 1 };

        _panel = GlobalFunc.CreateEquipInfo(new SceneObject("Owner"), Vector3.Zero);
        _panel.onClickItemSlot = _movedTo.Add;
        _panel.onClickEquipPanelBtn = _pressed.Add;
    }

    /// <summary>
    /// An icon is active where a piece is worn, not where a slot is open: slot 1 is open, yet has
    /// neither icon nor lock. The rank labels are filled even under hidden covers.
    /// </summary>
    [Fact]
    public void TheGradeOpensSlotsAndEachCoverNamesTheGradeThatOpensIt()
    {
        _panel.Set(Fighter, ROdozEquipPanel.BTN_TYPE.EquipRelease);
        Assert.Equal([true, false, false, false], _panel._equipSlot.Select(icon => icon.Object.Active));
        Assert.Equal([false, false, true, true], Covers().Select(cover => cover.Active));
        Assert.Equal(["1★", "2★", "3★", "4★"], Covers().Select(cover => cover.Require<Label>("Label_Rank").Text));

        // A locked cover answers a click with a popup naming the needed grade, 4 for the last
        // slot. The cover of an open slot has no click handler.
        Covers()[3].Require<HitBox>().Clicked!(Covers()[3]);
        Assert.Equal([string.Format(LocalizationManager.GT_Etc("unit_popup_accslot2_error"), 4)], Popups());
        Assert.Null(Covers()[0].Require<HitBox>().Clicked);
    }

    /// <summary>
    /// Filling the panel selects a slot without calling onClickItemSlot, which is why the list is
    /// still empty before the click and holds just that one click at the end.
    /// </summary>
    [Fact]
    public void AnEmptySlotHidesTheDetailButStillTellsTheOwnerAndStaysSelectedThroughTheNextFill()
    {
        _panel.Set(Fighter, ROdozEquipPanel.BTN_TYPE.EquipRelease);
        var detail = Detail();
        Assert.Equal((true, Sword, false), (detail.Object.Active, detail.EquipSeq, Guide(detail).Active));
        Assert.Empty(_movedTo);

        Frame(1).Require<HitBox>().Clicked!(Frame(1));
        Assert.Equal([1], _movedTo);
        Assert.False(detail.Object.Active);

        // Moves the sword to the second slot in the data. The next Set shows it in the detail
        // because the selection is still on slot 1 from the click.
        DataManager.instance.UdEquipInfo[Sword] = DataManager.instance.UdEquipInfo[Sword] with { dummyType = 2 };
        _panel.Set(Fighter, ROdozEquipPanel.BTN_TYPE.EquipRelease);
        Assert.Equal((_panel._equipSlot[1], true, Sword), (_panel.NowEquipSlot, detail.Object.Active, detail.EquipSeq));

        // InitEquipSlot drops the remembered selection, so the following Set goes back to slot 0.
        // That slot is now empty, and the detail is hidden.
        _panel.InitEquipSlot();
        _panel.Set(Fighter, ROdozEquipPanel.BTN_TYPE.EquipRelease);
        Assert.Equal((_panel._equipSlot[0], false), (_panel.NowEquipSlot, detail.Object.Active));
        Assert.Equal([1], _movedTo);
    }

    /// <summary>
    /// The detail's callbacks are invoked directly, as its buttons would do, to show that the panel
    /// passes them on: the action with the piece's serial, the guide without an argument. The guide
    /// is visible for RefinementTop but hidden for EquipRelease.
    /// </summary>
    [Fact]
    public void TheActionButtonAndTheGuideReachTheOwner()
    {
        var guides = 0;
        _panel.onClickGuideBtn = () => guides++;
        _panel.Set(Fighter, ROdozEquipPanel.BTN_TYPE.RefinementTop);
        var detail = Detail();
        Assert.True(Guide(detail).Active);
        detail.onBtnClick!(detail.EquipSeq);
        detail.onClickGuide!();
        Assert.Equal([Sword], _pressed);
        Assert.Equal(1, guides);
    }

    /// <summary>
    /// The two heroes differ in classType, 1 against 5, and that decides the captions of rows
    /// Stat_1 and Stat_12. The mage wears nothing, so the captions do not depend on a worn piece.
    /// </summary>
    [Theory]
    [InlineData(Fighter, "st_atk", "st_armor_penetration")]
    [InlineData(Mage, "st_magic", "st_magic_penetration")]
    public void ASpellCasterShowsSpellPowerAndPenetration(long hero, string attack, string penetration)
    {
        _panel.Set(hero, ROdozEquipPanel.BTN_TYPE.EquipUpgrade);
        Assert.Equal([LocalizationManager.GT_Etc(attack), LocalizationManager.GT_Etc(penetration)],
            new[] { "Stat_1", "Stat_12" }.Select(row => _panel.Object.Descendants().First(child => child.Name == row).Require<Label>().Text));
    }

    /// <summary>
    /// The lock is a sibling of the icon: both hang under the slot's frame, which also carries the
    /// click area. Hence the step up to Parent before looking for it.
    /// </summary>
    List<SceneObject> Covers() => [.. _panel._equipSlot.Select(icon => icon.Object.Parent!.Child("Sprite_Lock"))];

    SceneObject Frame(int index) => _panel._equipSlot[index].Object.Parent!;

    /// <summary>
    /// Single makes the test fail if the panel ever holds no detail or more than one.
    /// </summary>
    ROdozEquipPanel Detail() => _panel.Object.Descendants().Single(child => child.Get<ROdozEquipPanel>() != null).Require<ROdozEquipPanel>();

    static SceneObject Guide(ROdozEquipPanel detail) => detail.Object.Descendants().First(child => child.Name == "Obj_Guide");

    static string[] Popups() => [.. Scenes.FindAll<ROdozUIPopup>().Where(popup => popup.isShowing).Select(popup => popup.info.message ?? "")];
}
