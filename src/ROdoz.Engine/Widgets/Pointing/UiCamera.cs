namespace ROdoz.Engine.Widgets;

/// <summary>Lets the pointer act on the widgets that its camera draws. Disabling it shuts that input off.</summary>
public sealed class UiCamera : Component
{
    /// <summary>The running ones, the frontmost first.</summary>
    internal static List<UiCamera> Running { get; } = [];

    /// <summary>The camera of the screens.</summary>
    public static Camera? Main => UiRoot.First?.Camera ?? Running.FirstOrDefault()?.Camera;

    public Camera Camera => Object.Require<Camera>();

    protected override void OnEnabled()
    {
        Running.Add(this);
        Running.Sort(static (a, b) => b.Camera.Depth.CompareTo(a.Camera.Depth));
    }

    protected override void OnDisabled() => Running.Remove(this);
}
