namespace ROdoz.Game.Scenario;

/// <summary>Shows a hand that drags from one spot to another, again and again.</summary>
public sealed class ROdozScenarioCommandDragHand : ROdozScenarioEvent
{
    public string from = "", to = "";

    public Vector2 fromPos { get; private set; }

    public Vector2 toPos { get; private set; }

    public override void Parse(Dictionary<string, object?> d)
    {
        base.Parse(d);
        (from, to) = (d.Text("from") ?? "", d.Text("to") ?? "");
    }

    public override Dictionary<string, object?> ToDictionary() => new(base.ToDictionary()) { ["from"] = from, ["to"] = to };

    public override void Run()
    {
        if (from == "" || to == "" || Screen is not { } screen)
            return;

        (fromPos, toPos) = (Locate(from), Locate(to));
        screen.ShowDragHand(fromPos.WithZ(), toPos.WithZ());
    }

    static Vector2 Locate(string token)
    {
        ROdozScenarioCommandManager.GetFocusArea(token.Trim(), out var area);
        return area.ScreenCenter;
    }
}
