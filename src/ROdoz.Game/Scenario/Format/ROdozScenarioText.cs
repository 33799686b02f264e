/*
 * Carries a passage of text in seven languages with its typing times and alignment. Parse turns
 * each written backslash and n into a line break, and ToDictionary turns the breaks back. Run
 * hands the event to the scenario screen if one is showing, and GetText picks the passage by the
 * game's present language.
 */
namespace ROdoz.Game.Scenario;

/// <summary>Lines that are typed out over a dark panel.</summary>
public sealed class ROdozScenarioText : ROdozScenarioEvent
{
    public string? textKr, textEn, textCn, textJp, textTw, textId, textEs_Es;

    /// <summary>Seconds to type out one line.</summary>
    public float lineAnimTime;

    /// <summary>Seconds that a finished line stands before the next.</summary>
    public float lineWaitTime;

    public TextAlignment textAlignment;

    public ROdozScenarioText(float lineAnimTime = 1.5f, float lineWaitTime = 0.5f) =>
        (this.lineAnimTime, this.lineWaitTime) = (lineAnimTime, lineWaitTime);

    /// <summary>
    /// Center comes first and is therefore the default; numbers are read as well, so "2" gives
    /// Right.
    /// </summary>
    public enum TextAlignment
    {
        Center,
        Left,
        Right,
    }

    /// <summary>The lines in the language that the game speaks now; the argument is not used.</summary>
    public string GetText(string? language = null) =>
        Translations.Choose(Translations.CurrentCode, textKr, textJp, textCn, textEn, textTw, textId, textEs_Es);

    public override void Parse(Dictionary<string, object?> d)
    {
        base.Parse(d);
        // "textKr" is read second and so wins over the bare "text".
        textKr = Lines("text") ?? textKr;
        textKr = Lines("textKr") ?? textKr;
        (textEn, textCn, textJp, textTw) = (Lines("textEn") ?? textEn, Lines("textCn") ?? textCn, Lines("textJp") ?? textJp, Lines("textTw") ?? textTw);
        (textId, textEs_Es) = (Lines("textId") ?? textId, Lines("textEs_Es") ?? textEs_Es);
        (lineAnimTime, lineWaitTime) = (d.Number("lineAnimTime", lineAnimTime), d.Number("lineWaitTime", lineWaitTime));
        textAlignment = d.Choice("textAlignment", textAlignment);

        // Null for an absent key, which lets the ?? at each call keep the earlier text.
        string? Lines(string key) => d.Text(key)?.Replace("\\n", "\n");
    }

    public override Dictionary<string, object?> ToDictionary()
    {
        var d = base.ToDictionary();
        // A missing text is written as "" rather than left out; GetText returns "" in both cases.
        foreach (var (text, suffix) in new[] { (textKr, "Kr"), (textEn, "En"), (textCn, "Cn"), (textJp, "Jp"), (textTw, "Tw"), (textId, "Id"), (textEs_Es, "Es_Es") })
            d["text" + suffix] = text?.Replace("\n", "\\n") ?? "";
        (d["lineAnimTime"], d["lineWaitTime"], d["textAlignment"]) = (lineAnimTime, lineWaitTime, textAlignment.ToString());
        return d;
    }

    public override void Run() => Screen?.ShowText(this);
}
