/*
 * Parses JSON date text together with its offset, then drops the offset, so the clock time stays
 * as it was written.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace ROdoz.Engine.Storage;

/// <summary>Reads a date as the calendar value that was written, whatever zone the text or the machine has.</summary>
sealed class CalendarDateConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(DateTime) || objectType == typeof(DateTime?);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // Null or empty text becomes null only where the target type can hold it.
        if (reader.Value is null or "")
            return objectType == typeof(DateTime) ? default(DateTime) : null;

        // A time of 23:00+05:00 stays 23:00, since DateTime leaves the offset out; AssumeUniversal
        // keeps the machine's zone away from text without one.
        return DateTimeOffset.TryParse(reader.Value.ToString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)
            ? date.DateTime
            : throw new JsonSerializationException($"'{reader.Value}' at {reader.Path} is not a date.");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
}
