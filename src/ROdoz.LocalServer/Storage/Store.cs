using Microsoft.Data.Sqlite;

namespace ROdoz.LocalServer;

/// <summary>JSON documents by type and key in SQLite. All work happens in transactions, one at a time.</summary>
sealed class Store : IDisposable
{
    readonly Lock _gate = new();
    readonly SqliteConnection _database;

    public Store(string file)
    {
        // The stored last replies hold live nonces.
        if (!File.Exists(file))
            Secrets.WriteForOwner(file, "");

        _database = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        _database.Open();
        Check(_database);
        using var setUp = _database.CreateCommand();
        setUp.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS documents (type TEXT NOT NULL, key TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (type, key));
            """;
        setUp.ExecuteNonQuery();
    }

    /// <summary>Stores whatever the work changed in the documents that it read. If it throws, nothing is stored.</summary>
    public T Transact<T>(Func<Documents, T> work)
    {
        lock (_gate)
        {
            using var transaction = _database.BeginTransaction();
            var documents = new Documents(_database);
            var result = work(documents);
            documents.SaveChanges();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>A store damaged inside can still open, and the first write would then spread the damage.</summary>
    /// <exception cref="SqliteException">The store's structure is damaged.</exception>
    static void Check(SqliteConnection database)
    {
        const int Corrupt = 11;
        using var check = database.CreateCommand();
        check.CommandText = "PRAGMA quick_check(1);";
        if (check.ExecuteScalar() is not "ok" and var finding)
            throw new SqliteException($"The store is damaged: {finding}", Corrupt);
    }

    public void Dispose()
    {
        lock (_gate)
            _database.Dispose();
    }
}
