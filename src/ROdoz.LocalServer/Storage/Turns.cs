namespace ROdoz.LocalServer;

/// <summary>
/// Lets threads in one at a time, in the order in which they came. A plain lock lets a newcomer go first, and under a crowd of
/// callers one of them could wait many turns for its own.
/// </summary>
/// <remarks>
/// The turn passes straight to the next thread, which alone is woken: waking every waiter at each turn would have them all take
/// the processor in a crowd only for each but one to wait again.
/// </remarks>
sealed class Turns
{
    readonly object _gate = new();
    readonly Queue<SemaphoreSlim> _waiting = [];
    bool _isTaken;

    public void Enter()
    {
        SemaphoreSlim turn;
        lock (_gate)
        {
            if (!_isTaken)
            {
                _isTaken = true;
                return;
            }

            turn = new SemaphoreSlim(0, 1);
            _waiting.Enqueue(turn);
        }

        turn.Wait();
        turn.Dispose();
    }

    public void Leave()
    {
        lock (_gate)
        {
            if (_waiting.TryDequeue(out var next))
                next.Release();
            else
                _isTaken = false;
        }
    }
}
