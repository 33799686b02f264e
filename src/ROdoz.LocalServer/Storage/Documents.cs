using Microsoft.Data.Sqlite;

namespace ROdoz.LocalServer;

/// <summary>The store as one transaction sees it. A document is read once, so everyone who asks for it changes the same object.</summary>
/// <remarks>
/// Documents travel as UTF-8 both ways, and each is written into the same scratch buffer: a player's is large, and text copies of it
/// in every call would keep the collector busy.
/// </remarks>
sealed class Documents(SqliteConnection database, MemoryStream scratch)
{
    readonly Dictionary<(string Type, string Key), (object Document, byte[]? Stored)> _open = [];

    public T? Find<T>(string? key) where T : class
    {
        if (key is null)
            return null;

        return _open.TryGetValue((typeof(T).Name, key), out var open)
            ? (T)open.Document
            : Read<T>("SELECT key, json FROM documents WHERE type = $0 AND key = $1", key).FirstOrDefault();
    }

    /// <summary>Every document of a type. It reads them all, so keep it for rankings and searches.</summary>
    public List<T> All<T>() where T : class
    {
        Read<T>("SELECT key, json FROM documents WHERE type = $0");
        return [.. _open.Values.Select(open => open.Document).OfType<T>()];
    }

    /// <summary>Adds a document, or replaces the one of that key.</summary>
    public T Put<T>(string key, T document) where T : class
    {
        _open[(typeof(T).Name, key)] = (document, null);
        return document;
    }

    public void Remove<T>(string key)
    {
        _open.Remove((typeof(T).Name, key));
        Execute("DELETE FROM documents WHERE type = $0 AND key = $1", typeof(T).Name, key);
    }

    /// <summary>A number above 0 that nothing in the store has had, for the serials of heroes, equipment and the like.</summary>
    public int NextSerial() => ++(Find<Counter>("serial") ?? Put("serial", new Counter())).Value;

    /// <summary>Writes the documents that changed, and gives how many bytes that was.</summary>
    internal long SaveChanges()
    {
        var written = 0L;
        foreach (var ((type, key), (document, stored)) in _open)
        {
            scratch.SetLength(0);
            JsonSerializer.Serialize(scratch, document, document.GetType(), Wire.Json);
            var json = scratch.GetBuffer().AsMemory(0, (int)scratch.Length);
            if (stored is not null && json.Span.SequenceEqual(stored))
                continue;

            // The text is bound as bytes and cast back, so that it is stored as text, as it always was.
            using var command = Command("INSERT OR REPLACE INTO documents VALUES ($0, $1, CAST($2 AS TEXT))", [type, key]);
            command.Parameters.AddWithValue("$2", (ReadOnlyMemory<byte>)json);
            command.ExecuteNonQuery();
            written += json.Length;
        }

        return written;
    }

    List<T> Read<T>(string query, params string[] values) where T : class
    {
        using var command = Command(query, [typeof(T).Name, .. values]);
        using var rows = command.ExecuteReader();
        List<T> found = [];
        while (rows.Read())
        {
            var id = (typeof(T).Name, rows.GetString(0));
            if (!_open.ContainsKey(id))
            {
                var json = rows.GetFieldValue<byte[]>(1);
                _open[id] = (JsonSerializer.Deserialize<T>(json, Wire.Json)!, json);
            }

            found.Add((T)_open[id].Document);
        }

        return found;
    }

    void Execute(string statement, params string[] values)
    {
        using var command = Command(statement, values);
        command.ExecuteNonQuery();
    }

    SqliteCommand Command(string text, string[] values)
    {
        var command = database.CreateCommand();
        command.CommandText = text;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index}", value);
        return command;
    }

    sealed class Counter
    {
        public int Value { get; set; }
    }
}
