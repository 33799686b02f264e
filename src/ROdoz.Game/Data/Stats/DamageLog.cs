/*
 * Takes a snapshot of both fighters and the outcome when a hit is logged, so later changes to
 * their stats do not alter the entry. GetLog formats that snapshot as one line and leaves the
 * result part to Outcome.
 */
namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>One hit as the battle statistics keep it; its rates are in per cent.</summary>
public struct DamageLog(StatInfo from, StatInfo to, DamageInfo damageInfo, double actualDamage, float time)
{
    public int attackerId = from.id;
    public ElementType attackerElemental = from.element;
    public JobType attackerJob = from.job;
    public int deffenderId = to.id;
    public ElementType deffenderElemental = to.element;
    public JobType deffenderJob = to.job;
    /// <summary>
    /// The attacker's side alone; the defender's dodge is not taken off.
    /// </summary>
    public float hitRate = (float)from.HitRating * 100f;
    public float dodgeRate = (float)to[StatType.Dodge] * 100f;
    public float criticalRate = (float)from[StatType.CriticalRate] * 100f;
    public float criticalPower = (float)from[StatType.CriticalDamage] * 100f;
    public double damage = damageInfo.damage;
    public bool miss = damageInfo.miss;
    public bool dodge = damageInfo.dodge;
    public bool critical = damageInfo.isCritical;
    public double actualDamage = actualDamage;
    public float time = time;

    public string GetLog()
    {
        // The time is in seconds and loses its fraction: 125.7 prints as 02:05.
        var (minutes, seconds) = Math.DivRem((int)time, 60);
        return $"{attackerId}({attackerElemental})\t => {deffenderId}({deffenderElemental})\t ({minutes:00}:{seconds:00}): {Outcome()}";
    }

    string Outcome()
    {
        if (miss || dodge)
            return $"{(miss ? "miss" : "dodge")} ({hitRate:00}% => {dodgeRate:00})%";

        // The actual damage appears in brackets only where it differs from the calculated damage.
        var amount = actualDamage == damage ? $"{damage}" : $"{damage} ({actualDamage})";
        return critical ? $"{amount} !! ({criticalRate:00}%, +{criticalPower:00})%" : amount;
    }
}
