namespace ROdoz.Engine.Widgets;

/// <summary>
/// Makes an object take the pointer, and holds one replaceable handler for each event. Disabled, it lets the pointer through.
/// </summary>
public sealed class HitBox : Component, IPointerListener
{
    /// <summary>The size around <see cref="Center"/>; without one, the box is the rectangle of the object's widget or panel.</summary>
    public Vector2? Size { get; set; }

    public Vector2 Center { get; set; }

    public Action<SceneObject>? Clicked { get; set; }

    /// <summary>Told true on the press and false on the release.</summary>
    public Action<SceneObject, bool>? Pressed { get; set; }

    public Action<SceneObject, bool>? Hovered { get; set; }

    public Action<SceneObject>? DragStarted { get; set; }

    public Action<SceneObject, Vector2>? Dragged { get; set; }

    public Action<SceneObject>? DragEnded { get; set; }

    public Rect LocalRect => Size is { } size ? Rect.Around(Center, size) : Get<Element>()?.LocalRect ?? default;

    void IPointerListener.OnHover(bool isOver) => Hovered?.Invoke(Object, isOver);

    void IPointerListener.OnPress(bool isDown) => Pressed?.Invoke(Object, isDown);

    void IPointerListener.OnClick() => Clicked?.Invoke(Object);

    void IPointerListener.OnDragStart() => DragStarted?.Invoke(Object);

    void IPointerListener.OnDrag(Vector2 delta) => Dragged?.Invoke(Object, delta);

    void IPointerListener.OnDragEnd() => DragEnded?.Invoke(Object);

    /// <summary>Where a ray passes through the box.</summary>
    internal Vector3? Hit(Ray ray) =>
        Picker.OnPlaneOf(Object, ray) is { } point && Object.Scale is { X: not 0f, Y: not 0f }
            && LocalRect.Contains(Object.ToLocal(point).XY())
            ? point
            : null;

    protected override void OnEnabled()
    {
        DrawOrder.Invalidate();
        Get<Button>()?.Show();
    }

    protected override void OnDisabled() => DrawOrder.Invalidate();
}
