namespace ROdoz.LocalServer.Tests;

public sealed class TurnsTests
{
    [Fact]
    public void ThreadsTakeTheirTurnsOneAtATimeInTheOrderInWhichTheyCame()
    {
        const int Threads = 6;
        var turns = new Turns();
        var (entered, inside, mostInside) = (new List<int>(), 0, 0);
        turns.Enter();
        List<Thread> threads = [];
        for (var number = 0; number < Threads; number++)
        {
            var thread = new Thread(me =>
            {
                turns.Enter();
                mostInside = Math.Max(mostInside, Interlocked.Increment(ref inside));
                entered.Add((int)me!);
                Interlocked.Decrement(ref inside);
                turns.Leave();
            });
            thread.Start(number);
            threads.Add(thread);

            // Blocked, it has queued for its turn; nothing else holds it up.
            SpinWait.SpinUntil(() => thread.ThreadState.HasFlag(ThreadState.WaitSleepJoin));
        }

        Assert.Empty(entered);
        turns.Leave();
        threads.ForEach(thread => thread.Join());
        Assert.Equal(Enumerable.Range(0, Threads), entered);
        Assert.Equal(1, mostInside);

        // Free again, the next one goes straight in.
        turns.Enter();
        turns.Leave();
    }
}
