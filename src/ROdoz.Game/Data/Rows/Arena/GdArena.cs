/*
 * Plain table row without logic, covering a season's days and hours, its stage, the battle stamina
 * with its recharge, and the list refresh with its cost and rewards.
 */
namespace ROdoz.Game.Data;

/// <summary>The settings of an arena season.</summary>
public struct GdArena : GdBase
{
    public int id { get; set; }
    public int startDay, endDay;
    public TimeSpan startTime, endTime;
    public TimeSpan playTimeLimit;
    public string battleStage1;
    public int arenaPointId;
    public int baseBattleStamina;
    public int chargeBattleStaminaTime;
    public int baseListRefreshCount;
    public int listRefreshCostDia;
    public int listRefreshRewardGroup1, listRefreshRewardGroup2, listRefreshRewardGroup3;
}
