namespace ROdoz.Game.Data;

/// <summary>A place on the world map that holds a chain of quests.</summary>
public struct GdStage : GdBase
{
    public int id { get; set; }
    // Unlike the other rows, a stage without a text or a stored name or key answers that as absent.
    public string? stageName { get => LocalizationManager.GT_Stage(GetKey()) is { Length: > 0 } text ? text : field; set; }
    public string? mailKey { get => LocalizationManager.GT_Etc(field, emptyIfFailes: true) is { Length: > 0 } text ? text : field; set; }
    public int zoneId;
    public int questId;
    public int completeDropSet;
    public byte difficultyType;
    public byte retry;
    public byte stageMode;
    public string stageUi;
    public string stageUiPos;
    public string stageScenario;

    public GdQuest gdQuest => DataManager.instance.GdQuestInfo[questId];

    string? _key;

    /// <summary>Built on first use and kept in this row value.</summary>
    public string GetKey() => _key ??= $"stage_{id}";

    public Vector3 GetStageUiPos() => GlobalFunc.GetInstance().StringToVector3(stageUiPos);
}
