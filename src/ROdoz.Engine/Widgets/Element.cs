namespace ROdoz.Engine.Widgets;

/// <summary>What widgets and panels share: a rectangle, and an alpha and a shade that pass to everything below them.</summary>
public abstract class Element : Component
{
    /// <summary>Below this final alpha nothing is drawn or picked.</summary>
    public const float UnseenAlpha = 0.001f;

    public abstract float Alpha { get; set; }

    /// <summary>Multiplies the colours of this element and all below it, as a pressed or disabled button does.</summary>
    public Color Shade { get; set; } = Color.White;

    /// <summary>The rectangle in the object's own space.</summary>
    public abstract Rect LocalRect { get; }

    /// <summary>The product of the alphas from the root down.</summary>
    public float FinalAlpha => AlphaAt(Object);

    public bool IsVisible => IsRunning && FinalAlpha >= UnseenAlpha;

    internal static float AlphaAt(SceneObject? holder)
    {
        var alpha = 1f;
        for (; holder is not null; holder = holder.Parent)
        {
            foreach (var component in holder.Components)
                alpha *= component is Element { Enabled: true } element ? element.Alpha : 1f;
        }

        return alpha;
    }

    protected override void OnEnabled() => DrawOrder.Invalidate();

    protected override void OnDisabled() => DrawOrder.Invalidate();

    protected override void OnParentChanged() => DrawOrder.Invalidate();
}
