using System.Collections.Concurrent;

namespace ROdoz.Engine;

/// <summary>Takes actions from any thread and runs them on the main thread in the next frame, in the order queued.</summary>
public static class Dispatcher
{
    static readonly ConcurrentQueue<Action> Queue = new();
    static int _backgroundJobs;

    /// <summary>Whether the game waits for another thread or a socket. A test's clock stands still meanwhile.</summary>
    public static bool IsBusy => Volatile.Read(ref _backgroundJobs) > 0;

    public static void Post(Action action) => Queue.Enqueue(action);

    /// <summary>Runs the action after a delay in game time.</summary>
    public static void Post(Action action, float delay) => Post(() => TimedCall.Schedule(null, action, delay, period: null));

    /// <summary>Marks background work as under way until the result is disposed. Post the outcome first.</summary>
    public static IDisposable BeginWork() => new Work();

    /// <summary>Hands a task to a main-thread handler once it has ended, however it ended.</summary>
    public static void When<TTask>(TTask task, Action<TTask> then) where TTask : Task
    {
        // The continuation only queues the handler, so it runs on the thread that ended the task rather than waiting for another.
        var work = BeginWork();
        task.ContinueWith(_ =>
        {
            using (work)
                Post(() => then(task));
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    internal static void Drain()
    {
        for (var due = Queue.Count; due > 0 && Queue.TryDequeue(out var action); due--)
            Log.Guard(action);
    }

    sealed class Work : IDisposable
    {
        int _ended;

        public Work() => Interlocked.Increment(ref _backgroundJobs);

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _ended, 1) == 0)
                Interlocked.Decrement(ref _backgroundJobs);
        }
    }
}
