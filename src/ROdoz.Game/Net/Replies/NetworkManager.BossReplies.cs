/*
 * Gives the boss calls their reply types, which hold data only. Standings are spread over parallel
 * Easy, Normal and Hard fields instead of an array, so a reader must pick the field that fits the
 * difficulty. Another difficulty would need a new field in all four groups, two in
 * ContentBossResult and two in BossLastWeekResult.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class ContentBossResult : APIResultData
    {
        public UdRaidInfo UdRaidInfo;
        public UdStamina UdStamina;
        public UdBoss UdBoss;
        public int difficultyType;
        public int totalUserCountEasy;
        public int totalUserCountNormal;
        public int totalUserCountHard;
        public int userRankingEasy;
        public int userRankingNormal;
        public int userRankingHard;
        /// <summary>
        /// Text here, while ContentArenaResult has a bool of the same name, so it cannot be tested
        /// directly.
        /// </summary>
        public string? isReward;
        public string? CurrentWeek;
        public DateTime CurrentDate;
    }

    /// <summary>
    /// Adds nothing to APIResultData, so it brings back no reward rows.
    /// </summary>
    public sealed class RewardBossResult : APIResultData;

    public sealed class BossLastWeekResult : APIResultData
    {
        public int lastWeekTotalUserCountEasy;
        public int lastWeekTotalUserCountNormal;
        public int lastWeekTotalUserCountHard;
        public int lastWeekUserRankingEasy;
        public int lastWeekUserRankingNormal;
        public int lastWeekUserRankingHard;
        public UdBoss UdBoss;
    }

    public sealed class ListTop100BossResult : APIResultData
    {
        public RankingList[] listTop100 = [];
        /// <summary>
        /// A number here but nullable text in ContentBossResult; comparing the two needs a
        /// conversion.
        /// </summary>
        public int CurrentWeek;
        public int difficultyType;
        public DateTime CurrentDate;
    }

    public sealed class StartBossResult : APIResultData
    {
        public UdBoss UdBoss;
        public UdStamina UdStamina;
        public DateTime CurrentDate;
    }

    public sealed class EndBossResult : APIResultData
    {
        public MissionClearList[] MissionClearList = [];
        public UdMissionGeneral[] UdMissionGeneral = [];
        public UdBoss UdBoss;
        public UdRaidInfo UdRaidInfo;
    }
}
