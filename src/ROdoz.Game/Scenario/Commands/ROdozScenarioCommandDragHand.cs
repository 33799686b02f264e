/*
 * Resolves two focus tokens to points on the UI and has the screen drag a hand between them. Parse
 * and ToDictionary carry the tokens as text, and Run locates them anew each time, so the hand
 * follows where the targets are at that moment.
 */
namespace ROdoz.Game.Scenario;

/// <summary>Shows a hand that drags from one spot to another, again and again.</summary>
public sealed class ROdozScenarioCommandDragHand : ROdozScenarioEvent
{
    public string from = "", to = "";

    public Vector3 fromPos { get; private set; }

    public Vector3 toPos { get; private set; }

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
        screen.ShowDragHand(fromPos, toPos);
    }

    /// <summary>
    /// Brings world and UI targets into one space, since ShowDragHand gets plain points and no flag
    /// telling which kind they are.
    /// </summary>
    static Vector3 Locate(string token)
    {
        ROdozScenarioCommandManager.GetFocusArea(token.Trim(), out _, out var center, out _, out var isWorldPos);
        return isWorldPos ? ROdozScenarioCommandManager.WorldToUIPos(center) : center;
    }
}
