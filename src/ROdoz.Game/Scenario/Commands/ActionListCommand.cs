namespace ROdoz.Game.Scenario;

/// <summary>A command with a list of actions in the call form. They run in order, up to the first empty one.</summary>
public abstract class ActionListCommand : ROdozScenarioEvent
{
    public string[] actions = [];

    public override void Parse(Dictionary<string, object?> d)
    {
        base.Parse(d);
        actions = d.Texts("actions");
    }

    public override Dictionary<string, object?> ToDictionary() => new(base.ToDictionary()) { ["actions"] = actions };

    public override void Run()
    {
        foreach (var action in actions.TakeWhile(action => action != ""))
        {
            ROdozScenarioCommandManager.SplitFuncNameAndParameters(action, out var name, out var parameters);
            if (!Perform(name, parameters))
                return;
        }
    }

    /// <summary>Tells whether the actions after it may run.</summary>
    protected abstract bool Perform(string name, string parameters);
}
