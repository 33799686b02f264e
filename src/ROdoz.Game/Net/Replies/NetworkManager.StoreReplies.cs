/*
 * Gives the store calls their reply types: shop listings, unit and equipment gambles, and
 * purchases. Currency comes back in two shapes: the listings and item purchases have separate gold
 * and dia figures, while the main gamble replies carry a whole UdUser. Code that refreshes the
 * balance must therefore handle both. Events vary likewise, as an array in some replies and a
 * single value in others.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class DeveloperPayloadResult : APIResultData
    {
        /// <summary>
        /// Null until filled, so check it before use.
        /// </summary>
        public string? developerPayload;
    }

    /// <summary>
    /// Has no field of its own: the outcome can only be read through APIResultData, and no bought
    /// goods or balances come with it.
    /// </summary>
    public sealed class VerifyPurchaseResult : APIResultData;

    public sealed class ListUnitStoreResult : APIResultData
    {
        public long userGold;
        public long userDiaPay;
        public long userDiaBonus;
        public UdStamina UdStamina;
        public DateTime CurrentDate;
        public UnitStoreList[] UnitStoreList = [];
        public UdEvent[] UdEvent = [];
    }

    public sealed class UnitGambleResult : APIResultData
    {
        public UdUser UdUser;
        public UdUnit[] UdUnit = [];
        public UdEquip[] UdEquip = [];
        public UdItem UdItem;
        public MissionClearList[] MissionClearList = [];
        /// <summary>
        /// A single value here and in EquipGambleResult, but an array in the listing and purchase
        /// replies that have events.
        /// </summary>
        public UdEvent UdEvent;
        public UdUnitCollectionBook[] UnitCollectionBook = [];
        public UdCollectionReward UnitCollectionReward;
    }

    /// <summary>
    /// Brings one unit and an id but no user row; ConfirmUnitGambleTutorialResult is the reply that
    /// adds UdUser and the collection book.
    /// </summary>
    public sealed class UnitGambleTutorialResult : APIResultData
    {
        public UdUnit UdUnit;
        public int id;
    }

    public sealed class ConfirmUnitGambleTutorialResult : APIResultData
    {
        public UdUser UdUser;
        public UdUnit UdUnit;
        public UdUnitCollectionBook[] UnitCollectionBook = [];
    }

    public sealed class ListEquipStoreResult : APIResultData
    {
        public long userGold;
        public long userDiaPay;
        public long userDiaBonus;
        public UdStamina UdStamina;
        public DateTime CurrentDate;
        public GdEquipStore[] EquipStoreList = [];
    }

    public sealed class EquipGambleResult : APIResultData
    {
        public UdUser UdUser;
        public UdEquip[] UdEquip = [];
        /// <summary>
        /// Mail rows come beside the equipment, so a reader that applies only UdEquip leaves them
        /// out.
        /// </summary>
        public UdMail[] UdMail = [];
        public UdItem UdItem;
        public string? SendMail;
        public MissionClearList[] MissionClearList = [];
        public UdEvent UdEvent;
    }

    public sealed class ListItemStoreResult : APIResultData
    {
        public long userGold;
        public long userDiaPay;
        public long userDiaBonus;
        public UdStamina UdStamina;
        public DateTime CurrentDate;
        public GdItemStore[] GdItemStore = [];
        public UdEvent[] UdEvent = [];
    }

    public sealed class ShopDataResult : APIResultData
    {
        /// <summary>
        /// Nullable text, unlike the DateTime CurrentDate of the other listings, so it needs
        /// parsing before any date arithmetic.
        /// </summary>
        public string? currentDate;
        public MainTabData[] mainTabDatas = [];
    }

    public sealed class BuyItemResult : APIResultData
    {
        public long userGold;
        public long userDiaPay;
        public long userDiaBonus;
        public int friendshipPoint;
        public UdStamina UdStamina;
        public UdItem UdItem;
        public UdEvent[] UdEvent = [];
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class BuyDiaResult : APIResultData
    {
        /// <summary>
        /// The only balance in this reply; gold and bonus dia are absent and must not be read as
        /// zero.
        /// </summary>
        public long remainUserDiaPay;
        public UdEvent[] UdEvent = [];
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class BuyItemWithCashResult : APIResultData
    {
        public long userGold;
        public long userDiaPay;
        /// <summary>
        /// The one field that BuyItemResult lacks; it stands beside userDiaPay, so a reader must
        /// choose between the two on purpose.
        /// </summary>
        public long remainUserDiaPay;
        public long userDiaBonus;
        public int friendshipPoint;
        public UdStamina UdStamina;
        public UdItem UdItem;
        public UdEvent[] UdEvent = [];
        public MissionClearList[] MissionClearList = [];
    }
}
