namespace ROdoz.Game.Screens;

// TODO
public sealed partial class InventoryItemSlot : Component
{
    public Action? onClick;

    public bool isButtonEnabled { get; set; }

    public void SetSize(int size) { }

    public void SetItem(UdEquip udEquip, bool getFlag, bool isNeedLevel, bool isuseEquip) { }

    public void SetItem(GdEquip gdEquip, int grade, bool getFlag, int newNeedLevel, bool isuseequip) { }

    public void SetItem(GdItem gdItem, int amount, bool getFlag) { }

    public void SetItem(GdTownStructure gdTownStructure, bool getFlag) { }

    [Template("UI/Icon/Obj_AllIcon")]
    static Node Layout(InventoryItemSlot ui) => Kit.Slot("Obj_AllIcon", 80);
}
