namespace ROdoz.Game.Town;

// The camera hangs below a rig point: the point follows drags, and the camera's local z is the zoom.
partial class TownMgr
{
    const float MaxCameraRange = 35f;
    const float CamSpeed = 11f;
    const float ZoomInMin = -80f;
    const float ZoomInMax = -34f;
    const float ZoomSpeed = 10f;
    const float ZoomPerWheelAxis = 50f;
    const float Epsilon = 0.1f;
    const float BuildZoomInValue = -30f;
    const float ZoomAngle = -32f;
    const float FocusInTime = 0.4f;
    const float FocusProgress = 1.8f;
    const float OutlineWidth = 0.1f;

    static readonly Vector3 FocusedPosition = new(0f, -9f, -17f);
    static readonly Vector3 BehindTarget = new(-1.5f, 0f, 1.5f);
    static readonly Vector3 RoomForPanel = new(3f, 0f, 3f);
    static readonly Vector3 HarvestOffset = new(-1.5f, 0f, 1f);

    SceneObject _tCam = null!;
    Camera _mainCamera = null!;
    Vector3 _vCamDrag;
    float _zoomValue = OpeningZoom;
    float _zoomBeforeFocus;
    float _tilt;
    float _currentProgress = -1f, _lastProgress;
    bool _isCurrentFocus;
    Tween? _tweenFocusIn, _tweenFocusOut;

    /// <summary>The point that the rig follows. It cannot be set during the opening.</summary>
    public Vector3 CamDrag
    {
        get => _vCamDrag;
        set => _vCamDrag = IsAppear ? _vCamDrag : value;
    }

    /// <summary>The outlined building.</summary>
    public SceneObject? GoHighlight
    {
        get;
        set
        {
            EnableHighlight(field, false);
            EnableHighlight(field = value, true);
        }
    }

    SceneObject Lens => _mainCamera.Object;

    bool IsTilting => _tweenFocusIn is { IsRunning: true } || _tweenFocusOut is { IsRunning: true };

    /// <summary>0 zoomed out, 1 zoomed in, and up to 1.8 more while the camera is tilted.</summary>
    public float GetProgress() => _lastProgress;

    public bool ChangeProgress() => _currentProgress != _lastProgress;

    /// <summary>Tilts the camera in or back out. The action runs when it is there, and not at all when there is nothing to do.</summary>
    public void PlayFocusAnimation(bool focus, Action? action = null)
    {
        if (!playTween)
            return;

        if (focus)
            FocusIn(action);
        else
            FocusOut(action);
    }

    /// <summary>Outlines the selected building and tilts in on it, leaving room for its panel.</summary>
    public void OnClickStructure(Action action)
    {
        if (HolderOf(NowFocusSeq) is not { } holder)
            return;

        (GoHighlight, _vCamDrag) = (holder, holder.LocalPosition + BehindTarget + RoomForPanel);
        PlayFocusAnimation(true, action);
    }

    public void FocusStrcture(long structureSeq)
    {
        if (HolderOf(structureSeq) is { } holder)
            (CamDrag, _zoomValue) = (holder.LocalPosition + HarvestOffset, BuildZoomInValue);
    }

    protected override void OnUpdate()
    {
        if (!IsAppear)
        {
            UpdateDrag();
            if (Input.Wheel != 0f && !IsTownTutorial && !IsScreenInFront())
                TurnWheel();
            _zoomValue = Maths.Clamp(_zoomValue, ZoomInMin, ZoomInMax);
            Zoom();
        }

        var zoom = Maths.Clamp01((Lens.LocalPosition.Z - ZoomInMin) / (ZoomInMax - ZoomInMin));
        (_currentProgress, _lastProgress) = (_lastProgress, zoom + _tilt / ZoomAngle * FocusProgress);
    }

    static void EnableHighlight(SceneObject? building, bool isEnable)
    {
        if (building != null)
            (building.Get<ROdozHighlightingEffect>() ?? building.Add(new ROdozHighlightingEffect { outline = OutlineWidth }))
                .Enabled = isEnable;
    }

    static bool IsScreenInFront() =>
        Screens.GetFrontUI(ROdozUI.Layer.Popup) != null || Screens.GetFrontUI() is not (null or ROdozTownMgr { HasSubScreen: false });

    void TurnWheel()
    {
        PlayFocusAnimation(false);
        _zoomValue += Input.Wheel * ZoomPerWheelAxis;
        Manager?.Hide();
    }

    void UpdateDrag()
    {
        _vCamDrag.X = Maths.Clamp(_vCamDrag.X, -MaxCameraRange, MaxCameraRange);
        _vCamDrag.Z = Maths.Clamp(_vCamDrag.Z, -MaxCameraRange, MaxCameraRange);
        _tCam.LocalPosition = Vector3.Lerp(_tCam.LocalPosition, _vCamDrag, Maths.Clamp01(Time.Delta * CamSpeed));
    }

    void Zoom()
    {
        if (MathF.Abs(Lens.LocalPosition.Z - _zoomValue) >= Epsilon && !_isCurrentFocus && !IsTilting)
            Lens.LocalPosition = Vector3.Lerp(Lens.LocalPosition, new(0f, 0f, _zoomValue), Maths.Clamp01(Time.Delta * ZoomSpeed));
    }

    void FocusIn(Action? action)
    {
        if (_tweenFocusIn is not null)
        {
            action?.Invoke();
            return;
        }

        _tweenFocusOut?.Remove();
        (_zoomBeforeFocus, playTween) = (_zoomValue, false);
        _tweenFocusIn = Tilt(FocusedPosition, ZoomAngle).Then(() =>
        {
            playTween = _isCurrentFocus = true;
            action?.Invoke();
        });
    }

    void FocusOut(Action? action)
    {
        GoHighlight = null;
        if (_tweenFocusIn is null)
            return;

        (_tweenFocusIn, _zoomValue) = (null, _zoomBeforeFocus);
        _tweenFocusOut = Tilt(new(0f, 0f, _zoomValue), 0f).Then(() =>
        {
            _isCurrentFocus = false;
            action?.Invoke();
        });
    }

    Tween Tilt(Vector3 position, float angle) => Tween.Flow(
        Tween.Move(Lens, position, FocusInTime),
        Tween.Value(_tilt, angle, FocusInTime, tilt => Lens.LocalAngles = new(_tilt = tilt, 0f, 0f))).OwnedBy(this);
}
