namespace ROdoz.Engine.Widgets;

/// <summary>Lets the player carry an object, or a copy of it, and drop it on another. Subclasses decide what a drop means.</summary>
public class Draggable : Component, IPointerListener
{
    const int CarriedDepth = 100_000;

    SceneObject? _home;
    Vector3 _homePosition;
    Vector2 _grip;
    int _homeIndex;

    public enum Direction
    {
        Any,
        Horizontal,
        Vertical,
    }

    /// <summary>The way that the first movement must mostly go; any other movement scrolls the list instead.</summary>
    public Direction Starts { get; set; }

    public bool CarriesCopy { get; set; }

    /// <summary>This object or its copy while it is carried.</summary>
    [field: NotCopied]
    public SceneObject? Carried { get; private set; }

    /// <summary>Where the object stood when it was picked up: its parent, and its position there.</summary>
    protected SceneObject? Home => _home;

    protected Vector3 HomePosition => _homePosition;

    void IPointerListener.OnDragStart()
    {
        var moved = Vector2.Abs(Input.Pointer - Pointer.PressPoint);
        if (Starts == (moved.X > moved.Y ? Direction.Vertical : Direction.Horizontal) || !CanPickUp())
            return;

        Pointer.TakeDrag();
        (_home, _homePosition, _homeIndex) = (Object.Parent, Object.LocalPosition, Object.SiblingIndex);
        Pointer.Carried = Carried = CarriesCopy ? Object.Copy(Object.Parent) : Object;
        if (CarriesCopy)
            OnCopied(Carried);

        var tray = new SceneObject("Carried", Object.Root);
        tray.Add(new Panel { Depth = CarriedDepth });
        Carried.SetParent(tray);
        _grip = Carried.LocalPosition.XY() - Pointer.In(tray, Pointer.PressPoint);
        OnPickedUp();
    }

    void IPointerListener.OnDrag(Vector2 delta)
    {
        if (Carried == null)
            return;

        Carried.LocalPosition = (Pointer.In(Carried.Parent!) + _grip).WithZ(Carried.LocalPosition.Z);
        OnMoved(delta);
    }

    void IPointerListener.OnDragEnd()
    {
        if (!PutBack())
            return;

        OnDropped(Pointer.Hovered);
    }

    protected virtual bool CanPickUp() => true;

    protected virtual void OnCopied(SceneObject copy) { }

    protected virtual void OnPickedUp() { }

    protected virtual void OnMoved(Vector2 delta) { }

    /// <summary>Runs after the copy is gone, or the object is back in its place.</summary>
    protected virtual void OnDropped(SceneObject? surface) { }

    protected override void OnDisabled() => PutBack();

    bool PutBack()
    {
        if (Carried is not { Parent: { } tray })
            return false;

        Pointer.Carried = Carried = null;
        if (!CarriesCopy && _home != null)
        {
            Object.SetParent(_home);
            (Object.LocalPosition, Object.SiblingIndex) = (_homePosition, _homeIndex);
        }

        tray.Destroy();
        return true;
    }
}
