using ROdoz.Game.Data;

namespace ROdoz.Journeys;

/// <summary>Mail, friends and the attendance board.</summary>
public class SocialJourneys
{
    static DataManager Data => DataManager.instance;

    [Fact]
    public void ReceiveAllCountsEachMailOnceAndEmptiesTheTab() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Left/Button_Mail");
        player.UntilSees("7/12");
        player.Screenshot("mail");
        player.Tap("Button_mail_receive_all", "Foot/Button_OK");
        player.UntilSees("Received 7 of 7 mails.");
        Assert.False(player.CanTap("Foot/Button_OK"));
        player.Tap("Post_PopUp/Button_ok");
        player.UntilSees("0/5");
        player.UntilSees("5,020,000");
    });

    [Fact]
    public void AChestInTheMailOpensIntoAPiece() => Journey.Play(Account.Rich, player =>
    {
        var pieces = Data.UdEquipInfo.Count;
        player.Tap("Left/Button_Mail", "Tab_special");
        player.UntilSees("Accessory Chest");
        player.Tap("Obj_GoButton", "Foot/Button_OK");
        Assert.Equal(pieces + 1, Data.UdEquipInfo.Count);
    });

    [Fact]
    public void AnInvitationIsAcceptedAndAFriendDeleted() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Friends");
        player.UntilSees("8/50");
        player.Screenshot("friends");
        player.Tap("Tab_AddFriend", "Button_friend_accept");
        player.Wait(1f);
        player.Tap("Tab_FriendList");
        player.UntilSees("9/50");
        player.Tap("Button_friend_delete", "Foot/Button_OK");
        player.UntilSees("8/50");
    });

    [Fact]
    public void TheAttendanceBoardTurnsToAnotherWeek() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Attendance", "Tab_4");
        player.Until(() => player.Texts().Contains("22"));
        player.Screenshot("attendance");
    });
}
