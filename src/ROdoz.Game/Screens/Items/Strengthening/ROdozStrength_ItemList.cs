/*
 * Builds the list of owned items and unassigned pieces that can feed the piece named by EquipSeq,
 * and holds the state that the choosing half of the class works on. EquipSeq, Gauge and
 * ItemSelectList must be set before use. InitData empties the list and the choice, then
 * SetItemList makes an icon for each material and wires its handlers to AddItem or AddEquip. Tabs
 * only switch icons on and off, and sorting only renames them; Reposition then lays the grid out
 * by name. Icons are pooled between fills.
 */
namespace ROdoz.Game.Screens;

/// <summary>
/// Lists what a piece can be fed, and keeps the player's choice. Every change goes through the gauge, which may refuse it.
/// </summary>
public sealed partial class ROdozStrength_ItemList : ROdozUI
{
    public const int MAX_MATERIAL_COUNT = 5;

    const float HoldSeconds = 0.5f, DragTolerance = 1f;
    /// <summary>
    /// With the five columns of Layout this is three full rows.
    /// </summary>
    const int ScrollingCount = 15;

    SceneObject? _goIcon;
    SceneObject _tParent = null!;
    ScrollView _scrollView = null!;
    SceneObject _goSortBtn = null!;
    Sprite _spriteSprite = null!;
    SceneObject _emptyNotice = null!;
    long _equipSeq;
    ROdozStrength_Gauge _gauge = null!;
    ROdozStrength_ItemSelectList _itemSelectList = null!;
    /// <summary>
    /// Holds the choice that cost, limit and readiness are worked out from; an entry is removed
    /// when its count returns to 0, so Count is the number of different materials.
    /// </summary>
    readonly Dictionary<string, int> _dicMaterial = [];
    /// <summary>
    /// The list icon that FindNowIcon matched last, null until the first match.
    /// </summary>
    InventoryItemSlot? _nowIcon;
    /// <summary>
    /// Units owned of the material that FindNowIcon was last asked for.
    /// </summary>
    int _maxCount;
    /// <summary>
    /// An icon is in one of these two lists: the first holds those in use, the second hidden ones
    /// waiting for CreateIcon.
    /// </summary>
    readonly List<InventoryItemSlot> _listMaterial = [], _listMaterialTemp = [];
    Vector2 _vPos;
    public readonly string ItemName, ItemText, EquipText;
    Routine? _routineTooltip;
    bool _isDescending;
    float routineTime;

    public ROdozStrength_ItemList() => (ItemName, ItemText, EquipText, routineTime) = ("Item_", "Item_{0}", "Equip_{0}", 0.1f);

    public long EquipSeq { get => _equipSeq; set => _equipSeq = value; }

    public ROdozStrength_Gauge Gauge { get => _gauge; set => _gauge = value; }

    public ROdozStrength_ItemSelectList ItemSelectList { get => _itemSelectList; set => _itemSelectList = value; }

    /// <summary>The chosen materials: "Item_{id}" with the chosen count, and "Equip_{serial}" with 1.</summary>
    public Dictionary<string, int> DicMaterial => _dicMaterial;

    static ROdozStrength Screen => Shell.Loaded<ROdozStrength>(Kind.Obj_ItemUpgrade)!;

    /// <summary>
    /// False as well when the screen is not loaded.
    /// </summary>
    static bool IsProgress => Shell.Loaded<ROdozStrength>(Kind.Obj_ItemUpgrade) is { IsProgress: true };

    /// <summary>Lists the materials of the piece being strengthened, with nothing chosen.</summary>
    public override void InitData()
    {
        base.InitData();
        // Must come before the fill, or the icons of the previous piece would stay in the list
        // beside the new ones.
        ClearIcon();
        _isDescending = false;
        _spriteSprite.Object.LocalAngles = Vector3.Zero;
        _goSortBtn.OnClick(OnClickSort);
        _dicMaterial.Clear();
        _vPos = Vector2.Zero;
        // The notice is on until Reposition counts the cells, so the early returns below leave it
        // showing over an empty list.
        _emptyNotice.Active = true;
        if (!Equips.TryFind(EquipSeq, out var piece))
        {
            Log.Error($"KeyValue Error! {EquipSeq}");
            return;
        }

        // Without a material table for this type nothing is listed, not even other pieces.
        if (GdItem.GetMaterialItems((EquipType)piece.CallItemEquipData.GetEquipType()) is not { } materials)
            return;

        SetItemList(materials);
        Reposition();
    }

    public override void Hide() => base.Hide();

    /// <summary>
    /// Counts units, not experience: three units of an item and one piece are 4, and at 100 gold
    /// each for the grade of the strengthened piece they cost 400.
    /// </summary>
    public int GetCost() =>
        _dicMaterial.Values.Sum() * DataManager.instance.GdEquipGradeInfo.Find(DataManager.instance.GetUdEquip(EquipSeq).grade).forceCostPer1Exp;

    /// <summary>
    /// Called after a change of the choice, so that the cost and the ready state on the screen
    /// follow the dictionary.
    /// </summary>
    public void SetGold()
    {
        Screen.SetGold(GetCost());
        Screen.ShowReady(_dicMaterial.Count > 0);
    }

    /// <summary>The first whetstone of the list, for the tutorial to point at.</summary>
    public SceneObject? GetMaterial() =>
        _listMaterial.FirstOrDefault(icon => DataManager.instance.GdItemInfo.Find(icon.itemId).itemType == GdItem.WeaponMaterial)?.Object;

    public void SetTab(ROdozStrength.TAB tab)
    {
        // Outside ALL an icon shows when "the tab is EQUIP" and "the icon is a piece" agree. On
        // MATERIAL a piece gives false against true and is hidden, while an item gives false
        // against false and shows.
        foreach (var icon in _listMaterial)
            icon.Object.Active = tab == ROdozStrength.TAB.ALL || (tab == ROdozStrength.TAB.EQUIP) == IsEquip(icon);
        Reposition();
    }

    public void SetEquipTab(ROdozStrength.TABEQUIP tab)
    {
        foreach (var icon in _listMaterial)
        {
            // ALL here means all pieces, so it hides the items; the other tabs leave the item
            // icons as they were.
            if (tab == ROdozStrength.TABEQUIP.ALL)
                icon.Object.Active = IsEquip(icon);
            else if (IsEquip(icon))
                icon.Object.Active = IsOfKind(DataManager.instance.GdEquipInfo.Find(icon.itemId), tab);
        }

        Reposition();
    }

    public void SetEquipGradeSort(bool isDescending)
    {
        _spriteSprite.Object.LocalAngles = isDescending ? new Vector3(0f, 0f, 180f) : Vector3.Zero;
        // The order lives in the names. Unless descending, a grade is subtracted from
        // int.MaxValue, so grade 5 gives 2147483642 and sorts before grade 3 with 2147483644.
        // Items keep their names, which start with a letter and so follow the digits.
        foreach (var icon in _listMaterial.Where(IsEquip))
            icon.Object.Name = GetItemName(DataManager.instance.GdEquipInfo.Find(icon.itemId), DataManager.instance.GetUdEquip(icon.userItemId),
                isDescending);
        Reposition();
    }

    /// <summary>Looks up the list icon of a material, and the user's count of it as an item.</summary>
    public void FindNowIcon(long itemSeq, bool isItem)
    {
        var (number, type) = isItem
            ? (itemSeq, InventoryItemSlot.ItemType.Item)
            : (DataManager.instance.GetUdEquip(itemSeq).equipSeq, InventoryItemSlot.ItemType.Equip);
        // Items are matched by their id and pieces by their serial, since two pieces may share one
        // design. Without a match _nowIcon keeps its value.
        if (_listMaterial.LastOrDefault(icon => icon.itemType == type && (isItem ? icon.itemId : icon.userItemId) == number) is { } found)
            _nowIcon = found;
        _maxCount = SceneManager.CheckItemOwnToInt(itemSeq);
    }

    public InventoryItemSlot CreateIcon()
    {
        _goIcon ??= ROdozResourceManager.Load<SceneObject>(InventoryItemSlot.TemplatePath);
        InventoryItemSlot icon;
        // A reused icon still has its old name, handlers and hidden state, so the caller must set
        // them all; its size was set when it was made.
        if (_listMaterialTemp.Count > 0)
        {
            icon = _listMaterialTemp[^1];
            _listMaterialTemp.RemoveAt(_listMaterialTemp.Count - 1);
        }
        else
        {
            icon = _tParent.AddChild(_goIcon!).Require<InventoryItemSlot>();
            icon.SetSize(IconSize);
        }

        icon.isChecked = false;
        _listMaterial.Add(icon);
        return icon;
    }

    /// <summary>
    /// The name that orders an equipment icon: equipment before the items, grouped by type, then by grade (highest first unless
    /// descending is asked for), level and main value.
    /// </summary>
    public static string GetItemName(GdEquip gdEquip, UdEquip udEquip, bool isDescending) =>
        $"{gdEquip.equipType / 100}_{(isDescending ? udEquip.grade : int.MaxValue - udEquip.grade)}_{int.MaxValue - udEquip.equipLevel}_"
        + $"{int.MaxValue - udEquip.itemValue}_{gdEquip.equipType}_Equip_{udEquip.equipSeq}";

    public void SetItemList(GdItem[] gdItems)
    {
        var tab = Screen.NowTab;
        bool showsItems = tab is ROdozStrength.TAB.ALL or ROdozStrength.TAB.MATERIAL, showsEquips = tab is ROdozStrength.TAB.ALL or ROdozStrength.TAB.EQUIP;
        // An unknown tab is logged, and the icons are still made but stay hidden.
        if (tab is not (ROdozStrength.TAB.ALL or ROdozStrength.TAB.EQUIP or ROdozStrength.TAB.MATERIAL))
        {
            Log.Error("Error!");
            (showsItems, showsEquips) = (false, false);
        }

        foreach (var row in gdItems)
            SetMaterialItem(row.id, showsItems);

        // Leaves out pieces that belong to a unit, and the piece being strengthened, which cannot
        // feed itself.
        foreach (var record in DataManager.instance.UdEquipInfo.Values.Where(record => record.unitSeq == 0 && record.equipSeq != EquipSeq).ToArray())
        {
            var icon = CreateIcon();
            var design = record.CallItemEquipData;
            icon.Object.Active = showsEquips && IsOfKind(design, Screen.NowEquipTab);
            icon.SetItem(record, getFlag: false, isNeedLevel: true, isuseEquip: false);
            icon.Object.Name = GetItemName(design, record, false);
            icon.isChecked = false;
            // The handlers keep only the serial, so AddEquip looks the piece up afresh at each
            // tap.
            var serial = record.equipSeq;
            icon.onClick = () => AddEquip(serial, 1);
            icon.onPress = () => OnPressEquipIcon(serial, true);
            icon.onRelease = () => Stop(_routineTooltip);
        }
    }

    public void SetMaterialItem(long material, bool isActive)
    {
        var design = DataManager.instance.GdItemInfo[$"{material}"];
        // Items that the user does not own, or owns none of, get no icon.
        if (!DataManager.instance.UdItemInfo.TryGetValue(material, out var record) || record.itemCount == 0)
            return;

        var icon = CreateIcon();
        icon.Object.Active = true;
        icon.SetItem(design, record.itemCount, false);
        icon.Object.Name = string.Format(ItemText, design.id);
        icon.onPress = () => OnPressItemPlus(material, true);
        icon.onRelease = () => OnPressItemPlus(material, false);
        icon.onClick = () => AddItem(material, 1);
        icon.Object.Active = isActive;
    }

    public void ClearIcon()
    {
        // Icons are hidden and kept for reuse, not destroyed.
        foreach (var icon in _listMaterial)
        {
            icon.Object.Active = false;
            _listMaterialTemp.Add(icon);
        }

        _listMaterial.Clear();
    }

    /// <summary>Orders the icons by name, scrolls back to the first, and lets the list scroll only when it holds more than fits.</summary>
    public void Reposition()
    {
        var grid = _tParent.Require<GridLayout>();
        grid.SortsByName = true;
        grid.Arrange();
        _scrollView.ResetPosition();
        // Cells is read after Arrange, so both the scrolling and the notice follow the new layout.
        _scrollView.Enabled = grid.Cells.Count > ScrollingCount;
        _emptyNotice.Active = grid.Cells.Count == 0;
    }

    public void SetAnimation() => Log.Info("SetAnimation");

    static bool IsEquip(InventoryItemSlot icon) => icon.itemType == InventoryItemSlot.ItemType.Equip;

    /// <summary>
    /// Tabs other than MAIN and SUB accept any piece.
    /// </summary>
    static bool IsOfKind(GdEquip design, ROdozStrength.TABEQUIP tab) => tab switch
    {
        ROdozStrength.TABEQUIP.MAIN => design.GetEquipType() == 1,
        ROdozStrength.TABEQUIP.SUB => design.GetEquipType() == 2,
        _ => true,
    };

    void OnClickSort()
    {
        Sound.Play("Snd_UI_Button_Click");
        _isDescending = !_isDescending;
        SetEquipGradeSort(_isDescending);
    }
}
