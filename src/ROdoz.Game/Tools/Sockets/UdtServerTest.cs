/*
 * Runs a UDT echo server on the worker thread. ThreadMain opens, binds and listens, then
 * AcceptClients polls for a client and Serve echoes to it until it leaves. The polling loops watch
 * alive, which turns false when the component is destroyed, and that is what ends the thread's
 * work.
 */
namespace ROdoz.Game.Tools;

/// <summary>An echo server on sockets that never wait. It serves one client at a time.</summary>
public sealed class UdtServerTest : UdtWorker
{
    const int Backlog = 5;
    const int Pause = 250;

    public UDTAddressFamily af = UDTAddressFamily.UDT_AF_INET6;
    public string domain = DefaultAddress;
    public int port = DefaultPort;

    /// <summary>Runs on the main thread once clients can connect.</summary>
    public Action? Listening { get; init; }

    protected override void OnStarted() => StartWorker();

    protected override void ThreadMain()
    {
        UDT.startup();
        var listener = UDT.socket(af, UDTSockType.UDT_STREAM, 0);
        if (!Report("socket", listener))
            return;

        // The || stops at the first step that fails, so listen is not tried on an unbound socket.
        if (!Report("bind", UDT.bind(listener, new UDTSockAddr(af, domain, (ushort)port)))
            || !Report("listen", UDT.listen(listener, Backlog)))
        {
            UDT.close(listener);
            return;
        }

        AcceptClients(listener);
        UDT.close(listener);
        Log.Info("server close :");
        UDT.cleanup();
    }

    [Scene("UdtServerTest")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root);
        ToolScene.Place(root, new ScreenLogger { UIEnabled = true });
        ToolScene.Place(root, new UdtServerTest());
    }

    static bool Report(string step, int result)
    {
        if (result < 0)
            Log.Error(LastError($"server {step} error"));
        else
            Log.Info($"server {step} : {result}");
        // Zero counts as success, since only negative results are errors here.
        return result >= 0;
    }

    /// <summary>Sends back what has arrived; false when the connection has failed.</summary>
    static bool Echo(int client)
    {
        // One round echoes at most 256 bytes; a longer message comes back in pieces over several
        // rounds.
        var buffer = new byte[BufferSize];
        var read = UDT.recv(client, buffer, buffer.Length, 0);
        if (read < 1)
            return Survives("server read error");

        Log.Info($"server read : {read}");
        var written = UDT.send(client, buffer, read, 0);
        if (written < 1)
            return Survives("server write error");

        Log.Info($"server write : {written}");
        return true;
    }

    static bool Survives(string failure)
    {
        // Reads the last UDT error, so no other UDT call may come between the failure and this
        // test. A read that merely found nothing keeps the client.
        if (WouldHaveWaited())
            return true;

        Log.Info(LastError(failure));
        return false;
    }

    void AcceptClients(int listener)
    {
        StopBlocking(listener);
        // Posted only after listen has succeeded and the listener no longer blocks, so a client
        // enabled by the callback finds a server ready to answer.
        Dispatcher.Post(() => Listening?.Invoke());
        while (alive)
        {
            // An invalid socket usually means that nobody is calling, and the poll repeats after 1
            // ms; a different error, or alive turned false, ends the loop.
            var client = UDT.accept(listener, out var peer);
            if (client != UDT.INVALID_SOCK)
                Serve(client, peer);
            else if (WouldHaveWaited() && alive)
                Thread.Sleep(Breather);
            else
                return;
        }
    }

    void Serve(int client, UDTSockAddr peer)
    {
        Log.Info($"server accept : {client} ({peer.domain}:{peer.port})");
        do
        {
            // Waiting before each round limits the echo to about four a second. Nobody else is
            // accepted meanwhile, because this loop runs inside the accept loop.
            Thread.Sleep(Pause);
            if (!alive || UDT.getsockstate(client) is UDTSTATUS.BROKEN or UDTSTATUS.CLOSED or UDTSTATUS.NONEXIST)
            {
                Log.Info($"server socket close : {client}");
                break;
            }
        }
        while (Echo(client));

        UDT.close(client);
    }
}
