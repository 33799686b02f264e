/*
 * Exposes a unit's stats, with fixed fallbacks while it has none, and keeps HP, shield and buff
 * marks in step with them. CalculateTotalStats notes the old maxima, sums the enabled buffs into
 * two shared buffers, writes their effect into the stats, updates the marks, and then moves HP and
 * shield to suit the new maxima. Changes to HP and shield go through the property setters, which
 * raise the events.
 */
namespace ROdoz.Game.Battle;

partial class ROdozUnit
{
    /// <summary>
    /// The marks are bits of a long, and C# takes the shift count modulo 64, so a type numbered 64
    /// would wrongly set bit 0.
    /// </summary>
    const int StatsWithFlags = 64;

    /// <summary>
    /// Scratch space shared by every unit: cleared when a calculation starts and meaningless once
    /// it ends, so two calculations must not overlap.
    /// </summary>
    static readonly StatBuffer _accumulatedBuffCoefficientBuffer = new();
    static readonly StatBuffer _accumulatedBuffConstantBuffer = new();

    StatInfo? _statInfo;
    float _currentHP;
    float _currentShield;

    /// <summary>Giving a unit stats restores it in full.</summary>
    public StatInfo? statInfo
    {
        get => _statInfo;
        set
        {
            _statInfo = value;
            Regen(0f);
        }
    }

    public int level => _statInfo?.inputs.level ?? 0;

    public int grade => _statInfo?.inputs.grade ?? 0;

    public JobType job => _statInfo?.job ?? JobType.Warrior;

    public ElementType element => _statInfo?.element ?? ElementType.None;

    public UnitKind kind => _statInfo?.kind ?? UnitKind.None;

    public GenderType gender => _statInfo?.gender ?? GenderType.None;

    public TableType tableType => _statInfo?.tableType ?? TableType.None;

    /// <summary>The id of the unit's design row.</summary>
    public int infoId => _statInfo?.id ?? 0;

    public long seq => _statInfo?.seq ?? 0;

    public long unitSeq => seq;

    public float movementSpeed => MathF.Max(0f, Stat(StatType.MovementSpeed));

    /// <summary>
    /// The 1 for a unit without stats keeps GetHealingTarget from dividing by zero.
    /// </summary>
    public float totalHP => Stat(StatType.HP, withoutStats: 1f);

    public float totalShield => Stat(StatType.Shield);

    /// <summary>Seconds from one basic attack to the next.</summary>
    public float attackSpeed => Stat(StatType.AttackSpeed);

    public float attackRange => Stat(StatType.AttackRange, withoutStats: 4f);

    /// <summary>A bit for each stat type that buffs raise.</summary>
    public long buffStatBitFlags { get; set; }

    /// <summary>A bit for each stat type that buffs lower.</summary>
    public long buffStatDownBitFlags { get; set; }

    /// <summary>
    /// Setting an equal value raises nothing. The field is written before the events, so listeners
    /// read the new HP. No limit is applied here; CalculateTotalStats does that through
    /// FollowMaximum.
    /// </summary>
    public float currentHP
    {
        get => _currentHP;
        set
        {
            if (_currentHP == value)
                return;

            _currentHP = value;
            onHPChange?.Invoke();
            Controller?.OnUnitHPChange(this);
        }
    }

    public float currentShield
    {
        get => _currentShield;
        set
        {
            if (_currentShield == value)
                return;

            _currentShield = value;
            onShieldChange?.Invoke();
        }
    }

    /// <summary>Recalculates the stats with the buffs. HP and shield gain what their maximum gains, and never exceed it.</summary>
    public void CalculateTotalStats()
    {
        // Read first, because the recalculation changes what these properties return. Without
        // stats the maxima stay 1 and 0, and HP and shield are cut to those.
        var (oldTotalHP, oldTotalShield) = (totalHP, totalShield);
        if (_statInfo is { } stats)
            _CalculateTotalStatsOfStatInfo(stats);

        currentHP = FollowMaximum(currentHP, oldTotalHP, totalHP);
        currentShield = FollowMaximum(currentShield, oldTotalShield, totalShield);
    }

    /// <summary>
    /// With 80 of 100 and a new maximum of 150 this gives 150 - (100 - 80) = 130, so the missing 20
    /// stays missing. Back at a maximum of 100, 130 is cut to 100.
    /// </summary>
    static float FollowMaximum(float current, float oldMaximum, float maximum) =>
        maximum > oldMaximum ? maximum - (oldMaximum - current) : MathF.Min(current, maximum);

    float Stat(StatType type, float withoutStats = 0f) => _statInfo is null ? withoutStats : (float)_statInfo[type];

    void _CalculateTotalStatsOfStatInfo(StatInfo stats)
    {
        var (coefficients, constants) = (_accumulatedBuffCoefficientBuffer, _accumulatedBuffConstantBuffer);
        coefficients.Clear();
        constants.Clear();
        foreach (var buff in _buffs)
        {
            if (buff.enabled)
                buff.CalculateBuffStats(this, coefficients, constants);
        }

        // These two are rates with a base of 0, so a factor alone would do nothing.
        constants[StatType.ThornsRate] += coefficients[StatType.ThornsRate];
        constants[StatType.DamageReductionRate] += coefficients[StatType.DamageReductionRate];

        StatCalculator.CalculateTotalStatus(stats.descriptor, stats.inputs, null, stats.outputs);
        // Buff amounts are replaced, not added to, so recalculating does not compound them. An
        // output of 200 with a coefficient of 0.1 and a constant of 15 gives 35.
        for (var type = StatType.Level; type < StatType.Count; type++)
            stats.buffs[type] = stats.outputs[type] * coefficients[type] + constants[type];
        stats.Calculate();

        // A scale of 0 leaves the object's size alone rather than shrinking it to nothing.
        if (Stat(StatType.Scale) is not 0f and var scale)
            Object.LocalScale = new Vector3(scale);
        UpdateStatDirections(stats.buffs, coefficients);
    }

    void UpdateStatDirections(StatBuffer changes, StatBuffer coefficients)
    {
        long raised = 0, lowered = 0;
        for (var type = StatType.Level; (int)type < StatsWithFlags; type++)
        {
            // Attack speed is an interval, so less is better.
            Mark(type, type == StatType.AttackSpeed ? -changes[type] : changes[type]);
        }

        // The coefficient can mark a type the other way from its total: attack power 100 with
        // coefficient 0.1 and constant -30 changes by -20, so it is marked both lowered and
        // raised.
        Mark(StatType.AttackPower, coefficients[StatType.AttackPower]);
        Mark(StatType.SpellPower, coefficients[StatType.SpellPower]);
        if (raised == buffStatBitFlags && lowered == buffStatDownBitFlags)
            return;

        (buffStatBitFlags, buffStatDownBitFlags) = (raised, lowered);
        onChangeStat?.Invoke(this);

        void Mark(StatType type, double change)
        {
            if (change > 0)
                raised |= 1L << (int)type;
            else if (change < 0)
                lowered |= 1L << (int)type;
        }
    }
}
