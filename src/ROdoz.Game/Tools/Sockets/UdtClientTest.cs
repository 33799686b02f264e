using System.Text;

namespace ROdoz.Game.Tools;

/// <summary>A blocking client that sends a fixed text to this machine once a second and expects it back.</summary>
public sealed class UdtClientTest : UdtWorker
{
    const string Host = "127.0.0.1";
    const ushort Port = 9988;
    const int Pause = 1000;

    protected override void OnStarted() => StartWorker();

    protected override void ThreadMain()
    {
        var socket = UDT.socket(UDTAddressFamily.UDT_AF_INET, UDTSockType.UDT_STREAM, 0);
        if (socket < 0)
        {
            Log.Error("error : ");
            return;
        }

        if (UDT.connect(socket, new UDTSockAddr(UDTAddressFamily.UDT_AF_INET, Host, Port)) < 0)
        {
            Log.Error("connect error : ");
            UDT.close(socket);
            return;
        }

        Log.Info("client connect : ");
        while (alive && Exchange(socket))
            Thread.Sleep(Pause);

        UDT.close(socket);
        Log.Info("client close :");
    }

    [Scene("UdtClientTest")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root);
        ToolScene.Place(root, new ScreenLogger { UIEnabled = true });
        var client = ToolScene.Place(root, new UdtClientTest { Enabled = false });
        ToolScene.Place(root, new UdtServerTest
        {
            af = UDTAddressFamily.UDT_AF_INET,
            domain = Host,
            port = Port,
            Listening = () => client.Enabled = true,
        });
    }

    bool Exchange(int socket)
    {
        var buffer = new byte[BufferSize];
        "UDT echo test"u8.CopyTo(buffer);
        var sent = UDT.send(socket, buffer, buffer.Length, 0);
        if (sent < 1)
            return Fail("write error : ");

        Log.Info($"client send : {sent}");
        Array.Clear(buffer);
        if (UDT.recv(socket, buffer, buffer.Length, 0) < 1)
            return Fail("read error : ");

        // The zeros behind the text are left out, so that the log line holds no control characters.
        Log.Info($"client read : {Encoding.UTF8.GetString(buffer).TrimEnd('\0')}");
        return true;
    }

    // The scene's server closes together with its client, which is no failure.
    bool Fail(string line)
    {
        if (alive)
            Log.Error(line);
        return false;
    }
}
