/*
 * Plays quests, event episodes, daily dungeons, the dimension, raids, intrusions, the arena and
 * the weekly boss through the server's endpoints, checking replies, refusals and what the server
 * has stored. A battle has two halves: a start call returns a uuid, and the call that ends the
 * battle must hand it back, so small helpers turn a start reply into the body of the closing
 * request. The steps share one player, read through Stored, with Backstage editing that player and
 * Skip moving the clock. They build on what earlier steps left behind, so reordering them changes
 * what the server should answer. Compete runs FightInArena and FightBoss before it moves a week on
 * to the rewards.
 */
using Tolvane;

namespace ROdoz.LocalServer.Tests;

partial class Tour
{
    /// <summary>
    /// Read from the stored party at the moment of use, so a raid is entered with whoever stands in
    /// party 1 by then, as one comma-separated string.
    /// </summary>
    string PartySerials => string.Join(',', Stored.Party(1).Serials());

    /// <summary>
    /// Returns the uuid of the battle just opened, the key that clearing, failing or continuing it
    /// needs. An empty friendSNo starts without a helper.
    /// </summary>
    string StartQuest(int questId, string friendSNo = "") =>
        Call<StartQuestResult>("Quest/StartQuest", new { questId, partyId = 1, friendSNo }).UdQuestTemporary[0].uuid;

    /// <summary>
    /// Body shared by quests, event episodes and raids. PlayQuests checks its kill total against
    /// the 9 here, so the two must change together.
    /// </summary>
    static object Result(string uuid, string objectives = "") => new { uuid, clearQuestSubId = objectives, monsterKill = 9, bossKill = 1 };

    /// <summary>
    /// Opens a new battle and clears it at once, so the quest must be open to the player and its
    /// stamina must be at hand.
    /// </summary>
    ClearedQuestResult WinQuest(int questId) => Call<ClearedQuestResult>("Quest/ClearedQuest", Result(StartQuest(questId)));

    void PlayQuests()
    {
        // The "max played" quest is the furthest one open, not the last one won: its successor is
        // still closed here, and winning it moves the mark on to that successor.
        var quest = Tables.Quests[Call<InfoQuestResult>("Quest/InfoQuest").UdMaxPlayed.questId];
        var next = WorldMap.After(Tables, quest)!;
        Refused(Codes.Closed, "Quest/StartQuest", new { questId = next.Id, partyId = 1 });
        Assert.Equal(next.Id, WinQuest(quest.Id).UdMaxPlayed.questId);

        var offered = Call<ListBattleFriendResult>("Friend/ListBattleFriend").UdBattleFriendList;
        var helper = offered.First(friend => friend.friendType == 2);
        // Tries npc00 to npc39 and takes the first id missing from the offer; First throws if the
        // list held all forty.
        var stranger = Enumerable.Range(0, 40).Select(number => $"npc{number:00}").First(id => offered.All(each => each.friendSNo != id));
        Refused(Codes.NoSuchPlayer, "Quest/StartQuest", new { questId = next.Id, partyId = 1, friendSNo = stranger });
        // The later sums compare with this state, so it has to be taken before the battle starts
        // and must not follow later changes.
        var before = Stored;
        // One real objective goes out with two that are not the quest's. The clear must report
        // just the real one, which Assert.Single checks below.
        var result = Result(StartQuest(next.Id, helper.friendSNo), $"{next.Objectives[0]},0,999999");
        // Failing quotes the price of going on but keeps the battle. It can't be cleared until
        // ContinueQuest has taken that price, and then only as a quest, since the raid endpoint
        // refuses the uuid.
        var price = Call<FailedQuestResult>("Quest/FailedQuest", result).ContinueDia;
        Refused(Codes.NoSuchBattle, "Quest/ClearedQuest", result);
        Assert.Equal(before.User.UserDiaBonus - price, Call<ContinueQuestResult>("Quest/ContinueQuest", result).UdUser.userDiaBonus);
        Refused(Codes.NoSuchBattle, "Raid/ClearedRaid", result);

        var clear = Call<ClearedQuestResult>("Quest/ClearedQuest", result);
        Assert.Equal(next.Objectives[0], Assert.Single(clear.UdQuestSub).questSubId);
        // The same result, with its 9 kills, also went to FailedQuest and ContinueQuest, yet the
        // total rises by 9 and not by 27.
        Assert.Equal(before.User.UserMonsterKillCount + 9, clear.UdUser.userMonsterKillCount);
        Assert.Equal(before.User.FriendshipPoint + Friendship.FriendPoints, clear.UdUser.friendshipPoint);
        Refused(Codes.NoSuchBattle, "Quest/ClearedQuest", result);

        _servers.Backstage.ChangePlayer(_client.Id, player => player["stamina"]!["staminaPoint"] = 0);
        Refused(Codes.NoStamina, "Quest/StartQuest", new { questId = next.Id, partyId = 1 });
        // Seven minutes from zero give 2 points at one per 3 minutes. The minute left over is kept
        // by setting staminaTime one minute before now, so it counts towards the next point.
        Skip(minutes: 7);
        var login = _client.LogIn();
        Assert.Equal((2, login.CurrentDate.AddMinutes(-1)), (login.UdStamina.staminaPoint, login.UdStamina.staminaTime));
        _servers.Backstage.ChangePlayer(_client.Id, player => player["stamina"]!["staminaPoint"] = 999);

        // Two ranks at once grant the stamina of each rank left, as the rank-up popup says, past the cap.
        var rank = Stored.User.UserRank;
        // Experience is put one short of the end of the next rank while the stored rank stays as
        // it was. The smallest gain then crosses two borders at once, from rank to rank + 2.
        _servers.Backstage.ChangePlayer(_client.Id, player =>
            (player["user"]!["userExp"], player["stamina"]!["staminaPoint"]) = (Tables.Ranks[rank + 1].End - 1, 900));
        var risen = WinQuest(quest.Id);
        Assert.Equal((rank + 2, 2), (risen.UserRankUp.userRank, risen.UserRankUp.rankUp));
        Assert.Equal(900 - quest.Stamina + Tables.Ranks[rank].Stamina + Tables.Ranks[rank + 1].Stamina, risen.UdStamina.staminaPoint);

        // What the list offered yesterday is not offered today.
        Skip(days: 1);
        Refused(Codes.NoSuchPlayer, "Quest/StartQuest", new { questId = next.Id, partyId = 1, friendSNo = helper.friendSNo });
    }

    void PlayEvent()
    {
        var first = Call<ContentEventDungeonResult>("EventDungeon/ContentEventDungeon").UdEventDungeon[0];
        var episodes = WorldMap.QuestsOf(Tables, first.scheduleId).ToList();
        // The second episode stays shut until the first is won, and the failed try that follows
        // doesn't stop the first from being started again.
        Refused(Codes.Closed, "EventDungeon/StartEventDungeon", Episode(episodes[1]));
        Call<FailedEventDungeonResult>("EventDungeon/FailedEventDungeon", Start(episodes[0]));
        // ConvertAll plays the episodes at once and in list order, which matters because a win
        // opens the next one. The last win brings the completion reward, and repeating it brings
        // none.
        Assert.NotEmpty(episodes.ConvertAll(Win)[^1].completeReward);
        Assert.Empty(Win(episodes[^1]).completeReward);

        // Story episodes are sent with party 0, the others with party 1.
        object Episode(QuestRow episode) => new { first.scheduleId, dungeonId = episode.Id, partyId = episode.IsStory ? 0 : 1 };

        object Start(QuestRow episode) =>
            Result(Call<StartEventDungeonResult>("EventDungeon/StartEventDungeon", Episode(episode)).UdQuestTemporary[0].uuid);

        ClearedEventDungeonResult Win(QuestRow episode) =>
            Call<ClearedEventDungeonResult>("EventDungeon/ClearedEventDungeon", Start(episode));
    }

    void PlayDailyDungeon()
    {
        Call<ContentDailyDungeonResult>("DailyDungeon/ContentDailyDungeon2");
        var dungeonId = Tables.Dailies.Require(row => row.Group == Tables.DailySchedules.Require(schedule => schedule.Type == 4).Group).Id;
        // Uses up the day's plays as the table counts them, so that the next start without a
        // ticket is refused and one with a ticket costs a single item 30050.
        for (var play = 0; play < Tables.DailyLimits.Require(limit => limit.Type == 4).Plays; play++)
        {
            var won = Call<ClearDailyDungeonResult>("DailyDungeon/ClearedDailyDungeon2", new { Start("N").UdDailyDungeonSchedule!.uuid });
            // The serials are widened to long to match unitSeq, and the order of the heroes is
            // compared too.
            Assert.Equal(Stored.Party(1).Serials().Select(serial => (long)serial), won.UdUnit.Select(hero => hero.unitSeq));
        }

        Refused(Codes.NoPlaysLeft, "DailyDungeon/StartDailyDungeon2", new { dungeonId, isTicket = "N", partyId = 1 });
        var tickets = Stored.Items[30050];
        var paid = Start("Y");
        Assert.Equal(tickets - 1, paid.UdItem.itemCount);
        Call("DailyDungeon/FailedDailyDungeon2", new { paid.UdDailyDungeonSchedule!.uuid });

        StartDailyDungeonResult Start(string isTicket) =>
            Call<StartDailyDungeonResult>("DailyDungeon/StartDailyDungeon2", new { dungeonId, isTicket, partyId = 1 });
    }

    void ClimbDimension()
    {
        var (fallen, victor) = (Stored.Heroes[0].UnitSeq, Stored.Heroes[1].UnitSeq);
        Call<ContentDimensionResult>("Dimension/ContentDimension");
        Refused(Codes.NoReward, "Dimension/RewardDimension");
        // Heroes are separated by commas and their fields by underscores: 1_N_0_0 makes
        // unit1IsAlive "N", and 2_Y_7_1 leaves unit2Hp at 7.
        var wounded = Call<ClearedDimensionResult>("Dimension/FailedDimension", Fight(fallen, "1_N_0_0,2_Y_7_1")).UdDimension;
        Assert.Equal(("N", 7), (wounded.unit1IsAlive, wounded.unit2Hp));
        Refused(Codes.NotAllowed, "Dimension/StartDimension", new { unitSeq = fallen });

        // This report claims the fallen hero is alive with 99 left, but the server must keep it
        // dead: a later battle can't revive a hero.
        Call<ClearedDimensionResult>("Dimension/ClearedDimension", Fight(victor, $"{victor}_Y_50_0,{fallen}_Y_99_0"));
        Assert.False(Stored.Dungeons.Dimension!.Heroes[fallen].IsAlive);
        // The reward was refused before a clear. Now it is paid and moves the player on to
        // dimension 2, a climb that ends with the day.
        Assert.Equal(2, Call<RewardDimensionResult>("Dimension/RewardDimension").UdDimension.dimensionId);
        Skip(days: 1);
        Refused(Codes.DimensionReset, "Dimension/StartDimension", new { unitSeq = victor });

        object Fight(int unitSeq, string unitInfo) =>
            new { Call<StartDimensionResult>("Dimension/StartDimension", new { unitSeq }).UdDimension.uuid, unitInfo };
    }

    void Raid()
    {
        Call<ContentRaidResult>("Raid/ContentRaid");
        Call("Raid/FailedRaid", Start());
        // Taken after the failed raid and before the won one, so the comparison covers the gains
        // of the win alone.
        var before = Stored.Items;
        var gained = Call<ClearedRaidResult>("Raid/ClearedRaid", Start()).UdItem;
        // Assert.All passes on an empty list, so this check has to come first.
        Assert.NotEmpty(gained);
        Assert.All(gained, item => Assert.Equal(before[item.itemId] + item.itemCount, Stored.Items[item.itemId]));

        object Start() =>
            Result(Call<StartRaidResult>("Raid/StartRaid", new { unitSeq = PartySerials, raidId = 9011, raidListId = 1 }).UdRaid.uuid);
    }

    void Intrude(TestClient friend)
    {
        _servers.Backstage.ChangePlayer(friend.Id, player => player["user"]!["userRank"] = 50);
        // The chat must be listening before the invitation goes out, or there would be no message
        // to wait for.
        using var chat = new TestChat(friend);
        Refused(Codes.NotAllowed, "Intrusion/PickBoss");
        // Picking a boss is refused just before this and works just after, so these points are
        // what it asks for.
        SetUser("intrusionPoint", 300);
        var design = Tables.Intrusions[Call<PickBossResult>("Intrusion/PickBoss").intrusionId];
        var level = new { bossDungeonListId = Tables.BossLevels.Require(row => row.Dungeon == design.Dungeon).Id };
        // Serves as the body of the calls that follow, for both players. The uuid names the
        // intrusion, while the battleUuid fetched later names one member's fight in it.
        var boss = new { Call<CreateIntrusionResult>("Intrusion/CreateIntrusion", level).udIntrusion.uuid, inviteType = 1 };

        // Knowing the uuid is not enough to join: the friend is refused until the invitation has
        // been sent.
        Assert.Equal(Codes.NotAllowed, friend.CodeOf("Intrusion/AcceptIntrusion", boss));
        Call("Intrusion/InviteIntrusion", boss);
        Assert.Equal(boss.uuid, chat.Next(Method.INVITE_INTRUSION).inviteIntrusion!.uuid);
        friend.Call("Intrusion/AcceptIntrusion", boss);
        Assert.Equal(4, Call<ContentIntrusionResult>("Intrusion/ContentIntrusion", boss).UdIntrusionMemberDomain.Length);

        var battleUuid = Call<StartIntrusionResult>("Intrusion/StartIntrusion", boss).UdIntrusionMember.battleUuid;
        // The largest int is far more damage than needed, and health must stop at 0 instead of
        // going negative. With the boss dead, the friend can't start a fight any more.
        Assert.Equal(0, Call<EndIntrusionResult>("Intrusion/EndIntrusion",
            new { boss.uuid, battleUuid, damageScore = int.MaxValue }).UdIntrusion.currentHp);
        Assert.Equal(Codes.Closed, friend.CodeOf("Intrusion/StartIntrusion", boss));
        Assert.True(Call<RewardIntrusionResult>("Intrusion/RewardIntrusion", boss).rewardMailCount > 0);
        Refused(Codes.Closed, "Intrusion/RewardIntrusion", boss);
        Assert.Empty(Call<ListIntrusionResult>("Intrusion/ListIntrusion").UdIntrusion);
    }

    void Compete()
    {
        FightInArena();
        FightBoss();
        Refused(Codes.NoReward, "Arena/RewardArena");
        // Arena rewards are refused during the week of the fights, so the clock has to pass into
        // the next week before they, and last week's boss ranking, can be asked for.
        Skip(days: 7);
        Assert.NotEmpty(Call<RewardArenaResult>("Arena/RewardArena").obtainRewards);
        Refused(Codes.RewardTaken, "Arena/RewardArena");
        Assert.Equal(1, Call<BossLastWeekResult>("Boss/LastWeek").lastWeekUserRankingNormal);
        Assert.Equal("Y", Call<ContentBossResult>("Boss/ContentBoss").isReward);
        Call("Boss/RewardBoss");
        Refused(Codes.RewardTaken, "Boss/RewardBoss");
    }

    void FightInArena()
    {
        var enemies = Call<ContentArenaResult>("Arena/ContentArena").enemies;
        Assert.Equal(20, enemies.SelectMany(enemy => enemy.units).DistinctBy(hero => hero.unitSeq).Count());
        var box = new { rewardGroupId = Tables.Arena.BoxDropSets[0] };
        // A beaten enemy can't be challenged again, but one who won can. So the win over enemy 0,
        // the loss to enemy 1 and the win over enemy 1 make two wins, which open the box, and
        // three entries in the history.
        Assert.True(Fight(0, "Cleared").appendScore > 0);
        Refused(Codes.NotAllowed, "Arena/StartArena", new { enemySNo = enemies[0].sNo });
        Refused(Codes.NoReward, "Arena/ListReward", box);
        Assert.True(Fight(1, "Failed").appendScore < 0);
        Fight(1, "Cleared");
        Assert.True(Call<RewardMatchingResult>("Arena/ListReward", box).listReward.obtainReward1);
        Refused(Codes.RewardTaken, "Arena/ListReward", box);
        Assert.Equal(0, Call<ListRefreshResult>("Arena/ListRefresh").listReward.currentWin);

        var top = Call<ArenaRankingResult>("Arena/Ranking").allRanking[0];
        Assert.NotEmpty(Call<ArenaTargetPartyInfoResult>("Arena/TargetPartyInfo",
            new { targetSNo = top.sNo, partyId = top.defensePartyId }).party.units);
        Assert.Contains(Call<ArenaRankingResult>("Arena/MyRanking").myRanking, entry => entry.sNo == _client.Id);
        Assert.Contains(Call<ArenaRankingResult>("Arena/FriendsRanking").friendsRanking, entry => entry.sNo == _client.Id);
        Assert.Equal(3, Call<ArenaBattleHistoryResult>("Arena/History").histories.Count);

        // The outcome becomes part of the endpoint's name: "Cleared" calls Arena/ClearedArena. The
        // index refers to the enemies fetched at the top.
        ClearAndFailArenaResult Fight(int index, string outcome) => Call<ClearAndFailArenaResult>(
            $"Arena/{outcome}Arena", new { Call<StartArenaResponse>("Arena/StartArena", new { enemySNo = enemies[index].sNo }).uuid });
    }

    void FightBoss()
    {
        var week = Call<ContentBossResult>("Boss/ContentBoss").UdRaidInfo;
        int[] bossesOfTheWeek = [week.dungeonId01, week.dungeonId02, week.dungeonId03];
        Refused(Codes.Closed, "Boss/StartBoss", Level(Tables.BossLevels.Require(row => !bossesOfTheWeek.Contains(row.Dungeon)).Dungeon));
        // ToList forces the lazy Select, so the two fights run in order, each ended before the
        // next starts.
        var results = new[] { 900_000, 5 }.Select(score => Call<EndBossResult>(
            "Boss/EndBoss", new { Call<StartBossResult>("Boss/StartBoss", Level(week.dungeonId02)).UdBoss.uuid, score })).ToList();
        // Both plays count, but the weaker score of 5 is not added: the sum stays at 900,000.
        Assert.Equal((2, 900_000), (results[1].UdBoss.playNormalBoss02, results[1].UdBoss.sumScoreNormalBoss));
        Assert.Equal(_client.Id, Call<ListTop100BossResult>("Boss/ListTop100Boss", new { difficultyType = 2 }).listTop100[0].sno);

        static object Level(int dungeon) =>
            new { partyId = 1, bossListId = Tables.BossLevels.Require(row => (row.Dungeon, row.Difficulty) == (dungeon, 2)).Id };
    }
}
