namespace ROdoz.Game.Battle;

/// <summary>One objective of a stage, which follows the battle's events until the stage is cleared.</summary>
public class ROdozSubQuest
{
    public enum SubQuestType
    {
        None,
        Clear_Counting,
        No_Death,
        NoCC,
        Not_Using_Skill,
        Personnel_Limit,
        Time_Limit,
        Class_Limit,
        Using_Skill,
    }

    public GdQuestSub gdQuestSub;

    public int id;

    public SubQuestType type;

    public int targetValue;

    /// <summary>Earlier clears, the size of the party or the active skills started, by the kind of objective.</summary>
    public int currentValue;

    bool _success;
    bool _stageClear;

    /// <summary>No objective succeeds unless the stage is cleared.</summary>
    public bool success => _success && _stageClear;

    static ROdozController Controller => ROdozController.sharedInstance!;

    static ROdozParty Party => Controller.playManager.myParty;

    public void SetSubQuest(GdQuestSub data)
    {
        gdQuestSub = data;
        (id, type, targetValue) = (data.id, (SubQuestType)data.subQuestType, data.subQuestTypeValue);
        _success = _stageClear = false;
        Controller.onGameClear += _OnGameClear;
        switch (type)
        {
            case SubQuestType.Clear_Counting:
                currentValue = EarlierClears(Global.GetCurrentModeStageID());
                break;
            case SubQuestType.No_Death:
                _success = true;
                Controller.onUnitDie += _NoDeath;
                break;
            case SubQuestType.NoCC:
                _success = true;
                Controller.onStartCC += _NoCC;
                break;
            case SubQuestType.Not_Using_Skill:
                _success = true;
                Controller.onStartSkill += _NotUsingSkill;
                break;
            case SubQuestType.Personnel_Limit:
                currentValue = Party.Count;
                _success = currentValue <= targetValue;
                break;
            case SubQuestType.Class_Limit:
                _success = !Party.Any(member => (byte)member.job == (byte)targetValue);
                break;
            case SubQuestType.Using_Skill:
                currentValue = 0;
                _success = false;
                Controller.onStartSkill += _UsingSkill;
                break;
        }
    }

    /// <summary>Summons and charmed heroes do not count.</summary>
    static bool CheckPlayerUnit(ROdozUnit unit) => unit.IsPlayerUnit() && !unit.isCharmed && !unit.IsMinion();

    static bool IsActiveSkillOf(ROdozUnit unit, int skillID) => skillID == unit.activeSkillId01 || skillID == unit.activeSkillId02;

    // A quest's clears are counted whether or not any objective of it was met before, since a quest that has no met objective
    // keeps no objective record, and reading the clears only through one would leave this objective unreachable.
    static int EarlierClears(int stageId)
    {
        var data = DataManager.instance;
        return Global.gameMode == GameMode.EventDungeon && data.UdEventDungeonInfo.TryGetValue(stageId, out var dungeon)
            ? dungeon.clearCount
            : data.GetUdQuest(stageId).clearCount;
    }

    void _OnGameClear(bool clear)
    {
        _stageClear = clear;
        if (!clear)
            return;

        if (type == SubQuestType.Time_Limit)
            _success = Controller.playManager.playTime <= targetValue;
        else if (type == SubQuestType.Clear_Counting)
            _success = currentValue + 1 >= targetValue;
    }

    void _NoDeath(ROdozUnit me, ROdozUnit? from)
    {
        if (CheckPlayerUnit(me))
            _success = false;
    }

    void _NoCC(ROdozUnit me, ROdozUnit.CrowdControlType cc)
    {
        if (CheckPlayerUnit(me) && cc is not (ROdozUnit.CrowdControlType.Invincible or ROdozUnit.CrowdControlType.Durable))
            _success = false;
    }

    void _NotUsingSkill(ROdozUnit me, int skillID, ROdozUnit.SkillTargetBufferInfo info, bool isCritical)
    {
        if (CheckPlayerUnit(me) && IsActiveSkillOf(me, skillID))
            _success = false;
    }

    void _UsingSkill(ROdozUnit me, int skillID, ROdozUnit.SkillTargetBufferInfo info, bool isCritical)
    {
        if (!CheckPlayerUnit(me) || !IsActiveSkillOf(me, skillID))
            return;

        currentValue++;
        _success = currentValue >= targetValue;
    }
}
