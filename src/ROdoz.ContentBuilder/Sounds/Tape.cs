namespace ROdoz.ContentBuilder;

/// <summary>One sounding of an instrument, which may glide from one pitch to another.</summary>
readonly record struct Note(Instrument Instrument, float Start, float Length, float Pitch, float EndPitch, float Volume)
{
    const string Letters = "C D EF G A B";

    public Note(Instrument instrument, float start, float length, float pitch, float volume = 1f)
        : this(instrument, start, length, pitch, pitch, volume) { }

    public static float Hertz(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);

    /// <summary>The key of a name such as "C4" (60), "F#5" or "Bb3".</summary>
    public static int Key(string name) => Letters.IndexOf(name[0]) is >= 0 and var letter
        ? 12 * (int.Parse(name[^1..]) + 1) + letter + (name[1] == '#' ? 1 : name[1] == 'b' ? -1 : 0)
        : throw new FormatException($"\"{name}\" is not a note.");
}

/// <summary>Mono sound that notes are mixed onto. On a loop, whatever runs past the end comes in again at the start.</summary>
sealed class Tape(float seconds, bool loops = false)
{
    public const int Rate = 22050;

    readonly float[] _samples = new float[(int)(seconds * Rate)];
    readonly Random _noise = new(1);

    public void Play(Note note)
    {
        var voice = new Oscillator(note.Instrument, _noise);
        var (first, count) = ((int)(note.Start * Rate), (int)(note.Length * Rate));
        for (var i = 0; i < count; i++)
        {
            var progress = i / (float)count;
            var pitch = note.Pitch == note.EndPitch ? note.Pitch : note.Pitch * MathF.Pow(note.EndPitch / note.Pitch, progress);
            Add(first + i, voice.Next(pitch, i / (float)Rate, progress) * note.Volume);
        }
    }

    public void Echo(float delay, float volume)
    {
        var dry = (float[])_samples.Clone();
        for (var i = 0; i < dry.Length; i++)
        {
            Add(i + (int)(delay * Rate), dry[i] * volume);
            Add(i + (int)(2f * delay * Rate), dry[i] * volume * volume);
        }
    }

    /// <summary>A 16-bit WAV file whose loudest sample is at the given share of full scale, so that nothing clips.</summary>
    public byte[] ToWav(float peak)
    {
        var gain = peak * short.MaxValue / MathF.Max(1e-6f, _samples.Max(MathF.Abs));
        var bytes = new MemoryStream();
        using var wav = new BinaryWriter(bytes);
        wav.Write("RIFF"u8);
        wav.Write(36 + _samples.Length * sizeof(short));
        wav.Write("WAVEfmt "u8);
        foreach (var field in (int[])[16, 1 | 1 << 16, Rate, Rate * sizeof(short), sizeof(short) | 16 << 16])
            wav.Write(field);

        wav.Write("data"u8);
        wav.Write(_samples.Length * sizeof(short));
        foreach (var sample in _samples)
            wav.Write((short)(sample * gain));
        return bytes.ToArray();
    }

    void Add(int index, float value)
    {
        if (loops || index < _samples.Length)
            _samples[index % _samples.Length] += value;
    }
}
