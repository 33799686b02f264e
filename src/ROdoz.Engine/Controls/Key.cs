namespace ROdoz.Engine.Controls;

/// <summary>The keys that the game reads. The right mouse button counts as one, since only tools use it.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Comma, Minus, Space,
    Left, Right, Up, Down, Home, End,
    Escape, Enter, Tab, Backspace, Delete, F1,
    Shift, Control, Alt,
    RightButton,
}
