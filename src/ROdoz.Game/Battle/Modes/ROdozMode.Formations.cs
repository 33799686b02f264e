namespace ROdoz.Game.Battle;

partial class ROdozMode
{
    const int FrontRowBuffId = -8500;
    const int BackRowBuffId = -8501;

    /// <summary>A slot of a built-in formation around a point; the point itself for a slot that the formation lacks.</summary>
    public Vector3 PointToPosition(Vector3 pos, Vector3 direction, int objectIdx, bool isStart, PartyFormation formationType)
    {
        var slots = isStart ? gameStageManager.heroStartFormation : gameStageManager.GetBattleFormationList(formationType);
        return ROdozUnitFormation.Place(pos, direction, slots.ElementAtOrDefault(objectIdx));
    }

    /// <summary>A slot of the group that the player sends to a point, facing the first living enemy.</summary>
    public Vector3 VectorToFormationC(Vector3 pos, int objIdx)
    {
        var isMelee = gameBattleUIManager.groupType == ROdozBattleUIManager.UnitGroupType.MeleeUnit;
        var slot = gameStageManager.GetBattleFormation(isMelee ? PartyFormation.Raid : PartyFormation.Phalanx, objIdx);
        var target = otherParty.firstAliveMember?.Position ?? Vector3.Zero;
        var point = ROdozUnitFormation.Place(pos, Vector3.Zero, Vector3.Zero);
        return ROdozUnitFormation.Place(pos, target == Vector3.Zero ? Vector3.Zero : target - point, slot);
    }

    /// <summary>Gives the hero of each slot the buff of its row. The id and level 0 mean the player's formation at its own level.</summary>
    public void AddFormationBuffs(long[] seqs, List<ROdozUnit> units, int formationId = 0, int formationLevel = 0)
    {
        if (formationId == 0)
            formationId = Global.partyFormationId;
        if (formationLevel == 0 && formationId == Global.partyFormationId && Data.UdFormationInfo.TryGetValue(formationId, out var owned))
            formationLevel = owned.formationLevel;
        if (formationId < 1 || formationLevel < 1)
            return;

        var rows = Global.playerFormations.GetValueOrDefault(Data.GdFormationInfo[formationId].formationType).slotType ?? [];
        var set = Data.GdFormationSetInfo[formationId * 100 + formationLevel];
        foreach (var (seq, row) in seqs.Zip(rows))
        {
            if (seq == 0 || units.Find(unit => unit.unitSeq == seq) is not { } hero)
                continue;

            var id = row == 0 ? FrontRowBuffId : BackRowBuffId;
            var buff = gameController.buffManager.GetBuffByID(id, 1) ?? FormationBuff(set, isFront: row == 0);
            hero.AddBuff(buff, hero, 1, onlyInBattle: false);
        }
    }

    // Built for each hero and kept by no registry, since the two sides of an arena share the ids but not the values.
    static ROdozBuff FormationBuff(GdFormationSet set, bool isFront)
    {
        var stats = isFront ? PowerAndDefence(set.meleeATK, set.meleeDEF) : PowerAndDefence(set.rangeATK, set.rangeDEF);
        _SetFormationAllBuffStat(stats, set.rareStatType, set.rareStatValue);

        var (id, name) = isFront ? (FrontRowBuffId, "formation_front") : (BackRowBuffId, "formation_behind");
        return PassiveStatBuff(id, name, ROdozBuff.BuffType.Buff, stats);
    }

    /// <summary>Factors on both kinds of attack and both kinds of defence.</summary>
    protected static StatBuffer PowerAndDefence(double power, double defence) => new()
    {
        [StatType.AttackPower] = power,
        [StatType.SpellPower] = power,
        [StatType.Armor] = defence,
        [StatType.Resist] = defence,
    };

    /// <summary>A buff that lasts the whole battle, through deaths too.</summary>
    protected static ROdozBuff PassiveStatBuff(int id, string name, ROdozBuff.BuffType type, StatBuffer coefficients)
    {
        var buff = new ROdozBuff(id) { buffName = name, buffType = type, dispelType = ROdozBuff.DispelType.Passive };
        var stats = new ROdozBuffStat();
        stats.coefficientBuffer.CopyFrom(coefficients);
        buff.AddComponent(stats);
        return buff;
    }

    /// <summary>Adds a formation set's extra stat, named by its attribute code, to the buff's factors.</summary>
    static void _SetFormationAllBuffStat(StatBuffer stats, int code, double value)
    {
        if (StatOfAttribute(code) is { } stat)
            stats[stat] += value;
    }

    static StatType? StatOfAttribute(int code) => code switch
    {
        101 => StatType.CriticalRate,
        102 => StatType.CriticalDamage,
        103 => StatType.HitRating,
        111 => StatType.AttackPower,
        112 => StatType.ArmorPenetration,
        121 => StatType.SpellPower,
        122 => StatType.SpellPenetration,
        301 => StatType.HP,
        302 => StatType.Dodge,
        311 => StatType.Armor,
        321 => StatType.Resist,
        401 => StatType.Strength,
        402 => StatType.Dexterity,
        403 => StatType.Intelligence,
        404 => StatType.Constitution,
        _ => null,
    };
}
