namespace ROdoz.Game.Battle;

/// <summary>One timed round against another player's defence party.</summary>
public class ROdozModeArena : ROdozStandardMode
{
    /// <summary>Heroes strike harder than they can take, so every hit between them is halved.</summary>
    const double DamageReduction = 0.5;

    static DataManager.ArenaMatchInfo Opponent => Data.arenaMatchInfo!;

    /// <summary>A one-round battle keeps the plain mode's reset, which sets nothing up again.</summary>
    public sealed override void Reset() { }

    public override void TimeOver()
    {
        base.TimeOver();
        gameController.Run(_ArenaTimeOver());
    }

    protected override void SetUpRound()
    {
        if (Round == 1)
        {
            _CreateHero((hero, slot) =>
            {
                Toughen(hero);
                PlaceAtStart(hero, side: 0, Global.partyFormationId, slot);
            });
        }

        _CreateEnemy();
        gamePlayManager.timerLeftTime = (float)Data.GdArenaInfo[1].playTimeLimit.TotalSeconds;
    }

    protected override void _StartRound()
    {
        StartRound();
        ViewBattleFieldActionStart();
    }

    protected override void _OnViewBattleFieldStart()
    {
        gameDirector.cameraMove.Zoom(Global.ARENA_BATTLE_CAMERA_ZOOM, true);
        base._OnViewBattleFieldStart();
    }

    /// <summary>A loss leaves both sides standing where they are, beyond harm, while the result is sent.</summary>
    protected override void OnLost() => FreezeUnits();

    protected override void ReportResult() => _EndArenaRequest();

    void _EndArenaRequest() =>
        NetworkManager.ClearedFailedArena(isWin, UserNumber, Opponent.sNo, Opponent.uuid, _ClaerAndFailArenaResponse);

    /// <summary>The side whose HP gauge is fuller when the banner has shown wins; a tie is a loss.</summary>
    IEnumerator<Wait> _ArenaTimeOver() => CallTime(() =>
    {
        if (OutlastsOnTime(gameBattleUIManager.arenaMyHP, gameBattleUIManager.arenaEnemyHP))
            Win();
        else
            Lose();
    });

    internal static bool OutlastsOnTime(ROdozBattleUIArenaHP mine, ROdozBattleUIArenaHP theirs) =>
        mine.spriteGauge.Fill > theirs.spriteGauge.Fill;

    static void Toughen(ROdozUnit hero)
    {
        hero.statInfo!.inputs[StatType.DamageReductionRate] = hero.statInfo.inputs[StatType.SpellReductionRate] = DamageReduction;
        hero.CalculateTotalStats();
    }

    /// <summary>An opponent's hero with its owner's equipment and town in place of the player's.</summary>
    static ROdozUnit? MakeDefender(UdUnit record)
    {
        if (ROdozObjectMaker.MakeHeroUnit(record) is not { } hero)
            return null;

        UdEquip[] pieces = [.. (Opponent.equipList ?? []).Where(piece => piece.unitSeq == record.unitSeq)];
        var stats = record.GetStatInfo(false, false);
        StatCalculator.CalculateTownEquipStats(true, stats, pieces, Opponent.townStat);
        hero.statInfo = stats;
        // A staff put in this way gets its tip's glow as the friend's does, since the model would otherwise show it bare.
        ShowWeapons(hero, pieces, piece => piece.equipId != 0 && piece.CallItemEquipData.showType == 1);
        Toughen(hero);
        return hero;
    }

    void _CreateEnemy()
    {
        long[] slots = [.. Opponent.party.GetUnitIds()];
        var records = Opponent.GetDicUnitInfo();
        var leaderSlot = Array.FindIndex(slots, seq => seq != 0);
        ReserveEnemyPlaces(slots.Count(seq => seq != 0));
        var made = 0;
        foreach (var (slot, seq) in slots.Index())
        {
            if (seq == 0 || !records.TryGetValue(seq, out var record) || MakeDefender(record) is not { } defender)
                continue;

            if (slot == leaderSlot)
                defender.skillDict[Opponent.leaderUnit.GetLeaderSkillId()] = 1;
            PlaceAtStart(defender, side: 1, Opponent.formationId, slot);
            ReservePlace(made++, defender.Position, defender.Object.LocalScale);
            JoinEnemy(defender);
        }

        AddFormationBuffs(slots, otherParty.members, Opponent.formationId, formationLevel: 1);
        (gamePlayManager.enemyCount, gamePlayManager.enemyDeadCount) = (otherParty.Count, 0);
    }

    void _ClaerAndFailArenaResponse(NetworkManager.APIRequest req, NetworkManager.APIResponse res)
    {
        var reply = res.GetData<NetworkManager.ClearAndFailArenaResult>();
        if (!IsAccepted(reply))
            return;

        Data.UdArenaInfo = Data.UdArenaInfo with
        {
            currentScore = reply.currentScore,
            appendScore = reply.appendScore,
            isTierUp = reply.isTierUp,
            achieveTier = reply.achieveTier,
        };
        Data.UdStaminaInfo = reply.udStamina;

        if (reply.status == ArenaCombatStatus.NONE)
            NetworkManager.APIError(reply.Code, "", LeaveBattle);
        if (reply.status == ArenaCombatStatus.VICTORY)
            ResultWin();
        else
            ResultFail();

        // Each battle ends with one more fail step, so the result screen shows twice and its automatic return counts on that.
        ResultFail();
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    }
}
