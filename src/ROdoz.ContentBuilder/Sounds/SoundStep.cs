/*
 * Plans one job for each sound file, and the extension decides how Build reads its "name: recipe"
 * lines. An effects file gives a WAV for each line, a voices file one for each pairing of speaker
 * and line, and a music file a single WAV named after the file. Effects and voices become lists of
 * notes that Mix plays onto a tape, while music goes through Song. Parsing runs inside At, which
 * turns the usual reading errors into a ContentException that names the place.
 */
namespace ROdoz.ContentBuilder;

/// <summary>Synthesises the ".sounds", ".voices" and ".music" files into WAV files of the folder that they stand in.</summary>
sealed class SoundStep : IBuildStep
{
    /// <summary>
    /// ToWav scales each file to its peak, so these three set how loud the kinds are against each
    /// other.
    /// </summary>
    const float EffectPeak = 0.55f;
    const float VoicePeak = 0.3f;
    const float MusicPeak = 0.7f;

    public static bool Reads(SourceFile file) => Path.GetExtension(file.Path) is ".sounds" or ".voices" or ".music";

    public IEnumerable<Job> Plan(SourceTree sources) =>
        sources.Placed.Where(Reads).Select(file => new Job(file.Path, [file], () => Build(file)));

    static List<Output> Build(SourceFile file)
    {
        var folder = file.Path[..file.Path.LastIndexOf('/')];
        var lines = file.ReadLines().Select(line => Split(line.Text, line.Where)).ToList();
        var named = lines.ConvertAll(line => (line.Name, line.Recipe));
        // An effect stands on one line and is blamed there; music and voices combine several
        // lines, so the whole file is blamed. Voices is lazy, and without ToList its errors would
        // arise after At had returned.
        List<(string Name, byte[] Wav)> sounds = Path.GetExtension(file.Path) switch
        {
            ".music" => [(file.Stem, At(file.Path, () => Music(named)))],
            ".voices" => At(file.Path, () => Voices(named).ToList()),
            _ => lines.ConvertAll(line => (line.Name, At(line.Where, () => Effect(line.Recipe)))),
        };
        return sounds.ConvertAll(sound => new Output($"{folder}/{sound.Name}.wav", sound.Wav));
    }

    /// <summary>
    /// Only the first colon divides the line, so a recipe may hold more of them.
    /// </summary>
    static (string Name, string Recipe, string Where) Split(string line, string where) =>
        line.Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var recipe]
            ? (name, recipe, where)
            : throw new ContentException(where, "a line is written \"name: recipe\".");

    /// <summary>Blames a place in the sources for whatever cannot be read there.</summary>
    static T At<T>(string where, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is FormatException or ArgumentException or IndexOutOfRangeException
            or InvalidOperationException)
        {
            throw new ContentException(where, error.Message);
        }
    }

    static byte[] Music(List<(string Name, string Recipe)> lines) =>
        new Song(lines.ToLookup(line => line.Name, line => line.Recipe)).Record().ToWav(MusicPeak);

    static byte[] Effect(string recipe) => Mix([.. recipe.Split('|').SelectMany(Layer)], EffectPeak);

    /// <summary>
    /// The tape ends with the note that ends last. Volumes count only against each other, since the
    /// mix is scaled to the peak: "x2" on a lone note changes nothing.
    /// </summary>
    static byte[] Mix(List<Note> notes, float peak)
    {
        var tape = new Tape(notes.Max(note => note.Start + note.Length));
        notes.ForEach(tape.Play);
        return tape.ToWav(peak);
    }

    /// <summary>"instrument pitches seconds", then any of "@start", "xvolume" and "+step" between the pitches.</summary>
    static IEnumerable<Note> Layer(string layer)
    {
        var words = layer.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words[1].Split(',').Select((pitch, index) => new Note(
            Enum.Parse<Instrument>(words[0], ignoreCase: true),
            Option('@', 0f) + index * Option('+', 0.08f),
            float.Parse(words[2]),
            Pitch(pitch.Split('>')[0]),
            Pitch(pitch.Split('>')[^1]),
            Option('x', 1f)));

        float Option(char mark, float usual) =>
            words.Skip(3).FirstOrDefault(word => word[0] == mark) is { } word ? float.Parse(word[1..]) : usual;
    }

    /// <summary>
    /// A leading digit means hertz, anything else a note name: "440" and "A4" give the same pitch.
    /// </summary>
    static float Pitch(string text) => char.IsDigit(text[0]) ? float.Parse(text) : Note.Hertz(Note.Key(text));

    /// <summary>A speaker is a name and a pitch; a line is a name and its syllables in semitones. Every speaker says every line.</summary>
    static IEnumerable<(string, byte[])> Voices(List<(string Name, string Recipe)> entries) =>
        from speaker in entries.Where(entry => entry.Name.StartsWith("Voice_", StringComparison.Ordinal))
        from line in entries.Where(entry => !entry.Name.StartsWith("Voice_", StringComparison.Ordinal))
        select ($"{speaker.Name}_{line.Name}",
            Mix([.. line.Recipe.Split(' ').Select((syllable, index) => Syllable(Pitch(speaker.Recipe), syllable, index))], VoicePeak));

    static Note Syllable(float pitch, string semitones, int index)
    {
        // At a pitch of 200, "0>12" glides from 200 to 400 hertz. A glide lasts 0.22 seconds but
        // the next syllable starts after 0.11, so the two overlap.
        var ends = Array.ConvertAll(semitones.Split('>'), step => pitch * MathF.Pow(2f, float.Parse(step) / 12f));
        return new Note(Instrument.Voice, index * 0.11f, ends.Length > 1 ? 0.22f : 0.1f, ends[0], ends[^1], 1f);
    }
}
