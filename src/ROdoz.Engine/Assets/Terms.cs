namespace ROdoz.Engine.Assets;

/// <summary>
/// The localised texts: "Localization/(language).json" maps terms to texts, built in and again in any bundle that is loaded later.
/// A term without a translation falls back to English. Any thread may look a term up.
/// </summary>
public static class Terms
{
    public const string FallbackLanguage = "English";

    const string Folder = "localization/";
    const string LanguageKey = "TermsLanguage";

    static Dictionary<string, Dictionary<string, string>> _byLanguage = [];
    static string? _language;

    /// <summary>The current language, remembered across launches.</summary>
    public static string Language
    {
        get => _language ??= _byLanguage.Count > 0 ? Preferences.GetString(LanguageKey, FallbackLanguage) : FallbackLanguage;
        set
        {
            _language = value;
            Preferences.SetString(LanguageKey, value);
            Preferences.Save();
        }
    }

    public static bool Offers(string language) => _byLanguage.ContainsKey(language);

    /// <summary>A term's text in a language, by default the current one; null for a term that is not known.</summary>
    public static string? Find(string term, string? language = null) => In(language ?? Language, term) ?? In(FallbackLanguage, term);

    /// <summary>
    /// A form of a term, written "term.form", from the same language as the term itself: a translation that gives the term but
    /// not its forms keeps its own text rather than borrow a form of the fallback's. Null when that language has no such form.
    /// </summary>
    public static string? FindForm(string term, string form, string? language = null)
    {
        var wanted = language ?? Language;
        return In(In(wanted, term) is null ? FallbackLanguage : wanted, $"{term}.{form}");
    }

    internal static void Reset() => (_byLanguage, _language) = ([], null);

    // The table is replaced whole, so that a reader on another thread never sees it half filled.
    internal static void Add(AssetSource source)
    {
        var merged = new Dictionary<string, Dictionary<string, string>>(_byLanguage);
        foreach (var path in source.Names.Where(name => name.StartsWith(Folder, StringComparison.Ordinal)))
        {
            if (source.Read<TextAsset>(Path.ChangeExtension(path, null)) is not { } file)
                continue;

            var texts = merged[file.Name] = new(merged.GetValueOrDefault(file.Name) ?? []);
            foreach (var (term, text) in Json.Read<Dictionary<string, string>>(file.Text) ?? [])
                texts[term] = text;
        }

        _byLanguage = merged;
    }

    static string? In(string language, string term) => _byLanguage.GetValueOrDefault(language)?.GetValueOrDefault(term);
}
