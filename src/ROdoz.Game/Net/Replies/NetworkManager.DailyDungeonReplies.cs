/*
 * Gives the daily dungeon calls their reply types. Only the clear reply builds on
 * ClearedQuestResult, and so shares the quest rewards and progress rows; the others derive
 * straight from APIResultData.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class ContentDailyDungeonResult : APIResultData
    {
        public string? PlayDate;
        public int dayOfWeek;
        public UdDailyDungeonSchedule[] UdDailyDungeonScheduleList = [];
    }

    public sealed class StartDailyDungeonResult : APIResultData
    {
        public DateTime CurrentDate;
        public int spendItemCount;
        public UdItem UdItem;
        public UdStamina UdStamina;
        /// <summary>
        /// May be null, unlike the list in ContentDailyDungeonResult, which starts empty.
        /// </summary>
        public UdDailyDungeonSchedule? UdDailyDungeonSchedule;
    }

    public sealed class ClearDailyDungeonResult : ClearedQuestResult
    {
        public DateTime CurrentDate;
        /// <summary>
        /// The quest base has gold amounts but no dia amounts, so both are added here.
        /// </summary>
        public long rewardUserDiaBonus;
        public long rewardUserDiaPay;
    }

    public sealed class FailedDailyDungeonnResult : APIResultData
    {
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class UseDailyDungeonTicketResult : APIResultData
    {
        public UdItem UdItem;
        public UdTicketDungeon UdTicketDungeon;
    }
}
