using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Game.Net.NetworkManager;
using static ROdoz.Journeys.Battles;
using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;

namespace ROdoz.Journeys;

/// <summary>Every kind of battle beside the quest, from the server's start to its answer to the result.</summary>
public class BattleModeJourneys
{
    const int WednesdayDungeon = 1031;
    const int EventSchedule = 9001;
    const int EventPrologue = 90011;
    const int EventEpisode = 90012;
    const int RaidDungeon = 1;
    const int RaidStage = 11;
    const int MiddayBoss = 21;
    const int IntrusionPoints = 300;

    static DataManager Data => DataManager.instance;

    [Fact]
    public void A_daily_dungeon_pays_for_three_rounds_won() => Journey.Play(Account.Rich, player =>
    {
        var gold = Data.UdUserInfo.userGold;
        player.Ask<APIResultData>(then => ContentDailyDungeon(User, then));
        var daily = player.Ask<StartDailyDungeonResult>(then => StartDailyDungeon(User, WednesdayDungeon, PartyNumber, "N", then));
        player.Enter(GameMode.Daily, WednesdayDungeon, daily.UdDailyDungeonSchedule!.uuid);
        player.WatchFight("daily");
        player.WinAtOnce();
        Assert.Equal(3, Play.currentRound);
        player.UntilShown(Kind.Battle_Win);
        Assert.True(Data.UdUserInfo.userGold > gold);
    });

    [Fact]
    public void An_event_episode_is_recorded_when_it_is_won() => Journey.Play(Account.Rich, player =>
    {
        player.Ask<APIResultData>(then => ContentEventDungeon(User, then));
        foreach (var episode in new[] { EventPrologue, EventEpisode })
        {
            var run = player.Ask<StartEventDungeonResult>(then => StartEventDungeon(User, EventSchedule, episode, PartyNumber, then));
            player.Enter(GameMode.EventDungeon, episode, run.UdQuestTemporary[0].uuid);
            player.WinAtOnce();
            player.UntilShown(Kind.Battle_Win);
            Assert.Equal(1, Data.UdEventDungeonInfo[episode].clearCount);
        }
    });

    [Fact]
    public void A_raid_is_lost_and_won_and_a_boss_is_scored_when_time_is_up() => Journey.Play(Account.Rich, player =>
    {
        EnterRaid(player);
        player.LoseAtOnce();
        player.UntilShown(Kind.Battle_Lose);
        Assert.Null(Global.ResultCleared);

        EnterRaid(player);
        player.WatchFight("raid");
        player.WinAtOnce();
        player.UntilShown(Kind.Battle_Win);
        Assert.NotNull(Global.ResultCleared);

        player.Ask<ContentBossResult>(then => ContentBoss(User, then));
        var run = player.Ask<StartBossResult>(then => StartBoss(User, PartyNumber, 1, 2, MiddayBoss, then));
        player.Enter(GameMode.Suppress, MiddayBoss, run.UdBoss.uuid);
        player.WatchFight("boss-dungeon");
        Play.timerLeftTime = 0.1f;
        player.UntilShown(Kind.Battle_Result_BossDungeon);
        Assert.True(Play.otherParty[0]!.isAlive);
        Assert.InRange(Play.mode!.score, 1, int.MaxValue);
    });

    [Fact]
    public void An_intruder_keeps_its_wounds_between_attempts() => Journey.Play(Account.Rich, player =>
    {
        player.Backstage.ChangePlayer(player.UserId, stored => stored["user"]!["intrusionPoint"] = IntrusionPoints);
        var intruder = Data.GdIntrusionInfo[player.Ask<PickBossResult>(then => PickBoss(User, then)).intrusionId];
        var stage = GdBossDungeonList.GetBossDungeonList(intruder.bossGroupId, difficulty: 3).id;
        Data.UdIntrusionInfo = player.Ask<CreateIntrusionResult>(then => CreateIntrusion(User, $"{stage}", then)).udIntrusion;
        var fullHP = Data.UdIntrusionInfo.currentHp;

        EnterIntrusion(player, stage);
        player.WatchFight("intrusion");
        player.LoseAtOnce();
        player.UntilShown(Kind.Battle_Lose);
        var leftHP = Data.UdIntrusionInfo.currentHp;
        Assert.InRange(leftHP, 1, fullHP - 1);

        EnterIntrusion(player, stage);
        player.UntilFighting();
        Assert.Equal(leftHP, Play.otherParty[0]!.currentHP, 1f);
        player.WinAtOnce();
        player.UntilShown(Kind.Battle_Win);
        Assert.Equal(0, Data.UdIntrusionInfo.currentHp);
    });

    [Fact]
    public void The_fallen_of_both_sides_are_remembered_in_the_dimension() => Journey.Play(Account.Rich, player =>
    {
        player.Ask<ContentDimensionResult>(then => ContentDimension(User, then));
        EnterDimension(player);
        var (firstStage, fallen) = (Data.UdDimensionInfo.dimensionId, Play.myParty[1]!);
        fallen.Die(null);
        player.WinAtOnce();
        player.UntilShown(Kind.Battle_Win);
        Assert.NotEqual(firstStage, Data.UdDimensionInfo.dimensionId);
        Assert.Equal("N", Data.GetUdDimensionUnit(fallen.unitSeq).isAlive);

        player.Ask<APIResultData>(then => RewardDimension(User, then));
        var survivors = Play.myParty.aliveMembers.ConvertAll(hero => hero.unitSeq);
        ROdozUserSettings.SetPartyMembers(PartyNumber, [.. survivors]);
        EnterDimension(player);
        var enemies = Play.otherParty.Count;
        Play.otherParty[0]!.Die(null);
        player.LoseAtOnce();
        player.UntilShown(Kind.Battle_Lose);
        Assert.Equal(enemies - 1, Data.UdDimensionInfo.GetAliveParty().Count(enemy => enemy.id != 0));
        Assert.All(Play.myParty, hero => Assert.Equal("N", Data.GetUdDimensionUnit(hero.unitSeq).isAlive));
    });

    [Fact]
    public void An_arena_match_that_runs_out_of_time_goes_to_the_healthier_side() => Journey.Play(Account.Rich, player =>
    {
        var opponents = player.Ask<ContentArenaResult>(then => ContentArena(User, then)).enemies;
        foreach (var (opponent, wins) in opponents.Zip([true, false]))
        {
            EnterArena(player, opponent.sNo);
            player.WatchFight("arena");
            CalmDown();
            foreach (var unit in Play.LivingUnits)
                unit.currentHP = Play.myParty.Contains(unit) == wins ? unit.totalHP : 1f;

            Play.timerLeftTime = 0.1f;
            player.UntilShown(Kind.Arena_Result);
            Assert.Equal(wins, Play.mode!.isWin);
            Assert.Equal(wins, Data.UdArenaInfo.appendScore > 0);
        }
    });

    [Fact]
    public void A_refused_result_leads_out_of_the_battle() => Journey.Play(Account.Rich, player =>
    {
        player.Enter(GameMode.Daily, WednesdayDungeon, "no such run");
        player.LoseAtOnce();
        player.Until(() => player.CanTap("OK"));
        player.Tap("OK");
        player.Until(() => ROdozController.sharedInstance == null, seconds: 30f);
    });

    static void EnterRaid(Player player)
    {
        var run = player.Ask<StartRaidResult>(then => StartRaid(User, Members, PartyNumber, RaidDungeon, RaidStage, then));
        player.Enter(GameMode.Raid, RaidStage, run.UdRaid.uuid);
    }

    static void EnterIntrusion(Player player, int stage)
    {
        var run = player.Ask<StartIntrusionResult>(then => StartIntrusion(User, PartyNumber, Data.UdIntrusionInfo.uuid, then));
        (Data.UdIntrusionInfo, Data.UdIntrusionMemberList[User]) = (run.UdIntrusion, run.UdIntrusionMember);
        player.Enter(GameMode.Intrusion, stage, run.UdIntrusion.uuid);
    }

    static void EnterDimension(Player player)
    {
        Data.UdDimensionInfo = player.Ask<StartDimensionResult>(then => StartDimension(User, Members, PartyNumber, then)).UdDimension;
        player.Enter(GameMode.Dimension, Data.UdDimensionInfo.dimensionId, Data.UdDimensionInfo.uuid);
        player.WatchFight("dimension");
    }

    /// <summary>The opponent fields the player's own party, which makes the match even.</summary>
    static void EnterArena(Player player, string opponent)
    {
        UdUnit[] heroes = [.. ROdozUserSettings.GetParty(PartyNumber).Where(seq => seq != 0).Select(seq => Data.UdUnitInfo[seq])];
        var party = new UdParty();
        foreach (var (slot, hero) in heroes.Index())
            party.SetUnitId(hero.unitSeq, slot + 1);

        Data.arenaMatchInfo = new DataManager.ArenaMatchInfo
        {
            sNo = opponent,
            uuid = player.Ask<StartArenaResponse>(then => StartArena(User, opponent, then)).uuid,
            party = party,
            unitList = heroes,
            formationId = ROdozUserSettings.GetPartyFormation(PartyNumber),
            leaderUnit = Data.GdUnitInfo[heroes[0].unitId],
        };
        player.Enter(GameMode.Arena, 1, Data.arenaMatchInfo.uuid);
    }
}
