namespace ROdoz.Game.Scenario;

/// <summary>A command that hands a word to one of the tutorial's step objects.</summary>
public abstract class TutorialStepCommand : ROdozScenarioEvent
{
    public string method = "";

    public override void Parse(Dictionary<string, object?> d)
    {
        base.Parse(d);
        method = d.Text("method") ?? "";
    }

    public override Dictionary<string, object?> ToDictionary() => new(base.ToDictionary()) { ["method"] = method };
}
