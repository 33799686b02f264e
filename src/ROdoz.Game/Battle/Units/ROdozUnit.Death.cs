namespace ROdoz.Game.Battle;

partial class ROdozUnit
{
    const float BuryDelay = 0.5f;
    const float BuryDepth = 5f;
    const float DropLifetime = 3f;
    const float DropScale = 1.25f;

    ROdozUnit? _killer;
    float _deadTime;
    bool _buryOnDead = true;

    /// <summary>From a restore until the unit dies.</summary>
    public bool isAlive { get; private set; }

    /// <summary>From the end of the death clip until a restore; while the clip plays a unit is neither alive nor dead.</summary>
    public bool isDead { get; private set; }

    public bool buryOnDead
    {
        get => _buryOnDead;
        set => _buryOnDead = value;
    }

    public virtual void Die(ROdozUnit? from)
    {
        if (!isAlive)
            return;

        CountTracerOut(tracingTarget);
        tracingTarget = null;
        Stop(false);
        SkillCancel();
        EndSkill(0f, true);
        HideRuneObject();
        HideAllEffects();
        HideHighlight();
        animator.PlayDeadAnimation();
        currentHP = 0f;
        SetBodyEnabled(false);
        DisableNavigation();

        isAlive = false;
        _killer = from;
        aggro.Reset();
        onDie?.Invoke(this, from);
        Controller?.OnUnitDie(this, from);
        ShowDrop();
    }

    /// <summary>The death clip has ended.</summary>
    public virtual void MarkUnitDead()
    {
        if (isAlive || isDead)
            return;

        isDead = true;
        onDead?.Invoke(this, _killer);
        Controller?.OnUnitDead(this, _killer);
    }

    /// <summary>Restores the unit, to full HP for an amount of 0, and revives it when it had fallen.</summary>
    public virtual void Regen(float newHP = 0f)
    {
        var wasAlive = isAlive;
        currentHP = newHP > 0f ? newHP : totalHP;
        currentShield = totalShield;
        SetBodyEnabled(true);
        (isAlive, isDead) = (true, false);
        if (_buryOnDead)
            Position += Vector3.UnitY * SunkDepth(_deadTime);

        ForgetLastLife();
        RemoveBuffs(ROdozBuff.DispelType.Passive, static (buff, kept) => buff.dispelType != kept);
        if (_initialized)
            AnnounceRegen(revived: !wasAlive);
        aggro.Init(this);
    }

    /// <summary>How deep a body lies after so many seconds dead: it sinks for one second, slowly at first.</summary>
    static float SunkDepth(float deadTime)
    {
        var progress = Math.Clamp(deadTime - BuryDelay, 0f, 1f);
        return BuryDepth * (2f * progress - MathF.Sin(progress * MathF.PI / 2f));
    }

    void ForgetLastLife()
    {
        _hpRegenTime = battleTime = _deadTime = 0f;
        isTouchAttack = isHoldMove = _ignoresStun = _ignoresMovementObstruction = false;
        charmer = null;
        _killer = null;
        _skillTargetBufferInfo = NoSkillTarget;
        if (!isMoving)
            _destination = Position;
    }

    void AnnounceRegen(bool revived)
    {
        if (revived)
        {
            _InitRVOAgent();
            animator.PlayRegenAnimation();
            onRevive?.Invoke(this);
            Controller?.OnUnitRevive(this);
        }

        onRegen?.Invoke();
        Controller?.OnUnitRegen(this);
    }

    void ShowDrop()
    {
        if (dropType <= 0 || party.type != ROdozParty.Type.Other)
            return;

        var drop = ShowInstantEffect(dropType == 1 ? "Eff_Reward_Coin" : "Eff_TreasureChest", DropLifetime, isLocal: false);
        drop?.LocalScale = new Vector3(DropScale);
        if (dropType == 1)
            drop?.Add<ROdozCoinMover>();
        else
            CountTreasure();
    }

    /// <summary>
    /// The battle screen's chest counter shows the treasure chests dropped in this battle; nothing else would move it from 0, while
    /// the chest's treasure box is opened once the battle is won.
    /// </summary>
    static void CountTreasure()
    {
        Global.stageRewardGetItem++;
        Controller?.battleUIManager.SetItem(Global.stageRewardGetItem);
    }

    void _ProcessBurying(float dt)
    {
        if (!isDead || !_buryOnDead)
            return;

        Position -= Vector3.UnitY * (SunkDepth(_deadTime + dt) - SunkDepth(_deadTime));
        _deadTime += dt;
    }
}
