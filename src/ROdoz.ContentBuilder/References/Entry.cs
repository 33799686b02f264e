using System.Text.Json.Nodes;

namespace ROdoz.ContentBuilder;

/// <summary>A table's row, or an object of a list in a JSON file, as the flat fields that reference rules speak of.</summary>
/// <param name="Kind">The table's name, or the list's: "skills", "buffs", "scripts".</param>
sealed record Entry(string Kind, string Where, ILookup<string, string> Fields)
{
    public static IEnumerable<Entry> ReadAll(SourceTree sources) => sources.Under("tables", ".csv")
        .Concat(sources.Under("bundles", ".json"))
        .AsParallel().AsOrdered()
        .SelectMany(file => Path.GetExtension(file.Path) is ".csv" ? Rows(file) : Objects(file));

    static IEnumerable<Entry> Rows(SourceFile file) => TableReader.Read(file).Select(line => Of(file.Stem, line.Where, line.Row));

    // A file's own fields make an entry too, of the kind of its folder.
    static IEnumerable<Entry> Objects(SourceFile file)
    {
        if (JsonNode.Parse(file.ReadText()) is not JsonObject root)
            yield break;

        yield return Of(file.Path.Split('/')[^2], file.Path, root);
        foreach (var (kind, list) in root)
        {
            foreach (var (index, item) in (list as JsonArray ?? []).OfType<JsonObject>().Index())
                yield return Of(kind, $"{file.Path}, {kind} {item["id"]?.ToString() ?? $"no. {index + 1}"}", item);
        }
    }

    static Entry Of(string kind, string where, JsonObject fields) =>
        new(kind, where, Flatten("", fields).ToLookup(field => field.Name, field => field.Value));

    /// <summary>A nested field goes by its own name, and the arguments of a call ["Name", [..]] by "Name(0)", "Name(1)".</summary>
    static IEnumerable<(string Name, string Value)> Flatten(string name, JsonNode? node) => node switch
    {
        JsonObject fields => fields.SelectMany(field => Flatten(field.Key, field.Value)),
        JsonArray and [JsonValue call, JsonArray arguments] =>
            arguments.SelectMany((argument, index) => Flatten($"{call}({index})", argument)),
        JsonArray items => items.SelectMany(item => Flatten(name, item)),
        null => [],
        _ => [(name, node.ToString())],
    };
}
