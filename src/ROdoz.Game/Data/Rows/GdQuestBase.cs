namespace ROdoz.Game.Data;

/// <summary>A row that describes one playable battle.</summary>
public interface GdQuestBase : GdBase
{
    /// <summary>Reading gives the display name, not a key.</summary>
    string questNameKey { get; set; }
    int round { get; set; }
    string battleStage1 { get; set; }
    string battleStage2 { get; set; }
    string battleStage3 { get; set; }
    int needStamina { get; set; }
    int itemDropSet { get; set; }
    int rewardGold { get; set; }
    int randomDropSet { get; set; }
    int rewardRankExp { get; set; }
    int rewardUnitExp { get; set; }
}
