namespace ROdoz.Game.Battle;

partial class ROdozSkillBase
{
    const float ActiveAfterDelay = 1f;

    bool _onEvent;
    bool _onCondition;
    bool _onAction;
    bool _actionFinish;
    bool _running;
    bool _globalCooldown;
    bool _ignoreTImeScale;

    /// <summary>A use is pending.</summary>
    public bool onEvent => _onEvent;

    /// <summary>The pending use has passed its conditions.</summary>
    public bool onCondition => _onCondition;

    /// <summary>The pending use did not come from the player.</summary>
    public bool onAuto { get; set; }

    /// <summary>Runs once when the skill ends its unit's skill.</summary>
    public Action? onEndSkill { get; set; }

    /// <summary>Runs once when the use ends in any way, a death or a cancel included. Actions clean up here.</summary>
    public Action? onUseOver { get; set; }

    /// <summary>Active skills, and an enemy's skills that are not passive, occupy their unit while they act.</summary>
    bool TakesOverUnit => isActiveSkill || (_otherSide && !isPassiveSkill);

    /// <param name="dt">The scaled frame time.</param>
    /// <param name="partyCoolDown">What is left of the side's global cooldown, from 1 to 0; negative when none runs.</param>
    /// <param name="unscaledDeltaTime">The frame time for a skill that plays during its own cut-in.</param>
    public void Update(float dt, float partyCoolDown, float unscaledDeltaTime)
    {
        if (isStopped || isPaused || unit == null)
            return;

        if (_isStartCooldown)
        {
            _UpdateStartCooldown(dt);
            return;
        }

        if (!unit.isAlive && !isDeadEvent)
        {
            if (_onEvent)
                Reset();
            return;
        }

        if (_type == EventTriggerType.Passive && !_onEvent)
            _onEvent = _IsEventOccured(0f);

        if (partyCoolDown >= 0f && !_onEvent)
        {
            _globalCooldown = true;
            if (!_onAction)
                return;
        }
        else
        {
            _globalCooldown = false;
            _CheckAuto();
            if (_onEvent)
                AdvanceUse(_ignoreTImeScale ? unscaledDeltaTime : dt);
        }

        _UpdateCooldown(dt);
    }

    public void EventOccured() => EventOccured(defaultPosition, null, 0);

    public void EventOccured(ROdozUnit.SkillTargetBufferInfo targetBuffer, int linkedSkillId) =>
        EventOccured(targetBuffer.position, targetBuffer.target, linkedSkillId);

    public void EventOccured(Vector3 aimedPoint, ROdozUnit? aimedUnit, int linkedSkillId) =>
        (linkedSkill, position, target, _onEvent) = (linkedSkillId, aimedPoint, aimedUnit, isEnable);

    public bool ButtonPressed(ROdozUnit.SkillTargetBufferInfo targetBuffer, bool critical) =>
        ButtonPressed(targetBuffer.position, targetBuffer.target, critical);

    /// <summary>
    /// Asks for a use by hand. A follow-up is also accepted while the skill that it follows executes, which a rule of a free
    /// unit alone would refuse.
    /// </summary>
    public bool ButtonPressed(Vector3 aimedPoint, ROdozUnit? aimedUnit, bool critical)
    {
        var executing = unit.GetCurrentSkillID(true);
        if (_onEvent || !isEnable || (executing != 0 && executing != linkedSkill) || !CanUsingSkill())
            return false;

        (_onEvent, onAuto, position, target) = (true, false, aimedPoint, aimedUnit);
        return true;
    }

    public bool CanUsingSkill()
    {
        var current = unit.GetCurrentSkillID(false);
        var isFree = (current == linkedSkill || current == id) && ROdozController.sharedInstance!.playManager.inBattle && unit.canUseSkill;
        return isFree || (!unit.isAlive && isDeadEvent);
    }

    public bool CheckCurrentSkill() => unit.GetCurrentSkillID(false) is var current && (current == id || (isPassiveSkill && current == 0));

    public void SetIgnoreTimeScale(bool ignore) => _ignoreTImeScale = ignore;

    public void Cancel() => ConditionCheckFailed();

    public void EndSkill() => _EndSkill();

    /// <summary>Abandons the pending use.</summary>
    public void ConditionCheckFailed()
    {
        if (_running)
            _EndSkill();

        CleanUp();
        _running = _ignoreTImeScale = _onEvent = _onCondition = _onAction = _actionFinish = false;
        ResetAll(_conditionFunctions);
        ResetAll(_actionFunctions);
        (target, position) = (null, defaultPosition);
    }

    /// <summary>Cuts the actions short; the use then completes through its cooldown.</summary>
    public void StopAllAction()
    {
        if (!_onAction || _actionFinish)
            return;

        _EndSkill();

        // Ending the skill may already have armed it again, and a finish mark on an idle skill would end its next use unstarted.
        _actionFinish = _onEvent;
        ResetAll(_actionFunctions);
    }

    /// <summary>Arms the skill again after a use.</summary>
    public void Reset()
    {
        foreach (var key in _dynamicVariables.Keys)
        {
            if (!LastingVariables.Contains(key))
                _dynamicVariables.Remove(key);
        }

        // The camera goes back too, for a reset in the middle of a use would leave it zoomed in.
        ZoomOut();
        (_dialogBuffer, _isCooldown, onAuto, remainCooldownTime) = (null, false, false, 0f);
        AddCoolTimeAddon(0f);
        button?.SetCooldown(0f, 0f);
        foreach (var function in _eventFunctions)
        {
            if (!function.runOnce)
                function.Reset();
        }

        ConditionCheckFailed();
    }

    bool _IsEventOccured(float dt)
    {
        if (_onEvent || !CanUsingSkill())
            return _onEvent;

        var occurred = isEnable;
        occurred &= RunAll(_eventFunctions, dt);
        return _onEvent = occurred;
    }

    void AdvanceUse(float dt)
    {
        if (!_IsConditionSatisfied(0f))
        {
            if (onAuto)
                ConditionCheckFailed();
        }
        else if (CanUsingSkill())
        {
            _RunAction(dt);
        }
    }

    void _CheckAuto()
    {
        if (!isActiveSkill || _cooldown == 0f || isLocked || remainCooldownTime > 0f)
            return;

        if (_onEvent)
        {
            onAuto |= Global.skillAuto;
            return;
        }

        onAuto &= linkedSkill != 0;
        if (!_otherSide && !(Global.skillAuto && CanUsingSkill()))
            return;

        onAuto = true;
        if (!unit.animator.IsPlayingAttackAnimation())
            EventOccured();
    }

    bool _IsConditionSatisfied(float dt)
    {
        if (_onCondition)
            return true;

        var satisfied = RunAll(_conditionFunctions, dt) && !_globalCooldown;

        // A condition that abandons the use does so in mid-walk, and those after it must not carry a result into the next use.
        if (!_onEvent)
        {
            ResetAll(_conditionFunctions);
            satisfied = false;
        }

        return _onCondition = satisfied;
    }

    bool _RunAction(float dt)
    {
        if (_actionFinish)
            return true;

        if (!_onAction)
            _StartSkill();

        _onAction = true;
        var finished = RunAll(_actionFunctions, dt);
        if (!_onEvent)
        {
            // An action brought about the end of its own use, by a death or a cancel, so nothing of it may count as done.
            ResetAll(_actionFunctions);
            return false;
        }

        if (!finished)
            return false;

        // The finish is marked before the end, whose reset may arm the skill again at once.
        _actionFinish = true;
        _EndSkill();
        return true;
    }

    void _StartSkill()
    {
        if (_running)
            return;

        if (TakesOverUnit && unit.GetCurrentSkillID(false) == linkedSkill)
            TakeOverUnit();
        StartCooldown();
    }

    void TakeOverUnit()
    {
        _running = true;

        // The whole aimed point is stored before the unit's skill starts: its start events hand it on to follow-up skills,
        // and a point of two coordinates would lose its depth.
        unit.SetSkillTarget(new ROdozUnit.SkillTargetBufferInfo { position = position, target = target });
        if (linkedSkill == 0 || (linkedSkill > 0 && unit.GetCurrentSkillID(true) == 0))
            unit.StartSkill(id, moveSpeed, false);

        if (!_otherSide && isActiveSkill && button == null)
            SetSkillType(EventTriggerType.Active);
        button?.StartSkill(stopTime);
        ROdozController.sharedInstance!.triggerManager.StartSkill(myParty: !_otherSide);
    }

    void _EndSkill()
    {
        ZoomOut();
        CleanUp();
        if (_running)
        {
            if (TakesOverUnit && unit.GetCurrentSkillID(false) == id)
                ReleaseUnit();
            _ignoreTImeScale = false;
        }
        else if (_cooldown == 0f)
        {
            Reset();
        }
    }

    void ReleaseUnit()
    {
        var ending = onEndSkill;
        (onEndSkill, _running) = (null, false);
        ending?.Invoke();
        unit.EndSkill(isActiveSkill ? ActiveAfterDelay : 0f, true);
        if (_cooldown <= 0f)
            isStopped = true;
        else if (remainCooldownTime <= 0f)
            Reset();
    }

    void CleanUp()
    {
        var cleanUp = onUseOver;
        onUseOver = null;
        cleanUp?.Invoke();
    }

    void ZoomOut()
    {
        if (zoom)
            SkillEffects.Zoom(1f, animated: false);
        zoom = false;
    }
}
