/*
 * Holds a current and a wanted value for distance, angles and field of view, and poses the rig
 * from the current ones. Setters that act at once write both and call _Apply; animated ones write
 * the wanted value alone, which _ProcessMove approaches frame by frame. OnLateUpdate runs the
 * framing, which picks wanted values, then the move, then the shake, which comes last because it
 * is laid on the finished pose. _Init takes missing values from the scene and finds or builds the
 * rig's objects.
 */
namespace ROdoz.Game.Battle;

/// <summary>
/// The battle's orbit camera. Its rig is a target (look-at point and yaw), under it a center (pitch and distance), and under that
/// the camera. Every frame the rig eases toward the target values, unless a timeline or a scripted event drives the camera.
/// </summary>
public partial class ROdozDirectorCamera : Component, ICameraAnimTimelineAnimatorEventHandler
{
    const string TargetName = "CameraTarget";

    /// <summary>
    /// Null until a position is first set, and until then the property reads the target's own.
    /// Afterwards it gives the last value set, not the eased place of the target.
    /// </summary>
    Vector3? _position;
    float _distance;
    Vector3 _angle;
    float _fov;
    float _zoomValue = 1f;
    float _autoRotateYAngle;
    float _autoRotateYSign = 1f;
    float _autoRotateYRange = 20f;
    Vector3 _targetAngle;
    float _targetFov;
    float _targetZoom = 1f;
    float _animationSpeed = 1f;
    bool _ignoresTimeScale;
    bool _focusAnimate;
    bool _playEvent;
    Camera? _camera;

    public Camera camera => _camera != null ? _camera : _camera = Object.Require<Camera>();

    public SceneObject target { get; set; } = null!;

    public SceneObject center { get; set; } = null!;

    /// <summary>When set, the look-at point follows it.</summary>
    public SceneObject? focus { get; set; }

    public Vector3 focusOffset { get; set; }

    public Vector3 targetPosition { get; set; }

    public float targetDistance { get; set; }

    public Vector3 targetAngle { get => _targetAngle; set => _targetAngle = value; }

    public float targetFov { get => _targetFov; set => _targetFov = ClampFov(value); }

    /// <summary>Recorded only; nothing eases toward it.</summary>
    public float targetZoom { get => _targetZoom; set => _targetZoom = ClampZoom(value); }

    public float animationSpeed { get => _animationSpeed; set => _animationSpeed = Maths.Clamp(value, 0f, 10000f); }

    /// <summary>The yaw swings slowly back and forth.</summary>
    public bool autoRotateY { get; set; }

    public bool ignoresTimeScale { get => _ignoresTimeScale; set => _ignoresTimeScale = value; }

    public Vector3 position
    {
        get => _position ?? target.Position;
        set
        {
            if (float.IsNaN(value.X))
                return;

            // Writes the wanted position too, or the next frames would ease back to the old one.
            _position = targetPosition = value;
            target?.Position = value;
        }
    }

    public float distance
    {
        get => _distance;
        set => SetDistance(value, animate: false);
    }

    public Vector3 angle
    {
        get => _angle;
        set
        {
            _angle = targetAngle = value;
            _Apply();
        }
    }

    public float fov
    {
        get => _fov;
        set
        {
            _fov = targetFov = ClampFov(value);
            _Apply();
        }
    }

    /// <summary>The camera stands at the distance divided by this.</summary>
    public float zoomValue
    {
        get => _zoomValue;
        set
        {
            _zoomValue = targetZoom = ClampZoom(value);
            _Apply();
        }
    }

    float _deltaTime => ignoresTimeScale ? Time.CappedDelta : Time.Delta;

    Quaternion Pitch => Rotations.FromAngles(_angle.X, 0f, 0f);

    /// <summary>
    /// The swing is added on top, so it does not alter the yaw that was asked for.
    /// </summary>
    Quaternion Yaw => Rotations.FromAngles(0f, _angle.Y + _autoRotateYAngle, 0f);

    /// <summary>
    /// Points backwards from the look-at point: a distance of 20 at a zoom factor of 2 puts the
    /// camera 10 behind it.
    /// </summary>
    Vector3 Arm => new(0f, 0f, -_distance / _zoomValue);

    public void SetTarget(SceneObject? subject, bool animate)
    {
        if (subject != null)
            SetTargetPos(subject.Position, animate);
    }

    public void SetTargetPos(Vector3 pos, bool animate)
    {
        if (animate)
            targetPosition = pos;
        else
            position = pos;
    }

    public void SetDistance(float d, bool animate)
    {
        targetDistance = d;
        if (animate)
            return;

        _distance = d;
        _Apply();
    }

    /// <summary>
    /// Changes one axis in both the wanted and the current angles, so a turn still easing on
    /// another axis goes on.
    /// </summary>
    public void SetAngleX(float x, bool animate) => Turn(targetAngle with { X = x }, _angle with { X = x }, animate);

    public void SetAngleY(float y, bool animate) => Turn(targetAngle with { Y = y }, _angle with { Y = y }, animate);

    public void SetAngle(Vector3 angles, bool animate)
    {
        SetAngleX(angles.X, animate);
        SetAngleY(angles.Y, animate);
    }

    public void SetFOV(float value, bool animate)
    {
        if (animate)
            targetFov = value;
        else
            fov = value;
    }

    public void SetAngleYSwingRange(float range) => _autoRotateYRange = range;

    /// <summary>Either way the next frame's pose uses the value as it is given.</summary>
    public void Zoom(float value, bool animate)
    {
        if (animate)
            targetZoom = value;
        else
            zoomValue = value;
        _zoomValue = value;
    }

    public void Focus(SceneObject? subject, bool animate, Vector3 offset = default) =>
        (focus, focusOffset, _focusAnimate) = (subject, offset, animate);

    /// <summary>While a scripted event runs, the camera's own processing pauses.</summary>
    public void SetPlayEvent(bool flag) => _playEvent = flag;

    protected override void OnCreated()
    {
        if (Get<Camera>() != null)
        {
            _Init();
            return;
        }

        Log.Error($"{nameof(ROdozDirectorCamera)} must be attached to the camera.");
        Destroy();
    }

    protected override void OnEnabled() => CameraAnimTimelineAnimator.AddEventHandler(this);

    protected override void OnDisabled() => CameraAnimTimelineAnimator.RemoveEventHandler(this);

    protected override void OnLateUpdate()
    {
        if (isPlayingCameraAnim || _playEvent || IsHeldByBattleScreen())
            return;

        _ProcessAutoFocusBattle();
        _ProcessMove(_deltaTime);
        _ProcessShake(_deltaTime);
    }

    static float ClampFov(float value) => Maths.Clamp(value, 1f, 160f);

    static float ClampZoom(float value) => Maths.Clamp(value, 0.25f, 16f);

    /// <summary>
    /// Without a controller the camera is free to move; with one it waits for the battle UI to
    /// exist and stands still while the options show.
    /// </summary>
    static bool IsHeldByBattleScreen() =>
        ROdozController.sharedInstance is { } controller
            && (controller.battleUIManager == null || controller.battleUIManager.optionUI.isShowing);

    void Turn(Vector3 wanted, Vector3 current, bool animate)
    {
        targetAngle = wanted;
        if (animate)
            return;

        _angle = current;
        _Apply();
    }

    /// <summary>
    /// A zero counts as not set yet, so values given before this runs are kept and the rest come
    /// from the scene's pose.
    /// </summary>
    void _Init()
    {
        if (target == null)
            _FindDefaultTarget();
        if (_distance == 0f)
            _distance = Vector3.Distance(target!.Position, center.Position);
        if (targetDistance == 0f)
            targetDistance = _distance;
        if (_fov == 0f)
            _fov = camera.FieldOfView;
        if (targetFov == 0f)
            targetFov = _fov;
        // This has an effect: reading falls back on the target's position, and writing stores it
        // as the wanted one, without which the rig would drift to the origin.
        position = position;
    }

    void _FindDefaultTarget()
    {
        target = Object.Parent is { } parent && parent.Name.StartsWith(TargetName)
            ? parent
            : new SceneObject($"{TargetName}_{Object.Name}");
        // Takes the camera's own pose, because _Init measures the starting distance from here to
        // the target.
        center = new SceneObject("center", target) { Position = Object.Position, Rotation = Object.Rotation };
        Object.SetParent(center);
    }

    /// <summary>
    /// Poses the rig at once, with no easing: the target carries the yaw, and the center is pitched
    /// and moved back along the arm.
    /// </summary>
    void _Apply()
    {
        if (target == null || center == null)
            _Init();

        target!.Rotation = Yaw;
        center!.LocalPosition = Pitch.Rotate(Arm);
        center.LocalRotation = Pitch;
        camera.FieldOfView = _fov;
    }

    void _ProcessMove(float dt)
    {
        // Read before the angles and the swing change below, so the rig turns toward the previous
        // frame's values.
        var (pitch, yaw) = (Pitch, Yaw);
        // The share of the remaining gap closed this frame: at 60 frames a second and speed 1 it
        // is 2/60, about 0.033, so motion is fast at first and slows near its end.
        var ease = 2f * dt * animationSpeed;
        _distance = Maths.Lerp(_distance, targetDistance, ease);
        _angle = Rotations.Slerp(Rotations.FromAngles(_angle), Rotations.FromAngles(targetAngle), ease).ToAngles();
        camera.FieldOfView = _fov = Maths.Lerp(_fov, targetFov, ease);
        if (autoRotateY)
            Swing(dt);

        var lookAt = focus == null ? targetPosition : focus.Position + focusOffset;
        // A focus without animation gets a factor of 1, which puts the point on it with no lag.
        target.Position = Maths.Lerp(target.Position, lookAt, focus == null || _focusAnimate ? ease : 1f);
        target.Rotation = Rotations.Slerp(target.Rotation, yaw, ease);
        center.LocalPosition = pitch.Rotate(Arm);
        center.LocalRotation = Rotations.Slerp(center.LocalRotation, pitch, ease);

        // This is also how the camera glides back into the rig after a timeline has left it elsewhere.
        Object.LocalPosition = Maths.Lerp(Object.LocalPosition - _lastShakeOffset, Vector3.Zero, ease);
        Object.LocalRotation = Rotations.Slerp(Object.LocalRotation, Quaternion.Identity, ease);
    }

    void Swing(float dt)
    {
        const float RangesPerSecond = 0.1f;
        // Covers a tenth of the range each second: with a range of 20 the yaw moves by 2 a second
        // and takes 10 seconds from the middle to an edge.
        _autoRotateYAngle += _autoRotateYSign * _autoRotateYRange * dt * RangesPerSecond;
        if (MathF.Abs(_autoRotateYAngle) <= _autoRotateYRange)
            return;

        // Past an edge the direction flips and the angle is set on that edge: 20.3 with a range of
        // 20 becomes 20, now moving down.
        _autoRotateYSign = -MathF.Sign(_autoRotateYAngle);
        _autoRotateYAngle = -_autoRotateYSign * _autoRotateYRange;
    }
}
