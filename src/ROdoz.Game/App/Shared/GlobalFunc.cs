using System.Globalization;

namespace ROdoz.Game.App;

/// <summary>The helpers that screens and the battle share. This part holds the pure ones, for texts, times and names.</summary>
public sealed partial class GlobalFunc
{
    const int Minute = 60;
    const int Hour = 60 * Minute;
    const int Day = 24 * Hour;
    const double Kilobyte = 1024;
    const double Megabyte = 1024 * Kilobyte;

    /// <summary>The start of Unix time on the servers' calendar, which is nine hours ahead of UTC.</summary>
    static readonly DateTime Epoch = new(1970, 1, 1, 9, 0, 0);

    static readonly (char First, char Last)[] NameCharacters =
    [
        ('\u0020', '\u00FE'), // Latin
        ('\uAC00', '\uD7AF'), // Hangul
        ('\u3041', '\u3096'), // Hiragana
        ('\u30A0', '\u30FF'), // Katakana
        ('\u3400', '\u4DB5'), // CJK extension A
        ('\u4E00', '\u9FCB'), // CJK
        ('\uF900', '\uFA6A'), // CJK compatibility
        ('\u2E80', '\u2FD5'), // radicals
        ('\uFF01', '\uFF9F'), // full-width and half-width forms
    ];

    static GlobalFunc? instance;

    public static GlobalFunc GetInstance() => instance ??= new GlobalFunc();

    /// <summary>"hh:mm:ss", with the days in front when asked for and there are any.</summary>
    public static string GetTimeToString(int time, bool showDay = false) =>
        showDay && time >= Day ? $"{time / Day}{LocalizationManager.GT_Etc("day")} {GetTimeString(time % Day)}" : GetTimeString(time);

    /// <summary>"hh:mm:ss"; the hours do not wrap.</summary>
    public static string GetTimeString(int time) => time < 1 ? "00:00:00" : $"{time / Hour:00}:{time / Minute % 60:00}:{time % Minute:00}";

    /// <summary>A map's name without its two-digit number.</summary>
    public static string GetStageName(string mapName) =>
        (mapName.Length >= 2 && int.TryParse(mapName[^2..], out _) ? mapName[..^2] : mapName).Trim();

    /// <summary>The short name of a unit inside its model's name.</summary>
    public static string GetUnitName(string? objName)
    {
        if (ROdozResourceManager.IsMatchCHObjName(objName))
            return objName!.Split('_').ElementAtOrDefault(2)?.Trim() ?? "";

        return objName?.Split('_', StringSplitOptions.RemoveEmptyEntries).Take(2).LastOrDefault()?.Trim() ?? "";
    }

    /// <summary>Rounds halves away from zero.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);

    /// <summary>"mm:ss"; whole hours are dropped.</summary>
    public string getTime(float time) => time < 0 ? "00:00" : $"{(int)(time / Minute % 60):00}:{(int)(time % Minute):00}";

    /// <inheritdoc cref="GetTimeString"/>
    public string getHourTime(int time) => GetTimeString(time);

    /// <summary>The Unix time of a date on the servers' calendar.</summary>
    public int GetTimeStamp(DateTime dateTime) => (int)Math.Round((dateTime - Epoch).TotalSeconds);

    /// <summary>Reads "x,y,z"; any other text is the zero vector.</summary>
    public Vector3 StringToVector3(string? sz) => sz?.Replace("\"", "").Split(',').Select(ParseFloat).ToArray() is [{ } x, { } y, { } z]
        ? new(x, y, z)
        : Vector3.Zero;

    /// <summary>Reads whole numbers between commas and skips whatever else stands there.</summary>
    public int[] StringToIntArray(string? sz) => [.. (sz ?? "").Split(',').Where(part => int.TryParse(part, out _)).Select(int.Parse)];

    public string GetFileSizeText(long fileSize) =>
        fileSize < Megabyte ? $"~{Math.Max(fileSize, 1) / Kilobyte:#,##0.0}KB" : $"~{fileSize / Megabyte:#,##0.0}MB";

    /// <summary>Whether a text is not empty and holds only characters that a name may have.</summary>
    public bool ValidateCharacters(string? input) =>
        !string.IsNullOrEmpty(input) && input.All(letter => NameCharacters.Any(range => letter >= range.First && letter <= range.Last));

    static float? ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;
}
