namespace ROdoz.Game.Screens;

/// <summary>A design in the crafting list. One that the player lacks is grey, and tells where it is found while it is held.</summary>
public sealed class DesignCell : Component
{
    Label _name = null!;
    Sprite _frame = null!, _designIcon = null!, _designGrade = null!;
    SceneObject _selected = null!, _new = null!, _lock = null!;

    public int ProductionId { get; private set; }

    public bool IsSelected { set => _selected.Active = value; }

    public static bool IsHeld(int productionId) => DataManager.instance.UdScrollInfo.ContainsKey(productionId);

    public static Node Layout(float width)
    {
        var ui = new DesignCell();
        return Area("Design", width, 106).With(ui).Clicks(null).Holding(
            Kit.Card("Sprite_Frame", width, 106).As(out ui._frame),
            Kit.Slot("Sprite_IconFrame", 86).Dock(Pivot.Left, 10).Holding(
                Kit.Icon("Sprite_DesignIcon", "", 64).At(0, -2).As(out ui._designIcon),
                Kit.Icon("Sprite_DesignGrade", "", 0).Size(74, 16).Dock(Pivot.Top, 0, 3).As(out ui._designGrade),
                Kit.Lock().As(out ui._lock)),
            Kit.Body("Label_Name").Bold().Wrap(width - 130f).Align(Pivot.Left).At(112f - width / 2f, 0).As(out ui._name),
            Kit.Highlight("Sprite_Selected").As(out ui._selected),
            Kit.Badge().As(out ui._new));
    }

    /// <summary>Shows a recipe, which from then on counts as seen.</summary>
    public void Set(GdEquipProduction recipe, Action<int> onClick)
    {
        ProductionId = recipe.id;
        var isHeld = DataManager.instance.UdScrollInfo.TryGetValue(recipe.id, out var scroll);
        var item = DataManager.instance.GdItemInfo[recipe.equipId];
        _designIcon.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(item.iconName);
        _designGrade.SpriteName = item.itemGrade == 0 ? "" : GlobalFunc.GetInstance().GetItemStar(item);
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
