/*
 * InitVariables accepts its five arguments and changes no state.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozPanelItemInfo : ROdozUI
{
    public void InitVariables(int itemId, int itemCount, bool referUdItem, bool background, bool mailItemCount) { }
}
