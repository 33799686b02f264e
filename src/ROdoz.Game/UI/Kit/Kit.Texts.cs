namespace ROdoz.Game.UI;

/// <summary>
/// The pieces that layouts are made of, in the game's look. A key is one of the general texts and follows the language;
/// a label without one is filled by its screen, and should be given a width.
/// </summary>
public static partial class Kit
{
    public static Node Title(string name, string key = "") => Label(name, key, Theme.TitleSize, Color.White).Bold().Outlined(Theme.Ink, 3f)
        .Set<Label>(label => label.Gradient = (Color.Hex(0xFFF6D8), Theme.Amber));

    public static Node Heading(string name, string key = "") => Label(name, key, Theme.HeadingSize, Theme.Cream).Bold();

    public static Node Body(string name, string key = "") => Label(name, key, Theme.BodySize, Theme.Cream);

    /// <summary>Small and muted: the name of a value, a hint.</summary>
    public static Node Caption(string name, string key = "") => Label(name, key, Theme.SmallSize, Theme.Muted);

    /// <summary>Bold and outlined, so that it reads on any picture: counts, levels, names over the scene.</summary>
    public static Node Number(string name, int size = Theme.BodySize, string key = "") =>
        Label(name, key, size, Theme.Cream).Bold().Outlined(Theme.Ink);

    /// <summary>Wrapping text that starts at its top left.</summary>
    public static Node Paragraph(string name, float width, string key = "") => Body(name, key).Wrap(width).Align(Pivot.TopLeft);

    /// <summary>A gold heading over a line, which opens a group within a panel.</summary>
    public static Node Section(string key, float width) =>
        Column(4, Body("Label_Section", key).Bold().Tint(Theme.Gold).Width(width).Align(Pivot.Left), Divider(width));

    /// <summary>A name at the left and its value at the right.</summary>
    public static Node Stat(string key, float width, out Label value) => Row(
        Caption("Label_Name", key).Width(width * 0.55f).Align(Pivot.Left),
        Body("Label_Value").Bold().Width(width * 0.45f).Align(Pivot.Right).As(out value));

    /// <summary>An icon and an amount beside it.</summary>
    public static Node Amount(string name, string icon, float width = 128f) => Row(6,
        Icon("Sprite_Icon", icon, 32), Number("Label_Amount").Width(width - 38f).Align(Pivot.Left)).Named(name);

    public static Node Label(string name, string key, int size, Color color) =>
        (key is "" ? Text(name, "", size) : Text(name, () => LocalizationManager.GT_Etc(key), size)).Tint(color);
}
