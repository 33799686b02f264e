/*
 * A press stores the living unit under the finger in _pickUnit, and the release decides what the
 * touch meant: the end of a unit drag or a zoom, an attack, or a tap. GiveOrder sends taps on
 * through _OnTap to a hero or to the ground, where the parity of _touchUpCount decides whether the
 * selected heroes move. While a unit is controlled, the tapped unit or point goes to
 * EndUnitControl instead. UpdateDoubleTapWindow has to run every frame, or old taps would still
 * count towards a double tap.
 */
namespace ROdoz.Game.Battle;

// Turns presses and taps on the field into orders.
partial class ROdozPlayManager
{
    public const float DOUBLE_TOUCH_TIME = Gestures.DoubleTapTime;

    const int FirstFinger = 0;

    /// <summary>
    /// Set from an accepted press until its release; meanwhile On_TouchStart refuses further
    /// presses.
    /// </summary>
    bool _touchDown;
    Vector2 _touchStartPos;
    float _touchUpPeriod;
    /// <summary>
    /// Taps in a row with less than DOUBLE_TOUCH_TIME between them; an even count makes a double
    /// tap.
    /// </summary>
    int _touchUpCount;
    bool _touchDragged;
    bool _ignoresAnyDragsOnTouch;

    public bool isSkillCharging { get; set; }

    public bool ignoresTouchEvent { get; set; }

    /// <summary>Drags are ignored until the finger is next released.</summary>
    public bool ignoresAnyDragsOnTouch
    {
        get => _ignoresAnyDragsOnTouch;
        set => _ignoresAnyDragsOnTouch = value;
    }

    /// <summary>One tap on the ground moves the heroes; otherwise it takes two.</summary>
    public bool allowsSingleTapMove { get; set; }

    public bool canReceiveTouchEvent => _canReceiveTouchEvent;

    /// <summary>
    /// A tutorial takes touches outside a battle too, but a running pinch or a taken screen shuts
    /// out both.
    /// </summary>
    bool _canReceiveTouchEvent => (inBattle || Global.isTutorialMode) && !_pinch && !IsScreenTaken;

    bool IsScreenTaken =>
        gameBattleUIManager?.optionUI is { isShowing: true } || inEvent || isRunningSlowEffect || ignoresTouchEvent || isPlayingCutIn;

    bool HoldsPosition => gameBattleUIManager?.isHoldMove ?? false;

    public void On_TouchStart(Gesture gesture)
    {
        if (!canReceiveTouchEvent || gesture.Finger != FirstFinger || isSkillCharging || _touchDown)
            return;

        (_touchDown, _canDragNearAnyUnit, _touchStartPos) = (true, true, gesture.Position);
        if (_draggedUnitOnTouch)
            return;

        if (_GetPickUnit(gesture) is { isAlive: true } unit && _pickUnit == null)
            PickAndHighlight(unit);
    }

    public void On_TouchUp(Gesture gesture)
    {
        // Only the press is checked here, not canReceiveTouchEvent: a touch must also close when
        // the screen was taken meanwhile, or _touchDown would stay set and block every later
        // press.
        if (!_touchDown || gesture.Finger != FirstFinger)
            return;

        _touchDown = false;
        // Read before the highlight is cleared, because that also sets _pickUnit to null.
        var tapped = _pickUnit;
        PickAndHighlight(null);
        _ignoresAnyDragsOnTouch = false;
        // The release that ends a unit drag or a zoom gives no order. A refused release also
        // forgets earlier taps, so that they cannot pair with a later one.
        if (_draggedUnitOnTouch)
            _draggedUnitOnTouch = false;
        else if (_zoomed)
            _zoomed = false;
        else if (!canReceiveTouchEvent)
            (_touchUpPeriod, _touchUpCount) = (0f, 0);
        else
            GiveOrder(gesture, tapped ??= Gestures.Pick(gesture.Position)?.Get<ROdozUnit>());

        _touchDragged = false;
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

    protected override void OnDisabled() => Unsubscribe();

    /// <summary>
    /// Mirrors OnEnabled: a handler added there needs its removal here, or it would still be called
    /// after disabling.
    /// </summary>
    void Unsubscribe()
    {
        if (Global.isLevelEditorMode)
            return;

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

        // The unit also loses its outline, which nothing else would take off it once it is no longer the picked one.
        PickAndHighlight(null);
    }

    /// <summary>
    /// Without a main camera the list is empty, so callers find neither a unit nor ground.
    /// </summary>
    static List<RayHit> HitsAt(Vector2 screenPos, int mask) =>
        Camera.Main is { } camera ? Physics.CastAll(camera.ScreenRay(screenPos), mask: mask) : [];

    static bool IsOnScreen(Vector2 point) => point.X is >= 0f and <= Display.Width && point.Y is >= 0f and <= Display.Height;

    /// <summary>Whether a point lies on the game's picture, not on the bars beside it.</summary>
    static bool IsInGameView(Vector2 point) =>
        point.X >= ResolutionManager.xMin && point.X <= ResolutionManager.xMax && point.Y >= ResolutionManager.yMin
        && point.Y <= ResolutionManager.yMax;

    bool IsOwn(ROdozUnit unit) => unit.GetParty(true) == myParty;

    /// <summary>The nearest unit under the finger, except that an enemy right behind a hero takes its place.</summary>
    internal ROdozUnit? _GetPickUnit(Gesture gesture)
    {
        // Walks from near to far. Hero A at 3, enemy B at 4 and enemy C at 5 give B: it replaces
        // A, and C ends the walk. Two heroes before an enemy give the first hero, as the second
        // one ends the walk.
        ROdozUnit? chosen = null;
        // A unit carries several colliders, so it takes its place in the walk once, at its nearest hit.
        var units = HitsAt(gesture.Position, BattleLayers.UnitMask).OrderBy(hit => hit.Distance).Select(hit => hit.Object.Get<ROdozUnit>());
        foreach (var unit in units.OfType<ROdozUnit>().Distinct())
        {
            if (isControlling && chosen != null && !_controlEmphasisTargets.Contains(chosen))
                continue;

            if (IsOwn(unit))
            {
                // Skipped minions do not end the walk, so an enemy behind a hero and a minion is
                // still reached.
                if (!isControlling && unit.IsMinion())
                    continue;
                if (chosen != null)
                    break;

                chosen = unit;
            }
            else if (chosen == null || IsOwn(chosen))
            {
                chosen = unit;
            }
            else
            {
                break;
            }
        }

        return chosen;
    }

    void GiveOrder(Gesture gesture, ROdozUnit? tapped)
    {
        // A dragged touch can still attack, but it never counts as a tap.
        var isEnemy = tapped != null && tapped.IsOtherParty() && !tapped.isCharmed && !limitsMoveDrag;
        if (tapped != null && (isEnemy || getControlUnit is { canAttackMyParty: true }))
        {
            AttackTapped(tapped);
        }
        else if (!_touchDragged)
        {
            _touchUpPeriod = 0f;
            _touchUpCount++;
            // The battle screen's hold setting decides; only without that screen does an even tap
            // count mean hold.
            _OnTap(gesture, tapped, hold: gameBattleUIManager?.isHoldMove ?? _touchUpCount % 2 == 0);
        }
    }

    void AttackTapped(ROdozUnit target)
    {
        if (getControlUnit is not { } controlled)
        {
            foreach (var hero in OrderableHeroes())
                OrderToAttack(hero, target, attacks: true);
            RemoveMoveArrowHold();
        }
        else if (controlled.isAlive)
        {
            // A skill control aims the skill at the unit rather than walking up to strike it.
            OrderToAttack(controlled, target, attacks: controlType != ControlType.Skill);
            RemoveMoveArrowHold();
        }

        if (target.IsOtherParty())
            gameBattleUIManager?.ShowUnitTopHUD(target.isInvincible ? null : target);
        gameController?.OnTapUnit(target);
        // A resurrection control stays open when the target is alive. Otherwise the control ends
        // at the indicator's point if it is showing, else at the target.
        if (isControlling && !(isResurrection && target.isAlive))
            EndUnitControl(target, skillIndicator.isActive ? skillIndicator.toPos : target.Position, cancel: false);
    }

    static void OrderToAttack(ROdozUnit unit, ROdozUnit target, bool attacks)
    {
        // The flags reverse those of OrderToMove, so the newest order replaces the earlier one and
        // an attack also releases a held position.
        unit.Stop(false);
        (unit.isTouchAttack, unit.isTouchMove, unit.isHoldMove) = (true, false, false);
        if (attacks)
            unit.Attack(target);
    }

    void _OnTap(Gesture gesture, ROdozUnit? tapped, bool hold)
    {
        if (limitsMoveDrag || (tapped != null && !tapped.IsMyParty()) || !IsInGameView(gesture.Position))
            return;

        // Find gives a default value when no hit is free of a unit, and the Collider test rejects
        // it.
        if (tapped != null)
            TapHero(tapped);
        else if (HitsAt(gesture.Position, BattleLayers.TapMask).Find(hit => hit.Object.Get<ROdozUnit>() == null) is { Collider: not null } ground)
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
            // A skill control is cancelled when its indicator is not showing; any other control
            // takes the point.
            EndUnitControl(null, point, cancel: controlType == ControlType.Skill && !skillIndicator.isActive);
            return;
        }

        // Without single tap moves, tap 1 only reports its point, a quick tap 2 moves the heroes,
        // and a quick tap 3 does not.
        if (allowsSingleTapMove || _touchUpCount % 2 == 0)
            MoveFormation(point, hold, indicator: true);
        gameController?.OnTapPos(point);
    }

    void UpdateDoubleTapWindow()
    {
        // Unscaled time keeps the window the same length in slow motion. Each tap restarts it from
        // 0, and once it has run out the period stops growing, so the count is reset once.
        if (_touchUpPeriod < DOUBLE_TOUCH_TIME && (_touchUpPeriod += Time.UnscaledDelta) >= DOUBLE_TOUCH_TIME)
            _touchUpCount = 0;
    }
}
