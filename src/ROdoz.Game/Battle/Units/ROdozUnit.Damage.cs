/*
 * Takes the unit's damage and healing from the incoming amount down to HP, events and death.
 * Damage and Heal hand negative amounts to each other, and a real hit goes to TakeHit. There
 * Receive applies the formula, the shield absorbs what it can, and HP pays the rest. Listeners,
 * thorns, waking, death and aggro follow in that order.
 */
namespace ROdoz.Game.Battle;

partial class ROdozUnit
{
    /// <summary>
    /// HP below this counts as spent, so a tiny rest left by float arithmetic does not keep a unit
    /// alive.
    /// </summary>
    const float LeastLivingHP = 0.00001f;

    static float _hpRegenWaitTime = 1f;

    float _hpRegenTime;

    /// <summary>The period of the passive regeneration clock.</summary>
    public static float hpRegenWaitTime
    {
        get => _hpRegenWaitTime;
        // The lower limit keeps the remainder in _ProcessRegens from dividing by 0, which would
        // turn the clock into NaN.
        set => _hpRegenWaitTime = MathF.Max(value, 0.1f);
    }

    public bool ignoresDamagePhysical { get; set; }

    /// <summary>A charmed unit's deeds are credited to its charmer.</summary>
    ROdozUnit Credited => _charmer != null ? _charmer : this;

    public void Damage(ROdozUnit? from, float damage) => Damage(from, new DamageInfo { damage = damage });

    /// <summary>Takes a hit; one with a negative damage or true damage heals.</summary>
    public virtual void Damage(ROdozUnit? from, DamageInfo damageInfo)
    {
        if (!isAlive || double.IsNaN(damageInfo.damage) || double.IsNaN(damageInfo.trueDamage))
            return;

        // The two parts are added before the sign is turned: damage -30 with true damage 10 heals
        // 20. Healing also works outside battle, but a hit does not.
        if (damageInfo.damage < 0 || damageInfo.trueDamage < 0)
            Heal(from, (float)-(damageInfo.damage + damageInfo.trueDamage));
        else if (inBattle && _statInfo is { } stats)
            TakeHit(from == null ? null : from, damageInfo, stats);
    }

    /// <summary>Is healed; a negative amount damages.</summary>
    public virtual void Heal(ROdozUnit? from, float heal)
    {
        if (!isAlive || float.IsNaN(heal))
            return;

        if (heal < 0f)
        {
            Damage(from, -heal);
            return;
        }

        var healer = from == null ? null : from.Credited;
        // Only missing HP counts: at 90 of 100, a heal of 30 becomes 10, and the events and aggro
        // get 10 as well.
        heal = MathF.Min(heal, totalHP - currentHP);
        currentHP += heal;

        var record = new DamageInfo { damage = -heal };
        onDamage?.Invoke(healer?.Credited, record);
        Controller?.OnUnitDamage(Credited, healer?.Credited, record, -heal);
        aggro.GetHeal(healer, heal);
        // A healer that was tracing this unit lets go once it is full, unless isTouchAttack is
        // set.
        if (currentHP >= totalHP && healer is { isTouchAttack: false } && healer.tracingTarget == this)
            healer.Attack(null);
    }

    void TakeHit(ROdozUnit? from, DamageInfo hit, StatInfo stats)
    {
        // Read before anything else, since the listeners called below may end the sleep.
        var wasSleeping = isSleeping;
        hit = Receive(from, hit, stats, wasSleeping);

        // For a hit of 50 against a shield of 20 and 25 HP, 20 are absorbed, 30 remain and 25 are
        // actual. The controller is told 45, while thorns and aggro work with 30.
        var absorbed = Math.Min(currentShield, hit.damage);
        currentShield -= (float)absorbed;
        var remaining = (float)(hit.damage - absorbed);
        var actual = MathF.Min(remaining, currentHP);
        // Immunity spares only the HP: the shield is already spent, and the events, thorns and
        // aggro still follow.
        if (!ignoresDamage && !(ignoresDamagePhysical && hit.type == AttackType.Physical))
            currentHP = MathF.Max(0f, MathF.Min(currentHP - actual, totalHP));

        var source = from?.Credited;
        onDamage?.Invoke(source, hit);
        if (!hit.isSkillDamage)
            from?.onHitEnd?.Invoke(actual, hit.isCritical, from.tracingReason);
        Controller?.OnUnitDamage(this, source, hit, absorbed + actual);

        if (from is not null)
            ReflectThorns(from, hit, remaining);
        // A hit that the shield absorbs in full does not wake the unit.
        if (actual > 0f && wasSleeping)
            WakeUp();
        DieIfSpent(source);

        if (from is null)
            return;

        aggro.GetDamage(from, remaining);
        aggro.AddAggro(from, (float)hit.aggro);
    }

    /// <summary>Runs a hit through the formula. The result's damage includes the true damage, which nothing reduces.</summary>
    DamageInfo Receive(ROdozUnit? from, DamageInfo hit, StatInfo stats, bool isAsleep)
    {
        // Without an attacker's stats the formula is skipped and the hit keeps its raw damage.
        // Against a sleeping unit the hit is marked critical before the formula sees it.
        if (from?._statInfo is { } attacker)
        {
            hit.isCritical |= isAsleep;
            hit = DamageCalculator.CalculateDamageReceive(attacker, stats, hit);
            var reduction = attacker.attack switch
            {
                AttackType.Physical => stats[StatType.DamageReductionRate],
                AttackType.Magical => stats[StatType.SpellReductionRate],
                _ => 0,
            };
            // A reduction of 0.3 turns 100 into 70, and one above 1 gives 0 instead of a heal.
            hit.damage = hit.miss ? 0 : Math.Max(0, hit.damage * (1 - reduction));
        }

        // Added after the reduction, so true damage lands even on a miss.
        hit.damage += hit.trueDamage;
        hit.miss |= hit.damage == 0;
        return hit;
    }

    void ReflectThorns(ROdozUnit attacker, DamageInfo hit, float remaining)
    {
        // Reflected damage is not reflected again, or two units with thorns would strike each
        // other without end.
        if (!attacker.StrikesDirectly || hit.isSkillDamage || hit.isThorns)
            return;

        var thorns = Stat(StatType.ThornsConstant) + Stat(StatType.ThornsRate) * remaining;
        if (thorns > 0f)
            attacker.Damage(this, hit with { damage = thorns, isThorns = true });
    }

    void WakeUp()
    {
        // Both sources of isSleeping must go, or the unit would sleep on.
        EndCrowdControl(CrowdControlType.Sleep, ignoresRefCount: true);
        CancelDebuff(DebuffType.Sleep);
    }

    void DieIfSpent(ROdozUnit? killer)
    {
        if (currentHP >= LeastLivingHP)
            return;

        onHPZero?.Invoke(this);
        // Checked again because a listener to onHPZero may have given HP back, which saves the
        // unit.
        if (currentHP < LeastLivingHP)
            Die(killer);
    }

    // Only the clock runs: the game's balance gives no HP back by itself.
    void _ProcessRegens(float dt)
    {
        // The remainder carries over: with a period of 1, 0.9 plus 0.2 gives 0.1. Full HP sets the
        // clock to 0, and outside battle it stands still.
        if (inBattle)
            _hpRegenTime = currentHP < totalHP ? (_hpRegenTime + dt) % hpRegenWaitTime : 0f;
    }
}
