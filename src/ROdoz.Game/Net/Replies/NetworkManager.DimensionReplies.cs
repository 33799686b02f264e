/*
 * Gives the dimension calls their reply types, from content and start through clear or failure to
 * the reward. UdDimension comes back in all of them, so a caller can refresh its copy after any of
 * these calls. The unit rows come with the content, clear and failure replies only.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class ContentDimensionResult : APIResultData
    {
        public DateTime CurrentDate;
        public string? IsReset;
        public UdDimension UdDimension;
        public UdDimensionUnit[] UdDimensionUnit = [];
        public UdStamina UdStamina;
        public long remainCreateTime;
    }

    public sealed class StartDimensionResult : APIResultData
    {
        public DateTime CurrentDate;
        public UdDimension UdDimension;
        public UdStamina UdStamina;
    }

    public sealed class ClearedDimensionResult : APIResultData
    {
        public DateTime CurrentDate;
        public UdDimension UdDimension;
        public UdDimensionUnit[] UdDimensionUnit = [];
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class RewardDimensionResult : APIResultData
    {
        public DateTime CurrentDate;
        public UdDimension UdDimension;
        /// <summary>
        /// The reward maps differ in value type: equipment uses long, items and scrolls int. They
        /// therefore cannot share one typed helper with the long-to-long maps of
        /// ClearedQuestResult.
        /// </summary>
        public Dictionary<int, int> rewardItem = [];
        public Dictionary<int, long> rewardEquip = [];
        public Dictionary<int, int> rewardScroll = [];
        public long rewardUserGold;
        public long rewardUserDiaBonus;
        public long rewardUserDiaPay;
        public UdUser UdUser;
        public UdItem[] UdItem = [];
        public UdEquip[] UdEquip = [];
        public UdScroll[] UdScroll = [];
        public string? SendMail;
    }

    /// <summary>
    /// Has the same fields as ClearedDimensionResult but no common base beyond APIResultData, so a
    /// change to one does not reach the other.
    /// </summary>
    public sealed class FailedDimensionResult : APIResultData
    {
        public DateTime CurrentDate;
        public UdDimension UdDimension;
        public UdDimensionUnit[] UdDimensionUnit = [];
        public MissionClearList[] MissionClearList = [];
    }
}
