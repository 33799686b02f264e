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

    public sealed class RewardMissionGeneralResult : APIResultData
    {
        public DateTime CurrentDate;
        public string? SendMail;
        public Dictionary<int, int> rewardItem = [];
        public Dictionary<int, int> rewardUnit = [];
        public Dictionary<int, long> rewardEquip = [];
        public Dictionary<int, int> rewardScroll = [];
        public long rewardUserGold;
        public long rewardUserDiaBonus;
        public long rewardUserDiaPay;
        public UdUser UdUser;
        public UdUnit[] UdUnit = [];
        public UdItem[] UdItem = [];
        public UdEquip[] UdEquip = [];
    }

    public sealed class RewardMissionPeriodResult : APIResultData
    {
        public DateTime CurrentDate;
        public string? SendMail;
        public Dictionary<int, int> rewardItem = [];
        public Dictionary<int, int> rewardUnit = [];
        public Dictionary<int, long> rewardEquip = [];
        public Dictionary<int, int> rewardScroll = [];
        public long rewardUserGold;
        public long rewardUserDiaBonus;
        public long rewardUserDiaPay;
        public UdUser UdUser;
        public UdUnit[] UdUnit = [];
        public UdItem[] UdItem = [];
        public UdEquip[] UdEquip = [];
    }
}
