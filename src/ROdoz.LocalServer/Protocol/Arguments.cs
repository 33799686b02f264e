namespace ROdoz.LocalServer;

/// <summary>A call's parameters. One that is missing, negative or too large refuses the call.</summary>
sealed class Arguments(JsonObject members)
{
    public static Arguments? Parse(string? json)
    {
        try
        {
            var parsed = JsonNode.Parse(json ?? "", documentOptions: new() { AllowDuplicateProperties = false });

            // Texts are decoded when first read, so one with half a surrogate pair has to be found now.
            _ = parsed?.ToJsonString();
            return parsed is JsonObject members ? new(members) : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    public int Int(string name) => ToInt(Text(name));

    /// <summary>Empty when the parameter is absent.</summary>
    public string Text(string name) => members[name]?.ToString() ?? "";

    public string[] Texts(string name, char separator = ',') => Text(name).Split(separator, StringSplitOptions.RemoveEmptyEntries);

    public int[] Ints(string name, char separator = ',') => Array.ConvertAll(Texts(name, separator), ToInt);

    /// <summary>A list of at least one number, in which none repeats.</summary>
    public int[] Serials(string name, char separator, int most = int.MaxValue)
    {
        var serials = Ints(name, separator);
        Refusal.Unless(serials.Length > 0 && serials.Length <= most && serials.Distinct().Count() == serials.Length, Codes.BadParameter);
        return serials;
    }

    /// <summary>A parameter that is an array of objects.</summary>
    public List<Arguments> Objects(string name) =>
        [.. (members[name] as JsonArray ?? []).OfType<JsonObject>().Select(item => new Arguments(item))];

    public static int ToInt(string text) =>
        int.TryParse(text, out var number) && number >= 0 ? number : throw new Refusal(Codes.BadParameter);
}
