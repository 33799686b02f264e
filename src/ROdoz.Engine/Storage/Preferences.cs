namespace ROdoz.Engine.Storage;

/// <summary>A few values by key that outlive a launch once <see cref="Save"/> has been called.</summary>
public static class Preferences
{
    const string FileName = "preferences.json";

    static Dictionary<string, string>? _values;
    static bool _wasDamaged;

    /// <summary>The file was there but could not be read, so every value started from its default; until forgotten.</summary>
    public static bool WasDamaged
    {
        get
        {
            _ = Values;
            return _wasDamaged;
        }
    }

    static Dictionary<string, string> Values => _values ??= Load();

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out var number) ? number : fallback;

    public static void SetString(string key, string value) => Values[key] = value;

    public static void SetInt(string key, int value) => SetString(key, value.ToString());

    public static void Remove(string key) => Values.Remove(key);

    public static void Save() => DataFolder.WriteText(FileName, Json.Write(Values, indented: true));

    /// <summary>The player has been told that the file was damaged.</summary>
    public static void ForgetDamage() => _wasDamaged = false;

    static Dictionary<string, string> Load()
    {
        var text = DataFolder.ReadText(FileName);
        var values = Json.ReadOrDefault<Dictionary<string, string>>(text);
        _wasDamaged = text is not null && values is null;
        if (_wasDamaged)
            Log.Warning($"{FileName} cannot be read, so its values start from their defaults.");
        return values ?? [];
    }
}
