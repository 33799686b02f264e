namespace ROdoz.Game.Tools;

/// <summary>A screen for trying a cloud service by hand: controls at the left, and a log of what happened at the right.</summary>
public abstract class CloudTestScreen : Component
{
    public const int kMaxLogSize = 16382;

    protected const string MenuScene = "fbMain";

    const float Margin = 16f;

    /// <summary>The lowest that rows become so that all the controls fit the screen without scrolling.</summary>
    const float SmallestRowHeight = 22f;

    readonly LineLog _log = new(kMaxLogSize);
    readonly LogView _logView = new();
    Vector2 controlsScrollViewVector, scrollViewVector;
    float _controlsHeight, _controlsGaps;
    int _controlsRows;

    public string logText => _log.Text;

    /// <summary>The controls are drawn only while this holds.</summary>
    public bool UIEnabled { get; private set; } = true;

    public void DisableUI() => UIEnabled = false;

    public void EnableUI() => UIEnabled = true;

    public void DebugLog(string s)
    {
        Log.Info(s);
        _log.Append(s);
        scrollViewVector.Y = LogView.ToTheEnd;
    }

    /// <summary>On a screen narrower than it is high the controls take the top half and the log the bottom; else the left and the right.</summary>
    public static (Rect Controls, Rect Log) AreasOf(Vector2 screen) => screen.X < screen.Y
        ? (new Rect(0f, 0f, screen.X, screen.Y / 2f), new Rect(0f, screen.Y / 2f, screen.X, screen.Y / 2f))
        : (new Rect(0f, 0f, screen.X / 2f, screen.Y), new Rect(screen.X / 2f, 0f, screen.X / 2f, screen.Y));

    protected abstract void GUIDisplayControls(OverlayColumn column);

    protected virtual void GUIDisplayLog()
    {
        var area = AreasOf(Display.Size).Log;
        _logView.Draw(Rect.Around(area.Center, area.Size - new Vector2(Margin)), logText, ref scrollViewVector);
    }

    protected override void OnOverlay()
    {
        GUIDisplayLog();
        if (!UIEnabled)
            return;

        var controls = AreasOf(Display.Size).Controls;
        Overlay.Box(controls, Theme.Navy);
        // The rows are as low as the last pass's controls need to fit, so that no button stands cut at the bottom.
        var rowHeight = OverlayColumn.FittingRowHeight(controls.Height - Margin, _controlsGaps, _controlsRows, SmallestRowHeight);
        controlsScrollViewVector.Y = Overlay.Scroll(controls, controlsScrollViewVector.Y, _controlsHeight, () =>
        {
            var column = new OverlayColumn(Margin, controls.Width - 2f * Margin, labelWidth: Display.Width / 5f, rowHeight);
            column.Gap(Margin / 2f);
            GUIDisplayControls(column);
            (_controlsHeight, _controlsGaps, _controlsRows) = (column.Height + Margin, column.GapHeight, column.Rows);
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
