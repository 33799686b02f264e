namespace ROdoz.Game.Battle;

partial class ROdozStandardMode
{
    const string ArmBossModel = "BDb31_Khan";
    const float ArmBossDepth = -10.6f;
    const float DragonReach = 6.5f;
    const float EnemyLift = 0.1f;

    /// <summary>Out of sight, where a boss's escort waits during its entrance.</summary>
    static readonly Vector3 Wings = new(1000f, 0f, 0f);

    protected static bool IsDragon(string? modelName) => modelName?.Contains("Agnios") == true;

    /// <summary>Fields the player's party. A mode may leave heroes out, and ready each one, given its slot, before it joins.</summary>
    protected void _CreateHero(Action<ROdozUnit, int>? prepare = null, Func<long, bool>? takesPart = null)
    {
        var party = ROdozUserSettings.GetParty(Global.partyNumber);
        foreach (var (slot, seq) in party.Index())
        {
            if (seq == 0 || takesPart?.Invoke(seq) == false || ROdozObjectMaker.MakeHeroUnit(Data.GetUdUnit(seq)) is not { } hero)
                continue;

            prepare?.Invoke(hero, slot);
            SetHeroUnitEvent(hero);
            AddUnit(hero, ROdozParty.Type.My, containClearCondition: true);
        }

        AddFormationBuffs(party, myParty.members);
        (gamePlayManager.heroCount, gamePlayManager.heroDeadCount) = (myParty.Count, 0);
    }

    /// <summary>Stands a unit in its formation at one of the two start points, facing the other.</summary>
    protected void PlaceAtStart(ROdozUnit unit, int side, int formationId, int slot)
    {
        var start = gameStageManager.GetStartPoint(side);
        unit.Object.Forward = gameStageManager.GetStartPoint(1 - side) - start;
        unit.Position = gameStageManager.GetPlayerPosition(start, unit.Object.Forward, formationId, slot);
    }

    /// <summary>Creates a group's monsters in their formation, and then its gimmicks in theirs.</summary>
    /// <remarks>
    /// A unit is readied, given the index of its entry in the group, before it joins. The dungeons report an empty entry of the
    /// group, and pass over a unit that cannot be made, which the other modes report.
    /// </remarks>
    protected List<ROdozUnit> CreateMonsterGroup(
        GdMonsterGroup group, Action<ROdozUnit, int>? prepare = null, bool reportsEmptyEntries = false)
    {
        List<GdNpc> monsters = [.. group.gdNpcList];
        return CreateEnemies([.. monsters, .. group.gimmickList], group.level, prepare, reportsEmptyEntries, (row, index) =>
        {
            var spot = (NPCType)row.npcType == NPCType.Gimmick
                ? gameStageManager.GetGimmickPosition(GimmickFormationId(group, index, monsters.Count))
                : gameStageManager.GetEnemyPosition(group.npcFormation, index, row.id);
            return spot with { Y = (row.objName == ArmBossModel ? ArmBossDepth : spot.Y) + EnemyLift };
        });
    }

    /// <summary>
    /// The formation of a gimmick at an entry of its group's creation list: the one in its own column, counted from the first
    /// gimmick entry. Counting back by the number of gimmicks instead would give a gimmick another's formation, or none at all
    /// behind five monsters, and stand it at the map's origin.
    /// </summary>
    internal static int GimmickFormationId(GdMonsterGroup group, int entry, int monsterCount) =>
        group.GetGimmickFormationId(entry - monsterCount);

    /// <summary>Creates a group's monsters, without its gimmicks, all on the boss's point. A dragon casts no round shadow.</summary>
    protected List<ROdozUnit> CreateBosses(GdMonsterGroup group, int level)
    {
        var bosses = CreateEnemies(
            [.. group.gdNpcList], level, prepare: null, reportsEmptyEntries: false, (_, _) => gameStageManager.bossAppearPosition!.Position);
        foreach (var dragon in bosses.Where(boss => IsDragon(boss.Name)))
            dragon.Object.GetInChildren<BlobShadow>()?.Enabled = false;
        return bosses;
    }

    /// <summary>
    /// Joins an enemy and counts it. A gimmick is part of the scenery: it is not counted and holds no round open, since it gets no
    /// death handler to take it off the clear list again, and a round with one on that list could never end.
    /// </summary>
    protected void JoinEnemy(ROdozUnit enemy)
    {
        var counts = enemy.npcType != NPCType.Gimmick;
        AddUnit(enemy, ROdozParty.Type.Other, containClearCondition: counts);
        if (!counts)
            return;

        SetEnemyUnitEvent(enemy);
        gamePlayManager.enemyCount++;
    }

    List<ROdozUnit> CreateEnemies(
        List<GdNpc> rows, int level, Action<ROdozUnit, int>? prepare, bool reportsEmptyEntries, Func<GdNpc, int, Vector3> placeOf)
    {
        otherParty.RemoveAllUnits();
        (gamePlayManager.enemyCount, gamePlayManager.enemyDeadCount) = (0, 0);
        ReserveEnemyPlaces(rows.Count);
        var created = 0;
        foreach (var (index, row) in rows.Index())
        {
            var enemy = row.id == 0 ? null : ROdozObjectMaker.MakeNPCUnit(row, level);
            if (enemy == null)
            {
                if (reportsEmptyEntries == (row.id == 0))
                    Log.Error($"Adventure - Failed to create NPC idx ({index}, {row.id})");
                continue;
            }

            enemy.Regen(enemy.totalHP);
            if (IsDragon(row.objName))
                enemy.attackRangeOffset = DragonReach;
            // Places follow the enemies as made, so that one that cannot be made leaves no gap between the others.
            ReservePlace(
                created, placeOf(row, index), row.objName == ArmBossModel ? new Vector3(ROdozBossKhan.BodyScale) : enemy.Object.LocalScale);
            Station(enemy, created++);
            prepare?.Invoke(enemy, index);
            JoinEnemy(enemy);
        }

        return [.. otherParty.members];
    }

    // The boss round takes the stored scale as well, which differs from the one the unit was made at only for the arm boss.
    void Station(ROdozUnit enemy, int index)
    {
        PutInPlace(enemy, index);
        if (!gamePlayManager.isBossRound)
            return;

        if (IsBossUnit(enemy))
        {
            var gate = gameStageManager.bossAppearPosition!;
            (enemy.Position, enemy.Object.Rotation) = (gate.Position, gate.Rotation);
            return;
        }

        enemy.Position = Wings;
        enemy.Object.LookAt(WayPoint(STAGE_WAYPOINT.WAYPOINT_START) with { Y = enemy.Position.Y });
    }
}
