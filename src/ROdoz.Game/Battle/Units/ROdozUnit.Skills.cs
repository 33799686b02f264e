/*
 * Tracks the skill a unit is running and turns skill hits into damage and buffs. StartSkill sets
 * the state, EndSkill clears it and begins an after-delay, and ProcessAfterDelay counts that down
 * until the unit no longer counts as using a skill. The aim has to be set through SetSkillTarget
 * before StartSkill, which hands it to the listeners as it stands; EndSkill wipes it. The
 * SkillAttack overloads build hits from this unit's stats, while SkillDamage is called on the
 * victim and builds them from the attacker's.
 */
namespace ROdoz.Game.Battle;

partial class ROdozUnit
{
    static readonly SkillTargetBufferInfo NoSkillTarget = new(new Vector3(0f, -100f, 0f), null);

    int _currentSkillID;
    /// <summary>
    /// Outlives _currentSkillID by the after-delay: when skill 7 ends with a delay of 0.5, this
    /// stays 7 while the other is already 0.
    /// </summary>
    int _currentSkillID_Buffer;
    float _currentSkillBetweenTime;
    /// <summary>
    /// EndSkill resets this to 0, so IsFreeToMove has to test the id first: a unit without a skill
    /// would otherwise look unable to move.
    /// </summary>
    float _skillMoveSpeed;
    bool _isSkillCharging;
    bool _isSkillCritical;
    SkillTargetBufferInfo _skillTargetBufferInfo;

    public int activeSkillId01 { get; set; }

    public int activeSkillId02 { get; set; }

    public bool isSkillCritical
    {
        get => _isSkillCritical;
        set => _isSkillCritical = value;
    }

    public SkillTargetBufferInfo skillTargetBufferInfo => _skillTargetBufferInfo;

    public ROdozUnit? skillTarget => _skillTargetBufferInfo.target;

    /// <summary>No skill runs, or the running one lets the unit move.</summary>
    public bool IsFreeToMove => _currentSkillID == 0 || IsSkillCancelable();

    /// <summary>The running skill when <paramref name="real"/>; otherwise a skill also counts during its after-delay.</summary>
    public int GetCurrentSkillID(bool real = false) => real ? _currentSkillID : _currentSkillID_Buffer;

    public bool IsSkillCancelable() => _skillMoveSpeed > 0f;

    public bool IsSkillCharging() => _isSkillCharging;

    public void SetSkillCharging(bool val) => _isSkillCharging = val;

    public void SetSkillTarget(SkillTargetBufferInfo info) => _skillTargetBufferInfo = info;

    public void SetSkillTarget(Vector2 position, ROdozUnit? target) => SetSkillTarget(new(new Vector3(position, 0f), target));

    /// <summary>
    /// The first slot wins if both hold the skill. An empty slot compares as null and matches no
    /// id, not even 0.
    /// </summary>
    public ROdozBattleUIUnitSkillSlot? GetSkillSlot(int id)
    {
        if (_slot == null)
            return null;

        return _slot.skillSlot1?.skill?.id == id ? _slot.skillSlot1 : _slot.skillSlot2?.skill?.id == id ? _slot.skillSlot2 : null;
    }

    public void StartSkill(int skillID, float moveSpeed, bool isCritical)
    {
        // Setting both ids and zeroing the time lets a new skill replace one still in its
        // after-delay.
        _currentSkillID = _currentSkillID_Buffer = Math.Max(0, skillID);
        _currentSkillBetweenTime = 0f;
        _skillMoveSpeed = moveSpeed;
        _isSkillCharging = false;
        Stop(true);
        _isSkillCritical = isCritical;
        onStartSkill?.Invoke(this, _currentSkillID, _skillTargetBufferInfo, isCritical);
        Controller?.OnUnitStartSkill(this, _currentSkillID, _skillTargetBufferInfo, isCritical);
    }

    public void EndSkill(float skillAfterDelay, bool callEvent)
    {
        // A second call returns here, so it neither repeats the events nor restarts the delay.
        var skillID = _currentSkillID;
        if (skillID == 0)
            return;

        foreach (var indicator in ROdozAreaIndicator.GetList(id, skillID))
            indicator.Object.Destroy();

        if (callEvent)
        {
            // Copied first so that both listeners get the same values even if one of them changes
            // the aim. They run before the state is cleared, so GetCurrentSkillID still gives this
            // skill.
            var (aim, wasCritical) = (_skillTargetBufferInfo, _isSkillCritical);
            onEndSkill?.Invoke(this, skillID, aim, wasCritical);
            Controller?.OnUnitEndSkill(this, skillID, aim, wasCritical);
        }

        _currentSkillID = 0;
        _currentSkillBetweenTime = MathF.Max(_currentSkillBetweenTime, skillAfterDelay);
        // Without a delay ProcessAfterDelay returns at once and would leave this id set.
        if (skillAfterDelay == 0f)
            _currentSkillID_Buffer = 0;

        _skillMoveSpeed = 0f;
        _isSkillCharging = _isSkillCritical = false;
        _skillTargetBufferInfo = NoSkillTarget;
        animator.PlayIdleAnimation();
    }

    /// <summary>Cancels the runtime skill; the unit's own skill state is left to <see cref="EndSkill"/>.</summary>
    public void SkillCancel()
    {
        if (_currentSkillID == 0 || Controller is not { triggerManager: { } triggers } controller)
            return;

        HideEffect(_currentSkillID, removesInLocal: false);
        triggers.GetSkill(id, _currentSkillID)?.Cancel();
        controller.battleUIManager?.ShowDefaultFrame(true, true);
    }

    /// <summary>Strikes the targets of the attack's area with its attack type and element.</summary>
    public void SkillAttack(SkillAttackInfo attackInfo)
    {
        // The result is an array of its own, so strikes that change the list of units do not
        // disturb the loop.
        foreach (var target in FindTargets(attackInfo.targetArea))
        {
            var hit = SkillHit(attackInfo);
            // A unit without stats still strikes, with zero damage and the default type, and its
            // aggro and buff still apply.
            if (_statInfo is not null)
                (hit.type, hit.element) = (attackInfo.attackType, attackInfo.elementType);
            StrikeWithSkill(target, hit, attackInfo);
        }
    }

    /// <summary>Strikes the given units with this unit's own attack type and element.</summary>
    public void SkillAttack(SkillAttackInfo attackInfo, IEnumerable<ROdozUnit?>? list)
    {
        foreach (var target in list ?? [])
        {
            if (target != null)
                StrikeWithSkill(target, SkillHit(attackInfo), attackInfo);
        }
    }

    /// <summary>
    /// Passes on damage, type and element; the aggro and buff of the attack are not applied on this
    /// path.
    /// </summary>
    public void SkillDamage(ROdozUnit? from, SkillAttackInfo attackInfo) =>
        SkillDamage(from, attackInfo.totalDamage, attackInfo.trueDamage, attackInfo.attackType, attackInfo.elementType);

    /// <summary>Takes the damage of a lasting area. Here the true damage goes through the formula with the rest.</summary>
    public void SkillDamage(ROdozUnit? from, float damagePercent, float trueDamage, AttackType attackType, ElementType elementType)
    {
        if (from == null)
            return;

        var hit = default(DamageInfo);
        if (from._statInfo is { } stats)
        {
            hit = DamageCalculator.CalculateDamageSend(stats);
            (hit.type, hit.element) = (attackType, elementType);
            // A calculated 200 with a percent of 1.5 and true damage of 30 gives 330 in one
            // figure, where SkillHit keeps 300 and 30 apart.
            hit.damage = hit.damage * damagePercent + trueDamage;
            (hit.isCritical, hit.isSkillDamage) = (from.isSkillCritical, true);
        }

        Damage(from, hit);
    }

    DamageInfo SkillHit(in SkillAttackInfo attackInfo)
    {
        var hit = default(DamageInfo);
        if (_statInfo is { } stats)
        {
            hit = DamageCalculator.CalculateDamageSend(stats);
            hit.damage *= attackInfo.totalDamage;
            hit.trueDamage = attackInfo.trueDamage;
        }

        return hit with { aggro = attackInfo.aggro, isCritical = isSkillCritical, isSkillDamage = true };
    }

    void StrikeWithSkill(ROdozUnit target, DamageInfo hit, in SkillAttackInfo attackInfo)
    {
        target.Damage(this, hit);
        // An id of 0 means no buff. A level of -1 becomes 1, but 0 is passed on as it is.
        if (attackInfo.buffId != 0)
            target.AddBuff(attackInfo.buffId, attackInfo.buffLevel < 0 ? 1 : attackInfo.buffLevel, this);
    }

    void ProcessAfterDelay(float dt)
    {
        if (_currentSkillBetweenTime <= 0f)
            return;

        _currentSkillBetweenTime -= dt;
        // The slot gets twice the time left: 0.5 less a dt of 0.1 leaves 0.4, shown as 0.8.
        if (_slot != null)
            _slot.UpdateGlobalCooldown(_currentSkillBetweenTime * 2f);
        if (_currentSkillBetweenTime > 0f)
            return;

        _currentSkillBetweenTime = 0f;
        // This is 0 here, since a skill started meanwhile would have zeroed the time and stopped
        // the countdown.
        _currentSkillID_Buffer = _currentSkillID;
    }
}
