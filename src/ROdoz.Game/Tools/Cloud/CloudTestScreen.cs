namespace ROdoz.Game.Tools;

/// <summary>A screen for trying a cloud service by hand: controls at the left, and a log of what happened at the right.</summary>
public abstract class CloudTestScreen : Component
{
    public const int kMaxLogSize = 16382;

    protected const string MenuScene = "fbMain";

    const float Margin = 16f;

    static readonly Rect ControlsArea = new(0f, 0f, Display.Width / 2f, Display.Height);
    static readonly Rect LogArea = new(Display.Width / 2f, 0f, Display.Width / 2f, Display.Height);

    readonly LineLog _log = new(kMaxLogSize);
    readonly LogView _logView = new();
    float _controlsScroll;
    float _controlsHeight;

    public string logText => _log.Text;

    /// <summary>The controls are drawn only while this holds.</summary>
    public bool UIEnabled { get; private set; } = true;

    public void DisableUI() => UIEnabled = false;

    public void EnableUI() => UIEnabled = true;

    public void DebugLog(string s)
    {
        Log.Info(s);
        _log.Append(s);
    }

    protected abstract void GUIDisplayControls(OverlayColumn column);

    protected virtual void GUIDisplayLog() => _logView.Draw(Rect.Around(LogArea.Center, LogArea.Size - new Vector2(Margin)), logText);

    protected override void OnOverlay()
    {
        GUIDisplayLog();
        if (!UIEnabled)
            return;

        Overlay.Box(ControlsArea, Theme.Navy);
        _controlsScroll = Overlay.Scroll(ControlsArea, _controlsScroll, _controlsHeight, () =>
        {
            var column = new OverlayColumn(Margin, ControlsArea.Width - 2f * Margin, labelWidth: Display.Width / 5f);
            column.Gap(Margin / 2f);
            GUIDisplayControls(column);
            _controlsHeight = column.Height + Margin;
        });
    }

    /// <summary>The scene's UI root is for the page on which a provider's account is chosen.</summary>
    protected static void Build(SceneObject root, CloudTestScreen screen)
    {
        ToolScene.AddCamera(root);
        UiRoot.Create(root);
        new SceneObject("UIHandler", root).Add(screen);
    }
}
