namespace ROdoz.Game.Tools;

/// <summary>A socket test whose traffic runs on a thread of its own until the component is destroyed.</summary>
public abstract class UdtWorker : Component
{
    protected const string DefaultAddress = "::1";
    protected const int DefaultPort = 5555;
    protected const int BufferSize = 256;

    /// <summary>
    /// The milliseconds that a poll which found nothing waits before the next, instead of none, so that a socket with nothing to
    /// read does not keep a processor busy and slow the game beside it.
    /// </summary>
    protected const int Breather = 1;

    protected volatile Thread? t;
    protected volatile bool alive = true;

    protected static string LastError(string what) => $"{what} : {UDT.getlasterror_code()} {UDT.getlasterror_desc()} \n";

    protected static bool WouldHaveWaited() => UDT.getlasterror_code() is UDTErrorCode.EASYNCRCV or UDTErrorCode.EASYNCSND;

    protected static void StopBlocking(int socket)
    {
        UDT.setsockopt(socket, 0, SOCKOPT.UDT_RCVSYN, false);
        UDT.setsockopt(socket, 0, SOCKOPT.UDT_SNDSYN, false);
    }

    protected abstract void ThreadMain();

    protected void StartWorker()
    {
        var worker = new Thread(() => Log.Guard(ThreadMain)) { IsBackground = true, Name = GetType().Name };
        t = worker;
        worker.Start();
    }

    protected override void OnDestroyed() => alive = false;
}
