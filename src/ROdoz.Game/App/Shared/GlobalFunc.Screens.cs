/*
 * Restores the screen remembered before a battle and runs a chain of popups for newly opened
 * contents. ShowOpenContent turns the bits of Global.openContents into an ordered list and reports
 * them to RankUpAnnouncement; _OpenContentPopup takes the first entry, lets a tutorial run before
 * it if one is hooked in, and _OutputOpenPopup shows it. Confirming a popup passes the rest of the
 * list back to _OpenContentPopup until it is empty, while entering a content, or confirming the
 * intrusion one, ends the chain. The pending state lives in static fields of Global, so it
 * outlasts a scene change.
 */
namespace ROdoz.Game.App;

// Coming back from a battle: reopening the screen that the player left, and announcing the contents that a new rank has opened.
partial class GlobalFunc
{
    /// <summary>The screen of each announced content, and whether its popup offers a way in.</summary>
    static readonly Dictionary<OpenContents, (Kind Screen, bool IsEnter)> Targets = new()
    {
        [OpenContents.SpDungeon] = (Kind.SPDungeon, true),
        [OpenContents.BossDungeon] = (Kind.SpecialStage_BossDungeon, true),
        [OpenContents.Dimension] = (Kind.Dimension, true),
        [OpenContents.Raid] = (Kind.Raid, true),
        [OpenContents.Arena] = (Kind.Arena_Lobby, true),
        [OpenContents.Intrusion] = (Kind.None, false),
        [OpenContents.Chatting] = (Kind.None, false),
    };

    /// <summary>Every content at once, for an answer that drops the rest of the announcements.</summary>
    const int AllContents = ~0;

    static ROdozUIManager UI => ROdozUIManager.Inst;

    /// <summary>
    /// Null when the world buttons are not there, so callers must use it conditionally.
    /// </summary>
    static ROdozCtrlBtn? WorldButtons => UI.GetUI<ROdozCtrlBtn>(Kind.Obj_WorldButton);

    public static void GoTutorialBattle()
    {
        Global.SetGameMode(GameMode.Tutorial);
        Global.selectedBattleFriend = default;
        Global.InitStageVariables();
        // Set after InitStageVariables, so these values stand whatever that call leaves behind.
        Global.skillAuto = Global.speed2x = Global.scenarioOn = Global.isHoldMove = false;
        (Global.partyFormationId, Global.leaderUnitSeq) = (0, 0);
        SceneManager.NextScene("TutorialBattle", "Loading");
    }

    /// <summary>Brings the world map's intrusion button up to date, when the world map is up.</summary>
    public static void RefreshIntrusionButton() => WorldButtons?.intrusion?.SetIntrusionData();

    /// <summary>Reopens the screen remembered in <see cref="Global.mainUIState"/>, and tells whether there was one.</summary>
    public bool ShowStartUI()
    {
        // These two states have no screen to reopen; the state is left as it is.
        if (Global.mainUIState is MainUIState.None or MainUIState.SubStageQuest)
            return false;

        Reopen(Global.mainUIState);
        // Forgetting the state makes the reopening happen once; otherwise each later call would
        // show the same screen again.
        Global.mainUIState = MainUIState.None;
        return true;
    }

    /// <summary>Announces the newly opened contents one after another, on the world map only, and tells whether there are any.</summary>
    public bool ShowOpenContent()
    {
        if (Global.openContents == 0)
            return false;

        var ranks = new UnlockRanks(
            Rank(GdDungeonLimitedRank.DungeonType.Boss), Rank(GdDungeonLimitedRank.DungeonType.Arena),
            Rank(GdDungeonLimitedRank.DungeonType.Dimension), Rank(GdDungeonLimitedRank.DungeonType.Intrusion),
            Rank(GdDungeonLimitedRank.DungeonType.Raid), GdSpecialDungeonSchedule.GetMinLv());
        // Leaving here keeps Global.openContents untouched, so the announcements wait for a call
        // made in the Main scene.
        if (Scenes.Active.Name != "Main")
            return false;

        // The sequence is lazy; the list runs it once, although it is folded, counted and later
        // sliced.
        var queue = Announcements(Global.openContents, ranks).ToList();
        // Clears every bit, including those of contents that the server has switched off, which
        // are therefore dropped without an announcement.
        Global.openContents = 0;
        // Combines the queued contents into one mask: BossDungeon (2) and Arena (64) give 66. It
        // is reported before the first popup, whose buttons then report their contents as
        // announced.
        RankUpAnnouncement.Announcing(queue.Aggregate(0, (contents, entry) => contents | (int)entry.openContent));
        _OpenContentPopup(queue);
        return queue.Count > 0;

        static int Rank(GdDungeonLimitedRank.DungeonType type) => GdDungeonLimitedRank.GetData(type).limitedRank;
    }

    static void Reopen(MainUIState state)
    {
        switch (state)
        {
            case MainUIState.SubStageDaily:
                UI.Show(Kind.SPDungeon, true);
                break;
            case MainUIState.SubStageJewel:
                UI.Show<ROdozSpDungeon>(Kind.SPDungeon, true)?.OnClickTab(SPDungeonType.Jewel, true);
                break;
            case MainUIState.SubStageRaid:
                UI.Show(Kind.Raid, true);
                break;
            case MainUIState.SubStageDimension:
                // The flag is static, so it can be set before the screen is shown.
                ROdozDimensionUI.ignoresTweenOnShow = true;
                UI.Show(Kind.Dimension, true);
                break;
            case MainUIState.SubStageWorldMap:
                WorldButtons?.ChangeCamera(ROdozCtrlBtn.CAM.Cam2D, int.MaxValue);
                break;
            case MainUIState.Intrude:
                RefreshIntrusionButton();
                break;
            case MainUIState.BossDungeon:
                UI.Show(Kind.SpecialStage_BossDungeon, true);
                break;
            case MainUIState.EventDungeon:
                UI.Show(Kind.EventDungeonCategory, true);
                // The category screen is already up; the event's own screen goes on top only if
                // the remembered quest has a non-zero stageId.
                if (Data.GdQuestInfo[Global.GetModeStageID(GameMode.EventDungeon)].stageId is var scheduleId and not 0)
                    UI.Show<ROdozEventDungeonInfo>(Kind.EventDungeon, true)?.Set(scheduleId);
                break;
            case MainUIState.Arena:
                UI.Show(Kind.Arena_Lobby, true);
                break;
        }
    }

    /// <summary>The pending announcements whose content the server has not switched off, in the order shown.</summary>
    static IEnumerable<tagOpenContentInfo> Announcements(int pending, UnlockRanks ranks)
    {
        // The order of these tests is the order of the popups, not that of the bits: a mask of 66
        // announces the boss dungeon, then the arena.
        if (Pends(OpenContents.BossDungeon) && Data.CheckOpenContent(UdEventDungeon.Contents.boss))
            yield return Entry(OpenContents.BossDungeon, "special_boss_dungeon", "open_content_bossdungeon", ranks.Boss);
        // Chatting, like Intrusion below, is announced without asking for a server switch.
        if (Pends(OpenContents.Chatting))
            yield return Entry(OpenContents.Chatting, "open_content_open_chatting", "open_content_chatting", Global.MIN_CHAT_RANK);
        if (Pends(OpenContents.Arena) && Data.CheckOpenContent(UdEventDungeon.Contents.arena))
            yield return Entry(OpenContents.Arena, "arena", "open_content_arena", ranks.Arena);
        if (Pends(OpenContents.Dimension) && Data.CheckOpenContent(UdEventDungeon.Contents.dimension))
            yield return Entry(OpenContents.Dimension, "75", "open_content_dimension", ranks.Dimension);
        if (Pends(OpenContents.Intrusion))
            yield return Entry(OpenContents.Intrusion, "intrusion", "open_content_intrusion", ranks.Intrusion);
        if (Pends(OpenContents.Raid) && Data.CheckOpenContent(UdEventDungeon.Contents.raid))
            yield return Entry(OpenContents.Raid, "special_raid", "open_content_raid", ranks.Raid);
        if (Pends(OpenContents.SpDungeon) && Data.CheckOpenContent(UdEventDungeon.Contents.dailydungeon))
            yield return Entry(OpenContents.SpDungeon, "special_dungeon", "open_content_spdungeon", ranks.SpDungeon);

        bool Pends(OpenContents content) => (pending & (int)content) != 0;

        static tagOpenContentInfo Entry(OpenContents content, string titleKey, string textKey, int rank) =>
            new(LocalizationManager.GT_Etc(titleKey), string.Format(LocalizationManager.GT_Etc(textKey), rank), content);
    }

    /// <summary>Shows the first entry, after whatever the tutorial wants to play before it.</summary>
    public void _OpenContentPopup(List<tagOpenContentInfo> list)
    {
        // An empty list ends the chain.
        if (list is not [var first, ..])
            return;

        // A content missing from Targets stops the whole chain, so a new kind of announcement
        // needs an entry there too.
        if (!Targets.TryGetValue(first.openContent, out var target))
        {
            Log.Error($"{first.openContent}");
            return;
        }

        if (Global.actionStart is null)
        {
            _OutputOpenPopup(list, target.Screen, target.IsEnter);
            return;
        }

        // Assigned before actionStart is called, so that a tutorial which finishes at once already
        // finds its continuation.
        Global.actionEnd = () =>
        {
            // Removes itself first, so it runs once and cannot replay this popup after a later
            // tutorial.
            Global.actionEnd = null;
            _OutputOpenPopup(list, target.Screen, target.IsEnter);
        };
        Global.actionStart(first.openContent);
    }

    /// <summary>
    /// Needs a non-empty list, as _OpenContentPopup ensures; only its first entry is shown, and the
    /// others travel on in the button handlers.
    /// </summary>
    public void _OutputOpenPopup(List<tagOpenContentInfo> list, Kind kind, bool isEnter)
    {
        var (title, text, content) = list[0];
        WorldButtons?.SetOpenLockAni(content);
        // Without a popup there is no button to continue from, so the remaining entries are not
        // shown.
        if (UI.Show<ROdozOpenContents>(Kind.Obj_PopupOpenContents, true) is not { } popup)
            return;

        popup.SetCurrentContents(content);
        var ok = LocalizationManager.GT_Etc("ok");
        if (isEnter)
        {
            popup.Set(title, text, ok, () =>
            {
                // Clears this bit alone, so other bits set since ShowOpenContent emptied the field
                // stay pending.
                Global.openContents &= ~(int)content;
                RankUpAnnouncement.Announced((int)content);
                GoOnOnceClosed(popup, list[1..]);
            }, LocalizationManager.GT_Etc("open_content"), () =>
            {
                // The player leaves for the content, so the entries still queued are marked as
                // announced instead of being shown.
                RankUpAnnouncement.Announced(AllContents);
                Enter(content, kind);
            });
            return;
        }

        popup.Set(title, text, ok, () =>
        {
            // Of the contents without an enter button, Chatting goes on to the next entry, while
            // Intrusion acts as an entrance and ends the chain.
            if (content != OpenContents.Intrusion)
            {
                RankUpAnnouncement.Announced((int)content);
                GoOnOnceClosed(popup, list[1..]);
                return;
            }

            RankUpAnnouncement.Announced(AllContents);

            if (WorldButtons is { } buttons)
            {
                buttons.OnClickIntrusion();
                buttons.SetOpenContents();
            }
        }, null, null);
    }

    /// <summary>The popup closes itself after its handler, and would take the next announcement with it.</summary>
    void GoOnOnceClosed(ROdozUI popup, List<tagOpenContentInfo> rest)
    {
        // Checks again through a zero-delay callback for as long as the popup is showing, then
        // opens the next one.
        if (popup.isShowing)
            popup.After(0f, () => GoOnOnceClosed(popup, rest));
        else
            _OpenContentPopup(rest);
    }

    /// <summary>Goes to a content, which ends the series of announcements.</summary>
    static void Enter(OpenContents content, Kind kind)
    {
        // Dimension is entered through its world button rather than by showing the screen
        // directly.
        if (content == OpenContents.Dimension)
            WorldButtons?.OnClickDimension();
        else
            UI.Show(kind, true);
        // Runs for either route, after the screen has been requested.
        WorldButtons?.SetOpenContents();
    }

    /// <summary>The ranks that the announcements name, read before they are built.</summary>
    readonly record struct UnlockRanks(int Boss, int Arena, int Dimension, int Intrusion, int Raid, int SpDungeon);

    /// <summary>One announcement waiting to be shown.</summary>
    public readonly record struct tagOpenContentInfo(string title, string text, OpenContents openContent);
}
