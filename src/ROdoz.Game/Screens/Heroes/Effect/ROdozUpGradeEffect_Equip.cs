namespace ROdoz.Game.Screens;

/// <summary>A piece of equipment takes in other pieces, and then items.</summary>
public sealed class ROdozUpGradeEffect_Equip : MaterialSequence
{
    const int NoCount = -1;

    readonly List<InventoryItemSlot> materialSlot = [];

    ROdozEquipSlot equipSlot = null!;

    public static Node Layout()
    {
        var ui = new ROdozUpGradeEffect_Equip();
        return ui.Ring("Obj_Equip", ROdozEquipSlot.Layout("Obj_EquipSlot_L", 176).As(out ui.equipSlot),
            () => InventoryItemSlot.Layout("Obj_AllIcon", 112).Into(ui.materialSlot));
    }

    public void Set(long equipSeq, long[] materialSeq, int[]? itemIdx, Action? action)
    {
        var data = DataManager.instance;
        itemIdx ??= [];
        equipSlot.Set(data.GetUdEquip(equipSeq));
        foreach (var (icon, piece) in materialSlot.Zip(materialSeq))
            icon.SetItem(data.GetUdEquip(piece).CallItemEquipData);
        foreach (var (icon, itemId) in materialSlot.Skip(materialSeq.Length).Zip(itemIdx))
            icon.SetItem(GdItem.GetItem(itemId), NoCount);
        Play(materialSeq.Length + itemIdx.Length, action);
    }
}
