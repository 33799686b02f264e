/*
 * Compares gauge places by value, although they are objects: level first, then experience.
 */
namespace ROdoz.Game.Screens;

/// <summary>A place on the strengthening gauge: a level, and the experience within it.</summary>
public sealed class stGaugeInfo
{
    public int force;
    public float exp;

    public stGaugeInfo() { }

    public stGaugeInfo(int force, int exp) => (this.force, this.exp) = (force, exp);

    /// <summary>
    /// Copies the values, so changing one place leaves the other alone.
    /// </summary>
    public stGaugeInfo(stGaugeInfo other) => (force, exp) = (other.force, other.exp);

    /// <summary>
    /// Both operands are read, so neither may be null.
    /// </summary>
    public static bool operator ==(stGaugeInfo a, stGaugeInfo b) => a.exp == b.exp && a.force == b.force;

    public static bool operator !=(stGaugeInfo a, stGaugeInfo b) => !(a == b);

    /// <summary>
    /// Level outweighs experience: +2 with 90 lies below +3 with 10.
    /// </summary>
    public static bool operator <(stGaugeInfo a, stGaugeInfo b) => a.force < b.force || (a.force == b.force && a.exp < b.exp);

    public static bool operator >(stGaugeInfo a, stGaugeInfo b) => a.force > b.force || (a.force == b.force && a.exp > b.exp);

    public override bool Equals(object? obj) => obj is stGaugeInfo other && this == other;

    /// <summary>
    /// The hash follows mutable fields, so a place used as a key must not change.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(force, exp);

    public override string ToString() => $"+{force} {exp}";
}
