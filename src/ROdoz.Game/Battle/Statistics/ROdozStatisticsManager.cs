namespace ROdoz.Game.Battle;

/// <summary>The numbers of the current battle. They outlive its scene and are reset when the next one starts.</summary>
public static partial class ROdozStatisticsManager
{
    // The unit records hold the current round only; earlier rounds live on in the snapshots.
    static readonly Dictionary<int, UnitData> _unitDataDict = [];
    static readonly Dictionary<int, Snapshot> _myPartyRecord = [];
    static readonly Dictionary<int, Snapshot> _otherPartyRecord = [];
    static readonly Dictionary<int, List<DamageLog>> _battleLog = [];
    static bool _recording;
    static int _monsterKillCount;
    static int _bossKillCount;

    public static bool isRecording => _recording;

    public static int monsterKillCount => _monsterKillCount;

    public static int bossKillCount => _bossKillCount;

    static ROdozPlayManager? PlayManager => ROdozController.sharedInstance?.playManager;

    public static void StartRecording()
    {
        _recording = true;
        _monsterKillCount = _bossKillCount = 0;
        _unitDataDict.Clear();
        _myPartyRecord.Clear();
        _otherPartyRecord.Clear();
        if (PlayManager is null or { currentRound: 1 })
            _battleLog.Clear();
    }

    public static void StopRecording() => _recording = false;

    public static void ClearMonsterKillCount() => _monsterKillCount = 0;

    /// <summary>Records a hit that a unit took, or with a negative amount a heal that it received.</summary>
    public static void RecordDamage(ROdozUnit? unit, ROdozUnit? from, DamageInfo damageInfo, double actualDamage, int round)
    {
        if (!isRecording)
            return;

        if (unit == null || from == null)
        {
            Log.Warning("StatisticsManager.RecordDamage() : unit is null.");
            return;
        }

        var (dealt, healed) = (Math.Max(0, actualDamage), Math.Max(0, -actualDamage));
        var (dodged, hit) = (damageInfo is { damage: > 0, miss: true }, damageInfo is { damage: > 0, miss: false });
        var critical = hit && damageInfo.isCritical;
        Add(unit, new UnitData { damageTaken = dealt, healingDone = healed, damagedCount = 1, dodgeCount = dodged ? 1 : 0 });
        Add(from, new UnitData { damageDealt = dealt, attackCount = 1, hitCount = hit ? 1 : 0, criticalCount = critical ? 1 : 0 });

        // The log's entry is made of both sides' stats, so a hit from or on a unit without stats adds no entry.
        if (from.statInfo is { } attacker && unit.statInfo is { } defender)
            AddDamageLog(round, new DamageLog(attacker, defender, damageInfo, actualDamage, PlayManager?.playTime ?? 0f));
    }

    public static void RecordKill(ROdozUnit? from, ROdozUnit? to)
    {
        if (!isRecording)
            return;

        CountFall(to);
        if (to == null || from == null)
            Log.Warning("StatisticsManager.RecordKill() : unit is null.");
        else
            Add(from, new UnitData { kills = 1 });
    }

    /// <summary>
    /// Counts an enemy's fall that nobody caused, such as that of the enemies left standing when a round is won, without a kill
    /// for anyone.
    /// </summary>
    public static void RecordFall(ROdozUnit unit)
    {
        if (isRecording)
            CountFall(unit);
    }

    static void CountFall(ROdozUnit? unit)
    {
        if (unit == null || !unit.IsOtherParty())
            return;

        if (unit.IsBoss())
            _bossKillCount++;
        else
            _monsterKillCount++;
    }

    public static UnitData GetUnitData(ROdozUnit? unit) => unit == null ? default : GetUnitData(unit.id);

    public static UnitData GetUnitData(int id) => _unitDataDict.GetValueOrDefault(id);

    /// <summary>A party's sum over the whole battle.</summary>
    public static UnitData GetPartySumUnitData(ROdozParty party)
    {
        var thisRound = _unitDataDict.Where(record => ROdozUnit.Get(record.Key)?.party == party).Select(record => record.Value);
        var earlierRounds = GetSnapshots(party.type).Values
            .SelectMany(snapshot => snapshot.infos)
            .Where(info => info.partyName == party.name)
            .Select(info => info.unitData);
        return thisRound.Concat(earlierRounds).Aggregate(default(UnitData), (sum, data) => sum + data);
    }

    /// <summary>A side's snapshots by round.</summary>
    public static Dictionary<int, Snapshot> GetSnapshots(ROdozParty.Type type) =>
        type == ROdozParty.Type.My ? _myPartyRecord : _otherPartyRecord;

    public static void MakeSnapshot(int round, ROdozParty party) =>
        GetSnapshots(party.type)[round] = new Snapshot(round) { infos = [.. party.Select(member => new Snapshot.Info(member))] };

    public static void ClearPartyUnitData(ROdozParty party)
    {
        foreach (var member in party.members)
            _unitDataDict[member.id] = default;
    }

    public static List<DamageLog> AddDamageLog(int round, DamageLog log)
    {
        if (!_battleLog.TryGetValue(round, out var entries))
            _battleLog[round] = entries = [];

        entries.Add(log);
        return entries;
    }

    /// <summary>For balancing: writes the heroes' rounds as a tab-separated table, and the damage log, into a folder.</summary>
    public static void SaveBattleRecord(string folder)
    {
        var rows =
            from snapshot in _myPartyRecord.Values
            from info in snapshot.infos
            let data = info.unitData
            select string.Join(
                '\t', snapshot.round, info.unitName, info.unitLevel, data.damageDealt, data.damageTaken, data.healingDone, data.kills);

        Directory.CreateDirectory(folder);
        File.WriteAllLines(Path.Combine(folder, "battle-record.tsv"), rows.Prepend("round\tunit\tlevel\tdealt\ttaken\thealed\tkills"));
        File.WriteAllLines(
            Path.Combine(folder, "battle-log.txt"), _battleLog.Values.SelectMany(round => round).Select(log => log.GetLog()));
    }

    static void Add(ROdozUnit unit, UnitData change) => _unitDataDict[unit.id] = GetUnitData(unit.id) + change;
}
