namespace ROdoz.Game.Battle;

/// <summary>Reads the keys of a skill or buff entry. A required key that is missing or null is a data error.</summary>
readonly struct SkillEntry(IReadOnlyDictionary<string, object?> values)
{
    public object? this[string key] => values.GetValueOrDefault(key);

    public bool Has(string key) => this[key] is not null;

    public object Required(string key) => this[key] ?? throw new FormatException($"The entry {this["id"]} lacks \"{key}\".");

    public string Text(string key, string whenEmpty) => Required(key).ToString() is { Length: > 0 } text ? text : whenEmpty;

    public string OptionalText(string key) => this[key]?.ToString() ?? "";

    public int Int(string key) => int.Parse(Required(key).ToString()!);

    public int OptionalInt(string key) => OptionalText(key) is "" ? 0 : Int(key);

    public float OptionalFloat(string key) => OptionalText(key) is { Length: > 0 } text ? float.Parse(text) : 0f;

    public T Member<T>(string key) where T : struct, Enum => new[] { Required(key) }.Member<T>(0);

    public List<object?> List(string key, int atLeast = 0) => Required(key) is List<object?> list && list.Count >= atLeast
        ? list
        : throw new FormatException($"\"{key}\" of the entry {this["id"]} must be a list of at least {atLeast}.");

    /// <summary>A required key whose value may be null.</summary>
    public object? Nullable(string key) => values.TryGetValue(key, out var value) ? value : Required(key);
}
