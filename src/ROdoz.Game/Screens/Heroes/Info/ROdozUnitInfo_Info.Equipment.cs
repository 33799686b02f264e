/*
 * Fills the equipment row of the hero tab. InitEquip works out from the hero's grade which slots
 * are open, prepares the locks, and has InitEquipObj show or hide each icon. Init must have put
 * the icons into _listEquip before this runs. A tap on an icon opens its item through
 * OnClickItemslot.
 */
namespace ROdoz.Game.Screens;

partial class ROdozUnitInfo_Info
{
    void InitEquip(GdUnit gdUnit, UdUnit udUnit)
    {
        // With two open slots, the first two icons and the last two locks show.
        if (EquipVisibility(GdHeroControl.GetGdHeroControlByID(udUnit.unitGrade).equipSlot) is var (icons, locks))
        {
            for (var index = 0; index < EquipSlotCount; index++)
                (_listEquip[index].Active, _equipLock[index].Object.Active) = (icons[index], locks[index]);
        }

        for (var index = 0; index < EquipSlotCount; index++)
        {
            // Each handler keeps its own lock number, as the loop's counter is one variable shared by every pass.
            var (mark, lockIdx, grade) = (_equipLock[index], index + 1, GdHeroControl.GetGdHeroControlByEquipSlot(index + 1).id);
            mark.ShowGrade(grade);
            if (index != 0)
                mark.Object.OnClick(() => _OnClickLockButton(lockIdx, grade));
        }

        // This pass runs last and decides the icons: a worn item shows its icon, and a slot
        // without one hides it even when open.
        for (var index = 0; index < EquipSlotCount; index++)
            InitEquipObj(_listEquip[index], Data.GetUdEquipOfUnit(ref udUnit.unitSeq, (UdEquipDummyType)(index + 1)).equipSeq);
    }

    void InitEquipObj(SceneObject icon, long equipSeq)
    {
        var slot = icon.Require<InventoryItemSlot>();
        slot.SetSize(EquipIconSize);
        if (!Data.UdEquipInfo.TryGetValue(equipSeq, out var equip))
        {
            icon.Active = false;
            return;
        }

        icon.Active = true;
        slot.SetItem(equip, false, true, false);
        slot.onClick = () => OnClickItemslot(icon);
    }

    void OnClickItemslot(SceneObject icon)
    {
        var equip = Data.GetUdEquip(icon.Require<InventoryItemSlot>().userItemId);
        if (equip.equipSeq == 0)
            return;

        Sound.Play("Click");
        HeroScreens.ShowEquipment(equip);
    }
}
