namespace ROdoz.Engine.Controls;

/// <summary>
/// The finger during a gesture: screen points, the movement since the last event, and the object picked at its start. The pointer
/// is always finger 0; a pinch also tells how far apart its two fingers are.
/// </summary>
public readonly record struct Gesture(
    Vector2 Position, Vector2 StartPosition, Vector2 Swipe, SceneObject? Picked, int Finger = 0, float TwoFingerDistance = 0f);

/// <summary>Turns the pointer into gestures on the world. A press that begins on a widget raises none.</summary>
public static class Gestures
{
    /// <summary>How far, in screen points, the finger may move and still tap.</summary>
    public const float StationaryTolerance = 15f;

    /// <summary>The longest pause, in seconds, between the taps of a double tap.</summary>
    public const float DoubleTapTime = 0.3f;

    static Gesture? _touch;
    static bool _dragging;

    public static event Action<Gesture>? TouchStarted;

    public static event Action<Gesture>? DragStarted;

    public static event Action<Gesture>? Dragged;

    /// <summary>Comes before the touch's end.</summary>
    public static event Action<Gesture>? DragEnded;

    /// <summary>A touch that never became a drag, whether or not it picked anything. Comes before the touch's end.</summary>
    public static event Action<Gesture>? Tapped;

    public static event Action<Gesture>? TouchEnded;

    /// <summary>The cameras that pick, in order. While none of them runs, the main camera picks.</summary>
    public static List<Camera> Cameras { get; } = [];

    /// <summary>The layers that can be picked.</summary>
    public static int Mask { get; set; } = Physics.DefaultMask;

    /// <summary>Tells whether a widget would take a press at a screen point.</summary>
    public static Func<Vector2, bool> IsCovered { get; set; } = static _ => false;

    /// <summary>The object under the pointer right now.</summary>
    public static SceneObject? Pointed => Pick(Input.Pointer);

    public static SceneObject? Pick(Vector2 screenPoint)
    {
        Cameras.RemoveAll(static camera => camera == null);
        foreach (var camera in Cameras.Where(camera => camera.IsRunning).DefaultIfEmpty(Camera.Main))
        {
            if (camera != null && Physics.Cast(camera.ScreenRay(screenPoint), out var hit, mask: Mask))
                return hit.Object;
        }

        return null;
    }

    internal static void Step()
    {
        if (Input.Pressed && !IsCovered(Input.Pointer))
            Raise(TouchStarted, new(Input.Pointer, Input.Pointer, Vector2.Zero, Pointed));
        else if (_touch is { } touch)
            Follow(touch with { Position = Input.Pointer, Swipe = Input.Pointer - touch.Position });
    }

    static void Follow(Gesture touch)
    {
        if (_dragging)
        {
            Raise(Dragged, touch);
        }
        else if (Vector2.Distance(touch.Position, touch.StartPosition) > StationaryTolerance)
        {
            _dragging = true;
            Raise(DragStarted, touch);
        }

        if (Input.IsDown)
            return;

        Raise(_dragging ? DragEnded : Tapped, touch);
        Raise(TouchEnded, touch);
        (_touch, _dragging) = (null, false);
    }

    static void Raise(Action<Gesture>? handlers, Gesture touch)
    {
        _touch = touch;
        Log.Guard(touch, handlers);
    }
}
