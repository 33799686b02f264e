namespace ROdoz.Game.Screens;

// TODO
public partial class InventoryItemSlot : Component
{
    public void SetItem(GdItem gdItem, int amount, bool getFlag) { }

    public void SetItem(UdEquip udEquip, bool getFlag, bool isNeedLevel, bool isuseEquip) { }
}
