/*
 * Draws one drop in a slot and, from press to release, shows a popup made from the Drop that Set
 * stored last.
 */
namespace ROdoz.Game.Screens;

/// <summary>The icon of a drop, which explains itself while it is held.</summary>
public sealed class DropCell : Component, IPointerListener
{
    Sprite _icon = null!;
    Label _count = null!;

    public Drop Drop { get; private set; }

    public static Node Layout(string name, float size)
    {
        var ui = new DropCell();
        return Kit.Slot(name, size).Blocking().With(ui).Holding(
            Kit.Icon("Sprite_Icon", "", size * 0.78f).As(out ui._icon),
            Kit.Number("Label_Count", Theme.SmallSize).Width(size - 8f).Align(Pivot.Right).Dock(Pivot.BottomRight, 4, 1).As(out ui._count));
    }

    /// <summary>
    /// A count of 0 or less leaves the label blank; larger ones get group separators.
    /// </summary>
    public void Set(Drop drop) => (Drop, _icon.Frame, _count.Text) = (drop, drop.Icon, drop.Count > 0 ? $"{drop.Count:N0}" : "");

    void IPointerListener.OnPress(bool isDown)
    {
        // The id is passed on in a test build only.
        if (isDown)
            Shell.Manager.ShowPressPopup(Object, Drop.Name, Drop.Description, ROdozConfiguration.isTestBuild ? $"id : {Drop.Id}" : null);
        else
            Shell.Manager.HidePressPopup();
    }
}
