/*
 * Builds the requests for game data, sign-in and the player's account. ListGameData, GetVersion,
 * Login2 and CheckNickname construct their APIRequest directly, while the other requests start
 * from Call or QuietCall with sNo. Where signature is set to false, _API skips Sign, so game data,
 * version and sign-in requests go out unsigned.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    /// <summary>
    /// With showsIndicator off, _API does not show the loading indicator and OnFetched does not
    /// hide it; the two must agree, and both read this one flag.
    /// </summary>
    public static void ListGameData(string? tableName, APIHandler? handler) =>
        new APIRequest("GameData/ListGameData") { showsIndicator = false, signature = false }.With("tableName", tableName).Send(handler);

    public static void GetVersion(APIHandler? handler) => new APIRequest("GameData/GetVersion") { signature = false }.Send(handler);

    /// <summary>
    /// sNo is added by hand, as the request does not come from Call. changeDevice is sent only when
    /// it is exactly Y; null, N and y leave the key out. The key authTicket must stay equal to
    /// TokenParameter, because RenewAndReset looks for it to put a renewed token into an
    /// interrupted call. osType and revision are read when the request is built.
    /// </summary>
    public static void Login2(string sNo, string? providerId, string? authTicket, string? instanceId,
        string? deviceUuid, string? changeDevice, APIHandler? handler) =>
        new APIRequest("User/Login2") { signature = false }
            .With("sNo", sNo)
            .With("providerId", providerId)
            .With("authTicket", authTicket)
            .With("instanceId", instanceId)
            .With("deviceUuid", deviceUuid)
            .WithIf(changeDevice == "Y", "changeDevice", changeDevice)
            .With("osType", Global.osType)
            .With("revision", ROdozConfiguration.revision)
            .Send(ReplyEvents.Login(sNo, deviceUuid, handler));

    /// <summary>
    /// Adds only the nickname, with no sNo, whereas ModifyNickname and CreateNickname send the same
    /// key on behalf of a given sNo.
    /// </summary>
    public static void CheckNickname(string? nickname, APIHandler? handler) =>
        new APIRequest("User/CheckNickname").With("nickname", nickname).Send(handler);

    public static void ModifyNickname(string sNo, string? nickname, APIHandler? handler) =>
        Call("User/ModifyNickname", sNo).With("nickname", nickname).Send(handler);

    public static void ModifyUserComment(string sNo, string? userComment, APIHandler? handler) =>
        Call("User/ModifyUserComment", sNo).With("userComment", userComment).Send(handler);

    public static void ModifyUserLeaderUnit(string sNo, long unitSeq, APIHandler? handler) =>
        Call("User/ModifyUserLeaderUnit", sNo).With("unitSeq", unitSeq).Send(handler);

    public static void ContentAttention(string sNo, APIHandler? handler) => Call("User/ContentAttention", sNo).Send(handler);

    public static void CheckAttention(string sNo, APIHandler? handler) => Call("User/CheckAttention", sNo).Send(handler);

    public static void UpgradeUnitInven(string sNo, APIHandler? handler) => Call("User/UpgradeUnitInven", sNo).Send(handler);

    public static void CreateDefaultGold(string sNo, APIHandler? handler) => QuietCall("User/CreateDefaultGold", sNo).Send(handler);

    public static void CreateNickname(string sNo, string? nickname, APIHandler? handler) =>
        Call("User/CreateNickname", sNo).With("nickname", nickname).Send(handler);

    /// <summary>
    /// Sends its number as statusTutorial, while ChangeStatusTutorial2 sends one as position to a
    /// different path; both start from QuietCall.
    /// </summary>
    public static void ChangeStatusTutorial(string sNo, int statusTutorial, APIHandler? handler) =>
        QuietCall("User/ChangeStatusTutorial", sNo).With("statusTutorial", statusTutorial).Send(handler);

    public static void ChangeStatusTutorial2(string sNo, int position, APIHandler? handler) =>
        QuietCall("User/ChangeStatusTutorial2", sNo).With("position", position).Send(handler);

    public static void AgreeStore(string sNo, APIHandler? handler) => Call("User/AgreeStore", sNo).Send(handler);

    public static void UserInfo(string sNo, APIHandler? handler) => Call("User/UserInfo", sNo).Send(handler);

    /// <summary>
    /// Where the sign-in road and the chat client report their progress with the user's number, a code and a text; the server
    /// has no call that takes these reports, so nothing is sent.
    /// </summary>
    public static void Log(string? sNo, int seq, string? message)
    {
    }
}
