namespace ROdoz.LocalServer;

/// <summary>One row of a design table. A column that the row leaves out is 0 or empty.</summary>
sealed class Row(Dictionary<string, JsonElement> cells)
{
    readonly Dictionary<string, JsonElement> _cells = new(cells.DistinctBy(cell => cell.Key.ToLowerInvariant()), StringComparer.OrdinalIgnoreCase);

    public int Id => this["id"];

    public int this[string column] => (int)Number(column);

    public double Number(string column) => _cells.TryGetValue(column, out var cell) && cell.ValueKind == JsonValueKind.Number
        ? cell.GetDouble()
        : double.TryParse(Text(column), out var number) ? number : 0;

    public string Text(string column) => _cells.TryGetValue(column, out var cell) ? cell.ToString() : "";

    public DateTime? Date(string column) => DateTime.TryParse(Text(column), out var date) ? date : null;

    /// <summary>The row for a reply, which may add to it.</summary>
    public JsonObject ToJson() => JsonSerializer.SerializeToNode(cells)!.AsObject();
}
