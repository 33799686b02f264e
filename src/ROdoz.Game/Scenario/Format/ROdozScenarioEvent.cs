namespace ROdoz.Game.Scenario;

/// <summary>One step of a scenario. By itself it does nothing, which makes it a pause or a wait.</summary>
public class ROdozScenarioEvent
{
    public string type = "";

    /// <summary>The event is passed over unless this holds; an empty one always does.</summary>
    public string condition = "";

    /// <summary>How the player moves on: "skip", "next", "none", "touch", "waitsec(n)" or a happening in the game.</summary>
    public string next = "skip";

    protected static ROdozScenarioUI? Screen => ROdozScenarioUI.current is var screen && screen != null && screen.isShowing ? screen : null;

    protected static ROdozController? Battle => ROdozScenarioCommandManager.Battle;

    public virtual void Parse(Dictionary<string, object?> d) =>
        (type, condition, next) = (d.Text("type") ?? type, d.Text("condition") ?? condition, d.Text("next") ?? next);

    public virtual Dictionary<string, object?> ToDictionary() =>
        new() { ["type"] = type ?? "", ["condition"] = condition, ["next"] = next ?? "skip" };

    public virtual void Run() { }
}
