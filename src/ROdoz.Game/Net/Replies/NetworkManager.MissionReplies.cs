/*
 * Gives the mission calls their reply types. The two claim replies inherit their whole content
 * from the abstract RewardMissionResult, so code that applies a claim can take the base type and
 * serve both.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class ListMissionGeneralResult : APIResultData
    {
        public UdMissionGeneral[] UdMissionGeneral = [];
    }

    public sealed class ListMissionPeriodResult : APIResultData
    {
        public UdMissionPeriod[] UdMissionPeriod = [];
    }

    /// <summary>What a claim of a mission's reward answers; the standing and the period missions answer alike.</summary>
    public abstract class RewardMissionResult : APIResultData
    {
        public DateTime CurrentDate;
        public string? SendMail;
        public Dictionary<int, int> rewardItem = [];
        public Dictionary<int, int> rewardUnit = [];
        public Dictionary<int, long> rewardEquip = [];
        /// <summary>
        /// Scrolls appear only in this map: there is no UdScroll array beside it, as there is in
        /// RewardDimensionResult.
        /// </summary>
        public Dictionary<int, int> rewardScroll = [];
        public long rewardUserGold;
        public long rewardUserDiaBonus;
        public long rewardUserDiaPay;
        public UdUser UdUser;
        public UdUnit[] UdUnit = [];
        public UdItem[] UdItem = [];
        public UdEquip[] UdEquip = [];
    }

    /// <summary>
    /// Empty by design of the shared base; a field that only standing missions need belongs here.
    /// </summary>
    public sealed class RewardMissionGeneralResult : RewardMissionResult;

    public sealed class RewardMissionPeriodResult : RewardMissionResult;
}
