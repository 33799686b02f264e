using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace ROdoz.LocalServer;

/// <summary>JSON documents by type and key in SQLite. All work happens in transactions, one at a time.</summary>
sealed class Store : IDisposable
{
    readonly Turns _turns = new();
    readonly SqliteConnection _database;
    readonly Checkpointer _checkpointer;
    readonly DocumentWriter _writer = new();
    readonly ReadAhead _readAhead = new();
    readonly Statements _statements;

    public Store(string file, Action<Exception> onError)
    {
        // The stored last replies hold live nonces.
        if (!File.Exists(file))
            Secrets.WriteForOwner(file, "");

        _database = Connect(file);
        Check(_database);
        using var setUp = _database.CreateCommand();
        setUp.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            PRAGMA wal_autocheckpoint = 0;
            CREATE TABLE IF NOT EXISTS documents (type TEXT NOT NULL, key TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (type, key));
            """;
        setUp.ExecuteNonQuery();
        HasNewLists = CreateLists(_database);
        _checkpointer = new Checkpointer(_database, Connect(file), onError);
        _statements = new Statements(_database);
    }

    /// <summary>The lists have just been made beside documents that were stored without them, and are to be filled.</summary>
    public bool HasNewLists { get; }

    /// <summary>Stores whatever the work changed in the documents that it read. If it throws, nothing is stored.</summary>
    public T Transact<T>(Func<Documents, T> work)
    {
        _turns.Enter();
        return InTurn(work);
    }

    /// <summary>As <see cref="Transact{T}"/>, holding no thread while it waits for its turn.</summary>
    public async Task<T> TransactAsync<T>(Func<Documents, T> work)
    {
        await _turns.EnterAsync();
        return InTurn(work);
    }

    /// <summary>Does the work in the turn that the caller has taken, and leaves it.</summary>
    /// <remarks>
    /// The transaction is begun and ended by kept statements of its own. The connection's transaction objects register a hook
    /// with SQLite for each transaction, whose handle only the finalizer lets go: one for every call, which every collection of
    /// the youngest objects had to keep alive and queue, and which made those collections a quarter longer.
    /// </remarks>
    T InTurn<T>(Func<Documents, T> work)
    {
        try
        {
            // Immediate, as the connection's transactions are: the store is written to by this connection alone.
            Execute("BEGIN IMMEDIATE;");
            try
            {
                var documents = new Documents(_database, _statements, _writer, _readAhead);
                try
                {
                    var result = work(documents);
                    var written = documents.SaveChanges();
                    Execute("COMMIT;");
                    documents.LeaveForTheNextCall();
                    _checkpointer.Written(written);
                    return result;
                }
                catch
                {
                    documents.LeaveUndoneForTheNextCall();
                    throw;
                }
                finally
                {
                    documents.Release();
                }
            }
            finally
            {
                // Whatever failed, a transaction still open is undone; one that SQLite undid by itself is over already.
                if (raw.sqlite3_get_autocommit(_database.Handle) == 0)
                    Execute("ROLLBACK;");
            }
        }
        finally
        {
            _turns.Leave();
        }
    }

    void Execute(string statement) => _statements.For(statement, []).ExecuteNonQuery();

    static SqliteConnection Connect(string file)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <returns>Whether the lists are new in a store that already holds documents, or were made and not yet filled.</returns>
    /// <remarks>
    /// The table is made together with a mark that <see cref="Documents.ListAnew"/> clears when it commits, so that servers stopped
    /// while they fill the lists fill them again at the next start rather than leave them partly empty.
    /// </remarks>
    static bool CreateLists(SqliteConnection database)
    {
        using var transaction = database.BeginTransaction();
        using var command = database.CreateCommand();
        command.CommandText =
            "SELECT NOT EXISTS (SELECT 1 FROM sqlite_master WHERE name = 'entries') AND EXISTS (SELECT 1 FROM documents);";
        if (Convert.ToBoolean(command.ExecuteScalar()))
        {
            command.CommandText = $"PRAGMA user_version = {Documents.ListsToFill};";
            command.ExecuteNonQuery();
        }

        command.CommandText = """
            CREATE TABLE IF NOT EXISTS entries (type TEXT NOT NULL, owner TEXT NOT NULL, list TEXT NOT NULL, key TEXT NOT NULL,
                score INTEGER NOT NULL, PRIMARY KEY (type, owner, list, key)) WITHOUT ROWID;
            CREATE INDEX IF NOT EXISTS entries_by_score ON entries (type, list, key, score, owner);
            PRAGMA user_version;
            """;
        var isNew = Convert.ToInt32(command.ExecuteScalar()) == Documents.ListsToFill;
        transaction.Commit();
        return isNew;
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
        _turns.Enter();
        try
        {
            // The last connection to close copies the log into the store and removes it.
            _checkpointer.Dispose();
            _statements.Dispose();
            _database.Dispose();
        }
        finally
        {
            _turns.Leave();
        }
    }

    /// <summary>
    /// Copies the committed log back into the store on a thread and a connection of its own. A copy syncs the disk, and done on
    /// commit it would hold up the call that happened to fill the log.
    /// </summary>
    /// <remarks>
    /// The log starts afresh only after a copy that left nothing behind, which commits in the meantime prevent. So while calls keep
    /// coming it grows, and past a bound the next commit copies it all before it lets anyone else in.
    /// </remarks>
    sealed class Checkpointer : IDisposable
    {
        /// <summary>About the thousand pages after which SQLite would copy by itself.</summary>
        const long LogLimit = 4 << 20;

        /// <summary>The pages that the log may hold before a commit waits for the copy.</summary>
        const long LogBound = 16 * 1024;

        readonly SqliteConnection _store;
        readonly SqliteConnection _database;
        readonly Action<Exception> _onError;
        readonly SemaphoreSlim _due = new(0, 1);
        readonly Thread _thread;
        long _unsaved;
        volatile bool _isStopping;
        volatile bool _isBehind;

        public Checkpointer(SqliteConnection store, SqliteConnection database, Action<Exception> onError)
        {
            (_store, _database, _onError) = (store, database, onError);
            _thread = new Thread(Run) { IsBackground = true, Name = "Store checkpoints" };
            _thread.Start();
        }

        /// <summary>Counts what a commit added to the log; called under the store's lock.</summary>
        public void Written(long bytes)
        {
            if (_isBehind)
            {
                CatchUp();
                return;
            }

            _unsaved += bytes;
            if (_unsaved < LogLimit)
                return;

            _unsaved = 0;
            if (_due.CurrentCount == 0)
                _due.Release();
        }

        public void Dispose()
        {
            if (_isStopping)
                return;

            _isStopping = true;
            if (_due.CurrentCount == 0)
                _due.Release();
            _thread.Join();
            _database.Dispose();
            _due.Dispose();
        }

        void Run()
        {
            using var checkpoint = Checkpoint(_database);
            while (true)
            {
                _due.Wait();
                if (_isStopping)
                    return;

                try
                {
                    _isBehind = Copy(checkpoint).LogPages > LogBound;
                }
                catch (SqliteException error)
                {
                    _onError(error);
                }
            }
        }

        /// <summary>Under the store's lock nothing joins the log meanwhile, so the copy finishes it, once the thread's is done.</summary>
        void CatchUp()
        {
            (_isBehind, _unsaved) = (false, 0);
            try
            {
                using var checkpoint = Checkpoint(_store);
                while (Copy(checkpoint).IsBusy)
                    Thread.Sleep(1);
            }
            catch (SqliteException error)
            {
                // The commit has been made; the thread's next copy may still succeed.
                _onError(error);
            }
        }

        static SqliteCommand Checkpoint(SqliteConnection database)
        {
            var checkpoint = database.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
            return checkpoint;
        }

        static (bool IsBusy, long LogPages) Copy(SqliteCommand checkpoint)
        {
            using var result = checkpoint.ExecuteReader();
            result.Read();
            return (result.GetInt32(0) != 0, result.GetInt64(1));
        }
    }
}
