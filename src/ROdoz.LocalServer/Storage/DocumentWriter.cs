using System.Buffers;

namespace ROdoz.LocalServer;

/// <summary>
/// Writes documents into one buffer that it keeps, through one writer that it keeps: written through a stream instead, a player's
/// document went through a buffer of the serializer's own and was copied from it into the stream. It is used under the store's lock
/// only.
/// </summary>
sealed class DocumentWriter
{
    readonly ArrayBufferWriter<byte> _buffer = new();
    readonly Utf8JsonWriter _writer;

    public DocumentWriter() => _writer = new Utf8JsonWriter(_buffer, new JsonWriterOptions
    {
        Encoder = Wire.Json.Encoder,
        Indented = Wire.Json.WriteIndented,
        MaxDepth = Wire.Json.MaxDepth,

        // As the serializer's own writer does: the serializer checks what it writes itself.
        SkipValidation = true,
    });

    /// <summary>The stored form of a document, valid until the next document is written.</summary>
    public ReadOnlyMemory<byte> Write(object document)
    {
        _buffer.ResetWrittenCount();
        _writer.Reset();
        JsonSerializer.Serialize(_writer, document, document.GetType(), Wire.Json);
        _writer.Flush();
        return _buffer.WrittenMemory;
    }
}
