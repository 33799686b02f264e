/*
 * Builds the node tree of the camera animation editor: a read-out, a row of commands, the camera
 * controls and the two sub-editors. While it builds, out parameters store the labels, sliders and
 * sub-editors in the CameraAnimTools passed in, and the buttons, pads and sliders are bound to its
 * methods. The rest of the class works through those fields, so the layout has to run before they
 * are used.
 */
namespace ROdoz.Game.Tools;

partial class CameraAnimTools
{
    public const string TemplatePath = "UI/Tools/CameraAnimTools";

    /// <summary>
    /// Rows of the read-out divide this width: title and file name take 250 each, the field of view
    /// 110 and the key hints the remaining 390. Both panels add 32, which makes them 532 wide.
    /// </summary>
    const float ReadoutWidth = 500f;
    const float SliderWidth = 160f;

    /// <summary>
    /// C# evaluates arguments from left to right, so ui.snapshotEditor is filled before the
    /// timeline's layout receives it. With the two swapped, the timeline would be given null.
    /// </summary>
    [Template(TemplatePath)]
    static Node Layout(CameraAnimTools ui) => Sheet("CameraAnimTools", 0,
        Readout(ui).At(-366, 272),
        Commands(ui).At(150, 326),
        Controls(ui).At(-366, -78),
        CameraAnimSnapshotEditor.Layout(out ui.snapshotEditor).At(516, 104),
        CameraAnimTimelineEditor.Layout(ui.snapshotEditor, out ui.timelineEditor).At(0, -252));

    static Node Readout(CameraAnimTools ui)
    {
        // The read-out starts as the state it compares with reads, so a camera that stands there already shows it.
        static Node Line(string name, out Label label, string text = "") =>
            Kit.Caption(name).Tint(Theme.Cream).Size(ReadoutWidth, 22).Align(Pivot.Left).As(out label).Set<Label>(shown => shown.Text = text);

        return Kit.Panel("Readout", ReadoutWidth + 32f, 160).Holding(Column(2,
            Row(
                Kit.Body("Label_Title", "tool_camera_title").Bold().Tint(Theme.Gold).Width(ReadoutWidth / 2f).Align(Pivot.Left),
                Kit.Body("Label_File").Width(ReadoutWidth / 2f).Align(Pivot.Right).As(out ui.fileNameLabel)),
            Line("Label_Snapshot", out ui.cameraSnapshotLabel),
            Line("Label_Position", out ui.cameraPositionLabel, "Pos - (0.0, 0.0, 0.0) (Local - (0.0, 0.0, 0.0))"),
            Line("Label_Rotation", out ui.cameraRotationLabel, "Rot - (0.0, 0.0, 0.0) (Local - (0.0, 0.0, 0.0))"),
            Row(
                Line("Label_Fov", out ui.cameraFOVLabel, "Fov - 60.0").Width(110),
                Kit.Label("Label_Keys", "tool_camera_keys", 13, Theme.Muted).Width(ReadoutWidth - 110f).Align(Pivot.Right))));
    }

    static Node Commands(CameraAnimTools ui) => Row(6,
        Kit.Secondary("tool_camera_revert", ui.RevertToFirstCameraState, 114, 44),
        Kit.Secondary("tool_camera_focus", ui.Focus, 114, 44),
        Kit.Secondary("tool_camera_open", ui.OpenFile, 114, 44),
        Kit.Secondary("tool_camera_save_as", ui.SaveAsFile, 114, 44));

    static Node Controls(CameraAnimTools ui) => Kit.Panel("Controls", ReadoutWidth + 32f, 132).Blocking().Holding(Row(14,
        Stack(
            Arrow("Left", 0f, ui.PressedMoveLeftButton, ui.ReleasedMoveLeftButton).At(-36, 0),
            Arrow("Right", 180f, ui.PressedMoveRightButton, ui.ReleasedMoveRightButton).At(36, 0),
            Arrow("Top", -90f, ui.PressedMoveTopButton, ui.ReleasedMoveTopButton).At(0, 36),
            Arrow("Bottom", 90f, ui.PressedMoveBottomButton, ui.ReleasedMoveBottomButton).At(0, -36)).Size(112),
        Pad("Area_Turn", "tool_camera_turn", "kit_slot")
            .OnPress((_, isDown) => (isDown ? (Action)ui.PressedRotateCameraXYArea : ui.ReleasedRotateCameraXYArea)()),
        Pad("Area_Roll", "tool_camera_roll", "kit_button_round").OnPress((area, isDown) =>
        {
            // The roll handler needs the pressed area itself, where the other controls ignore that
            // argument.
            if (isDown)
                ui.PressedRotateCameraZArea(area);
            else
                ui.ReleasedRotateCameraZArea();
        }),
        Column(8,
            Kit.Caption("Label_Advance", "tool_camera_advance"),
            Kit.Slider("Slider_Advance", SliderWidth)
                .OnPress((_, isDown) => (isDown ? (Action)ui.PressedMoveFrontOrBackSlider : ui.ReleasedMoveFrontOrBackSlider)())
                .As(out ui.frontBackMoveSlider),
            Kit.Caption("Label_Zoom", "tool_camera_fov"),
            Kit.Slider("Slider_Fov", SliderWidth, _ => ui.ChangeFOV()).As(out ui.fovSlider))));

    /// <summary>
    /// One left-pointing sprite serves all four directions: 0 leaves it pointing left, 180 right,
    /// -90 up and 90 down. OnPress reports both edges of a press, so one callback picks between the
    /// two actions.
    /// </summary>
    static Node Arrow(string name, float degrees, Action pressed, Action released) =>
        Kit.Round($"Button_{name}", "kit_back", null, 42).Turned(degrees).OnPress((_, isDown) => (isDown ? pressed : released)());

    static Node Pad(string name, string key, string sprite) =>
        Image(name, sprite, 92, 92).Holding(Kit.Number("Label", Theme.SmallSize, key));
}
