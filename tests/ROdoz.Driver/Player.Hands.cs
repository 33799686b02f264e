namespace ROdoz.Driver;

// Input, which reaches the game the way the window's does. Points are screen points with y up.
partial class Player
{
    const int DragFrames = 10;

    /// <summary>Waits until the control can be reached and stands still, and gives the point to press.</summary>
    public Vector2 Locate(string control, float seconds = 10f)
    {
        Vector2? previous = null;
        Until(() => previous == (previous = PointOn(control) ?? PointOnOverlay(control)) && previous is not null, seconds,
            $"the control \"{control}\"");
        return previous!.Value;
    }

    /// <summary>Where the main camera shows a point of the world.</summary>
    public Vector2 Locate(Vector3 worldPoint) =>
        Camera.Main?.WorldToScreen(worldPoint).XY() ?? throw new PlayException("No camera shows the world.");

    /// <summary>Taps controls one after another.</summary>
    public void Tap(params string[] controls)
    {
        foreach (var control in controls)
            Tap(Locate(control));
    }

    /// <summary>Taps a control where it is now, if it can be reached: for one that may move or go away by itself.</summary>
    public void TryTap(string control)
    {
        if (PointOn(control) is { } point)
            Tap(point);
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Press(Vector2 point)
    {
        Post(new InputEvent.PointerMoved(point));
        Post(new InputEvent.PointerButton(IsDown: true));
    }

    /// <summary>Moves the pointer there over several frames.</summary>
    public void MoveTo(Vector2 point)
    {
        var start = Input.Pointer;
        for (var i = 1; i <= DragFrames; i++)
            Post(new InputEvent.PointerMoved(Maths.Lerp(start, point, i / (float)DragFrames)));
    }

    public void Release()
    {
        Post(new InputEvent.PointerButton(IsDown: false));
        Step();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo(to);
        Release();
    }

    public void Wheel(Vector2 point, float notches)
    {
        Post(new InputEvent.PointerMoved(point));
        Post(new InputEvent.WheelTurned(notches));
    }

    public void Type(string text) => Post(new InputEvent.TextTyped(text));

    public void Hit(Key key)
    {
        Post(new InputEvent.KeyChanged(key, IsDown: true));
        Post(new InputEvent.KeyChanged(key, IsDown: false));
    }

    /// <summary>Holds a key down while something else is done.</summary>
    public void Hold(Key key, Action meanwhile)
    {
        Post(new InputEvent.KeyChanged(key, IsDown: true));
        meanwhile();
        Post(new InputEvent.KeyChanged(key, IsDown: false));
    }

    static Vector2? PointOnOverlay(string text) =>
        Overlay.Texts.Where(shown => shown.Text == text).Select(shown => (Vector2?)shown.Center).LastOrDefault();

    void Post(InputEvent input)
    {
        Input.Post(input);
        Step();
    }
}
