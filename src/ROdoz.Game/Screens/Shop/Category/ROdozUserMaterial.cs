namespace ROdoz.Game.Screens.Shop;

/// <summary>How many the player holds of the item that a sub-tab is paid in. Pressing it tells where to get more.</summary>
public sealed class ROdozUserMaterial : Component
{
    Label materialCount = null!;
    Sprite itemImage = null!;
    SceneObject? userMaterialInfo;
    GdItem _item;

    public static Node Layout(out ROdozUserMaterial panel)
    {
        var ui = panel = new ROdozUserMaterial();
        return Kit.Pill("Obj_Material", 160, 40).With(ui).Hidden().Holding(
            Kit.Icon("Sprite_Icon", "", 36).Dock(Pivot.Left, 4).As(out ui.itemImage),
            Kit.Number("Label_Count").Width(100).Align(Pivot.Right).Dock(Pivot.Right, 14).As(out ui.materialCount),
            Kit.Tooltip("Obj_Info", 320, 96).Dock(Pivot.TopRight, 0, 48).Hidden().As(out ui.userMaterialInfo).Holding(Column(4,
                Kit.Body("Label_Name").Bold().Tint(Theme.Gold).Width(288),
                Kit.Caption("Label_Info").Width(288))));
    }

    public void Init(GdItem gdItem)
    {
        _item = gdItem;
        itemImage.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem($"{gdItem.iconName}_n");
        materialCount.Text = $"{UdItem.GetItemCount(gdItem.id):N0}";
        Object.GetOrAdd<HitBox>().Pressed = (_, isDown) => OnPress(isDown);
    }

    public void Refresh(int itemCount) => materialCount.Text = $"{itemCount:N0}";

    /// <summary>While the panel is held down, its info tells the item's name and where it is found.</summary>
    void OnPress(bool isDown)
    {
        if (userMaterialInfo == null)
            return;

        userMaterialInfo.Active = isDown;
        if (!isDown)
            return;

        if (userMaterialInfo.Find("Label_Name")?.Get<Label>() is { } name)
            name.Text = _item.name;
        if (userMaterialInfo.Find("Label_Info")?.Get<Label>() is { } info)
            info.Text = _item.getPlace;
    }
}
