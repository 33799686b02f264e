/*
 * Takes camera orders from the battle and passes them to the ROdozDirectorCamera on the main
 * camera's object, which it adds when missing. Presets and shakes go straight through, while timed
 * turns and zooms are run here by two ROdozCameraAnimation objects that OnUpdate advances. Each
 * step of these sets the camera's play-event flag, which pauses the camera's own easing, and the
 * last step clears it. OnUpdate also passes on the battle framing switch and ends a timed follow.
 */
namespace ROdoz.Game.Battle;

/// <summary>The battle's one entry for camera moves, shakes, zooms, camera animations and emphasis.</summary>
public partial class ROdozDirector : Component
{
    readonly ROdozCameraAnimation _cameraZoomAnimation = new();
    readonly ROdozCameraAnimation _cameraRotateAnimation = new();
    float _cameraFollowTime;
    float _cameraFollowDuration;
    bool _cameraIsFollowing;
    ROdozDirectorCamera? _cameraMove;

    /// <summary>The scene's main camera, unless another is set.</summary>
    public Camera mainCamera { get => field != null ? field : field = Camera.Main!; set; }

    public ROdozDirectorCamera cameraMove => _cameraMove != null ? _cameraMove : _cameraMove = mainCamera.Object.GetOrAdd<ROdozDirectorCamera>();

    /// <summary>A second camera that the scene may set; the director does not drive it.</summary>
    public Camera? subCamera;

    /// <summary>Whether the camera frames the units during a fight.</summary>
    public bool autoFocusBattle { get; set; } = true;

    public bool inBattle => ROdozController.sharedInstance is { playManager.inBattle: true };

    /// <summary>
    /// Needs a controller: the presets that read it fail without one.
    /// </summary>
    static ROdozStageManager Stage => ROdozController.sharedInstance!.stageManager;

    public void PlayCameraAnim(string fileName, int timelineIdx, bool isLocal, float speed, bool ignoresTimeScale) =>
        cameraMove.PlayCameraAnim(fileName, timelineIdx, isLocal, speed, ignoresTimeScale);

    public void StopCameraAnim(float delay) => cameraMove.StopCameraAnim(delay);

    public void Shake(float duration, float scale) => cameraMove.Shake(duration, scale);

    public void StopShaking() => cameraMove.StopShaking();

    public void SetCameraMoveEnable(bool enable) => cameraMove.Enabled = enable;

    public void SetCameraDefault() => SetPreset(Stage.camStartPos, fov: 10f, Stage.camStartDist, Stage.camStartAngle);

    public void SetCameraStartBattle()
    {
        SetPreset(Stage.camBattlePos, Stage.camBattleFOV, Stage.camBattleDist, Stage.camBattleAngle);
        cameraMove.SetAngleYSwingRange(20f);
    }

    /// <summary>
    /// Sets wanted values for the pose, so the camera glides into it over the next frames while the
    /// yaw swings up to 25 to either side.
    /// </summary>
    public void SetCameraBattleWin()
    {
        cameraMove.SetAngle(new Vector3(12f, 0f, 0f), animate: true);
        cameraMove.SetDistance(7.15f, animate: true);
        cameraMove.SetFOV(50f, animate: true);
        cameraMove.SetAngleYSwingRange(25f);
        cameraMove.autoRotateY = true;
    }

    /// <summary>Keeps the look-at point on an object for a span of real time, or for good when the span is 0.</summary>
    public void SetCameraTarget(SceneObject? subject, float duration)
    {
        (_cameraFollowTime, _cameraFollowDuration, _cameraIsFollowing) = (0f, duration, true);
        // Without animation the look-at point sits on the subject each frame instead of trailing
        // it.
        cameraMove.Focus(subject, animate: false);
    }

    public SceneObject GetCameraTarget() => cameraMove.target;

    /// <summary>Moves the rig alone; the easing then pulls it back.</summary>
    public void SetCameraPosition(float x, float z) => cameraMove.target.Position = new Vector3(x, 0f, z);

    public void SetCameraPosition(Vector3 position) => cameraMove.position = position;

    public void SetCameraDistance(float dist) => cameraMove.distance = dist;

    public void SetCameraFOV(float fov) => cameraMove.fov = fov;

    public void SetCameraRotation(float x, float y) => SetCameraRotation(new Vector3(x, y, 0f));

    public void SetCameraRotation(Vector2 angles) => SetCameraRotation(angles.WithZ());

    public void SetCameraRotation(Vector3 angles) => cameraMove.SetAngle(angles, animate: false);

    /// <summary>A positive angle lowers the yaw.</summary>
    public void CameraRotateBy(float angle, float duration, CameraAnimGraphType graphType, bool forced, bool ignoresTimeScale)
    {
        // While a turn is running a further one is dropped unless forced, and a forced one starts
        // from the current yaw.
        if (_cameraRotateAnimation.IsRun() && !forced)
            return;

        _cameraRotateAnimation.Init(cameraMove.angle.Y, -angle, duration, graphType, ignoresTimeScale);
        _cameraRotateAnimation.Start();
    }

    /// <summary>
    /// The difference is taken backwards because CameraRotateBy negates it: from yaw 30 to 90 it
    /// passes -60, which adds 60. It is not wrapped, so 350 to 10 counts as a turn of -340.
    /// </summary>
    public void CameraRotateTo(float targetAngle, float duration, CameraAnimGraphType graphType, bool forced, bool ignoresTimeScale) =>
        CameraRotateBy(cameraMove.angle.Y - targetAngle, duration, graphType, forced, ignoresTimeScale);

    /// <summary>The amount is added to the zoom factor, not to the distance.</summary>
    public void CameraZoomBy(float distance, float duration, CameraAnimGraphType graphType, bool forced, bool ignoresTimeScale)
    {
        if (_cameraZoomAnimation.IsRun() && !forced)
            return;

        // A negative amount stops at minus the current distance: at a distance of 20, -25 becomes
        // -20.
        _cameraZoomAnimation.Init(cameraMove.zoomValue, MathF.Max(distance, -cameraMove.distance), duration, graphType, ignoresTimeScale);
        _cameraZoomAnimation.Start();
        // Set at once, so the rig's easing already pauses before the first step in OnUpdate.
        cameraMove.SetPlayEvent(true);
    }

    public void CameraZoomTo(float targetDistance, float duration, CameraAnimGraphType graphType, bool forced, bool ignoresTimeScale) =>
        CameraZoomBy(targetDistance - cameraMove.distance, duration, graphType, forced, ignoresTimeScale);

    protected override void OnUpdate()
    {
        if (mainCamera == null)
            return;

        cameraMove.autoFocusBattle = autoFocusBattle && inBattle;
        if (_cameraZoomAnimation.IsRun())
        {
            // The zoom's choice of clock is handed to the rig and stays there after the zoom ends.
            cameraMove.ignoresTimeScale = _cameraZoomAnimation.ignoresTimeScale;
            cameraMove.Zoom(Advance(_cameraZoomAnimation), animate: false);
        }

        if (_cameraRotateAnimation.IsRun())
            cameraMove.SetAngleY(Advance(_cameraRotateAnimation), animate: true);
        if (_cameraIsFollowing && _cameraFollowDuration > 0f)
            AdvanceFollow();
    }

    void SetPreset(Vector3 position, float fov, float distance, Vector3 angles)
    {
        cameraMove.position = position;
        // The field of view alone is eased; position, distance and angles jump at once.
        cameraMove.targetFov = fov;
        cameraMove.distance = distance;
        SetCameraRotation(angles);
    }

    float Advance(ROdozCameraAnimation animation)
    {
        // Update must come before GetValue, which reads the progress it stores. It gives 1 on the
        // step that finishes, so the flag drops in the same frame as the last value is handed
        // over.
        cameraMove.SetPlayEvent(animation.Update(animation.ignoresTimeScale ? Time.UnscaledDelta : Time.Delta) < 1f);
        return animation.GetValue();
    }

    void AdvanceFollow()
    {
        _cameraFollowTime += Time.UnscaledDelta;
        if (_cameraFollowTime / _cameraFollowDuration < 1f)
            return;

        (_cameraIsFollowing, _cameraFollowTime, _cameraFollowDuration) = (false, 0f, 0f);
        // With no focus left, the rig eases to targetPosition, which the follow itself did not
        // change.
        cameraMove.Focus(null, animate: true);
    }
}
