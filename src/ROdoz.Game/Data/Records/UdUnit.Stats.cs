namespace ROdoz.Game.Data;

public partial struct UdUnit
{
    public StatInfoDescriptor GetStatInfoDescriptor()
    {
        var row = gdUnit;
        var element = (ElementType)GetElementType();
        return new StatInfoDescriptor
        {
            id = unitId,
            seq = unitSeq,
            job = (JobType)row.classType,
            kind = (UnitKind)row.unitKind,
            attack = row.gdClassEquip.GetAttackType(),
            element = element,
            weaponElement = element,
            armorElement = element,
            spType = (SPType)row.gaugeType,
            gender = (GenderType)row.gender,
            tableType = TableType.Unit,
        };
    }

    /// <summary>The hero's stat set, with or without its equipment and the town's bonus.</summary>
    public StatInfo GetStatInfo(bool equip = true, bool town = true) => new(GetStatInfoDescriptor(), _GetStatBuffer(equip, town));

    public int GetCombatForce() => unitId == 0 ? 0 : StatCalculator.GetCombatForce(GetStatInfo());

    /// <summary>The town's bonus alone, with the stats that its primary stats bring.</summary>
    public void GetTownStatBuffer([System.Diagnostics.CodeAnalysis.NotNull] ref StatBuffer? buffer)
    {
        buffer ??= new StatBuffer();
        StatCalculator.CalculateTotalStatus(GetStatInfoDescriptor(), _GetTownBuffStatBuffer(), null, buffer);
    }

    StatBuffer _GetStatBuffer(bool equip, bool town)
    {
        var row = gdUnit;
        var stats = new StatBuffer
        {
            [StatType.Level] = unitLevel,
            [StatType.Grade] = unitGrade,
            [StatType.Strength] = unitStr,
            [StatType.Dexterity] = unitDex,
            [StatType.Intelligence] = unitInt,
            [StatType.Constitution] = unitCon,
            [StatType.CorrectionMin] = row.dmgRevisionMin * StatBuffer.TableRate,
            [StatType.CorrectionMax] = row.dmgRevisionMax * StatBuffer.TableRate,
            [StatType.CriticalDamage] = row.critDamage * StatBuffer.TableRate,
            [StatType.AttackSpeed] = row.attackSpeed,
            [StatType.MovementSpeed] = row.moveSpeed,
            [StatType.Scale] = row.objScale,
            [StatType.AttackRange] = row.gdClassEquip.attackRange,
        };
        stats.SetResistances(row.knockbackResist, row.tornadoResist, row.stunnedResist, row.snaredResist, row.charmedResist,
            row.polymorphResist, row.frozenResist, row.silencedResist, row.sleepResist, row.fearResist);

        foreach (var piece in equip ? WornEquipment() : [])
            piece.AppendStats(stats, isEnemy: false);
        if (town)
            stats.Append(_GetTownBuffStatBuffer());
        return stats;
    }

    IEnumerable<UdEquip> WornEquipment() => DataManager.instance.UdFriendInfo.GetValueOrDefault(friendSNo ?? "").equips is [_, ..] lent
        ? lent.Where(piece => piece.equipSeq != 0)
        : DataManager.instance.GetUdEquipsOfUnit(unitSeq);

    StatBuffer _GetTownBuffStatBuffer()
    {
        UdTownStructure.GetStatus(GetClassType(), out var status);
        var bonus = new StatBuffer();
        foreach (var code in StatCode.All)
            bonus[code.Stat] = status[(int)code.Stat] * (code.IsRate ? StatBuffer.Percent : 1);
        return bonus;
    }
}
