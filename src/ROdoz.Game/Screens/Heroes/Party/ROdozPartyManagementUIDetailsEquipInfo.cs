namespace ROdoz.Game.Screens;

/// <summary>The equipment worn by the hero chosen in the party editor.</summary>
public sealed class ROdozPartyManagementUIDetailsEquipInfo : Component
{
    const float Width = ROdozPartyManagementUIDetails.PageWidth;
    const int SlotCount = 4;
    const int KindsPerGroup = 100;

    static readonly string[] StatKeys = ["", "st_atk", "st_magic", "st_armor", "st_resist"];

    readonly List<SceneObject> _listEquip = [];

    SceneObject _labelNoEquip = null!;

    static DataManager Data => DataManager.instance;

    public static Node Layout()
    {
        var ui = new ROdozPartyManagementUIDetailsEquipInfo();
        return Stack(
            Kit.Caption("Label_NoEquip", "party_no_equipment").Width(Width).As(out ui._labelNoEquip),
            Column(8, [.. Enumerable.Range(1, SlotCount).Select(number => EquipRow(number).Into(ui._listEquip))])).Named("Obj_EquipInfo")
                .With(ui);
    }

    public void Init(UdUnit hero)
    {
        var weapons = hero.gdUnit.gdClassEquip;
        int[] kinds = [weapons.mainWeaponType, weapons.subWeaponType, (int)EQUIPTYPE.Necklace, (int)EQUIPTYPE.Ring];
        var highestGrade = GdHeroControl.GetGdHeroControlByID(hero.unitGrade).equipGrade;
        var worn = Data.UdEquipInfo.Values
            .Where(equip =>
                equip.unitSeq == hero.unitSeq && kinds.Contains(equip.CallItemEquipData.equipType) && equip.grade <= highestGrade)
            .OrderBy(equip => (equip.check, equip.CallItemEquipData.equipType, -equip.grade, -equip.itemValue))
            .ToList();

        _labelNoEquip.Active = worn.Count == 0;
        foreach (var (index, row) in _listEquip.Index())
        {
            row.Active = index < worn.Count;
            if (row.Active)
                Fill(row, worn[index]);
        }
    }

    static Node EquipRow(int number) => Kit.Card($"Item_Equip{number}", Width, 106).Holding(
        InventoryItemSlot.Layout("Icon", 86).Dock(Pivot.Left, 10),
        Kit.Body("Label_ItemName").Bold().Width(320).Align(Pivot.Left).Dock(Pivot.TopLeft, 110, 12),
        Kit.Caption("Label_EquipType").Width(320).Align(Pivot.Left).Dock(Pivot.Left, 110),
        Kit.Body("Label_Value").Width(320).Align(Pivot.Left).Dock(Pivot.BottomLeft, 110, 12),
        Kit.Secondary("inven_equip_detail_info", null, 140, 48).Named("Obj_ButtonEquip").Dock(Pivot.Right, 14));

    static void Fill(SceneObject row, UdEquip equip)
    {
        var design = equip.CallItemEquipData;
        var name = row.Require<Label>("Label_ItemName");
        name.Text = equip.equipForce > 0 ? $"{equip.GetName()}[00ff00] +{equip.equipForce}" : equip.GetName();
        name.Color = SceneManager.EquipGradeLabelColor($"{equip.grade}");
        row.Require<InventoryItemSlot>("Icon").SetItem(equip);
        row.Require<Label>("Label_EquipType").Text = UdEquip.GetEquipTypeName((EquipType)(design.equipType / KindsPerGroup));
        row.Require<Label>("Label_Value").Text = $"{Shell.Say(StatKeys.ElementAtOrDefault(equip.valueType) ?? "")}  {ValueText(equip)}";
        row.Require<Button>("Obj_ButtonEquip").Clicked = () => OnClickEquipItemDetail(equip);
        Data.UdEquipInfo[equip.equipSeq] = equip with { check = true };
    }

    static string ValueText(UdEquip equip)
    {
        var rate = Data.GdEquipGradeInfo.Find(equip.CallItemEquipData.equipGrade).forceValueRate;
        var bonus = MathF.Round(equip.itemValue * rate / 10000f * equip.equipForce);
        return equip.equipForce == 0 ? $"{equip.itemValue}" : $"{equip.itemValue}[00ff00] +{bonus}";
    }

    static void OnClickEquipItemDetail(UdEquip equip)
    {
        Sound.Play("Snd_UI_Button_Click");
        HeroScreens.PartyEditor?.ShowEquipDetail(equip.equipSeq);
    }
}
