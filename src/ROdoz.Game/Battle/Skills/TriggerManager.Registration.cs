namespace ROdoz.Game.Battle;

partial class TriggerManager
{
    const int SkillIdsPerBlock = 10000;

    /// <summary>
    /// Gives a unit a skill and its chain of sub-skills. The sequence number names the hero's record; monsters have none.
    /// </summary>
    public void AddSkillTrigger(int id, int level, int unitId, long unitSeq)
    {
        if (!Global.skillTriggerData.TryGetValue(id, out var skill) || Controller.GetUnit(unitId) is not { } unit)
            return;
        if (skill.GetActionTriggerData(level).Count == 0 || !IsUnlocked(skill, unitSeq) || GetSkill(unitId, id) is not null)
            return;

        var side = unit.IsMyParty() ? _allySkillList : _enemySkillList;
        side.Skills.TryAdd(unitId, []);
        side.Skills[unitId].Add(Build(skill, level, unit));
        if (skill.subSkillId > 0)
            AddSkillTrigger(skill.subSkillId, level, unitId, unitSeq);
    }

    // A hero's passive skills wait for a grade that unlocks them all.
    static bool IsUnlocked(ROdozSkill skill, long unitSeq)
    {
        var data = DataManager.instance;
        var block = skill.id / SkillIdsPerBlock;
        if (!data.UdUnitInfo.TryGetValue(unitSeq, out var hero) && Global.gameMode == GameMode.Arena)
        {
            hero.copyProperties(data.UdUnitInfo_ArenaEnemy.GetValueOrDefault(unitSeq));
            if (block is Global.ARENA_BUFFSKILL_IDNUMBERING or Global.ARENA_BUFFSKILL_ALERT_IDNUMBERING)
                return true;
        }

        return hero.unitId == 0
            || skill.isActiveSkill
            || block == Global.ENCHANTSKILL_IDNUMBERING
            || GdHeroControl.GetGdHeroControlByID(hero.unitGrade).heroSkillUnlock >= Global.MAX_NORMAL_SKILLL_NUM
            || IsLeaderSkill(skill.id);
    }

    static bool IsLeaderSkill(int id)
    {
        var leader = DataManager.instance.GetUdUnit(DataManager.instance.UdUserInfo.userLeaderUnit);
        return id == leader.gdUnit.skill01Id || id == leader.gdUnitEvolution.skill01Id;
    }

    static ROdozSkillBase Build(ROdozSkill skill, int level, ROdozUnit unit)
    {
        var set = new SkillTriggerDataSet
        {
            name = skill.GetName(),
            dialog = skill.GetDialog(),
            icon = skill.iconName,
            id = skill.id,
            characterIdx = unit.id,
            level = level,
            maxLevel = skill.maxLevel,
            cooldown = skill.GetCooldown(level),
            waitingTime = skill.GetWaitingTime(level),
            movable = skill.movable,
            skillPhases = skill.GetSkillPhases(),
            cost = skill.GetCost(level),
            isActiveSkill = skill.isActiveSkill,
        };
        if (skill.GetEventTriggerData(level) is { } trigger)
            set.AddTriggerDataList(trigger);
        skill.GetConditionTriggerData(level).ForEach(set.AddTriggerDataList);
        skill.GetActionTriggerData(level).ForEach(set.AddTriggerDataList);

        var attack = TriggerUtility.GetSkillAttackInfo(skill.damage, skill.trueDamage, skill.GetSkillAttackInfo(), level, skill.maxLevel);
        var runtime = new ROdozSkillBase(set, unit, attack with { aggro = skill.aggro }, skill.hitEffect) { stopTime = skill.stopTime };
        if (runtime.linkedSkill == 0)
            runtime.linkedSkill = skill.linkedSkill;
        return runtime;
    }
}
