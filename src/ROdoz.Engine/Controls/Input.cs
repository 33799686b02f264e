namespace ROdoz.Engine.Controls;

/// <summary>The pointer and the keyboard as they stand in this frame. The mouse is the one finger.</summary>
public static class Input
{
    const float WheelAxisPerNotch = 0.1f;

    static readonly Queue<InputEvent> Pending = [];
    static readonly HashSet<Key> HeldKeys = [];
    static readonly HashSet<Key> PressedKeys = [];
    static readonly HashSet<Key> RepeatedKeys = [];
    static readonly HashSet<Key> ReleasedKeys = [];

    /// <summary>The pointer's screen point, y up.</summary>
    public static Vector2 Pointer { get; private set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public static Vector2 PointerDelta { get; private set; }

    public static bool IsDown { get; private set; }

    /// <summary>Whether the button went down in this frame.</summary>
    public static bool Pressed { get; private set; }

    /// <summary>Whether the button went up in this frame.</summary>
    public static bool Released { get; private set; }

    public static int TouchCount => IsDown ? 1 : 0;

    /// <summary>This frame's turn of the wheel, 0.1 for each notch.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>The system's clipboard once the host has set it; until then one of the process's own.</summary>
    public static IClipboard Clipboard { get; set; } = new LocalClipboard();

    public static bool KeyHeld(Key key) => HeldKeys.Contains(key);

    public static bool KeyPressed(Key key) => PressedKeys.Contains(key);

    /// <summary>Whether the key went down in this frame or was repeated by the keyboard.</summary>
    public static bool KeyTyped(Key key) => PressedKeys.Contains(key) || RepeatedKeys.Contains(key);

    public static bool KeyReleased(Key key) => ReleasedKeys.Contains(key);

    /// <summary>Queues an event for the coming frames.</summary>
    public static void Post(InputEvent input) => Pending.Enqueue(input);

    /// <summary>Takes in the queued events up to the first change of the button, so that a quick click still spans two frames.</summary>
    internal static void Step()
    {
        var previous = Pointer;
        (Pressed, Released, Wheel, TypedText) = (false, false, 0, "");
        PressedKeys.Clear();
        RepeatedKeys.Clear();
        ReleasedKeys.Clear();

        while (!Pressed && !Released && Pending.TryDequeue(out var input))
            Apply(input);
        PointerDelta = Pressed ? Vector2.Zero : Pointer - previous;
    }

    static void Apply(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerMoved moved:
                Pointer = moved.Position;
                break;
            case InputEvent.PointerButton button when button.IsDown != IsDown:
                (IsDown, Pressed, Released) = (button.IsDown, button.IsDown, !button.IsDown);
                break;
            case InputEvent.WheelTurned wheel:
                Wheel += wheel.Notches * WheelAxisPerNotch;
                break;
            case InputEvent.KeyChanged { IsDown: true } down:
                (HeldKeys.Add(down.Key) ? PressedKeys : RepeatedKeys).Add(down.Key);
                break;
            case InputEvent.KeyChanged up when HeldKeys.Remove(up.Key):
                ReleasedKeys.Add(up.Key);
                break;
            case InputEvent.TextTyped typed:
                TypedText += typed.Text;
                break;
        }
    }

    sealed class LocalClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
