/*
 * Holds three buffers for a fighter: Calculate combines inputs and buffs into outputs through
 * StatCalculator. The indexer, level, grade and the ratings read the outputs, so they show the
 * state at the last calculation. The constructor and the buffs setter recalculate by themselves;
 * edits made through the inputs or buffs getters do not.
 */
namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>A fighter's base values, buffs and final values. After changing the first two in place, call <see cref="Calculate"/>.</summary>
public sealed class StatInfo
{
    readonly StatInfoDescriptor _descriptor;
    readonly StatBuffer _inputs;
    readonly StatBuffer _buffs = new();
    readonly StatBuffer _outputs = new();

    public StatInfo(StatInfoDescriptor descriptor, StatBuffer status)
    {
        // An id of 0 is refused, so a descriptor left at its default cannot become a fighter.
        if (descriptor.id == 0)
            throw new ArgumentException("id couldn't be zero.");

        _descriptor = descriptor;
        // Copies the given buffer, so the caller may go on using its own without affecting this
        // fighter.
        _inputs = new StatBuffer(status ?? throw new ArgumentException("status could not be null."));
        Calculate();
    }

    public StatInfoDescriptor descriptor => _descriptor;
    public StatBuffer inputs => _inputs;
    public StatBuffer outputs => _outputs;

    /// <summary>Setting copies the values and recalculates.</summary>
    public StatBuffer buffs
    {
        get => _buffs;
        set
        {
            _buffs.CopyFrom(value ?? throw new NullReferenceException("given value is null."));
            Calculate();
        }
    }

    public int id => descriptor.id;
    public long seq => descriptor.seq;
    public JobType job => descriptor.job;
    public UnitKind kind => descriptor.kind;
    public AttackType attack => descriptor.attack;
    public ElementType element => descriptor.element;
    public ElementType weaponElement => descriptor.weaponElement;
    public ElementType armorElement => descriptor.armorElement;
    public SPType spType => descriptor.spType;
    public GenderType gender => descriptor.gender;
    public TableType tableType => descriptor.tableType;

    /// <summary>The final value of a stat.</summary>
    public double this[StatType type] => outputs[type];

    public int level => outputs.level;
    public int grade => outputs.grade;
    public double strength => outputs.strength;
    public double dexterity => outputs.dexterity;
    public double intelligence => outputs.intelligence;

    public double defaultDamage => Math.Max(this[StatType.SpellPower], this[StatType.AttackPower]);
    /// <summary>
    /// The correction comes from the inputs, so a buff on it has no effect on the damage range.
    /// </summary>
    public double minDamage => defaultDamage * inputs[StatType.CorrectionMin];
    public double maxDamage => defaultDamage * inputs[StatType.CorrectionMax];

    /// <summary>A new draw at every read.</summary>
    public double attackDamage => ((int)minDamage < (int)maxDamage ? Chance.Range((int)minDamage, (int)maxDamage) : (int)minDamage) + 1;

    /// <summary>
    /// The stat is a bonus on top of 1, scaled by the class: 0.1 with a class rate of 0.9 gives
    /// 0.99.
    /// </summary>
    public double HitRating => (this[StatType.HitRating] + 1) * DataManager.instance.GdClassEquipInfo[(int)job].hitRate;
    /// <summary>
    /// The share of attacks not dodged; 0.85 against a hit rating of 0.99 makes a hit chance of
    /// 84.15 per cent.
    /// </summary>
    public double DodgeRating => 1 - this[StatType.Dodge];

    /// <summary>
    /// Rebuilds the outputs from the inputs, so values written straight into the outputs are lost.
    /// </summary>
    public void Calculate() => StatCalculator.CalculateTotalStatus(descriptor, inputs, _buffs, outputs);

    public StatInfo Clone()
    {
        // The constructor calculates without buffs, so the buffs and the finished outputs are
        // copied over afterwards.
        var copy = new StatInfo(descriptor, inputs);
        copy._buffs.CopyFrom(_buffs);
        copy.outputs.CopyFrom(outputs);
        return copy;
    }
}
