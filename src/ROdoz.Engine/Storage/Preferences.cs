namespace ROdoz.Engine.Storage;

/// <summary>A few values by key that outlive a launch once <see cref="Save"/> has been called.</summary>
public static class Preferences
{
    const string FileName = "preferences.json";

    static Dictionary<string, string> Values =>
        field ??= Json.ReadOrDefault<Dictionary<string, string>>(DataFolder.ReadText(FileName)) ?? [];

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out var number) ? number : fallback;

    public static void SetString(string key, string value) => Values[key] = value;

    public static void SetInt(string key, int value) => SetString(key, value.ToString());

    public static void Remove(string key) => Values.Remove(key);

    public static void Save() => DataFolder.WriteText(FileName, Json.Write(Values, indented: true));
}
