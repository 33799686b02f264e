/*
 * Handlers and rules throw a Refusal with one of these codes, and GameApi turns it into the
 * reply's Code after the handler's changes are undone. A few codes are answered by GameApi itself,
 * before any handler runs. The values are part of the protocol with the client, so changing one
 * changes what the client shows.
 */
namespace ROdoz.LocalServer;

/// <summary>The result codes. The client shows the text "error_code_" plus the code, unless it knows the code itself.</summary>
static class Codes
{
    /// <summary>
    /// A call proved by token gets its first nonce only if the reply carries this code.
    /// </summary>
    public const string Success = "0";
    /// <summary>
    /// Arguments gives this for a number that is missing, negative or too large, and for a serial
    /// list that is empty, too long or has repeats, such as "3,3".
    /// </summary>
    public const string BadParameter = "1001";
    public const string NoSuchRow = "1002";
    public const string NotOwned = "1003";
    public const string NotAllowed = "1004";
    public const string AlreadyDone = "1005";
    public const string NoGold = "1006";
    public const string BadNickname = "1007";
    public const string NicknameTaken = "1008";
    public const string NoSuchBattle = "1009";
    public const string MailGone = "1012";
    public const string NoDiamonds = "1016";
    public const string NoFriendship = "1017";
    public const string EquipmentFull = "1031";
    public const string NoStamina = "1032";
    public const string NoTickets = "1033";
    public const string HeroInUse = "1040";
    public const string PieceInUse = "1041";
    public const string LimitReached = "1042";
    public const string SkillAtCap = "1043";
    public const string StrengthenedFully = "1056";
    public const string TileTaken = "1060";
    public const string BuildUnfinished = "1066";
    public const string NothingToCollect = "1070";
    public const string LevelUpUnfinished = "1075";
    public const string NotOnSale = "1081";
    public const string BadReceipt = "1090";
    public const string RankTooLow = "1100";
    public const string DimensionReset = "1103";
    public const string Closed = "1117";
    public const string SummonsGone = "1127";
    public const string BoosterRunning = "1128";
    public const string StaminaFull = "1129";
    public const string InventoryAtLargest = "1146";
    public const string EnchantAtGradeCap = "1153";
    public const string NoItems = "1154";
    public const string FriendsFull = "1170";
    public const string AlreadyInvited = "1171";
    public const string NoSuchPlayer = "1172";
    public const string InvitationGone = "1178";
    public const string SoldOut = "1225";
    public const string RewardTaken = "1237";
    public const string OtherDevice = "1244";
    public const string NoPlaysLeft = "1265";
    public const string ClosedToday = "1266";
    public const string NoReward = "1275";
    public const string EnchantComplete = "2153";
    /// <summary>
    /// Answered before the store is touched, so the player's nonce stays as it was.
    /// </summary>
    public const string BadSignature = "6000";
    /// <summary>
    /// A resend of the last request never gets this: its fingerprint is compared first, and the
    /// stored reply is returned.
    /// </summary>
    public const string BadNonce = "6001";
    /// <summary>
    /// Given when the token doesn't prove the account, and also when Call.Player finds no stored
    /// player.
    /// </summary>
    public const string BadToken = "8001";
    /// <summary>
    /// Stands for any exception other than a Refusal; the error itself goes to OnError, not to the
    /// client.
    /// </summary>
    public const string Internal = "9999";
}
