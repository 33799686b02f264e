namespace ROdoz.Engine.Widgets;

/// <summary>How a label and its text come to fit each other.</summary>
public enum TextFit
{
    /// <summary>The size stays; the text wraps, and gets smaller until it fits.</summary>
    Shrink,

    /// <summary>The size stays; the text wraps, and the lines that do not fit are left out.</summary>
    Cut,

    /// <summary>The label takes the size of its text, which breaks only at line ends.</summary>
    Grow,

    /// <summary>The width stays; the text wraps, and the label takes its height.</summary>
    GrowHeight,
}
