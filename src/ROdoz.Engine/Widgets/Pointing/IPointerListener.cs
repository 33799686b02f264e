namespace ROdoz.Engine.Widgets;

/// <summary>A running component that hears what the pointer does on its object.</summary>
public interface IPointerListener
{
    void OnHover(bool isOver) { }

    /// <summary>The release reaches the object that was pressed, wherever the pointer is by then.</summary>
    void OnPress(bool isDown) { }

    /// <summary>Comes after the release, unless the press became a drag or ended elsewhere.</summary>
    void OnClick() { }

    void OnDragStart() { }

    /// <summary>The movement since the last call, in screen points.</summary>
    void OnDrag(Vector2 delta) { }

    void OnDragEnd() { }
}
