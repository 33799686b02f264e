/*
 * Deserializes recipes and model extras through Read, with one converter for the three value types
 * that have short forms. ReadJson loads the whole value as a token, then takes it as colour text
 * or as a list of numbers.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace ROdoz.Engine.Rendering;

/// <summary>Reads the short forms of recipes: colours as hexadecimal text, vectors as arrays, intervals as a pair or one number.</summary>
sealed class RecipeJson : JsonConverter
{
    /// <summary>
    /// Replace builds a value from the file anew, rather than reading it into the default its
    /// property holds.
    /// </summary>
    static readonly JsonSerializerSettings Settings = new()
    {
        Converters = [new RecipeJson()],
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    public override bool CanWrite => false;

    /// <summary>
    /// Null text gives a T with its defaults, as for a glTF node without extras.
    /// </summary>
    public static T Read<T>(string? json) where T : new() => JsonConvert.DeserializeObject<T>(json ?? "", Settings) ?? new T();

    public override bool CanConvert(Type type) => type == typeof(Color) || type == typeof(Vector3) || type == typeof(Interval);

    public override object ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
    {
        var token = JToken.Load(reader);
        if (type == typeof(Color))
            return Color.TryParse((string?)token, out var color) ? color : throw new InvalidDataException($"\"{token}\" is not a colour.");

        // A lone number counts as a list of one: 3 becomes the interval 3 to 3, or the vector (3,
        // 3, 3).
        float[] numbers = token is JArray array ? [.. array.Values<float>()] : [(float)token];
        if (type == typeof(Interval))
            return new Interval(numbers[0], numbers[^1]);

        return numbers.Length == 1 ? new Vector3(numbers[0]) : new Vector3(numbers);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
}
