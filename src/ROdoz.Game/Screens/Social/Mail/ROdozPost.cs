namespace ROdoz.Game.Screens;

/// <summary>The mailbox: the lobby's top bar over the mail list.</summary>
public sealed class ROdozPost : ROdozUI
{
    const int Depth = 1450;
    const float StageFadeSeconds = 0.3f;

    static readonly Kind[] ScreensBeneath =
    [
        Kind.Obj_ItemUpgrade, Kind.Panel_Center, Kind.Inventory, Kind.Obj_ItemUpgradeSelect, Kind.Inventory_InvenSide,
        Kind.HeroManagementList, Kind.HeroSide, Kind.HeroSell, Kind.SpecialStage, Kind.HeroUpgrade, Kind.HeroUpgrade_Effect,
        Kind.Shop, Kind.Shop_Item, Kind.Obj_CraftItem, Kind.HeroSkill, Kind.Obj_EquipItem, Kind.PartyManager_ChangeFormation,
        Kind.HeroEnhanced, Kind.Obj_ItemRefinement, Kind.FriendsManagement, Kind.HeroDic_HeroInformation, Kind.Mission,
        Kind.Mission_MissionMenu,
    ];

    ROdozPost_Post _uiPost = null!;
    ROdozBossRanking_CommonTop commonTop = null!;

    public override void InitData()
    {
        base.InitData();
        _uiPost.InitData();
        _uiPost.SetActive(true);
        this.SetZ(-Depth);
        CommonTopRefresh(false);
    }

    public override void Show()
    {
        base.Show();
        if (Shell.Manager.GetActiveUI(Kind.Town))
            Shell.Manager.GetUI(Kind.Town)?.Back();
        Shell.HideOpen(ScreensBeneath);
        Shell.ShowTopPanels(false);
    }

    public override void Hide()
    {
        base.Hide();
        if (Shell.Manager.isDestroying)
            return;

        Shell.ShowTopPanels(true);
        Shell.Loaded<ROdozSpDungeon>(Kind.SPDungeon)?.CommonTopRefresh();
        Sound.Play("WindowClose");
        if (Shell.Manager.GetUI(Kind.WorldMapStageObj) is { isShowing: true } stages && stages.Get<Panel>() is { Alpha: < 1f })
            stages.FadeInOut(true, StageFadeSeconds);
    }

    public override void Back()
    {
        _uiPost.Hide();
        Hide();
        MissionShortcuts.TownHud?.CheckNewHeroUnit();
        MissionShortcuts.TownHud?.CheckNewEquipItem();
    }

    public void CommonTopRefresh(bool isTween) => commonTop.Refresh(isTween);

    /// <summary>The take button of the tutorial's booster mail, if its row is on screen.</summary>
    public SceneObject? GetListItemEXPBooster() => _uiPost.FindTakeButton(Global.TUTORIAL_ITEM_EXP_BOOSTER_ID);

    public SceneObject? GetListItemPotion() => _uiPost.FindTakeButton(Global.TUTORIAL_ITEM_POTION_ID);

    [Template("UI/Post/Post")]
    static Node Layout(ROdozPost ui) => Sheet("Post", Depth,
        Kit.Screen("mail_title", ui.Back, ROdozPost_Post.Layout().As(out ui._uiPost)),
        ROdozBossRanking_CommonTop.Layout().As(out ui.commonTop));
}
