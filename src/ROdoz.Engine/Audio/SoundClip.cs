using System.Buffers.Binary;

namespace ROdoz.Engine.Audio;

/// <summary>A sound as a WAV file in memory.</summary>
public sealed class SoundClip(string name, byte[] wav)
{
    const int FileHeaderSize = 12;
    const int ChunkHeaderSize = 8;
    const int ByteRateOffset = 8;

    public string Name => name;

    public byte[] Wav => wav;

    /// <summary>In seconds.</summary>
    public float Length { get; } = Measure(wav);

    static float Measure(ReadOnlySpan<byte> wav)
    {
        var bytesPerSecond = 0;
        for (var at = FileHeaderSize; at > 0 && at + ChunkHeaderSize <= wav.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(wav[(at + 4)..]);
            if (wav[at..].StartsWith("fmt "u8))
                bytesPerSecond = BinaryPrimitives.ReadInt32LittleEndian(wav[(at + ChunkHeaderSize + ByteRateOffset)..]);
            else if (wav[at..].StartsWith("data"u8) && bytesPerSecond > 0)
                return (float)size / bytesPerSecond;
            at += ChunkHeaderSize + Math.Max(size + size % 2, 0);
        }

        throw new InvalidDataException("The sound is not a WAV file.");
    }
}
