namespace ROdoz.Game.Tools;

// Flying the camera with keys, buttons and the two rotation areas.
partial class CameraAnimTools
{
    const float kMovementSpeed = 6f;
    const float HurryFactor = 3f;
    const float RollDegreesPerSecond = 180f;
    const float DegreesPerDiagonal = 720f;
    const float SliderAtRest = 0.5f;

    Slider frontBackMoveSlider = null!;
    bool _moveLeft, _moveRight, _moveTop, _moveBottom, _moveFrontOrBack;

    /// <summary>Where the pointer was last seen while it holds the free rotation area.</summary>
    Vector2? _prevRotationXYTouchPos;

    /// <summary>Where the pointer was last seen while it holds the roll area.</summary>
    Vector2? _prevRotationZTouchPos;
    Vector2 _rotationZCenterPos;

    public bool isMoving => _moveLeft || _moveRight || _moveTop || _moveBottom || _moveFrontOrBack;

    public bool isRotating => _prevRotationXYTouchPos is not null || _prevRotationZTouchPos is not null;

    protected override void OnUpdate()
    {
        Follow(Key.E, ref _moveTop);
        Follow(Key.C, ref _moveBottom);
        Follow(Key.A, ref _moveLeft);
        Follow(Key.D, ref _moveRight);
        if (Follow(Key.W, ref _moveFrontOrBack))
            frontBackMoveSlider.Value = 1f;
        if (Follow(Key.S, ref _moveFrontOrBack))
            frontBackMoveSlider.Value = 0f;

        if (targetCamera != null && TextField.Focused == null)
            Turn(targetCamera.Object, Vector3.UnitZ, KeyAxis.Held(Key.Z, Key.Q) * RollDegreesPerSecond * Time.UnscaledDelta);
    }

    /// <summary>Lets a flag follow the edges of a key, unless a field has the keyboard, and tells whether it went down.</summary>
    static bool Follow(Key key, ref bool flag)
    {
        var wentDown = Input.KeyPressed(key) && TextField.Focused == null;
        if (wentDown || Input.KeyReleased(key))
            flag = wentDown && Input.KeyHeld(key);
        return wentDown;
    }

    static void Turn(SceneObject eye, Vector3 ownAxis, float degrees)
    {
        if (degrees != 0f)
            eye.LocalRotation *= Rotations.Around(ownAxis, degrees);
    }

    void PressRotateCameraXYArea(SceneObject area, bool isDown) => _prevRotationXYTouchPos = isDown ? Input.Pointer : null;

    void PressRotateCameraZArea(SceneObject area, bool isDown)
    {
        _prevRotationZTouchPos = isDown ? Input.Pointer : null;
        _rotationZCenterPos = UiRoot.First!.Camera.WorldToScreen(area.Position).XY();
    }

    void Fly(SceneObject eye)
    {
        if (!_moveFrontOrBack)
            frontBackMoveSlider.Value = SliderAtRest;

        var ahead = (frontBackMoveSlider.Value - SliderAtRest) * 2f;
        var direction = new Vector3(KeyAxis.Of(_moveLeft, _moveRight), KeyAxis.Of(_moveBottom, _moveTop), ahead);
        var speed = kMovementSpeed * (Input.KeyHeld(Key.Shift) ? HurryFactor : 1f);
        eye.Position += eye.Rotation.Rotate(direction) * speed * Time.UnscaledDelta;

        TurnFreely(eye);
        Roll(eye);
    }

    void TurnFreely(SceneObject eye)
    {
        if (Input.Pointer - _prevRotationXYTouchPos is not { } moved)
            return;

        Turn(eye, new Vector3(-moved.Y, moved.X, 0f).Normalized(), DegreesPerDiagonal * moved.Length() / Display.Size.Length());
        _prevRotationXYTouchPos = Input.Pointer;
    }

    void Roll(SceneObject eye)
    {
        if (_prevRotationZTouchPos is not { } previous)
            return;

        var (now, before) = (Input.Pointer - _rotationZCenterPos, previous - _rotationZCenterPos);
        var swept = MathF.Atan2(Vector2.Cross(now, before), Vector2.Dot(now, before));
        Turn(eye, Vector3.UnitZ, swept * Maths.RadiansToDegrees);
        _prevRotationZTouchPos = Input.Pointer;
    }
}
