namespace ROdoz.Game.UI;

partial class Kit
{
    /// <summary>Darkens the bottom of a full-screen picture, so that text reads on it.</summary>
    public static Node Shade(string name, float height) => Art(name, Display.Width, height, Texture.White)
        .Set<Picture>(shade => shade.Gradient = (Theme.Ink.WithAlpha(0f), Theme.Ink))
        .Dock(Pivot.Bottom);

    /// <summary>Gives a label a text that can be redrawn while it shows, when the language changes.</summary>
    public static Node Localized(this Node label, string key) => label.With(new ROdozLocalizationLabel(key));
}
