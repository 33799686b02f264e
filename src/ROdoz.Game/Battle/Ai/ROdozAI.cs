namespace ROdoz.Game.Battle;

/// <summary>Picks a unit's target between the player's orders, ten times a second at most.</summary>
public class ROdozAI : Component
{
    const float StepInterval = 0.1f;
    const float TouchMoveRest = 1f;
    const float BasementHeight = 0.3f;

    /// <summary>Lifts a unit that has sunk below the ground.</summary>
    public bool adjustsBasementHeight = true;

    ROdozUnit? _gameUnit;
    ROdozPlayManager? _gamePlayManager;
    float _remainTime;
    float _moveWaitTime;

    public ROdozUnit? gameUnit => _gameUnit != null ? _gameUnit : _gameUnit = Get<ROdozUnit>();

    /// <summary>Only the level editor, which has no battle controller, may set it.</summary>
    public ROdozPlayManager? gamePlayManager
    {
        get => _gamePlayManager != null ? _gamePlayManager : _gamePlayManager = FindPlayManager();
        set
        {
            if (Global.isLevelEditorMode)
                _gamePlayManager = value;
        }
    }

    public bool isRunAI { get; set; }

    /// <summary>Attacks the first living enemy in place of the aggro target.</summary>
    public bool isIgnoreAggro { get; set; }

    public void StartAI()
    {
        if (isRunAI)
            return;

        isRunAI = true;
        if (gameUnit is not { } unit)
            return;

        unit.onNullTracing -= OnNullTracing;
        unit.onNullTracing += OnNullTracing;
        unit.aggro.Reset();
    }

    public void StopAI()
    {
        isRunAI = false;
        gameUnit?.onNullTracing -= OnNullTracing;
    }

    /// <summary>Tells whether a full step ran.</summary>
    public bool UpdateAI(float dt)
    {
        if (!isRunAI || ROdozController.sharedInstance?.playManager is not { inBattle: true } || gameUnit is not { } unit)
            return false;
        if ((_remainTime -= dt) > 0f)
            return false;

        if (!unit.isAlive)
            return isRunAI = false;

        if (adjustsBasementHeight && unit.Position.Y < -BasementHeight)
            unit.Position = unit.Position with { Y = BasementHeight };
        if (unit.isMoving || unit.IsAffectedByCrowdControl(ROdozUnit.CrowdControlType.Polymorph))
            _remainTime = 0.5f;
        if (RestsAfterTouchMove(unit, dt))
            return false;

        if (gamePlayManager is { inBattle: true } play && IsFreeToChoose(unit)
            && ChooseTarget(unit, play) is { } target && !unit.isHoldMove)
            unit.Attack(target);
        _remainTime = StepInterval;
        return true;
    }

    public void OnNullTracing(ROdozUnit me)
    {
        if (ROdozController.sharedInstance is { playManager.inBattle: true } && MayResume(me) && me.aggro.GetTarget() is { } target)
            me.Attack(target);
    }

    protected override void OnEnabled() => StartAI();

    protected override void OnUpdate() => UpdateAI(Time.Delta);

    protected override void OnDisabled() => StopAI();

    static ROdozPlayManager? FindPlayManager() =>
        Global.isLevelEditorMode ? Scenes.Find("GameManager")?.Get<ROdozPlayManager>() : ROdozController.sharedInstance?.playManager;

    // Beyond a stand, a unit also waits out the battle's pauses, the rest after a touch move and its hold, since re-targeting on
    // arrival would cut the touch-move rest short and walk a holding unit away; the periodic step takes it from there.
    static bool MayResume(ROdozUnit unit) => !unit.isMoving && !unit.isTouchMove && !unit.isHoldMove;

    static bool IsFreeToChoose(ROdozUnit unit)
    {
        var isActing = unit.GetCurrentSkillID(real: true) != 0
            || unit.tracingReason is ROdozUnit.TracingReason.Attack or ROdozUnit.TracingReason.Heal;
        return !unit.isForcedToMove && !(unit.tracingTarget != null && unit.isTouchAttack && isActing);
    }

    ROdozUnit? ChooseTarget(ROdozUnit unit, ROdozPlayManager play)
    {
        if (!isIgnoreAggro)
            return unit.isMoving || unit.tracingReason == ROdozUnit.TracingReason.Heal ? null : unit.aggro.GetTarget();

        return unit.IsMyParty() ? play.otherParty.firstAliveMember : unit.IsOtherParty() ? play.myParty.firstAliveMember : null;
    }

    bool RestsAfterTouchMove(ROdozUnit unit, float dt)
    {
        if (!unit.isTouchMove)
            return false;

        if (unit.isMoving)
        {
            _moveWaitTime = 0f;
            return false;
        }

        if (!unit.isAttacking)
        {
            if ((_moveWaitTime += dt) < TouchMoveRest)
                return true;

            _moveWaitTime = 0f;
        }

        unit.isTouchMove = false;
        return false;
    }
}
