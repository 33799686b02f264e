/*
 * Shows what the chosen hero wears, in up to four rows that are built once and reused. Init reads
 * the hero from detailsView, which must be set before; BuildList then frees the rows, filters and
 * sorts the items and gives each a row. Fill draws the row, marks the item as seen in the shared
 * data and links its button to the detail popup.
 */
namespace ROdoz.Game.Screens;

/// <summary>The equipment worn by the hero chosen in the party editor.</summary>
public sealed class ROdozPartyManagementUIDetailsEquipInfo : Component
{
    const float Width = ROdozPartyManagementUIDetails.PageWidth;
    const int SlotCount = 4;
    const int KindsPerGroup = 100;

    /// <summary>
    /// Indexed by an item's valueType, so the order must match those numbers: 1 reads st_atk, 4
    /// reads st_resist.
    /// </summary>
    static readonly string[] StatKeys = ["", "st_atk", "st_magic", "st_armor", "st_resist"];

    public ROdozPartyManagementUIDetails detailsView = null!;

    readonly List<SceneObject> _listEquip = [];
    /// <summary>
    /// Holds the free rows; a row moves to _listEquip while it shows an item, so it is in one list
    /// at a time.
    /// </summary>
    readonly List<SceneObject> _listEquipTemp = [];

    SceneObject _labelNoEquip = null!;
    long _unitSeq;

    ROdozEquipDetail_Popup _equipDetailPopup => detailsView.parentUI._equipDetailPopup;

    static DataManager Data => DataManager.instance;

    public static Node Layout()
    {
        var ui = new ROdozPartyManagementUIDetailsEquipInfo();
        return Stack(
            Kit.Caption("Label_NoEquip", "party_no_equipment").Width(Width).As(out ui._labelNoEquip),
            Column(8, [.. Enumerable.Range(1, SlotCount).Select(number => EquipRow(number).Into(ui._listEquipTemp))])).Named("Obj_EquipInfo")
                .With(ui);
    }

    public void Init()
    {
        // BuildList hides it again once an item gets a row, so it stays only when nothing passes
        // the filter.
        _labelNoEquip.Active = true;
        _unitSeq = detailsView.selectSeq;
        BuildList();
    }

    /// <summary>Row names of the worn equipment: unseen first, then by kind, then by grade and value, highest first.</summary>
    public static string RowName(UdEquip equip) =>
        $"Item_Equip{(equip.check ? 2 : 0)}_{equip.CallItemEquipData.equipType}_{int.MaxValue - equip.grade}_{int.MaxValue - equip.itemValue}";

    /// <summary>The bonus that the force level adds to the main value, rounded half to even.</summary>
    public static float ForceBonus(int itemValue, int forceValueRate, int equipForce) =>
        MathF.Round((float)(itemValue * forceValueRate) / 10000f * equipForce, MidpointRounding.ToEven);

    // The rows are made with the tab, one for each of the four accepted kinds, and take the worn equipment in name order.
    void BuildList()
    {
        foreach (var row in _listEquip)
            row.Active = false;
        // Used rows return to the front in their old order, which keeps the pool in column order:
        // with 1 and 2 used and 3 and 4 free, it becomes 1, 2, 3, 4. Appending them would fill the
        // lower rows first.
        _listEquipTemp.InsertRange(0, _listEquip);
        _listEquip.Clear();

        var hero = Data.GetUdUnit(_unitSeq);
        var weapons = hero.gdUnit.gdClassEquip;
        int[] kinds = [weapons.mainWeaponType, weapons.subWeaponType, (int)EQUIPTYPE.Necklace, (int)EQUIPTYPE.Ring];
        var highestGrade = GdHeroControl.GetGdHeroControlByID(hero.unitGrade).equipGrade;
        // Take stops at the number of free rows, so RemoveAt below never meets an empty pool, and
        // ToList ends the reading of UdEquipInfo before Fill writes to it.
        var worn = Data.UdEquipInfo.Values
            .Where(equip => equip.unitSeq == _unitSeq && kinds.Contains(equip.CallItemEquipData.equipType) && equip.grade <= highestGrade)
            .Select(equip => (Name: RowName(equip), Equip: equip))
            .OrderBy(entry => entry.Name, StringComparer.Ordinal)
            .Take(_listEquipTemp.Count)
            .ToList();

        foreach (var (name, equip) in worn)
        {
            _labelNoEquip.Active = false;
            var row = _listEquipTemp[0];
            _listEquipTemp.RemoveAt(0);
            _listEquip.Add(row);
            row.Active = true;
            row.Name = name;
            Fill(row, equip);
        }
    }

    static Node EquipRow(int number) => Kit.Card($"Item_Equip{number}", Width, 106).Holding(
        InventoryItemSlot.Layout("Icon", 86).Dock(Pivot.Left, 10),
        Kit.Body("Label_ItemName").Bold().Width(320).Align(Pivot.Left).Dock(Pivot.TopLeft, 110, 12),
        Kit.Caption("Label_EquipType").Width(320).Align(Pivot.Left).Dock(Pivot.Left, 110),
        Kit.Body("Label_AttackPower").Width(120).Align(Pivot.Left).Dock(Pivot.BottomLeft, 110, 12)
            .Holding(Kit.Body("Label_Value").Width(200).Align(Pivot.Left).At(160, 0)),
        Kit.Secondary("inven_equip_detail_info", null, 140, 48).Named("Obj_ButtonEquip").Dock(Pivot.Right, 14));

    void Fill(SceneObject row, UdEquip equip)
    {
        var design = equip.CallItemEquipData;
        var name = row.Require<Label>("Label_ItemName");
        name.Text = equip.equipForce > 0 ? $"{equip.GetName()}[00ff00] +{equip.equipForce}" : equip.GetName();
        name.Color = SceneManager.EquipGradeLabelColor($"{equip.grade}");
        row.Require<InventoryItemSlot>("Icon").SetItem(equip, false, true, false);
        // The row's name was made before this write, so a new item keeps its unseen place now and
        // sorts behind unseen ones at the next Init.
        if (!equip.check)
            Data.UdEquipInfo[equip.equipSeq] = equip with { check = true };
        // Integer division drops the kind within its group: 312 / 100 gives 3.
        row.Require<Label>("Label_EquipType").Text = UdEquip.GetEquipTypeName((EquipType)(design.equipType / KindsPerGroup));
        var stat = row.Require<Label>("Label_AttackPower");
        stat.Text = Shell.Say(StatKeys.ElementAtOrDefault(equip.valueType) ?? "");
        stat.Object.Require<Label>("Label_Value").Text = ValueText(equip);
        // Assigned, not added, so a reused row opens the item it shows now and not an earlier one.
        row.Require<Button>("Obj_ButtonEquip").Clicked = () => OnClickEquipItemDetail(equip, equip);
    }

    static string ValueText(UdEquip equip)
    {
        var rate = Data.GdEquipGradeInfo.Find(equip.CallItemEquipData.equipGrade).forceValueRate;
        // The rate counts ten-thousandths of the value per force level: 250 at rate 500 gives 12.5
        // a level, so level 1 adds 12, the even neighbour, and level 3 adds 38 from 37.5.
        var bonus = ForceBonus(equip.itemValue, rate, equip.equipForce);
        return equip.equipForce == 0 ? $"{equip.itemValue:0}" : $"{equip.itemValue}[00ff00] +{bonus}";
    }

    public void OnClickEquipItemDetail(UdEquip myUdEquip, UdEquip udEquip)
    {
        Sound.Play("Snd_UI_Button_Click");
        _equipDetailPopup.SetActive(true);
        _equipDetailPopup.EquipSeq = udEquip.equipSeq;
        _equipDetailPopup.InitData();
    }
}
