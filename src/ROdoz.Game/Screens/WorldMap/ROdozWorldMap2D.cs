/*
 * Keeps two flags that callers set themselves; SetFocusMap changes neither.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozWorldMap2D : Component
{
    public bool IsTween { get; set; }
    public bool IsFocus { get; set; }
    public void SetFocusMap(bool animate) { }
}
