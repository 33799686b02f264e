/*
 * Drives three entry points of GlobalFunc: ShowStartUI, ShowOpenContent and the overloads of
 * GetLiveString. They take their input from static state in Global and DataManager, which each
 * test fills first, and the results are read back from that state, from the window manager or from
 * the returned text. The constructor registers templates and mounts the built-in content over a
 * data folder of its own. Dispose resets the shared state, because it would otherwise leak into
 * the next test.
 */
using Tolvane;
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.UI;
using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;

namespace ROdoz.Game.Tests;

/// <summary>What the world map does on the way back from a battle, and the chat's notices of what players obtained.</summary>
public sealed class ReturnFromBattleTests : IDisposable
{
    /// <summary>
    /// One id serves both the row in the quest table and the stage set in Global, so the quest in
    /// play can be looked up.
    /// </summary>
    const int EventQuest = 990301;

    // An announcement crosses off what it owes in the player's settings, which are kept in the data folder beside the shipped
    // configuration.
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-data-");

    static DataManager Data => DataManager.instance;

    public ReturnFromBattleTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
    }

    /// <summary>
    /// The fields reset here are static and outlive the test object. A test that fills another
    /// table has to empty it itself.
    /// </summary>
    public void Dispose()
    {
        Global.mainUIState = MainUIState.None;
        (Global.openContents, Global.actionStart, Global.actionEnd, Data.openContentButton) = (0, null, null, null);
        Data.GdQuestInfo.Set([]);
        Scenes.CloseAll();
        _data.Delete(recursive: true);
    }

    /// <summary>
    /// A handled state returns true and falls back to None, and the first row shows that None opens
    /// nothing, so a second call would do nothing. SubStageQuest is not handled here and stays as
    /// it was. SubStageWorldMap and Intrude count as reopened although none of the watched windows
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(MainUIState.None, false, MainUIState.None, new Kind[0])]
    [InlineData(MainUIState.SubStageQuest, false, MainUIState.SubStageQuest, new Kind[0])]
    [InlineData(MainUIState.EventDungeon, true, MainUIState.None, new[] { Kind.EventDungeonCategory })]
    [InlineData(MainUIState.SubStageWorldMap, true, MainUIState.None, new Kind[0])]
    [InlineData(MainUIState.Intrude, true, MainUIState.None, new Kind[0])]
    public void The_screen_left_for_a_battle_opens_again_once(MainUIState left, bool reopens, MainUIState after, Kind[] opened)
    {
        // The event quest names no schedule, so only the list of event dungeons opens.
        Data.GdQuestInfo.Set([new GdQuest { id = EventQuest, stageId = 0 }]);
        Global.SetModeStageID(GameMode.EventDungeon, EventQuest);
        Global.mainUIState = left;

        Assert.Equal(reopens, GlobalFunc.GetInstance().ShowStartUI());

        Assert.Equal(after, Global.mainUIState);
        // Only these six windows are looked at, so an empty expectation does not mean that no
        // window at all is open. Expected kinds must be listed in this order, since the sequences
        // are compared item by item.
        Kind[] watched = [Kind.Arena_Lobby, Kind.EventDungeonCategory, Kind.EventDungeon, Kind.SPDungeon, Kind.Raid, Kind.Dimension];
        Assert.Equal(opened, watched.Where(Shell.Manager.IsShowing));
    }

    /// <summary>
    /// A unit wins over an item, and an item over equipment. The first row carries a unit and an
    /// item and names the unit Aria; the second has unit id 0 and names Herb in white without
    /// stars, despite its grades of 4 and 6. In the third, equipment of grade 6 shows five stars,
    /// and its expected name is empty.
    /// </summary>
    [Theory]
    [InlineData(990401, 3, 990402, "", 0, "Aria", "00a2ff", "★3")]
    [InlineData(0, 4, 990402, "sword", 6, "Herb", "ffffff", "")]
    [InlineData(0, 0, 0, "sword", 6, "", "ec3436", "★5")]
    [InlineData(0, 0, 0, "", 5, "", "ffffff", "")]
    public void A_live_notice_names_the_thing_in_the_colour_of_its_grade_with_at_most_five_stars(
        int unitId, int unitGrade, int itemId, string equipName, int equipGrade, string name, string colour, string stars)
    {
        Data.GdUnitInfo.Set([new GdUnit { id = 990401, unitName = "Aria" }]);
        Data.GdItemInfo.Set([new GdItem { id = 990402, name = "Herb" }]);
        // Dispose empties only the quest table, so these two are emptied here even when the
        // assertion fails.
        try
        {
            var news = new BroadcastChatChannel
            {
                nickname = "Mira",
                getPlace = "shop",
                unitId = unitId,
                unitGrade = unitGrade,
                itemId = itemId,
                equipName = equipName,
                equipGrade = equipGrade,
            };

            // The sentence and the place come from the same text table as the result, so this pins
            // the arguments and their order, not the wording.
            var expected = string.Format(LocalizationManager.GT_Etc("chat_live_get_message"), "Mira", LocalizationManager.GT_Etc("shop"), colour, name, stars);
            Assert.Equal(expected, GlobalFunc.GetLiveString(news));
        }
        finally
        {
            Data.GdUnitInfo.Set([]);
            Data.GdItemInfo.Set([]);
        }
    }

    [Fact]
    public void An_intrusion_notice_names_who_calls_and_no_invitation_gives_no_text()
    {
        // The cast chooses the overload for an intrusion.
        Assert.Equal("", GlobalFunc.GetLiveString((InviteIntrusion?)null));
        Assert.Equal(string.Format(LocalizationManager.GT_Etc("chat_live_intrusion_message"), "Mira"),
            GlobalFunc.GetLiveString(new InviteIntrusion { nickname = "Mira" }));
    }

    /// <summary>
    /// In Town the pending flag must survive the call, so that the announcement can still come
    /// later. In Main a content with no open button is crossed off without a popup, which leaves 0.
    /// </summary>
    [Fact]
    public void Announcements_wait_for_the_world_map_and_drop_a_content_that_the_server_keeps_closed()
    {
        Global.openContents = (int)OpenContents.Chatting;
        Scenes.Active = new Scene("Town");
        Assert.False(GlobalFunc.GetInstance().ShowOpenContent());
        Assert.Equal((int)OpenContents.Chatting, Global.openContents);

        Scenes.Active = new Scene("Main");
        Global.openContents = (int)OpenContents.BossDungeon;
        Assert.False(GlobalFunc.GetInstance().ShowOpenContent());
        Assert.Equal(0, Global.openContents);
        Assert.False(Shell.Manager.IsShowing(Kind.Obj_PopupOpenContents));
    }

    /// <summary>
    /// Two contents are pending, but one call starts the story of Chatting alone. Chatting is
    /// announced although the button list names only the raid.
    /// </summary>
    [Fact]
    public void The_story_before_an_announcement_holds_the_popup_until_it_ends()
    {
        Scenes.Active = new Scene("Main");
        List<OpenContents> stories = [];
        Global.actionStart = stories.Add;
        Global.openContents = (int)(OpenContents.Chatting | OpenContents.Raid);
        Data.openContentButton = [new() { contentName = "raid", isOpen = "Y" }];

        Assert.True(GlobalFunc.GetInstance().ShowOpenContent());
        Assert.Equal([OpenContents.Chatting], stories);
        Assert.False(Shell.Manager.IsShowing(Kind.Obj_PopupOpenContents));

        // ShowOpenContent has left its continuation in actionEnd. Calling it plays the part of the
        // story's end: it clears itself and opens the popup, whose title must still be that of
        // Chatting.
        Global.actionEnd!();
        Assert.Null(Global.actionEnd);
        var popup = Shell.Loaded<ROdozOpenContents>(Kind.Obj_PopupOpenContents);
        Assert.True(Shell.Manager.IsShowing(Kind.Obj_PopupOpenContents));
        var title = popup!.Object.Descendants().First(part => part.Name == "Label_Title").Require<Label>();
        Assert.Equal(LocalizationManager.GT_Etc("open_content_open_chatting"), title.Text);
    }
}
