/*
 * Runs chat connections against a test server and checks who is heard, under which name, and what
 * ends a connection. A TestChat logs in as a joined player, and the tests then send messages or
 * raw bytes and read the replies in order. One test edits a table file while the server runs and
 * follows the change both over chat and through the game data list.
 */
using Tolvane;

namespace ROdoz.LocalServer.Tests;

public sealed class ChatTests
{
    [Fact]
    public void ALineReachesItsChannelUnderTheStoredName()
    {
        using var servers = new TestServers();
        var (rowan, linden) = (servers.Join(PlayerPreset.Plain), servers.Join(PlayerPreset.Plain, "Linden"));
        using TestChat speaker = new(rowan), listener = new(linden), impostor = new(rowan, linden.Token);
        // Rowan's player with Linden's token is refused and cut off. The exchange below shows that
        // the attempt disturbed neither player's open connection.
        Assert.Equal(5001, impostor.LoginResult);
        impostor.AssertClosed();

        speaker.Send(Line("hello"));

        var heard = listener.Next(Method.CHAT_CHANNEL);
        Assert.Equal((rowan.Id, "Rowan", "hello"), (heard.sNo, heard.chatChannel!.nickname, heard.chatChannel.content));

        // A bad channel id is answered with an error and leaves the connection open, which the
        // CLOSE message below relies on.
        listener.Send(new SendMessage { method = Method.CHANGE_CHAT_CHANNEL, changeChatChannel = new() { changeChatChannelId = "x" } });
        Assert.Equal(5011, listener.Next(Method.CHANGE_CHAT_CHANNEL).result);

        // A second login of the same player takes over: the older connection is told so with 5010
        // before it is closed.
        using var elsewhere = new TestChat(linden);
        Assert.Equal(5010, listener.Next(Method.CLOSE).result);
        listener.AssertClosed();
    }

    [Fact]
    public void ADeletedPlayerIsNotHeard()
    {
        using var servers = new TestServers();
        var client = servers.Join(PlayerPreset.Plain);
        using var chat = new TestChat(client);
        client.Account("delete", new { refreshToken = client.RefreshToken });

        chat.Send(Line("still here"));
        // The server still answers a change of channel, so its reply marks the point by which an
        // echo would have arrived, and no timeout is needed to show silence.
        chat.Send(new SendMessage { method = Method.CHANGE_CHAT_CHANNEL, changeChatChannel = new() { changeChatChannelId = "2" } });

        // An echo of the line would come first.
        chat.Next(Method.JOIN_CHAT_CHANNEL);
    }

    [Theory]
    [InlineData("FFFFFFFF7F")]
    [InlineData("03FFFFFF")]
    [InlineData("040801180E")]
    public void ABrokenFrameEndsTheConnection(string frame)
    {
        using var servers = new TestServers();
        using var chat = new TestChat(servers.Join());

        // The bytes go straight to the stream, past the message encoding, so the server has to
        // reject them while reading the frame.
        chat.Stream.Write(Convert.FromHexString(frame));

        chat.AssertClosed();
    }

    [Fact]
    public void AnEditedFilterIsAnnouncedAndGetsALaterRevision()
    {
        // The server runs on a copy of the tables, because the test overwrites one and must leave
        // the built content as it is.
        var content = Directory.CreateTempSubdirectory();
        var tables = content.CreateSubdirectory("tables").FullName;
        content.CreateSubdirectory("bundles");
        foreach (var file in Directory.GetFiles(Path.Combine(BuiltContent.Folder, "tables")))
            File.Copy(file, Path.Combine(tables, Path.GetFileName(file)));

        using (var servers = new TestServers(content: content.FullName))
        {
            var client = servers.Join();
            using var chat = new TestChat(client);
            var before = RevisionTime(client);

            File.WriteAllText(Path.Combine(tables, "GdMessageFilter.json"), """[{"idx":1,"message":"drat"}]""");
            // The edit is noticed as the servers' clock moves on, so the file has to be written
            // before the advance.
            servers.Clock.Advance(TimeSpan.FromMinutes(1));

            chat.Next(Method.UPDATE_MESSAGE_FILTER);
            Assert.True(RevisionTime(client) > before);
        }

        // The folder is deleted only after the block above has disposed of the server that reads
        // from it.
        content.Delete(recursive: true);

        static DateTime RevisionTime(TestClient client) => client
            .Call<ListGameDataResult<RevGameDataInfo>>("GameData/ListGameData", new { tableName = "RevGameData" })
            .list!.Single(table => table.tableName == "GdMessageFilter").lastUpdateTime;
    }

    /// <summary>
    /// The nickname is deliberately false: listeners must see the name the server has stored, not
    /// the one sent.
    /// </summary>
    internal static SendMessage Line(string text) =>
        new() { method = Method.CHAT_CHANNEL, chatChannel = new() { nickname = "Admin", content = text } };
}
