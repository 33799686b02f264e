namespace ROdoz.Game.Screens;

/// <summary>The strip of chosen materials. A tap or a hold on one takes it back.</summary>
public sealed class ROdozStrength_ItemSelectList : ROdozUI
{
    const int ItemSize = 100;

    readonly List<InventoryItemSlot> _list = [];

    public static Node Layout(float width)
    {
        const int Places = ROdozStrength_ItemList.MAX_MATERIAL_COUNT;
        var ui = new ROdozStrength_ItemSelectList();
        Node Place(int number) => Kit.Slot($"Slot_{number}", ItemSize).Holding(
            Kit.Icon("Sprite_Plus", "kit_plus", 28).Tint(Theme.Muted.WithAlpha(0.4f)),
            InventoryItemSlot.Layout("Icon", ItemSize).Hidden().Into(ui._list));
        return Row((width - Places * ItemSize) / (Places - 1), [.. Enumerable.Range(1, Places).Select(Place)]).Named("Obj_Selected")
            .With(ui);
    }

    public void Show(ROdozStrength_ItemList materials)
    {
        foreach (var (index, icon) in _list.Index())
            icon.Object.Active = index < materials.DicMaterial.Count;
        foreach (var (icon, (material, count)) in _list.Zip(materials.DicMaterial))
        {
            material.Show(icon, count);
            materials.Repeats(icon, () => materials.TakeBack(material));
        }
    }
}
