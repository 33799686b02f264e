namespace ROdoz.Game.Town;

/// <summary>The town's menu, which leads to every other part of the game. It acts only while the camera is settled.</summary>
public sealed partial class ROdozTownMain : ROdozUI
{
    const float StageFadeSeconds = 0.3f;
    const float TutorialPollSeconds = 0.25f;

    public SceneObject buttonUnit = null!, buttonInven = null!, buttonGacha = null!, buttonShop = null!, buttonMail = null!;
    public SceneObject buttonQuest = null!, buttonBuild = null!, buttonTutorial = null!, buttonMission = null!, buttonFriends = null!;
    public SceneObject buttonAttention = null!;
    public SceneObject? newMail;

    /// <summary>The marks on the buttons whose side menus are open.</summary>
    public SceneObject onHeroSide = null!, onInvenSide = null!;

    bool _isInit;
    /// <summary>Held weakly, as this screen outlives the town scene, which a strong hold would keep whole through a battle.</summary>
    readonly WeakReference<TownMgr?> _townMgr = new(null);

    /// <summary>The town scene, found by its object's name; none, and nothing kept, when it is not there.</summary>
    public TownMgr? TownMgr
    {
        get
        {
            if (_townMgr.TryGetTarget(out var town) && town != null)
                return town;

            town = Scenes.Find(nameof(Town.TownMgr))?.Get<TownMgr>();
            _townMgr.SetTarget(town);
            if (town == null)
                Log.Error("find Error!");
            return town;
        }
    }

    static ROdozUIManager Screens => ROdozUIManager.Inst;

    bool IsSettled => TownMgr is { playTween: true, townZoomIn: true };

    public override void InitData()
    {
        base.InitData();
        if (!_isInit)
        {
            _isInit = true;
            Listen(buttonGacha, OnClickGacha);
            Listen(buttonShop, OnClickShop);
            Listen(buttonMail, OnClickMail);
            Listen(buttonQuest, OnClickQuest);
            Listen(buttonBuild, OnClickBuild);
            Listen(buttonTutorial, OnClickTutorial);
            Listen(buttonMission, OnClickMission);
            Listen(buttonFriends, OnClickFriends);
            Listen(buttonAttention, OnClickAttention);
        }

        OnNewMail(Global.NewMail);
    }

    public void OnNewMail(bool isNew) => newMail?.Active = isNew;

    public void OnClickQuest()
    {
        if (!IsSettled)
            return;

        Sound.Play("Click");
        Global.DicTownGold.Clear();
        GoQuest();
    }

    public void OnClickBuild() => WhenSettled(null, () =>
    {
        Screens.Show(Kind.Town);
        ROdozTownMgr.Current?.ShowSubUI(ROdozTownMgr.KIND.BuildShop, 0, 0);
    });

    public void OnClickHeroMgr() => WhenSettled("Click", () =>
    {
        Screens.Show(Kind.HeroSide);
        if (Screens.GetUI(Kind.WorldMapStageObj) is { } stages)
            stages.FadeInOut(false, StageFadeSeconds);
        onHeroSide.Active = true;
    });

    public void EndClickHeroMgr()
    {
        if (Screens.GetUI<ROdozHeroMgr_UIMenu>(Kind.HeroSide) is not { } menu)
            return;

        ChooseFrom(menu.buttonArray);
        onHeroSide.Active = false;
        menu.Back();
    }

    public void OnClickInven() => WhenSettled("Click", () =>
    {
        Screens.Show(Kind.Inventory_InvenSide);
        onInvenSide.Active = true;
    });

    public void EndClickInven()
    {
        if (Screens.Show<ROdozUIInvenMenu>(Kind.Inventory_InvenSide) is not { } menu)
            return;

        ChooseFrom(menu.buttonArray);
        menu.Back();
        onInvenSide.Active = false;
    }

    /// <summary>Told when the period missions may have changed; the town's menu shows nothing of them.</summary>
    public void InitMissionPeriodHelperPopup()
    {
    }

    public void OnClickShop() => WhenSettled("Click", () => Screens.Show<Shop.ROdozShop>(Kind.Shop_Item)?.StertMainCategory(Shop.MainTabType.PREMIUM));

    public void OnClickGacha() => WhenSettled("Click", () => Screens.Show<ROdozShop>(Kind.Shop)?.ShowHeroTab());

    public void OnClickMail() => WhenSettled("Click", () => Screens.Show(Kind.Post));

    public void OnClickMission() => WhenSettled("Click", () =>
    {
        Screens.Show<ROdozUIMission>(Kind.Mission)?.ChangeState(ROdozUIMission.State.General, true);
        Shell.HideOpen(Kind.Common_CommonTop, Kind.Common_UserInfo);
    });

    public void OnClickFriends() => WhenSettled("Click", () => Screens.Show(Kind.FriendsManagement));

    public void OnClickAttention() => WhenSettled("Click", () => Screens.Show(Kind.Obj_PopupAttendanceCheck));

    public void OnClickMissionMenu() => WhenSettled("Click", () => Screens.Show(Kind.Mission_MissionMenu));

    public void TownQuestMoveGacha() => WhenSettled(null, () => Screens.Show<ROdozShop>(Kind.Shop)?.ShowHeroTab());

    public void OnPressHeroMgr(SceneObject button, bool isDown) => PressSideMenu(button, isDown, Kind.HeroSide, OnClickHeroMgr, EndClickHeroMgr);

    public void OnPressInven(SceneObject button, bool isDown) =>
        PressSideMenu(button, isDown, Kind.Inventory_InvenSide, OnClickInven, EndClickInven);

    protected override void OnStarted() => Global.onNewMail += OnNewMail;

    // The side menus close in many ways, and the marks follow them all.
    protected override void OnUpdate() =>
        (onHeroSide.Active, onInvenSide.Active) = (Screens.GetActiveUI(Kind.HeroSide), Screens.GetActiveUI(Kind.Inventory_InvenSide));

    protected override void OnDestroyed() => Global.onNewMail -= OnNewMail;

    static void Listen(SceneObject? button, Action handler) => button?.Require<Button>().Clicked = handler;

    static bool IsUnderPointer(SceneObject control) => Picker.All(Input.Pointer).Exists(hit => hit.Object == control);

    /// <summary>A side menu opens by a press or by a click, whichever comes first.</summary>
    internal void OpenSideMenu(Kind kind, Action open)
    {
        if (!Screens.GetActiveUI(kind))
            open();
    }

    void PressSideMenu(SceneObject button, bool isDown, Kind kind, Action open, Action choose)
    {
        if (isDown)
            OpenSideMenu(kind, open);
        else if (!IsUnderPointer(button))
            choose();
    }

    /// <summary>Runs every click action of the first entry that the finger was let go over.</summary>
    static void ChooseFrom(IEnumerable<SceneObject> entries) =>
        entries.FirstOrDefault(IsUnderPointer)?.Get<Button>()?.Run();

    /// <summary>Drops a placement in progress before another screen opens.</summary>
    void WhenSettled(string? sound, Action open)
    {
        if (!IsSettled)
            return;

        TownMgr!.MoveCancel(null);
        if (sound != null)
            Sound.Play(sound);
        open();
    }
}
