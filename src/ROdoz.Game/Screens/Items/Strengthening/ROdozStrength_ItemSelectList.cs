/*
 * Shows the chosen materials as icons laid over a row of fixed empty places. It keeps no counts of
 * its own: ROdozStrength_ItemList creates, updates and removes the icons by name, using its
 * dictionary keys. Taps and holds go the other way, through the loaded screen to that list, which
 * changes the choice and then calls back here to update the strip.
 */
namespace ROdoz.Game.Screens;

/// <summary>The strip of chosen materials. A tap or a hold on one takes it back.</summary>
public sealed class ROdozStrength_ItemSelectList : ROdozUI
{
    public const int ItemSize = 90;

    const int Places = ROdozStrength_ItemList.MAX_MATERIAL_COUNT;
    const float PlaceSize = 100f;

    SceneObject? goIconTemp;
    GridLayout _grid = null!;
    readonly List<InventoryItemSlot> _list = [];
    InventoryItemSlot? _lastSlot;

    /// <summary>
    /// The template is loaded on first use and then kept.
    /// </summary>
    SceneObject _goIcon => goIconTemp ??= ROdozResourceManager.Load<SceneObject>(InventoryItemSlot.TemplatePath)!;

    public static Node Layout(float width)
    {
        var ui = new ROdozStrength_ItemSelectList();
        // The gaps share what the places leave over: a width of 540 gives (540 - 500) / 4 = 10.
        // The grid's pitch is then 110 and its first cell is centred at -270 + 50 = -220, right
        // over the first place.
        var gap = (width - Places * PlaceSize) / (Places - 1);
        Node Place(int number) => Kit.Slot($"Slot_{number}", PlaceSize).Holding(
            Kit.Icon("Sprite_Plus", "kit_plus", 28).Tint(Theme.Muted.WithAlpha(0.4f)));
        return Stack(
            Row(gap, [.. Enumerable.Range(1, Places).Select(Place)]),
            Grid("Grid", (PlaceSize + gap, PlaceSize)).At(-width / 2f + PlaceSize / 2f, 0).As(out ui._grid))
            .Size(width, PlaceSize).Named("Obj_Selected").With(ui);
    }

    public override void InitData()
    {
        base.InitData();
        AllClear();
    }

    /// <summary>
    /// The name must be the dictionary key, as AddItem and RemoveIcon find the icon by it.
    /// </summary>
    public void CreateIcon(string objName, long itemSeq, int value)
    {
        var icon = NewIcon(objName);
        icon.onClick = () => OnClickIcon(itemSeq, true);
        icon.SetItem(DataManager.instance.GdItemInfo.Find((int)itemSeq), value, false);
        icon.onPress = () => OnPressIcon(itemSeq);
        icon.onRelease = () => OnReleaseIcon(itemSeq);
        Add(icon);
    }

    /// <summary>
    /// A piece is a single unit, so it gets a tap handler but none for holding.
    /// </summary>
    public void CreateEquipIcon(string objName, long equipSeq, int value)
    {
        var icon = NewIcon(objName);
        icon.onClick = () => OnClickIcon(equipSeq, false);
        icon.SetItem(DataManager.instance.GetUdEquip(equipSeq), false, true, false);
        Add(icon);
    }

    public void AddItem(string objName, int value)
    {
        // An unknown name is passed over silently here, while RemoveIcon logs it.
        if (_list.Find(icon => icon.Object.Name == objName) is not { } icon)
            return;

        icon.SetUseCount(value);
        _lastSlot = icon;
    }

    public void RemoveIcon(string itemSeq)
    {
        if (_list.Find(icon => icon.Object.Name == itemSeq) is not { } icon)
        {
            Log.Error("Error!");
            return;
        }

        // The icon leaves the list before it is destroyed, and the rest are then arranged again.
        _list.Remove(icon);
        icon.Object.Destroy();
        Reposition();
    }

    public void Reposition() => _grid.Arrange();

    public void OnClickIcon(long key, bool isItem)
    {
        // The pattern also fails for a null screen, so taps are ignored both without a screen and
        // during progress.
        if (Screen is not { IsProgress: false } screen)
            return;

        var list = (ROdozStrength_ItemList)screen.GetSubPanel(ROdozStrength.KIND.ITEM_LIST);
        if (isItem)
            list.AddItem(key, -1);
        else
            list.AddEquip(key, -1);
    }

    public void OnPressIcon(long key)
    {
        // Starts the list's hold routine, which gives units back until the last is gone or the
        // pointer is released.
        if (Screen is { IsProgress: false } screen)
            ((ROdozStrength_ItemList)screen.GetSubPanel(ROdozStrength.KIND.ITEM_LIST)).OnPressItemMinus(key);
    }

    public void OnReleaseIcon(long key)
    {
        if (Screen is { IsProgress: false } screen)
            screen.GetSubPanel(ROdozStrength.KIND.ITEM_LIST).StopRoutines();
    }

    public void StartFrameEffect() { }

    static ROdozStrength? Screen => Shell.Loaded<ROdozStrength>(Kind.Obj_ItemUpgrade);

    InventoryItemSlot NewIcon(string objName)
    {
        var icon = _grid.Object.AddChild(_goIcon).Require<InventoryItemSlot>();
        icon.Object.Name = objName;
        icon.SetSize(ItemSize);
        return icon;
    }

    // The icon takes the pointer at its root rather than at its frame, so the root's box gets the strip's size.
    void Add(InventoryItemSlot icon)
    {
        icon.Object.Require<HitBox>().Size = new Vector2(ItemSize, ItemSize);
        _list.Add(icon);
        Reposition();
    }

    void AllClear()
    {
        // Icons here are destroyed, not pooled as in the material list.
        foreach (var icon in _list)
            icon.Object.Destroy();
        _list.Clear();
    }
}
