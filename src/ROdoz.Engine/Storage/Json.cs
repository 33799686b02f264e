using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace ROdoz.Engine.Storage;

/// <summary>Reads and writes JSON, into records or into plain maps and lists. Safe on any thread.</summary>
public static class Json
{
    /// <summary>The settings of <see cref="Read{T}"/>, for readers that hold them themselves.</summary>
    public static readonly JsonSerializerSettings Reading = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        Converters = { new CalendarDateConverter() },
    };

    /// <summary>Fills a record by member name; nulls and unknown keys are skipped.</summary>
    /// <exception cref="JsonException">The text is not JSON, or does not fit the record.</exception>
    public static T? Read<T>(string text) => JsonConvert.DeserializeObject<T>(text, Reading);

    /// <summary>Like <see cref="Read{T}"/>, but gives the default for a text that cannot be read.</summary>
    public static T? ReadOrDefault<T>(string? text)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? default : Read<T>(text);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>The writers of <see cref="Write"/>, made once: a serializer that is only used and never changed serves any thread.</summary>
    static readonly JsonSerializer Compact = JsonSerializer.Create(new() { Formatting = Formatting.None });

    static readonly JsonSerializer Indented = JsonSerializer.Create(new() { Formatting = Formatting.Indented });

    /// <summary>Writes compact text, or text indented by two blanks with line feeds on every system.</summary>
    public static string Write(object? value, bool indented = false)
    {
        using var text = new StringWriter { NewLine = "\n" };
        (indented ? Indented : Compact).Serialize(text, value);
        return text.ToString();
    }

    /// <summary>
    /// Writes a small map and reads it back on a worker, so that the serializer's own start, which takes tens of milliseconds, is
    /// over before the main thread first reads or writes the settings.
    /// </summary>
    public static Task WarmUp() => Task.Run(static () => Log.Guard(static () =>
    {
        var text = Write(new Dictionary<string, object?>
        {
            ["map"] = new Dictionary<string, long[]> { ["key"] = [1L] },
            ["number"] = 1,
            ["flag"] = true,
            ["share"] = 0.5f,
            ["text"] = "",
        });
        ParseMap(text);
        JsonConvert.PopulateObject(text, new Dictionary<string, object?>(), Reading);
    }));

    /// <summary>
    /// Gives a <c>Dictionary&lt;string, object?&gt;</c>, a <c>List&lt;object?&gt;</c>, a long, a double, a bool or a string;
    /// null for a text that is not JSON.
    /// </summary>
    public static object? Parse(string? text) => ToPlain(ReadOrDefault<JToken>(text));

    /// <summary>Parses a text that should hold one JSON object; null for any other text.</summary>
    public static Dictionary<string, object?>? ParseMap(string? text) => Parse(text) as Dictionary<string, object?>;

    static object? ToPlain(JToken? token) => token switch
    {
        JObject map => map.Properties().ToDictionary(member => member.Name, member => ToPlain(member.Value)),
        JArray list => list.Select(ToPlain).ToList(),
        JValue value => value.Value,
        _ => null,
    };
}
