/*
 * Compares the window's state with what was posted before and posts the differences as engine
 * events. The pointer goes first, so that a press lands where the pointer now is; buttons, keys,
 * wheel and text follow. The last pointer, the left button's state and the held keys carry over
 * from one Post to the next.
 */
namespace ROdoz.Desktop;

/// <summary>Turns the window's pointer and keyboard state into the engine's input events.</summary>
sealed class WindowInput : IClipboard
{
    static readonly Dictionary<KeyboardKey, Key> Keys = MapKeys();

    readonly HashSet<KeyboardKey> _held = [];
    /// <summary>
    /// NaN equals nothing, itself included, so the first position is posted wherever it lies.
    /// </summary>
    Vector2 _pointer = Vector2.NaN;
    bool _isDown;

    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public void Post(Vector2 window)
    {
        PostPointer(window);
        PostButtons();
        PostKeys();
        if (Raylib.GetMouseWheelMove() is var notches and not 0f)
            Input.Post(new InputEvent.WheelTurned(notches));
        // Each number is a whole code point, which can take two chars in a string.
        while (Raylib.GetCharPressed() is var character and not 0)
            Input.Post(new InputEvent.TextTyped(char.ConvertFromUtf32(character)));
    }

    static Dictionary<KeyboardKey, Key> MapKeys()
    {
        var keys = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.LeftShift] = Key.Shift,
            [KeyboardKey.RightShift] = Key.Shift,
            [KeyboardKey.LeftControl] = Key.Control,
            [KeyboardKey.RightControl] = Key.Control,
            [KeyboardKey.LeftAlt] = Key.Alt,
            [KeyboardKey.RightAlt] = Key.Alt,
        };
        foreach (var key in Enum.GetValues<Key>())
        {
            // Digits go by offset, so Digit3 is found at Zero + 3. Other keys go by equal names,
            // and one without a namesake gets no entry here.
            if (key is >= Key.Digit0 and <= Key.Digit9)
                keys[KeyboardKey.Zero + (key - Key.Digit0)] = key;
            else if (Enum.TryParse<KeyboardKey>(key.ToString(), out var namesake))
                keys[namesake] = key;
        }

        return keys;
    }

    void PostButtons()
    {
        // After a tap within one frame the button is up again: this posts the press, and the real
        // state below posts the release. A button already held is released first. Several presses
        // count as one.
        if (XDisplay.TakePresses() > 0)
        {
            SetButton(false);
            SetButton(true);
        }

        SetButton(Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.IsMouseButtonPressed(MouseButton.Right) || Raylib.IsMouseButtonReleased(MouseButton.Right))
            Input.Post(new InputEvent.KeyChanged(Key.RightButton, Raylib.IsMouseButtonDown(MouseButton.Right)));
    }

    void SetButton(bool isDown)
    {
        if (isDown != _isDown)
            Input.Post(new InputEvent.PointerButton(_isDown = isDown));
    }

    void PostPointer(Vector2 window)
    {
        var picture = Display.Letterbox(window);
        var mouse = Raylib.GetMousePosition();
        // Window y runs down, so it is flipped first: in a window 720 high, a mouse y of 700
        // becomes 20.
        var pointer = (new Vector2(mouse.X, window.Y - mouse.Y) - picture.Min) / picture.Size * Display.Size;
        if (pointer != _pointer)
            Input.Post(new InputEvent.PointerMoved(_pointer = pointer));
    }

    void PostKeys()
    {
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
        {
            if (!Keys.TryGetValue(pressed, out var key))
                continue;

            _held.Add(pressed);
            Input.Post(new InputEvent.KeyChanged(key, true));
        }

        // A key pressed and let go within one frame is already held here, so its release follows
        // in the same call.
        foreach (var held in _held)
        {
            bool isDown = Raylib.IsKeyDown(held);
            if (!isDown || Raylib.IsKeyPressedRepeat(held))
                Input.Post(new InputEvent.KeyChanged(Keys[held], isDown));
        }

        _held.RemoveWhere(static held => !Raylib.IsKeyDown(held));
    }
}
