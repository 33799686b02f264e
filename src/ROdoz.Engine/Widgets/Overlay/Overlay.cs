namespace ROdoz.Engine.Widgets;

/// <summary>
/// Immediate-mode controls for development tools, drawn over everything. Call them from a component's overlay hook.
/// Rectangles are in screen points from the top left.
/// </summary>
public static partial class Overlay
{
    const float ThumbWidth = 10f;
    const float PointsPerWheelUnit = 600f;

    static readonly Color Backing = Color.Hex(0x141B2E, 0.88f);
    static readonly Color Control = Color.Hex(0x34466F);
    static readonly Color Hovered = Color.Hex(0x46609A);
    static readonly Color Accent = Color.Hex(0xB8862F);
    static readonly TextEditor Editor = new();
    static readonly List<Rect> Taken = [];

    static Rect? _held;
    static Rect? _focused;

    static Vector2 Cursor => new(Input.Pointer.X, Display.Height - Input.Pointer.Y);

    /// <summary>Whether a control of the last overlay pass lies under a screen point.</summary>
    /// <remarks>Asked in every frame, so it is a plain loop rather than a search with a closure to allocate.</remarks>
    public static bool Covers(Vector2 screenPoint)
    {
        var point = screenPoint with { Y = Display.Height - screenPoint.Y };
        foreach (var rect in Taken)
        {
            if (rect.Contains(point))
                return true;
        }

        return false;
    }

    public static void Box(Rect rect, Color? color = null) => Fill(rect, color ?? Backing);

    /// <summary>Text that wraps inside its rectangle.</summary>
    public static void Label(Rect rect, string text, Color? color = null, Pivot alignment = Pivot.TopLeft) =>
        Write(rect, text, color ?? Color.White, alignment);

    /// <summary>True in the frame in which it was clicked.</summary>
    public static bool Button(Rect rect, string text, bool selected = false)
    {
        var isHeld = Holds(rect);
        Fill(rect, selected || isHeld ? Accent : IsOver(rect) ? Hovered : Control);
        Write(rect, text, Color.White, Pivot.Center);
        return isHeld && Input.Released && IsOver(rect);
    }

    public static bool Toggle(Rect rect, string text, bool isOn) => Button(rect, text, isOn) != isOn;

    /// <summary>A row of buttons, or several rows of so many columns, of which one is chosen.</summary>
    public static int Choice(Rect rect, int chosen, IReadOnlyList<string> texts, int columns = 0)
    {
        columns = Math.Max(1, columns > 0 ? columns : texts.Count);
        var cell = rect.Size / new Vector2(columns, Maths.Ceiling((float)texts.Count / columns));
        var result = chosen;
        for (var i = 0; i < texts.Count; i++)
        {
            var corner = rect.Min + cell * new Vector2(i % columns, i / columns);
            if (Button(Rect.Between(corner, corner + cell - Vector2.One), texts[i], i == chosen))
                result = i;
        }

        return result;
    }

    public static float Slider(Rect rect, float value, float min, float max)
    {
        if (Holds(rect))
            value = Maths.Lerp(min, max, Maths.InverseLerp(rect.X, rect.XMax, Cursor.X - _origin.X));

        Fill(Rect.Around(rect.Center, rect.Size with { Y = 4f }), Control);
        Fill(rect with { X = Maths.Lerp(rect.X, rect.XMax - ThumbWidth, Maths.InverseLerp(min, max, value)), Width = ThumbWidth }, Accent);
        return value;
    }

    /// <summary>Gives the text as the player has edited it. A tall field wraps its text.</summary>
    public static string TextField(Rect rect, string text, bool isSecret = false, int limit = 0)
    {
        if (Holds(rect) && Input.Pressed)
            _focused = OnScreen(rect);

        var hasFocus = _focused == OnScreen(rect);
        if (hasFocus)
        {
            if (Editor.Text != text || Input.Pressed)
                Editor.Reset(text);
            Editor.ReadKeys(limit, filter: null, isSecret);
            text = Editor.Text;
        }

        var shown = isSecret ? new string('•', text.Length) : text;
        Fill(rect, hasFocus ? Color.Black : Backing);
        Write(rect, hasFocus ? shown.Insert(Editor.Caret, "|") : shown, Color.White,
            rect.Height > 2f * FontSize + 8f ? Pivot.TopLeft : Pivot.Left);
        return text;
    }

    /// <summary>
    /// Draws content, whose rectangles count from its own top left, in a view that the wheel and a bar scroll. Gives the new offset.
    /// </summary>
    public static float Scroll(Rect view, float offset, float contentHeight, Action drawContent)
    {
        var slack = MathF.Max(0f, contentHeight - view.Height);
        var bar = view with { X = view.XMax - ThumbWidth, Width = ThumbWidth };
        if (IsOver(view))
            offset -= Input.Wheel * PointsPerWheelUnit;
        if (Holds(bar))
            offset = slack * Maths.InverseLerp(view.Y, view.YMax, Cursor.Y - _origin.Y);
        offset = Maths.Clamp(offset, 0f, slack);

        var outer = (_origin, _clip);
        (_clip, _origin) = (OnScreen(view).Intersection(_clip), OnScreen(view).Min - new Vector2(0f, offset));
        Log.Guard(drawContent);
        (_origin, _clip) = outer;

        if (slack > 0f)
            Fill(bar with { Y = view.Y + view.Height * offset / contentHeight, Height = view.Height * view.Height / contentHeight },
                Accent);
        return offset;
    }

    internal static void BeginFrame()
    {
        if (!Input.IsDown && !Input.Released)
            _held = null;
        if (Input.Pressed || Input.KeyPressed(Key.Enter))
            _focused = null;

        Taken.Clear();
        ClearPicture();
    }

    static bool IsOver(Rect rect) => OnScreen(rect).Contains(Cursor) && _clip.Contains(Cursor);

    /// <summary>Whether the present press began on a control, which is known by its rectangle.</summary>
    static bool Holds(Rect rect)
    {
        Taken.Add(OnScreen(rect).Intersection(_clip));
        if (Input.Pressed && IsOver(rect))
            _held = OnScreen(rect);
        return _held == OnScreen(rect);
    }
}
