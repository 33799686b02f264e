namespace ROdoz.Engine.Widgets;

partial class ScrollView
{
    const float DefaultStrength = 8f;
    const float WheelStrength = 16f;
    const float PointsPerWheelUnit = 900f;
    const float OverdragResistance = 0.35f;
    const float FlingSeconds = 0.2f;
    const float FlingStrength = 5f;
    const float SpeedSmoothing = 20f;
    const float Arrival = 0.25f;

    float? _target;
    float _strength;
    float _speed;
    float _draggedThisFrame;
    float _dragStart;

    public bool IsDragging { get; private set; }

    /// <summary>After a drag or a turn of the wheel, the nearest child of this object comes to the middle.</summary>
    public SceneObject? SnapsToChildrenOf { get; set; }

    /// <summary>How fast the view glides to the child that it snaps to.</summary>
    public float SnapStrength { get; set; } = DefaultStrength;

    /// <summary>
    /// With a value, a drag longer than that many points snaps to the next child in its direction from the one nearest to where the
    /// drag began, however short the drag; without one, a drag snaps to the child nearest to where it would coast.
    /// </summary>
    public float? NextPageThreshold { get; set; }

    /// <summary>Told the child that the view is snapping to.</summary>
    public Action<SceneObject>? Snapped { get; set; }

    public Action? DragStarted { get; set; }

    public Action? DragEnded { get; set; }

    /// <summary>Whether a drag of the pointer moves the content; the wheel always does.</summary>
    public bool Draggable { get; set; } = true;

    /// <summary>Ends any glide.</summary>
    public void Halt() => (_target, _speed) = (null, 0f);

    /// <summary>Glides until the view stands a distance from the start of the content, as far as the bounds allow.</summary>
    public void SpringTo(float distance, float strength = DefaultStrength)
    {
        _content = null;
        Halt();
        GlideTo(Bounded(Range.First + distance), strength);
    }

    internal void Drag(Vector2 screenDelta)
    {
        if (!IsDragging)
        {
            (IsDragging, _hasSettled, _content, _dragStart) = (true, true, null, Offset);
            Log.Guard(DragStarted);
        }

        var step = -Vector2.Dot(Pointer.In(Object) - Pointer.In(Object, Input.Pointer - screenDelta), Axis);
        var free = Bounded(Offset + step) - Bounded(Offset);
        Offset += free + (step - free) * OverdragResistance;
        _draggedThisFrame += step;
    }

    internal void EndDrag()
    {
        IsDragging = false;
        var dragged = Offset - _dragStart;
        if (NextPageThreshold is { } threshold && MathF.Abs(dragged) > threshold && NextChild(MathF.Sign(dragged)) is { } next)
            SnapTo(next);
        else
            Aim(Offset + _speed * FlingSeconds, FlingStrength);
        Log.Guard(DragEnded);
    }

    internal void TurnWheel(float amount)
    {
        ContentChanged();
        var stride = SnapsToChildrenOf?.Get<GridLayout>() is { } pages
            ? MathF.Abs(Vector2.Dot(pages.CellSize, Axis)) * MathF.Sign(amount)
            : amount * PointsPerWheelUnit;
        Aim((_target ?? Offset) - stride, WheelStrength);
    }

    void Aim(float offset, float strength)
    {
        var nearest = SnapsToChildrenOf?.Children.Where(child => child.Active).MinBy(child => MathF.Abs(OffsetOf(child) - offset));
        if (nearest is null)
            GlideTo(Bounded(offset), strength);
        else
            SnapTo(nearest);
    }

    SceneObject? NextChild(int direction)
    {
        var children = SnapsToChildrenOf?.Children.Where(child => child.Active).OrderBy(OffsetOf).ToList() ?? [];
        if (children.Count == 0)
            return null;

        var from = children.IndexOf(children.MinBy(child => MathF.Abs(OffsetOf(child) - _dragStart))!);
        return children[Math.Clamp(from + direction, 0, children.Count - 1)];
    }

    void SnapTo(SceneObject child)
    {
        GlideTo(Bounded(OffsetOf(child)), SnapStrength);
        Log.Guard(child, Snapped);
    }

    void GlideTo(float offset, float strength) => (_target, _strength, _hasSettled) = (offset, strength, true);

    void Coast(float delta)
    {
        if (IsDragging)
        {
            if (delta > 0f)
                _speed = Maths.Lerp(_speed, _draggedThisFrame / delta, Glide.Share(SpeedSmoothing, delta));
            _draggedThisFrame = 0f;
        }
        else if (_target is { } target)
        {
            Approach(target, delta);
        }
        else if (MathF.Abs(Bounded(Offset) - Offset) > Arrival)
        {
            GlideTo(Bounded(Offset), WheelStrength);
        }
    }

    void Approach(float target, float delta)
    {
        var arrives = MathF.Abs(target - Offset) < Arrival;
        Offset = arrives ? target : Maths.Lerp(Offset, target, Glide.Share(_strength, delta));
        if (!arrives)
            return;

        Halt();
    }
}
