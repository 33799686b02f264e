namespace ROdoz.Game.Town;

/// <summary>The town's menu, which leads to every other part of the game. It acts only while the camera is settled.</summary>
public sealed class ROdozTownMain : ROdozUI
{
    public SceneObject buttonUnit = null!, buttonInven = null!, buttonGacha = null!, buttonShop = null!, buttonMail = null!;
    public SceneObject buttonBuild = null!, buttonTutorial = null!, buttonMission = null!, buttonFriends = null!, buttonAttention = null!;
    public SceneObject buttonQuest = null!, newMail = null!;

    /// <summary>The marks on the buttons whose side menus are open.</summary>
    public SceneObject onHeroSide = null!, onInvenSide = null!;

    public TownMgr TownMgr => field ??= Scenes.Find<TownMgr>()!;

    static ROdozUIManager Screens => ROdozUIManager.Inst;

    public override void InitData() => OnNewMail(Global.NewMail);

    public void OnClickQuest() => GoQuest();

    public void OnClickBuild() => WhenSettled(() => ROdozTownMgr.Current?.Open(ROdozTownMgr.KIND.BuildShop));

    public void OnClickShop() => WhenSettled(() => Screens.Show<ROdozCategoryShop>(Kind.Shop_Item)?.StertMainCategory(MainTabType.PREMIUM));

    public void OnClickGacha() => TownQuestMoveGacha();

    public void TownQuestMoveGacha() => WhenSettled(() => Screens.Show<ROdozShop>(Kind.Shop)?.ShowHeroTab());

    public void OnClickMail() => WhenSettled(() => Screens.Show(Kind.Post));

    public void OnClickFriends() => WhenSettled(() => Screens.Show(Kind.FriendsManagement));

    public void OnClickAttention() => WhenSettled(() => Screens.Show(Kind.Obj_PopupAttendanceCheck));

    public void OnClickMission() => WhenSettled(() =>
    {
        Screens.Show<ROdozUIMission>(Kind.Mission)?.ChangeState(ROdozUIMission.State.General, true);
        Screens.Hide(Kind.Common_CommonTop);
        Screens.Hide(Kind.Common_UserInfo);
    });

    public void OnClickMissionMenu() => WhenSettled(() => Screens.Show(Kind.Mission_MissionMenu));

    public void OnClickHeroMgr() => OpenSideMenu(Kind.HeroSide, onHeroSide);

    public void OnClickInven() => OpenSideMenu(Kind.Inventory_InvenSide, onInvenSide);

    public void OnPressHeroMgr(SceneObject button, bool isDown) => PressSideMenu(button, isDown, OnClickHeroMgr, EndClickHeroMgr);

    public void OnPressInven(SceneObject button, bool isDown) => PressSideMenu(button, isDown, OnClickInven, EndClickInven);

    public void EndClickHeroMgr()
    {
        if (Screens.GetUI<ROdozHeroMgr_UIMenu>(Kind.HeroSide) is { isShowing: true } menu)
            ChooseFrom(menu, menu.buttonArray.Select(button => button.Require<Button>()));
    }

    public void EndClickInven()
    {
        if (Screens.GetUI<ROdozUIInvenMenu>(Kind.Inventory_InvenSide) is { isShowing: true } menu)
            ChooseFrom(menu, menu.buttonArray.Select(button => button.Require<Button>()));
    }

    public void OnClickTutorial()
    {
        if (TownMgr.IsSettled)
            Shell.Ask(Shell.Say("1072"), () => FadeOut(Color.Black, GlobalFunc.GoTutorialBattle));
    }

    /// <summary>Leaves for the world map; in the tutorial, only once the server has noted the town step.</summary>
    public void GoQuest()
    {
        if (!TownMgr.IsSettled)
            return;

        FadeOut(Color.White, () =>
        {
            if (DataManager.instance.UdUserInfo.statusTutorial == UdUser.TUTORIAL_TOWN)
                _ChangeStatusTutorial_Town(GoToWorldMap);
            else
                GoToWorldMap();
        });
    }

    protected override void OnStarted() => Global.onNewMail += OnNewMail;

    // The side menus close in many ways, and the marks follow them all.
    protected override void OnUpdate() =>
        (onHeroSide.Active, onInvenSide.Active) = (Screens.GetActiveUI(Kind.HeroSide), Screens.GetActiveUI(Kind.Inventory_InvenSide));

    protected override void OnDestroyed() => Global.onNewMail -= OnNewMail;

    static void GoToWorldMap() => SceneManager.NextScene("Main", "Main");

    static bool IsUnderPointer(SceneObject control) => Picker.All(Input.Pointer).Exists(hit => hit.Object == control);

    static void PressSideMenu(SceneObject button, bool isDown, Action open, Action choose)
    {
        if (isDown)
            open();
        else if (!IsUnderPointer(button))
            choose();
    }

    static void ChooseFrom(ROdozUI menu, IEnumerable<Button> entries)
    {
        entries.FirstOrDefault(entry => IsUnderPointer(entry.Object))?.Run();
        menu.Back();
    }

    static void _ChangeStatusTutorial_Town(Action handler)
    {
        Screens.ShowLoadingIndicator();
        NetworkManager.ChangeStatusTutorial(DataManager.instance.UdUserInfo.sNo, UdUser.TUTORIAL_TOWN, (_, response) =>
        {
            Screens.HideLoadingIndicator();
            var reply = response.GetData<NetworkManager.ChangeStatusTutorialResult>();
            if (!reply.IsSuccess)
            {
                NetworkManager.APIError(reply.Code, "", () => _ChangeStatusTutorial_Town(handler), Shell.Say("Retry"));
                return;
            }

            DataManager.instance.UdUserInfo.statusTutorial = reply.statusTutorial;
            handler();
        });
    }

    void OnNewMail(bool isNew) => newMail.Active = isNew;

    /// <summary>Drops a placement in progress before another screen opens.</summary>
    void WhenSettled(Action open)
    {
        if (!TownMgr.IsSettled)
            return;

        TownMgr.MoveCancel(null);
        open();
    }

    void OpenSideMenu(Kind kind, SceneObject mark)
    {
        if (!Screens.GetActiveUI(kind))
            WhenSettled(() => mark.Active = Screens.Show(kind) != null);
    }

    void FadeOut(Color color, Action then) => Screens.ShowAsync(Kind.Common_Fade, screen =>
    {
        if (screen is not ROdozUIFade fade)
            return;

        (fade.color, fade.delay) = (color, 0f);
        fade.Show();
        Tween.Pause(fade.duration).Then(then).OwnedBy(this);
    });
}
