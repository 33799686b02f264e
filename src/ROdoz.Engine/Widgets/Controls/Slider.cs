namespace ROdoz.Engine.Widgets;

/// <summary>A bar whose value the player sets by pressing and dragging.</summary>
public class Slider : ProgressBar, IPointerListener
{
    /// <summary>Raised when the player lets go.</summary>
    public Action? Released { get; set; }

    void IPointerListener.OnPress(bool isDown)
    {
        if (isDown)
            FollowPointer();
        else
            Released?.Invoke();
    }

    void IPointerListener.OnDragStart() => Pointer.TakeDrag();

    void IPointerListener.OnDrag(Vector2 delta) => FollowPointer();

    void FollowPointer()
    {
        var (start, end) = Travel;
        if (start != end)
            Value = Vector2.Dot(Pointer.In(Object) - start, end - start) / Vector2.DistanceSquared(start, end);
    }
}
