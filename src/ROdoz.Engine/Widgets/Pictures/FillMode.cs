namespace ROdoz.Engine.Widgets;

/// <summary>The way in which a sprite shows a fraction of itself.</summary>
public enum FillMode
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
