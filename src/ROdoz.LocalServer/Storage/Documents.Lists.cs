namespace ROdoz.LocalServer;

/// <summary>
/// The lists that documents keep of themselves. A document read from the store is taken to have the entries that it gives, so
/// only a change writes them; a question first writes what the transaction has changed so far, so that it sees its own changes.
/// </summary>
sealed partial class Documents
{
    /// <summary>The owners of an entry, in the order of their keys.</summary>
    /// <remarks>They are put in order here, because ordered in the query they would be read through every owner's entries.</remarks>
    public List<string> Owners<T>(string list, string key) =>
    [
        .. Strings("SELECT owner FROM entries WHERE type = $0 AND list = $1 AND key = $2", typeof(T).Name, list, key)
            .Order(StringComparer.Ordinal),
    ];

    public int Count<T>(string list, string key) => Number(
        "SELECT COUNT(*) FROM entries WHERE type = $0 AND list = $1 AND key = $2", typeof(T).Name, list, key);

    /// <summary>The place from 1 of an owner in a list ranked by score, ties going to the greater key; 0 if it is not listed.</summary>
    /// <remarks>Ties go that way so that the index of scores, read backwards, gives the ranking without a sort.</remarks>
    public int Place<T>(string list, string key, string owner) => Number(
        """
        SELECT 1 + (SELECT COUNT(*) FROM entries WHERE type = $0 AND list = $1 AND key = $2 AND score > mine.score)
            + (SELECT COUNT(*) FROM entries WHERE type = $0 AND list = $1 AND key = $2 AND score = mine.score AND owner > mine.owner)
        FROM entries AS mine WHERE type = $0 AND owner = $3 AND list = $1 AND key = $2
        """,
        typeof(T).Name, list, key, owner);

    /// <summary>The owners of a list ranked by score, from a place and as many as asked for.</summary>
    public List<string> Ranked<T>(string list, string key, int skip, int count) => Strings(
        "SELECT owner FROM entries WHERE type = $0 AND list = $1 AND key = $2 ORDER BY score DESC, owner DESC LIMIT $4 OFFSET $3",
        typeof(T).Name, list, key, skip, count);

    /// <summary>The owners whose scores in a list are nearest to one, nearest first, then in the order of their keys.</summary>
    public List<string> Nearest<T>(string list, string key, long score, int count)
    {
        var command = Command(
            """
            SELECT * FROM (SELECT owner, score FROM entries WHERE type = $0 AND list = $1 AND key = $2 AND score >= $3
                ORDER BY score, owner LIMIT $4)
            UNION ALL
            SELECT * FROM (SELECT owner, score FROM entries WHERE type = $0 AND list = $1 AND key = $2 AND score < $3
                ORDER BY score DESC, owner DESC LIMIT $4)
            """,
            [typeof(T).Name, list, key, score, count]);
        WriteLists();
        using var rows = command.ExecuteReader();
        List<(string Owner, long Distance)> found = [];
        while (rows.Read())
            found.Add((rows.GetString(0), Math.Abs(rows.GetInt64(1) - score)));

        var nearest = found.OrderBy(each => each.Distance).ThenBy(each => each.Owner, StringComparer.Ordinal).Take(count);
        return [.. nearest.Select(each => each.Owner)];
    }

    static Entry[]? Listed(object document) => document is IListed listed ? [.. listed.Entries()] : null;

    /// <summary>Writes the entries of the open documents that differ from those stored.</summary>
    void WriteLists()
    {
        List<((string Type, string Key) Id, Open Open)> changed = [];
        foreach (var (id, open) in _open)
        {
            if (open.Document is not IListed listed)
                continue;

            Entry[] entries = [.. listed.Entries()];
            if (open.Listed is { } stored && stored.AsSpan().SequenceEqual(entries))
                continue;

            Execute("DELETE FROM entries WHERE type = $0 AND owner = $1", id.Type, id.Key);
            foreach (var (list, key, score) in entries)
                Execute("INSERT OR REPLACE INTO entries VALUES ($0, $1, $2, $3, $4)", id.Type, id.Key, list, key, score);
            changed.Add((id, open with { Listed = entries }));
        }

        changed.ForEach(each => _open[each.Id] = each.Open);
    }

    List<string> Strings(string query, params object[] values)
    {
        WriteLists();
        using var rows = Command(query, values).ExecuteReader();
        List<string> found = [];
        while (rows.Read())
            found.Add(rows.GetString(0));
        return found;
    }

    int Number(string query, params object[] values)
    {
        WriteLists();
        return Convert.ToInt32(Command(query, values).ExecuteScalar() ?? 0);
    }
}
