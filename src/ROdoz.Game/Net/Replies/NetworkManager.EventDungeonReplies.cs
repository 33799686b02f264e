/*
 * Gives the event dungeon calls their reply types; the clear reply extends ClearedQuestResult, so
 * quest rewards and event rewards arrive together.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class ContentEventDungeonResult : APIResultData
    {
        public UdEventDungeon[] UdEventDungeon = [];
        public UdDungeonSchedule[] UdDungeonSchedule = [];
        public DateTime CurrentDate;
        public ContentButtonInfo[] ToggleButtonList = [];
    }

    public sealed class StartEventDungeonResult : APIResultData
    {
        public UdQuestTemporary[] UdQuestTemporary = [];
        public UdEventDungeon UdEventDungeon;
        public UdStamina UdStamina;
        public DateTime CurrentDate;
    }

    public sealed class ClearedEventDungeonResult : ClearedQuestResult
    {
        public UdEventDungeon[] UdEventDungeon = [];
        /// <summary>
        /// The kind of an entry is worked out by typeReward from its text; a name that matches no
        /// DropType up to TOWN yields 0.
        /// </summary>
        public completeReward[] completeReward = [];
        public completeReward[] storyReward = [];
    }

    public sealed class FailedEventDungeonResult : APIResultData
    {
        public UdUser UdUser;
        public int ContinueDia;
    }
}
