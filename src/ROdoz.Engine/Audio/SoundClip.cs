using System.Buffers.Binary;

namespace ROdoz.Engine.Audio;

/// <summary>A sound as a WAV file.</summary>
public sealed class SoundClip
{
    const int FileHeaderSize = 12;
    const int ChunkHeaderSize = 8;
    const int ByteRateOffset = 8;

    readonly Func<byte[]> _read;

    public SoundClip(string name, byte[] wav)
        : this(name, () => wav)
    {
    }

    /// <summary>A sound whose file is read again whenever it is wanted, so that a sound in a bundle keeps no copy of it.</summary>
    public SoundClip(string name, Func<byte[]> read) => (Name, _read, Length) = (name, read, Measure(read()));

    public string Name { get; }

    /// <summary>The file. The device that plays the sound keeps its own decoded copy.</summary>
    public byte[] Wav => _read();

    /// <summary>In seconds.</summary>
    public float Length { get; }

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
