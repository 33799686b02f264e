/*
 * Gives the quest calls their reply types: progress, start, clear, failure and continue.
 * ClearedQuestResult holds the most, and the clear replies of other modes build on it. The failure
 * and continue replies return the user row but none of the progress rows.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class InfoQuestResult : APIResultData
    {
        public UdZone[] UdZone = [];
        public UdStage[] UdStage = [];
        public UdQuest[] UdQuest = [];
        public UdQuestSub[] UdQuestSub = [];
        public UdLastPlayed UdLastPlayed;
        public UdMaxPlayed UdMaxPlayed;
    }

    public sealed class StartQuestResult : APIResultData
    {
        public DateTime CurrentDate;
        public UdStamina UdStamina;
        public UdQuestTemporary[] UdQuestTemporary = [];
    }

    /// <summary>
    /// Left unsealed because the daily dungeon, event dungeon, raid and intrusion replies derive
    /// from it. A field added, renamed or retyped here changes those replies too.
    /// </summary>
    public class ClearedQuestResult : APIResultData
    {
        public UdUserRankUp UserRankUp;
        public UdUnitLevelUp[] UnitLevelUp = [];
        public int rewardHero;
        public string? SendMail;
        /// <summary>
        /// Keys and values are long in all three maps, unlike the int-keyed maps of the mission and
        /// dimension rewards.
        /// </summary>
        public Dictionary<long, long> rewardItem = [];
        public Dictionary<long, long> rewardEquip = [];
        public Dictionary<long, long> rewardScroll = [];
        /// <summary>
        /// Two separate gold figures, neither computed from the other here; UdUser is a third
        /// source of user data.
        /// </summary>
        public long appendGold;
        public long rewardUserGold;
        public UdUser UdUser;
        public UdItem[] UdItem = [];
        public UdEquip[] UdEquip = [];
        public UdUnit[] UdUnit = [];
        public UdScroll[] UdScroll = [];
        public UdZone[] UdZone = [];
        public UdStage[] UdStage = [];
        public UdQuest[] UdQuest = [];
        public UdQuestSub[] UdQuestSub = [];
        public UdLastPlayed UdLastPlayed;
        public UdMaxPlayed UdMaxPlayed;
        public UdStamina UdStamina;
        public MissionClearList[] MissionClearList = [];
        public RandomBox RandomBox;
    }

    public sealed class FailedQuestResult : APIResultData
    {
        public int ContinueDia;
        public UdUser UdUser;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class ContinueQuestResult : APIResultData
    {
        public UdUser UdUser;
    }
}
