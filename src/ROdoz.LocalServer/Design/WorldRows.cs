namespace ROdoz.LocalServer;

/// <summary>What any battle costs and gives.</summary>
class BattleRow : Row
{
    public static readonly BattleRow Unrewarded = new() { Json = JsonElement.Parse("{}") };

    public int Stamina => Int("needStamina");
    public int Difficulty => Int("difficultyType");
    public int DropSet => Int("itemDropSet");
    public int Gold => Either("rewardGold", "questGold");
    public int RankExp => Either("rewardRankExp", "questRankExp");
    public int HeroExp => Either("rewardUnitExp", "questUnitExp");
    public int BoxDropSet => Either("randomDropSet", "randomDropset");
}

/// <summary>The stamina cap of a rank.</summary>
sealed class StaminaRow : Row
{
    public int Max => Int("staminaMax");
}

/// <summary>A zone of the campaign.</summary>
sealed class ZoneRow : Row
{
    static readonly string[] FirstStageColumns = ["easyStageId", "normalStageId", "hardStageId", "sHardStageId"];

    public int NextId => Int("zoneNext");

    public int FirstStage(int difficulty) => difficulty is >= 1 and <= 4 ? Int(FirstStageColumns[difficulty - 1]) : 0;
}

/// <summary>A stage: a chain of quests.</summary>
sealed class StageRow : Row
{
    public int ZoneId => Int("zoneId");
    public int FirstQuest => Int("questId");
    public int Difficulty => Int("difficultyType");
    public int CompletionDropSet => Int("completeDropSet");
}

/// <summary>A quest of the campaign or an episode of an event.</summary>
sealed class QuestRow : BattleRow
{
    public int StageId => Int("stageId");
    public int NextQuest => Int("questNext");
    public int NextStage => Int("stageNext");
    public int HardDropSet => Int("hardDropSet");
    public int FirstClearDropSet => Int("questCompleteReward");
    public bool IsStory => Int("questMode") == 0;
    public bool AllowsContinue => Int("continueType") == 0;
    public int[] Objectives => [.. Series("subQuestId{0:00}", 3).Where(id => id != 0)];
}

/// <summary>A side condition of a quest.</summary>
sealed class ObjectiveRow : Row
{
    public int DropSet => Int("subQuestReward");
}

/// <summary>A monster.</summary>
sealed class MonsterRow : Row
{
    const int Boss = 90;
    const int Raid = 91;

    /// <summary>Whether the battle makes it a boss, which its kill counts apart from the monsters.</summary>
    public bool IsBoss => Int("npcType") is Boss or Raid;

    public int Health(int level) => (int)((float)Number("healthPointPerLv") * (level - 1) + 1 + Int("healthPoint"));
}

/// <summary>The enemies of a round.</summary>
sealed class MonsterGroupRow : Row
{
    public int Level => Int("level");
    public int BossId => Int("npcId_00");

    /// <summary>The enemies of the round, leaving out its gimmicks.</summary>
    public IEnumerable<int> Enemies => Enumerable.Range(0, 5).Select(slot => Int($"npcId_{slot:00}")).Where(id => id != 0);
}

/// <summary>A standing mission.</summary>
sealed class MissionRow : Row
{
    public int Rank => Int("limitedRank");
    public int Tab => Int("tabType");
    public int Key => Int("missionKey");
    public int SecondKey => Int("missionKey2");
    public bool IsFirst => Int("startType") == 1;
    /// <remarks>Read once, since every call of a player looks at the followers of each mission claimed.</remarks>
    public IReadOnlyList<int> Followers => field ??= [.. Series("nextMissionId{0:00}", 2).Where(id => id != 0)];
    public Reward Reward => Reward.Of(Int("rewardType"), Int("rewardId"), Int("rewardCount"));
    public Goal Goal => field ??= new((Deed)Int("missionType"), Int("missionCount"), Reward);
}

/// <summary>The missions of a day, a week or a month.</summary>
sealed class MissionSetRow : Row
{
    public int Tab => Int("tabType");

    /// <summary>The filled slots, then the goal of completing them all.</summary>
    /// <remarks>Read once, since every call of a player looks its missions up here.</remarks>
    public IReadOnlyList<Goal> Goals
    {
        get
        {
            if (field is not null)
                return field;

            var goals = Enumerable.Range(1, 5).Select(Slot).Where(goal => goal is { Deed: > 0, Target: > 0 }).ToList();
            return field = [.. goals, Slot(6) with { Deed = Deed.AllOthers, Target = goals.Count }];
        }
    }

    Goal Slot(int n) => new(
        (Deed)Int($"missionType{n:00}"),
        Int($"missionCount{n:00}"),
        Reward.Of(Int($"rewardType{n:00}"), Int($"rewardId{n:00}"), Int($"rewardCount{n:00}")));
}

/// <summary>A day of the attendance board.</summary>
sealed class AttendanceRow : Row
{
    const int FirstItemId = 20;

    public Reward Reward => Int("itemType") is var type and < FirstItemId
        ? Reward.Of(type, 0, Int("count"))
        : new Reward(DropType.ITEM, Int("itemType"), Int("count"));
}
