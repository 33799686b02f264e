/*
 * Walks one player through the account side of the game: tutorial, profile, friends, missions and
 * mail. Each step makes calls as the client and compares the replies with each other or with
 * Stored, the player as the servers hold it. Refused calls are placed just before or after the
 * allowed ones, to show when a step opens and closes. The order counts, since EditProfile expects
 * the nickname Linden that PlayTutorial sets, and several steps move the clock on.
 */
using System.Text;

namespace ROdoz.LocalServer.Tests;

partial class Tour
{
    void PlayTutorial()
    {
        Assert.NotEqual(0, Call<GetVersionResult>("GameData/GetVersion").Get(1).id);
        Assert.Equal(74, Call<ListGameDataResult<RevGameDataInfo>>("GameData/ListGameData", new { tableName = "RevGameData" }).list!.Length);
        Refused(Codes.NoSuchRow, "GameData/ListGameData", new { tableName = "../GdUnit" });
        Refused(Codes.BadNickname, "User/CreateNickname", new { nickname = "Abc" });
        // Too early here; the same call succeeds below, once status 5 has been left.
        Refused(Codes.NotAllowed, "User/CreateDefaultGold");
        Call("User/CreateNickname", new { nickname = "Linden" });
        // Leaving status 1 twice answers 2 both times, so a repeated request does not move the
        // tutorial on again.
        Leave(1, 1);
        Assert.Equal(4, Call<CreateDefaultUnitResult>("Unit/CreateDefaultUnit").UdUnit.Length);
        // A repeat must answer with the same four heroes and not with eight.
        Assert.Equal(4, Call<CreateDefaultUnitResult>("Unit/CreateDefaultUnit").UdUnit.Length);
        Leave(3);
        Call("Town/InitTownStructure");
        Leave(5);
        var gold = Call<CreateDefaultGoldResult>("User/CreateDefaultGold").remainUserGold;
        Assert.Equal(gold, Call<CreateDefaultGoldResult>("User/CreateDefaultGold").remainUserGold);
        Leave(7, 8, 9);
        // Leaving 9 brings the tutorial to 10, and this call may not leave that. The draw and its
        // confirmation come next, after which the statuses go on from 11.
        Refused(Codes.NotAllowed, "User/ChangeStatusTutorial", new { statusTutorial = 10 });

        // The second draw replaces the first, so only the id of the latest can be confirmed, and
        // only once.
        var (discarded, kept) = (FirstDraw(), FirstDraw());
        Refused(Codes.NotAllowed, "Store/ConfirmUnitGambleTutorial", new { discarded.id });
        Assert.Equal(
            kept.UdUnit.unitId, Call<ConfirmUnitGambleTutorialResult>("Store/ConfirmUnitGambleTutorial", new { kept.id }).UdUnit.unitId);
        Refused(Codes.NotAllowed, "Store/ConfirmUnitGambleTutorial", new { kept.id });
        Leave(11, 12, 13, 14, 15, 16, 17);

        Call("Town/BuyTownStructure", new { structureId = 1030010, position = 29026 });
        // Leaving 17 gives 18, and buying the structure moves the tutorial to 19 without a call to
        // change the status.
        Assert.Equal(19, _client.LogIn().UdUser.statusTutorial);
        // The position is a bit number: 32 sets the value 4294967296, which does not fit in 32
        // bits.
        Assert.Equal(1L << 32, Call<ChangeStatusTutorial2Result>("User/ChangeStatusTutorial2", new { position = 32 }).statusTutorial2);
        Assert.Equal(41001, Assert.Single(Stored.Mailbox).Reward.Id);

        UnitGambleTutorialResult FirstDraw() => Call<UnitGambleTutorialResult>("Store/UnitGambleTutorial", new { unitStoreId = 99 });

        // Leaves the given statuses in turn, and each answer must be the status plus one.
        void Leave(params int[] statuses) => Assert.All(statuses, statusTutorial =>
            Assert.Equal(
                statusTutorial + 1, Call<ChangeStatusTutorialResult>("User/ChangeStatusTutorial", new { statusTutorial }).statusTutorial));
    }

    void EditProfile()
    {
        Call("User/ResetNonce", new { authTicket = _client.Token, deviceUuid = "device" });
        // The null sNo takes the place of the client's id, and the name is found although its case
        // differs.
        Assert.Equal(1, Call<CheckNicknameResult>("User/CheckNickname", new { sNo = (string?)null, nickname = "linden" }).Count);
        // The name is the player's own and still counts as taken.
        Refused(Codes.NicknameTaken, "User/ModifyNickname", new { nickname = "Linden" });
        Call("User/ModifyNickname", new { nickname = "Hazel" });
        Call("User/ModifyUserComment", new { userComment = "Hello" });
        Call("User/AgreeStore");
        Assert.Equal("Hazel", Call<UserInfoResult>("User/UserInfo").nickname);
        Assert.Equal(1, Call<CheckNicknameResult>("User/CheckNickname", new { nickname = "HAZEL" }).Count);

        // Both are read before the upgrade, as the price is in the row of the inventory the player
        // has now, not the one it leads to.
        var (diamonds, inventory) = (Stored.User.UserDiaBonus, Tables.Inventories[Stored.User.UnitInvenId]);
        Assert.Equal(diamonds - inventory.Diamonds, Call<UpgradeUnitInvenResult>("User/UpgradeUnitInven").userDiaBonus);

        var day = Call<ContentAttentionResult>("User/ContentAttention").UdAttention.attentionId;
        // After a day the first check reports Y, and the second reports N with an id one higher.
        Skip(days: 1);
        Assert.Equal("Y", Call<CheckAttentionResult>("User/CheckAttention").isAttention);
        var again = Call<CheckAttentionResult>("User/CheckAttention");
        Assert.Equal(("N", day + 1), (again.isAttention, again.UdAttention.attentionId));
    }

    /// <summary>
    /// Needs a player who has already received an invitation from someone else and has a friend
    /// besides the one given, as both are used up at the end.
    /// </summary>
    void Befriend(TestClient other)
    {
        var code = Encoding.ASCII.GetString(_servers.Stored(other).User.ShortSNo);
        Assert.Single(Call<InviteShortSNoResult>("Friend/InviteShortSNo", new { shortSNo = code }).UdFriendDomain);
        // An invitation by code and one by id are the same, so the second is refused until the
        // first is cancelled. Accepting a cancelled one then fails on the other side.
        Refused(Codes.AlreadyInvited, "Friend/InviteFriend", new { friendSNo = other.Id });
        Call<CancelInviteFriendResult>("Friend/CancelInviteFriend", new { friendSNo = other.Id });
        Assert.Equal(Codes.InvitationGone, other.CodeOf("Friend/AcceptFriend", new { inviteSNo = _client.Id }));

        Call<InviteFriendResult>("Friend/InviteFriend", new { friendSNo = other.Id });
        Assert.Contains(other.Call<AcceptFriendResult>("Friend/AcceptFriend", new { inviteSNo = _client.Id }).UdFriendUnit,
            hero => hero.friendSNo == _client.Id);
        Assert.Empty(Call<ListFriendInviteSendResult>("Friend/ListFriendInviteSend").UdFriendDomain);

        var suitor = Call<ListFriendInviteReceiveResult>("Friend/ListFriendInviteReceive").UdFriendDomain[0].friendSNo;
        Call<RejectFriendResult>("Friend/RejectFriend", new { inviteSNo = suitor });
        Call<DeleteFriendResult>("Friend/DeleteFriend", new { friendSNo = Stored.Circle.Friends.Keys.First(id => id != other.Id) });
        Assert.Equal(1, Call<ListFriendResult>("Friend/ListFriend").friendDeleteCount);
    }

    void ClaimMissions()
    {
        var offered = Call<ListMissionGeneralResult>("Mission/ListMissionGeneral").UdMissionGeneral;
        // Only a cleared mission can be rewarded, so the player must come here with at least one.
        // Once rewarded, it leaves the standing list.
        var standing = new { offered.First(each => each.isClear == 1).missionId };
        Call<RewardMissionGeneralResult>("Mission/RewardMissionGeneral", standing);
        Refused(Codes.RewardTaken, "Mission/RewardMissionGeneral", standing);
        Assert.DoesNotContain(Stored.Missions.Standing, mission => mission.MissionId == standing.missionId);

        var open =
            Call<ListMissionPeriodResult>("Mission/ListMissionPeriod").UdMissionPeriod.First(each => each is { isClear: 0, tabType: 1 });
        var periodic = new { open.missionId, open.tabType, open.missionType };
        Refused(Codes.NoReward, "Mission/RewardMissionPeriod", periodic);
        // Wins as many quests as it takes to clear some periodic mission, none if one is clear
        // already. Stored is looked up again on each pass, so the wins show.
        while (!Stored.Missions.Periodic.Exists(mission => mission.IsClear == 1))
            WinQuest(10102);

        var cleared = Stored.Missions.Periodic.Find(mission => mission.IsClear == 1)!;
        // The names, types and order of the members match the earlier object, cast included, so
        // the variable can take the new one.
        periodic = new { missionId = cleared.MissionId, tabType = cleared.TabType, missionType = (int)cleared.MissionType };
        Call<RewardMissionPeriodResult>("Mission/RewardMissionPeriod", periodic);
        Refused(Codes.RewardTaken, "Mission/RewardMissionPeriod", periodic);

        // A new day sets the missions of tab 1 back to a count of 0 with the reward untaken.
        Skip(days: 1);
        Assert.All(Call<ListMissionPeriodResult>("Mission/ListMissionPeriod").UdMissionPeriod.Where(each => each.tabType == 1),
            mission => Assert.Equal((0, "N"), (mission.missionCount, mission.isReward)));
    }

    void ReadMail()
    {
        var mails = Call<ListMailResult>("Mail/ListMail").UdMail;
        var (gold, summons) = (mails.First(mail => mail.mailType == 2), new { mails.First(mail => mail.mailType == 6).uuid });
        var before = Stored.User.UserGold;
        Assert.Equal(before + gold.mailGold, Call<RewardMailResult>("Mail/RewardMail", new { gold.uuid }).UdUser.userGold);
        Refused(Codes.MailGone, "Mail/RewardMail", new { gold.uuid });

        // A summons mail cannot be claimed as a plain reward. It has a call of its own, and the
        // refusal leaves the mail in place for it.
        Refused(Codes.NotAllowed, "Mail/RewardMail", summons);
        Assert.Single(Call<UseItemSummonsResult>("Mail/UseItemSummons", summons).UdUnit);
        Assert.Single(Call<UseEquipSummonsResult>("Mail/UseEquipSummons", new { mails.First(mail => mail.mailType == 7).uuid }).UdEquip);
        // The list was fetched before the claims above, which took no mail of type 4, so its count
        // still holds.
        Assert.Equal(mails.Count(mail => mail.mailType == 4),
            Call<TotalRewardMailTabResult>("Mail/TotalRewardMailTab", new { rewardType = 4 }).SuccessCount);

        // Mails that could not be claimed stay in the box, so the failures equal the count left.
        // After 31 days none of them is counted any more.
        var left = Call<TotalRewardMailResult>("Mail/TotalRewardMail", new { rewardType = "total" }).FailedCount;
        Assert.Equal(left, Call<CountMailResult>("Mail/CountMail").count);
        Skip(days: 31);
        Assert.Equal(0, Call<CountMailResult>("Mail/CountMail").count);
    }
}
