namespace ROdoz.LocalServer;

/// <summary>The design tables as the content gives them, each read when first needed.</summary>
sealed class TableFiles(string folder)
{
    readonly Dictionary<string, (JsonElement Rows, string Hash)> _files = [];

    public IReadOnlyList<string> Names { get; } =
        [.. Directory.EnumerateFiles(folder, "*.json").Select(file => Path.GetFileNameWithoutExtension(file)).Order()];

    public JsonElement Rows(string name) => Open(name).Rows;

    /// <summary>The table's revision, whose time moves forward whenever its text has changed, whatever the clock says.</summary>
    public TableRevision Revision(string name, Documents documents, DateTime now)
    {
        var hash = Open(name).Hash;
        var known = documents.Find<TableRevision>(name);
        if (known?.Hash == hash)
            return known;

        var time = known is not null && known.LastUpdateTime >= now ? known.LastUpdateTime.AddSeconds(1) : now;
        return documents.Put(name, new TableRevision(name, time, hash));
    }

    /// <summary>Reads a table again and tells whether it has changed.</summary>
    public bool Reload(string name) => Open(name).Hash != (_files[name] = Read(name)).Hash;

    (JsonElement Rows, string Hash) Open(string name) => _files.TryGetValue(name, out var file) ? file : _files[name] = Read(name);

    (JsonElement Rows, string Hash) Read(string name)
    {
        var text = Names.Contains(name) ? File.ReadAllText(Path.Combine(folder, name + ".json")) : "[]";
        return (JsonElement.Parse(text), Secrets.Hash(text));
    }
}

/// <summary>When a table last changed.</summary>
sealed record TableRevision(string TableName, DateTime LastUpdateTime, string Hash);
