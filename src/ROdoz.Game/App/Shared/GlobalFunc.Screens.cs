namespace ROdoz.Game.App;

// Coming back from a battle: reopening the screen that the player left, and announcing the contents that a new rank has opened.
partial class GlobalFunc
{
    static readonly Dictionary<OpenContents, Kind> ShortcutScreens = new()
    {
        [OpenContents.SpDungeon] = Kind.SPDungeon,
        [OpenContents.BossDungeon] = Kind.SpecialStage_BossDungeon,
        [OpenContents.Dimension] = Kind.Dimension,
        [OpenContents.Raid] = Kind.Raid,
        [OpenContents.Arena] = Kind.Arena_Lobby,
    };

    static ROdozUIManager UI => ROdozUIManager.Inst;

    static ROdozCtrlBtn? WorldButtons => UI.GetUI<ROdozCtrlBtn>(Kind.Obj_WorldButton);

    public static void GoTutorialBattle()
    {
        Global.SetGameMode(GameMode.Tutorial);
        Global.selectedBattleFriend = default;
        Global.InitStageVariables();
        Global.skillAuto = Global.speed2x = Global.scenarioOn = Global.isHoldMove = false;
        (Global.partyFormationId, Global.leaderUnitSeq) = (0, 0);
        SceneManager.NextScene("TutorialBattle", "Loading");
    }

    /// <summary>Brings the world map's intrusion button up to date, when the world map is up.</summary>
    public static void RefreshIntrusionButton() => WorldButtons?.intrusion?.SetIntrusionData();

    /// <summary>Reopens the screen remembered in <see cref="Global.mainUIState"/>, and tells whether there was one.</summary>
    public bool ShowStartUI()
    {
        if (Global.mainUIState is MainUIState.None or MainUIState.SubStageQuest)
            return false;

        Reopen(Global.mainUIState);
        Global.mainUIState = MainUIState.None;
        return true;
    }

    /// <summary>Announces the newly opened contents one after another, on the world map only, and tells whether there are any.</summary>
    public bool ShowOpenContent()
    {
        if (Global.openContents == 0 || Scenes.Active.Name != "Main")
            return false;

        var queue = Announcements().Where(entry => (Global.openContents & (int)entry.openContent) != 0).ToList();
        Global.openContents = 0;
        _OpenContentPopup(queue);
        return queue.Count > 0;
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
                if (Data.GdQuestInfo[Global.GetModeStageID(GameMode.EventDungeon)].stageId is var scheduleId and not 0)
                    UI.Show<ROdozEventDungeonInfo>(Kind.EventDungeon, true)?.Set(scheduleId);
                break;
            case MainUIState.Arena:
                UI.Show(Kind.Arena_Lobby, true);
                break;
        }
    }

    /// <summary>Every announcement whose content the server has not switched off, in the order shown.</summary>
    static IEnumerable<tagOpenContentInfo> Announcements()
    {
        if (Data.CheckOpenContent(UdEventDungeon.Contents.boss))
            yield return Entry(
                OpenContents.BossDungeon, "special_boss_dungeon", "bossdungeon", Rank(GdDungeonLimitedRank.DungeonType.Boss));
        yield return Entry(OpenContents.Chatting, "open_content_open_chatting", "chatting", Global.MIN_CHAT_RANK);
        if (Data.CheckOpenContent(UdEventDungeon.Contents.arena))
            yield return Entry(OpenContents.Arena, "arena", "arena", Rank(GdDungeonLimitedRank.DungeonType.Arena));
        if (Data.CheckOpenContent(UdEventDungeon.Contents.dimension))
            yield return Entry(OpenContents.Dimension, "75", "dimension", Rank(GdDungeonLimitedRank.DungeonType.Dimension));
        yield return Entry(OpenContents.Intrusion, "intrusion", "intrusion", Rank(GdDungeonLimitedRank.DungeonType.Intrusion));
        if (Data.CheckOpenContent(UdEventDungeon.Contents.raid))
            yield return Entry(OpenContents.Raid, "special_raid", "raid", Rank(GdDungeonLimitedRank.DungeonType.Raid));
        if (Data.CheckOpenContent(UdEventDungeon.Contents.dailydungeon))
            yield return Entry(OpenContents.SpDungeon, "special_dungeon", "spdungeon", GdSpecialDungeonSchedule.GetMinLv());

        static int Rank(GdDungeonLimitedRank.DungeonType type) => GdDungeonLimitedRank.GetData(type).limitedRank;

        static tagOpenContentInfo Entry(OpenContents content, string titleKey, string textName, int rank) =>
            new(LocalizationManager.GT_Etc(titleKey), string.Format(LocalizationManager.GT_Etc($"open_content_{textName}"), rank), content);
    }

    /// <summary>Shows the first entry, after whatever the tutorial wants to play before it.</summary>
    static void _OpenContentPopup(List<tagOpenContentInfo> list)
    {
        if (list is not [var first, ..])
            return;

        if (Global.actionStart is null)
        {
            _OutputOpenPopup(list);
            return;
        }

        Global.actionEnd = () =>
        {
            Global.actionEnd = null;
            _OutputOpenPopup(list);
        };
        Global.actionStart(first.openContent);
    }

    static void _OutputOpenPopup(List<tagOpenContentInfo> list)
    {
        var (title, text, content) = list[0];
        WorldButtons?.SetOpenLockAni(content);
        if (UI.Show<ROdozOpenContents>(Kind.Obj_PopupOpenContents, true) is not { } popup)
            return;

        var hasShortcut = ShortcutScreens.ContainsKey(content);
        Action ok = content == OpenContents.Intrusion
            ? () => Enter(content)
            : () => popup.After(0f, () => GoOnOnceClosed(popup, list[1..]));
        popup.SetCurrentContents(content);
        popup.Set(
            title, text, LocalizationManager.GT_Etc("ok"), ok,
            hasShortcut ? LocalizationManager.GT_Etc("open_content") : null, hasShortcut ? () => Enter(content) : null);
    }

    /// <summary>The popup closes itself after its handler, and would take the next announcement with it.</summary>
    static void GoOnOnceClosed(ROdozUI popup, List<tagOpenContentInfo> rest)
    {
        if (popup.isShowing)
            popup.After(0f, () => GoOnOnceClosed(popup, rest));
        else
            _OpenContentPopup(rest);
    }

    /// <summary>Goes to a content, which ends the series of announcements.</summary>
    static void Enter(OpenContents content)
    {
        if (content == OpenContents.Dimension)
            WorldButtons?.OnClickDimension();
        else if (content == OpenContents.Intrusion)
            WorldButtons?.OnClickIntrusion();
        else
            UI.Show(ShortcutScreens[content], true);
        WorldButtons?.SetOpenContents();
    }

    /// <summary>One announcement waiting to be shown.</summary>
    public readonly record struct tagOpenContentInfo(string title, string text, OpenContents openContent);
}
