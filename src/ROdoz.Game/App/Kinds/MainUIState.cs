namespace ROdoz.Game.App;

/// <summary>The screen to reopen when the world scene is entered again.</summary>
public enum MainUIState
{
    None,
    SubStageQuest,
    SubStageDaily,
    SubStageJewel,
    SubStageRaid,
    SubStageDimension,
    SubStageWorldMap,
    Intrude,
    BossDungeon,
    EventDungeon,
    Arena,
}
