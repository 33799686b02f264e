namespace ROdoz.Engine.Controls;

/// <summary>Something that the player did, as the host reports it.</summary>
public abstract record InputEvent
{
    /// <summary>The pointer is now at a screen point, which may lie outside the picture.</summary>
    public sealed record PointerMoved(Vector2 Position) : InputEvent;

    public sealed record PointerButton(bool IsDown) : InputEvent;

    /// <summary>The wheel turned; away from the player is positive.</summary>
    public sealed record WheelTurned(float Notches) : InputEvent;

    /// <summary>A key went down or up. Going down again while it is held is the keyboard's repeat.</summary>
    public sealed record KeyChanged(Key Key, bool IsDown) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;
}
