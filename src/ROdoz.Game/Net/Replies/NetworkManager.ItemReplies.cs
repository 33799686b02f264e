/*
 * Gives the scroll, item, potion and booster calls their reply types, which return the changed
 * rows for the caller to apply.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class ListScrollResult : APIResultData
    {
        public UdScroll[] UdScroll = [];
    }

    public sealed class ListItemResult : APIResultData
    {
        public UdItem[] UdItem = [];
    }

    public sealed class UseUnitPotionItemResult : APIResultData
    {
        public UdItem UdItem;
        /// <summary>
        /// The single potion pairs one item row with an array of units;
        /// UseUnitMultiPotionItemResult turns this round, with many items and one unit.
        /// </summary>
        public UdUnit[] UdUnit = [];
        public string? LevelUp;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class UseUnitMultiPotionItemResult : APIResultData
    {
        public UdItem[] UdItem = [];
        public UdUnit UdUnit;
        public string? LevelUp;
    }

    public sealed class ListBoosterItemResult : APIResultData
    {
        public UdBooster UdBooster;
        public UdItem[] BoosterItemList = [];
        public DateTime CurrentDate;
    }

    public sealed class UseBoosterItemResult : APIResultData
    {
        public DateTime CurrentDate;
        public UdBooster UdBooster;
        public UdItem UdItem;
    }

    public sealed class SellItemResult : APIResultData
    {
        public UdItem UdItem;
        /// <summary>
        /// Kept apart from userGold, so a reader must not take one for the other; the equipment
        /// sale replies have userGold only.
        /// </summary>
        public long appendUserGold;
        public long userGold;
        public MissionClearList[] MissionClearList = [];
    }
}
