namespace ROdoz.Game.Town;

/// <summary>Finds the named controls of a town panel, which the layout may nest below its rows and columns.</summary>
static class PanelParts
{
    /// <summary>Binds a tap on each control that the panel holds under one of the names; a missing one is skipped.</summary>
    public static void Bind(SceneObject panel, Action handler, params string[] names)
    {
        foreach (var name in names)
            Find(panel, name)?.OnClick(handler);
    }

    public static SceneObject? Find(SceneObject panel, string name) =>
        panel.Find(name) ?? panel.Descendants().FirstOrDefault(part => part.Name == name);
}
