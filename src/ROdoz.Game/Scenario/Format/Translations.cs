namespace ROdoz.Game.Scenario;

/// <summary>
/// One text of an event in each language, under keys such as "scriptEn". The bare key is Korean. English stands in for a language that has
/// none.
/// </summary>
public sealed class Translations(string stem, string spanishSuffix = "Es_Es")
{
    /// <summary>In the order of the game's languages.</summary>
    readonly string[] _suffixes = ["Kr", "Jp", "En", "Cn", "Tw", "Id", spanishSuffix];

    readonly Dictionary<string, string> _bySuffix = [];

    public string Current => this[_suffixes.ElementAtOrDefault(Array.IndexOf(Global.languages, Terms.Language)) ?? ""] ?? this["En"] ?? "";

    public string? this[string suffix] => _bySuffix.GetValueOrDefault(suffix);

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
