/*
 * Builds a hero's combat stats from its own values, its table row, its equipment and the town's
 * bonus. The public methods look up the row once and pass it on: one private builder makes the
 * descriptor, the other fills a fresh buffer and appends equipment and then town stats. StatInfo
 * or StatCalculator then combines the two. The town conversion goes through one static buffer
 * shared by every hero, so its content holds only until the next conversion and two conversions
 * must not overlap.
 */
namespace ROdoz.Game.Data;

public partial struct UdUnit
{
    // The town bonus is converted into this one buffer, so building a stat set allocates nothing for that step.
    static readonly StatBuffer _townScratch = new();

    public StatInfoDescriptor GetStatInfoDescriptor()
    {
        // gdUnit is a table lookup on each access, so the row is read once and handed to the
        // builder.
        var row = gdUnit;
        return _GetStatInfoDescriptor(row, row.gdClassEquip);
    }

    /// <summary>The hero's stat set, with or without its equipment and the town's bonus.</summary>
    public StatInfo GetStatInfo(bool equip = true, bool town = true)
    {
        var row = gdUnit;
        var classEquip = row.gdClassEquip;
        var desc = _GetStatInfoDescriptor(row, classEquip);
        return new StatInfo(desc, _GetStatBuffer(row, classEquip, desc, equip, town));
    }

    /// <summary>
    /// Equipment and town are both counted here, unlike in GetStatInfo where the caller chooses.
    /// The totals go to a separate buffer, from which the force is computed.
    /// </summary>
    public int GetCombatForce()
    {
        var row = gdUnit;
        var classEquip = row.gdClassEquip;
        var desc = _GetStatInfoDescriptor(row, classEquip);
        var outputs = new StatBuffer();
        StatCalculator.CalculateTotalStatus(desc, _GetStatBuffer(row, classEquip, desc, true, true), null, outputs);
        return StatCalculator.GetCombatForce(desc, outputs);
    }

    /// <summary>The town's bonus alone, with the stats that its primary stats bring.</summary>
    public void GetTownStatBuffer([System.Diagnostics.CodeAnalysis.NotNull] ref StatBuffer? buffer)
    {
        // Since the buffer is never null from here on, the conversion copies into it and does not
        // hand out the shared scratch buffer. The calculation below, which writes its totals back
        // into the same buffer, therefore leaves the scratch alone.
        buffer ??= new StatBuffer();
        var row = gdUnit;
        UdTownStructure.GetStatus(row.classType, out var status);
        _GetTownBuffStatBuffer(ref buffer, status);
        StatCalculator.CalculateTotalStatus(_GetStatInfoDescriptor(row, row.gdClassEquip), buffer, null, buffer);
    }

    /// <summary>Whether the hero wears anything in one of its four slots.</summary>
    public bool IsEquip()
    {
        for (var slot = UdEquipDummyType.MainWeapon; slot <= UdEquipDummyType.Protective2; slot++)
        {
            // An equipSeq of 0 marks an empty slot; the first filled one ends the search.
            if (DataManager.instance.GetUdEquipOfUnit(ref unitSeq, slot).equipSeq != 0)
                return true;
        }

        return false;
    }

    StatInfoDescriptor _GetStatInfoDescriptor(GdUnit unit, GdClassEquip classEquip)
    {
        // An evolutionId of 0 means not evolved, so the base row gives the element; otherwise the
        // evolution row does. The one element serves for the hero, its weapon and its armor.
        var element = (ElementType)(evolutionId != 0 ? gdUnitEvolution.elementType : unit.elementType);
        return new StatInfoDescriptor
        {
            id = unitId,
            seq = unitSeq,
            job = (JobType)unit.classType,
            kind = (UnitKind)unit.unitKind,
            attack = classEquip.attackType != 0 && unit.classType != (byte)JobType.Archer ? (AttackType)classEquip.attackType : AttackType.Physical,
            element = element,
            weaponElement = element,
            armorElement = element,
            spType = (SPType)unit.gaugeType,
            gender = (GenderType)unit.gender,
            tableType = TableType.Unit,
        };
    }

    StatBuffer _GetStatBuffer(GdUnit unit, GdClassEquip classEquip, StatInfoDescriptor desc, bool equip, bool town)
    {
        // The revision and critical values are scaled from table units by TableRate, while speeds,
        // scale and range are taken as they stand. The primary stats come from the hero itself,
        // already grown, so level and grade must not be applied to them again here.
        var stats = new StatBuffer
        {
            [StatType.Strength] = unitStr,
            [StatType.Dexterity] = unitDex,
            [StatType.Intelligence] = unitInt,
            [StatType.Constitution] = unitCon,
            [StatType.Level] = unitLevel,
            [StatType.Grade] = unitGrade,
            [StatType.CorrectionMin] = unit.dmgRevisionMin * StatBuffer.TableRate,
            [StatType.CorrectionMax] = unit.dmgRevisionMax * StatBuffer.TableRate,
            [StatType.CriticalDamage] = unit.critDamage * StatBuffer.TableRate,
            [StatType.AttackSpeed] = unit.attackSpeed,
            [StatType.MovementSpeed] = unit.moveSpeed,
            [StatType.Scale] = unit.objScale,
            [StatType.AttackRange] = classEquip.attackRange,
        };
        stats.SetResistances(unit.knockbackResist, unit.tornadoResist, unit.stunnedResist, unit.snaredResist, unit.charmedResist,
            unit.polymorphResist, unit.frozenResist, unit.silencedResist, unit.sleepResist, unit.fearResist);

        if (equip)
            AppendEquipmentStats(stats);

        if (town)
        {
            UdTownStructure.GetStatus(unit.classType, out var status);
            // Starting from null borrows the shared scratch buffer without a copy, so it has to be
            // appended before anything else converts a town bonus.
            StatBuffer? converted = null;
            _GetTownBuffStatBuffer(ref converted, status);
            stats.Append(converted);
        }

        return stats;
    }

    void AppendEquipmentStats(StatBuffer stats)
    {
        // A friend's hero wears the pieces listed in the friend's record. The list pattern
        // requires at least one entry: a null or empty list, or an unknown friend, falls through
        // to the slot lookup below.
        if (!string.IsNullOrEmpty(friendSNo) && DataManager.instance.UdFriendInfo.TryGetValue(friendSNo, out var friend)
            && friend.equips is [_, ..] lent)
        {
            foreach (var piece in lent.Where(piece => piece.equipSeq != 0))
                piece.AppendStats(stats, false);
            // Leaving here keeps the slot lookup from adding a second set of equipment on top of
            // the lent one.
            return;
        }

        for (var slot = UdEquipDummyType.MainWeapon; slot <= UdEquipDummyType.Protective2; slot++)
        {
            if (DataManager.instance.GetUdEquipOfUnit(ref unitSeq, slot) is { equipSeq: not 0 } piece)
                piece.AppendStats(stats, false);
        }
    }

    /// <summary>Turns a town status array into stats; the town gives its rates in per cent.</summary>
    static void _GetTownBuffStatBuffer([System.Diagnostics.CodeAnalysis.NotNull] ref StatBuffer? outputs, double[] coefficients)
    {
        // The buffer still holds the previous conversion, so it is emptied before the stats are
        // written. The array must be indexed by StatType, as GetStatus makes it; rates are scaled
        // from per cent and flat values pass unchanged.
        _townScratch.Clear();
        foreach (var code in StatCode.All)
            _townScratch[code.Stat] = coefficients[(int)code.Stat] * (code.IsRate ? StatBuffer.Percent : 1);

        // A null argument receives the scratch buffer itself, valid only until the next call; a
        // caller that brings its own buffer gets a copy it can keep.
        if (outputs is null)
            outputs = _townScratch;
        else if (!ReferenceEquals(outputs, _townScratch))
            outputs.CopyFrom(_townScratch);
    }
}
