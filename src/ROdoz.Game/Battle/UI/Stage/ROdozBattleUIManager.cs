namespace ROdoz.Game.Battle;

/// <summary>
/// The screen that lies over every battle: title, round and clock, the hero slots, the target's panel and the battle switches.
/// </summary>
public partial class ROdozBattleUIManager : ROdozUI
{
    const float commonAlphaTweenTime = 0.25f;
    const float HiddenSlotRowX = -100f;

    public UnitGroupType groupType;
    public SceneObject container = null!;
    public Label battleRound = null!;
    public Label lblGetGold = null!;
    public Label lblGetItem = null!;
    public SceneObject questFrame = null!;
    public SceneObject arenaFrame = null!;
    public SceneObject defaultFrame = null!;
    public ROdozBattleUIArenaHP arenaMyHP = null!;
    public ROdozBattleUIArenaHP arenaEnemyHP = null!;
    public ROdozUnitHUD unitHUD = null!;
    public ROdozTopHUD topHUD = null!;
    public ROdozSkillNameEffectHUD skillNameEffectHUD = null!;
    public ROdozHudDamage HUDRoot = null!;
    public ROdozBattleUIOption optionUI = null!;
    public ROdozBattleUIAlertView alertView = null!;
    public ROdozUIToolTip skillToolTip = null!;
    public SceneObject elementalInfo = null!;
    public SceneObject pvpElementalInfo = null!;

    bool _init;

    /// <summary>Which heroes the screen addresses when it looks for a target or shows runes.</summary>
    public enum UnitGroupType
    {
        AllUnit,
        MeleeUnit,
        RangeUnit,
    }

    public override Layer layer => Layer.Common;

    public bool isArena { get; private set; }

    public bool canReceiveTouchEvent => PlayManager?.canReceiveTouchEvent ?? true;

    static ROdozController? Controller => ROdozController.sharedInstance;

    static ROdozPlayManager? PlayManager => Controller?.playManager;

    static GameMode Mode => Controller?.gameMode ?? Global.gameMode;

    static IReadOnlyList<ROdozUnit> Heroes => PlayManager?.myParty.members ?? [];

    public override void InitData()
    {
        base.InitData();
        _Init();
        _ShowUI(show: false, animated: false, optionMode: false);
    }

    public override void Show()
    {
        ShowDefaultFrame(true, true);
        _ShowUI(show: true, animated: true, optionMode: false);
        if (!Global.autoBattleReqeat && !Global.arenaAuto && !Global.dimensionAuto)
            return;

        ShowRepeatOverlay(guardsTouches: false);
        ROdozUIManager.Inst.RequestHideBlurEffect(true);
    }

    public override void Hide()
    {
        // While the screens are torn down with the scene, no overlay is built anew on it.
        if (Global.autoBattleReqeat && !ROdozUIManager.Inst.isDestroying)
            ShowRepeatOverlay(guardsTouches: true);

        ShowDefaultFrame(true, true);
        Hide(animated: true);
    }

    public void Hide(bool animated) => _ShowUI(show: false, animated, optionMode: false);

    /// <summary>Clears the screen while the player aims. The portraits go too, unless <paramref name="unitSlot"/> is false.</summary>
    public void ShowDefaultFrame(bool show, bool unitSlot)
    {
        defaultFrame.Active = optionToggles.Active = show;
        unitSlotParent.Active = show || !unitSlot;
        foreach (var slot in _unitSlots)
            slot.ShowSkillSlots(show);
        skillWarning.Object.Active = false;
    }

    public void ShowOption()
    {
        if (!pauseButton.Usable)
            return;

        optionUI.Show();
        _ShowUI(show: false, animated: true, optionMode: true);
    }

    public void HideOption()
    {
        optionUI.Hide();
        _ShowUI(show: true, animated: true, optionMode: true);
    }

    public void ShowElementCharts(bool show) => elementalInfo.Active = pvpElementalInfo.Active = show;

    public void SetNowRound(int nowRound, int totalRound) => battleRound.Text = totalRound == 1 ? "" : $"{nowRound} / {totalRound}";

    public void SetGold(int amount) => lblGetGold.Text = amount.ToString();

    public void SetItem(int amount) => lblGetItem.Text = amount.ToString();

    public void _ShowUISwipeAlphaAnimation(float alpha)
    {
        commonAlphaSet(container, alpha);
        commonAlphaTweenShow(unitHUD.Object, alpha == 1f, animated: true, commonAlphaTweenTime / 3f);
    }

    /// <summary>
    /// Fades an object in or out on the real clock, or shows or hides it at once. A button here shades the widget that it targets,
    /// so it keeps no colour of its own to fade along.
    /// </summary>
    static void commonAlphaTweenShow(SceneObject target, bool show, bool animated, float tweenTime) =>
        BattleViews.FadeTo(target, show, animated ? tweenTime : 0f);

    static void commonAlphaSet(SceneObject target, float alpha)
    {
        if ((target.Get<Widget>() as Element ?? target.Get<Panel>()) is { } element)
            element.Alpha = alpha;
    }

    protected override void OnCreated()
    {
        isHoldMove = Global.isHoldMove;
        showsSpeed2xToggle = showsAutoAttackToggle = showsPauseButton = Global.gameMode != GameMode.Tutorial;
    }

    protected override void OnStarted()
    {
        if (Controller == null)
            _Init();
    }

    protected override void OnUpdate()
    {
        if (PlayManager is not { } play)
            return;

        if (topHUD.unit == null || !topHUD.unit.isAlive || !topHUD.isShowing)
            ShowUnitTopHUD(null);

        UpdateArenaStates();
        _UpdateTimer(play);
        _UpdateSkillWarning();
        _UpdateCovers(play);
    }

    protected override void OnDestroyed()
    {
        foreach (var unit in _unitDelegateDict.Keys.ToArray())
            RemoveDelegate(unit);
        _unitDelegateDict.Clear();

        Controller?.onRoundStart -= OnRoundStart;
        Controller?.onRoundClear -= OnRoundClear;
        Controller?.onRoundFail -= OnRoundFail;
        ROdozUserSettings.Save();
    }

    static void ShowRepeatOverlay(bool guardsTouches) =>
        ROdozUIManager.Inst.Show<ROdozAutoBattleSystem>(Kind.Battle_AutoSystem, true)?.touchGuard.Active = guardsTouches;

    void _Init()
    {
        if (_init)
            return;

        _init = true;
        isArena = Mode == GameMode.Arena;
        InitSwitches();
        InitFriendCall();
        ShowElementCharts(ROdozUserSettings.showElemental);
        bossSkillInfoView.Object.Active = raidSkillInfoView.Object.Active = false;
        InitFrame();
        Controller?.onRoundStart += OnRoundStart;
        Controller?.onRoundClear += OnRoundClear;
        Controller?.onRoundFail += OnRoundFail;
        ShowDefaultFrame(true, true);
    }

    void InitFrame()
    {
        defaultFrame = isArena ? arenaFrame : questFrame;
        (arenaFrame.Active, questFrame.Active) = (isArena, !isArena);
        if (isArena)
        {
            topHUD.Object.LocalPosition = topHUD.Object.LocalPosition with { Y = TopHUDBelowArenaBars };
            battleRound.Object.Active = lblGetGold.Object.Active = lblGetItem.Object.Active = false;
            arenaMyHP.Init();
            arenaEnemyHP.Init(DataManager.instance.arenaMatchInfo!);
            UpdateArenaStates();
        }
        else
        {
            (battleRound.Text, lblGetGold.Text, lblGetItem.Text) = ("1", "0", "0");
        }
    }

    void UpdateArenaStates()
    {
        if (!isArena || PlayManager is not { } play)
            return;

        arenaMyHP.SetValue(play.myParty);
        arenaEnemyHP.SetValue(play.otherParty);
    }

    /// <summary>In option mode the hero row, the pause button and the alerts stay as they are.</summary>
    void _ShowUI(bool show, bool animated, bool optionMode)
    {
        if (show)
            base.Show();

        ShowTitleAndClock();
        skillToolTip.Hide();
        ShowSwitches();
        commonAlphaTweenShow(unitHUD.Object, show, animated, commonAlphaTweenTime / 2f);
        commonAlphaTweenShow(container, show, animated, commonAlphaTweenTime);
        ShowTargetPanels(show);
        if (optionMode)
            return;

        SlideSlotRow(show, animated);
        pauseButton.Object.Active = show && showsPauseButton;
        alertView.Clear();
    }

    // The row slides by more than the room at the left of its first portrait, which stands past the screen's edge for most of the
    // way. So the row is faint whenever that portrait is cut: leaving, it fades with the rest of the screen, fast at first, and
    // coming back it fades in over the whole slide, slowly at first. A fade of a quarter of a second at an even pace showed the
    // portrait cut off at the edge for about that long.
    void SlideSlotRow(bool show, bool animated)
    {
        var place = heroSlotUI.LocalPosition with { X = show ? 0f : HiddenSlotRowX };
        _slotRowSlide?.Remove();
        heroSlotUI.Active = animated || show;
        var fade = Tweener.Fade(heroSlotUI, animated ? commonAlphaTweenTime * (show ? 2f : 1f) : 0f, show ? 1f : 0f);
        fade.Ease = show ? Ease.QuartIn : Ease.CubicOut;
        if (animated)
            _slotRowSlide = Tween.Move(heroSlotUI, place, commonAlphaTweenTime * 2f).InRealTime().Then(Arrive);
        else
            heroSlotUI.LocalPosition = place;

        void Arrive()
        {
            heroSlotUI.Active = show;
            if (!show)
                base.Hide();
        }
    }
}
