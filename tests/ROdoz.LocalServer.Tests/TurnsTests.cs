/*
 * Checks that Turns admits one holder at a time in order of arrival, whether callers block in
 * Enter or await EnterAsync. Both tests take the turn themselves, queue others behind it in a
 * known order, then call Leave and compare the order of entry with the order of queueing. Each
 * holder passes the turn on by calling Leave.
 */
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
                // Increment returns the number now inside: 1 when the caller is alone, 2 if two
                // overlap, and mostInside keeps the highest.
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

        // The test still holds the turn, so no queued thread can have got in.
        Assert.Empty(entered);
        turns.Leave();
        threads.ForEach(thread => thread.Join());
        Assert.Equal(Enumerable.Range(0, Threads), entered);
        Assert.Equal(1, mostInside);

        // Free again, the next one goes straight in.
        turns.Enter();
        turns.Leave();
    }

    [Fact]
    public async Task CallersThatWaitAsynchronouslyHoldNoThreadAndKeepTheirPlaceAmongThoseThatBlock()
    {
        var turns = new Turns();
        var (entered, inside, mostInside) = (new List<string>(), 0, 0);
        void Take(string who)
        {
            mostInside = Math.Max(mostInside, Interlocked.Increment(ref inside));
            lock (entered)
                entered.Add(who);
            Interlocked.Decrement(ref inside);
            turns.Leave();
        }

        turns.Enter();
        // Queued before the blocking thread starts, which fixes the expected order as first,
        // blocked, last.
        var first = turns.EnterAsync();
        var blocked = new Thread(() =>
        {
            turns.Enter();
            Take("blocked");
        });
        blocked.Start();
        SpinWait.SpinUntil(() => blocked.ThreadState.HasFlag(ThreadState.WaitSleepJoin));
        var last = turns.EnterAsync();

        // Both came straight back, to be woken when their turns come.
        Assert.False(first.IsCompleted || last.IsCompleted);
        // Select is lazy; ToArray starts both waits before the turn is released.
        var waiting = new[] { (first, "first"), (last, "last") }.Select(async pair =>
        {
            await pair.Item1;
            Take(pair.Item2);
        }).ToArray();
        turns.Leave();
        // The limit turns a wake-up that never comes into a failed test instead of a hang.
        await Task.WhenAll(waiting).WaitAsync(TimeSpan.FromSeconds(10));
        blocked.Join();
        Assert.Equal(["first", "blocked", "last"], entered);
        Assert.Equal(1, mostInside);
    }
}
