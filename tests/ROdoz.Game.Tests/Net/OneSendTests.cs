using System.Net;
using System.Net.Sockets;
using System.Text;
using ROdoz.Game.Net;

namespace ROdoz.Game.Tests.Net;

/// <summary>A kept connection serves the next call, and one that closes under a call never makes the platform send it again.</summary>
public sealed class OneSendTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    static readonly byte[] Answer = Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok");

    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    int _requests;
    int _connections;

    public OneSendTests() => _listener.Start();

    string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/call";

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }

    [Fact]
    public async Task CallsShareAConnectionAndOneThatItDropsUnansweredIsNotSentAgain()
    {
        var serving = Serve(answered: 2);
        using var http = OneSendHttp.Create();

        Assert.Equal("ok", await Send(http));
        Assert.Equal("ok", await Send(http));
        await Assert.ThrowsAsync<HttpRequestException>(() => Send(http));

        // A hidden resend would come on a new connection, and is given the time to.
        await Task.Delay(TimeSpan.FromMilliseconds(300));
        Assert.Equal((3, 1), (_requests, _connections));
        _stop.Cancel();
        await serving;
    }

    async Task<string> Send(HttpClient http)
    {
        using var cancel = new CancellationTokenSource(Patience);
        using var request = OneSendHttp.Request(HttpMethod.Get, Address);
        using var reply = await http.SendAsync(request, cancel.Token);
        return await reply.Content.ReadAsStringAsync(cancel.Token);
    }

    /// <summary>Answers the first calls on the first connection, then closes it on the next one without a word, and counts all.</summary>
    async Task Serve(int answered)
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                using var connection = await _listener.AcceptSocketAsync(_stop.Token);
                _connections++;
                while (await ReadRequest(connection))
                {
                    if (++_requests > answered)
                        break;
                    await connection.SendAsync(Answer, _stop.Token);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    async Task<bool> ReadRequest(Socket connection)
    {
        var (received, buffer) = (new StringBuilder(), new byte[1024]);
        while (!received.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var count = await connection.ReceiveAsync(buffer, _stop.Token);
            if (count == 0)
                return false;
            received.Append(Encoding.ASCII.GetString(buffer, 0, count));
        }

        return true;
    }
}
