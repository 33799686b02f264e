/*
 * Joins a design row with the player's count and flags into one value that the mission lines and
 * the all-clear widgets draw from. The two Of methods build the lists, and each passes its rows
 * through a constructor. From then on isPeriod tells the two sources apart: it picks the text key
 * and decides whether the mission keys go into the title. The text and share properties are
 * computed anew at each read. As this is a struct, a line or widget holds its own copy, and a flag
 * set there does not reach the list it came from.
 */
namespace ROdoz.Game.Screens;

partial class ROdozUIMission
{
    /// <summary>One mission with the player's progress in it.</summary>
    public record struct MissionData
    {
        /// <summary>The type of the mission that is done when all others of its period are.</summary>
        public const int AllClearType = 999;

        /// <summary>
        /// Counts for general missions only, where missionKey is then read as an ArenaTier.
        /// </summary>
        const int ArenaTierType = 160;

        /// <summary>
        /// currentCount is stored as it comes and may pass targetCount; the properties that show it
        /// do the limiting.
        /// </summary>
        public int id, type, targetCount, currentCount, tabType;
        public int rewardType, rewardId, rewardCount;
        /// <summary>
        /// Filled from general rows only, so both stay 0 for a period mission.
        /// </summary>
        public int missionKey, missionKey2;
        public bool isCleared, getReward, isPeriod;

        public MissionData(GdMissionData data, int currentCount, int tabType, bool isCleared, bool getReward)
        {
            (id, type, targetCount) = (data.id, data.type, data.targetCount);
            (rewardType, rewardId, rewardCount) = (data.rewardType, data.rewardId, data.rewardCount);
            (this.currentCount, this.tabType, this.isCleared, this.getReward, isPeriod) =
                (currentCount, tabType, isCleared, getReward, true);
        }

        /// <summary>
        /// The chained constructor sets isPeriod to true, so the body has to set it back to false
        /// along with the keys.
        /// </summary>
        public MissionData(GdMissionGeneral row, int currentCount, int tabType, bool isCleared, bool getReward)
            : this(new GdMissionData(row.id, row.missionType, row.missionCount, row.rewardType, row.rewardId, row.rewardCount),
                currentCount, tabType, isCleared, getReward) =>
            (missionKey, missionKey2, isPeriod) = (row.missionKey, row.missionKey2, false);

        public readonly bool IsAllClear => type == AllClearType;

        public readonly bool IsClaimable => isCleared && !getReward;

        /// <summary>
        /// A count of 3 with a target of 4 gives 0.75, and 7 of 4 stops at 1. A target of 0 gives 0
        /// instead of dividing by it.
        /// </summary>
        public readonly float Share => targetCount > 0 ? Maths.Clamp01((float)currentCount / targetCount) : 0f;

        public readonly string Progress => $"{Maths.Clamp(currentCount, 0, targetCount)}/{targetCount}";

        /// <summary>
        /// Types 151 to 159 take a zone and difficulty, type 160 the name of its tier, and the rest
        /// the plain text. A period mission with one of these numbers gets the plain text.
        /// </summary>
        public readonly string Title => NamesZone ? WithZone(Text(0))
            : !isPeriod && type == ArenaTierType ? string.Format(Text(0), Global.arenaTierString((ArenaTier)missionKey))
            : Text(0);

        public readonly string Description => NamesZone ? WithZone(Text(1)) : PlainDescription;

        /// <summary>The description with the target and the first key, as the town's board names every mission.</summary>
        public readonly string PlainDescription => string.Format(Text(1), targetCount, missionKey);

        /// <summary>The progress as the town's board shows it: the count stops at the target.</summary>
        public readonly string CappedProgress => $"{Math.Min(currentCount, targetCount)}/{targetCount}";

        public readonly SpriteFrame? RewardIcon => RewardIcons.Load((DropType)rewardType, rewardId);

        readonly bool NamesZone => !isPeriod && type is >= 151 and <= 159;

        /// <summary>The player's period missions that their design rows know, in the order of the list.</summary>
        public static List<MissionData> Of(UdMissionPeriod[] missions) =>
        [
            .. from mission in missions
               from entry in DataManager.instance.GdMissionPeriodInfo[mission.missionId].missionList
               where entry.type == mission.missionType && entry.targetCount > 0
               select new MissionData(entry, mission.missionCount, mission.tabType, mission.isClear == 1, mission.isReward == "Y"),
        ];

        /// <summary>
        /// The tab comes from the design row here, but from the player's record for period
        /// missions. getReward is fixed to false, so each cleared general mission counts as
        /// claimable.
        /// </summary>
        public static List<MissionData> Of(UdMissionGeneral[] missions) =>
        [
            .. from mission in missions
               let row = DataManager.instance.GdMissionGeneralInfo[mission.missionId]
               where row.missionType == mission.missionType && row.missionCount > 0
               select new MissionData(row, mission.missionCount, row.tabType, mission.isClear == 1, false),
        ];

        /// <summary>
        /// Column 0 holds the title and column 1 the description. The type is padded to three
        /// digits, so period type 7 reads "mission_period_007".
        /// </summary>
        readonly string Text(int column) =>
            LocalizationManager.GT_Mission($"mission_{(isPeriod ? "period" : "general")}_{type:000}", column, targetCount);

        /// <summary>
        /// Place {0} takes the zone, {1} stays blank and {2} takes the difficulty. Keys 3 and 2
        /// give the text of "zone_3" and the normal level; a second key outside 1 to 4 leaves the
        /// difficulty blank.
        /// </summary>
        readonly string WithZone(string format) =>
            string.Format(format, LocalizationManager.GT_Stage($"zone_{missionKey}"), "", missionKey2 switch
            {
                1 => Shell.Say("stage_level_easy"),
                2 => Shell.Say("stage_level_normal"),
                3 => Shell.Say("stage_level_hell"),
                4 => Shell.Say("stage_level_shard"),
                _ => "",
            });
    }
}
