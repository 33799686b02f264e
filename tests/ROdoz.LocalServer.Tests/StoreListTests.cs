/*
 * Checks the ordered and named lists that a Store keeps from the entries its documents give for
 * themselves. Filled stores five scores in a new database file, and the tests then ask for ranks,
 * places, owners and nearest scores inside transactions. Score.Entries decides what can be asked:
 * one entry carries the points, the other the upper-cased name. The tests also cover changes
 * within a transaction, changes undone by an exception, and a database whose lists must be filled
 * anew. Errors the store reports gather in _errors, which Dispose requires to be empty.
 */
using Microsoft.Data.Sqlite;

namespace ROdoz.LocalServer.Tests;

public sealed class StoreListTests : IDisposable
{
    const string ByPoints = "by points";

    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();
    readonly List<Exception> _errors = [];

    string File => Path.Combine(_data.FullName, "world.db");

    /// <summary>
    /// xUnit disposes the instance after each test, so an error that only reached the callback
    /// still fails the test that caused it.
    /// </summary>
    public void Dispose()
    {
        Assert.Empty(_errors);
        _data.Delete(recursive: true);
    }

    [Fact]
    public void ListsRankFindAndMatchByScoreWithTiesInTheOrderOfKeys()
    {
        using var store = Filled();
        store.Transact(documents =>
        {
            // Higher points come first. The tie at 50 is listed with c before a, the reverse of
            // key order, while Owners and Nearest below give a before c.
            Assert.Equal(["e", "b", "c", "a", "d"], documents.Ranked<Score>(ByPoints, "", 0, 10));
            Assert.Equal(["b", "c"], documents.Ranked<Score>(ByPoints, "", 1, 2));
            string[] keys = ["e", "b", "c", "a", "d", "x"];
            // Places count from 1 in the same order as Ranked, and 0 means that the key has no
            // entry.
            Assert.Equal([1, 2, 3, 4, 5, 0], keys.Select(key => documents.Place<Score>(ByPoints, "", key)));
            Assert.Equal(5, documents.Count<Score>(ByPoints, ""));
            // The name must be asked for in upper case, as Entries writes it, which is how Ash and
            // ASH both match. The same question for Note finds nothing, because entries belong to
            // a document type.
            Assert.Equal(["a", "c"], documents.Owners<Score>("name", "ASH"));
            Assert.Empty(documents.Owners<Note>("name", "ASH"));
            return 0;
        });

        (long Score, int Count, string[] Nearest)[] cases =
        [
            (55, 3, ["a", "c", "b"]),
            (50, 2, ["a", "c"]),
            (80, 2, ["b", "e"]),
            (200, 2, ["e", "b"]),
            (-5, 1, ["d"]),
            (50, 9, ["a", "c", "b", "d", "e"]),
        ];
        // Nearness is the distance in points: from 55, a and c are 5 away, b is 15, e is 35 and d
        // is 45. Asking for 9 of the 5 gives them all.
        Assert.All(cases, each =>
            Assert.Equal(each.Nearest, store.Transact(documents => documents.Nearest<Score>(ByPoints, "", each.Score, each.Count))));
    }

    [Fact]
    public void AQuestionSeesItsOwnTransactionsChangesAndAnUndoneOneLeavesTheListsAsTheyWere()
    {
        using var store = Filled();
        store.Transact(documents =>
        {
            // No Put follows: changing a found document is enough for the next question in the
            // same transaction to see it.
            documents.Find<Score>("d")!.Points = 100;
            Assert.Equal(1, documents.Place<Score>(ByPoints, "", "d"));
            documents.Put("f", new Score { Name = "ash", Points = 1 });
            Assert.Equal(["a", "c", "f"], documents.Owners<Score>("name", "ASH"));
            return 0;
        });
        store.Transact(documents => documents.Find<Score>("c")!.Name = "Yew");
        Assert.Equal(["a", "f"], store.Transact(documents => documents.Owners<Score>("name", "ASH")));

        Assert.Throws<InvalidOperationException>(() => store.Transact<int>(documents =>
        {
            documents.Find<Score>("a")!.Points = 1_000;
            Assert.Equal(1, documents.Place<Score>(ByPoints, "", "a"));
            throw new InvalidOperationException();
        }));
        store.Transact(documents =>
        {
            documents.Remove<Score>("e");
            return 0;
        });
        // d now leads with 100 and e is gone. That a is still listed at 50, below c, shows that
        // its 1,000 points were undone.
        Assert.Equal(["d", "b", "c", "a", "f"], store.Transact(documents => documents.Ranked<Score>(ByPoints, "", 0, 10)));
    }

    [Fact]
    public void AStoreMadeBeforeTheListsHasThemFilledOnce()
    {
        Filled().Dispose();
        // Without pooling, disposing the connection closes the file before the store opens it
        // again.
        using (var database = new SqliteConnection($"Data Source={File};Pooling=False"))
        {
            database.Open();
            using var drop = database.CreateCommand();
            drop.CommandText = "DROP TABLE entries";
            drop.ExecuteNonQuery();
        }

        // Servers stopped before the lists were filled find them still to fill.
        new Store(File, _errors.Add).Dispose();
        using (var store = new Store(File, _errors.Add))
        {
            Assert.True(store.HasNewLists);
            // The answer counts the documents listed, 5, and not their entries, of which each
            // score has two. Only after this call does a reopened store stop reporting new lists.
            Assert.Equal(5, store.Transact(documents => documents.ListAnew<Score>()));
        }

        using var reopened = new Store(File, _errors.Add);
        Assert.False(reopened.HasNewLists);
        Assert.Equal(["e", "b", "c", "a", "d"], reopened.Transact(documents => documents.Ranked<Score>(ByPoints, "", 0, 10)));
    }

    Store Filled()
    {
        var store = new Store(File, _errors.Add);
        Assert.False(store.HasNewLists);
        store.Transact(documents =>
        {
            (string Key, string Name, int Points)[] scores =
                [("a", "Ash", 50), ("b", "Birch", 70), ("c", "ASH", 50), ("d", "Elm", 10), ("e", "Oak", 90)];
            foreach (var (key, name, points) in scores)
                documents.Put(key, new Score { Name = name, Points = points });
            return 0;
        });
        return store;
    }

    sealed record Note(string Text);

    sealed class Score : IListed
    {
        public string Name { get; set; } = "";
        public long Points { get; set; }

        /// <summary>
        /// The name entry has the score 0 throughout, so that list serves lookups by name and not
        /// ranking.
        /// </summary>
        public IEnumerable<Entry> Entries() => [new(ByPoints, "", Points), new("name", Name.ToUpperInvariant(), 0)];
    }
}
