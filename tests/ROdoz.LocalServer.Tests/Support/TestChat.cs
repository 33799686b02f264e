using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using ProtoBuf;
using Tolvane;

namespace ROdoz.LocalServer.Tests;

/// <summary>A client's chat connection.</summary>
sealed class TestChat : IDisposable
{
    readonly TcpClient _socket;

    /// <summary>A connection that has not logged in, from the loopback address given or the usual one.</summary>
    public TestChat(JsonNode configuration, string from = "127.0.0.1")
    {
        _socket = new TcpClient(new IPEndPoint(IPAddress.Parse(from), 0)) { ReceiveTimeout = 30_000 };
        _socket.Connect((string)configuration["chatDomain"]!, (int)configuration["chatPort"]!);
    }

    /// <summary>A connection that has logged in as the client, or tried to with the token given.</summary>
    public TestChat(TestClient client, string? token = null) : this(client.Configuration) => LogIn(client, token);

    public int LoginResult { get; private set; }

    /// <summary>Where the server put the player at the login: a channel joined, or a refusal of the first free one.</summary>
    public ReturnMessage? Seat { get; private set; }

    public void LogIn(TestClient client, string? token = null)
    {
        Send(new SendMessage { sNo = client.Id, login = new Login { authTicket = token ?? client.Token } });
        LoginResult = Next(Method.LOGIN).result;
        if (LoginResult != 0)
            return;

        Seat = Next();
        Assert.Contains(Seat.method, (Method[])[Method.JOIN_CHAT_CHANNEL, Method.CHANGE_CHAT_CHANNEL]);
    }

    public NetworkStream Stream => _socket.GetStream();

    public void Send(SendMessage message) => Serializer.SerializeWithLengthPrefix(Stream, message, PrefixStyle.Base128);

    public ReturnMessage Next() => Serializer.DeserializeWithLengthPrefix<ReturnMessage>(Stream, PrefixStyle.Base128);

    /// <summary>The next message, which must be of the method.</summary>
    public ReturnMessage Next(Method method)
    {
        var message = Next();
        Assert.Equal(method, message.method);
        return message;
    }

    /// <summary>The server has closed the connection, with nothing more to read.</summary>
    public void AssertClosed()
    {
        var error = Record.Exception(() => Assert.Equal(-1, Stream.ReadByte()));
        Assert.True(error is null or IOException { InnerException: SocketException { ErrorCode: 104 or 10054 or 54 } }, $"{error}");
    }

    public void Dispose() => _socket.Dispose();
}
