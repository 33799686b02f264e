namespace ROdoz.Game.Scenario;

/// <summary>Scrolls a list, from 0 at its start to 1 at its end.</summary>
public sealed class ROdozScenarioCommandUIScroll : ROdozScenarioEvent
{
    public string target = "";
    public float scroll;

    public override void Parse(Dictionary<string, object?> d)
    {
        base.Parse(d);
        (target, scroll) = (d.Text("target") ?? "", d.Number("scroll"));
    }

    public override Dictionary<string, object?> ToDictionary() => new(base.ToDictionary()) { ["target"] = target, ["scroll"] = scroll };

    public override void Run()
    {
        if (target == "")
            return;

        ROdozScenarioCommandManager.SplitFuncNameAndParameters(target, out var name, out var path);
        if (UiRoot.First?.Object.Find(path == "" ? name : path)?.Get<ScrollView>() is not { } view)
            return;

        // Our scroll views move along one axis only and keep their bar in step with every move, so one setting does it.
        view.Amount = view.Horizontal ? scroll : 1f - view.ContentPivot.Fraction().Y + scroll;
    }
}
