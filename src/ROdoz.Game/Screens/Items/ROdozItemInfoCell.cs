/*
 * Shows a picture and a count that the caller passes in, and looks nothing up itself.
 */
namespace ROdoz.Game.Screens;

/// <summary>A reward's icon with its count.</summary>
public sealed class ROdozItemInfoCell : Component
{
    Sprite itemIconSprite = null!;
    Label itemCountLabel = null!;

    /// <summary>
    /// The parts follow the cell's size: at 92 the icon is about 68 wide and the count 82.
    /// </summary>
    public static Node Layout(string name, float size = 92f)
    {
        var ui = new ROdozItemInfoCell();
        return Kit.Slot(name, size).With(ui).Holding(
            Kit.Icon("Sprite_Icon", "", size * 0.74f).At(0, 4).As(out ui.itemIconSprite),
            Kit.Number("Label_Count", Theme.SmallSize).Width(size - 10f).Align(Pivot.Right).Dock(Pivot.BottomRight, 6, 2)
                .As(out ui.itemCountLabel));
    }

    /// <summary>
    /// N0 groups the digits by the current culture, for example "x 12,500"; a count of 0 still
    /// shows as "x 0".
    /// </summary>
    public void Init(SpriteFrame? itemSprite, int itemCount) =>
        (itemIconSprite.Frame, itemCountLabel.Text) = (itemSprite, $"x {itemCount:N0}");
}
