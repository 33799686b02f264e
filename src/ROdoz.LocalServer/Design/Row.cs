namespace ROdoz.LocalServer;

/// <summary>A design row. Each kind names the columns that the rules read; a missing column is zero or empty.</summary>
abstract class Row
{
    /// <summary>
    /// The cells by column, gathered at the first read: every call reads a few columns of many rows, and searching the row's
    /// JSON for each took a good part of the time that a call holds the store.
    /// </summary>
    Dictionary<string, JsonElement>? _cells;

    public JsonElement Json { get; init; }

    public int Id => Int("id");

    protected int Int(string column) => (int)Number(column);

    protected double Number(string column) =>
        Cells.TryGetValue(column, out var cell) && cell.ValueKind == JsonValueKind.Number ? cell.GetDouble() : 0;

    protected string Text(string column) => Cells.TryGetValue(column, out var cell) ? cell.ToString() : "";

    /// <summary>A value that a row may give under either of two names.</summary>
    protected int Either(string column, string alias) => Math.Max(Int(column), Int(alias));

    protected DateTime? Date(string column) => Text(column).Contains('-') && DateTime.TryParse(Text(column), out var date) ? date : null;

    protected TimeSpan TimeOfDay(string column) => DateTime.TryParse(Text(column), out var time) ? time.TimeOfDay : TimeSpan.Zero;

    /// <summary>Whether a time lies between two date columns; a missing end is open.</summary>
    protected bool Spans(DateTime now, string start, string end) => !(now < Date(start)) && !(now > Date(end));

    /// <summary>The values of numbered columns, such as "unitId{0}", from 1 up.</summary>
    protected int[] Series(string pattern, int count) => [.. Enumerable.Range(1, count).Select(n => Int(string.Format(pattern, n)))];

    protected ItemCost[] Costs(string idPattern, string countPattern, int count) =>
        [.. Series(idPattern, count).Zip(Series(countPattern, count), (id, n) => new ItemCost(id, n)).Where(cost => cost.IsDue)];

    /// <summary>
    /// Rows are read by many threads, so the cells are gathered whole before they are shared. A column named twice is its last
    /// cell, as in a search of the JSON.
    /// </summary>
    Dictionary<string, JsonElement> Cells => Volatile.Read(ref _cells) ?? Gather();

    Dictionary<string, JsonElement> Gather()
    {
        Dictionary<string, JsonElement> cells = [];
        foreach (var cell in Json.EnumerateObject())
            cells[cell.Name] = cell.Value;

        Volatile.Write(ref _cells, cells);
        return cells;
    }
}
