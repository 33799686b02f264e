namespace ROdoz.Game.Tools;

// Flying the camera with keys, buttons and the two rotation areas.
partial class CameraAnimTools
{
    const float kMovementSpeed = 6f;
    const float HurryFactor = 3f;
    const float RollDegreesPerSecond = 180f;
    const float DegreesPerDiagonal = 720f;
    const float SliderAtRest = 0.5f;
    const float LeastRollDegrees = 0.001f;

    /// <summary>The kit follows one pointer, so an area it holds is held by this touch; 0 stands for none.</summary>
    const int PointerTouchId = 1;

    Slider frontBackMoveSlider = null!;
    bool _moveLeft, _moveRight, _moveTop, _moveBottom, _moveFrontOrBack;
    int _rotationXYTouchId, _rotationZTouchId;
    Vector3 _prevRotationXYTouchPos, _rotationZCenterPos, _prevRotationZTouchPos;

    public bool isMoving => _moveLeft || _moveRight || _moveTop || _moveBottom || _moveFrontOrBack;

    public bool isRotating => _rotationXYTouchId != 0 || _rotationZTouchId != 0;

    /// <summary>The step of a forward or backward move: the slider's offset from its middle, doubled, sets the share of full speed.</summary>
    public static float AdvanceOf(float slider, float seconds, bool hurried) =>
        kMovementSpeed * seconds * (slider - SliderAtRest) * 2f * (hurried ? HurryFactor : 1f);

    public void PressedMoveLeftButton() => _moveLeft = true;

    public void ReleasedMoveLeftButton() => _moveLeft = false;

    public void PressedMoveRightButton() => _moveRight = true;

    public void ReleasedMoveRightButton() => _moveRight = false;

    public void PressedMoveTopButton() => _moveTop = true;

    public void ReleasedMoveTopButton() => _moveTop = false;

    public void PressedMoveBottomButton() => _moveBottom = true;

    public void ReleasedMoveBottomButton() => _moveBottom = false;

    public void PressedMoveFrontOrBackSlider() => _moveFrontOrBack = true;

    public void ReleasedMoveFrontOrBackSlider() => _moveFrontOrBack = false;

    public void PressedRotateCameraXYArea() => (_rotationXYTouchId, _prevRotationXYTouchPos) = (PointerTouchId, Input.Pointer.WithZ(0f));

    public void ReleasedRotateCameraXYArea() => _rotationXYTouchId = 0;

    public void PressedRotateCameraZArea(SceneObject area)
    {
        (_rotationZTouchId, _prevRotationZTouchPos) = (PointerTouchId, Input.Pointer.WithZ(0f));
        _rotationZCenterPos = UiRoot.First!.Camera.WorldToScreen(area.Position).XY().WithZ(0f);
    }

    public void ReleasedRotateCameraZArea() => _rotationZTouchId = 0;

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

        if (targetCamera != null && _targetCameraTf != null && TextField.Focused == null)
            Turn(_targetCameraTf, Vector3.UnitZ, KeyAxis.Held(Key.Z, Key.Q) * RollDegreesPerSecond * Time.UnscaledDelta);
    }

    /// <summary>
    /// Lets a flag follow the edges of a key, and tells whether it went down; a key that goes down and up in one frame leaves it on.
    /// While a text field has the keyboard the letters typed there fly nothing, but a key let go there still stops its move.
    /// </summary>
    static bool Follow(Key key, ref bool flag)
    {
        if (Input.KeyPressed(key) && TextField.Focused == null)
            return flag = true;
        if (Input.KeyReleased(key))
            flag = false;
        return false;
    }

    static void Turn(SceneObject eye, Vector3 ownAxis, float degrees)
    {
        if (degrees != 0f)
            eye.LocalRotation *= Rotations.Around(ownAxis, degrees);
    }

    void Fly(SceneObject eye)
    {
        var factor = Input.KeyHeld(Key.Shift) ? HurryFactor : 1f;
        var step = kMovementSpeed * Time.UnscaledDelta * factor;
        var sideways = new Vector3(KeyAxis.Of(_moveLeft, _moveRight), KeyAxis.Of(_moveBottom, _moveTop), 0f) * step;
        eye.Position += eye.Rotation.Rotate(sideways);
        if (_moveFrontOrBack)
            eye.Position += eye.Forward * AdvanceOf(frontBackMoveSlider.Value, Time.UnscaledDelta, factor > 1f);
        else
            frontBackMoveSlider.Value = SliderAtRest;

        TurnFreely(eye);
        Roll(eye);
    }

    /// <summary>
    /// The free turn of a drag from q to p, in screen pixels: a drag across the screen's diagonal turns 720 degrees, about the axis
    /// that lies across the drag.
    /// </summary>
    public static (Vector3 Axis, float Degrees) TurnOf(Vector3 p, Vector3 q, Vector2 screen)
    {
        var axis = new Vector3(q.Y - p.Y, p.X - q.X, 0f);
        return axis == Vector3.Zero ? (Vector3.Zero, 0f) : (axis.Normalized(), DegreesPerDiagonal * (p - q).Length() / screen.Length());
    }

    /// <summary>The signed roll of a drag from q to p around the centre c; 0 for a turn of a thousandth of a degree or less.</summary>
    public static float RollOf(Vector3 p, Vector3 q, Vector3 c)
    {
        // The angle is taken from both the sine and the cosine, since the cosine alone reads a finger that holds still as a turn.
        var (u, v) = ((p - c).Normalized(), (q - c).Normalized());
        var cross = Vector3.Cross(u, v);
        var degrees = MathF.Atan2(cross.Length(), Vector3.Dot(u, v)) * Maths.RadiansToDegrees;
        if (degrees <= LeastRollDegrees)
            return 0f;
        return cross.Z < 0f ? -degrees : degrees;
    }

    void TurnFreely(SceneObject eye)
    {
        if (_rotationXYTouchId == 0)
            return;

        var p = Input.Pointer.WithZ(0f);
        var (axis, degrees) = TurnOf(p, _prevRotationXYTouchPos, Display.Size);
        if (degrees != 0f)
            eye.Rotation *= Rotations.Around(axis, degrees);
        _prevRotationXYTouchPos = p;
    }

    void Roll(SceneObject eye)
    {
        if (_rotationZTouchId == 0)
            return;

        var p = Input.Pointer.WithZ(0f);
        Turn(eye, Vector3.UnitZ, RollOf(p, _prevRotationZTouchPos, _rotationZCenterPos));
        _prevRotationZTouchPos = p;
    }
}
