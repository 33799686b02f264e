namespace ROdoz.LocalServer;

/// <summary>
/// Lets callers in one at a time, in the order in which they came. A plain lock lets a newcomer go first, and under a crowd of
/// callers one of them could wait many turns for its own.
/// </summary>
/// <remarks>
/// The turn passes straight to the next caller, which alone is woken: waking every waiter at each turn would have them all take
/// the processor in a crowd only for each but one to wait again. A request that waits for its turn asynchronously holds no thread
/// meanwhile; blocked, each would hold a pool thread and its whole stack, which every garbage collection must walk twice.
/// </remarks>
sealed class Turns
{
    readonly object _gate = new();
    readonly Queue<TaskCompletionSource> _waiting = [];
    bool _isTaken;

    public void Enter() => Queue()?.Wait();

    public ValueTask EnterAsync() => Queue() is { } turn ? new(turn) : default;

    public void Leave()
    {
        TaskCompletionSource? next;
        lock (_gate)
        {
            if (!_waiting.TryDequeue(out next))
                _isTaken = false;
        }

        // The next caller goes on on a thread of its own, not on the one that leaves, which still has its own reply to finish.
        next?.SetResult();
    }

    /// <returns>The turn to wait for, or null when it is free and now taken.</returns>
    Task? Queue()
    {
        lock (_gate)
        {
            if (!_isTaken)
            {
                _isTaken = true;
                return null;
            }

            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _waiting.Enqueue(turn);
            return turn.Task;
        }
    }
}
