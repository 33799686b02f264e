namespace ROdoz.Game.Battle;

partial class TriggerManager
{
    const int SkillIdsPerBlock = 10000;

    /// <summary>
    /// Gives a unit a skill and its chain of sub-skills. The sequence number names the hero's record; monsters have none.
    /// </summary>
    public void AddSkillTrigger(int id, int level, int unitId, long unitSeq)
    {
        if (!Global.skillTriggerData.TryGetValue(id, out var skill) || skill.GetActionTriggerData(level).Count == 0)
            return;
        if (!IsUnlocked(skill, unitSeq) || Controller.GetUnit(unitId) is not { } unit)
            return;

        var side = unit.IsMyParty() ? _allySkillList : _enemySkillList;
        side.TryAdd(unitId, []);

        // A second skill of the same id is not built at all: it would never be driven, yet its events would still answer
        // the battle's events (a boss skill would be announced twice).
        if (!side[unitId].ContainsKey(id))
            side[unitId].Add(id, Build(skill, level, unitId));
        if (skill.subSkillId > 0)
            AddSkillTrigger(skill.subSkillId, level, unitId, unitSeq);
    }

    // A hero's passive skills wait for a grade that unlocks them all.
    static bool IsUnlocked(ROdozSkill skill, long unitSeq)
    {
        var data = DataManager.instance;
        var block = skill.id / SkillIdsPerBlock;
        var isArenaBuff = false;
        if (!data.UdUnitInfo.TryGetValue(unitSeq, out var hero) && Global.gameMode == GameMode.Arena)
        {
            if (data.UdUnitInfo_ArenaEnemy.TryGetValue(unitSeq, out var opponent))
                hero.copyProperties(opponent);
            isArenaBuff = block is Global.ARENA_BUFFSKILL_IDNUMBERING or Global.ARENA_BUFFSKILL_ALERT_IDNUMBERING;
        }

        var unlocked = GdHeroControl.GetGdHeroControlByID(hero.unitGrade).heroSkillUnlock;
        var leaderSkill = data.GetUdUnit(data.UdUserInfo.userLeaderUnit).GetLeaderSkillId();
        return hero.unitId == 0
            || skill.isActiveSkill
            || unlocked >= Global.MAX_NORMAL_SKILLL_NUM
            || block == Global.ENCHANTSKILL_IDNUMBERING
            || isArenaBuff
            || skill.id == leaderSkill;
    }

    static ROdozSkillBase Build(ROdozSkill skill, int level, int unitId)
    {
        var set = new SkillTriggerDataSet();
        if (skill.GetEventTriggerData(level) is { } trigger)
            set.AddTriggerDataList(trigger);
        skill.GetConditionTriggerData(level).ForEach(set.AddTriggerDataList);
        skill.GetActionTriggerData(level).ForEach(set.AddTriggerDataList);
        (set.name, set.dialog, set.icon, set.id, set.characterIdx) = (skill.GetName(), skill.GetDialog(), skill.iconName, skill.id, unitId);
        (set.level, set.maxLevel, set.cooldown, set.waitingTime) = (level, skill.maxLevel, skill.GetCooldown(level), skill.GetWaitingTime(level));
        (set.movable, set.skillPhases, set.cost, set.isActiveSkill) = (skill.movable, skill.GetSkillPhases(), skill.GetCost(level), skill.isActiveSkill);

        var attack = TriggerUtility.GetSkillAttackInfo(skill.damage, skill.trueDamage, skill.GetSkillAttackInfo(), level, skill.maxLevel);
        var runtime = new ROdozSkillBase(set, attack with { aggro = skill.aggro }, skill.hitEffect);
        if (runtime.linkedSkill == 0)
            runtime.linkedSkill = skill.linkedSkill;
        runtime.stopTime = skill.stopTime;
        return runtime;
    }
}
