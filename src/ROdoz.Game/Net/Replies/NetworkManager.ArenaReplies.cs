/*
 * Gives the arena calls their reply types, plain data nested in NetworkManager and derived from
 * APIResultData. There is no logic here: a field that nothing fills keeps its initial value. Lists
 * and nested records start as empty objects, so they can be read without a null check unless null
 * is assigned to them.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class ContentArenaResult : APIResultData
    {
        public ArenaTier tier;
        public string? tierImage;
        public int score;
        /// <summary>
        /// A fresh record has a ranking of 0, which already reads as unranked.
        /// </summary>
        public ArenaBattleRecord lastWeekRecord = new();
        public ArenaBattleRecord currentWeekRecord = new();
        public ArenaMatchingListReward listReward = new();
        public List<ArenaEnemyInfo> enemies = [];
        public bool isReward;
        public UdItem udItem;
        public UdStamina udStamina;
    }

    /// <summary>
    /// Brings the win count and the opponents together, the same pair that ContentArenaResult
    /// holds.
    /// </summary>
    public sealed class ListRefreshResult : APIResultData
    {
        public ArenaMatchingListReward listReward = new();
        public List<ArenaEnemyInfo> enemies = [];
        public UdUser udUser;
    }

    public sealed class RewardMatchingResult : APIResultData
    {
        public ArenaMatchingListReward listReward = new();
        public ArenaRewardItem obtainReward = new();
    }

    public sealed class ArenaRankingResult : APIResultData
    {
        public List<ArenaRanking> allRanking = [];
        public List<ArenaRanking> friendsRanking = [];
        /// <summary>
        /// A list even for the player's own standing, so it may be empty; check the count before
        /// taking the first row.
        /// </summary>
        public List<ArenaRanking> myRanking = [];
    }

    public sealed class ArenaTargetPartyInfoResult : APIResultData
    {
        public ArenaTargetParty party = new();
    }

    public sealed class ArenaBattleHistoryResult : APIResultData
    {
        public List<ArenaBattleHistory> histories = [];
    }

    public sealed class ModifyArenaPartyResult : APIResultData
    {
        public UdParty UdParty;
    }

    public sealed class StartArenaResponse : APIResultData
    {
        public string? uuid;
        public UdStamina udStamina;
    }

    public sealed class ClearAndFailArenaResult : APIResultData
    {
        public ArenaCombatStatus status;
        public int currentScore;
        public int appendScore;
        public bool isTierUp;
        /// <summary>
        /// Has no way to say "no tier", so isTierUp must decide whether this is a promotion.
        /// </summary>
        public ArenaTier achieveTier;
        public UdStamina udStamina;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class RewardArenaResult : APIResultData
    {
        public List<ArenaRewardItem> obtainRewards = [];
    }
}
