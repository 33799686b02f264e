namespace ROdoz.Engine.Rendering;

/// <summary>Draws a line around every solid mesh on and below its object.</summary>
public sealed class Outline : Component
{
    static int _running;

    public Color Color { get; set; } = Color.White;

    /// <summary>In screen points.</summary>
    public float Width { get; set; } = 2.5f;

    /// <summary>Objects of these names are left without a line, with everything below them.</summary>
    public HashSet<string> SkippedBranches { get; } = [];

    /// <summary>The nearest running outline on or above an object.</summary>
    internal static Outline? Around(SceneObject part)
    {
        for (var holder = part; _running > 0 && holder is not null; holder = holder.Parent)
        {
            foreach (var component in holder.Components)
            {
                if (component is Outline { IsRunning: true } outline)
                    return outline.Reaches(part) ? outline : null;
            }
        }

        return null;
    }

    bool Reaches(SceneObject part)
    {
        if (SkippedBranches.Count == 0)
            return true;

        for (var below = part; below != Object && below is not null; below = below.Parent)
        {
            if (SkippedBranches.Contains(below.Name))
                return false;
        }

        return true;
    }

    protected override void OnEnabled() => _running++;

    protected override void OnDisabled() => _running--;
}
