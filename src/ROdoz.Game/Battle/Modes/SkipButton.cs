/*
 * Lays out a screen-sized sheet with one button at its bottom right, whose press reaches whatever
 * handler onClick holds at that moment, if any.
 */
namespace ROdoz.Game.Battle;

/// <summary>The button that skips a boss's entrance.</summary>
public class SkipButton : Component
{
    public const string Path = "UI/Battle/Obj_Skip";

    public Action? onClick;

    [Template(Path)]
    static Node Layout(SkipButton ui) => Sheet("Obj_Skip", depth: 500,
        Kit.Secondary("battle_skip", ui.Click, width: 128f, height: 50f)
            .Dock(Pivot.BottomRight, 32f, 32f)).Size(Display.Width, Display.Height);

    void Click() => onClick?.Invoke();
}
