namespace ROdoz.Engine.Rendering;

/// <summary>On a camera's object: darkens the picture and draws chosen objects over it. Several can be on at once.</summary>
public class Emphasis : Component
{
    /// <summary>The objects that stay bright, with all below them.</summary>
    public List<SceneObject> Subjects { get; } = [];

    /// <summary>What is laid over the rest; its alpha is the strength.</summary>
    public Color Veil { get; set; } = Color.Black.WithAlpha(0.7f);

    /// <summary>The ground still hides what lies behind it, so that a subject can rise out of it.</summary>
    public bool KeepsDepth { get; set; }

    /// <summary>What counts as ground while <see cref="KeepsDepth"/> is on: this object with all below it.</summary>
    public SceneObject? Ground { get; set; }

    /// <summary>The layers that count as ground while <see cref="KeepsDepth"/> is on and no <see cref="Ground"/> is set.</summary>
    public int GroundLayers { get; set; }

    /// <summary>Of several that are on, the deepest one is drawn; among equals, the darkest.</summary>
    public int Depth { get; set; } = int.MinValue;

    /// <summary>How far the viewpoint of the subjects is moved from the camera's.</summary>
    public Vector3 Push { get; set; }

    /// <summary>Objects of these names under a subject stay behind the veil, with everything below them.</summary>
    public HashSet<string> SkippedBranches { get; } = [];

    internal static Emphasis? StrongestOn(Camera camera)
    {
        Emphasis? strongest = null;
        foreach (var component in camera.Object.Components)
        {
            if (component is Emphasis { IsRunning: true } emphasis && emphasis.Outranks(strongest))
                strongest = emphasis;
        }

        return strongest;
    }

    bool Outranks(Emphasis? other) =>
        other is null ? Veil.A > 0f : Depth != other.Depth ? Depth > other.Depth : Veil.A > other.Veil.A;

    internal bool Hides(SceneObject candidate) =>
        KeepsDepth && (Ground is { } ground ? candidate.IsUnder(ground) : Layers.Includes(GroundLayers, candidate.Layer));

    internal static bool Lifts(Camera camera, SceneObject candidate)
    {
        foreach (var component in camera.Object.Components)
        {
            if (component is Emphasis { IsRunning: true } emphasis && emphasis.Holds(candidate))
                return true;
        }

        return false;
    }

    bool Holds(SceneObject candidate)
    {
        foreach (var subject in Subjects)
        {
            if (candidate.IsUnder(subject) && !InSkippedBranch(candidate, subject))
                return true;
        }

        return false;
    }

    bool InSkippedBranch(SceneObject candidate, SceneObject subject)
    {
        if (SkippedBranches.Count == 0)
            return false;

        for (var part = candidate; part is not null; part = part.Parent)
        {
            if (SkippedBranches.Contains(part.Name))
                return true;
            if (ReferenceEquals(part, subject))
                return false;
        }

        return false;
    }
}
