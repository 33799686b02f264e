/*
 * Lists the content that the build produced, from the loose files of the "builtin" folder and the
 * zip archives under "bundles". All paths are read once into Files, with bytes kept only for JSON,
 * and nearly all queries pick from that list by the beginning or end of a name. SpritesIn opens
 * its archive again, since Files does not record which bundle an entry came from.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;

namespace ROdoz.Game.Tests.Content;

/// <summary>The names in the built pack, whether built in or in a bundle.</summary>
static class Pack
{
    /// <summary>
    /// Must stay above Terms and Sprites: static initializers run in textual order, and both read
    /// this list through JsonFiles.
    /// </summary>
    static readonly List<(string Path, byte[] Json)> Files = [.. BuiltInFiles(), .. BundledFiles()];

    public static HashSet<string> Terms { get; } = [.. JsonFiles("Localization/English.json").SelectMany(KeysOf)];

    /// <summary>The terms of each language, from every table of it, built in or bundled.</summary>
    public static Dictionary<string, HashSet<string>> Languages() =>
        Files.Where(file => file.Path.Contains("Localization/", StringComparison.Ordinal))
            .Where(file => file.Path.EndsWith(".json", StringComparison.Ordinal))
            .GroupBy(file => Path.GetFileNameWithoutExtension(file.Path))
            .ToDictionary(
                language => language.Key,
                language => language.SelectMany(file => KeysOf(JsonNode.Parse(file.Json)!)).ToHashSet());

    /// <summary>
    /// Merges all atlases, so it tells that a sprite exists but not where; SpritesIn answers for a
    /// single bundle.
    /// </summary>
    public static HashSet<string> Sprites { get; } = [.. JsonFiles(".atlas.json").SelectMany(atlas => KeysOf(atlas["sprites"]!))];

    /// <summary>The sprites of the atlases in one bundle, such as "UI/AtlasItem".</summary>
    public static HashSet<string> SpritesIn(string bundle)
    {
        using var zip = ZipFile.OpenRead(Path.Combine(BuiltContent.Folder, "bundles", bundle + ".bin"));
        // The set is filled before the method returns, while the archive is still open; a lazy
        // query would read from a disposed one.
        return
        [
            .. from entry in zip.Entries
               where entry.FullName.EndsWith(".atlas.json", StringComparison.Ordinal)
               from name in KeysOf(JsonNode.Parse(Read(entry.FullName, entry.Open).Item2)!["sprites"]!)
               select name,
        ];
    }

    /// <summary>The bare names and the paths of the files with some suffixes, as assets are asked for: in any case.</summary>
    public static HashSet<string> Assets(params string[] suffixes) => new(
        from file in Files
        from suffix in suffixes
        where file.Path.EndsWith(suffix, StringComparison.Ordinal)
        from name in new[] { file.Path, Path.GetFileName(file.Path) }
        select name[..^suffix.Length],
        StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Parses anew on each enumeration, so callers share no nodes. The suffix is compared with the
    /// whole path and may include folders, as in "Localization/English.json".
    /// </summary>
    public static IEnumerable<JsonNode> JsonFiles(string suffix) =>
        Files.Where(file => file.Path.EndsWith(suffix, StringComparison.Ordinal)).Select(file => JsonNode.Parse(file.Json)!);

    /// <summary>The JSON files whose names begin so, such as "mapsettings$".</summary>
    public static IEnumerable<JsonNode> JsonFilesNamed(string prefix) =>
        Files.Where(file => Path.GetFileName(file.Path).StartsWith(prefix, StringComparison.Ordinal) && file.Json.Length > 0)
            .Select(file => JsonNode.Parse(file.Json)!);

    static IEnumerable<string> KeysOf(JsonNode map) => map.AsObject().Select(entry => entry.Key);

    static IEnumerable<(string, byte[])> BuiltInFiles()
    {
        var root = Path.Combine(BuiltContent.Folder, "builtin");
        // Forward slashes make these paths look like zip entry names, so one suffix or folder test
        // fits both sources.
        return Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(file => Read(Path.GetRelativePath(root, file).Replace('\\', '/'), () => File.OpenRead(file)));
    }

    static IEnumerable<(string, byte[])> BundledFiles()
    {
        foreach (var bundle in Directory.EnumerateFiles(Path.Combine(BuiltContent.Folder, "bundles"), "*.bin", SearchOption.AllDirectories))
        {
            using var zip = ZipFile.OpenRead(bundle);
            // Read copies the bytes out before the loop moves on, so nothing in the list depends
            // on the archive once it is closed.
            foreach (var entry in zip.Entries)
                yield return Read(entry.FullName, entry.Open);
        }
    }

    static (string, byte[]) Read(string path, Func<Stream> open)
    {
        // Other files count by name only and are never opened, which keeps pictures and sounds out
        // of memory. "x.atlas.json" still passes, as its extension is the last part, ".json".
        if (Path.GetExtension(path) != ".json")
            return (path, []);

        using var stream = open();
        var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return (path, bytes.ToArray());
    }
}
