namespace ROdoz.Game.Scenario;

/// <summary>Lines that are typed out over a dark panel.</summary>
public sealed class ROdozScenarioText : ROdozScenarioEvent
{
    readonly Translations _text = new("text");

    public float lineAnimTime = 1.5f;
    public float lineWaitTime = 0.5f;
    public TextAlignment textAlignment;

    public enum TextAlignment
    {
        Center,
        Left,
        Right,
    }

    public string GetText() => _text.Current;

    public override void Parse(Dictionary<string, object?> d)
    {
        base.Parse(d);
        _text.Read(d, text => text.Replace("\\n", "\n"));
        (lineAnimTime, lineWaitTime) = (d.Number("lineAnimTime", lineAnimTime), d.Number("lineWaitTime", lineWaitTime));
        textAlignment = d.Choice<TextAlignment>("textAlignment");
    }

    public override Dictionary<string, object?> ToDictionary()
    {
        var d = base.ToDictionary();
        _text.Write(d, text => text?.Replace("\n", "\\n") ?? "");
        (d["lineAnimTime"], d["lineWaitTime"], d["textAlignment"]) = (lineAnimTime, lineWaitTime, textAlignment.ToString());
        return d;
    }

    public override void Run() => Screen?.ShowText(this);
}
