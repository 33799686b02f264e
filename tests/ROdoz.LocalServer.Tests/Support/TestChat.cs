using System.Net.Sockets;
using ProtoBuf;
using Tolvane;

namespace ROdoz.LocalServer.Tests;

/// <summary>A client's chat connection.</summary>
sealed class TestChat : IDisposable
{
    readonly TcpClient _socket;

    public TestChat(TestClient client, string? token = null)
    {
        _socket =
            new TcpClient((string)client.Configuration["chatDomain"]!, (int)client.Configuration["chatPort"]!) { ReceiveTimeout = 30_000 };
        Send(new SendMessage { sNo = client.Id, login = new Login { authTicket = token ?? client.Token } });
        LoginResult = Next(Method.LOGIN).result;
        if (LoginResult == 0)
            Next(Method.JOIN_CHAT_CHANNEL);
    }

    public int LoginResult { get; }

    public NetworkStream Stream => _socket.GetStream();

    public void Send(SendMessage message) => Serializer.SerializeWithLengthPrefix(Stream, message, PrefixStyle.Base128);

    /// <summary>The next message, which must be of the method.</summary>
    public ReturnMessage Next(Method method)
    {
        var message = Serializer.DeserializeWithLengthPrefix<ReturnMessage>(Stream, PrefixStyle.Base128);
        Assert.Equal(method, message.method);
        return message;
    }

    public void Dispose() => _socket.Dispose();
}
