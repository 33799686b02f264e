namespace ROdoz.ContentBuilder;

enum Instrument
{
    /// <summary>A pure tone that dies away: blips and, low and falling, drums.</summary>
    Drum,
    Bell,
    Harp,
    Flute,
    Horn,
    Strings,
    Bass,
    Voice,

    /// <summary>Noise around the pitch that dies away.</summary>
    Hit,

    /// <summary>Noise around the pitch that swells and fades.</summary>
    Wind,
}

/// <summary>Gives the samples of one note in turn.</summary>
sealed class Oscillator(Instrument instrument, Random noise)
{
    double _phase;
    float _low;
    float _band;

    public float Next(float pitch, float time, float progress)
    {
        var vibrato = instrument is Instrument.Flute or Instrument.Voice or Instrument.Strings ? 0.004f * MathF.Sin(34f * time) : 0f;
        _phase = (_phase + pitch * (1f + vibrato) / Tape.Rate) % 4d;
        var (angle, left) = ((float)_phase * MathF.Tau, 1f - progress);
        var held = MathF.Min(1f, left * 5f);
        return MathF.Min(1f, time * 300f) * instrument switch
        {
            Instrument.Drum => MathF.Sin(angle) * left * left,
            Instrument.Bell => (MathF.Sin(angle) + 0.4f * left * left * MathF.Sin(2.75f * angle)
                + 0.2f * left * MathF.Sin(4f * angle)) * left * left * left,
            Instrument.Harp => Harmonics(angle, 0.55f * MathF.Exp(-5f * time)) * left * left,
            Instrument.Flute => Harmonics(angle, 0.18f) * MathF.Min(1f, time * 22f) * held,
            Instrument.Horn => Harmonics(angle, 0.6f * MathF.Min(1f, time * 14f)) * MathF.Min(1f, time * 35f) * held * 0.7f,
            Instrument.Strings => Harmonics(angle, 0.5f) * MathF.Min(1f, progress * 4f) * held,
            Instrument.Bass => Harmonics(angle, 0.35f) * left,
            Instrument.Voice => Harmonics(angle, 0.3f + 0.45f * float.SinPi(progress)) * MathF.Sqrt(MathF.Max(0f, float.SinPi(progress))),
            Instrument.Hit => Noise(pitch) * left * left * left,
            _ => Noise(pitch) * float.SinPi(progress),
        };
    }

    /// <summary>Five harmonics, each weaker than the last by a factor.</summary>
    static float Harmonics(float angle, float brightness)
    {
        var (sum, weight) = (0f, 1f);
        for (var harmonic = 1; harmonic <= 5; harmonic++, weight *= brightness)
            sum += weight * MathF.Sin(harmonic * angle);
        return sum;
    }

    // A state-variable band-pass filter, with a gain that keeps low noise as loud as high noise.
    float Noise(float pitch)
    {
        var cut = MathF.Min(1f, 2f * float.SinPi(pitch / Tape.Rate));
        _low += cut * _band;
        _band += cut * (2f * noise.NextSingle() - 1f - _low - 0.8f * _band);
        return _band / MathF.Sqrt(cut);
    }
}
