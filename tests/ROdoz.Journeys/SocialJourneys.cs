/*
 * Plays whole sittings with the mail, friends, attendance and town banner screens, driving the
 * interface as a player would. A test hands its script to Journey.Play with the kind of account to
 * start from; the script taps objects by name or path, waits for a text or state to appear, and
 * then checks the screen, the client's DataManager and the server's stored player. Changes to the
 * stored player and intercepted calls go through Backstage and must be in place before the tap
 * whose request they are meant to affect. The waits between steps matter, because the answers
 * arrive over later frames.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.LocalServer;

namespace ROdoz.Journeys;

/// <summary>Mail, friends and the attendance board.</summary>
public class SocialJourneys
{
    /// <summary>
    /// Looked up at each use and not kept, so a test reads whichever instance is current.
    /// </summary>
    static DataManager Data => DataManager.instance;

    [Fact]
    public void ReceiveAllCountsEachMailOnceAndEmptiesTheTab() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Left/Button_Mail");
        // The first number counts the mails in the open tab and the second those in all tabs:
        // taking 7 of these 12 leaves 0/5 below.
        player.UntilSees("7/12");
        // The same object is checked again at the end, so the test sees this button change colour.
        // Single also fails if the screen holds two buttons of this name.
        var receiveAll = Descendants(Shell.Manager.GetUI(Kind.Post)!.Object).Single(each => each.Name == "Button_mail_receive_all");
        Assert.Equal(Color.White, receiveAll.Require<Sprite>().Color);
        player.Screenshot("mail");
        player.Tap("Button_mail_receive_all", "Foot/Button_OK");
        player.UntilSees("Received 7 of 7 mails.");
        // The confirming dialog must be gone by the time the result is shown, or its OK could
        // still be tapped behind it.
        Assert.False(player.CanTap("Foot/Button_OK"));
        player.Tap("Post_PopUp/Button_ok");
        player.UntilSees("0/5");
        player.UntilSees("5,020,000");
        // With the tab emptied, Receive all has nothing to act on and greys.
        Assert.NotEqual(Color.White, receiveAll.Require<Sprite>().Color);
    });

    [Fact]
    public void ReceiveAllLeavesTheEquipmentThatHasNoRoom() => Journey.Play(Account.Rich, player =>
    {
        const int Spares = 300;
        player.Backstage.ChangePlayer(player.UserId, stored =>
        {
            var pieces = stored["equipment"]!.AsArray();
            var model = pieces[0]!;
            // Counting from 1 gives the copies equipSeq 900,001 to 900,300, so no two of them
            // share a number.
            for (var i = 1; i <= Spares; i++)
            {
                // A JSON node can have only one parent, so adding the model itself again would
                // throw; each spare has to be a clone.
                var spare = model.DeepClone();
                (spare["equipSeq"], spare["unitSeq"]) = (900_000 + i, 0);
                pieces.Add(spare);
            }
        });

        player.Tap("Left/Button_Mail");
        player.UntilSees("7/12");
        player.Tap("Button_mail_receive_all", "Foot/Button_OK");
        player.UntilSees("Received 6 of 7 mails.");
        player.Wait(0.3f);
        player.Screenshot("mail-full");
        // The count and the reason for the mail left behind must stand together in one message,
        // split by a line break.
        Assert.Contains($"Received 6 of 7 mails.\n{Shell.Say("error_code_1070")}", player.Texts());
        player.Tap("Foot/Button_OK", "Post_PopUp/Button_ok");
        // Six of the 7 mails are gone, so 1 stays in the tab and 12 - 6 = 6 in all.
        player.UntilSees("1/6");
        // Checked in the server's store, not on the screen: exactly one stored mail holds
        // equipment, while the five mails of other kinds may stay.
        Assert.Single(player.Backstage.ReadPlayer(player.UserId)["mailbox"]!.AsArray(), IsEquipment);
    });

    [Fact]
    public void ARefusedStepStopsTheRunAndTheNextRunGoesOnAndShowsBoth() => Journey.Play(Account.Rich, player =>
    {
        const string Gold = "2";
        // The interceptor may be called on another thread than the one that reads the queue here.
        var asked = new ConcurrentQueue<string>();
        // Notes each reward type asked for. A code returned here becomes the answer to the call,
        // while null lets the call go through as usual.
        player.Backstage.Intercept("Mail/TotalRewardMailTab", argument =>
        {
            asked.Enqueue(argument("rewardType"));
            return argument("rewardType") == Gold ? "1003" : null;
        });

        player.Tap("Left/Button_Mail");
        player.UntilSees("7/12");
        player.Tap("Button_mail_receive_all", "Foot/Button_OK");
        player.UntilSees(Shell.Say("error_code_1003"));
        player.Wait(0.5f);
        player.Screenshot("mail-refused");
        // A refused run shows only the error; the popup with the received rewards waits for the
        // run that finishes.
        Assert.False(Shell.Manager.IsShowing(Kind.Post_PopUp));
        player.Tap("Foot/Button_OK");
        // The steps go in this order, and nothing is asked after the refused one.
        Assert.Equal(["1", "8", Gold], asked);

        // Emptied so that the next check sees the second run alone: it must ask neither for the
        // types already taken nor for the refused one again.
        asked.Clear();
        player.Tap("Button_mail_receive_all", "Foot/Button_OK");
        // The count spans both runs: of the 7 mails, all but the refused one, though this run
        // asked for only three types.
        player.UntilSees("Received 6 of 6 mails.");
        Assert.Equal(["3", "4", "5"], asked);
        player.Tap("Post_PopUp/Button_ok");
        player.UntilSees("1/6");
    });

    [Fact]
    public void AChestInTheMailOpensIntoAPiece() => Journey.Play(Account.Rich, player =>
    {
        // Taken before the chest is opened, since the check is for exactly one more piece.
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
        // Leaves time for the acceptance to be answered before the tab changes.
        player.Wait(1f);
        player.Tap("Tab_FriendList");
        player.UntilSees("9/50");
        player.Tap("Button_friend_delete", "Foot/Button_OK");
        player.UntilSees("8/50");
    });

    /// <summary>A chain that fails at the invitations received keeps the maps it had and still opens on the friends; the sub-tab stays.</summary>
    [Fact]
    public void AFailedInvitationListStillOpensOnTheFriendsAndTheSentTabIsKeptBetweenOpenings() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Friends");
        player.UntilSees("8/50");
        player.Tap("Tab_AddFriend", "Tab_sent");
        var screen = Shell.Manager.GetUI(Kind.FriendsManagement)!.Object;
        // Searches anew at each call, but always under the screen object fetched above, so the
        // checks after reopening rely on that object outliving the close.
        ROdozFriendsList List(string type) => Descendants(screen).Single(each => each.Name == type).Require<ROdozFriendsList>();
        player.Until(() => List("Waiting_List").Object.Active && !List("Request_List").Object.Active);
        player.Hit(Key.Escape);
        player.Until(() => !Shell.Manager.IsShowing(Kind.FriendsManagement));

        // The sorted keys are copied into a list; comparing with the live map later would compare
        // it with itself.
        var (friends, received) = (Data.UdFriendInfo.Count, Data.UdFriendRequestList.Keys.Order().ToList());
        // With no invitations at the start, the later comparison would pass even if the failure
        // had emptied the map.
        Assert.NotEmpty(received);
        // Set only after the first opening, which had to succeed to fill the maps.
        player.Backstage.Intercept("Friend/ListFriendInviteReceive", _ => "1003");
        player.Tap("Button_Friends");
        player.UntilSees(Shell.Say("error_code_1003"));
        player.Tap("Foot/Button_OK");
        player.Until(() => List("Friend_List").Object.Active);
        Assert.True(player.Sees($"{friends}/50"));
        Assert.Equal(received, Data.UdFriendRequestList.Keys.Order());

        player.Tap("Tab_AddFriend");
        Assert.True(List("Waiting_List").Object.Active);
        Assert.False(List("Request_List").Object.Active);
        player.Wait(0.5f);
        player.Screenshot("friends-sent");
    });

    [Fact]
    public void FriendsRefuseTheOwnNumberTakeTheLastRequestAndPutTheNewSupportHeroFirst() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Friends", "Tab_AddFriend", "Input_Number");
        var screen = Shell.Manager.GetUI(Kind.FriendsManagement)!.Object;
        // Invite is grey while the field is empty or blank, and lights once a number is typed.
        var card = Descendants(screen).Single(each => each.Name == "Card_Invite");
        var invite = Descendants(card).Single(each => each.Name == "Button_friend_invite").Require<Sprite>();
        Assert.NotEqual(Color.White, invite.Color);
        player.Type("  ");
        Assert.NotEqual(Color.White, invite.Color);
        var own = Data.UdUserInfo.GetShortSNo();
        // The number is typed with a blank after its third character, as 123456 would be typed 123
        // 456, and is still recognised as the player's own.
        player.Type($"{own[..3]} {own[3..]}\n");
        Assert.Equal(Color.White, invite.Color);
        player.Tap("Button_friend_invite");
        player.UntilSees(Shell.Say("error_code_1182"));
        player.Tap("Foot/Button_OK");
        // A tab stays in the number and is refused on the device, where a blank would have been dropped.
        player.Tap("Input_Number");
        // Selects the old number so that the typing replaces it and does not add to it.
        player.Hold(Key.Control, () => player.Hit(Key.A));
        player.Type(own[..3]);
        player.Hit(Key.Tab);
        player.Type(own[3..]);
        player.Screenshot("friends-number-tab");
        player.Tap("Button_friend_invite");
        player.UntilSees(Shell.Say("friend_error_sno"));
        player.Tap("Foot/Button_OK");

        // Other tabs may carry a badge of the same name, so the parent picks out the right one.
        var badge = Descendants(screen).Single(each => each.Name == "Sprite_New" && each.Parent!.Name == "Tab_AddFriend");
        Assert.True(badge.Active);
        while (Data.UdFriendRequestList.Count > 1)
        {
            // Each round waits for the count to fall below this before tapping again; otherwise
            // the loop could accept the last request too, which is needed below.
            var count = Data.UdFriendRequestList.Count;
            player.Tap("Button_friend_accept");
            player.Until(() => Data.UdFriendRequestList.Count < count);
        }

        // Kept before the tap, because accepting takes the request out of the map and its number
        // and nickname are still needed.
        var last = Data.UdFriendRequestList.Values.Single();
        player.Tap("Button_friend_accept");
        player.Until(() => Data.UdFriendRequestList.Count == 0 && Data.UdFriendInfo.ContainsKey(last.friendSNo));
        player.UntilSees(Shell.Say("friend_empty_Request_List"));
        Assert.False(badge.Active);
        player.Tap("Tab_FriendList");
        player.UntilSees(last.nickname);

        player.Tap("Tab_ChangeUnit");
        var grid = screen.GetAllInChildren<GridLayout>().Single(each => each.Object.GetInChildren<ROdozHeroSlot>() != null);
        // Children includes inactive slots, so these are dropped, and the order comes from the
        // names. Called again after the change, it gives the new order.
        List<SceneObject> Slots() => [.. grid.Object.Children.Where(slot => slot.Active).OrderBy(slot => slot.Name, StringComparer.Ordinal)];
        // The second slot, so that a move to the front can be seen. The hero is followed by its
        // serial, as a slot may come to show another hero.
        var chosen = Slots()[1];
        var serial = chosen.Require<ROdozHeroSlot>().unitSeq;
        // The change button stays grey until a replacement is picked, and greys again once the change is made.
        var change = Descendants(screen).Single(each => each.Name == "Button_friend_unit_change").Require<Sprite>();
        Assert.NotEqual(Color.White, change.Color);
        player.Tap(chosen.Name);
        Assert.Equal(Color.White, change.Color);
        player.Tap("Button_friend_unit_change", "Foot/Button_OK");
        player.UntilSees(Shell.Say("friend_change_unit_success"));
        player.Tap("Foot/Button_OK");
        Assert.Equal(serial, Data.UdUserInfo.userDelegateUnit);
        Assert.Equal(serial, Slots()[0].Require<ROdozHeroSlot>().unitSeq);
        Assert.NotEqual(Color.White, change.Color);
        player.Wait(1f);
        player.Screenshot("friends-support");
    });

    [Fact]
    public void TheDaysFirstVisitOpensTheBoardOnItsWeekAndThenTheBanner() => Journey.Play(Account.None, player =>
    {
        // Eight days attended puts today at day 9, in the second week.
        const int Yesterday = 8;
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Rich);
        player.Backstage.ChangePlayer(player.UserId, stored =>
        {
            // The epoch lies before today, so this login counts as the first of its day. The
            // account must exist before this change, and the game starts only after it.
            var missions = stored["missions"]!;
            (missions["attendanceDay"], missions["lastAttendance"]) = (Yesterday, DateTime.UnixEpoch);
        });
        player.StartGame();
        player.UntilShown(Kind.Obj_PopupAttendanceCheck);
        player.Wait(1f);
        player.Screenshot("attendance-first");

        var board = Shell.Manager.GetUI(Kind.Obj_PopupAttendanceCheck)!.Object;
        var week = board.GetAllInChildren<ROdozAttentionTab>().Single();
        Assert.Equal("Page_2", week.Object.Name);
        // Slots are numbered within the page: day 8 is Day_1 and day 9 is Day_2. The sum holds
        // only for days 8 to 14.
        bool Shows(int day, string mark) => week.Object.Find($"Day_{day - 7}/{mark}")!.Active;
        Assert.True(Shows(Yesterday, "Sprite_Disable"));
        Assert.False(Shows(Yesterday + 1, "Sprite_Disable"));
        Assert.True(Shows(Yesterday + 1, "Sprite_Select"));

        var hero = Descendants(board).First(each => each.Name == "Hero");
        SceneObject? Shown() => hero.Children.FirstOrDefault(model => model.Active);
        player.Until(() => Shown() != null);
        var first = Shown();
        player.Wait(7.5f);
        // The null check matters: a moment with no model shown would also differ from the first
        // and pass too early.
        player.Until(() => Shown() != null && Shown() != first);

        player.Hit(Key.Escape);
        player.PictureAndClose(Kind.Popup_EventBanner, "event-banner");
    });

    [Fact]
    public void TheAttendanceBoardTurnsToAnotherWeek() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Attendance", "Tab_4");
        // The fourth week starts at day 3 × 7 + 1 = 22.
        player.Until(() => player.Texts().Contains("22"));
        player.Screenshot("attendance");
    });

    [Fact]
    public void TheTownBannerTurnsByItselfAndItsDrawPageOpensTheDrawShop() => Journey.Play(Account.Rich, player =>
    {
        var banner = Shell.Manager.GetUI(Kind.TownMainBtn)!.Object.GetAllInChildren<ROdozUIBanner>(includeInactive: true).Single();
        var pictures = banner.Object.GetAllInChildren<HitBox>(includeInactive: true).Where(box => box.Object.Name == "Texture_Image" && box.Object.Parent!.Parent!.Name == "Grid");
        // There are two pages, and only the one in view may take a tap.
        Assert.Equal([true, false], pictures.Select(box => box.Enabled));

        var bar = banner.Object.GetAllInChildren<ScrollBar>(includeInactive: true).Single();
        // The bar runs from 0 at the first page to 1 at the last. Waiting for both ends, with no
        // input, shows the banner turning there and back, and leaves the first page in view for
        // the tap.
        player.Until(() => bar.Value > 0.99f, seconds: 6f);
        player.Screenshot("town-banner");
        player.Until(() => bar.Value < 0.01f, seconds: 6f);
        player.Tap("Grid/Page/Texture_Image");
        player.UntilShown(Kind.Shop);
    });

    /// <summary>
    /// Walks the whole tree below the parent, each child before its own descendants, leaving out
    /// the parent itself. Inactive objects are included, so finding one does not mean that it is
    /// shown.
    /// </summary>
    static IEnumerable<SceneObject> Descendants(SceneObject parent) =>
        parent.Children.SelectMany(child => Descendants(child).Prepend(child));

    /// <summary>
    /// A mail without a reward or type throws here and so fails the test, rather than counting as
    /// something other than equipment.
    /// </summary>
    static bool IsEquipment(JsonNode? mail) => mail!["reward"]!["type"]!.GetValue<int>() == (int)DropType.EQUIP;
}
