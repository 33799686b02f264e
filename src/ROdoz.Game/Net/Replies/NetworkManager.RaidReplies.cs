/*
 * Gives the raid calls their reply types; a clear extends ClearedQuestResult and so brings quest
 * rewards, while a failure brings only completed missions.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class ContentRaidResult : APIResultData
    {
        public UdRaidInfo UdRaidInfo;
        public UdStamina UdStamina;
        public string? CurrentWeek;
        public DateTime CurrentDate;
    }

    public sealed class StartRaidResult : APIResultData
    {
        public UdRaid UdRaid;
        public UdStamina UdStamina;
        public DateTime CurrentDate;
    }

    public sealed class ClearedRaidResult : ClearedQuestResult
    {
        public UdRaid UdRaid;
    }

    public sealed class FailedRaidResult : APIResultData
    {
        public MissionClearList[] MissionClearList = [];
    }
}
