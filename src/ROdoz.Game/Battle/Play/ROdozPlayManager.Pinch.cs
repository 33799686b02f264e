namespace ROdoz.Game.Battle;

// Zooms the battle's camera by a pinch, and by the wheel.
partial class ROdozPlayManager
{
    const float ZoomPerWheelTurn = 1f;
    const float RaidMaxZoom = 3f;
    const float MaxZoom = 2f;

    bool _pinch;
    bool _zoomed;
    float _pinchStartTwoFingerDistance;

    bool _canPinch => inBattle && !IsScreenTaken;

    float MaxZoomOfMode => Global.gameMode == GameMode.Raid ? RaidMaxZoom : MaxZoom;

    public void On_Pinch(Gesture gesture)
    {
        if (ROdozUIManager.Inst.IsShowing(ROdozUIManager.Kind.Scenario))
        {
            EndPinch();
            return;
        }

        if (gameDirector?.cameraMove is not { } camera)
            return;

        if (!_canPinch)
        {
            if (_pinchStartTwoFingerDistance != 0f && !camera.isPlayingCameraAnim)
            {
                _pinchStartTwoFingerDistance = 0f;
                camera.Zoom(1f, false);
            }

            return;
        }

        if (camera.isPlayingCameraAnim)
        {
            EndPinch();
            return;
        }

        (_pinch, _zoomed) = (true, true);
        if (_pinchStartTwoFingerDistance == 0f)
        {
            _pinchStartTwoFingerDistance = gesture.TwoFingerDistance / camera.zoomValue;
            return;
        }

        camera.Zoom(PinchedZoom(gesture.TwoFingerDistance, _pinchStartTwoFingerDistance, MaxZoomOfMode), false);
    }

    /// <summary>The fingers' distance at the pinch's start stands for zoom 1.</summary>
    internal static float PinchedZoom(float twoFingerDistance, float startDistance, float maxZoom) =>
        Math.Clamp(twoFingerDistance / startDistance, 1f, maxZoom);

    public void On_PinchEnd(Gesture gesture) => (_pinch, _pinchStartTwoFingerDistance) = (false, 0f);

    void EndPinch()
    {
        if (_pinch)
            (_pinch, _pinchStartTwoFingerDistance) = (false, 0f);
    }

    // The desktop has one pointer, so the mouse form of the pinch stands in for two fingers, as in the town: the second finger
    // stands where the pointer is mirrored through the middle of the screen.
    void FollowPinch()
    {
        var isPinching = Input.KeyHeld(Key.RightButton) && Input.KeyHeld(Key.Alt);
        if (isPinching)
        {
            var distance = Vector2.Distance(Input.Pointer, Display.Size - Input.Pointer);
            On_Pinch(new Gesture(Input.Pointer, Input.Pointer, Vector2.Zero, null, TwoFingerDistance: distance));

            // Fingers cannot pinch without touching, but the mouse can: a pinch with no press down marks no touch as zoomed.
            _zoomed &= _touchDown;
        }
        else if (_pinch || _pinchStartTwoFingerDistance != 0f)
        {
            // At most one finger touches the screen.
            On_PinchEnd(default);
        }
    }

    // The wheel is an axis of its own. It involves no touch, so the next click still gives its order.
    void ZoomByWheel()
    {
        if (Input.Wheel == 0f || !_canPinch || IsScenarioShowing || gameDirector?.cameraMove is not { isPlayingCameraAnim: false } camera)
            return;

        camera.Zoom(Math.Clamp(camera.zoomValue + Input.Wheel * ZoomPerWheelTurn, 1f, MaxZoomOfMode), false);
    }
}
