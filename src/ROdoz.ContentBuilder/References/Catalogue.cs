/*
 * Answers which names a reference may use, for a target written as text. NamesOf lists a target on
 * first request and keeps the set; List chooses between built assets, clips inside models, English
 * text keys and, for anything else, the entries' fields.
 */
using System.Text.Json;
using SharpGLTF.Schema2;

namespace ROdoz.ContentBuilder;

/// <summary>Everything that can be referred to: the built assets by kind, the English texts, and the fields of the entries.</summary>
sealed class Catalogue(SourceTree sources, IReadOnlyList<Output> assets, ILookup<string, Entry> entries)
{
    const string TextPrefix = "text:";

    readonly Dictionary<string, HashSet<string>> _names = [];
    readonly SortedDictionary<string, string> _terms = TextStep.Read(sources.Under("texts/English", ".txt"));

    /// <summary>The names of a target such as "sprite", "text:item/", "GdItem" or "GdDropSet.dropSetId"; null for an unknown one.</summary>
    public HashSet<string>? NamesOf(string target)
    {
        // Only known targets are kept; an unknown one is looked up again each time and gives null,
        // which is different from a known target with an empty set.
        if (!_names.ContainsKey(target) && List(target) is { } names)
            _names[target] = [.. names];
        return _names.GetValueOrDefault(target);
    }

    IEnumerable<string>? List(string target) => target switch
    {
        "sprite" => Names(".png", assets.Where(asset => AtlasPacker.AtlasOf(asset) is not null)),
        "picture" => Names(".png", assets.Where(asset => AtlasPacker.AtlasOf(asset) is null)),
        "model" => Names(".glb", assets),
        "effect" => Names(".effect.json", assets),
        "sound" => Names(".wav", assets),
        "scenario" => Names(".json", assets.Where(asset => asset.Path.StartsWith("bundles/Scenario/", StringComparison.Ordinal))),
        "clip" => assets.Where(asset => Path.GetExtension(asset.Path) is ".glb").SelectMany(Clips),
        _ when target.StartsWith(TextPrefix, StringComparison.Ordinal) => Keys(target[TextPrefix.Length..]),
        _ => Values(target.Split('.')),
    };

    /// <summary>
    /// The whole suffix is cut, not just the last extension: "fire.effect.json" gives "fire".
    /// </summary>
    static IEnumerable<string> Names(string suffix, IEnumerable<Output> files) => files
        .Where(file => file.Path.EndsWith(suffix, StringComparison.Ordinal))
        .Select(file => Path.GetFileName(file.Path)[..^suffix.Length]);

    static IEnumerable<string> Clips(Output model)
    {
        using var document = JsonDocument.Parse(ReadContext.ReadJsonBytes(new MemoryStream(model.Bytes)));
        // The names are copied into a list before returning, as the document is disposed then and
        // a lazy query would read it too late.
        return document.RootElement.TryGetProperty("animations", out var clips)
            ? [.. clips.EnumerateArray().Select(clip => clip.GetProperty("name").ToString())]
            : [];
    }

    /// <summary>
    /// The prefix is cut from the names: for "text:item/" the key "item/12" counts as "12".
    /// </summary>
    IEnumerable<string> Keys(string start) =>
        _terms.Keys.Where(term => term.StartsWith(start, StringComparison.Ordinal)).Select(term => term[start.Length..]);

    /// <summary>
    /// A kind alone means its "id" field. An unknown kind gives null, but an unknown field of a
    /// known kind gives an empty set, since a lookup answers a missing key with no values.
    /// </summary>
    IEnumerable<string>? Values(string[] kindAndField) => entries.Contains(kindAndField[0])
        ? entries[kindAndField[0]].SelectMany(entry => entry.Fields[kindAndField.ElementAtOrDefault(1) ?? "id"])
        : null;
}
