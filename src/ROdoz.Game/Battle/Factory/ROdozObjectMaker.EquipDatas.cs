namespace ROdoz.Game.Battle;

// What a model's hands hold, read from the hero's or the monster's records.
partial class ROdozObjectMaker
{
    const int ShownEquipType = 1;

    internal static void _GetHeroEquipDatas(
        UdUnit udUnit,
        bool equipMain,
        bool equipSub,
        out int weaponIndex,
        out long weaponSeq,
        out int armorIndex,
        out long armorSeq,
        out string weaponDummyName,
        out string armorDummyName)
    {
        (weaponIndex, weaponSeq, armorIndex, armorSeq, weaponDummyName, armorDummyName) = (0, 0L, 0, 0L, "", "");
        var row = Data.GdUnitInfo[udUnit.unitId];
        if (equipMain && row.isShowMainWeapon)
        {
            weaponDummyName = row.defaultMainWeapon ?? "";
            var piece = Data.GetUdEquipOfUnit(ref udUnit.unitSeq, UdEquipDummyType.MainWeapon);
            WearPiece(piece, row.defaultMainWeaponId, checksShowType: true, ref weaponIndex, ref weaponSeq, ref weaponDummyName);

            // A main hand that would stay empty shows the worn piece even when it is not one that shows.
            if (weaponDummyName.Length == 0)
                WearPiece(piece, row.defaultMainWeaponId, checksShowType: false, ref weaponIndex, ref weaponSeq, ref weaponDummyName);
        }

        if (equipSub && row.isShowSubWeapon)
        {
            armorDummyName = row.defaultSubWeapon ?? "";
            var piece = Data.GetUdEquipOfUnit(ref udUnit.unitSeq, UdEquipDummyType.SubWeapon);
            WearPiece(piece, row.defaultSubWeaponId, checksShowType: true, ref armorIndex, ref armorSeq, ref armorDummyName);
        }
    }

    internal static void _GetNPCEquipDatas(
        GdNpc gdNpc, bool equipMain, bool equipSub, out int mainWeaponId, out int subWeaponId, out string weaponDummyName, out string armorDummyName)
    {
        (mainWeaponId, subWeaponId, weaponDummyName, armorDummyName) = (0, 0, "", "");
        if (equipMain)
            HoldNamedOrById(gdNpc.mainWeapon, gdNpc.mainWeaponId, out mainWeaponId, out weaponDummyName);
        if (equipSub)
            HoldNamedOrById(gdNpc.subWeapon, gdNpc.subWeaponId, out subWeaponId, out armorDummyName);
    }

    /// <summary>The player's piece in a slot, or the row's default piece while the slot is empty.</summary>
    static void WearPiece(UdEquip piece, int defaultId, bool checksShowType, ref int index, ref long seq, ref string dummyName)
    {
        if (checksShowType && piece.CallItemEquipData.showType != ShownEquipType)
            return;

        seq = piece.equipSeq;
        index = piece.equipSeq != 0 ? piece.equipId : defaultId;
        if (index != 0)
            dummyName = Data.GdEquipInfo[index].objName ?? "";
    }

    /// <summary>A monster holds a model by name, or else the model of an equipment row.</summary>
    static void HoldNamedOrById(string? name, int id, out int index, out string dummyName)
    {
        (index, dummyName) = (0, name ?? "");
        if (dummyName.Length != 0)
            return;

        index = id;
        if (index != 0)
            dummyName = Data.GdEquipInfo[index].objName ?? "";
    }
}
