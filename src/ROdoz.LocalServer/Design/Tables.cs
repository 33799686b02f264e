namespace ROdoz.LocalServer;

/// <summary>The design tables, by name.</summary>
sealed class Tables(string folder)
{
    readonly Dictionary<string, Table> _byName = Directory.EnumerateFiles(folder, "*.json")
        .Order(StringComparer.Ordinal)
        .Select(file => new Table(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)))
        .ToDictionary(table => table.Name);

    public IEnumerable<Table> All => _byName.Values;

    public Table this[string name] => _byName.GetValueOrDefault(name) ?? throw new Refusal(Codes.NoSuchRow);
}

/// <summary>One design table, in the order of its ids.</summary>
sealed class Table(string name, string json)
{
    readonly Lazy<SortedDictionary<int, Row>> _rows = new(() =>
        new(JsonSerializer.Deserialize<Dictionary<string, JsonElement>[]>(json)!.Select(cells => new Row(cells)).ToDictionary(row => row.Id)));

    public string Name => name;

    /// <summary>The rows exactly as the content gives them.</summary>
    public string Json => json;

    public IEnumerable<Row> Rows => _rows.Value.Values;

    /// <summary>A row that must exist; the call is refused when it does not.</summary>
    public Row this[int id] => Find(id) ?? throw new Refusal(Codes.NoSuchRow);

    public Row? Find(int id) => _rows.Value.GetValueOrDefault(id);

    public IEnumerable<Row> Where(string column, int value) => Rows.Where(row => row[column] == value);
}
