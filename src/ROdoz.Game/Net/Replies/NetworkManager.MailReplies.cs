namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class ListMailResult : APIResultData
    {
        public UdMail[] UdMail = [];
    }

    public sealed class RewardMailResult : APIResultData
    {
        public UdUser UdUser;
        public UdStamina UdStamina;
        public UdItem[] UdItem = [];
        public UdEquip[] UdEquip = [];
        public UdUnit[] UdUnit = [];
        public UdScroll[] UdScroll = [];
        public UdTownStructure[] UdTownStructure = [];
        public UdUnitCollectionBook[] UnitCollectionBook = [];
        public UdCollectionReward UnitCollectionReward;
        public DateTime CurrentDate;
        public MissionClearList[] MissionClearList = [];
    }

    public class TotalRewardMailResult : APIResultData
    {
        public int SuccessCount;
        public int FailedCount;
        public string[] FailedCodelist = [];
        public UdUser UdUser;
        public UdStamina UdStamina;
        public UdItem[] UdItem = [];
        public UdEquip[] UdEquip = [];
        public UdUnit[] UdUnit = [];
        public UdScroll[] UdScroll = [];
        public UdTownStructure[] UdTownStructure = [];
        public DateTime CurrentDate;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class TotalRewardMailTabResult : TotalRewardMailResult
    {
        public UdMail[] TotalRewardList = [];
    }

    public sealed class UseItemSummonsResult : APIResultData
    {
        public UdUnit[] UdUnit = [];
        public UdUnitCollectionBook[] UnitCollectionBook = [];
        public UdCollectionReward UnitCollectionReward;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class UseEquipSummonsResult : APIResultData
    {
        public UdEquip[] UdEquip = [];
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class CountMailResult : APIResultData
    {
        public long count;
    }
}
