/*
 * Checks the screen of all heroes, the side menu it works with, and the question that changes a
 * party's leader. The constructor fills the shared hero data, and Dispose clears it after waiting
 * for the loading that the large cells start. The helpers read the active cells and labels of the
 * shown screen, so most tests compare what a player would see. The leader tests meet the list
 * again: a confirmed question has to move the mark in the cells that are already open.
 */
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Entry;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The screen of all heroes over three heroes, one of them not yet looked at, with room for 50.</summary>
public sealed class HeroRosterTests : LoggedScreenTest
{
    const long Fresh = 401, Seen = 402, Other = 403;


    public HeroRosterTests()
    {

        var data = DataManager.instance;
        data.GdUnitInfo.Set([new GdUnit { id = 1, unitGrade = 1, classType = 1 }]);
        data.GdUnitInvenInfo.Set([new GdUnitInven { id = 3, maxCount = 50 }]);
        data.UdUserInfo.unitInvenId = 3;
        data.UdUnitInfo.Clear();
        foreach (var seq in (long[])[Fresh, Seen, Other])
            data.UdUnitInfo[seq] = new UdUnit { unitSeq = seq, unitId = 1, unitGrade = 1, unitLevel = 1, check = seq != Fresh };
    }

    public override void Dispose()
    {
        // Comes first because it steps frames, and those should still run over this test's heroes
        // and settings.
        AwaitCutInBundle();
        DataManager.instance.UdUnitInfo.Clear();
        DataManager.instance.UdUserInfo.unitInvenId = 0;
        ROdozUserSettings.DimensionLeaderUnitSeq = 0;
        ROdozUserSettings.SetPartyMembers(Parties.Dimension, null);
        Global.SetGameMode(GameMode.none);
        base.Dispose();
    }

    /// <summary>
    /// The large cells ask for their pictures' bundle in the background; its answer, a failure here, must land in this test and not
    /// in whichever test steps the next frames.
    /// </summary>
    static void AwaitCutInBundle()
    {
        var answered = false;
        // A request of its own for the same bundle serves as the signal: when this one is
        // answered, the cells' earlier requests are taken to be answered too. Success or failure
        // makes no difference.
        ROdozResourceManager.LoadAssetBundleAsync("Scenario/HeroListCut", null, _ => answered = true);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The answer arrives while frames are stepped, so sleeping would not do. After ten seconds
        // the loop simply ends and does not fail the test.
        while (!answered && DateTime.UtcNow < deadline)
            Frame.Step(1f / 60f);
    }

    static SceneObject Part(ROdozUI screen, string name) => Part(screen.Object, name);

    /// <summary>
    /// Finds hidden parts as well, since callers test Active themselves, and throws when no part
    /// has the name.
    /// </summary>
    static SceneObject Part(SceneObject root, string name) => root.Descendants().First(part => part.Name == name);

    /// <summary>
    /// Leaves out cells that are inactive or carry no cellData, so only those standing for a hero
    /// are compared.
    /// </summary>
    static ROdozUnitList_CellReuse[] Cells(ROdozUnitList list) =>
        [.. list.Object.GetAllInChildren<ROdozUnitList_CellReuse>().Where(cell => cell.Object.Active && cell.cellData != null)];

    static ROdozUnitList_CellReuse CellOf(ROdozUnitList list, long unitSeq) => Cells(list).First(cell => cell.currentUnitSeq == unitSeq);

    /// <summary>
    /// Null stands for a hidden mark, whatever text its label still holds.
    /// </summary>
    static string? LeaderMark(ROdozUnitList_CellReuse cell) =>
        Part(cell.Object, "Sprite_Leader").Active ? Part(cell.Object, "Label_Leader").Require<Label>().Text : null;

    [Fact]
    public void TabsSwitchTheShownGridOnlyOnChangeAndAnUnknownTabIsAnError()
    {
        var list = Shell.Manager.Show<ROdozUnitList>(ROdozUIManager.Kind.HeroManagementList)!;
        Assert.Equal("3/50", Part(list, "Label_UnitCnt").Require<Label>().Text);
        Assert.True(Part(list, "Obj_Small").Active);
        Assert.False(Part(list, "Obj_Big").Active);
        Assert.Equal(Fresh, list.Object.GetAllInChildren<ROdozUnitList_CellReuse>().First().currentUnitSeq);

        // Obj_Button_01 is the tab of the large cells; the screen opens on the small ones.
        list.OnClickTab(Part(list, "Obj_Button_01"));
        Assert.True(Part(list, "Obj_Big").Active);
        Assert.False(Part(list, "Obj_Small").Active);

        list.OnClickTab(Part(list, "Obj_Button_01"));
        // The object has nothing but a name that belongs to no tab. The large grid stays and one
        // error is logged, which also shows that repeating the current tab logged none.
        list.OnClickTab(new SceneObject("Obj_Button_03"));
        Assert.True(Part(list, "Obj_Big").Active);
        Assert.Equal([new LogEntry(LogLevel.Error, "Error!")], _log.Where(entry => entry.Level == LogLevel.Error));
    }

    [Fact]
    public void BackMarksEveryHeroAsLookedAtThroughTheMenuWhereHideAloneMarksNone()
    {
        // The menu is opened before the list, so its new mark is already drawn and has to be
        // refreshed when Back runs.
        var menu = Shell.Manager.Show<ROdozHeroMgr_UIMenu>(ROdozUIManager.Kind.HeroSide)!;
        Assert.True(Part(menu, "Sprite_New").Active);
        var list = Shell.Manager.Show<ROdozUnitList>(ROdozUIManager.Kind.HeroManagementList)!;

        list.Hide();
        Assert.False(DataManager.instance.UdUnitInfo[Fresh].check);

        // Hide has closed the list, so it is shown again for Back to have a screen to leave.
        Shell.Manager.Show(ROdozUIManager.Kind.HeroManagementList);
        list.Back();
        Assert.True(DataManager.instance.UdUnitInfo.Values.All(hero => hero.check));
        Assert.False(Part(menu, "Sprite_New").Active);
    }

    /// <summary>Each handler of the menu has an entry; the evolution entry only tells, in a one-button box, that it is not open.</summary>
    [Fact]
    public void EveryHandlerHasItsEntryAndEvolutionOpensNothingButItsNotice()
    {
        using var ear = new Ear("Snd_UI_Button_Click", "Click");
        var menu = Shell.Manager.Show<ROdozHeroMgr_UIMenu>(ROdozUIManager.Kind.HeroSide)!;
        // Matches the name of the method behind the Clicked delegate, so a button wired through a
        // lambda would not be found. Single also refuses two buttons with one handler.
        Button ButtonOf(string handler) => Assert.Single(menu.buttonArray, entry => entry.Require<Button>().Clicked?.Method.Name == handler)
            .Require<Button>();
        string[] handlers =
        [
            nameof(menu.OnBtnUnitList), nameof(menu.OnBtnWear), nameof(menu.OnBtnSkillUpgrade), nameof(menu.OnBtnBreakthrough),
            nameof(menu.OnBtnEvolution), nameof(menu.On_BtnEvent_PartyEdit), nameof(menu.OnBtnEvnetUnitEnchant),
            nameof(menu.OnBtnEventUnitSell), nameof(menu.OnBtnEventHeroDic),
        ];
        Assert.All(handlers, handler => ButtonOf(handler));

        // One frame passes and the record is cleared, so sounds from opening the menu are not
        // counted with those of the tap.
        Frame.Step(1f / 60f);
        ear.Heard.Clear();
        var evolution = ButtonOf(nameof(menu.OnBtnEvolution));
        // A tap on the entry reaches every listener on it, as the pointer does.
        evolution.Object.GetAll<IPointerListener>().ForEach(listener => listener.OnClick());
        Frame.Step(1f / 60f);

        var notice = Assert.Single(Scenes.FindAll<ROdozUIPopup>(), popup => popup.isShowing);
        Assert.Equal((Shell.Say("undeveloped"), ROdozUIPopup.ButtonType.One), (notice.info.message, notice.info.buttonType));
        // The order counts: the click of the button is heard before the opening of the box.
        Assert.Equal(["Snd_UI_Button_Click", "Snd_SE_Open_Popup"], ear.Heard);
        Assert.False(Shell.Manager.IsShowing(ROdozUIManager.Kind.HeroInfo));
        Assert.True(menu.isShowing);
    }

    [Fact]
    public void CellsAreNamedByTheSortKeyInListOrderAndWriteTheLevelAsTheirLayoutAsks()
    {
        var list = Shell.Manager.Show<ROdozUnitList>(ROdozUIManager.Kind.HeroManagementList)!;
        var small = Cells(list);
        // The heroes differ only in number and check, so Fresh leads and Seen and Other follow.
        Assert.Equal([Fresh, Seen, Other], small.Select(cell => cell.currentUnitSeq));
        var hero = DataManager.instance.UdUnitInfo[Seen];
        Assert.Equal(list.SortButton.GetObjName(hero, hero.gdUnit, true, false), CellOf(list, Seen).Object.Name);
        // The names sort by ordinal comparison into the order of the list, so a grid that arranges
        // its cells by name keeps the sort. A culture's comparison could place them otherwise.
        Assert.Equal(small.Select(cell => cell.Object.Name).Order(StringComparer.Ordinal), small.Select(cell => cell.Object.Name));
        Assert.Equal("Lv.1", Part(CellOf(list, Seen).Object, "Label_Level").Require<Label>().Text);

        list.OnClickTab(Part(list, "Obj_Button_01"));
        Assert.Equal("Lv.1", Part(CellOf(list, Seen).Object, "Label_Level").Require<Label>().Text);
    }

    /// <summary>
    /// The rows are a move between two heroes, a leader who stays while the letter changes, and a
    /// party without a former leader, where 0 names no cell.
    /// </summary>
    [Theory]
    [InlineData(Fresh, Seen, null, "B")]
    [InlineData(Seen, Seen, null, "B")]
    [InlineData(0L, Other, null, "B")]
    public void MovingTheLeaderMarkChangesOnlyTheTwoCellsNamed(long before, long after, string? beforeMark, string afterMark)
    {
        var list = Shell.Manager.Show<ROdozUnitList>(ROdozUIManager.Kind.HeroManagementList)!;
        // Fresh starts with the mark of party 1, "A", so a cell that RefreshLeader should leave
        // alone has something to lose.
        foreach (var cell in Cells(list))
            cell.SetLeader(cell.currentUnitSeq == Fresh, 1);

        list.RefreshLeader(before, after, 2);
        Assert.Equal(afterMark, LeaderMark(CellOf(list, after)));
        // When both numbers name the same hero its cell keeps a mark, so the check for a cleared
        // one applies only to a true move.
        if (before != 0 && before != after)
            Assert.Equal(beforeMark, LeaderMark(CellOf(list, before)));
        foreach (var cell in Cells(list).Where(cell => cell.currentUnitSeq != before && cell.currentUnitSeq != after))
            Assert.Equal(cell.currentUnitSeq == Fresh ? "A" : null, LeaderMark(cell));
    }

    /// <summary>
    /// In Quest and none the number counts through the alphabet, 2 giving B and 5 giving E; 101 in
    /// Dimension gives S and 11 in Arena gives P.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Dimension, 101, "S")]
    [InlineData(GameMode.Arena, 11, "P")]
    [InlineData(GameMode.Quest, 2, "B")]
    [InlineData(GameMode.none, 5, "E")]
    public void TheLeaderQuestionNamesThePartyByTheGameMode(GameMode mode, int partyNumber, string letter)
    {
        Global.SetGameMode(mode);
        Assert.Equal(letter, ROdozUnitInfo_Leader.PartyLetter(partyNumber));
    }

    [Fact]
    public void ConfirmingADimensionLeaderStoresItAndTheMembersAndMovesTheMark()
    {
        // The leader and the party are stored before the list is shown, because the cells draw
        // their marks from them as they are filled.
        ROdozUserSettings.DimensionLeaderUnitSeq = Fresh;
        ROdozUserSettings.SetPartyMembers(Parties.Dimension, [Fresh, Seen, 0, 0, 0]);
        var list = Shell.Manager.Show<ROdozUnitList>(ROdozUIManager.Kind.HeroManagementList)!;
        Assert.Equal("S", LeaderMark(CellOf(list, Fresh)));
        var popup = ROdozUnitInfo_Leader.Layout(100).AddTo(new SceneObject("Root")).Require<ROdozUnitInfo_Leader>();
        (popup.BeforeUnitId, popup.AfterUnitId, popup.PartyNumber) = (Fresh, Seen, Parties.Dimension);

        // The popup was given only the two heroes and the party number, not the list, yet the open
        // list has to follow.
        popup.OnClickOk();
        Assert.Equal(Seen, ROdozUserSettings.DimensionLeaderUnitSeq);
        // Both heroes were members already, so the change of leader leaves the members and their
        // places as they were.
        Assert.Equal([Fresh, Seen, 0, 0, 0], ROdozUserSettings.GetParty(Parties.Dimension));
        Assert.Null(LeaderMark(CellOf(list, Fresh)));
        Assert.Equal("S", LeaderMark(CellOf(list, Seen)));
        // The value in memory is wiped before Load, so Seen can only come back from what the
        // confirmation saved.
        ROdozUserSettings.DimensionLeaderUnitSeq = 0;
        ROdozUserSettings.Load();
        Assert.Equal(Seen, ROdozUserSettings.DimensionLeaderUnitSeq);
    }

    [Fact]
    public void TheLeaderQuestionNeedsBothLeaderSkillsBeforeItShows()
    {
        const int Banner = 9801;
        var data = DataManager.instance;
        // Kind 1 has the leader skill in skill01Id and kind 2 has none. Other is moved to kind 2
        // below, which gives the test one hero who cannot lead.
        data.GdUnitInfo.Set([new GdUnit { id = 1, unitGrade = 1, classType = 1, skill01Id = Banner }, new GdUnit { id = 2, unitGrade = 1 }]);
        data.UdUnitInfo[Other] = data.UdUnitInfo[Other] with { unitId = 2 };
        Global.skillTriggerData[Banner] = new ROdozSkill { id = Banner };
        var popup = ROdozUnitInfo_Leader.Layout(100).AddTo(new SceneObject("Root")).Require<ROdozUnitInfo_Leader>();
        long Shown(string pane) => Part(Part(popup.Object, pane), "Obj_Card").Require<ROdozHeroSlot>().unitSeq;
        static string? Message() => Scenes.FindAll<ROdozUIPopup>().LastOrDefault(box => box.isShowing)?.info.message;
        try
        {
            (popup.BeforeUnitId, popup.AfterUnitId, popup.PartyNumber) = (Fresh, Seen, 2);
            // Fresh and Seen are both of kind 1, so both skills are found and the question shows.
            popup.InitData();
            Assert.True(popup.isShowing);
            Assert.Equal($"{Shell.Say("party_number_alpha")} B", Part(popup.Object, "Label_PartyNumber").Require<Label>().Text);
            Assert.Equal((Fresh, Seen), (Shown("Obj_Before"), Shown("Obj_After")));
            popup.Hide();

            (popup.BeforeUnitId, popup.AfterUnitId) = (Fresh, Other);
            // Other has no leader skill, so the question stays closed and a message box tells the
            // player instead.
            popup.InitData();
            Assert.False(popup.isShowing);
            Assert.Equal(Shell.Say("unit_leaderskill_error"), Message());

            (popup.BeforeUnitId, popup.AfterUnitId) = (Other, 999);
            // No hero has the number 999. InitData sets AfterUnitId to 0, empties both cards and
            // logs an error.
            popup.InitData();
            Assert.Equal(0, popup.AfterUnitId);
            Assert.False(popup.isShowing);
            Assert.Equal((0L, 0L), (Shown("Obj_Before"), Shown("Obj_After")));
            // One error in all, so the refusal for the missing skill before it went to the message
            // box and not to the log.
            Assert.Equal([new LogEntry(LogLevel.Error, "Skill idx Error!")], _log.Where(entry => entry.Level == LogLevel.Error));
        }
        finally
        {
            // Dispose does not touch this global table, so the skill is removed here even when an
            // assertion fails.
            Global.skillTriggerData.Remove(Banner);
        }
    }
}
