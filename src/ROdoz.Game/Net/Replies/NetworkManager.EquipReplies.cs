/*
 * Gives the equipment calls their reply types: listing, selling, mounting, forging and tempering.
 * They hold changed rows and currency figures but apply nothing themselves. Field names are not
 * uniform (UdEquip, udEquip, ud_equip), so code that reads one reply will not compile unchanged
 * against another.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class SellCheckedEquipResult : APIResultData
    {
        public long userGold;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class UnmountEquipResult : APIResultData
    {
        public UdEquip UdEquip;
        public long userDiaBonus;
        public long userDiaPay;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class MountEquipResult : APIResultData
    {
        /// <summary>
        /// One unit row and two equipment rows come back as separate values; a reader that takes
        /// only UdEquip misses currentUdEquip.
        /// </summary>
        public UdUnit UdUnit;
        public UdEquip UdEquip;
        public UdEquip currentUdEquip;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class ForceEquipResult : APIResultData
    {
        public UdEquip ud_equip;
        public UdItem[] ud_item = [];
        public long userGold;
        /// <summary>
        /// Nullable text, not a bool, so a reader has to compare it and allow for null.
        /// </summary>
        public string? ForceUp;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class SellEquipResult : APIResultData
    {
        public long userGold;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class ProductEquipResult : APIResultData
    {
        public UdEquip UdEquip;
        /// <summary>
        /// Stands beside the single UdEquip, and nothing here keeps the two in step.
        /// </summary>
        public UdEquip[] UdEquipList = [];
        public UdItem[] UdItem = [];
        public long userGold;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class TemperEquipResult : APIResultData
    {
        public long userGold;
        public UdEquip udEquip;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class RetryTemperEquipResult : APIResultData
    {
        /// <summary>
        /// A retry reports the two dia figures where TemperEquipResult reports gold.
        /// </summary>
        public long userDiaBonus;
        public long userDiaPay;
        public UdEquip udEquip;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class EndTemperEquipResult : APIResultData;

    public sealed class ListEquipResult : APIResultData
    {
        public UdEquip[] UdEquip = [];
    }
}
