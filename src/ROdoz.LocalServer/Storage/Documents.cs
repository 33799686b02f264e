using System.Buffers;
using Microsoft.Data.Sqlite;

namespace ROdoz.LocalServer;

/// <summary>The store as one transaction sees it. A document is read once, so everyone who asks for it changes the same object.</summary>
/// <remarks>
/// Documents travel as UTF-8 both ways, read into pooled buffers and written from the same kept buffer: a player's is large, and
/// fresh copies of it in every call would keep the collector busy.
/// </remarks>
sealed partial class Documents(
    SqliteConnection database, Statements statements, DocumentWriter writer, ReadAhead readAhead)
{
    readonly Dictionary<(string Type, string Key), Open> _open = [];
    readonly List<byte[]> _buffers = [];
    readonly List<ReadAhead.Stored> _stored = [];

    public T? Find<T>(string? key) where T : class
    {
        if (key is null)
            return null;

        var id = (typeof(T).Name, key);
        if (_open.TryGetValue(id, out var open))
            return (T)open.Document;
        if (!readAhead.TryTake(id, typeof(T), out var document, out var buffer, out var length))
            return Read<T>("SELECT rowid, key FROM documents WHERE type = $0 AND key = $1", key).FirstOrDefault();

        _buffers.Add(buffer);
        _open[id] = new(document, typeof(T), buffer, length, Listed(document));
        return (T)document;
    }

    /// <summary>Every document of a type. It reads them all, so keep it for rankings and searches.</summary>
    public List<T> All<T>() where T : class
    {
        Read<T>("SELECT rowid, key FROM documents WHERE type = $0");
        return [.. _open.Values.Select(open => open.Document).OfType<T>()];
    }

    /// <summary>Adds a document, or replaces the one of that key.</summary>
    public T Put<T>(string key, T document) where T : class
    {
        _open[(typeof(T).Name, key)] = new(document, typeof(T), null, 0, null);
        return document;
    }

    public void Remove<T>(string key)
    {
        _open.Remove((typeof(T).Name, key));
        readAhead.Forget((typeof(T).Name, key));
        Execute("DELETE FROM documents WHERE type = $0 AND key = $1", typeof(T).Name, key);
        Execute("DELETE FROM entries WHERE type = $0 AND owner = $1", typeof(T).Name, key);
    }

    /// <summary>The mark in the store's header of lists that are new and still to be filled.</summary>
    internal const int ListsToFill = 1;

    /// <summary>Has every document of a type write its entries again, as when the lists are new, and clears the mark of that.</summary>
    public int ListAnew<T>() where T : class
    {
        var documents = All<T>();
        foreach (var (id, open) in _open.Where(each => each.Value.Type == typeof(T)).ToList())
            _open[id] = open with { Listed = null };
        Execute("PRAGMA user_version = 0");
        return documents.Count;
    }

    /// <summary>A number above 0 that nothing in the store has had, for the serials of heroes, equipment and the like.</summary>
    public int NextSerial() => ++(Find<Counter>("serial") ?? Put("serial", new Counter())).Value;

    /// <summary>Writes the documents that changed, and gives how many bytes that was.</summary>
    /// <remarks>The copies for the next call are begun here, so that they are read while the commit is made.</remarks>
    internal long SaveChanges()
    {
        WriteLists();
        var (written, readsAhead) = (0L, _open.Count <= ReadAhead.MostDocuments);
        foreach (var ((name, key), (document, type, buffer, length, _)) in _open)
        {
            var json = writer.Write(document);
            if (buffer is not null && json.Span.SequenceEqual(buffer.AsSpan(0, length)))
            {
                if (readsAhead)
                    _stored.Add(ReadAhead.Begin(name, key, type, buffer, length));
                continue;
            }

            // The text is bound as bytes and cast back, so that it is stored as text, as it always was.
            var command = Command("INSERT OR REPLACE INTO documents VALUES ($0, $1, CAST($2 AS TEXT))", [name, key]);
            command.Parameters.AddWithValue("$2", (ReadOnlyMemory<byte>)json);
            command.ExecuteNonQuery();
            written += json.Length;
            readAhead.Forget((name, key));
            if (readsAhead)
                _stored.Add(ReadAhead.Begin(name, key, type, Keep(json.Span), json.Length));
        }

        return written;
    }

    /// <summary>Once the changes are committed, has what they left read again for the next call.</summary>
    internal void LeaveForTheNextCall()
    {
        _stored.ForEach(document => _buffers.Remove(document.Buffer));
        readAhead.Offer([.. _stored]);
        _stored.Clear();
    }

    /// <summary>
    /// Once the changes are to be undone, has what was read from the store read again for the next call: its stored form is
    /// unchanged, while the objects may hold changes. A refused call would otherwise leave its player to be read under the lock.
    /// </summary>
    /// <remarks>
    /// Copies begun of an unchanged document serve, as they read its stored form; those begun of a change are let go once they are
    /// read, and their buffers with them.
    /// </remarks>
    internal void LeaveUndoneForTheNextCall()
    {
        List<ReadAhead.Stored> read = [];
        foreach (var ((name, key), open) in _open)
        {
            if (open.Buffer is not { } buffer || _open.Count > ReadAhead.MostDocuments)
                continue;

            var begun = _stored.FindIndex(copy => copy.Buffer == buffer);
            read.Add(begun >= 0 ? _stored[begun] : ReadAhead.Begin(name, key, open.Type, buffer, open.Length));
        }

        foreach (var copy in _stored)
        {
            _buffers.Remove(copy.Buffer);
            if (!read.Contains(copy))
                ReadAhead.Drop(copy);
        }

        _stored.Clear();
        read.ForEach(copy => _buffers.Remove(copy.Buffer));
        readAhead.Offer(read);
    }

    /// <summary>Gives back the buffers of what was read; the transaction is over.</summary>
    internal void Release()
    {
        _buffers.ForEach(buffer => ArrayPool<byte>.Shared.Return(buffer));
        _buffers.Clear();
    }

    List<T> Read<T>(string query, params string[] values) where T : class
    {
        using var rows = Command(query, [typeof(T).Name, .. values]).ExecuteReader();
        List<T> found = [];
        while (rows.Read())
        {
            var id = (typeof(T).Name, rows.GetString(1));
            if (!_open.ContainsKey(id))
            {
                var (buffer, length) = ReadJson(rows.GetInt64(0));
                var document = JsonSerializer.Deserialize<T>(buffer.AsSpan(0, length), Wire.Json)!;
                _open[id] = new(document, typeof(T), buffer, length, Listed(document));
            }

            found.Add((T)_open[id].Document);
        }

        return found;
    }

    (byte[] Buffer, int Length) ReadJson(long row)
    {
        using var cell = new SqliteBlob(database, "documents", "json", row, readOnly: true);
        var buffer = Rent((int)cell.Length);
        cell.ReadExactly(buffer, 0, (int)cell.Length);
        return (buffer, (int)cell.Length);
    }

    byte[] Keep(ReadOnlySpan<byte> json)
    {
        var buffer = Rent(json.Length);
        json.CopyTo(buffer);
        return buffer;
    }

    byte[] Rent(int length)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(length);
        _buffers.Add(buffer);
        return buffer;
    }

    void Execute(string statement, params object[] values) => Command(statement, values).ExecuteNonQuery();

    /// <summary>A kept command, which the caller leaves undisposed.</summary>
    SqliteCommand Command(string text, object[] values) => statements.For(text, values);

    /// <summary>
    /// An open document, with the type that it was asked for as, the buffer of its stored form and the entries stored of it, if it
    /// has them.
    /// </summary>
    readonly record struct Open(object Document, Type Type, byte[]? Buffer, int Length, Entry[]? Listed);

    sealed class Counter
    {
        public int Value { get; set; }
    }
}
