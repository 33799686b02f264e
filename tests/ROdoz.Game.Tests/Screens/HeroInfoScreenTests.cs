/*
 * Drives the hero information screen through Shell.Manager and reads back its list, labels, gauge,
 * locks and popups. The constructor fills the shared DataManager with four owned heroes and the
 * design, level, control and inventory rows they need; a test changes those rows first and then
 * calls Open, which shows the screen and gives it a hero's serial. Focused, Part and Text read the
 * result, and Steps runs frames before values that are read later. Some theories call static
 * helpers of ROdozUnitInfo_Info without a screen. Dispose takes the party, heroes and skill out
 * again.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>
/// The hero information screen over four heroes. A new hero sorts first and a party member next, so the list begins
/// Fresh, Member whatever the sort option. Levels are 100 experience wide, grade 1 stops at level 20 and grade 2 at 30.
/// </summary>
public sealed class HeroInfoScreenTests : LoggedScreenTest
{
    /// <summary>
    /// Unknown is not owned at first, so it serves as a serial outside the list; the slot popup
    /// test later adds a hero under it.
    /// </summary>
    const long Fresh = 101, Member = 102, Plain = 103, Other = 104, Unknown = 999;
    const int LastSkill = 9704;


    public HeroInfoScreenTests()
    {

        var data = DataManager.instance;
        data.GdUnitLevelExpInfo.Set([.. Enumerable.Range(1, 40).Select(id => new GdUnitLevelExp { id = id, needExp = 100, needExpSum = 100 * id })]);
        // Design 1 is the plain hero. Design 2 has design grade 4 and a fourth skill, and the star
        // and lock tests switch a hero to it.
        data.GdUnitInfo.Set([new GdUnit { id = 1, unitGrade = 1, classType = 1 }, new GdUnit { id = 2, unitGrade = 4, classType = 5, skill04Id = LastSkill }]);
        data.GdHeroControlInfo.Set([
            new() { id = 1, heroLevel = 20, equipSlot = 1, heroSkillUnlock = 3 },
            new() { id = 2, heroLevel = 30, equipSlot = 2, heroSkillUnlock = 3 },
            new() { id = 3, heroLevel = 40, equipSlot = 3, heroSkillUnlock = 4 },
            new() { id = 4, heroLevel = 50, equipSlot = 4, heroSkillUnlock = 4 }]);
        data.GdUnitInvenInfo.Set([new GdUnitInven { id = 3, maxCount = 50 }]);
        data.UdUserInfo.unitInvenId = 3;
        data.UdUnitInfo.Clear();
        // The heroes differ only in serial and in check, which is false for Fresh alone and makes
        // it the new one. Experience 450 lies halfway through level 5, which runs from 400 to 500.
        foreach (var seq in (long[])[Fresh, Member, Plain, Other])
            data.UdUnitInfo[seq] = new UdUnit { unitSeq = seq, unitId = 1, unitGrade = 1, unitLevel = 5, unitExp = 450, check = seq != Fresh };
        ROdozUserSettings.SetPartyMembers(1, [Member, 0, 0, 0, 0]);
        // Design 2 refers to this skill by id, so it is registered here and removed again in
        // Dispose, as the dictionary is static.
        Global.skillTriggerData[LastSkill] = new ROdozSkill { id = LastSkill };
    }

    public override void Dispose()
    {
        ROdozUserSettings.SetPartyMembers(1, null);
        DataManager.instance.UdUserInfo.unitInvenId = 0;
        DataManager.instance.UdUnitInfo.Clear();
        Global.skillTriggerData.Remove(LastSkill);
        base.Dispose();
    }

    static ROdozUnitInfo Open(long unitSeq)
    {
        var info = Shell.Manager.Show<ROdozUnitInfo>(ROdozUIManager.Kind.HeroInfo)!;
        info.Set(unitSeq);
        return info;
    }

    /// <summary>
    /// Reads the list's entries and not the drawn cells, so it also covers heroes that have no cell
    /// at the moment.
    /// </summary>
    static long[] Focused(ROdozUnitInfo info) => [.. info.Entries.Where(entry => entry.isFocus).Select(entry => entry.unitSeq)];

    static SceneObject Part(ROdozUnitInfo info, string name) => Part(info.Object, name);

    static SceneObject Part(SceneObject root, string name) => root.Descendants().First(part => part.Name == name);

    static string Text(ROdozUnitInfo info, string name) => Part(info, name).Require<Label>().Text ?? "";

    static void Steps(float seconds)
    {
        // Rounding the product stops a float error just above a whole number from adding a frame;
        // 0.2 seconds is exactly 12 frames.
        for (var frame = 0; frame < MathF.Round(seconds * 60f); frame++)
            Frame.Step(1f / 60f);
    }

    [Fact]
    public void ZeroShowsTheFirstHeroInListOrderAndAnOwnedSerialShowsThatHero()
    {
        var info = Open(0);
        Assert.Equal([Fresh, Member], info.Entries.Take(2).Select(entry => entry.unitSeq));
        Assert.Equal(Fresh, info.ShownUnitSeq);
        Assert.Equal([Fresh], Focused(info));

        info.Set(Plain);
        Assert.Equal(Plain, info.ShownUnitSeq);
        Assert.Equal([Plain], Focused(info));
        // Four heroes are owned, and inventory step 3 allows 50.
        Assert.Equal("4/50", Text(info, "Label_UnitCnt"));
        // The drawn cells must agree with the entries: one active cell has the focus, and it
        // belongs to the hero shown.
        Assert.Equal([Plain], info.Object.GetAllInChildren<ROdozUnitList_CellReuse>()
            .Where(cell => cell.Object.Active && cell.Object.Require<ROdozHeroSlot>().focus).Select(cell => cell.currentUnitSeq));
    }

    [Fact]
    public void SwitchingHeroesLeavesOneEntryFocusedAndASerialOutsideTheListChangesNothing()
    {
        var info = Open(0);
        info.OnClickHeroSlot(Plain, isPlaySfx: false);
        info.OnClickHeroSlot(Other, isPlaySfx: false);
        Assert.Equal([Other], Focused(info));

        // A serial outside the list clears the focus, but the hero shown stays the one chosen
        // before.
        info.Set(Unknown);
        Assert.Empty(Focused(info));
        Assert.Equal(Other, info.ShownUnitSeq);
    }

    [Fact]
    public void RefreshingFocusesTheFirstHeroUnlessItIsAlsoTheSecondAndKeepsTheHeroShown()
    {
        var info = Open(Fresh);

        // The first serial gains the focus and the second loses it. Serial 0 matches no hero, so
        // Fresh keeps its focus and two entries have it.
        info.RefreshUnit(Plain, 0);
        Assert.Equal([Fresh, Plain], Focused(info));
        Assert.Equal(Fresh, info.ShownUnitSeq);

        // With the same serial twice the removal wins, so Plain loses the focus it just had and
        // Fresh alone remains.
        info.RefreshUnit(Plain, Plain);
        Assert.Equal([Fresh], Focused(info));

        info.RefreshUnit(Other, Fresh);
        Assert.Equal([Other], Focused(info));
    }

    [Fact]
    public void ANewSortKeepsTheHeroShown()
    {
        var info = Open(Plain);

        info.OnClickSortButton();

        Assert.Equal(Plain, info.ShownUnitSeq);
        Assert.Equal([Plain], Focused(info));
        Assert.Equal(4, info.Entries.Count());
    }

    [Fact]
    public void TheListCellsWriteTheLevelAfterLv()
    {
        var info = Open(Plain);
        string[] levels = [.. info.Object.GetAllInChildren<ROdozUnitList_CellReuse>().Where(cell => cell.Object.ActiveInHierarchy)
            .Select(cell => Part(cell.Object, "Label_Level").Require<Label>().Text ?? "")];

        Assert.Equal(["Lv.5", "Lv.5", "Lv.5", "Lv.5"], levels);
    }

    [Fact]
    public void WithoutHeroesTheListIsEmptyAndSaysSo()
    {
        DataManager.instance.UdUnitInfo.Clear();

        var info = Open(0);

        Assert.Empty(info.Entries);
        // The empty list is reported in the log as an error, and opening the screen must not
        // throw.
        Assert.Contains(_log, line => line is { Level: LogLevel.Error, Message: "Ilist.Count == 0" });
    }

    [Fact]
    public void BackClosesTheStatusPopupBeforeTheScreenAndTheLeaderButtonOnlyComplains()
    {
        var info = Open(Plain);
        info.OnClickLeader();
        Assert.Contains(_log, line => line is { Level: LogLevel.Error, Message: "사용하지 않아 UI 버튼을 막아놓은 상태입니다!!!" });
        Assert.Equal(Plain, info.ShownUnitSeq);

        // Opens the status popup, so the first Back closes only that and the second one closes the
        // screen.
        info.OnClickLook();
        info.Back();
        Assert.True(info.isShowing);

        info.Back();
        Assert.False(info.isShowing);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ClosingBringsBackOnlyTheScreensThatWereOn(bool wasOn, bool isOn)
    {
        var list = Shell.Manager.Show(ROdozUIManager.Kind.Common_UserInfo)!;
        // Set after Show, so the case with false has a screen that is loaded but already off
        // before the hero screen opens.
        list.Object.Active = wasOn;

        var info = Open(0);
        Assert.False(list.Object.Active);
        info.Hide();

        // Opening turns off whatever was on; Hide brings back only that, so a screen that was off
        // before must stay off.
        Assert.Equal(isOn, list.Object.Active);
    }

    [Fact]
    public void ClosingPutsTheHeroMenuAwaySoThatTheBackKeyNoLongerReachesIt()
    {
        var menu = Shell.Manager.Show(ROdozUIManager.Kind.HeroSide)!;
        var info = Open(0);

        info.Hide();

        Assert.False(menu.isShowing);
        Assert.NotEqual(ROdozUIManager.Kind.HeroSide, Shell.Manager.GetFrontUIKind());
    }

    [Fact]
    public void AHeroAtItsCapShowsMaxAndAFullGaugeAndOneBelowShowsItsLevelAndShare()
    {
        // Level 20 is the cap of grade 1. Experience 1950 is only half of level 20, so the full
        // gauge comes from the cap and not from the share.
        DataManager.instance.UdUnitInfo[Plain] = DataManager.instance.UdUnitInfo[Plain] with { unitLevel = 20, unitExp = 1950 };
        // Level 19 runs from 1800 to 1900, so 1875 is 75 of 100. The cap in 19/20 comes from the
        // control row of grade 1.
        DataManager.instance.UdUnitInfo[Other] = DataManager.instance.UdUnitInfo[Other] with { unitLevel = 19, unitExp = 1875 };

        var info = Open(Plain);
        // Gives the gauge 30 frames before its value is read.
        Steps(0.5f);
        Assert.Equal(("MAX", "Max", 1f), (Text(info, "Label_MaxLv"), Text(info, "Label_Exp"), Part(info, "Obj_Exp").Require<ProgressBar>().Value));

        info.OnClickHeroSlot(Other, isPlaySfx: false);
        Steps(0.5f);
        Assert.Equal(("19/20", "75%"), (Text(info, "Label_MaxLv"), Text(info, "Label_Exp")));
        Assert.Equal(0.75f, Part(info, "Obj_Exp").Require<ProgressBar>().Value, 3);
    }

    [Fact]
    public void TheDesignGradeShowsItsStarsWhenItIsAboveTheHerosOwn()
    {
        // The hero's own grade is 2 and design 2 has grade 4, so four of the six stars are
        // expected.
        DataManager.instance.UdUnitInfo[Plain] = DataManager.instance.UdUnitInfo[Plain] with { unitId = 2, unitGrade = 2 };

        var info = Open(Plain);
        Steps(0.2f);

        var stars = Part(info, "Obj_Stars").Children;
        Assert.Equal([true, true, true, true, false, false], stars.Select(star => star.Active));
        // Twelve frames have passed by now, and the stars must stand at their full size.
        Assert.All(stars.Take(4), star => Assert.Equal(Vector3.One, star.LocalScale));
        Assert.Equal(Shell.Say("st_magic"), Text(info, "Label_ATKTEXT"));
    }

    [Theory]
    [InlineData(1, false, 3)]
    [InlineData(3, true, 0)]
    public void ALockedLastSkillMakesTheLockMarksTellTheirGradeAndAnOpenOneSilencesThem(int grade, bool skillOpen, int messages)
    {
        // Grade 1 unlocks three skills and grade 3 unlocks four, so the fourth skill is locked in
        // the first case and open in the second.
        DataManager.instance.UdUnitInfo[Plain] = DataManager.instance.UdUnitInfo[Plain] with { unitId = 2, unitGrade = grade };
        var info = Open(Plain);
        var skillLock = Part(Part(info, "Obj_Skill4"), "Obj_Lock");

        Assert.Equal(!skillOpen, skillLock.Active);
        Assert.Equal("4★", Part(Part(info, "Obj_Equip4"), "Label_Rank").Require<Label>().Text);
        // Grade 3 opens three equipment slots, so slot 4 is still locked in the second case, and
        // its silence comes from the open skill.
        Pointer.Click(Part(Part(info, "Obj_Equip4"), "Obj_Lock"));
        Pointer.Click(Part(Part(info, "Obj_Equip3"), "Obj_Lock"));
        Pointer.Click(Part(info, "Obj_Skill4"));

        // Counts the popups on show at the end: three clicks leave three separate messages and do
        // not replace one another.
        Assert.Equal(messages, Scenes.FindAll<ROdozUIPopup>().Count(popup => popup.isShowing));
    }

    // Each lock names its own slot and the grade that opens it; the fixture opens slot n at grade n.
    [Theory]
    [InlineData("Obj_Equip2", "unit_popup_sub_error", 2)]
    [InlineData("Obj_Equip3", "unit_popup_accslot1_error", 3)]
    [InlineData("Obj_Equip4", "unit_popup_accslot2_error", 4)]
    [InlineData("Obj_Skill4", "unit_popup_skill_error", 3)]
    public void EachLockTellsItsOwnSlotAndOpeningGrade(string slot, string key, int grade)
    {
        DataManager.instance.UdUnitInfo[Plain] = DataManager.instance.UdUnitInfo[Plain] with { unitId = 2, unitGrade = 1 };
        var info = Open(Plain);

        // An equipment slot is clicked on its lock mark, while the skill takes the click on the
        // slot itself.
        Pointer.Click(slot.StartsWith("Obj_Equip", StringComparison.Ordinal) ? Part(Part(info, slot), "Obj_Lock") : Part(info, slot));

        // Takes the last popup on show. If none is open the result is null, and the comparison
        // fails instead of throwing.
        Assert.Equal(Shell.Say(key, grade), Scenes.FindAll<ROdozUIPopup>().LastOrDefault(box => box.isShowing)?.info.message);
    }

    [Theory]
    [InlineData(1, 50, 0.5f)]
    [InlineData(2, 150, 0.5f)]
    [InlineData(3, 300, 1f)]
    [InlineData(3, 150, -0.5f)]
    [InlineData(41, 5000, 0f)]
    public void TheExperienceShareIsTakenBetweenTheSumsOfTheLevelAndTheOneBefore(int level, long exp, float share)
    {
        DataManager.instance.GdUnitLevelExpInfo.Set([new() { id = 1, needExpSum = 100 }, new() { id = 2, needExpSum = 200 }, new() { id = 3, needExpSum = 300 }]);
        // Level 1 counts from 0, so 50 of 100 gives 0.5. Experience below the level's start gives
        // a negative share: at level 3 (200 to 300), 150 gives -50 / 100 = -0.5. Level 41 has no
        // row here and gives 0.
        Assert.Equal(share, ROdozUnitInfo_Info.ExpFraction(level, exp), 4);
    }

    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(3.49, 3)]
    [InlineData(1234.6, 1235)]
    public void StatsAreRoundedToTheNearestWholeNumberWithHalvesToTheEvenSide(double stat, int shown) =>
        Assert.Equal(shown, ROdozUnitInfo_Info.StatValue(stat));

    [Theory]
    [InlineData(1, "TFFF", "FTTT")]
    [InlineData(2, "TTFF", "FFTT")]
    [InlineData(4, "TTTT", "FFFF")]
    [InlineData(0, null, null)]
    [InlineData(5, null, null)]
    public void TheOpenEquipmentSlotsShowTheirIconsAndTheOthersTheirLocks(int open, string? icons, string? locks)
    {
        static string Marks(bool[] shown) => string.Concat(shown.Select(on => on ? 'T' : 'F'));
        var visibility = ROdozUnitInfo_Info.EquipVisibility(open);

        // The pattern matches only when a pair is returned, so a slot count outside 1 to 4 leads
        // to null on both sides. Inside the range the two arrays are opposites.
        Assert.Equal(icons, visibility is var (shownIcons, _) ? Marks(shownIcons) : null);
        Assert.Equal(locks, visibility is var (_, shownLocks) ? Marks(shownLocks) : null);
    }

    [Fact]
    public void TheSlotPopupSellsTheNextStepAndClosingItBringsTheModelBackWhileTheLastStepRefuses()
    {
        // Replaces the single row of the constructor with a chain: the player's step 3 leads to
        // step 4, and step 4 has no nextId and so is the last.
        DataManager.instance.GdUnitInvenInfo.Set([
            new GdUnitInven { id = 1, maxCount = 10, nextId = 2, diaCost = 100 },
            new GdUnitInven { id = 2, maxCount = 20, nextId = 3, diaCost = 200 },
            new GdUnitInven { id = 3, maxCount = 50, nextId = 4, diaCost = 1500 },
            new GdUnitInven { id = 4, maxCount = 60 }]);
        var info = Open(Plain);

        info.OnPlusUnitSlot();
        var popup = Shell.Loaded<ROdozPopup_UnitInven>(ROdozUIManager.Kind.Popup_UnitInven)!;
        string[] texts = [.. popup.Object.GetAllInChildren<Label>().Select(label => label.Text ?? "")];
        // Keeps only the four texts of interest out of all labels and sorts them, so their place
        // in the popup does not matter: the price, the present size, the next size and the
        // sentence about it.
        Assert.Equal(["1,500", "50", "60", Shell.Say("unit_slot_upgrade_max", 60)],
            texts.Where(text => text is "1,500" or "50" or "60" || text == Shell.Say("unit_slot_upgrade_max", 60)).Order());
        // The hero's model is off while the popup is open.
        Assert.False(Part(info, "Obj_Hero_Chara").Active);

        // Adds a fifth hero behind the open popup; the count must read 5/50 after Back, which
        // shows that closing it refreshes the screen.
        DataManager.instance.UdUnitInfo[Unknown] = new UdUnit { unitSeq = Unknown, unitId = 1, unitGrade = 1, unitLevel = 1 };
        popup.Back();
        Assert.False(popup.isShowing);
        Assert.True(Part(info, "Obj_Hero_Chara").Active);
        Assert.Equal("5/50", Text(info, "Label_UnitCnt"));

        // On the last step there is nothing to sell: the popup stays closed, the model stays on
        // and an error message appears instead.
        DataManager.instance.UdUserInfo.unitInvenId = 4;
        info.OnPlusUnitSlot();
        Assert.False(popup.isShowing);
        Assert.True(Part(info, "Obj_Hero_Chara").Active);
        Assert.Equal(Shell.Say("error_code_1146"), Scenes.FindAll<ROdozUIPopup>().LastOrDefault(box => box.isShowing)?.info.message);
    }
}
