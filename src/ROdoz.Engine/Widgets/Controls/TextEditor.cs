namespace ROdoz.Engine.Widgets;

/// <summary>One line of text with a caret and a selection, and the keys that edit it.</summary>
sealed class TextEditor
{
    int _anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public (int Start, int End) Selection => (Math.Min(_anchor, Caret), Math.Max(_anchor, Caret));

    public void Reset(string text) => (Text, Caret, _anchor) = (text, text.Length, text.Length);

    public void SelectAll() => (_anchor, Caret) = (0, Text.Length);

    public void MoveTo(int index, bool selecting)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!selecting)
            _anchor = Caret;
    }

    /// <summary>
    /// Replaces the selection with the characters that the filter lets in, up to the first that would pass the limit; control
    /// characters stay out, line breaks and tabs too unless kept.
    /// </summary>
    public void Insert(
        string typed, int limit = 0, TextField.CharacterFilter? filter = null, bool keepsLineBreaks = false, bool keepsTabs = false)
    {
        var (start, end) = Selection;
        Text = Text.Remove(start, end - start);
        MoveTo(start, selecting: false);
        foreach (var rune in typed.EnumerateRunes())
        {
            var character = rune.ToString();
            // A paste ends at the first character that no longer fits, so that nothing after it lands out of order.
            if (limit > 0 && Text.Length + character.Length > limit)
                break;

            var isKept = (keepsLineBreaks && character is "\n" or "\r") || (keepsTabs && character is "\t");
            if ((char.IsControl(character[0]) && !isKept) || filter?.Invoke(Text, Caret, character[0]) == false)
                continue;

            Text = Text.Insert(Caret, character);
            MoveTo(Caret + character.Length, selecting: false);
        }
    }

    /// <summary>Applies this frame's keys. A secret is never put on the clipboard.</summary>
    public void ReadKeys(int limit, TextField.CharacterFilter? filter, bool isSecret, bool keepsLineBreaks = false, bool keepsTabs = false)
    {
        if (Input.KeyHeld(Key.Control))
            ReadShortcuts(limit, filter, isSecret, keepsLineBreaks, keepsTabs);
        if (Input.TypedText != "")
            Insert(Input.TypedText, limit, filter, keepsLineBreaks, keepsTabs);

        // The window types no character for the tab key, so a field that keeps tabs takes the key itself.
        if (keepsTabs && Input.KeyTyped(Key.Tab) && !Input.TypedText.Contains('\t'))
            Insert("\t", limit, filter, keepsLineBreaks, keepsTabs);

        if (Input.KeyTyped(Key.Backspace))
            Erase(-1);
        if (Input.KeyTyped(Key.Delete))
            Erase(1);

        int? target = Input.KeyTyped(Key.Left) ? Beside(-1)
            : Input.KeyTyped(Key.Right) ? Beside(1)
            : Input.KeyTyped(Key.Home) ? 0
            : Input.KeyTyped(Key.End) ? Text.Length
            : null;
        if (target is { } index)
            MoveTo(index, Input.KeyHeld(Key.Shift));
    }

    void ReadShortcuts(int limit, TextField.CharacterFilter? filter, bool isSecret, bool keepsLineBreaks, bool keepsTabs)
    {
        if (Input.KeyPressed(Key.A))
            SelectAll();
        if ((Input.KeyPressed(Key.C) || Input.KeyPressed(Key.X)) && _anchor != Caret && !isSecret)
            Input.Clipboard.Text = Text[Selection.Start..Selection.End];
        if (Input.KeyPressed(Key.X))
            Insert("");
        if (Input.KeyTyped(Key.V))
            Insert(Input.Clipboard.Text, limit, filter, keepsLineBreaks, keepsTabs);
    }

    void Erase(int direction)
    {
        if (_anchor == Caret)
            MoveTo(Beside(direction), selecting: true);
        Insert("");
    }

    int Beside(int direction)
    {
        var index = Caret + direction;
        return index > 0 && index < Text.Length && char.IsLowSurrogate(Text[index]) ? index + direction : index;
    }
}
