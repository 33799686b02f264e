/*
 * Turns the named parts of a song into one mixed, looping tape. Record takes the lead instruments
 * in turn, joins the tune to the bars built from the chords, and shifts each turn's notes by whole
 * verses. Tune and Bar place their notes in seconds from the start of a verse, counted in steps of
 * an eighth. An absent pattern is silent, while a missing tempo throws.
 */
namespace ROdoz.ContentBuilder;

/// <summary>
/// A looping piece in four-four time: a chord for each bar, a tune in eighths ("-" holds, "." rests), and patterns of eight
/// that pick the chord's notes for the harp and the bass. It is played twice, the tune on another instrument the second time.
/// </summary>
sealed class Song(ILookup<string, string> parts)
{
    const int StepsPerBar = 8;

    /// <summary>
    /// Seconds in an eighth, from quarter beats a minute: a tempo of 120 gives 0.25.
    /// </summary>
    readonly float _step = 30f / float.Parse(parts["tempo"].Single());

    string[] Chords => Words("chords");

    public Tape Record()
    {
        var verse = Chords.Length * StepsPerBar * _step;
        var leads = Words("leads");
        var tape = new Tape(verse * leads.Length, loops: true);
        foreach (var (turn, lead) in leads.Index())
        {
            foreach (var note in Tune(Enum.Parse<Instrument>(lead, ignoreCase: true)).Concat(Chords.SelectMany(Bar)))
                tape.Play(note with { Start = note.Start + turn * verse });
        }

        // Echo copies what is already on the tape, so it has to follow the last note.
        tape.Echo(1.5f * _step, 0.22f);
        return tape;
    }

    static int[] KeysOf(string chord)
    {
        // "Am" loses its "m" and gives A3, key 57, so the chord's keys are 57, 60, 64 and 69.
        var root = Note.Key(chord.TrimEnd('m') + "3");
        return [root, root + (chord.EndsWith('m') ? 3 : 4), root + 7, root + 12];
    }

    string[] Words(string part) => [.. parts[part].SelectMany(line => line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))];

    IEnumerable<Note> Tune(Instrument lead)
    {
        var steps = Words("tune");
        var ring = lead is Instrument.Bell or Instrument.Harp ? 0.6f : 0.03f;
        // A note lasts one step and one more for each hold right after it: "C4 - - E4" gives C4
        // three steps, plus the ring.
        return steps.Index().Where(step => step.Item is not ("-" or ".")).Select(step => new Note(
            lead, step.Index * _step, (1 + steps.Skip(step.Index + 1).TakeWhile(next => next == "-").Count()) * _step + ring,
                Note.Hertz(Note.Key(step.Item))));
    }

    IEnumerable<Note> Bar(string chord, int bar)
    {
        var (keys, start) = (KeysOf(chord), bar * StepsPerBar * _step);
        // The strings run one step into the next bar, so that neighbouring chords overlap.
        return keys[..3].Select(key => new Note(Instrument.Strings, start, (StepsPerBar + 1) * _step, Note.Hertz(key), 0.13f))
            .Concat(Pattern("harp", start,
            (time, pick) => new Note(Instrument.Harp, time, 3f * _step, Note.Hertz(keys[pick - '1'] + 12), 0.32f)))
            .Concat(Pattern("bass", start,
            (time, pick) => new Note(Instrument.Bass, time, 1.9f * _step, Note.Hertz(keys[pick - '1'] - 12), 0.65f)))
            .Concat(Pattern("drums", start, (time, drum) => drum switch
            {
                'K' => new Note(Instrument.Drum, time, 0.22f, 140f, 45f, 1.3f),
                'S' => new Note(Instrument.Hit, time, 0.16f, 1800f, 0.55f),
                _ => new Note(Instrument.Hit, time, 0.05f, 6000f, 0.2f),
            }));
    }

    /// <summary>
    /// Each line counts from step 0 again, so several lines of one part sound together.
    /// </summary>
    IEnumerable<Note> Pattern(string part, float start, Func<float, char, Note> note) =>
        parts[part].SelectMany(line => line.Index()).Where(step => step.Item != '.')
            .Select(step => note(start + step.Index * _step, step.Item));
}
