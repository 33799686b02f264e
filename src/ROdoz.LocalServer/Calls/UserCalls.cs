namespace ROdoz.LocalServer;

/// <summary>Logging in, the player's profile, and the steps of the tutorial.</summary>
static class UserCalls
{
    const string BadNickname = "1020";
    const string NicknameTaken = "1021";
    const string InventoryAtLimit = "1146";
    const int MaxCommentLength = 60;
    const int LastTutorialFlag = 32;

    // The town's equipment lesson ends with a booster in the mail.
    const int TownEquipFlag = 32;
    const int BoosterItemId = 41001;

    /// <summary>The other steps have calls of their own, which grant something.</summary>
    static readonly int[] PlainTutorialSteps = [1, 3, 5, 7, 8, 9, 11, 12, 13, 14, 15, 16, 17];

    [Api("User/Login2", Proof.Token)]
    static object Login(Call call)
    {
        var player = call.Documents.Find<Player>(call.sNo) ?? call.CreatePlayer();
        if (call.Args.Text("changeDevice") == "Y" || player.DeviceUuid == "")
            player.DeviceUuid = call.Args.Text("deviceUuid");
        CheckDevice(call);

        if (player.LastLogin.Date != call.Now.Date)
            call.Count(Deed.LogInOnADay);
        player.LastLogin = call.Now;
        call.RefillMeters();
        return new { UdUser = player.User, UdStamina = player.Stamina };
    }

    [Api("User/ResetNonce", Proof.Token)]
    static void CheckDevice(Call call) => Refusal.Unless(call.Player.DeviceUuid == call.Args.Text("deviceUuid"), Codes.OtherDevice);

    [Api("User/UserInfo")]
    static object UserInfo(Call call) => new { call.User.nickname, call.User.userRank };

    [Api("User/CheckNickname")]
    static object CheckNickname(Call call) => new { Count = HoldersOfNickname(call).Count };

    [Api("User/CreateNickname")]
    static void CreateNickname(Call call)
    {
        Refusal.Unless(call.AdvanceTutorial(from: 0), Codes.AlreadyDone);
        ModifyNickname(call);
    }

    [Api("User/ModifyNickname")]
    static void ModifyNickname(Call call)
    {
        var nickname = call.Args.Text("nickname");
        Refusal.Unless(nickname.Length is >= 4 and <= 10 && IsFitToShow(call, nickname) && !nickname.Any(char.IsWhiteSpace), BadNickname);
        Refusal.Unless(HoldersOfNickname(call).TrueForAll(holder => holder == call.Player), NicknameTaken);
        call.User.nickname = nickname;
    }

    [Api("User/ModifyUserComment")]
    static void ModifyUserComment(Call call)
    {
        var comment = call.Args.Text("userComment");
        Refusal.Unless(comment.Length is >= 1 and <= MaxCommentLength && IsFitToShow(call, comment), Codes.BadParameter);
        call.User.userComment = comment;
    }

    [Api("User/ModifyUserLeaderUnit")]
    static void ModifyUserLeaderUnit(Call call) => call.User.userLeaderUnit = call.Hero(call.Args.Int("unitSeq")).unitSeq;

    [Api("User/AgreeStore")]
    static void AgreeStore(Call call) => call.User.isAgreeStore = "Y";

    [Api("User/UpgradeUnitInven")]
    static object UpgradeUnitInven(Call call)
    {
        var row = call.Tables["GdUnitInven"][call.User.unitInvenId];
        Refusal.Unless(call.Tables["GdUnitInven"].Find(row["nextId"]) is not null, InventoryAtLimit);
        call.PayDiamonds(row["diaCost"]);
        call.User.unitInvenId = row["nextId"];
        return new { call.User.userDiaBonus, call.User.unitInvenId, UdUser = call.User };
    }

    [Api("User/CreateDefaultGold")]
    static object CreateDefaultGold(Call call)
    {
        var gift = call.AdvanceTutorial(from: 6) ? Newcomers.StartingGold : 0;
        return new { appendUserGold = gift, remainUserGold = call.User.userGold += gift };
    }

    /// <summary>The call names the present status, not the wanted one.</summary>
    [Api("User/ChangeStatusTutorial")]
    static object ChangeStatusTutorial(Call call)
    {
        var status = call.Args.Int("statusTutorial");
        Refusal.Unless(PlainTutorialSteps.Contains(status) || status < call.User.statusTutorial);
        call.AdvanceTutorial(status);
        return new { call.User.statusTutorial };
    }

    [Api("User/ChangeStatusTutorial2")]
    static object ChangeStatusTutorial2(Call call)
    {
        var (position, before) = (call.Args.Int("position"), call.User.statusTutorial2);
        Refusal.Unless(position <= LastTutorialFlag, Codes.BadParameter);
        call.User.statusTutorial2 |= 1L << position;
        if (position == TownEquipFlag && call.User.statusTutorial2 != before)
            call.SendMail("mail_gift", Reward.Item(BoosterItemId, 1));
        return new { call.User.statusTutorial2 };
    }

    static List<Player> HoldersOfNickname(Call call) =>
        call.Documents.All<Player>().FindAll(other => other.User.nickname.Equals(call.Args.Text("nickname"), StringComparison.OrdinalIgnoreCase));

    /// <summary>Brackets are out too, because other players' screens would read them as colours.</summary>
    static bool IsFitToShow(Call call, string text) =>
        !text.Any(letter => char.IsControl(letter) || char.IsSurrogate(letter) || letter is '[' or ']')
        && !call.Tables["GdMessageFilter"].Rows.Any(word => text.Contains(word.Text("message"), StringComparison.OrdinalIgnoreCase));
}
