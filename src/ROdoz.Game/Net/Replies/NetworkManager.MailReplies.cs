/*
 * Gives the mailbox calls their reply types, along with those of the summons items. A single claim
 * and a receive-all both return the rows that changed, but do not share a base. The two
 * receive-all replies inherit theirs from TotalRewardMailReply, so a field added there reaches
 * both.
 */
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
        /// <summary>
        /// Only a single claim has this array and the two collection fields below; the receive-all
        /// replies lack them.
        /// </summary>
        public ReturnUnitRewardInfo[] ReturnUnitReward = [];
        public UdUnitCollectionBook[] UnitCollectionBook = [];
        public UdCollectionReward UnitCollectionReward;
        public DateTime CurrentDate;
        public MissionClearList[] MissionClearList = [];

        /// <summary>What a hero that the mail could not give was turned into; the server states it, and nothing here shows it.</summary>
        public struct ReturnUnitRewardInfo
        {
            public int UnitId;
            /// <summary>
            /// Null in a default value of this struct, although the type is not marked nullable.
            /// </summary>
            public string Type;
            public int Key;
            public int Value;
        }
    }

    /// <summary>What a receive-all of the mailbox answers, for all mails or for one tab.</summary>
    public abstract class TotalRewardMailReply : APIResultData
    {
        /// <summary>
        /// Counted apart from the failures, so one answer can report both, for example 3 received
        /// and 2 failed. Rows may need applying even when FailedCount is above 0.
        /// </summary>
        public int SuccessCount;
        public int FailedCount;
        /// <summary>
        /// Nothing here makes its length equal FailedCount, so loop over the array itself.
        /// </summary>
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

    /// <summary>
    /// Adds no field; it only gives the call for all mails a concrete type, as the base is
    /// abstract.
    /// </summary>
    public sealed class TotalRewardMailResult : TotalRewardMailReply;

    public sealed class TotalRewardMailTabResult : TotalRewardMailReply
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
