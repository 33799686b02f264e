/*
 * Carries the data of replies about the player's account, such as login, nickname and tutorial
 * progress. Handlers can read these containers with response.GetData and should look at IsSuccess
 * first. A class without fields gives its request a type of its own while telling only what
 * APIResultData holds.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class Login2Result : APIResultData
    {
        /// <summary>
        /// A DateTime cannot be null, so an unfilled value reads as the first day of year 1 and
        /// must not be taken for a real date.
        /// </summary>
        public DateTime CurrentDate;
        public UdUser UdUser;
        public UdStamina UdStamina;
    }

    public sealed class CheckNicknameResult : APIResultData
    {
        public int Count;
    }

    public sealed class ModifyNicknameResult : APIResultData;

    public sealed class ModifyUserCommentResult : APIResultData;

    public sealed class ModifyUserLeaderUnitResult : APIResultData;

    public sealed class ContentAttentionResult : APIResultData
    {
        public UdAttention UdAttention;
    }

    public sealed class CheckAttentionResult : APIResultData
    {
        public string? isAttention;
        public UdAttention UdAttention;
    }

    public sealed class UpgradeUnitInvenResult : APIResultData
    {
        public long userDiaBonus;
        public long unitInvenId;
        public UdUser UdUser;
    }

    public sealed class CreateDefaultGoldResult : APIResultData
    {
        public long appendUserGold;
        public long remainUserGold;
    }

    public sealed class CreateNicknameResult : APIResultData;

    public sealed class ChangeStatusTutorialResult : APIResultData
    {
        public int statusTutorial;
    }

    public sealed class ChangeStatusTutorial2Result : APIResultData
    {
        /// <summary>
        /// A long, where ChangeStatusTutorialResult has an int; casting it down to share code would
        /// drop the upper 32 bits.
        /// </summary>
        public long statusTutorial2;
        public int rewardItemCode;
        public int rewardItemCount;
    }

    public sealed class AgreeStoreResult : APIResultData;

    public sealed class UserInfoResult : APIResultData
    {
        public string? nickname;
        public int userRank;
    }

    public sealed class ResetNonceResult : APIResultData;
}
