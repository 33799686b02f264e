using System.Buffers;
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Serialization;

namespace ROdoz.LocalServer;

/// <summary>
/// Reads the short plain texts that documents repeat, such as the names of heroes and pieces, as one string each, and writes texts
/// as the serializer does. A player's document is read again after each call, and most of the strings it makes are such names.
/// </summary>
/// <remarks>Only texts of ASCII without escapes are shared; any other is read as the serializer itself reads it.</remarks>
sealed class SharedTexts : JsonConverter<string>
{
    const int LongestShared = 32;

    /// <summary>
    /// The texts kept at most, so that unique ones such as nicknames cannot grow it without end; later ones get strings of their own.
    /// </summary>
    const int MostShared = 4096;

    readonly ConcurrentDictionary<string, string> _texts = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _lookup;

    /// <summary>Counted apart, as the dictionary counts itself under all of its locks.</summary>
    int _count;

    public SharedTexts() => _lookup = _texts.GetAlternateLookup<ReadOnlySpan<char>>();

    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String || reader.ValueIsEscaped || reader.HasValueSequence
            || reader.ValueSpan.Length > LongestShared)
            return reader.GetString();

        Span<char> text = stackalloc char[LongestShared];
        if (Ascii.ToUtf16(reader.ValueSpan, text, out var length) != OperationStatus.Done)
            return reader.GetString();

        text = text[..length];
        if (_lookup.TryGetValue(text, out var shared))
            return shared;

        var made = text.ToString();
        if (Volatile.Read(ref _count) < MostShared && _texts.TryAdd(made, made))
            Interlocked.Increment(ref _count);
        return made;
    }

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
}
