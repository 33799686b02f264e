using System.Diagnostics;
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
            store.Transact(documents => documents.Put("name", new Note("Zoë \"the\" 李")));

            // Without copies the store itself would stay as small as the empty one, however much its log held.
            var waiting = Stopwatch.StartNew();
            while (new FileInfo(File).Length < Documents * page.Length / 2 && waiting.Elapsed < TimeSpan.FromSeconds(30))
                Thread.Sleep(50);
            Assert.InRange(new FileInfo(File).Length, Documents * page.Length / 2, long.MaxValue);
        }

        using (var store = new Store(File, _errors.Add))
        {
            Assert.Equal("Zoë \"the\" 李", store.Transact(documents => documents.Find<Note>("name"))!.Text);
            Assert.StartsWith("59 x", store.Transact(documents => documents.Find<Note>("page 59"))!.Text);
        }

        using var database = new SqliteConnection($"Data Source={File};Pooling=False");
        database.Open();
        using var types = database.CreateCommand();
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
            for (var i = 0; i < 800; i++)
                store.Transact(documents => documents.Put("page", new Note($"{i} {page}")));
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
            tally.Seen.Add(tally.Count++);
            return tally;
        });
        Assert.Throws<InvalidOperationException>(() => store.Transact<Tally>(documents =>
        {
            documents.Find<Tally>("tally")!.Count = 99;
            throw new InvalidOperationException();
        }));
        var second = store.Transact(documents => documents.Find<Tally>("tally")!);
        Assert.NotSame(first, second);
        Assert.Equal((2, 0), (second.Count, second.Seen.Count));

        store.Transact(documents =>
        {
            documents.Find<Tally>("tally")!.Count = 3;
            return documents.Put("note", new Note("kept"));
        });
        Assert.Equal((3, "kept"), store.Transact(documents => (documents.Find<Tally>("tally")!.Count, documents.Find<Note>("note")!.Text)));

        store.Transact(documents =>
        {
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
        var keys = Enumerable.Range(0, 70).Select(number => $"tally {number % 7 * 10 + number / 7}").ToList();
        for (var round = 1; round <= 3; round++)
        {
            foreach (var key in keys)
            {
                var counted = store.Transact(documents => (documents.Find<Tally>(key) ?? documents.Put(key, new Tally())).Count++);
                Assert.Equal(round - 1, counted);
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

        Assert.Equal(1, store.Transact(documents => documents.Find<Tally>("tally")!.Count));
        Assert.Empty(_errors);
    }

    sealed record Note(string Text);

    sealed record Reading(double Value);

    sealed class Tally
    {
        public int Count { get; set; }

        [System.Text.Json.Serialization.JsonIgnore]
        public List<int> Seen { get; } = [];
    }
}
