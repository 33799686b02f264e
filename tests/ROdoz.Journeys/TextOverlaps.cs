using ROdoz.Engine.Widgets;
using ROdoz.Game.Battle;

namespace ROdoz.Journeys;

/// <summary>
/// Where the battle's floating texts run together in the frame: two texts of different units, or a text and a unit's bar or
/// another widget of the battle screen, that overlap or stand closer than <see cref="Apart"/>. Each is named on the error output,
/// so that a count above 0 says which.
/// </summary>
static class TextOverlaps
{
    /// <summary>
    /// Closer than this, texts of two units read as one block, and a text by a bar as that bar's label: half as much again as the
    /// widest space between the lines of one unit's stack.
    /// </summary>
    const float Apart = 11f;

    public static int Now()
    {
        var screen = ROdozController.sharedInstance!.battleUIManager;
        var (texts, others) = (new List<Drawn>(), new List<Drawn>());
        Collect(screen.HUDRoot.Object, texts, null);
        foreach (var bar in screen.unitHUD.Object.GetAllInChildren<ROdozUnitHPBarHUD>())
            Collect(bar.Object, others, null);
        Collect(screen.Object, others, [screen.HUDRoot.Object, screen.unitHUD.Object]);

        var overlaps = 0;
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var sameStack = texts[i].Widget.Object.Parent == texts[j].Widget.Object.Parent;
                if (texts[i].Box.Overlaps(texts[j].Box) || (!sameStack && Near(texts[i].Box, texts[j].Box)))
                    overlaps += Tell(texts[i], texts[j]);
            }

            if (others.Find(other => Near(texts[i].Box, other.Box)) is { Widget: not null } covered)
                overlaps += Tell(texts[i], covered);
        }

        return overlaps;
    }

    /// <summary>Throws, naming the picture, when texts run together in the frame.</summary>
    public static void AssertNone(string picture)
    {
        if (Now() is > 0 and var count)
            throw new PlayException($"{count} floating texts run together in the picture {picture}.");
    }

    static bool Near(Rect one, Rect other) => one.X - other.XMax < Apart && other.X - one.XMax < Apart
        && one.Y - other.YMax < Apart && other.Y - one.YMax < Apart;

    static int Tell(Drawn text, Drawn other)
    {
        static string Name(Drawn drawn) =>
            $"{drawn.Widget.Object.Parent?.Name}/{drawn.Widget.Object.Name} "
            + $"\"{(drawn.Widget as Label)?.PlainText.ReplaceLineEndings(" ")}\" at {drawn.Box.Min} to {drawn.Box.Max}";
        Console.Error.WriteLine($"Texts run together at {Time.Now:0.00} s: {Name(text)} and {Name(other)}");
        return 1;
    }

    static void Collect(SceneObject holder, List<Drawn> boxes, SceneObject[]? skipped)
    {
        if (!holder.Active || skipped?.Contains(holder) == true)
            return;

        if (holder.Get<Widget>() is { IsVisible: true, DrawnRect: { Width: > 0f } drawn } widget)
            boxes.Add(new Drawn(widget, drawn.Transformed(widget.Object.WorldMatrix)));
        foreach (var child in holder.Children)
            Collect(child, boxes, skipped);
    }

    readonly record struct Drawn(Widget Widget, Rect Box);
}
