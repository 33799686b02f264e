/*
 * Edits one camera animation file while showing and steering a camera. Enabling loads or creates
 * the default file, finds the camera and hands both to the snapshot and timeline editors;
 * disabling puts the camera back to its first state. Every late update either lets the slider
 * follow a playing animation or lets the user fly the camera, and then refreshes the read-out. A
 * file chosen in a popup goes through the file property, which keeps both sub-editors and the name
 * label in step.
 */
namespace ROdoz.Game.Tools;

/// <summary>The editor of camera animation files. It owns the file, shows the camera's state, and holds the two sub-editors.</summary>
public sealed partial class CameraAnimTools : ROdozUI
{
    const string DefaultFileName = "anim";
    /// <summary>
    /// Slider values are fractions of 140 degrees, so 0.5 stands for 70 degrees.
    /// </summary>
    const float FovPerSlider = 140f;
    /// <summary>
    /// About 1/140, which turns degrees into a slider value. FovOf also uses it as the lowest
    /// slider value, which gives about 1 degree.
    /// </summary>
    const float SliderPerFov = 0.00714285f;
    /// <summary>
    /// Compared in two units: degrees for the label, and slider values while an animation plays,
    /// where 0.01 is 1.4 degrees.
    /// </summary>
    const float FovShownSteadyWithin = 0.01f;
    /// <summary>
    /// Compared with a squared distance, so it corresponds to a move of about 0.003 units.
    /// </summary>
    const float PositionShownSteadyWithin = 1e-5f;
    /// <summary>
    /// Squared as well: a change of about 0.001 in the angles reaches it.
    /// </summary>
    const float AnglesShownSteadyWithin = 1e-6f;

    public Camera? targetCamera;

    /// <summary>
    /// The camera's state as of the last refresh, which the next refresh compares with to decide
    /// which labels to rewrite.
    /// </summary>
    readonly CameraAnimSnapshot _snapshotForCameraStateUI = new(-5, "state");

    Label cameraSnapshotLabel = null!, cameraPositionLabel = null!, cameraRotationLabel = null!, cameraFOVLabel = null!;
    Label fileNameLabel = null!;
    Slider fovSlider = null!;
    CameraAnimSnapshotEditor snapshotEditor = null!;
    CameraAnimTimelineEditor timelineEditor = null!;
    CameraAnimFile? _file;
    /// <summary>
    /// The object of targetCamera, taken in OnEnabled; it stays null when no camera is found.
    /// </summary>
    SceneObject? _targetCameraTf;
    CameraAnimSnapshot? _prevSnapshot;

    public override Layer layer => Layer.Common;

    public CameraAnimFile? file
    {
        get => _file;
        set
        {
            // Null is ignored, so an open file can be replaced but not cleared, and setting the
            // same file again leaves the sub-editors untouched.
            if (value is null || value == _file)
                return;

            _file = value;
            snapshotEditor.file = value;
            timelineEditor.file = value;
            fileNameLabel.Text = FileNameShown(value.fileName);
        }
    }

    /// <summary>
    /// The name that the file lies under. Names are kept without their extension, so a dot that a copy's name holds stays, where
    /// changing the extension would cut it off and name another file.
    /// </summary>
    public static string FileNameShown(string fileName) => $"{fileName}.txt";

    // This editor runs inside the player, so these two buttons do the open and save-as of a desktop editor with popups of their own.
    public void OpenFile() => CameraAnimOpenPopup.Show(Object, opened => file = opened);

    public void SaveAsFile()
    {
        // The file is captured when the popup opens, so the copy is made from that one. Afterwards
        // the editor goes on with the copy, not the source.
        if (_file is { } current)
            CameraAnimSaveAsPopup.Show(Object, current.fileName, name => file = SaveCopy(current, name));
    }

    /// <summary>Writes a copy of a file, with the thumbnails of its snapshots, under another name in the data folder.</summary>
    public static CameraAnimFile SaveCopy(CameraAnimFile source, string fileName)
    {
        // Writing and reading back gives a separate file object under the new name. Thumbnails are
        // stored by file name and snapshot, so they are carried over one by one below, pairing
        // snapshots by their order.
        var copy = CameraAnimFormat.Read(CameraAnimFormat.Write(source), fileName, CameraAnimFile.Directory.Application);
        foreach (var (original, copied) in source.snapshots.Zip(copy.snapshots))
            CameraAnimFileManager.SetThumbnailTexture(fileName, copied, CameraAnimFileManager.GetThumbnailTexture(source.fileName, original));
        CameraAnimFileManager.Save(copy);
        return copy;
    }

    /// <summary>The field of view that the slider sets, from 1 to 140 degrees.</summary>
    public static float FovOf(float slider) => MathF.Max(SliderPerFov, slider) * FovPerSlider;

    /// <summary>
    /// Runs when the user moves the slider. Code that moves the slider to match the camera passes
    /// notify: false to keep out of here.
    /// </summary>
    public void ChangeFOV()
    {
        if (targetCamera != null)
            targetCamera.FieldOfView = FovOf(fovSlider.Value);
    }

    public void RevertToFirstCameraState() => snapshotEditor.SetToSnapshot(snapshotEditor.firstCameraStateSnapshot);

    /// <summary>Turns the camera to its parent, or to the origin when it has none.</summary>
    public void Focus()
    {
        var eye = _targetCameraTf;
        if (eye == null)
            return;

        // The camera's own up direction is passed on below, so the turn does not level it to the
        // world's.
        var target = eye.Parent != null ? eye.Parent.Position : Vector3.Zero;
        eye.Rotation = Rotations.Look(target - eye.Position, eye.Up);
    }

    protected override void OnEnabled()
    {
        // A file that is already open survives disabling and enabling; only the first time is the
        // default loaded, or created when loading gives null.
        if (_file is null)
        {
            var loaded = CameraAnimFileManager.Load(DefaultFileName, CameraAnimFile.Directory.Application) ?? CreateFile();
            file = loaded;
        }

        Scenes.Find<ROdozDirectorCamera>()?.SetPlayEvent(true);
        // A camera assigned beforehand takes precedence over the main one.
        if (targetCamera == null)
            targetCamera = Camera.Main;
        if (targetCamera == null)
        {
            Log.Error("CameraAnimTools.Start() : Failed to initialize the target camera. The camera is null.");
        }
        else
        {
            _targetCameraTf = targetCamera.Object;
            // A field of view of 60 puts the slider at about 0.43. Notifying would write the value
            // back to the camera, limited to the slider's range.
            fovSlider.Set(targetCamera.FieldOfView * SliderPerFov, notify: false);
        }

        // Set directly, because the file property passes nothing on when the file is unchanged.
        snapshotEditor.file = _file;
        snapshotEditor.targetCamera = targetCamera;
        timelineEditor.file = _file;
    }

    protected override void OnStarted() => _RefreshCameraState();

    protected override void OnLateUpdate()
    {
        if (targetCamera != null && _targetCameraTf != null)
        {
            // A playing animation drives the camera, so flying is held back until it ends and the
            // slider only follows.
            if (CameraAnimTimelineAnimator.IsPlaying(targetCamera))
                FollowPlayingFov();
            else
                Fly(_targetCameraTf);
        }

        // Comes last so that the labels show this frame's movement.
        _RefreshCameraState();
    }

    protected override void OnDisabled()
    {
        RevertToFirstCameraState();
        Scenes.Find<ROdozDirectorCamera>()?.SetPlayEvent(false);
    }

    static CameraAnimFile CreateFile()
    {
        // Saved at once, so that the file exists under the default name for a later load.
        var created = new CameraAnimFile(DefaultFileName, CameraAnimFile.Directory.Application);
        CameraAnimFileManager.Save(created);
        return created;
    }

    static string Triple(Vector3 v) => $"({v.X:0.0}, {v.Y:0.0}, {v.Z:0.0})";

    static float SquaredChange(Vector3 before, Vector3 now) => Vector3.DistanceSquared(before, now);

    void FollowPlayingFov()
    {
        // The caller has checked targetCamera for null.
        var shown = targetCamera!.FieldOfView * SliderPerFov;
        if (MathF.Abs(shown - fovSlider.Value) > FovShownSteadyWithin)
            fovSlider.Set(shown, notify: false);
    }

    void _RefreshCameraState()
    {
        if (targetCamera != null)
        {
            var (state, eye) = (_snapshotForCameraStateUI, targetCamera.Object);
            if (SquaredChange(state.position, eye.Position) >= PositionShownSteadyWithin)
                cameraPositionLabel.Text = $"Pos - {Triple(eye.Position)} (Local - {Triple(eye.LocalPosition)})";
            if (SquaredChange(state.angles, eye.Angles) >= AnglesShownSteadyWithin)
                cameraRotationLabel.Text = $"Rot - {Triple(eye.Angles)} (Local - {Triple(eye.LocalAngles)})";
            if (MathF.Abs(state.FOV - targetCamera.FieldOfView) >= FovShownSteadyWithin)
                cameraFOVLabel.Text = $"Fov - {targetCamera.FieldOfView:0.0}";
            // Captured only after the comparisons; any earlier, every difference would be zero and
            // no label would change.
            state.Capture(targetCamera);
        }
        else if (_prevSnapshot is not null)
        {
            (cameraPositionLabel.Text, cameraRotationLabel.Text, cameraFOVLabel.Text) = ("Pos - (0, 0, 0)", "Rot - (0, 0, 0)", "Fov - 60");
            // The question mark stays until the current snapshot differs from the previous one.
            cameraSnapshotLabel.Text = "Current Snapshot : ?";
        }

        if (snapshotEditor == null)
            return;

        var current = snapshotEditor.currentSnapshot;
        if (current != _prevSnapshot)
            cameraSnapshotLabel.Text = $"Current Snapshot : {current?.name ?? "none"}";
        _prevSnapshot = current;
    }
}
