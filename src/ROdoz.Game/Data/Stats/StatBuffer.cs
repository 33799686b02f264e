/*
 * Stores a fighter's stats in one array indexed by StatType, with named properties for a few
 * entries. Copying and clearing cover the whole array, while the arithmetic starts at Strength and
 * changes this buffer in place. The buffer-to-buffer operations share Combine, and a null argument
 * is refused in EntriesOf.
 */
namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>One number for each stat; rates are fractions. Arithmetic leaves the level, grade and element as they are.</summary>
public sealed class StatBuffer
{
    /// <summary>The unit in which design tables give rates.</summary>
    public const double TableRate = 0.0001;
    public const double Percent = 0.01;

    /// <summary>
    /// Entries before this index identify the fighter rather than measure it, so the order of
    /// StatType decides what arithmetic touches.
    /// </summary>
    const int FirstQuantity = (int)StatType.Strength;

    readonly double[] _buffer = new double[(int)StatType.Count];

    public StatBuffer() { }

    public StatBuffer(StatBuffer other) => CopyFrom(other);

    public double this[StatType type] { get => _buffer[(int)type]; set => _buffer[(int)type] = value; }

    public double strength { get => this[StatType.Strength]; set => this[StatType.Strength] = value; }
    public double dexterity { get => this[StatType.Dexterity]; set => this[StatType.Dexterity] = value; }
    public double intelligence { get => this[StatType.Intelligence]; set => this[StatType.Intelligence] = value; }
    /// <summary>
    /// Adding a half before the cast rounds to the nearest whole number, so a stored 4.9999 reads
    /// as 5 and not 4.
    /// </summary>
    public int level { get => (int)(this[StatType.Level] + 0.5); set => this[StatType.Level] = value; }
    public int grade { get => (int)(this[StatType.Grade] + 0.5); set => this[StatType.Grade] = value; }

    /// <summary>
    /// The copy has an array of its own, so changes to one do not reach the other.
    /// </summary>
    public StatBuffer Clone() => new(this);

    public void Clear() => Array.Clear(_buffer);

    public void CopyFrom(StatBuffer other) => EntriesOf(other).CopyTo(_buffer, 0);

    public void Append(StatBuffer other) => Combine(other, static (own, given) => own + given);

    public void Subtract(StatBuffer other) => Combine(other, static (own, given) => own - given);

    public void Multiply(StatBuffer other) => Combine(other, static (own, given) => own * given);

    /// <summary>
    /// A zero divisor throws nothing: it leaves infinity, or NaN for zero by zero.
    /// </summary>
    public void Divide(StatBuffer other) => Combine(other, static (own, given) => own / given);

    public void Multiply(double factor)
    {
        for (var i = FirstQuantity; i < _buffer.Length; i++)
            _buffer[i] *= factor;
    }

    public void Divide(double factor)
    {
        for (var i = FirstQuantity; i < _buffer.Length; i++)
            _buffer[i] /= factor;
    }

    /// <summary>Sets the crowd-control resistances, from knock-back to fear.</summary>
    public void SetResistances(params ReadOnlySpan<byte> percents)
    {
        // The order of the arguments must follow StatType from KnockbackResist on. A percentage of
        // 25 is stored as 0.25, and resistances past the last argument keep their values.
        for (var i = 0; i < percents.Length; i++)
            this[StatType.KnockbackResist + i] = percents[i] * Percent;
    }

    static double[] EntriesOf(StatBuffer? other) => other?._buffer ?? throw new NullReferenceException("parameter is null.");

    void Combine(StatBuffer other, Func<double, double, double> operation)
    {
        var entries = EntriesOf(other);
        for (var i = FirstQuantity; i < _buffer.Length; i++)
            _buffer[i] = operation(_buffer[i], entries[i]);
    }
}
