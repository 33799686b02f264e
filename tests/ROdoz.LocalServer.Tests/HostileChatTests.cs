/*
 * Opens chat connections that lack a right or exceed a limit, and checks the code they are told as
 * well as the chat of the players beside them. A TestChat made from a client logs in at once,
 * while one made from the configuration is connected and stays silent until LogIn. Each test
 * starts its own servers, with tighter chat limits where its outcome depends on them. Limits that
 * run out with time are reached through UntilToldSomething, which moves the servers' clock.
 */
using Tolvane;
using static ROdoz.LocalServer.Tests.ChatTests;

namespace ROdoz.LocalServer.Tests;

/// <summary>Clients that take seats, listen or speak without a right to, and the players whom that must not touch.</summary>
public sealed class HostileChatTests
{
    [Fact]
    public void OnlyGamePlayersTakeSeats()
    {
        // Two seats in all: had one of the three guests kept a seat, the two players below could
        // not both get one.
        using var servers = new TestServers(chat: new() { Channels = 1, ChannelCapacity = 2 });
        var guests = Enumerable.Range(0, 3).Select(_ => new TestClient(servers.Configuration)).ToList();
        foreach (var guest in guests)
        {
            using var squatter = new TestChat(guest);
            Assert.Equal(5001, squatter.LoginResult);
            squatter.AssertClosed();
        }

        // The same client that was refused above is seated once it has logged in to the game.
        guests[0].LogIn();
        using TestChat player = new(guests[0]), rowan = new(servers.Join(PlayerPreset.Plain));
        Assert.Equal((Method.JOIN_CHAT_CHANNEL, "1"), (player.Seat!.method, player.Seat.chatChannelId));
        Assert.Equal((Method.JOIN_CHAT_CHANNEL, "1"), (rowan.Seat!.method, rowan.Seat.chatChannelId));

        // The seats that the guests did not take are the players' own, and they run out as they always have.
        using var late = new TestChat(servers.Join(PlayerPreset.Plain, "Linden"));
        Assert.Equal((Method.CHANGE_CHAT_CHANNEL, 5009), (late.Seat!.method, late.Seat.result));
    }

    [Fact]
    public void ConnectionsFromOneAddressAreLimited()
    {
        using var servers = new TestServers(chat: new() { ConnectionsPerAddress = 2 });
        using TestChat first = new(servers.Configuration), second = new(servers.Configuration), third = new(servers.Configuration);
        // The third connection is told so without having sent anything.
        Assert.Equal(5012, third.Next(Method.CLOSE).result);
        third.AssertClosed();

        // The refusal of the third must not cost the first its place, and another address has a
        // count of its own.
        first.LogIn(servers.Join(PlayerPreset.Plain));
        using var elsewhere = new TestChat(servers.Configuration, from: "127.0.0.2");
        elsewhere.LogIn(servers.Join(PlayerPreset.Plain, "Linden"));
        Assert.Equal((0, Method.JOIN_CHAT_CHANNEL), (first.LoginResult, first.Seat!.method));
        Assert.Equal((0, Method.JOIN_CHAT_CHANNEL), (elsewhere.LoginResult, elsewhere.Seat!.method));
    }

    [Fact]
    public void AConnectionThatDoesNotLogInIsClosedInAFewSeconds()
    {
        using var servers = new TestServers();
        using TestChat silent = new(servers.Configuration), player = new(servers.Join(PlayerPreset.Plain));

        // The clock moves for both connections, but the player has logged in and must outlast the
        // time limit.
        UntilToldSomething(servers, silent);
        Assert.Equal(5017, silent.Next(Method.CLOSE).result);
        silent.AssertClosed();

        player.Send(Line("still here"));
        Assert.Equal("still here", player.Next(Method.CHAT_CHANNEL).chatChannel!.content);
    }

    /// <summary>The one channel holds one player, so the others are logged in without a channel.</summary>
    [Fact]
    public void OnlyLoggedInPlayersOfTheSpeakersChannelHear()
    {
        // A single seat, which goes to the first of the three to connect.
        using var servers = new TestServers(chat: new() { Channels = 1, ChannelCapacity = 1 });
        var (rowan, linden) = (servers.Join(PlayerPreset.Plain), servers.Join(PlayerPreset.Rich, "Linden"));
        using TestChat seated = new(rowan), unseated = new(linden), alsoUnseated = new(servers.Join(PlayerPreset.Plain, "Oak"));
        using var listening = new TestChat(servers.Configuration);
        Assert.Equal((Method.CHANGE_CHAT_CHANNEL, 5009), (unseated.Seat!.method, unseated.Seat.result));

        unseated.Send(Line("anyone?"));
        Assert.Equal(5011, unseated.Next(Method.CHAT_CHANNEL).result);
        // The rank and points are written straight into the stored player, ahead of the intrusion
        // calls that follow.
        servers.Backstage.ChangePlayer(linden.Id, player => (player["user"]!["userRank"], player["user"]!["intrusionPoint"]) = (50, 300));
        var design = TestServers.Tables.Intrusions[linden.Call<PickBossResult>("Intrusion/PickBoss").intrusionId];
        // The level has to belong to the dungeon of the boss that was just picked.
        var level = new { bossDungeonListId = TestServers.Tables.BossLevels.Require(row => row.Dungeon == design.Dungeon).Id };
        var uuid = linden.Call<CreateIntrusionResult>("Intrusion/CreateIntrusion", level).udIntrusion.uuid;
        // The inviting player has no channel, and the next line that the seated player gets must
        // still be his own hello.
        linden.Call("Intrusion/InviteIntrusion", new { uuid, inviteType = 2 });

        seated.Send(Line("hello"));
        Assert.Equal("hello", seated.Next(Method.CHAT_CHANNEL).chatChannel!.content);
        // Had the hello reached this player, it would come first, with result 0 instead of 5011.
        alsoUnseated.Send(Line("me neither"));
        Assert.Equal(5011, alsoUnseated.Next(Method.CHAT_CHANNEL).result);
        // This connection never logged in, so the time limit closes it.
        UntilToldSomething(servers, listening);
        Assert.Equal(5017, listening.Next(Method.CLOSE).result);
    }

    [Fact]
    public void AFloodIsRefusedAndThenClosed()
    {
        using var servers = new TestServers();
        using TestChat flooder = new(servers.Join(PlayerPreset.Plain)), listener = new(servers.Join(PlayerPreset.Plain, "Linden"));
        // All lines go out in one write while the servers' clock stands still, so no line is
        // earned back between them. Sixteen would be enough to be closed; the rest arrive after
        // the verdict.
        using var burst = new MemoryStream();
        for (var i = 0; i < 1000; i++)
            ProtoBuf.Serializer.SerializeWithLengthPrefix(burst, Line($"line {i}"), ProtoBuf.PrefixStyle.Base128);
        flooder.Stream.Write(burst.ToArray());

        // Five lines are heard, ten more are refused, and the sixteenth closes the connection.
        Assert.Equal(Enumerable.Repeat(0, 5).Concat(Enumerable.Repeat(5013, 10)),
            Enumerable.Range(0, 15).Select(_ => flooder.Next(Method.CHAT_CHANNEL).result));
        Assert.Equal(5014, flooder.Next(Method.CLOSE).result);
        flooder.AssertClosed();

        // The listener's own line comes right after the five relayed ones, which shows that no
        // refused line was passed on.
        listener.Send(Line("is it over?"));
        Assert.Equal(["line 0", "line 1", "line 2", "line 3", "line 4", "is it over?"],
            Enumerable.Range(0, 6).Select(_ => listener.Next(Method.CHAT_CHANNEL).chatChannel!.content));
    }

    /// <summary>A speaker who has spent the burst cannot have it again by connecting anew, only by waiting.</summary>
    [Fact]
    public void ANewConnectionKeepsThePlayersPace()
    {
        using var servers = new TestServers();
        var speaker = servers.Join(PlayerPreset.Plain);
        using var listener = new TestChat(servers.Join(PlayerPreset.Plain, "Linden"));
        using (var first = new TestChat(speaker))
        {
            for (var i = 0; i < 5; i++)
                first.Send(Line($"line {i}"));
            // The five answers are awaited before the connection is disposed, so the burst is
            // surely spent when the player returns.
            Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(0, first.Next(Method.CHAT_CHANNEL).result));
        }

        using var again = new TestChat(speaker);
        again.Send(Line("once more"));
        Assert.Equal(5013, again.Next(Method.CHAT_CHANNEL).result);
        // At two lines a second, one second earns enough for the next line.
        servers.Clock.Advance(TimeSpan.FromSeconds(1));
        again.Send(Line("after a pause"));

        // The refused "once more" must be missing here.
        Assert.Equal(["line 0", "line 1", "line 2", "line 3", "line 4", "after a pause"],
            Enumerable.Range(0, 6).Select(_ => listener.Next(Method.CHAT_CHANNEL).chatChannel!.content));
    }

    /// <summary>The server's time limits run on the test's clock, which moves on until the server has spoken.</summary>
    static void UntilToldSomething(TestServers servers, TestChat chat)
    {
        // Each round gives the servers up to 100 ms of real time to answer before their clock
        // moves on by a second. After 100 such seconds without a word the test fails instead of
        // waiting forever.
        for (var step = 0; !SpinWait.SpinUntil(() => chat.Stream.DataAvailable, millisecondsTimeout: 100); step++)
        {
            Assert.True(step < 100, "The server said nothing.");
            servers.Clock.Advance(TimeSpan.FromSeconds(1));
        }
    }
}
