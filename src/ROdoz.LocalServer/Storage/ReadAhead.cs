using System.Buffers;

namespace ROdoz.LocalServer;

/// <summary>
/// The documents of the last transactions, read again from what they stored while the replies are on their way, so that each
/// player's next call finds them ready even while others call in between. Each is a fresh copy of exactly what the store holds, and
/// is handed to one transaction at most; a write or a removal of its key forgets it. It is used under the store's lock only.
/// </summary>
sealed class ReadAhead
{
    /// <summary>More than this many documents in one transaction are rankings or searches, which no call repeats at once.</summary>
    public const int MostDocuments = 8;

    /// <summary>The copies kept at most, the oldest going first: those of a few dozen players who call at once.</summary>
    const int MostCopies = 64;

    readonly Dictionary<(string Type, string Key), Copy> _copies = [];
    long _offers;

    /// <summary>Gives the copy of a document, with the buffer of its stored form, which is then the caller's to return.</summary>
    public bool TryTake((string Type, string Key) id, Type type, out object document, out byte[] buffer, out int length)
    {
        (document, buffer, length) = (null!, null!, 0);
        if (!_copies.Remove(id, out var copy))
            return false;

        if (copy.Type != type || Finished(copy.Document) is not { } read)
        {
            Discard(copy.Document, copy.Buffer);
            return false;
        }

        (document, buffer, length) = (read, copy.Buffer, copy.Length);
        return true;
    }

    public void Forget((string Type, string Key) id)
    {
        if (_copies.Remove(id, out var copy))
            Discard(copy.Document, copy.Buffer);
    }

    /// <summary>Starts a copy of a stored form on a worker, before it is known whether the transaction that wrote it commits.</summary>
    public static Stored Begin(string name, string key, Type type, byte[] buffer, int length) =>
        new(name, key, type, buffer, length, Task.Run(() => JsonSerializer.Deserialize(buffer.AsSpan(0, length), type, Wire.Json)));

    /// <summary>Adds copies of the documents that a transaction has just stored, and lets the oldest go past the bound.</summary>
    public void Offer(List<Stored> stored)
    {
        if (stored.Count > MostDocuments)
        {
            stored.ForEach(Drop);
            return;
        }

        _offers++;
        foreach (var (name, key, type, buffer, length, reading) in stored)
        {
            Forget((name, key));
            _copies[(name, key)] = new Copy(type, buffer, length, reading, _offers);
        }

        while (_copies.Count > MostCopies)
            Forget(_copies.MinBy(copy => copy.Value.Offer).Key);
    }

    /// <summary>Lets go of a copy that is not to be offered, such as one of a change that was undone.</summary>
    public static void Drop(Stored copy) => Discard(copy.Reading, copy.Buffer);

    /// <summary>A copy that failed is left for the call to read itself, which then hears what is wrong.</summary>
    static object? Finished(Task<object?> reading)
    {
        try
        {
            return reading.Result;
        }
        catch (AggregateException)
        {
            return null;
        }
    }

    /// <summary>The buffer goes back once nothing reads it.</summary>
    static void Discard(Task<object?> reading, byte[] buffer) =>
        reading.ContinueWith(_ => ArrayPool<byte>.Shared.Return(buffer), TaskScheduler.Default);

    sealed record Copy(Type Type, byte[] Buffer, int Length, Task<object?> Document, long Offer);

    /// <summary>A document's stored form, in a pooled buffer, and its copy being read from it.</summary>
    public readonly record struct Stored(string Name, string Key, Type Type, byte[] Buffer, int Length, Task<object?> Reading);
}
