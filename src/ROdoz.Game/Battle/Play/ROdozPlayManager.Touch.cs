namespace ROdoz.Game.Battle;

// Turns presses and taps on the field into orders.
partial class ROdozPlayManager
{
    public const float DOUBLE_TOUCH_TIME = Gestures.DoubleTapTime;

    const float ZoomPerWheelTurn = 1f;

    bool _touchDown;
    Vector2 _touchStartPos;
    float _touchUpPeriod;
    int _touchUpCount;
    bool _touchDragged;

    public bool isSkillCharging { get; set; }

    public bool ignoresTouchEvent { get; set; }

    /// <summary>Drags are ignored until the finger is next released.</summary>
    public bool ignoresAnyDragsOnTouch { get; set; }

    /// <summary>One tap on the ground moves the heroes; otherwise it takes two.</summary>
    public bool allowsSingleTapMove { get; set; }

    public bool canReceiveTouchEvent => (inBattle || Global.isTutorialMode) && !IsScreenTaken;

    bool IsScreenTaken =>
        inEvent || isRunningSlowEffect || ignoresTouchEvent || isPlayingCutIn || gameBattleUIManager?.optionUI is { isShowing: true };

    bool HoldsPosition => gameBattleUIManager?.isHoldMove ?? false;

    public void On_TouchStart(Gesture gesture)
    {
        if (!canReceiveTouchEvent || isSkillCharging || _touchDown)
            return;

        (_touchDown, _canDragNearAnyUnit, _touchStartPos) = (true, true, gesture.Position);
        if (!_draggedUnitOnTouch && _pickUnit == null && _GetPickUnit(gesture.Position) is { isAlive: true } unit)
            PickAndHighlight(unit);
    }

    public void On_TouchUp(Gesture gesture)
    {
        if (!_touchDown)
            return;

        var tapped = _pickUnit;
        PickAndHighlight(null);
        if (_draggedUnitOnTouch)
            _draggedUnitOnTouch = false;
        else if (canReceiveTouchEvent)
            GiveOrder(gesture.Position, tapped ??= Gestures.Pick(gesture.Position)?.Get<ROdozUnit>());
        else
            (_touchUpPeriod, _touchUpCount) = (0f, 0);

        _touchDown = _touchDragged = ignoresAnyDragsOnTouch = false;
        _ShowSelectIndicator(tapped, heal: false);
    }

    protected override void OnEnabled()
    {
        if (Global.isLevelEditorMode)
            return;

        Gestures.TouchStarted += On_TouchStart;
        Gestures.TouchEnded += On_TouchUp;
        Gestures.DragStarted += On_DragStart;
        Gestures.Dragged += On_Drag;
        Gestures.DragEnded += On_DragEnd;
    }

    protected override void OnDisabled()
    {
        Gestures.TouchStarted -= On_TouchStart;
        Gestures.TouchEnded -= On_TouchUp;
        Gestures.DragStarted -= On_DragStart;
        Gestures.Dragged -= On_Drag;
        Gestures.DragEnded -= On_DragEnd;
    }

    protected override void OnPaused(bool paused)
    {
        if (!paused || _pickUnit == null)
            return;

        dragIndicator.to = null;
        dragIndicator.isActive = false;
        skillIndicator.Hide();
        PickAndHighlight(null);
    }

    static List<RayHit> HitsAt(Vector2 screenPos, int mask) =>
        Camera.Main is { } camera ? Physics.CastAll(camera.ScreenRay(screenPos), mask: mask) : [];

    static bool IsOnScreen(Vector2 point) => point.X is >= 0f and <= Display.Width && point.Y is >= 0f and <= Display.Height;

    bool IsOwn(ROdozUnit unit) => unit.GetParty(true) == myParty;

    /// <summary>The nearest unit under the finger, except that an enemy right behind a hero takes its place.</summary>
    ROdozUnit? _GetPickUnit(Vector2 screenPos)
    {
        ROdozUnit? chosen = null;
        foreach (var unit in HitsAt(screenPos, BattleLayers.UnitMask)
            .Select(hit => hit.Object.Get<ROdozUnit>()).OfType<ROdozUnit>().Distinct())
        {
            var isPassedOver = isControlling ? chosen != null && !_controlEmphasisTargets.Contains(chosen) : IsOwn(unit) && unit.IsMinion();
            if (isPassedOver)
                continue;
            if (chosen != null && (IsOwn(unit) || !IsOwn(chosen)))
                break;

            chosen = unit;
        }

        return chosen;
    }

    void GiveOrder(Vector2 screenPos, ROdozUnit? tapped)
    {
        var isEnemy = tapped != null && tapped.IsOtherParty() && !tapped.isCharmed && !limitsMoveDrag;
        if (tapped != null && (isEnemy || getControlUnit is { canAttackMyParty: true }))
        {
            AttackTapped(tapped);
        }
        else if (!_touchDragged)
        {
            _touchUpPeriod = 0f;
            _touchUpCount++;
            _OnTap(screenPos, tapped, hold: gameBattleUIManager?.isHoldMove ?? _touchUpCount % 2 == 0);
        }
    }

    void AttackTapped(ROdozUnit target)
    {
        RemoveMoveArrowHold();
        // A controlled unit that has fallen takes no order.
        foreach (var hero in getControlUnit is { } controlled ? controlled.isAlive ? [controlled] : [] : OrderableHeroes())
        {
            hero.Stop(false);
            (hero.isTouchAttack, hero.isTouchMove, hero.isHoldMove) = (true, false, false);
            if (controlType != ControlType.Skill)
                hero.Attack(target);
        }

        if (target.IsOtherParty())
            gameBattleUIManager?.ShowUnitTopHUD(target.isInvincible ? null : target);
        gameController?.OnTapUnit(target);
        if (isControlling && !(isResurrection && target.isAlive))
            EndUnitControl(target, skillIndicator.isActive ? skillIndicator.toPos : target.Position, cancel: false);
    }

    void _OnTap(Vector2 screenPos, ROdozUnit? tapped, bool hold)
    {
        if (limitsMoveDrag || !IsOnScreen(screenPos) || (tapped != null && !tapped.IsMyParty()))
            return;

        if (tapped != null)
            TapHero(tapped);
        else if (HitsAt(screenPos, BattleLayers.TapMask).Find(hit => hit.Object.Get<ROdozUnit>() == null) is { Collider: not null } ground)
            TapGround(ground.Point, hold);
    }

    void TapHero(ROdozUnit hero)
    {
        gameController?.OnTapUnit(hero);
        if (isControlling)
            EndUnitControl(hero, hero.Position, cancel: false);
    }

    void TapGround(Vector3 point, bool hold)
    {
        if (isControlling)
        {
            EndUnitControl(null, point, cancel: controlType == ControlType.Skill && !skillIndicator.isActive);
            return;
        }

        if (allowsSingleTapMove || _touchUpCount % 2 == 0)
            MoveFormation(point, hold, indicator: true);
        gameController?.OnTapPos(point);
    }

    void UpdateDoubleTapWindow()
    {
        if (_touchUpPeriod < DOUBLE_TOUCH_TIME && (_touchUpPeriod += Time.UnscaledDelta) >= DOUBLE_TOUCH_TIME)
            _touchUpCount = 0;
    }

    // The wheel stands in for a pinch. It involves no touch, so the next click still gives its order.
    void ZoomByWheel()
    {
        if (Input.Wheel == 0f || !inBattle || IsScreenTaken || IsScenarioShowing
            || gameDirector?.cameraMove is not { isPlayingCameraAnim: false } camera)
            return;

        var closest = Global.gameMode == GameMode.Raid ? 3f : 2f;
        camera.Zoom(Math.Clamp(camera.zoomValue + Input.Wheel * ZoomPerWheelTurn, 1f, closest), false);
    }
}
