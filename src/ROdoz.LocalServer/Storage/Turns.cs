namespace ROdoz.LocalServer;

/// <summary>
/// Lets threads in one at a time, in the order in which they came. A plain lock lets a newcomer go first, and under a crowd of
/// callers one of them could wait many turns for its own.
/// </summary>
sealed class Turns
{
    readonly object _gate = new();
    long _issued;
    long _serving;

    public void Enter()
    {
        lock (_gate)
        {
            var ticket = _issued++;
            while (ticket != _serving)
                Monitor.Wait(_gate);
        }
    }

    public void Leave()
    {
        lock (_gate)
        {
            _serving++;
            Monitor.PulseAll(_gate);
        }
    }
}
