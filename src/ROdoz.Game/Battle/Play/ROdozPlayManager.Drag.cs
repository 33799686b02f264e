/*
 * Turns the first finger's gestures into orders. On_DragStart and On_Drag lead to BeginDrag, which
 * shows a drag line or a skill aim; FollowPointer then feeds the pointer to Drag, and EndDrag
 * gives the order and tells the listeners. The indicators themselves hold the drag's state, its
 * unit, target, point and whether it is active, so isDragging and draggingUnit are read from them.
 * A control borrows the skill indicator: BeginDrag and the gesture handlers then do nothing, but
 * FollowPointer still moves the aim. CreateIndicators has to run before any of this.
 */
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Battle;

// A drag from a hero ends in a move or an attack; the same machinery aims a skill.
partial class ROdozPlayManager
{
    /// <summary>A drag can still begin while the finger is within this many points of where it went down.</summary>
    static float DragStartReach => MathF.Max(1.5f * Gestures.StationaryTolerance, 0.04f * Display.Size.Length());

    public Vector3 moveDragTargetPos;
    /// <summary>
    /// The largest distance allowed from moveDragTargetPos while limitsMoveDragEndPos is set. A
    /// drag ending 1.7 away is cancelled, and one at exactly 1.666 passes.
    /// </summary>
    public float moveDragTargetPosOffset = 1.666f;

    /// <summary>
    /// Set by BeginDrag when its indicator shows; without it FollowPointer leaves a drag where it
    /// is.
    /// </summary>
    bool _draggedUnitOnTouch;
    bool _canDragNearAnyUnit;

    public event Action<ROdozUnit>? onUnitDragStart;

    /// <summary>The dragged unit, the unit that the drag ended on, and whether that one is attacked.</summary>
    public event Action<ROdozUnit, ROdozUnit?, bool>? onUnitDragEnd;

    /// <summary>
    /// Both indicators are null until CreateIndicators runs, and even isDragging reads them.
    /// </summary>
    ROdozTargetIndicator _dragIndicator = null!;
    ROdozSkillIndicator _skillIndicator = null!;
    /// <summary>
    /// The three sets hold unit ids, and each is consulted only while its limits flag is set.
    /// </summary>
    readonly HashSet<int> _acceptedMoveDragUnits = [];
    readonly HashSet<int> _acceptedMoveDragTargetUnits = [];
    readonly HashSet<int> _acceptedSkillDragUnits = [];

    public ROdozTargetIndicator dragIndicator => _dragIndicator;

    public ROdozSkillIndicator skillIndicator => _skillIndicator;

    /// <summary>Only <see cref="acceptedMoveDragUnits"/> may be dragged, and taps give no orders.</summary>
    public bool limitsMoveDrag { get; set; }

    /// <summary>A drag must end near <see cref="moveDragTargetPos"/>.</summary>
    public bool limitsMoveDragEndPos { get; set; }

    /// <summary>A drag must end on one of <see cref="acceptedMoveDragTargetUnits"/>.</summary>
    public bool limitsMoveDragTargetUnits { get; set; }

    /// <summary>Only <see cref="acceptedSkillDragUnits"/> may aim a skill by a drag.</summary>
    public bool limitsSkillDrag { get; set; }

    public HashSet<int> acceptedMoveDragUnits => _acceptedMoveDragUnits;

    public HashSet<int> acceptedMoveDragTargetUnits => _acceptedMoveDragTargetUnits;

    public HashSet<int> acceptedSkillDragUnits => _acceptedSkillDragUnits;

    /// <summary>
    /// False during a control, even while the control shows the skill indicator.
    /// </summary>
    public bool isDragging => !isControlling && (dragIndicator.isActive || skillIndicator.isActive);

    public ROdozUnit? draggingUnit => isControlling ? null
        : dragIndicator.isActive ? dragIndicator.from
        : skillIndicator.isActive ? skillIndicator.from
        : null;

    /// <summary>
    /// Knows only the drag line, so it gives null while a skill is aimed; draggingUnit covers both.
    /// </summary>
    public ROdozUnit? GetCurrentDraggingUnit() => dragIndicator.isActive ? dragIndicator.from : null;

    public bool IsAllowedMoveDrag(ROdozUnit unit) => unit.IsMyParty() && (!limitsMoveDrag || acceptedMoveDragUnits.Contains(unit.id));

    public bool IsAllowedSkillDrag(ROdozUnit unit) => unit.IsMyParty() && (!limitsSkillDrag || acceptedSkillDragUnits.Contains(unit.id));

    public void On_DragStart(Gesture gesture)
    {
        if (TakesDrags(gesture))
            BeginDrag(_pickUnit, isSkill: false, default);
    }

    public void On_Drag(Gesture gesture)
    {
        if (!TakesDrags(gesture))
            return;

        _touchDragged = true;
        // Works as a latch: once false, further drag events can't raise it again, even if the
        // finger comes back. Until then each event tries to begin a drag. On a display of 1200 by
        // 1600 the diagonal is 2000, so the reach is at least 80.
        _canDragNearAnyUnit &= Vector2.Distance(gesture.Position, _touchStartPos) < DragStartReach && canReceiveTouchEvent && !isDragging;
        if (_canDragNearAnyUnit)
            On_DragStart(gesture);
    }

    /// <summary>
    /// TakesDrags asks for _touchDown, so this must be called before that flag is cleared or the
    /// drag won't end here.
    /// </summary>
    public void On_DragEnd(Gesture gesture)
    {
        if (TakesDrags(gesture))
            EndDrag(cancel: false);
    }

    public void BeginDrag(ROdozUnit? unit, bool isSkill, TargetAreaInfo targetInfo)
    {
        if (isControlling)
            return;

        // The unit is used as non-null on the right, which counts on TakesOrders refusing null.
        var canBegin = CanBeDragged(unit) && (isSkill ? IsAllowedSkillDrag(unit!) : IsAllowedMoveDrag(unit!));
        // Passing null hides the indicator, so a refused drag also removes one that was still
        // showing.
        if (isSkill)
            ShowSkillAim(canBegin ? unit : null, targetInfo);
        else
            ShowDragLine(canBegin ? unit : null);
        _draggedUnitOnTouch = isSkill ? skillIndicator.isActive : dragIndicator.isActive;
        if (!canBegin)
            return;

        // An aim that shows already keeps the unit that it began from.
        var from = isSkill ? skillIndicator.from! : dragIndicator.from!;
        onUnitDragStart?.Invoke(from);
        gameController?.OnDragUnitStart(from, isSkill);
    }

    /// <summary>Follows the finger; a drag that has become invalid ends as cancelled.</summary>
    public void Drag(Vector2 screenPos)
    {
        // A finger that leaves the screen, or a manager that stops taking touches, falls through
        // to the cancelling branch.
        var holds = IsOnScreen(screenPos) && canReceiveTouchEvent;
        // No target yet is fine, since null differs from false; only a target that has died
        // cancels the drag.
        if (dragIndicator.isActive && holds && Camera.Main != null && CanBeDragged(dragIndicator.from) && dragIndicator.to?.isAlive != false)
            StretchDragLine(screenPos);
        else if (!dragIndicator.isActive && skillIndicator.isActive && holds
            && CanBeDragged(skillIndicator.from) && skillIndicator.from!.isMovable)
            AimSkill(screenPos);
        else
            EndDrag(cancel: true);
    }

    /// <summary>Ends the drag that shows, with its order unless cancelled. A skill that found its aim gives the point.</summary>
    public Vector3 EndDrag(bool cancel)
    {
        // The drag line goes first if both indicators show. A move drag, or no drag at all, gives
        // the default position.
        if (dragIndicator is { isActive: true, from: { } dragged })
            EndMoveDrag(dragged, dragIndicator.to, dragIndicator.toPos, cancel);
        else if (skillIndicator is { isActive: true, from: { } caster })
            return EndSkillDrag(caster, skillIndicator.to, skillIndicator.toPos, cancel);
        return ROdozSkillBase.defaultPosition;
    }

    static bool IsChargingCancelably(ROdozUnit unit) => unit.IsSkillCharging() && unit.IsSkillCancelable();

    static bool CanBeDragged(ROdozUnit? unit) => TakesOrders(unit) && unit!.IsFreeToMove;

    bool TakesDrags(Gesture gesture) => _touchDown && gesture.Finger == FirstFinger && !ignoresAnyDragsOnTouch && !isControlling;

    /// <summary>
    /// Takes away the layers that the skill can't aim at, so the ray passes through those units. A
    /// skill on a single enemy ignores the player's units, while All or Self ignores every layer in
    /// UnitMask. The first arm wins, so All with Enemy drops both sides.
    /// </summary>
    static int AimMask(TargetAreaInfo info) => BattleLayers.DragMask & ~(info switch
    {
        { area: TargetAreaInfo.Area.All } or { target: TargetAreaInfo.Target.Self } => BattleLayers.UnitMask,
        { target: TargetAreaInfo.Target.Ally } => BattleLayers.EnemyMask,
        { target: TargetAreaInfo.Target.Enemy } => BattleLayers.PlayerMask,
        _ => 0,
    });

    /// <summary>The unit that a ray met; the one that was under the finger before loses its outline.</summary>
    static ROdozUnit? Retarget(RayHit hit, ROdozUnit? before)
    {
        // Null when the ray met something that is not a unit, such as the ground; callers then use
        // the hit point instead.
        var unit = hit.Object.Get<ROdozUnit>();
        if (unit != before)
            before?.HideHighlight();
        return unit;
    }

    void CreateIndicators()
    {
        _dragIndicator = new SceneObject("_drag_indicator").Add<ROdozTargetIndicator>();
        _dragIndicator.isActive = false;
        _skillIndicator = new SceneObject("_skill_indicator").Add<ROdozSkillIndicator>();
        _skillIndicator.Hide();
    }

    /// <summary>
    /// During a control the aim follows only while a finger is down.
    /// </summary>
    void FollowPointer()
    {
        if (isControlling ? skillIndicator.isActive && _touchDown : isDragging && _draggedUnitOnTouch)
            Drag(Input.Pointer);
    }

    /// <summary>
    /// Starts over with no target even if the line already shows, whereas ShowSkillAim leaves a
    /// showing aim untouched.
    /// </summary>
    void ShowDragLine(ROdozUnit? unit)
    {
        if (unit == null)
        {
            dragIndicator.isActive = false;
            return;
        }

        (dragIndicator.from, dragIndicator.to, dragIndicator.toPos) = (unit, null, unit.Position);
        if (dragIndicator.isActive)
            return;

        dragIndicator.isActive = true;
        dragIndicator.Object.LocalScale = Vector3.One;
    }

    void ShowSkillAim(ROdozUnit? unit, TargetAreaInfo targetInfo)
    {
        if (unit == null)
            skillIndicator.Hide();
        else if (!skillIndicator.isActive)
            skillIndicator.Show(unit, targetInfo);
    }

    void StretchDragLine(Vector2 screenPos)
    {
        // For a hero that can't attack its own party, the ray passes through its allies and finds
        // what lies behind them.
        var mask = dragIndicator.from!.canAttackMyParty ? BattleLayers.DragMask : BattleLayers.DragMask & ~BattleLayers.PlayerMask;
        // With nothing hit, the last target and point stay.
        if (HitsAt(screenPos, mask) is not [var hit, ..])
            return;

        dragIndicator.to = Retarget(hit, dragIndicator.to);
        // Over a unit the point is not updated, so toPos keeps the last place hit off a unit.
        // BreaksDragLimits measures from that place.
        if (dragIndicator.to == null)
            dragIndicator.toPos = hit.Point;
    }

    void AimSkill(Vector2 screenPos)
    {
        if (skillIndicator.targetInfo.target == TargetAreaInfo.Target.Position)
        {
            // Ground is a layer number, unlike the ready-made masks, so it has to be shifted into
            // one.
            if (HitsAt(screenPos, 1 << BattleLayers.Ground) is [var ground, ..])
                skillIndicator.toPos = ground.Point;
        }
        else if (HitsAt(screenPos, AimMask(skillIndicator.targetInfo)) is [var hit, ..])
        {
            skillIndicator.to = Retarget(hit, skillIndicator.to);
            if (skillIndicator.to == null)
                skillIndicator.toPos = hit.Point;
        }

        skillIndicator.Refresh();
    }

    /// <summary>
    /// The two limits are independent, and breaking either one cancels the drag.
    /// </summary>
    bool BreaksDragLimits(ROdozUnit? to, Vector3 toPos) =>
        (limitsMoveDragEndPos && Vector3.Distance(toPos, moveDragTargetPos) > moveDragTargetPosOffset)
        || (limitsMoveDragTargetUnits && (to == null || !acceptedMoveDragTargetUnits.Contains(to.id)));

    void EndMoveDrag(ROdozUnit from, ROdozUnit? to, Vector3 toPos, bool cancel)
    {
        cancel |= BreaksDragLimits(to, toPos);
        // A target that died is dropped, which turns the order into a walk to toPos, yet the
        // listeners below still get that unit. They also can't tell a walk from a cancelled drag
        // by attacked, which is false for both; OnDragEndUnit passes cancel as well.
        var attacked = !cancel && TakesOrders(from) && CarryOutDrag(from, to is { isAlive: true } ? to : null, toPos);
        dragIndicator.isActive = false;
        onUnitDragEnd?.Invoke(from, to, attacked);
        gameController?.OnDragEndUnit(cancel, from, to, toPos);
    }

    /// <summary>Tells whether the order was an attack or a heal, and not a walk.</summary>
    bool CarryOutDrag(ROdozUnit from, ROdozUnit? to, Vector3 toPos)
    {
        from.isHoldMove = HoldsPosition;
        // A charmed target, or an ally that the hero can't attack, is walked up to instead of
        // attacked.
        if (to == null || to.isCharmed || !(to.IsOtherParty() || from.canAttackMyParty))
        {
            from.isTouchMove = true;
            // Stops short of the unit, on the side that the hero comes from. If ArmsLength were 1,
            // a hero at (10, 0, 0) sent to a unit at (4, 0, 0) would walk to (5, 0, 0).
            from.Move(to == null ? toPos : to.Position + (from.Position - to.Position).Normalized() * ArmsLength);
            return false;
        }

        (from.isTouchAttack, from.isTouchMove) = (true, false);
        from.Attack(to);
        gameBattleUIManager?.ShowUnitTopHUD(to);
        _ShowSelectIndicator(to, heal: true);
        return true;
    }

    Vector3 EndSkillDrag(ROdozUnit unit, ROdozUnit? target, Vector3 toPos, bool cancel)
    {
        var isAble = TakesOrders(unit) && unit.isMovable;
        // Stops the charge before any new order, and does so for a cancelled drag too.
        if (isAble && IsChargingCancelably(unit))
            unit.Stop(false);

        var givesOrder = isAble && !cancel;
        var needsNoUnit = skillIndicator.targetInfo.target is TargetAreaInfo.Target.Position or TargetAreaInfo.Target.Self;
        // A skill on a point or on the caster always has its aim; others need at least one unit in
        // the indicator's targets.
        var foundAim = givesOrder && (needsNoUnit || skillIndicator.targets.Count > 0);
        var attacked = foundAim && target is { isCharmed: false };
        if (givesOrder)
            unit.isHoldMove = HoldsPosition;

        // Three outcomes: a found unit that isn't charmed is attacked, an aim that found nothing
        // becomes a walk, and a found aim without such a unit gives no order here and only returns
        // its point.
        if (attacked)
        {
            unit.Attack(target);
            gameBattleUIManager?.ShowUnitTopHUD(target);
        }
        else if (givesOrder && !foundAim && !IsChargingCancelably(unit))
        {
            unit.Move(toPos);
        }

        // Hidden only now, after targetInfo and targets have been read, and before the listeners
        // run.
        skillIndicator.Hide();
        onUnitDragEnd?.Invoke(unit, target, attacked);
        gameController?.OnDragEndUnit(cancel, unit, target, toPos);
        // The default position tells the caller that no aim was found or that the drag was
        // cancelled.
        return foundAim ? toPos : ROdozSkillBase.defaultPosition;
    }
}
