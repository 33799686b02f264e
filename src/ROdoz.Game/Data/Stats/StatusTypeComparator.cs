namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>Compares stat types by their codes.</summary>
public readonly struct StatusTypeComparator : IEqualityComparer<StatType>
{
    public bool Equals(StatType x, StatType y) => x == y;

    public int GetHashCode(StatType type) => (int)type;
}
