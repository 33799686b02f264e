/*
 * Carries the fixed traits of a fighter by value, so StatInfo keeps its own copy.
 */
namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>The identity and the categories of a fighter.</summary>
public struct StatInfoDescriptor
{
    public int id;
    public long seq;
    public JobType job;
    public UnitKind kind;
    public AttackType attack;
    public ElementType element;
    /// <summary>
    /// Meets the defender's armorElement when the element factor is chosen.
    /// </summary>
    public ElementType weaponElement;
    public ElementType armorElement;
    public SPType spType;
    public GenderType gender;
    public TableType tableType;
}
