/*
 * Cover and Uncover form a pair around the time a shop is open. Cover records the music, the
 * enabled camera, the active screens and whether a top bar showed, and Uncover reads those fields
 * to undo only what Cover changed. A second Cover overwrites the record, so each needs its Uncover
 * first.
 */
namespace ROdoz.Game.Screens;

/// <summary>Takes the scene over for a shop: its music, its camera, its screens and a top bar; and hands all of it back.</summary>
sealed class ShopCover
{
    public const string MusicName = "Shop";

    static readonly Kind[] Closed =
    [
        Kind.Inventory, Kind.HeroManagementList, Kind.HeroUpgrade, Kind.HeroUpgrade_Effect, Kind.HeroSkill, Kind.HeroInfo, Kind.HeroSide,
        Kind.Obj_ItemUpgrade, Kind.Obj_CraftItem, Kind.Inventory_InvenSide, Kind.Town, Kind.HeroEnhanced, Kind.HeroSell, Kind.Obj_EquipItem,
        Kind.Obj_ItemRefinement, Kind.Obj_ItemUpgradeSelect, Kind.FriendsManagement, Kind.Post,
    ];

    /// <summary>
    /// Unlike the closed kinds, these are only switched off, and come back in Uncover if they were
    /// active.
    /// </summary>
    static readonly Kind[] Suspended =
    [
        Kind.SPDungeon, Kind.SpecialStage_BossDungeon, Kind.SubStageInfo, Kind.PartyManager, Kind.Booster, Kind.SpecialStage,
            Kind.DailyDungeon,
        Kind.Dimension, Kind.Dimension_StageInfo, Kind.Panel_Center, Kind.Raid, Kind.PartyManager_ChangeFormation,
        Kind.PartyManager_PartyManagerEdit, Kind.Arena_Lobby, Kind.Arena_PartyEdit, Kind.TownInfo, Kind.Battle_Win, Kind.Battle_Lose,
        Kind.EventDungeon, Kind.EventDungeonCategory, Kind.Mission, Kind.FriendsManagement,
    ];

    List<ROdozUI> _suspended = [];
    MusicSet? _music;
    Camera? _camera;
    bool _hadTopBar, _isCovering;

    public static bool IsTutorialScene => SceneIs("Tutorial");

    public static bool SceneIs(string part) => Scenes.Active.Name.Contains(part);

    public void Cover(Kind otherShop, params ReadOnlySpan<Kind> alsoClosed)
    {
        var manager = Shell.Manager;
        Shell.HideOpen([.. Closed, .. alsoClosed]);
        _isCovering = true;
        // Null when the shop's own tune was already playing, so Uncover won't take it for the
        // music to go back to.
        _music = Music.Current?.Name == MusicName ? null : Music.Current;
        Music.Play(MusicName);

        if (ROdozWorldMapController.sharedInstance is { } map)
            map.DisableCamera();
        else if ((_camera = (manager.mainCamera ?? Camera.Main) is { Enabled: true } camera ? camera : null) != null)
            _camera.Enabled = false;

        // The list is filled before anything is switched off, and holds only active screens; one
        // that was hidden beforehand stays hidden after Uncover.
        _suspended = [.. Suspended.Append(otherShop).Select(manager.GetUI).OfType<ROdozUI>().Where(screen => screen.Object.Active)];
        _suspended.ForEach(screen => screen.Object.Active = false);

        _hadTopBar = ROdozCommonTopUI.Current is { isShowing: true };
        if (!_hadTopBar && Global.gameMode != GameMode.Tutorial)
            manager.Show(Kind.CommonTopAdventure);
    }

    public void Uncover()
    {
        // Makes a repeated call, or one without a Cover, do nothing.
        if (!_isCovering)
            return;

        _isCovering = false;
        // With another shop underneath, the map's camera stays off and the music is not stopped,
        // since that shop still covers the scene.
        var returnsToShop = _suspended.Exists(screen => screen.kind is Kind.Shop or Kind.Shop_Item);
        if (_music is { PlaysOnce: false })
            Music.Play(_music);
        else if (!returnsToShop)
            Music.Stop();
        Sound.StopAll();

        if (!returnsToShop)
            ROdozWorldMapController.sharedInstance?.EnableCamera();
        if (_camera != null)
            _camera.Enabled = true;

        foreach (var screen in _suspended.Where(screen => screen != null))
        {
            (screen as ROdozSpDungeon)?.CommonTopRefresh();
            screen.SetActive(true);
        }

        // A bar that showed before Cover is left alone.
        if (!_hadTopBar && Global.gameMode != GameMode.Tutorial)
            Shell.HideOpen(Kind.Common_CommonTop, Kind.CommonTopAdventure);
        ShowMissionBanner();
    }

    /// <summary>In the town the potion lesson comes first, once it is due.</summary>
    static void ShowMissionBanner()
    {
        var user = DataManager.instance.UdUserInfo;
        // With two gambles and the potion flag unset, the town shows no banner; with one gamble it
        // does.
        var isLessonDue = user.unitGambleCount >= 2 && !user.IsCompletedConditionalTutorial(TutorialFlags.Potion);
        if (SceneIs("Main") || (SceneIs("Town") && !isLessonDue))
            Shell.Manager.Show(Kind.Mission_MissionClear);
    }
}
