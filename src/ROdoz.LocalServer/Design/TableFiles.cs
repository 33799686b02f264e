using System.Globalization;

namespace ROdoz.LocalServer;

/// <summary>The design tables as the content gives them, each read when first needed.</summary>
sealed class TableFiles(string folder)
{
    static readonly HashSet<string> DailySlots = ["GdRaidDungeon"];
    static readonly string[] SlotFields = ["startTime01", "endTime01", "startTime02", "endTime02", "startTime03", "endTime03"];

    readonly Dictionary<string, (JsonElement Rows, string Hash)> _files = [];
    readonly Dictionary<(string Name, DateTime Day), (string Source, (JsonElement Rows, string Hash) Table)> _dated = [];

    public IReadOnlyList<string> Names { get; } =
        [.. Directory.EnumerateFiles(folder, "*.json").Select(file => Path.GetFileNameWithoutExtension(file)).Order()];

    public JsonElement Rows(string name) => Open(name).Rows;

    /// <summary>The rows as a client is given them on a day, where daily slots carry that day's date.</summary>
    public JsonElement ServedRows(string name, DateTime now) => Served(name, now).Rows;

    /// <summary>The table's revision, whose time moves forward whenever its served text has changed, whatever the clock says.</summary>
    public TableRevision Revision(string name, Documents documents, DateTime now)
    {
        var hash = Served(name, now).Hash;
        var known = documents.Find<TableRevision>(name);
        if (known?.Hash == hash)
            return known;

        var time = known is not null && known.LastUpdateTime >= now ? known.LastUpdateTime.AddSeconds(1) : now;
        return documents.Put(name, new TableRevision(name, time, hash));
    }

    /// <summary>Reads a table again and tells whether it has changed.</summary>
    public bool Reload(string name) => Open(name).Hash != (_files[name] = Read(name)).Hash;

    (JsonElement Rows, string Hash) Served(string name, DateTime now)
    {
        if (!DailySlots.Contains(name))
            return Open(name);

        var key = (name, now.Date);
        if (_dated.TryGetValue(key, out var served) && served.Source == Open(name).Hash)
            return served.Table;

        var text = SlotsOnDay(Open(name).Rows, now.Date);
        var table = (JsonElement.Parse(text), Secrets.Hash(text));
        _dated[key] = (Open(name).Hash, table);
        return table;
    }

    /// <summary>A raid's entry slots come round every day, and a client reads them as full dates, so each is given the day's date.</summary>
    internal static string SlotsOnDay(JsonElement rows, DateTime day)
    {
        var table = JsonNode.Parse(rows.GetRawText())!.AsArray();
        foreach (var row in table.OfType<JsonObject>())
        {
            foreach (var field in SlotFields.Where(row.ContainsKey))
            {
                if (DateTime.TryParse((string?)row[field], CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
                    row[field] = (day + time.TimeOfDay).ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
            }
        }

        return table.ToJsonString();
    }

    (JsonElement Rows, string Hash) Open(string name) => _files.TryGetValue(name, out var file) ? file : _files[name] = Read(name);

    (JsonElement Rows, string Hash) Read(string name)
    {
        var text = Names.Contains(name) ? File.ReadAllText(Path.Combine(folder, name + ".json")) : "[]";
        return (JsonElement.Parse(text), Secrets.Hash(text));
    }
}

/// <summary>When a table last changed.</summary>
sealed record TableRevision(string TableName, DateTime LastUpdateTime, string Hash);
