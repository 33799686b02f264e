namespace ROdoz.Game.Battle;

// Joins combatants to their sides and keeps the counts of the living and the fallen.
partial class ROdozMode
{
    const int SkillIdBlock = 10000;
    const int EquipLevelsPerSkillLevel = 10;

    static readonly Color HeroHitFlash = new(0.5f, 0f, 0f);

    static readonly UdEquipDummyType[] SlotsWithSkills =
        [UdEquipDummyType.MainWeapon, UdEquipDummyType.SubWeapon, UdEquipDummyType.Protective1, UdEquipDummyType.Protective2];

    public ROdozUnit? CreateUnit(UdUnit udUnit, ROdozParty.Type partyType) => _SetupUnit(ROdozObjectMaker.MakeHeroUnit(udUnit), partyType);

    public ROdozUnit? CreateUnit(GdNpc gdNpc, int level, ROdozParty.Type partyType) =>
        _SetupUnit(ROdozObjectMaker.MakeNPCUnit(gdNpc, level), partyType);

    /// <summary>A monster by the id of its row, or one of the player's heroes by its serial.</summary>
    public ROdozUnit? CreateUnit(TableType tableType, long seq, int level, ROdozParty.Type partyType) => tableType switch
    {
        TableType.Npc => CreateUnit(Data.GdNpcInfo[(int)seq], level, partyType),
        TableType.Unit => CreateUnit(Data.GetUdUnit(seq), partyType),
        _ => null,
    };

    public void CreateUnitAsync(UdUnit udUnit, ROdozParty.Type partyType, Action<ROdozUnit?>? handler) =>
        ROdozObjectMaker.MakeHeroUnitAsync(udUnit, unit => HandOver(_SetupUnit(unit, partyType), handler));

    public void CreateUnitAsync(GdNpc gdNpc, int level, ROdozParty.Type partyType, Action<ROdozUnit?>? handler) =>
        ROdozObjectMaker.MakeNPCUnitAsync(gdNpc, level, unit => HandOver(_SetupUnit(unit, partyType), handler));

    public void CreateUnitAsync(TableType tableType, long seq, int level, ROdozParty.Type partyType, Action<ROdozUnit?>? handler) =>
        HandOver(CreateUnit(tableType, seq, level, partyType), handler);

    /// <summary>Puts a unit on a side and registers its skills. It is not counted; only an enemy can hold a round open.</summary>
    public void AddUnit(ROdozUnit? unit, ROdozParty.Type partyType, bool containClearCondition)
    {
        if (unit == null)
            return;

        JoinSide(unit, partyType, containClearCondition);
        if (Global.gameMode == GameMode.Arena && Data.UdUnitInfo_ArenaEnemy.ContainsKey(unit.unitSeq))
            AddArenaSkills(unit);
        var unitSeq = unit.unitSeq;
        RegisterSkills(unit, SlotsWithSkills.Select(slot => Data.GetUdEquipOfUnit(ref unitSeq, slot)));
        gameBattleUIManager.AddDelegate(unit);
    }

    /// <summary>Registers the skill of a piece's special attribute, when it has one.</summary>
    public void AddWeaponSkillTrigger(int attrId, int unitId, int level, long unitSeq)
    {
        if (Data.GdEquipSpecialAttrListInfo[attrId].skillId is not 0 and var skillId)
            gameTriggerManager.AddSkillTrigger(skillId, level / EquipLevelsPerSkillLevel + 1, unitId, unitSeq);
    }

    public void SetEnemyUnitEvent(ROdozUnit unit)
    {
        if (!unit.IsOtherParty())
            return;

        unit.onDie += OnEnemyUnitDie;
        unit.onRevive += OnEnemyUnitRevive;
    }

    public void SetHeroUnitEvent(ROdozUnit unit)
    {
        unit.onDie += OnHeroUnitDie;
        unit.onRevive += OnHeroUnitRevive;
    }

    public void OnHeroUnitDie(ROdozUnit me, ROdozUnit? from) => gamePlayManager.heroDeadCount++;

    public void OnHeroUnitRevive(ROdozUnit me)
    {
        gamePlayManager.heroDeadCount--;
        if (gamePlayManager.inBattle)
            ShowUnitRunes(me, ROdozParty.Type.My);
    }

    public void OnEnemyUnitDie(ROdozUnit me, ROdozUnit? from)
    {
        gamePlayManager.enemyDeadCount++;
        gamePlayManager.RemoveClearConditionUnits(me);
        if (!IsLastRound || !gamePlayManager.CheckRoundClearCondition())
            return;

        gameBattleUIManager.Hide();
        gamePlayManager.BeatEnemySlowEffect(me, from);
    }

    public void OnEnemyUnitRevive(ROdozUnit me)
    {
        gamePlayManager.enemyDeadCount--;
        if (me.containClearCondition)
            gamePlayManager.AddClearConditionUnits(me);
        if (gamePlayManager.inBattle)
            ShowUnitRunes(me, ROdozParty.Type.Other);
    }

    /// <summary>
    /// Puts another player's weapons, those that it shows, into the hands of that player's hero, and then lights the tips of the
    /// staffs that were put in.
    /// </summary>
    protected static void ShowWeapons(ROdozUnit hero, IEnumerable<UdEquip> pieces, Predicate<UdEquip> isShown)
    {
        var row = Data.GdUnitInfo[hero.infoId];
        var madeAny = false;
        foreach (var piece in pieces.Where(piece => isShown(piece)))
        {
            var hand = (UdEquipDummyType)piece.dummyType switch
            {
                UdEquipDummyType.MainWeapon when row.isShowMainWeapon => hero.Object.Find(ROdozObjectMaker.MainHand),
                UdEquipDummyType.SubWeapon when row.isShowSubWeapon => hero.Object.Find(ROdozObjectMaker.SubHand),
                _ => null,
            };
            if (hand == null)
                continue;

            ROdozObjectMaker.CleanEquipment(hand);
            ROdozObjectMaker.MakeEquipment(piece, hand);

            // The new weapon's trail would otherwise hang on it outside attacks, as the one looked up at creation is gone.
            hero.animator.FindAttackTrailEffects();
            madeAny = true;
        }

        if (madeAny)
            ROdozObjectMaker.SetUnitLDAttackEffects(hero, async: true);
    }

    static void HandOver(ROdozUnit? unit, Action<ROdozUnit?>? handler) => handler?.Invoke(unit);

    /// <summary>Every defender gets the arena's buff skills, and the leader in the first slot its alert skills too.</summary>
    static void AddArenaSkills(ROdozUnit unit)
    {
        // The match names its leader by the hero's design id, not by a serial, so the leader is the party's first hero.
        var isLeader = Data.arenaMatchInfo?.party.GetUnitIds().FirstOrDefault(seq => seq != 0) == unit.unitSeq;
        foreach (var id in Global.skillTriggerData.Keys)
        {
            var block = id / SkillIdBlock;
            if (block == Global.ARENA_BUFFSKILL_IDNUMBERING || (isLeader && block == Global.ARENA_BUFFSKILL_ALERT_IDNUMBERING))
                unit.skillDict[id] = 1;
        }
    }

    ROdozUnit? _SetupUnit(ROdozUnit? unit, ROdozParty.Type partyType)
    {
        if (unit == null)
            return null;

        AddUnit(unit, partyType, containClearCondition: true);
        if (partyType == ROdozParty.Type.Other)
        {
            gamePlayManager.enemyCount++;
            SetEnemyUnitEvent(unit);
        }
        else if (partyType == ROdozParty.Type.My)
        {
            gamePlayManager.heroCount++;
            SetHeroUnitEvent(unit);
        }

        if (gamePlayManager.inBattle)
        {
            ShowUnitRunes(unit, partyType);
            gameBattleUIManager.InitUnitStateHUD();
            gameAggroManager.AddUnit(unit);
        }

        return unit;
    }

    void JoinSide(ROdozUnit unit, ROdozParty.Type partyType, bool containClearCondition)
    {
        if (partyType == ROdozParty.Type.Other)
        {
            (unit.party, unit.Object.Layer, unit.Object.Tag) = (otherParty, LAYER_ID_ENEMY, BattleLayers.EnemyTag);
            unit.containClearCondition = containClearCondition;
            if (containClearCondition)
                gamePlayManager.AddClearConditionUnits(unit);
        }
        else if (partyType == ROdozParty.Type.My)
        {
            (unit.party, unit.Object.Layer, unit.Object.Tag) = (myParty, LAYER_ID_PLAYER, BattleLayers.PlayerTag);
            unit.containClearCondition = false;
            if (!unit.IsPlayerUnit())
                gamePlayManager.playerUnits.Add(unit);
        }

        unit.aggro.Init(unit);
        var flash = unit.Object.GetOrAdd<ROdozUnitDamageEffect>();
        flash.Enabled = true;
        flash.effectColor = partyType == ROdozParty.Type.My ? HeroHitFlash : Color.White;
        flash.Refresh();
    }

    void RegisterSkills(ROdozUnit unit, IEnumerable<UdEquip> pieces)
    {
        foreach (var (id, level) in unit.skillDict)
            gameTriggerManager.AddSkillTrigger(id, level, unit.id, unit.unitSeq);

        foreach (var piece in pieces)
        {
            AddWeaponSkillTrigger(piece.special01Id, unit.id, piece.equipLevel, unit.unitSeq);
            AddWeaponSkillTrigger(piece.special02Id, unit.id, piece.equipLevel, unit.unitSeq);
        }
    }
}
