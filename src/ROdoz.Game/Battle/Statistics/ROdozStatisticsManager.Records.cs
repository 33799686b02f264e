/*
 * Holds a unit's battle counters as a value and freezes them by round. The manager adds a small
 * UnitData to a unit's live record for a hit or a kill, and sums parties with the same + operator.
 * A Snapshot copies the members' records, so later changes to the live ones leave it alone.
 * GetPartySumUnitData adds snapshots to live records, so a round counts twice if its live records
 * are not cleared after the snapshot.
 */
namespace ROdoz.Game.Battle;

partial class ROdozStatisticsManager
{
    /// <summary>What one unit dealt, took and received.</summary>
    public record struct UnitData
    {
        public double damageDealt;

        /// <summary>The healing that the unit received.</summary>
        public double healingDone;

        public double damageTaken;
        public int kills;
        /// <summary>
        /// Rises by one for each call that RecordDamage records, misses and heals included.
        /// </summary>
        public int attackCount;
        public int hitCount;
        public int criticalCount;
        public int damagedCount;
        public int dodgeCount;

        public readonly float hitRate => Percent(hitCount, attackCount);

        public readonly float criticalRate => Percent(criticalCount, attackCount);

        public readonly float dodgeRate => Percent(dodgeCount, damagedCount);

        public static UnitData operator +(UnitData left, UnitData right) => Combine(left, right, sign: 1);

        public static UnitData operator -(UnitData left, UnitData right) => Combine(left, right, sign: -1);

        /// <summary>
        /// Testing the part first keeps an empty record from dividing 0 by 0, which would give NaN.
        /// Starting with 100f makes the division a float one, so 3 of 4 gives 75.
        /// </summary>
        static float Percent(int part, int whole) => part == 0 ? 0f : 100f * part / whole;

        /// <summary>
        /// A counter missing from this list would come out of a sum as 0. Nothing is clamped, so 2
        /// kills minus 5 gives -3.
        /// </summary>
        static UnitData Combine(UnitData left, UnitData right, int sign) => new()
        {
            damageDealt = left.damageDealt + sign * right.damageDealt,
            healingDone = left.healingDone + sign * right.healingDone,
            damageTaken = left.damageTaken + sign * right.damageTaken,
            kills = left.kills + sign * right.kills,
            attackCount = left.attackCount + sign * right.attackCount,
            hitCount = left.hitCount + sign * right.hitCount,
            criticalCount = left.criticalCount + sign * right.criticalCount,
            damagedCount = left.damagedCount + sign * right.damagedCount,
            dodgeCount = left.dodgeCount + sign * right.dodgeCount,
        };
    }

    /// <summary>A party's records at the end of a round.</summary>
    public class Snapshot(int round)
    {
        public List<Info> infos = [];
        public int round = round;

        /// <summary>One unit's record, with what is needed to show it after the unit has gone.</summary>
        public struct Info(ROdozUnit unit)
        {
            public int id = unit.id;
            public int baseInfoId = unit.infoId;
            public string unitName = unit.Name;
            public int unitLevel = unit.level;
            /// <summary>
            /// GetPartySumUnitData picks a party's entries out of its side's snapshots by this
            /// name.
            /// </summary>
            public string partyName = unit.party.name;
            public NPCType npcType = unit.npcType;
            public UnitData unitData = GetUnitData(unit);
        }
    }
}
