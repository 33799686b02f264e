namespace ROdoz.Game.Scenario;

/// <summary>
/// One text of an event in each language, under keys such as "tipEn"; the bare key is Korean. A language that has no text of its own
/// shows none, as scripts are written for the languages that they are shipped in.
/// </summary>
public sealed class Translations(string stem, string spanishSuffix = "Es_Es")
{
    /// <summary>The suffixes of the keys, in the order of <see cref="Codes"/>.</summary>
    readonly string[] _suffixes = ["Kr", "Jp", "Cn", "En", "Tw", "Id", spanishSuffix];

    readonly Dictionary<string, string> _bySuffix = [];

    /// <summary>The language codes of the texts that an event may carry.</summary>
    public static readonly string[] Codes = ["ko", "ja", "zh", "en", "zh-TW", "id", "es-ES"];

    /// <summary>The code of the language that the game speaks now, such as "en" or "zh-TW"; empty for one without a code.</summary>
    public static string CurrentCode => Terms.Language switch
    {
        nameof(ROdozConfiguration.LocalizeLanguage.Korean) => "ko",
        nameof(ROdozConfiguration.LocalizeLanguage.Japanese) => "ja",
        nameof(ROdozConfiguration.LocalizeLanguage.Chinese) => "zh",
        nameof(ROdozConfiguration.LocalizeLanguage.English) => "en",
        nameof(ROdozConfiguration.LocalizeLanguage.Taiwan) => "zh-TW",
        nameof(ROdozConfiguration.LocalizeLanguage.Indonesia) => "id",
        nameof(ROdozConfiguration.LocalizeLanguage.Spanish) => "es-ES",
        _ => "",
    };

    public string Current => Choose(CurrentCode, [.. _suffixes.Select(suffix => this[suffix])]);

    public string? this[string suffix] => _bySuffix.GetValueOrDefault(suffix);

    /// <summary>The text of a language code from texts in the order of <see cref="Codes"/>; empty for another code or a missing text.</summary>
    public static string Choose(string code, params string?[] texts) => texts.ElementAtOrDefault(Array.IndexOf(Codes, code)) ?? "";

    public void Read(Dictionary<string, object?> keys, Func<string, string>? convert = null)
    {
        foreach (var suffix in _suffixes)
        {
            if ((keys.Text(stem + suffix) ?? (suffix == "Kr" ? keys.Text(stem) : null)) is { } text)
                _bySuffix[suffix] = convert?.Invoke(text) ?? text;
        }
    }

    /// <summary>A text that is converted to null is left out.</summary>
    public void Write(Dictionary<string, object?> keys, Func<string?, string?> convert)
    {
        foreach (var suffix in _suffixes)
        {
            if (convert(this[suffix]) is { } text)
                keys[stem + suffix] = text;
        }
    }
}
