namespace ROdoz.Game.Tools;

/// <summary>The editor of camera animation files. It owns the file, shows the camera's state, and holds the two sub-editors.</summary>
public sealed partial class CameraAnimTools : ROdozUI
{
    const string DefaultFileName = "anim";
    const float WidestFov = 140f;

    public Camera? targetCamera;

    readonly CameraAnimSnapshot _snapshotForCameraStateUI = new(-5, "state");

    Label cameraSnapshotLabel = null!, cameraPositionLabel = null!, cameraRotationLabel = null!, cameraFOVLabel = null!;
    Label fileNameLabel = null!;
    Slider fovSlider = null!;
    CameraAnimSnapshotEditor snapshotEditor = null!;
    CameraAnimTimelineEditor timelineEditor = null!;

    public override Layer layer => Layer.Common;

    public CameraAnimFile? file
    {
        get;
        set
        {
            if (value is null || value == field)
                return;

            snapshotEditor.file = timelineEditor.file = field = value;
            fileNameLabel.Text = Path.ChangeExtension(value.fileName, ".txt");
        }
    }

    // The editor opens and saves only its one file; choosing another is not offered while the game runs.
    public static void OpenFile() => Log.Info("OpenFile() is not available in runtime player mode.");

    public static void SaveAsFile() => Log.Info("SaveAsFile() is not available in runtime player mode.");

    public void ChangeFOV() => targetCamera?.FieldOfView = MathF.Max(1f, fovSlider.Value * WidestFov);

    public void RevertToFirstCameraState() => snapshotEditor.SetToSnapshot(snapshotEditor.firstCameraStateSnapshot);

    /// <summary>Turns the camera to its parent, or to the origin when it has none.</summary>
    public void Focus()
    {
        if (targetCamera?.Object is { } eye)
            eye.Rotation = Rotations.Look((eye.Parent?.Position ?? Vector3.Zero) - eye.Position, eye.Up);
    }

    protected override void OnEnabled()
    {
        file ??= CameraAnimFileManager.Load(DefaultFileName, CameraAnimFile.Directory.Application) ?? CreateFile();
        Scenes.Find<ROdozDirectorCamera>()?.SetPlayEvent(true);
        if (targetCamera == null)
            targetCamera = Camera.Main;
        if (targetCamera == null)
            Log.Error("CameraAnimTools.Start() : Failed to initialize the target camera. The camera is null.");

        ShowFov();
        snapshotEditor.targetCamera = targetCamera;
    }

    protected override void OnLateUpdate()
    {
        if (targetCamera != null && !CameraAnimTimelineAnimator.IsPlaying(targetCamera))
            Fly(targetCamera.Object);

        ShowFov();
        _RefreshCameraState();
    }

    protected override void OnDisabled()
    {
        RevertToFirstCameraState();
        Scenes.Find<ROdozDirectorCamera>()?.SetPlayEvent(false);
    }

    static CameraAnimFile CreateFile()
    {
        var created = new CameraAnimFile(DefaultFileName, CameraAnimFile.Directory.Application);
        CameraAnimFileManager.Save(created);
        return created;
    }

    static string Triple(Vector3 v) => $"({v.X:0.0}, {v.Y:0.0}, {v.Z:0.0})";

    void ShowFov()
    {
        if (targetCamera != null)
            fovSlider.Set(targetCamera.FieldOfView / WidestFov, notify: false);
    }

    void _RefreshCameraState()
    {
        cameraSnapshotLabel.Text = $"Current Snapshot : {snapshotEditor.currentSnapshot.name}";
        if (targetCamera == null)
        {
            (cameraPositionLabel.Text, cameraRotationLabel.Text, cameraFOVLabel.Text) = ("Pos - (0, 0, 0)", "Rot - (0, 0, 0)", "Fov - 60");
            return;
        }

        var state = _snapshotForCameraStateUI;
        state.Capture(targetCamera);
        cameraPositionLabel.Text = $"Pos - {Triple(state.position)} (Local - {Triple(state.localPosition)})";
        cameraRotationLabel.Text = $"Rot - {Triple(state.angles)} (Local - {Triple(state.localAngles)})";
        cameraFOVLabel.Text = $"Fov - {state.FOV:0.0}";
    }
}
