using System.Collections;

namespace ROdoz.LocalServer;

/// <summary>The rows of a design table in order of id. Asking for an id that it lacks refuses the call.</summary>
sealed class Table<TRow> : IEnumerable<TRow> where TRow : Row, new()
{
    readonly List<TRow> _rows;
    readonly Dictionary<int, TRow> _byId;

    public Table(JsonElement rows)
    {
        _rows = [.. rows.EnumerateArray().Select(json => new TRow { Json = json }).OrderBy(row => row.Id)];
        _byId = _rows.ToDictionary(row => row.Id);
    }

    public TRow this[int id] => Find(id) ?? throw new Refusal(Codes.NoSuchRow);

    public TRow? Find(int id) => _byId.GetValueOrDefault(id);

    public TRow Require(Predicate<TRow> match) => _rows.Find(match) ?? throw new Refusal(Codes.NoSuchRow);

    public IEnumerator<TRow> GetEnumerator() => _rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
