namespace ROdoz.Game.Battle;

/// <summary>A stage of the dimension ladder, on which both sides carry their losses from battle to battle.</summary>
public class ROdozModeDimension : ROdozStandardMode
{
    const int EnemySlots = 5;
    const string LadderResetCode = "1103";

    public int dimensionId;

    /// <summary>The enemy slots that were alive when the battle began.</summary>
    public UdDimension.UnitInfo[] npcParty = [];

    readonly ROdozUnit?[] _enemyOfSlot = new ROdozUnit?[EnemySlots];

    /// <summary>The outcome that the result sends.</summary>
    bool _isWin;

    /// <summary>A one-round battle keeps the plain mode's reset, which sets nothing up again.</summary>
    public sealed override void Reset() { }

    public override void Lose()
    {
        base.Lose();
        FreezeUnits();
    }

    /// <summary>One entry of a result: key, alive, HP and MP. A living unit never reports less than 1 HP.</summary>
    internal static string StateOf(long key, ROdozUnit? unit)
    {
        var (isAlive, hp) = (unit?.isAlive == true, (int)(unit?.currentHP ?? 0f));
        return isAlive ? $"{key}_Y_{Math.Max(1, hp)}_1" : $"{key}_N_{hp}_0";
    }

    protected override void SetUpRound()
    {
        dimensionId = Data.UdDimensionInfo.dimensionId;
        if (Round == 1)
            _CreateHero((hero, slot) => PlaceAtStart(hero, side: 0, Global.partyFormationId, slot), takesPart: HasSurvivedSoFar);
        _CreateEnemy();
    }

    protected override void _StartRound()
    {
        StartRound();
        ViewBattleFieldActionStart();
    }

    protected override void ReportResult()
    {
        _isWin = isWin;
        _EndDimensionRequest();
    }

    // The server hears the state of the side that goes on.
    void _EndDimensionRequest()
    {
        if (_isWin)
        {
            var heroes = myParty.Take(gamePlayManager.heroCount).Select(hero => StateOf(hero.unitSeq, hero));
            NetworkManager.ClearedDimension(UserNumber, Global.stageUUID, string.Join(',', heroes), _ClearedDimensionResponse);
        }
        else
        {
            NetworkManager.FailedDimension(UserNumber, Global.stageUUID, SlotReport(_enemyOfSlot), _FailedDimensionResponse);
        }
    }

    /// <summary>The state of every enemy slot by its number from 1, an empty one read as fallen with nothing left.</summary>
    internal static string SlotReport(IEnumerable<ROdozUnit?> enemyOfSlot) =>
        string.Join(',', enemyOfSlot.Select((enemy, slot) => StateOf(slot + 1, enemy)));

    static bool HasSurvivedSoFar(long unitSeq) =>
        Data.GetUdDimensionUnit(unitSeq) is var record
            && (record.unitSeq == 0 || "y".Equals(record.isAlive, StringComparison.OrdinalIgnoreCase));

    void _CreateEnemy()
    {
        npcParty = [.. Data.UdDimensionInfo.GetAliveParty()];
        ReserveEnemyPlaces(npcParty.Length);
        foreach (var (place, entry) in npcParty.Index().Where(slot => slot.Item.id != 0))
        {
            if (ROdozObjectMaker.MakeDimensionNPCUnit(entry) is not { } enemy)
            {
                BattleLog.Error($"GameModeDimension._CreateEnemy() : Couldn't create enemy unit (id={entry.id})");
                continue;
            }

            enemy.Position = gameStageManager.GetEnemyPosition(place, entry.id);
            enemy.Object.Forward = gameStageManager.GetStartPoint(0) - gameStageManager.GetStartPoint(1);
            ReservePlace(place, enemy.Position, enemy.Object.LocalScale);
            _enemyOfSlot[entry.index] = enemy;
            JoinEnemy(enemy);
        }

        (gamePlayManager.enemyCount, gamePlayManager.enemyDeadCount) = (otherParty.Count, 0);
    }

    void _ClearedDimensionResponse(NetworkManager.APIRequest req, NetworkManager.APIResponse res)
    {
        if (StoreLadder(res) is not { } reply)
            return;

        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        ResultWin();
    }

    void _FailedDimensionResponse(NetworkManager.APIRequest req, NetworkManager.APIResponse res)
    {
        if (StoreLadder(res) is not null)
            ResultFail();
    }

    /// <summary>Keeps the ladder that the server sent back, or tells why there is none and leads out.</summary>
    static NetworkManager.ClearedDimensionResult? StoreLadder(NetworkManager.APIResponse res)
    {
        var reply = res.GetData<NetworkManager.ClearedDimensionResult>();
        if (reply.Code == LadderResetCode)
        {
            ROdozUIManager.Inst.ShowPopup(LocalizationManager.GT_Etc("dimension_popup_reset"), "", _ => LeaveBattle());
            return null;
        }

        if (!IsAccepted(reply))
            return null;

        Data.UdDimensionInfo = reply.UdDimension;
        Data.InitUdDimensionUnitInfo(reply.UdDimensionUnit);
        return reply;
    }
}
