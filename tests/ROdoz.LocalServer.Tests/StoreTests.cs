/*
 * Exercises the Store on a real SQLite file: what reaches the disk, what a transaction keeps or
 * undoes, and what it leaves for the garbage collector. Most checks go through Transact, whose
 * callback finds, changes, puts or removes documents, and an exception thrown from it must leave
 * the stored state as it was. Where the store's own answers would not be enough, the tests look at
 * file sizes, open the database directly, or listen to the runtime's events through Finalized.
 * Each test has its own folder, and the tests themselves check that _errors stayed empty.
 */
using System.Diagnostics;
using System.Diagnostics.Tracing;
using Microsoft.Data.Sqlite;

namespace ROdoz.LocalServer.Tests;

public sealed class StoreTests : IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();
    readonly List<Exception> _errors = [];

    string File => Path.Combine(_data.FullName, "world.db");

    public void Dispose() => _data.Delete(recursive: true);

    [Fact]
    public void ItsLogIsCopiedBackWhileItRunsAndWhatItKeepsIsText()
    {
        const int Documents = 60;
        var page = new string('x', 100_000);
        using (var store = new Store(File, _errors.Add))
        {
            for (var i = 0; i < Documents; i++)
                store.Transact(documents => documents.Put($"page {i}", new Note($"{i} {page}")));
            // Quotes and letters outside ASCII must survive both the JSON and the column they are
            // stored in.
            store.Transact(documents => documents.Put("name", new Note("Zoë \"the\" 李")));

            // Without copies the store itself would stay as small as the empty one, however much its log held.
            var waiting = Stopwatch.StartNew();
            // The threshold is half of what was written: 60 pages of 100,000 characters make
            // 6,000,000, so the file must reach 3,000,000 bytes. The copying runs beside the
            // calls, hence the wait, and the assertion after it fails if the 30 seconds ran out
            // first.
            while (new FileInfo(File).Length < Documents * page.Length / 2 && waiting.Elapsed < TimeSpan.FromSeconds(30))
                Thread.Sleep(50);
            Assert.InRange(new FileInfo(File).Length, Documents * page.Length / 2, long.MaxValue);
        }

        // A second store on the same file has nothing in memory from the first, so these answers
        // come from the disk.
        using (var store = new Store(File, _errors.Add))
        {
            Assert.Equal("Zoë \"the\" 李", store.Transact(documents => documents.Find<Note>("name"))!.Text);
            Assert.StartsWith("59 x", store.Transact(documents => documents.Find<Note>("page 59"))!.Text);
        }

        using var database = new SqliteConnection($"Data Source={File};Pooling=False");
        database.Open();
        using var types = database.CreateCommand();
        // DISTINCT joins the kinds of value in the column, so a single row stored as a blob would
        // make the answer differ from plain "text".
        types.CommandText = "SELECT group_concat(DISTINCT typeof(json)) FROM documents";
        Assert.Equal("text", types.ExecuteScalar());
        Assert.Empty(_errors);
    }

    [Fact]
    public void ItsLogStaysBoundedUnderCallsThatNeverPause()
    {
        var page = new string('x', 256 * 1024);
        using (var store = new Store(File, _errors.Add))
        {
            // Each call replaces the same document, so the data stays small while the log takes at
            // least 800 times 256 KiB, or 200 MiB. Staying under 112 MiB is possible only if the
            // log's space is used again during the run.
            for (var i = 0; i < 800; i++)
                store.Transact(documents => documents.Put("page", new Note($"{i} {page}")));
            // Measured while the store is open, because SQLite normally deletes the log when the
            // last connection closes.
            Assert.InRange(new FileInfo(File + "-wal").Length, 0, 112 << 20);
        }

        Assert.Empty(_errors);
    }

    [Fact]
    public void EachCallGetsWhatIsStoredAndNothingThatAnEarlierOneLeftBehind()
    {
        using var store = new Store(File, _errors.Add);
        store.Transact(documents => documents.Put("tally", new Tally { Count = 1 }));

        var first = store.Transact(documents =>
        {
            var tally = documents.Find<Tally>("tally")!;
            // The postfix increment puts 1 in Seen and leaves Count at 2. Count is saved, but Seen
            // is not part of the JSON, so it lives only in this object.
            tally.Seen.Add(tally.Count++);
            return tally;
        });
        Assert.Throws<InvalidOperationException>(() => store.Transact<Tally>(documents =>
        {
            documents.Find<Tally>("tally")!.Count = 99;
            throw new InvalidOperationException();
        }));
        var second = store.Transact(documents => documents.Find<Tally>("tally")!);
        // A second object with Count 2 and an empty Seen shows that the document was read afresh,
        // and also that the 99 of the failed call was dropped.
        Assert.NotSame(first, second);
        Assert.Equal((2, 0), (second.Count, second.Seen.Count));

        store.Transact(documents =>
        {
            // The found tally is changed in place and the note is put explicitly, and one commit
            // must save both.
            documents.Find<Tally>("tally")!.Count = 3;
            return documents.Put("note", new Note("kept"));
        });
        Assert.Equal((3, "kept"), store.Transact(documents => (documents.Find<Tally>("tally")!.Count, documents.Find<Note>("note")!.Text)));

        store.Transact(documents =>
        {
            // Put over an existing key replaces the document, and a removed one is found as null.
            documents.Remove<Note>("note");
            return documents.Put("tally", new Tally { Count = 4 });
        });
        Assert.Equal((4, null), store.Transact(documents => (documents.Find<Tally>("tally")!.Count, documents.Find<Note>("note"))));
        Assert.Empty(_errors);
    }

    [Fact]
    public void CallsOfManyInTurnEachFindTheirLastWriteAndNotAnUndoneOne()
    {
        using var store = new Store(File, _errors.Add);
        // Spreads the numbers 0 to 69 so that neighbours in the list are mostly ten apart: 0, 10,
        // 20 up to 60, then 1, 11 and so on. Each number appears once.
        var keys = Enumerable.Range(0, 70).Select(number => $"tally {number % 7 * 10 + number / 7}").ToList();
        for (var round = 1; round <= 3; round++)
        {
            foreach (var key in keys)
            {
                // The increment returns the count before this round, so round 1 gives 0 and round
                // 3 gives 2. Any other number would mean a lost write or an undone 99 that stayed.
                var counted = store.Transact(documents => (documents.Find<Tally>(key) ?? documents.Put(key, new Tally())).Count++);
                Assert.Equal(round - 1, counted);
                // The undone change comes right after the good one on the same key. The key is
                // next read a round later, after the 69 others have been used.
                Assert.Throws<InvalidOperationException>(() => store.Transact<int>(documents =>
                {
                    documents.Find<Tally>(key)!.Count = 99;
                    throw new InvalidOperationException();
                }));
            }
        }

        Assert.All(keys, key => Assert.Equal(3, store.Transact(documents => documents.Find<Tally>(key)!.Count)));
        Assert.Empty(_errors);
    }

    [Fact]
    public void ASaveThatFailsPartWayLeavesTheNextCallWhatIsStored()
    {
        using var store = new Store(File, _errors.Add);
        store.Transact(documents => documents.Put("tally", new Tally { Count = 1 }));

        // The changed tally is written before the reading, which no JSON can hold.
        Assert.Throws<ArgumentException>(() => store.Transact(documents =>
        {
            documents.Find<Tally>("tally")!.Count = 2;
            return documents.Put("reading", new Reading(double.NaN));
        }));

        // Reading 2 here would mean that the tally written before the failure was committed, or
        // that the changed object was handed out again.
        Assert.Equal(1, store.Transact(documents => documents.Find<Tally>("tally")!.Count));
        Assert.Empty(_errors);
    }

    [Fact]
    public void ItsTransactionsLeaveNothingForTheFinalizer()
    {
        const int Calls = 200;
        using var store = new Store(File, _errors.Add);
        // Runs one call before the listening starts, so that what only a first call creates is not
        // counted.
        store.Transact(documents => documents.Put("note", new Note("warm")));
        using var finalized = new Finalized();
        for (var call = 0; call < Calls; call++)
            store.Transact(documents => documents.Put("note", new Note($"{call}")));
        // A transaction that is undone takes another way out than a committed one, so it is
        // included in the count.
        Assert.Throws<InvalidOperationException>(() => store.Transact<Note>(_ => throw new InvalidOperationException()));

        // Each would be kept alive by a collection of the youngest objects, queued, and only then let go. Stores that other tests
        // open meanwhile may leave one each, from their start.
        Assert.InRange(finalized.Of(typeof(SQLitePCL.hook_handle)), 0, Calls / 4);
        Assert.Empty(_errors);
    }

    /// <summary>Counts the objects, of all threads, that the finalizer runs for from now on.</summary>
    sealed class Finalized : EventListener
    {
        const EventKeywords Collections = (EventKeywords)0x1;

        /// <summary>
        /// Holds the type handle of each finalized object, with repeats. Events may arrive on
        /// another thread than the one counting, so access is under a lock on the list.
        /// </summary>
        readonly List<nint> _types = [];
        /// <summary>
        /// The latest time stamp seen on an event, in UTC ticks so that it compares with the mark
        /// in Of.
        /// </summary>
        long _seenTicks;

        /// <summary>How many of a type it has run for, once everything dropped so far has been collected and finalized.</summary>
        public int Of(Type type)
        {
            // The collection queues the dropped objects and the wait lets their finalizers finish.
            // The mark is taken only then, so the events for them are older than it.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var mark = DateTime.UtcNow.Ticks;

            // Events arrive in order and late: once one from after the mark is in, every earlier one is.
            var waiting = Stopwatch.StartNew();
            while (Interlocked.Read(ref _seenTicks) <= mark && waiting.Elapsed < TimeSpan.FromSeconds(30))
            {
                // Each further collection raises new events, so one later than the mark turns up
                // even if nothing else in the process is collecting.
                GC.Collect();
                Thread.Sleep(50);
            }

            // A timeout must fail here, since a count from an incomplete list could pass as a low
            // one.
            Assert.True(Interlocked.Read(ref _seenTicks) > mark, "The runtime's events stopped coming.");
            lock (_types)
                return _types.Count(each => each == type.TypeHandle.Value);
        }

        /// <summary>
        /// The base constructor already calls this for event sources that exist. Field initialisers
        /// run before it, so _types is set even if events start at once.
        /// </summary>
        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, Collections);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            if (written.EventName == "FinalizeObject" && written.Payload![0] is nint type)
            {
                lock (_types)
                    _types.Add(type);
            }

            // Done for each event and not only for finalized objects, so the wait in Of ends even
            // when nothing was finalized. Max keeps an older stamp from moving the time back.
            Interlocked.Exchange(ref _seenTicks, Math.Max(Interlocked.Read(ref _seenTicks), written.TimeStamp.ToUniversalTime().Ticks));
        }
    }

    sealed record Note(string Text);

    sealed record Reading(double Value);

    sealed class Tally
    {
        public int Count { get; set; }

        /// <summary>
        /// Left out of the JSON so that a filled list betrays an object kept from an earlier call.
        /// </summary>
        [System.Text.Json.Serialization.JsonIgnore]
        public List<int> Seen { get; } = [];
    }
}
