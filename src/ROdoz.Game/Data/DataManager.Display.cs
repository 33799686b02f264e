namespace ROdoz.Game.Data;

public sealed partial class DataManager
{
    /// <summary>Appends a display row for each stat of the buffer that is not 0.</summary>
    public void GetStatus(StatBuffer stat, ref List<StatInfo> list) => list.AddRange(StatCode.All
        .Where(code => stat[code.Stat] != 0)
        .Select(code => new StatInfo(code.Name, StatInfo.ValueType.Default, (float)stat[code.Stat], 0)));

    /// <summary>One row of a stat list: a value and the bonus shown beside it.</summary>
    public struct StatInfo(string newName, StatInfo.ValueType newValType, float newValue, float newAppend)
    {
        public string name = newName;
        public ValueType valueType = newValType;
        public float value = newValue;
        public float append = newAppend;

        public enum ValueType
        {
            Default,
            Percentage,
            Second,
        }

        public string GetValueString() =>
            valueType == ValueType.Percentage ? $"{value * 100:0}%" : $"{MathF.Round(value, MidpointRounding.AwayFromZero):N0}";

        public string GetAppendValueString() => valueType == ValueType.Percentage ? $"(+{append * 100:0}%)" : $"(+{append:0})";
    }

    /// <summary>The opponent that the player picked in the arena lobby.</summary>
    public sealed class ArenaMatchInfo
    {
        public string? uuid;
        public string sNo;
        public string nickname;
        public int arenaRanking;
        public ArenaTier arenaTier;
        public int arenaScore;
        public int leaderUnitId;
        public int delegateUnitId;
        public UdParty party;
        public int formationId;
        public UdFormation formation;
        public UdUnit[] unitList;
        public UdEquip[] equipList;
        public UdTown[] townList;
        public UdTownStructure[] structureList;
        public GdUnit leaderUnit;
        public GdUnit delegateUnit;
        public UdUnit delegateUdUnit;
        public ArenaEnemyUnit? delegateEnemyUnit;
        public ROdozFormulaTownStat? townStat;

        public ArenaMatchInfo() => Reset();

        /// <summary>Clears the opponent's numbers, names, lists and heroes; its serial, tier, party and delegate's records stay.</summary>
        [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(sNo), nameof(nickname), nameof(unitList), nameof(equipList), nameof(townList), nameof(structureList))]
        public void Reset()
        {
            (arenaRanking, arenaScore, leaderUnitId, delegateUnitId) = (0, 0, 0, 0);
            (formation.formationId, formation.formationLevel) = (0, 0);
            (sNo, nickname) = ("", "");
            townStat = null;
            (unitList, equipList, townList, structureList) = ([], [], [], []);
            (leaderUnit, delegateUnit) = (default, default);
        }

        public Dictionary<long, UdUnit> GetDicUnitInfo() => (unitList ?? []).Where(unit => unit.unitSeq != 0).ToMap(unit => unit.unitSeq);
    }
}
