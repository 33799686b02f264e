using System.Net;
using System.Net.Sockets;

namespace ROdoz.Journeys;

/// <summary>Passes connections on to a port, and can be stopped and started again on its own port, as servers are.</summary>
sealed class Relay(int target) : IDisposable
{
    readonly List<TcpClient> _open = [];
    TcpListener? _listener;

    public int Port { get; private set; }

    public void Start()
    {
        _listener = new TcpListener(IPAddress.Loopback, Port);
        _listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Accept(_listener);
    }

    /// <summary>Refuses new connections and cuts those that are open.</summary>
    public void Stop()
    {
        _listener?.Stop();
        lock (_open)
        {
            _open.ForEach(connection => connection.Dispose());
            _open.Clear();
        }
    }

    public void Dispose() => Stop();

    async Task Accept(TcpListener listener)
    {
        try
        {
            while (true)
            {
                var caller = await listener.AcceptTcpClientAsync();
                var callee = new TcpClient();
                await callee.ConnectAsync(IPAddress.Loopback, target);
                lock (_open)
                    _open.AddRange(caller, callee);
                _ = Pass(caller, callee);
                _ = Pass(callee, caller);
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
        }
    }

    static async Task Pass(TcpClient from, TcpClient to)
    {
        try
        {
            await from.GetStream().CopyToAsync(to.GetStream());
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or InvalidOperationException)
        {
        }
        finally
        {
            to.Dispose();
            from.Dispose();
        }
    }
}
