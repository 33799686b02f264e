namespace ROdoz.Game.Scenario;

/// <summary>A mark that skipping jumps to.</summary>
public sealed class ROdozScenarioSkipPoint : ROdozScenarioEvent
{
    /// <summary>0 for a mark without a tag.</summary>
    public int tag;

    public override void Parse(Dictionary<string, object?> d)
    {
        base.Parse(d);
        tag = int.TryParse(d.Text("tag"), out var number) ? number : 0;
    }

    public override Dictionary<string, object?> ToDictionary()
    {
        var d = base.ToDictionary();
        d.AddUnlessEmpty("tag", tag == 0 ? null : $"{tag}");
        return d;
    }

    public override void Run() => ROdozScenarioUI.current?.CallSkipPointHandler(tag);
}
