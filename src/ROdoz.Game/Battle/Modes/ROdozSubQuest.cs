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

    /// <summary>What the objective counts: earlier clears, deaths, crowd controls, skills or heroes.</summary>
    public int currentValue;

    public int id => gdQuestSub.id;

    public SubQuestType type => (SubQuestType)gdQuestSub.subQuestType;

    public int targetValue => gdQuestSub.subQuestTypeValue;

    /// <summary>No objective succeeds before the stage is cleared.</summary>
    public bool success { get; private set; }

    static ROdozController Controller => ROdozController.sharedInstance!;

    bool IsMet => type switch
    {
        SubQuestType.Clear_Counting => currentValue + 1 >= targetValue,
        SubQuestType.No_Death or SubQuestType.NoCC or SubQuestType.Not_Using_Skill or SubQuestType.Class_Limit => currentValue == 0,
        SubQuestType.Personnel_Limit => currentValue <= targetValue,
        SubQuestType.Time_Limit => Controller.playManager.playTime <= targetValue,
        SubQuestType.Using_Skill => currentValue >= targetValue,
        _ => false,
    };

    public void SetSubQuest(GdQuestSub data)
    {
        gdQuestSub = data;
        currentValue = type switch
        {
            SubQuestType.Clear_Counting => EarlierClears(Global.GetCurrentModeStageID()),
            SubQuestType.Personnel_Limit => Controller.playManager.myParty.Count,
            SubQuestType.Class_Limit => Controller.playManager.myParty.GetMemberCount((JobType)targetValue),
            _ => 0,
        };

        Controller.onGameClear += _OnGameClear;
        if (type == SubQuestType.No_Death)
            Controller.onUnitDie += _NoDeath;
        else if (type == SubQuestType.NoCC)
            Controller.onStartCC += _NoCC;
        else if (type is SubQuestType.Using_Skill or SubQuestType.Not_Using_Skill)
            Controller.onStartSkill += _UsingSkill;
    }

    /// <summary>Summons and charmed heroes do not count.</summary>
    static bool CheckPlayerUnit(ROdozUnit unit) =>
        unit.IsPlayerUnit() && !unit.isCharmed && !unit.IsMinion() && unit.tableType != TableType.Npc;

    static int EarlierClears(int stageId) => Global.gameMode == GameMode.EventDungeon
        ? DataManager.instance.UdEventDungeonInfo.GetValueOrDefault(stageId).clearCount
        : DataManager.instance.GetUdQuest(stageId).clearCount;

    void _OnGameClear(bool clear) => success = clear && IsMet;

    void _NoDeath(ROdozUnit me, ROdozUnit? from) => CountIf(CheckPlayerUnit(me));

    void _NoCC(ROdozUnit me, ROdozUnit.CrowdControlType cc) =>
        CountIf(CheckPlayerUnit(me) && cc is not (ROdozUnit.CrowdControlType.Invincible or ROdozUnit.CrowdControlType.Durable));

    void _UsingSkill(ROdozUnit me, int skillID, ROdozUnit.SkillTargetBufferInfo info, bool isCritical) =>
        CountIf(CheckPlayerUnit(me) && (skillID == me.activeSkillId01 || skillID == me.activeSkillId02));

    void CountIf(bool happened) => currentValue += happened ? 1 : 0;
}
