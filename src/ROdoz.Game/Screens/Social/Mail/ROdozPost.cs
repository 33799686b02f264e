/*
 * Hosts the mail list together with its own top bar, and clears away the screens it covers.
 * InitData prepares and shows the list through ShowSubUI, while Show closes the open screens named
 * in ScreensBeneath. Back closes the list and then the box, and Hide brings the lobby's panels
 * back. _nowState records which sub screen was last asked for; only POST has one.
 */
namespace ROdoz.Game.Screens;

/// <summary>The mailbox: the lobby's top bar over the mail list.</summary>
public sealed class ROdozPost : ROdozUI
{
    const int Depth = 1450;
    const float StageFadeSeconds = 0.3f;

    // Each is closed only while it is shown: hiding a hidden screen would play its closing sound and follow-ups again.
    static readonly Kind[] ScreensBeneath =
    [
        Kind.Obj_ItemUpgrade, Kind.Panel_Center, Kind.Inventory, Kind.Obj_ItemUpgradeSelect, Kind.Inventory_InvenSide,
        Kind.HeroManagementList, Kind.HeroSide, Kind.HeroSell, Kind.SpecialStage, Kind.HeroUpgrade, Kind.HeroUpgrade_Effect,
        Kind.Town, Kind.Shop, Kind.Shop_Item, Kind.Obj_CraftItem, Kind.HeroSkill, Kind.Obj_EquipItem,
        Kind.PartyManager_ChangeFormation, Kind.HeroEnhanced, Kind.Obj_ItemRefinement, Kind.FriendsManagement,
        Kind.HeroDic_HeroInformation, Kind.Mission, Kind.Mission_MissionMenu, Kind.Common_CommonTop, Kind.Common_UserInfo,
    ];

    ROdozUI _uiPost = null!;
    internal ROdozBossRanking_CommonTop commonTop = null!;
    /// <summary>
    /// Starts at POST because InitData passes this value to ShowSubUI, which accepts no other
    /// state.
    /// </summary>
    STATE _nowState = STATE.POST;

    public enum STATE
    {
        NONE,
        POST,
        END,
    }

    string _clickKey = "";

    public string ClickKey
    {
        get => _clickKey;
        set => _clickKey = value;
    }

    public override void InitData()
    {
        base.InitData();
        ShowSubUI(_nowState);
        this.SetZ(-Depth);
        CommonTopRefresh(false);
        // The mailbox has a top bar of its own, so the shared one is hidden if it is loaded.
        Shell.Manager.GetUI(Kind.Common_CommonTop)?.Hide();
    }

    public override void Show()
    {
        base.Show();
        foreach (var kind in ScreensBeneath)
        {
            if (!Shell.Manager.GetActiveUI(kind))
                continue;

            // The town is left through its own Back, so that whatever Back does beyond hiding also
            // runs.
            if (kind == Kind.Town)
                Shell.Manager.GetUI(kind)!.Back();
            else
                Shell.Manager.Hide(kind);
        }
    }

    /// <summary>
    /// The state is stored before it is checked. Anything but POST is logged and gives null; for
    /// POST the list gets its data before it is shown.
    /// </summary>
    public ROdozUI? ShowSubUI(STATE kind)
    {
        _nowState = kind;
        if (kind != STATE.POST)
        {
            Log.Error("Error!!");
            return null;
        }

        _uiPost.InitData();
        _uiPost.Show();
        return _uiPost;
    }

    public void CommonTopRefresh(bool isTween) => commonTop.Refresh(isTween);

    public override void Hide()
    {
        base.Hide();
        // While the manager is being torn down the other screens may be gone already, so nothing
        // is restored and no sound plays.
        if (Shell.Manager.isDestroying)
            return;

        Shell.ShowTopPanels(true);
        Shell.Loaded<ROdozSpDungeon>(Kind.SPDungeon)?.CommonTopRefresh();
        Sound.Play("WindowClose");
        // Fades the world map stages back in only if they are showing and partly transparent; at
        // full alpha there is nothing to fade.
        if (Shell.Manager.GetUI(Kind.WorldMapStageObj) is { isShowing: true } stages && stages.Get<Panel>() is { Alpha: < 1f })
            stages.FadeInOut(true, StageFadeSeconds);
    }

    // The back key and the back button close the mail list with the box.
    public override void Back()
    {
        base.Back();
        if (_nowState == STATE.POST)
        {
            _uiPost.Hide();
            Hide();
        }
        else
        {
            Log.Error("Error!");
        }

        // Mails can bring heroes and equipment, so the town's marks for new ones are checked
        // again, if the town HUD exists.
        MissionShortcuts.TownHud?.CheckNewHeroUnit();
        MissionShortcuts.TownHud?.CheckNewEquipItem();
    }

    /// <summary>The take button of the tutorial's booster mail, if its row is on screen.</summary>
    public SceneObject? GetListItemEXPBooster() => (_uiPost as ROdozPost_Post)?.GetListItemEXPBooster();

    public SceneObject? GetListItemPotion() => (_uiPost as ROdozPost_Post)?.GetListItemPotion();

    [Template("UI/Post/Post")]
    static Node Layout(ROdozPost ui) => Sheet("Post", Depth,
        Kit.Screen("mail_title", ui.Back, handlerSounds: true, ROdozPost_Post.Layout().As(out ui._uiPost)),
        ROdozBossRanking_CommonTop.Layout().As(out ui.commonTop));
}
