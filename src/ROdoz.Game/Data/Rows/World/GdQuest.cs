namespace ROdoz.Game.Data;

/// <summary>A campaign battle of one to three rounds.</summary>
public struct GdQuest : GdQuestBase
{
    public int id { get; set; }
    public string questNameKey { get => LocalizationManager.GT_Stage(GetKey()).Or(field); set; }
    public string mailClearKey { get => RowValues.GeneralText(field); set; }
    public string mailCompleteKey { get => RowValues.GeneralText(field); set; }
    public string mailSubCompleteKey { get => RowValues.GeneralText(field); set; }
    public int round { get; set; }
    public string battleStage1 { get; set; }
    public string battleStage2 { get; set; }
    public string battleStage3 { get; set; }
    public int needStamina { get; set; }
    public int itemDropSet { get; set; }
    public int randomDropSet { get; set; }
    public int rewardGold { get; set; }
    public int rewardRankExp { get; set; }
    public int rewardUnitExp { get; set; }

    // Second names that a table may use.
    public int questGold { get => rewardGold; set => rewardGold = value; }
    public int questRankExp { get => rewardRankExp; set => rewardRankExp = value; }
    public int questUnitExp { get => rewardUnitExp; set => rewardUnitExp = value; }

    public int stageId;
    public int questNext;
    public int stageNext;
    public int hardDropSet;
    public int questCompleteReward;
    public byte difficultyType;
    public byte retry;
    public byte continueType;
    public byte questMode;
    public int npcGroup1, npcGroup2, npcGroup3;
    public int monsterGroup1, monsterGroup2, monsterGroup3;
    public int subQuestId01, subQuestId02, subQuestId03;
    public string questName;
    public string? questScenario;
    public string? monsterWaveId;

    /// <summary>The chain of quests from one on; it ends at a missing quest or one already listed.</summary>
    public static GdQuest[] GetGdQuestList(int gdQuestId) => [.. DataManager.instance.GdQuestInfo.Chain(gdQuestId, row => row.questNext, logMiss: true)];

    string? _key;

    /// <summary>Built on first use and kept in this row value.</summary>
    public string GetKey() => _key ??= $"quest_{id}";

    public int[] GetSubQuestId() => [subQuestId01, subQuestId02, subQuestId03];

    public string? GetQuestScenario() =>
        string.IsNullOrEmpty(questScenario) ? DataManager.instance.GdStageInfo[stageId].stageScenario : questScenario;

    public int GetLastMonsterGroup() => RowValues.Pick(round - 1, monsterGroup1, monsterGroup2, monsterGroup3);

    public int GetLastNpcGroup() => RowValues.Pick(round - 1, npcGroup1, npcGroup2, npcGroup3);

    /// <summary>The extra wave of a round. It is looked up when asked for, so the order in which tables load does not matter.</summary>
    public GdMonsterWave GetMonsterWave(int round)
    {
        if (round <= 0 || string.IsNullOrEmpty(monsterWaveId))
            return default;

        // Only a quest's single wave may cover several rounds.
        var pieces = monsterWaveId.Split(',');
        return pieces
            .Select(piece => int.TryParse(piece, out var waveId) && waveId > 0 ? DataManager.instance.GdMonsterWaveInfo[waveId] : default)
            .FirstOrDefault(wave => pieces.Length == 1 ? wave.Covers(round) : wave.appearRound == round);
    }
}
