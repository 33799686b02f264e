/*
 * Holds an integer tab index beside three methods with empty bodies.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class Inventory : ROdozUI
{
    public int _activeTab { get; set; }

    public void ClearSelectItem() { }

    public void ClearInventory() { }

    public void ChangeTab(int tab) { }
}
