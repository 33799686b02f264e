using Microsoft.Data.Sqlite;

namespace ROdoz.LocalServer;

/// <summary>The store as one transaction sees it. A document is read once, so everyone who asks for it changes the same object.</summary>
sealed class Documents(SqliteConnection database)
{
    readonly Dictionary<(string Type, string Key), (object Document, string? Stored)> _open = [];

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

    internal void SaveChanges()
    {
        foreach (var ((type, key), (document, stored)) in _open)
        {
            if (JsonSerializer.Serialize(document, Wire.Json) is var json && json != stored)
                Execute("INSERT OR REPLACE INTO documents VALUES ($0, $1, $2)", type, key, json);
        }
    }

    List<T> Read<T>(string query, params string[] values) where T : class
    {
        using var command = Command(query, [typeof(T).Name, .. values]);
        using var rows = command.ExecuteReader();
        List<T> found = [];
        while (rows.Read())
        {
            var (id, json) = ((typeof(T).Name, rows.GetString(0)), rows.GetString(1));
            if (!_open.ContainsKey(id))
                _open[id] = (JsonSerializer.Deserialize<T>(json, Wire.Json)!, json);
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
