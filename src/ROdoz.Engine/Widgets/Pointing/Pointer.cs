namespace ROdoz.Engine.Widgets;

/// <summary>Turns the pointer into hovers, presses, drags and clicks on the screens.</summary>
public static class Pointer
{
    /// <summary>How far, in screen points, a press may move before it is a drag.</summary>
    public const float DragThreshold = 10f;

    /// <summary>The camera of the latest press, held weakly, as it outlives the press and would keep a closed scene whole.</summary>
    static readonly WeakReference<Camera?> PressCamera = new(null);
    static ScrollView? _scrolling;
    static bool _wasTaken;

    /// <summary>Raised after the handlers of every click, with the clicked object.</summary>
    public static event Action<SceneObject>? Clicked;

    /// <summary>The object under the pointer, also during a drag.</summary>
    public static SceneObject? Hovered { get; private set; }

    /// <summary>The object on which the present press began.</summary>
    public static SceneObject? Pressed { get; private set; }

    /// <summary>The screen point at which the latest press began.</summary>
    public static Vector2 PressPoint { get; private set; }

    /// <summary>Where the pointer last met a widget, in the world.</summary>
    public static Vector3 HitPoint { get; private set; }

    public static bool IsDragging { get; private set; }

    /// <summary>What is being carried; it never counts as hovered.</summary>
    internal static SceneObject? Carried { get; set; }

    /// <summary>Runs all that a click on an object runs.</summary>
    public static void Click(SceneObject target)
    {
        Tell(target, static listener => listener.OnClick());
        Log.Guard(target, Clicked);
    }

    /// <summary>Claims the drag that is starting, so that no list scrolls with it and no click follows.</summary>
    public static void TakeDrag() => _wasTaken = true;

    /// <summary>The pointer in the plane and the space of an object.</summary>
    public static Vector2 In(SceneObject space) => In(space, Input.Pointer);

    public static Vector2 In(SceneObject space, Vector2 screenPoint)
    {
        var camera = PressCamera.TryGetTarget(out var pressed) && pressed != null ? pressed : UiCamera.Main;
        return camera != null && Picker.OnPlaneOf(space, camera.ScreenRay(screenPoint)) is { } point ? space.ToLocal(point).XY() : default;
    }

    internal static void Step()
    {
        var hit = Overlay.Covers(Input.Pointer) ? null : Picker.Top(Input.Pointer, Carried == null ? null : Carried);
        HitPoint = hit?.Point ?? HitPoint;
        Hover(hit?.Object);

        if (Input.Pressed)
            Press(hit);
        else if (Pressed is not null)
            Follow(Pressed);

        if (Input.Wheel != 0f)
            ScrollViewOver(Hovered)?.TurnWheel(Input.Wheel);
    }

    static void Hover(SceneObject? target)
    {
        if (ReferenceEquals(target, Hovered))
            return;

        var previous = Hovered;
        Hovered = target;
        Tell(previous, static listener => listener.OnHover(false));
        Tell(target, static listener => listener.OnHover(true));
    }

    static void Press(WidgetHit? hit)
    {
        (Pressed, PressPoint) = (hit?.Object, Input.Pointer);
        PressCamera.SetTarget(hit?.Camera);
        TextField.LeaveUnless(Pressed);
        ScrollViewOver(Pressed)?.Halt();
        Tell(Pressed, static listener => listener.OnPress(true));
    }

    static void Follow(SceneObject pressed)
    {
        if (!IsDragging && Vector2.Distance(Input.Pointer, PressPoint) > DragThreshold)
            StartDrag(pressed);
        else if (IsDragging && Input.PointerDelta != Vector2.Zero)
            Drag(pressed, Input.PointerDelta);

        if (!Input.IsDown)
            Release(pressed);
    }

    static void StartDrag(SceneObject pressed)
    {
        IsDragging = true;
        Tell(pressed, static listener => listener.OnDragStart());
        _scrolling = !_wasTaken && ScrollViewOver(pressed) is { Draggable: true } view ? view : null;
        Drag(pressed, Input.Pointer - PressPoint);
    }

    static void Drag(SceneObject pressed, Vector2 delta)
    {
        Tell(pressed, listener => listener.OnDrag(delta));
        _scrolling?.Drag(delta);
    }

    // A shaky hand still clicks: only a drag that moved something, or a release elsewhere, does not.
    static void Release(SceneObject pressed)
    {
        var clicks = !_wasTaken && _scrolling is null && ReferenceEquals(Hovered, pressed);
        if (IsDragging)
            Tell(pressed, static listener => listener.OnDragEnd());

        _scrolling?.EndDrag();
        Tell(pressed, static listener => listener.OnPress(false));
        (Pressed, _scrolling, IsDragging, _wasTaken) = (null, null, false, false);
        if (clicks && pressed.ActiveInHierarchy)
            Click(pressed);
    }

    static ScrollView? ScrollViewOver(SceneObject? target) =>
        target?.GetInParent<ScrollView>() is { } view ? view.IsRunning ? view : ScrollViewOver(view.Object.Parent) : null;

    // A toggle goes first, so that the other handlers of a click see its new value.
    static void Tell(SceneObject? target, Action<IPointerListener> message)
    {
        if (target == null)
            return;

        var listeners = target.GetAll<IPointerListener>().Where(static listener => listener is HitBox or Component { Enabled: true });
        foreach (var listener in listeners.OrderBy(static listener => listener is not Toggle))
            Log.Guard(listener, message);
    }
}
