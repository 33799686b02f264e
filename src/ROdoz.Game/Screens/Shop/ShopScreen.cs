namespace ROdoz.Game.Screens;

/// <summary>
/// A shop that takes the scene over: its music, its camera, its screens and a top bar; and hands all of it back. Each flag records
/// whether its screen was active when the shop switched it off.
/// </summary>
public abstract class ShopScreen : ROdozUI
{
    public const string MusicName = "Shop";

    static readonly Kind[] Closed =
    [
        Kind.Inventory, Kind.HeroManagementList, Kind.HeroUpgrade, Kind.HeroUpgrade_Effect, Kind.HeroSkill, Kind.HeroInfo, Kind.HeroSide,
        Kind.Obj_ItemUpgrade, Kind.Obj_CraftItem, Kind.Inventory_InvenSide, Kind.Town, Kind.HeroEnhanced, Kind.HeroSell, Kind.Obj_EquipItem,
        Kind.Obj_ItemRefinement, Kind.Obj_ItemUpgradeSelect, Kind.FriendsManagement, Kind.Post,
    ];

    protected bool _uiSubStageInfo, _uiPartyManager, _uiBooster, _uiSpecialStage, _uiDaily, _uiDimension, _uiDimenisonStageInfo;
    protected bool _uiPanelCenter, _uiRaid, _uiMission, _uiFriends, _uiTownInfo, _isFormation, _isPartyEdit, _isArenaLobby;
    protected bool _isArenaPartyEdit, _isSpDungeon, _isEventDungeon, _isEventDungeonCategory, _isSpecialStage_BossDungeon, _isWin, _isLose;

    /// <summary>Whether a top bar was showing when the shop opened.</summary>
    protected bool _uiCommonTop;

    static ROdozUIManager Manager => Shell.Manager;

    public static bool IsTutorialScene => SceneIs("Tutorial");

    public static bool SceneIs(string part) => Scenes.Active.Name.Contains(part);

    /// <summary>The shop's camera: the world map's, else the UI manager's main camera, else the engine's.</summary>
    public static Camera? SceneCamera => Manager.mainCamera ?? Camera.Main;

    /// <summary>False when there is no screen of the kind; else switches its object off, without its hide events, and gives whether it was active.</summary>
    public static bool _CheckUIActiveAndDisable(Kind kind)
    {
        if (Manager.GetUI(kind) is not { } screen)
            return false;

        var wasActive = screen.Object.Active;
        screen.Object.Active = false;
        return wasActive;
    }

    /// <summary>Plays the shop's music, remembering what played before unless that was the shop's own.</summary>
    protected static void PlayMusic(out MusicSet? previous)
    {
        previous = Music.Current;
        if (previous?.Name == MusicName)
        {
            Music.Play(previous);
            previous = null;
            return;
        }

        Music.Play(MusicName);
    }

    /// <summary>Plays the music of before again, unless it plays once through; else stops the music, unless <paramref name="keepsMusic"/>.</summary>
    protected static void RestoreMusic(ref MusicSet? previous, bool keepsMusic)
    {
        if (previous is { PlaysOnce: false } played)
            Music.Play(played);
        else if (!keepsMusic)
            Music.Stop();
        previous = null;
        Sound.StopAll();
    }

    /// <summary>
    /// Hides the screens that a shop closes. A screen that is already inactive is left alone, since its hide events would run again.
    /// </summary>
    public static void HideScreens(params ReadOnlySpan<Kind> alsoClosed) => Shell.HideOpen([.. Closed, .. alsoClosed]);

    public static void DisableCamera()
    {
        if (ROdozWorldMapController.sharedInstance is { } map)
            map.DisableCamera();
        else if (SceneCamera is { } camera)
            camera.Enabled = false;
    }

    public static void EnableCamera(bool enabled = true)
    {
        if (ROdozWorldMapController.sharedInstance is { } map)
            map.EnableCamera();
        else if (SceneCamera is { } camera)
            camera.Enabled = enabled;
    }

    /// <summary>Switches off the screens that stay behind a shop, in the order in which they are remembered.</summary>
    protected void Suspend()
    {
        _isSpecialStage_BossDungeon = _CheckUIActiveAndDisable(Kind.SpecialStage_BossDungeon);
        _isSpDungeon = _CheckUIActiveAndDisable(Kind.SPDungeon);
        _uiSubStageInfo = _CheckUIActiveAndDisable(Kind.SubStageInfo);
        _uiPartyManager = _CheckUIActiveAndDisable(Kind.PartyManager);
        _uiBooster = _CheckUIActiveAndDisable(Kind.Booster);
        _uiSpecialStage = _CheckUIActiveAndDisable(Kind.SpecialStage);
        _uiDaily = _CheckUIActiveAndDisable(Kind.DailyDungeon);
        _uiDimension = _CheckUIActiveAndDisable(Kind.Dimension);
        _uiDimenisonStageInfo = _CheckUIActiveAndDisable(Kind.Dimension_StageInfo);
        _uiPanelCenter = _CheckUIActiveAndDisable(Kind.Panel_Center);
        _uiRaid = _CheckUIActiveAndDisable(Kind.Raid);
        _uiMission = _CheckUIActiveAndDisable(Kind.Mission);
        _uiFriends = _CheckUIActiveAndDisable(Kind.FriendsManagement);
        _isFormation = _CheckUIActiveAndDisable(Kind.PartyManager_ChangeFormation);
        _isPartyEdit = _CheckUIActiveAndDisable(Kind.PartyManager_PartyManagerEdit);
        _isArenaLobby = _CheckUIActiveAndDisable(Kind.Arena_Lobby);
        _isArenaPartyEdit = _CheckUIActiveAndDisable(Kind.Arena_PartyEdit);
        _uiTownInfo = _CheckUIActiveAndDisable(Kind.TownInfo);
        _isWin = _CheckUIActiveAndDisable(Kind.Battle_Win);
        _isLose = _CheckUIActiveAndDisable(Kind.Battle_Lose);
        _isEventDungeon = _CheckUIActiveAndDisable(Kind.EventDungeon);
        _isEventDungeonCategory = _CheckUIActiveAndDisable(Kind.EventDungeonCategory);
    }

    /// <summary>Switches the remembered screens on again, but for the mission board and the friends, which come after the top bar.</summary>
    protected void Restore()
    {
        if (_isSpDungeon && Manager.GetUI(Kind.SPDungeon) is { } spDungeon)
        {
            (spDungeon as ROdozSpDungeon)?.CommonTopRefresh();
            spDungeon.Object.Active = true;
        }

        (bool Flag, Kind Kind)[] activated =
        [
            (_isSpecialStage_BossDungeon, Kind.SpecialStage_BossDungeon), (_uiSubStageInfo, Kind.SubStageInfo),
            (_uiPartyManager, Kind.PartyManager), (_uiBooster, Kind.Booster), (_uiSpecialStage, Kind.SpecialStage),
            (_uiDaily, Kind.DailyDungeon), (_uiDimension, Kind.Dimension), (_uiDimenisonStageInfo, Kind.Dimension_StageInfo),
            (_uiPanelCenter, Kind.Panel_Center), (_uiRaid, Kind.Raid), (_isFormation, Kind.PartyManager_ChangeFormation),
            (_isPartyEdit, Kind.PartyManager_PartyManagerEdit), (_isArenaLobby, Kind.Arena_Lobby), (_isArenaPartyEdit, Kind.Arena_PartyEdit),
            (_uiTownInfo, Kind.TownInfo), (_isWin, Kind.Battle_Win), (_isLose, Kind.Battle_Lose),
        ];
        foreach (var (flag, kind) in activated)
            Activate(flag, kind);
        if (_isEventDungeon)
            Manager.GetUI(Kind.EventDungeon)?.SetActive(true);
        if (_isEventDungeonCategory)
            Manager.GetUI(Kind.EventDungeonCategory)?.SetActive(true);
    }

    protected void RestoreMissionAndFriends()
    {
        Activate(_uiMission, Kind.Mission);
        Activate(_uiFriends, Kind.FriendsManagement);
    }

    /// <summary>Remembers whether a top bar shows, and shows one outside the tutorial when none does.</summary>
    protected void ShowTopBar()
    {
        _uiCommonTop = ROdozCommonTopUI.Current is { isShowing: true };
        if (!_uiCommonTop && Global.gameMode != GameMode.Tutorial)
            Manager.Show(Kind.CommonTopAdventure);
    }

    /// <summary>The mission banner, but in the town not while the potion lesson is due.</summary>
    public static void ShowMissionBanner()
    {
        var user = DataManager.instance.UdUserInfo;
        var isLessonDue = user.unitGambleCount >= 2 && !user.IsCompletedConditionalTutorial(TutorialFlags.Potion);
        if (SceneIs("Main") || (SceneIs("Town") && !isLessonDue))
            Manager.Show(Kind.Mission_MissionClear);
    }

    static void Activate(bool flag, Kind kind)
    {
        if (flag && Manager.GetUI(kind) is { } screen)
            screen.Object.Active = true;
    }
}
