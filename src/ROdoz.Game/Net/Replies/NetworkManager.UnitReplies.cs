/*
 * Carries the data of replies about units: raising, enchanting, evolving and selling them, plus
 * parties, formations and the collection book. The classes hold no logic; a handler reads one with
 * response.GetData and takes over what it needs after checking IsSuccess. Values that belong
 * together, such as a unit, the items and the gold, come in the same reply, so they should be
 * taken over together.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class GradeUpUnitResult : APIResultData
    {
        public UdUnit udUnit;
        public UdItem[] udItem = [];
        public long userGold;
        public UdUnitCollectionBook[] UnitCollectionBook = [];
        public UdCollectionReward UnitCollectionReward;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class LevelUpUnitSkillResult : APIResultData
    {
        /// <summary>
        /// A single item, where GradeUpUnitResult brings an array under the same name, so code for
        /// the two cannot assume one shape.
        /// </summary>
        public UdItem udItem;
        public int skillLv;
        public long userGold;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class UserPartyListResult : APIResultData
    {
        public UdParties[] parties = [];
    }

    /// <summary>
    /// Returns parties in the same shape as UserPartyListResult, so one routine can store either.
    /// </summary>
    public sealed class ModifyUserPartyResult : APIResultData
    {
        public UdParties[] parties = [];
    }

    public sealed class SellUnitResult : APIResultData
    {
        public long appendUserGold;
        public long remainUserGold;
        public UdUser UdUser;
        public UdItem[] udItems = [];
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class EnchantUnitResult : APIResultData
    {
        /// <summary>
        /// Text rather than a bool, so a reader has to compare the string and allow for null.
        /// </summary>
        public string? isEnchant;
        public long[] spendUnitSeq = [];
        public long spendUserGold;
        public long remainUserGold;
        public UdUser UdUser;
        public UdUnit UdUnit;
        public UdItem UdItem;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class ListUnitResult : APIResultData
    {
        public UdUnit[] UdUnit = [];
    }

    public sealed class CreateDefaultUnitResult : APIResultData
    {
        public UdUnit[] UdUnit = [];
        public long userLeaderUnit;
        public long userDelegateUnit;
        public UdUnitCollectionBook[] UnitCollectionBook = [];
    }

    public sealed class ListUnitCollectionBookResult : APIResultData
    {
        public UdUnitCollectionBook[] UnitCollectionBook = [];
        public UdCollectionReward[] CollectionReward = [];
    }

    public sealed class CollectionRewardResult : APIResultData
    {
        public RewardInfo[] rewards = [];
        public UdCollectionReward CollectionReward;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class ListFormationResult : APIResultData
    {
        public UdFormation[] UdFormation = [];
    }

    public sealed class UpgradeFormationResult : APIResultData
    {
        public UdUser UdUser;
        public long userGold;
        public UdFormation UdFormation;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class EvolutionUnitResult : APIResultData
    {
        public UdUnit UdUnit;
        public UdItem UdItem;
        public long userGold;
        public MissionClearList[] MissionClearList = [];
    }

    /// <summary>
    /// Derives from APIResultData like the rest although its name lacks the Result ending, so a
    /// search for that ending misses it. Its items are an array, where EvolutionUnitResult has one.
    /// </summary>
    public sealed class ChangeEvolutionUnit : APIResultData
    {
        public UdUnit UdUnit;
        public UdItem[] UdItem = [];
        public long userGold;
        public MissionClearList[] MissionClearList = [];
    }
}
