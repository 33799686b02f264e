namespace ROdoz.Game.UI;

/// <summary>Shows the frame rate: green from 30, yellow from 15, red below.</summary>
public sealed class ROdozUIFPS : ROdozUI
{
    Label label = null!;

    public override Layer layer => Layer.Common;

    public override void Show()
    {
        base.Show();
        Object.LocalPosition = new(0f, 0f, -ScreenDepth.FrameCounter);
    }

    public void Refresh() => label.Text = Text(FPSCheck.current);

    internal static string Text(int rate) => $"FPS : [{rate switch { >= 30 => "00FF00", >= 15 => "FFFF00", _ => "FF0000" }}]{rate}[-]";

    protected override void OnEnabled() => Every(1f, Refresh);

    protected override void OnDisabled() => CancelCalls();

    // The middle of the right edge is clear of the bars and buttons that the screens keep along the corners.
    [Template("UI/Common/Common_FPS")]
    static Node Layout(ROdozUIFPS ui) => Sheet("Common_FPS", ScreenDepth.FrameCounter,
        Kit.Number("Label", Theme.SmallSize).Width(120).Align(Pivot.Right).Dock(Pivot.Right, 8, 0).As(out ui.label))
        .Size(Display.Width, Display.Height);
}
