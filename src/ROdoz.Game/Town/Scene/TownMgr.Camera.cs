namespace ROdoz.Game.Town;

// The camera hangs below a rig point: the point follows drags, and the camera's local z is the zoom.
partial class TownMgr
{
    const float ZoomPerWheelAxis = 50f;
    const float FocusProgress = 1.8f;
    const float ReachBehind = 1.5f;
    const float FocusedAngle = -32f;

    static readonly Vector3 FocusedPosition = new(0f, -9f, -17f);
    static readonly Vector3 Left = new(-1f, 0f, 0f), Right = new(1f, 0f, 0f);
    static readonly Vector3 Forward = new(0f, 0f, 1f), Back = new(0f, 0f, -1f);

    /// <summary>The root of the camera rig; its first child follows the drag target.</summary>
    public SceneObject viewTf = null!;

    public float MaxCameraRange = 35f;

    /// <summary>Room beyond <see cref="MaxCameraRange"/> along x, set by the scene.</summary>
    public float fVal;

    public float cameraDragSpeed = 0.25f;
    public int zoomInMin = -80;
    public int zoomInMax = -34;
    public float epsilon = 0.1f;
    public float focusInTime = 0.4f;
    public float outline = 0.1f;

    SceneObject _tCam = null!;
    Camera _mainCamera = null!;
    Vector3 _vCamDrag;
    float _camSpeed = 11f;
    float _panningPos = 100f;
    float _zoomValue = -50f;
    float _zoomSpeed = 10f;
    float _zoomStartZ, _zoomStartDist;
    float _buildZoominValue = -30f;
    float _zoomAngle = -32f;
    Vector3 _prePosition;
    bool _animation, _isCurrentFocus, _focus;
    Tween? _tweenFocusIn, _tweenFocusOut;
    float _currentProgress = -1f, _lastProgress;
    Vector3 _vPos = new(3f, 0f, 3f);
    Vector3 _vfocusAddValue = new(-1.5f, 0f, 1f);
    SceneObject? _goHighlight;
    Camera? _camFirst;
    bool _isFirstCamSought;

    /// <summary>The focus tweens run straight from start to end.</summary>
    readonly Func<float, float> _aniCurve = share => share;

    /// <summary>The point that the rig follows. It cannot be set during the opening.</summary>
    public Vector3 CamDrag
    {
        get => _vCamDrag;
        set
        {
            if (!_isAppear)
                _vCamDrag = value;
        }
    }

    /// <summary>The outlined building.</summary>
    public SceneObject? GoHighlight
    {
        get => _goHighlight;
        set
        {
            if (value == _goHighlight && _goHighlight != null)
                return;

            if (value != null)
                EnableHighlight(value, true);
            EnableHighlight(_goHighlight, false);
            EnableFirstCam(false);
            _goHighlight = value;
        }
    }

    /// <summary>The main camera's object: its local z is the zoom, its local x angle the tilt.</summary>
    SceneObject _mainCamTf => _mainCamera.Object;

    /// <summary>0 zoomed out, 1 zoomed in, and up to 1.8 more while the camera is tilted.</summary>
    public float GetProgress() => _lastProgress;

    public bool ChangeProgress() => _currentProgress != _lastProgress;

    /// <summary>The zoom progress of a camera's local z and x angle.</summary>
    public static float Progress(float z, float angle, float zoomInMin, float zoomInMax, float zoomAngle)
    {
        if (angle > 0f)
            angle -= 360f;
        return Maths.Clamp01((z - zoomInMin) / MathF.Abs(zoomInMax - zoomInMin))
            + Maths.Clamp(angle, zoomAngle, 0f) / zoomAngle * FocusProgress;
    }

    /// <summary>Where a rig target may lie.</summary>
    public static Vector3 DragBounds(Vector3 target, float range, float extra) => target with
    {
        X = Maths.Clamp(target.X, -(range + extra), range + extra),
        Z = Maths.Clamp(target.Z, -range, range),
    };

    /// <summary>Tilts the camera in or back out. The action runs when it is there, and not at all when there is nothing to do.</summary>
    public void PlayFocusAnimation(bool focus, Action? action = null)
    {
        if (!playTween)
            return;

        _focus = focus;
        if (focus)
            FocusIn(action);
        else
            FocusOut(action);
    }

    /// <summary>Whether the camera is on its way in to a structure, whose callback is still to come.</summary>
    internal bool IsFocusingIn => _tweenFocusIn is not null && _animation;

    /// <summary>Outlines the selected building and tilts in on it, leaving room for its panel.</summary>
    public void OnClickStructure(Action action)
    {
        if (HolderOf(NowFocusSeq) is not { } holder)
            return;

        GoHighlight = holder;
        _vCamDrag = holder.LocalPosition + ReachBehind * Left + ReachBehind * Forward + _vPos;
        PlayFocusAnimation(true, action);
    }

    public void FocusStrcture(long structureSeq)
    {
        if (HolderOf(structureSeq) is not { } holder)
            return;

        var target = holder.LocalPosition + _vfocusAddValue;
        if (!_isAppear)
            _vCamDrag = target;
        _zoomValue = _buildZoominValue;
    }

    public void EnableHighlight(SceneObject? go, bool isEnable)
    {
        if (go == null)
            return;

        (go.Get<ROdozHighlightingEffect>() ?? go.Add(new ROdozHighlightingEffect { outline = outline })).Enabled = isEnable;
    }

    /// <summary>Looks for the scene's first-person camera once; the town leaves it as it is.</summary>
    public void EnableFirstCam(bool isActive)
    {
        if (_isFirstCamSought)
            return;

        _camFirst = Scenes.Find("FirstCam")?.Get<Camera>();
        _isFirstCamSought = true;
    }

    /// <summary>Applies a pinch: spreading the fingers brings the camera closer.</summary>
    public void Zoom(float startValue, float zoom)
    {
        if (IsFocusHeld())
            return;

        _zoomValue = PinchedZoom(startValue, zoom, zoomInMin, zoomInMax);
        _mainCamTf.LocalPosition = _mainCamTf.LocalPosition with { Z = _zoomValue };
    }

    /// <summary>The camera's local z for a pinch that has scaled the finger distance by a factor since it began.</summary>
    public static float PinchedZoom(float startValue, float zoom, int zoomInMin, int zoomInMax) =>
        Maths.Clamp(startValue / zoom, zoomInMin, zoomInMax);

    /// <summary>One step of the camera toward the zoom target, x and y drifting back to 0; none when it is within the margin.</summary>
    public static Vector3? ZoomStep(Vector3 local, float zoomValue, float delta, float zoomSpeed, float epsilon) =>
        local.Z > zoomValue - epsilon && local.Z < zoomValue + epsilon
            ? null
            : Vector3.Lerp(local, new(0f, 0f, zoomValue), Maths.Clamp01(delta * zoomSpeed));

    /// <summary>Moves the camera by a step, keeping it within the zoom limits.</summary>
    public void Zoom(Vector3 force)
    {
        if (IsFocusHeld())
            return;

        var moved = _mainCamTf.LocalPosition + force;
        _mainCamTf.LocalPosition = moved with { Z = Maths.Clamp(moved.Z, zoomInMin, zoomInMax) };
    }

    /// <summary>One step of the camera toward the zoom target, unless it is there, focused or tilting.</summary>
    public void Zoom()
    {
        if (_isCurrentFocus || _animation || ZoomStep(_mainCamTf.LocalPosition, _zoomValue, Time.Delta, _zoomSpeed, epsilon) is not { } step)
            return;

        _mainCamTf.LocalPosition = step;
    }

    public void UpdateDrag()
    {
        _vCamDrag = DragBounds(_vCamDrag, MaxCameraRange, fVal);
        _tCam.LocalPosition = Vector3.Lerp(_tCam.LocalPosition, _vCamDrag, Maths.Clamp01(Time.Delta * _camSpeed));
    }

    protected override void OnUpdate()
    {
        if (_isAppear)
            return;

        UpdateDrag();
        if (Camera.Main == null)
            return;

        if (Input.Wheel != 0f && !IsScreenInFront())
        {
            if (IsTownTutorial)
                return;

            PlayFocusAnimation(false);
            _zoomValue += Input.Wheel * ZoomPerWheelAxis;
            Manager?.Hide();
        }

        // The desktop has one pointer, so the mouse form of the pinch stands in for two fingers; its keys do not tell the left Alt from the right.
        if (Input.KeyHeld(Key.RightButton) && Input.KeyHeld(Key.Alt) && !IsScreenInFront())
        {
            if (IsTownTutorial)
                return;

            Pinch(Input.Pointer, Display.Size - Input.Pointer);
        }
        else
        {
            // A mouse pinch has no first frame of a touch to begin it, so letting go makes the next one begin where the camera is then,
            // where it would otherwise jump back to the distance of the first.
            _zoomStartZ = 0f;
        }

        Zoom();
        _lastProgress = _GetProgress();
        _zoomValue = Maths.Clamp(_zoomValue, zoomInMin, zoomInMax);
    }

    float _GetProgress()
    {
        _currentProgress = _lastProgress;
        return Progress(_mainCamTf.LocalPosition.Z, _mainCamTf.LocalAngles.X, zoomInMin, zoomInMax, _zoomAngle);
    }

    // The town's own screen stands in the stack whenever the town shows, and counts as in front only while a sub-screen is open,
    // since the wheel then scrolls that sub-screen's list and must neither zoom nor close it.
    static bool IsScreenInFront() =>
        Screens.GetFrontUI(ROdozUI.Layer.Popup) != null || Screens.GetFrontUI() is not (null or ROdozTownMgr { HasSubScreen: false });

    void Pinch(Vector2 first, Vector2 second)
    {
        var distance = Vector2.Distance(first, second);
        if (_zoomStartZ == 0f)
            (_zoomStartZ, _zoomStartDist) = (_mainCamTf.LocalPosition.Z, distance);

        // Two points that meet would make the zoom infinite.
        if (distance > 0f && _zoomStartDist > 0f)
            Zoom(_zoomStartZ, distance / _zoomStartDist);
        Manager?.Hide();
    }

    /// <summary>A zoom gives way to a focus: a focus-in is undone, and a running tilt is left alone.</summary>
    bool IsFocusHeld()
    {
        if (_tweenFocusIn is not null)
        {
            PlayFocusAnimation(false);
            return true;
        }

        return _animation;
    }

    void FocusIn(Action? action)
    {
        _tweenFocusOut?.Remove();
        _tweenFocusOut = null;
        if (_tweenFocusIn is not null)
        {
            action?.Invoke();
            return;
        }

        _prePosition = _mainCamTf.LocalPosition;
        (_animation, playTween) = (true, false);
        _tweenFocusIn = Tilt(FocusedPosition, new(_zoomAngle, 0f, 0f)).Then(() =>
        {
            (_mainCamTf.LocalAngles, _animation) = (new(FocusedAngle, 0f, 0f), false);
            action?.Invoke();
            playTween = _isCurrentFocus = true;
        });
    }

    void FocusOut(Action? action)
    {
        GoHighlight = null;
        _tweenFocusIn?.Remove();
        _tweenFocusIn = null;
        if (_tweenFocusOut is not null || _prePosition == Vector3.Zero)
            return;

        _prePosition = _prePosition with { X = 0f, Y = 0f };
        _zoomValue = _prePosition.Z;
        _animation = true;

        // From the tilt's signed form back up to 0 is the turn from 328 up to 360.
        _tweenFocusOut = Tilt(new(0f, 0f, _prePosition.Z), Vector3.Zero).Then(() =>
        {
            (_mainCamTf.LocalAngles, _animation) = (Vector3.Zero, false);
            action?.Invoke();
            _isCurrentFocus = false;
        });
    }

    Tween Tilt(Vector3 position, Vector3 angles) => Tween.Flow(
        Tween.Move(_mainCamTf, position, focusInTime).Ease(_aniCurve),
        Tween.Value(() => Signed(_mainCamTf.LocalAngles), value => _mainCamTf.LocalAngles = value, angles, focusInTime).Ease(_aniCurve))
        .OwnedBy(this);

    /// <summary>The camera's angles in their negative form: they read back in 0 to 360, and a tilt of 328 turned to -32 or 0 would go round the circle.</summary>
    static Vector3 Signed(Vector3 angles) => angles with { X = angles.X > 180f ? angles.X - 360f : angles.X };
}
