/*
 * Handles login, the user's profile and the daily attendance board. LogIn finds or creates the
 * player, ties the account to a device and checks it through RequireDevice, which is also a call
 * of its own. Nicknames pass through ModifyNickname, whether first chosen or changed later, and
 * Namesakes finds who else holds one. Attend moves the board on at most once per calendar day and
 * answers through Attendance, which only reads it.
 */
using System.Text.RegularExpressions;

namespace ROdoz.LocalServer;

/// <summary>Logging in, the profile and attendance.</summary>
static partial class UserCalls
{
    [Api("User/Login2", Proof.Token)]
    static object LogIn(Call call)
    {
        var player = call.Documents.Find<Player>(call.sNo) ?? Newcomer.Create(call);
        // The first login binds the device; later ones replace it only when the client asks to
        // change.
        if (player.DeviceUuid is null || call.Args.Text("changeDevice") == "Y")
            player.DeviceUuid = call.Args.Text("deviceUuid");

        // Checked after the binding, so a device just bound passes, and before the meters and the
        // login time are touched, so a refused login leaves them alone.
        RequireDevice(call);
        call.RefillMeters();
        player.LastLogin = call.Now;
        return new { UdUser = player.User, UdStamina = player.Stamina };
    }

    [Api("User/ResetNonce", Proof.Token)]
    static void RequireDevice(Call call) => Refusal.Unless(call.Player.DeviceUuid == call.Args.Text("deviceUuid"), Codes.OtherDevice);

    [Api("User/UserInfo")]
    static object Info(Call call) => new { nickname = call.User.Nickname, userRank = call.User.UserRank };

    [Api("User/CheckNickname")]
    static object CheckNickname(Call call) => new { Count = Namesakes(call).Count };

    [Api("User/CreateNickname")]
    static void CreateNickname(Call call)
    {
        Refusal.Unless(call.User.Nickname == "", Codes.AlreadyDone);
        // Throws on a bad or taken name, so the tutorial moves on only with an accepted one.
        ModifyNickname(call);
        // Lifts a status of 0 to 1, and never lowers one that is further on.
        call.User.StatusTutorial = Math.Max(call.User.StatusTutorial, 1);
    }

    [Api("User/ModifyNickname")]
    static void ModifyNickname(Call call)
    {
        var nickname = call.Args.Text("nickname");
        Refusal.Unless(nickname.Length is >= 4 and <= 10 && AllowedText().IsMatch(nickname), Codes.BadNickname);
        // The player's own entry does not count as taken, so a change from Anna to ANNA is
        // allowed.
        Refusal.Unless(Namesakes(call).All(sNo => sNo == call.sNo), Codes.NicknameTaken);
        call.User.Nickname = nickname;
    }

    [Api("User/ModifyUserComment")]
    static void ModifyComment(Call call)
    {
        var comment = call.Args.Text("userComment");
        Refusal.Unless(comment.Length is >= 1 and <= 60 && AllowedText().IsMatch(comment), Codes.BadParameter);
        call.User.UserComment = comment;
    }

    [Api("User/ModifyUserLeaderUnit")]
    static void ModifyLeader(Call call) => call.User.UserLeaderUnit = call.Hero("unitSeq").UnitSeq;

    [Api("Friend/ModifyUserDelegateUnit")]
    static void ModifyRepresentative(Call call) => call.User.UserDelegateUnit = call.Hero("unitSeq").UnitSeq;

    [Api("User/AgreeStore")]
    static void AgreeStore(Call call) => call.User.IsAgreeStore = "Y";

    [Api("User/UpgradeUnitInven")]
    static object EnlargeInventory(Call call)
    {
        var inventory = call.Tables.Inventories[call.User.UnitInvenId];
        // A NextId of 0 marks the largest inventory, and the check comes before any diamonds are
        // paid.
        Refusal.Unless(inventory.NextId != 0, Codes.InventoryAtLargest);
        call.Player.PayDiamonds(inventory.Diamonds);
        call.User.UnitInvenId = inventory.NextId;
        return new { userDiaBonus = call.User.UserDiaBonus, unitInvenId = inventory.NextId, UdUser = call.User };
    }

    [Api("User/ContentAttention")]
    static object Attendance(Call call)
    {
        var (day, last) = (call.Player.Missions.AttendanceDay, call.Player.Missions.LastAttendance);
        return new { UdAttention = new { call.sNo, attentionDate = Calendar.Day(last), attentionId = day, createDate = last } };
    }

    /// <summary>The board begins once the tutorial is over, so that it does not open in the middle of it.</summary>
    [Api("User/CheckAttention")]
    static object Attend(Call call)
    {
        var state = call.Player.Missions;
        // Dates are compared, not hours passed: attending at 23:59 and again at 00:01 counts as
        // two days.
        var isNewDay = call.User.StatusTutorial >= Newcomer.TutorialComplete && state.LastAttendance.Date < call.Now.Date;
        // The day goes round the table. With 28 rows, day 0 leads to 1, 27 to 28, and 28 back to
        // 1. The reward is then looked up by the new day.
        if (isNewDay)
        {
            (state.AttendanceDay, state.LastAttendance) = (state.AttendanceDay % call.Tables.Attendance.Count() + 1, call.Now);
            call.Mail("mail_attendance", call.Tables.Attendance[state.AttendanceDay].Reward);
            call.Count(Deed.LoginDay);
        }

        // A second call on the same day still gets the board, with only the flag telling that
        // nothing was added.
        return Wire.Merge(Attendance(call), new { isAttention = Wire.Flag(isNewDay) });
    }

    /// <summary>
    /// Returns the sNo of each player found. The search uses the upper-case form, so names that
    /// differ only in case clash.
    /// </summary>
    static List<string> Namesakes(Call call) =>
        call.Documents.Owners<Player>(PlayerLists.Nickname, call.Args.Text("nickname").ToUpperInvariant());

    /// <summary>Latin, Japanese, Chinese and Korean letters and signs.</summary>
    [GeneratedRegex(@"^[ -\u00FE\u2E80-\u2FD5\u3041-\u3096\u30A0-\u30FF"
        + @"\u3400-\u4DB5\u4E00-\u9FCB\uAC00-\uD7AF\uF900-\uFA6A\uFF01-\uFF9F]+\z")]
    private static partial Regex AllowedText();
}
