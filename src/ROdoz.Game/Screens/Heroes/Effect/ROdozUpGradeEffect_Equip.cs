/*
 * Fills the centre slot with the upgraded equipment and the ring with its material icons, then
 * starts the inherited sequence. Set runs Begin, SetUnitSlot and Play in that order, so the slots
 * hold the new data before anything plays. Slots are built on first use and kept in fields, so a
 * later run refills them.
 */
namespace ROdoz.Game.Screens;

/// <summary>A piece of equipment takes in other pieces, and then items.</summary>
public sealed class ROdozUpGradeEffect_Equip : MaterialSequence
{
    public const string EquipSlotPath = "UI/Icon/Obj_EquipSlot_L";

    const int NoCount = -1;
    const float EquipSize = 176f, MaterialSize = 112f;

    readonly InventoryItemSlot?[] materialSlot = new InventoryItemSlot?[Places];

    ROdozEquipSlot? equipSlot;

    public static Node Layout()
    {
        var ui = new ROdozUpGradeEffect_Equip();
        return ui.Ring("Obj_Equip", Area("Obj_UnitParent", EquipSize, EquipSize));
    }

    public void Set(long equipSeq, long[] materialSeq, Action? action) => Set(equipSeq, materialSeq, null, action);

    public void Set(long equipSeq, long[] materialSeq, int[]? itemIdx, Action? action)
    {
        Begin(action);
        SetUnitSlot(equipSeq, materialSeq, itemIdx);
        Play();
    }

    public void SetUnitSlot(long equipSeq, long[] materialSeq, int[]? itemIdx)
    {
        var data = DataManager.instance;
        // Pieces and items share one run of places: 3 pieces and 2 items give a count of 5, with
        // the items in places 3 and 4. A null itemIdx counts as no items.
        materialCount = materialSeq.Length + (itemIdx?.Length ?? 0);
        equipSlot ??= goUnitParent.AddChild(Templates.Get(EquipSlotPath)).Require<ROdozEquipSlot>();
        equipSlot.Object.Active = true;
        equipSlot.Set(data.GetUdEquip(equipSeq));

        var template = Templates.Get(InventoryItemSlot.TemplatePath);
        var place = 0;
        foreach (var piece in materialSeq)
            Icon(place++, template)?.SetItem(data.GetUdEquip(piece).CallItemEquipData, grade: 0, getFlag: false, newNeedLevel: 0, isuseequip: false);
        foreach (var itemId in itemIdx ?? [])
            Icon(place++, template)?.SetItem(GdItem.GetItem(itemId), NoCount, getFlag: false);
    }

    protected override Component? MaterialCard(int place) => materialSlot[place];

    // The icon template is drawn at its own size, so each icon is scaled to the ring's material size.
    InventoryItemSlot? Icon(int place, SceneObject template)
    {
        // Materials past the ring's last place get no icon; the null makes the caller's ?. skip
        // SetItem, so they are passed over without an error.
        if (place >= Places)
            return null;

        if (materialSlot[place] is not { } icon)
        {
            icon = materialSlot[place] = goMaterialParent[place].AddChild(template).Require<InventoryItemSlot>();
            icon.Object.LocalScale = new Vector3(MaterialSize / InventoryItemSlot.DesignSize);
        }

        icon.Object.Active = true;
        return icon;
    }

    [Template(EquipSlotPath)]
    static Node EquipCell() => ROdozEquipSlot.Layout("Obj_EquipSlot_L", EquipSize);
}
