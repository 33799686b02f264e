/*
 * Gives the intrusion calls their reply types, from creating and inviting to the end and the
 * reward. The end reply extends ClearedQuestResult, so a finished intrusion also brings the quest
 * rewards and rows. Member data has two types: UdIntrusionMemberDomain in the content reply and
 * UdIntrusionMember in the others that hold any.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class ListIntrusionResult : APIResultData
    {
        public UdIntrusion[] UdIntrusion = [];
    }

    public sealed class ContentIntrusionResult : APIResultData
    {
        public UdIntrusion UdIntrusion;
        public UdIntrusionMemberDomain[] UdIntrusionMemberDomain = [];
    }

    public sealed class InviteIntrusionResult : APIResultData;

    public sealed class AcceptIntrusionResult : APIResultData
    {
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class StartIntrusionResult : APIResultData
    {
        public UdIntrusion UdIntrusion;
        public UdIntrusionMember UdIntrusionMember;
        public UdStamina UdStamina;
        public DateTime CurrentDate;
    }

    public sealed class EndIntrusionResult : ClearedQuestResult
    {
        public UdIntrusion UdIntrusion;
        /// <summary>
        /// An array here, but a single row in StartIntrusionResult and RewardIntrusionResult.
        /// </summary>
        public UdIntrusionMember[] UdIntrusionMember = [];
    }

    public sealed class RewardIntrusionResult : APIResultData
    {
        public UdIntrusionMember UdIntrusionMember;
        /// <summary>
        /// Only a count: this reply has no item or equipment rows to apply.
        /// </summary>
        public int rewardMailCount;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class PickBossResult : APIResultData
    {
        /// <summary>
        /// A bare id, 0 until filled, where CreateIntrusionResult returns the whole row.
        /// </summary>
        public int intrusionId;
    }

    public sealed class CreateIntrusionResult : APIResultData
    {
        public UdUser udUser;
        public UdIntrusion udIntrusion;
    }
}
