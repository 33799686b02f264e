using System.Text.Encodings.Web;
using System.Text.Json;

namespace ROdoz.ContentBuilder;

/// <summary>Merges the files "texts/(language)/(area).txt" into one map of terms for each language.</summary>
sealed class TextStep : IBuildStep
{
    /// <summary>The title screen needs these before anything is downloaded.</summary>
    static readonly string[] BuiltInTables = ["etc/", "terms/", "banner/"];

    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public IEnumerable<Job> Plan(SourceTree sources) => sources.Under("texts", ".txt")
        .GroupBy(file => file.Path.Split('/')[1])
        .Select(language => new Job($"texts/{language.Key}", [.. language], () => Write(language.Key, Read(language))));

    /// <summary>A line is "key = text", and "[table]" opens a table. Two areas may both give a key, but only the same text.</summary>
    public static SortedDictionary<string, string> Read(IEnumerable<SourceFile> files)
    {
        var terms = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var origins = new Dictionary<string, string>();
        foreach (var file in files)
        {
            var table = "etc";
            foreach (var (line, where) in file.ReadLines())
            {
                if (line is ['[', .. var name, ']'])
                {
                    table = name;
                    continue;
                }

                if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [var key, var written])
                    throw new ContentException(where, "a text is written \"key = text\".");

                var (term, text) = ($"{table}/{key}", Unescape(written));
                if (!terms.TryAdd(term, text) && terms[term] != text)
                    throw new ContentException(where, $"\"{key}\" has another text at {origins[term]}.");
                origins[term] = where;
            }
        }

        return terms;
    }

    // Quotes keep the blanks at a text's ends.
    static string Unescape(string text) => (text is ['"', .. var quoted, '"'] ? quoted : text).Replace(@"\n", "\n");

    static IEnumerable<Output> Write(string language, SortedDictionary<string, string> terms) => terms
        .GroupBy(term => BuiltInTables.Any(term.Key.StartsWith) ? "builtin" : "bundles/Gameplay/Localization")
        .Select(place =>
        Output.Text($"{place.Key}/Localization/{language}.json", JsonSerializer.Serialize(place.ToDictionary(), Readable)));
}
