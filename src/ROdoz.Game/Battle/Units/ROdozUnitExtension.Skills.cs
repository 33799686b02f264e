/*
 * Fills a unit's skillDict, the map from skill id to level that GetSkillLevel reads, from a
 * player's hero record, a dimension opponent or a monster row. The hero path does the most: it
 * swaps the first slot for the leader skill, drops slots that are empty or still closed, then adds
 * the potentials. Static data and user settings are looked up on the way, so both must be loaded
 * before a call.
 */
namespace ROdoz.Game.Battle;

// The skills that a unit starts a battle with.
partial class ROdozUnitExtension
{
    const int HighestDimensionSkillLevel = 6;

    public static void SetSkillInfoUsingUdUnitData(this ROdozUnit unit, UdUnit udUnit, bool openAllSkills = false)
    {
        unit.skillDict.Clear();
        if (udUnit.unitSeq == 0)
            return;

        // The spreads make new arrays, so overwriting slot 0 with the leader skill leaves the
        // hero's record as it was.
        int[] ids = [.. udUnit.GetSkillId()], levels = [.. udUnit.GetSkillLv()];
        (ids[0], levels[0]) = LeaderSkill(udUnit, own: (ids[0], levels[0]));
        for (var slot = 0; slot < Global.MAX_NORMAL_SKILLL_NUM; slot++)
        {
            // A hero who gets (0, 0) from LeaderSkill drops out here by its zero id. With
            // openAllSkills a slot at level 0 is entered too, raised to level 1.
            if (ids[slot] != 0 && (openAllSkills || (levels[slot] >= 1 && IsSlotOpen(slot, udUnit.unitGrade))))
                unit.skillDict[ids[slot]] = Math.Max(levels[slot], 1);
        }

        (unit.activeSkillId01, unit.activeSkillId02) = (ids[1], ids[2]);
        AddPotentialSkills(unit, udUnit);
    }

    public static void SetSkillInfoUsingDimensionNPCData(this ROdozUnit unit, UdDimension.UnitInfo npcData, bool openAllSkills = false)
    {
        if (npcData.id == 0)
        {
            unit.skillDict.Clear();
            return;
        }

        var row = DataManager.instance.GdUnitInfo[npcData.id];
        if (row.id == 0)
            return;

        unit.skillDict[row.skill01Id] = 1;
        // One level per ten levels of the opponent: 9 gives 1, 10 gives 2, 25 gives 3, and 50 or
        // more stays at 6.
        foreach (var skillId in (ReadOnlySpan<int>)[row.skill02Id, row.skill03Id, row.skill04Id])
            unit.skillDict[skillId] = Math.Clamp(npcData.level / 10 + 1, 1, HighestDimensionSkillLevel);
    }

    /// <summary>A monster knows all its skills at level 1, whatever its own level.</summary>
    public static void SetSkillInfoUsingGdNpcData(this ROdozUnit unit, GdNpc gdNpc, int level, bool openAllSkills = false)
    {
        unit.skillDict.Clear();
        foreach (var skillId in gdNpc.GetSkillIDs())
            unit.skillDict[skillId] = 1;
    }

    /// <summary>
    /// Slot 1 needs no grade. Slots 0, 2 and 3 compare with entries 0, 1 and 2 of the grade table.
    /// </summary>
    static bool IsSlotOpen(int slot, int grade) => slot == 1 || grade >= Global.SKILL_OPEN_UNIT_GRADE[Math.Max(0, slot - 1)];

    /// <summary>The party's first member carries the leader's skill; every other hero has none.</summary>
    static (int Id, int Level) LeaderSkill(UdUnit hero, (int Id, int Level) own)
    {
        if (ROdozUserSettings.GetPartyFirstMember(Global.partyNumber) != hero.unitSeq)
            return (0, 0);

        var data = DataManager.instance;
        var leader = data.GetUdUnit(Global.leaderUnitSeq);
        if (leader.unitSeq == 0)
            return own;

        // An evolved leader's skill comes from its evolution row, but the level is still the one
        // on the leader's own record.
        var id = leader.evolutionId != 0
            ? data.GdUnitEvolutionInfo[leader.evolutionId].skill01Id
            : data.GdUnitInfo[leader.unitId].skill01Id;
        return (id, leader.skill01Lv);
    }

    /// <summary>A hero with no enchantment has no row of potentials to read, as the heroes of the first battle have none.</summary>
    static void AddPotentialSkills(ROdozUnit unit, UdUnit hero)
    {
        if (hero.unitEnchant <= 0)
            return;

        var potentials = hero.GetPotentialIdList();
        for (var i = 0; i < hero.unitEnchant; i++)
        {
            // An enchantment above the maximum still yields the potentials before the limit; only
            // the surplus is logged and left out.
            if (i == Global.MAX_UNIT_ENCHANT)
            {
                Log.Error("i == Global.MAX_UNIT_ENCHANT");
                return;
            }

            if (Global.skillTriggerData.ContainsKey(potentials[i]))
                unit.skillDict[potentials[i]] = 1;
            else
                Log.Error($"Global.skillTriggerData.ContainsKey(potenId[i]) == false -> potenId[{i}] : {potentials[i]}");
        }
    }
}
