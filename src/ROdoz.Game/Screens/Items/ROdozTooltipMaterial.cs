/*
 * Set accepts an item id and returns without changing anything.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozTooltipMaterial : ROdozUI
{
    public void Set(int itemId) { }
}
