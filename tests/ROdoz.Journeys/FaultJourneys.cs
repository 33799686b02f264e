using ROdoz.Engine.Storage;
using ROdoz.Game.Data;
using ROdoz.Game.Entry;
using ROdoz.Game.Net;
using ROdoz.Game.Screens;
using ROdoz.LocalServer;

namespace ROdoz.Journeys;

/// <summary>Replies that go astray between the game and its servers: the player is told, and the servers count a call once.</summary>
public class FaultJourneys
{
    const int QuestWithBoss = 10107;
    const int RaidDungeon = 1;
    const int RaidLevel = 11;

    static DataManager Data => DataManager.instance;

    /// <summary>
    /// A draw whose reply is lost on the way, or comes whole but cannot be read, is sent again, and the server repeats its reply:
    /// the screen shows the one draw that the server made.
    /// </summary>
    [Theory]
    [InlineData(Fault.Drop)]
    [InlineData(Fault.CutShort)]
    [InlineData(Fault.Delay)]
    [InlineData(Fault.Garble)]
    public void A_spoilt_reply_to_a_draw_is_sent_again_and_the_draw_counts_once(Fault fault) =>
        Journey.Play(new Session(Account.Rich, HasWindow: false), player =>
        {
            using var relay = RelayApi(player);
            var (heroes, diamonds) = Holdings(player);
            player.Tap("Summon");
            player.Wait(1f);
            var resent = false;
            Log.Written += entry => resent |= entry.Message == "API Try Count = 1";
            relay.Spoil("Store/UnitGamble", fault);
            player.Tap("Obj_HeroCell/Button_Single", "Obj_Default/Button_shop_draw");
            player.Tap("Skip");
            player.UntilSees("x100");
            Assert.Equal(1, relay.Spoilt);
            Assert.True(resent, $"sent {relay.Sent("Store/UnitGamble")} spoilt {relay.Spoilt}");
            Assert.Equal(2, relay.Sent("Store/UnitGamble"));
            Assert.Equal((heroes + 1, diamonds - 100), Holdings(player));
            Assert.Equal(heroes + 1, Data.UdUnitInfo.Count);
            Assert.Equal(diamonds - 100, Data.UdUserInfo.userDia);
        });

    /// <summary>
    /// Replies lost four times in a row: the wire carries the one send and its three resends, and then the player is asked; Retry
    /// sends the draw a fifth time, and it counts once.
    /// </summary>
    [Fact]
    public void A_draw_whose_replies_are_lost_four_times_is_sent_four_times_and_then_asked_about() =>
        Journey.Play(new Session(Account.Rich, HasWindow: false), player =>
        {
            using var relay = RelayApi(player);
            var (heroes, diamonds) = Holdings(player);
            player.Tap("Summon");
            player.Wait(1f);
            relay.Spoil("Store/UnitGamble", Fault.Drop, times: 4);
            player.Tap("Obj_HeroCell/Button_Single", "Obj_Default/Button_shop_draw");
            player.UntilSees(Shell.Say("net_200").Split('\n')[0]);
            Assert.Equal((4, 4), (relay.Spoilt, relay.Sent("Store/UnitGamble")));

            player.Tap(Shell.Say("Retry"));
            player.Tap("Skip");
            player.UntilSees("x100");
            Assert.Equal(5, relay.Sent("Store/UnitGamble"));
            Assert.Equal((heroes + 1, diamonds - 100), Holdings(player));
        });

    /// <summary>
    /// Servers that go away in the middle of a battle, or just after they have taken its clear, are still away when the game
    /// sends it: the clear is sent again, the player is asked, and once the servers are back it is taken once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_won_while_the_servers_restart_is_cleared_once(bool afterTheClear) =>
        Journey.Play(new Session(Account.None, HasWindow: !afterTheClear), player =>
    {
        var options = new ServerOptions(DataFolder.Locate("restarting"), BuiltContent.Folder) { Clock = Time.Clock, Seed = 1 };
        using var servers = new Restartable(options);
        ROdozConfiguration.Supply(servers.ClientConfiguration);
        player.ReachTitle();
        ROdozLoginManager.Instance.LoginWithAnonymous((_, _, _) => { });
        player.Until(() => ROdozLoginManager.Instance.IsLoggedin);
        servers.Servers.Backstage.MakePlayer(player.UserId, PlayerPreset.Rich);
        ROdozUserSettings.prologue = 1;
        player.StartGame();
        player.UntilInTown();

        player.EnterQuest(QuestWithBoss);
        player.UntilFighting();
        var (clears, gold) = (Clears(servers.Servers, player.UserId), Gold(servers.Servers));
        if (afterTheClear)
            servers.StopWhenAnswering("Quest/ClearedQuest");
        else
            servers.Stop();
        player.WinAtOnce();
        player.Until(() => player.CanTap(Shell.Say("Quit")), seconds: 60f);
        player.Wait(1f);
        player.Screenshot("restart-question");
        servers.Start();
        player.Tap(Shell.Say("Retry"));
        player.DismissUntil(() => player.CanTap("Retry"));
        player.Screenshot("restart-cleared");

        Assert.Equal(clears + 1, Clears(servers.Servers, player.UserId));
        Assert.True(Gold(servers.Servers) > gold);
        Assert.Equal(Gold(servers.Servers), Data.UdUserInfo.userGold);

        long Gold(LocalServers running) => (long)running.Backstage.ReadPlayer(player.UserId)["user"]!["userGold"]!;
    });

    /// <summary>A clear whose reply cannot be read is sent again, and the server's stored reply shows what the clear brought.</summary>
    [Fact]
    public void An_unreadable_reply_to_a_clear_is_sent_again_and_the_clear_is_kept_once() =>
        Journey.Play(new Session(Account.Rich, HasWindow: false), player =>
        {
            using var relay = RelayApi(player);
            player.EnterQuest(QuestWithBoss);
            player.UntilFighting();
            var clears = Clears(player.Host.Servers!, player.UserId);
            relay.Spoil("Quest/ClearedQuest", Fault.Garble);
            player.WinAtOnce();
            player.UntilSees("Victory", seconds: 40f);

            Assert.Equal(1, relay.Spoilt);
            Assert.Equal(clears + 1, Clears(player.Host.Servers!, player.UserId));
            Assert.Equal(clears + 1, Data.GetUdQuest(QuestWithBoss).clearCount);
            Assert.Equal((long)player.Backstage.ReadPlayer(player.UserId)["user"]!["userGold"]!, Data.UdUserInfo.userGold);
        });

    /// <summary>
    /// A stage whose stored bundle is damaged while the game runs is not started, in a quest that costs stamina as in a raid: the
    /// window says that files are damaged, the server keeps its stamina and has no battle begun, and the file is gone, to be
    /// fetched again at the next start.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Quest, QuestWithBoss, 0)]
    [InlineData(GameMode.Raid, RaidDungeon, RaidLevel)]
    public void A_stage_that_cannot_be_set_up_costs_no_stamina_and_starts_no_battle(GameMode mode, int id, int level) =>
        Journey.Play(new Session(Account.Rich), player =>
        {
            LobbyJourneys.OpenTheWorldMap(player);
            Global.SetModeStageID(mode, id, level);
            GdQuestBase row = mode == GameMode.Raid ? Data.GdRaidDungeonListInfo[level] : Data.GdQuestInfo[id];
            var stageName = row.battleStage1;
            var stage = ROdozResourceManager.GetStoragePath(ROdozResourceManager.GetLevelSceneAssetBundlePath(stageName));
            File.WriteAllBytes(stage, new byte[new FileInfo(stage).Length]);
            var before = player.Backstage.ReadPlayer(player.UserId);

            // Opened with the stage's cost, as the stage's panel opens it.
            var party = Lobby.OpenPartyScreen(row.needStamina, id)!;
            party.OnBattleStart();
            player.UntilSees(Shell.Say("login_failed_invalid_ab").Split('\n')[0]);
            player.Wait(0.5f);
            player.Screenshot($"stage-damaged-{mode}");

            var after = player.Backstage.ReadPlayer(player.UserId);
            Assert.Equal((int)before["stamina"]!["staminaPoint"]!, (int)after["stamina"]!["staminaPoint"]!);
            Assert.Null(after["battle"]);
            Assert.False(File.Exists(stage));
        });

    static int Clears(LocalServers servers, string userId) =>
        (int)servers.Backstage.ReadPlayer(userId)["campaign"]!["quests"]![$"{QuestWithBoss}"]!["clears"]!;

    /// <summary>Puts a relay between the game and its own servers.</summary>
    internal static Relay RelayApi(Player player)
    {
        var (relay, configuration) = Relay.Before(player.Host.Servers!.ClientConfiguration);
        ROdozConfiguration.Supply(configuration.ToJsonString());
        return relay;
    }

    /// <summary>How many heroes and diamonds the server has stored for the player.</summary>
    internal static (int Heroes, long Diamonds) Holdings(Player player)
    {
        var stored = player.Host.Servers!.Backstage.ReadPlayer(player.UserId);
        var user = stored["user"]!;
        return (stored["heroes"]!.AsArray().Count, (long)user["userDiaPay"]! + (long)user["userDiaBonus"]!);
    }
}
