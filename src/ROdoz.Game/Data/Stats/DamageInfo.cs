namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>One hit on its way from the attacker to the defender.</summary>
public struct DamageInfo
{
    public AttackType type;
    public ElementType element;
    public JobType job;
    public UnitKind kind;
    public double aggro;
    public double damage;
    public bool isCritical;
    public bool isThorns;
    public bool ignoresMPCharge;
    public bool miss;
    public bool dodge;
    public bool isSkillDamage;
    public double trueDamage;

    /// <summary>The element factor that was applied.</summary>
    public double synastry;
}
