namespace ROdoz.Game.Screens;

/// <summary>How many the player holds of the item that a sub-tab is paid in. Pressing it tells where to get more.</summary>
public sealed class ROdozUserMaterial : Component
{
    Label materialCount = null!, _name = null!, _info = null!;
    Sprite itemImage = null!;
    SceneObject userMaterialInfo = null!;

    public static Node Layout(out ROdozUserMaterial panel)
    {
        var ui = panel = new ROdozUserMaterial();
        return Kit.Pill("Obj_Material", 160, 40).With(ui).Hidden().OnPress((_, isDown) => ui.userMaterialInfo.Active = isDown).Holding(
            Kit.Icon("Sprite_Icon", "", 36).Dock(Pivot.Left, 4).As(out ui.itemImage),
            Kit.Number("Label_Count").Width(100).Align(Pivot.Right).Dock(Pivot.Right, 14).As(out ui.materialCount),
            Kit.Tooltip("Obj_Info", 320, 96).Dock(Pivot.TopRight, 0, 48).Hidden().As(out ui.userMaterialInfo).Holding(Column(4,
                Kit.Body("Label_Name").Bold().Tint(Theme.Gold).Width(288).As(out ui._name),
                Kit.Caption("Label_Info").Width(288).As(out ui._info))));
    }

    /// <summary>An empty row hides the panel.</summary>
    public void Init(GdItem gdItem)
    {
        Object.Active = gdItem.id != 0;
        if (!Object.Active)
            return;

        itemImage.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem($"{gdItem.iconName}_n");
        (materialCount.Text, _name.Text, _info.Text) = ($"{UdItem.GetItemCount(gdItem.id)}", gdItem.name, gdItem.getPlace);
    }
}
