namespace ROdoz.Game.Tools;

/// <summary>The pieces that the development scenes are put together from.</summary>
static class ToolScene
{
    public static Camera AddCamera(SceneObject root, Vector3 position = default, float pitch = 0f) =>
        new SceneObject("Main Camera", root) { Tag = Camera.MainTag, LocalPosition = position, LocalAngles = Vector3.UnitX * pitch }
            .Add(new Camera { Background = Theme.Night, CullingMask = ~Layers.Mask(UiRoot.Layer), Far = 400f });

    public static void AddSun(SceneObject root) => new SceneObject("Sun", root) { LocalAngles = new Vector3(50f, -30f, 0f) }.Add<Light>();

    public static MeshRenderer AddShape(SceneObject? parent, string name, Mesh mesh, Color color, Shading shading = Shading.Toon) =>
        new SceneObject(name, parent).Add(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material(shading) { Color = color } });

    /// <summary>Puts a component on an object of its own, named after it.</summary>
    public static T Place<T>(SceneObject? root, T component) where T : Component => new SceneObject(typeof(T).Name, root).Add(component);

    /// <summary>Tells along the bottom of the picture how the scene is worked.</summary>
    public static void AddHelp(SceneObject? root, string text) => Place(root, new HelpBar(text));

    sealed class HelpBar(string text) : Component
    {
        const float Margin = 8f;

        float? _textHeight;

        protected override void OnOverlay()
        {
            var width = Display.Width - 2f * Margin;
            var height = _textHeight ??= Overlay.HeightOf(text, width);
            Overlay.Box(new Rect(0f, Display.Height - height - 2f * Margin, Display.Width, height + 2f * Margin));
            Overlay.Label(new Rect(Margin, Display.Height - height - Margin, width, height + 1f), text, Theme.Cream);
        }
    }
}
