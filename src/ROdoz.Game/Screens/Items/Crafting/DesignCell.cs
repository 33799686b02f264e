namespace ROdoz.Game.Screens;

/// <summary>A design in the crafting list. One that the player lacks is grey, and tells where it is found while it is held.</summary>
public sealed class DesignCell : Component
{
    InventoryItemSlot _icon = null!;
    Label _name = null!;
    Sprite _frame = null!;
    SceneObject _selected = null!, _new = null!, _lock = null!;

    public int ProductionId { get; private set; }

    public bool IsSelected { set => _selected.Active = value; }

    public static bool IsHeld(int productionId) => DataManager.instance.UdScrollInfo.ContainsKey(productionId);

    public static Node Layout(float width)
    {
        var ui = new DesignCell();
        return Kit.Card("Design", width, 106).With(ui).As(out ui._frame).Clicks(null).Holding(
            InventoryItemSlot.Layout("Sprite_IconFrame", 86).Dock(Pivot.Left, 10).As(out ui._icon)
                .Holding(Kit.Lock().As(out ui._lock)),
            Kit.Body("Label_Name").Bold().Wrap(width - 130f).Align(Pivot.Left).At(112f - width / 2f, 0).As(out ui._name),
            Kit.Highlight("Sprite_Selected").As(out ui._selected),
            Kit.Badge().As(out ui._new));
    }

    /// <summary>Shows a recipe, which from then on counts as seen.</summary>
    public void Set(GdEquipProduction recipe, Action<int> onClick)
    {
        ProductionId = recipe.id;
        var isHeld = DataManager.instance.UdScrollInfo.TryGetValue(recipe.id, out var scroll);
        _icon.SetItem(DataManager.instance.GdItemInfo[recipe.equipId], -1);
        _icon.Object.SetPickable(false);
        _name.Text = isHeld ? recipe.itemName : $"{recipe.itemName}\n{Shell.Say("production_nothavedesign")}";
        _name.Color = isHeld ? Equips.GradeColor(DataManager.instance.GdEquipInfo[recipe.equipId].equipGrade) : Theme.Muted;
        (_frame.SpriteName, _lock.Active, _new.Active) = (isHeld ? "kit_card" : "kit_tab", !isHeld, isHeld && !scroll.check);
        Object.Require<Button>().Clicked = () => onClick(recipe.id);
        if (!isHeld)
        {
            ItemScreens.ExplainWhileHeld(Object, recipe.itemName, LocalizationManager.GT_Item(recipe.id, 2), ItemScreens.IdText(recipe.id));
            return;
        }

        Object.OnPress(null);
        DataManager.instance.UdScrollInfo[recipe.id] = scroll with { check = true };
    }
}
