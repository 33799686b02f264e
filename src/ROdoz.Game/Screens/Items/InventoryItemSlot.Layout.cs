namespace ROdoz.Game.Screens;

partial class InventoryItemSlot
{
    public const string TemplatePath = "UI/Icon/Obj_AllIcon";
    public const float DesignSize = 96f;

    /// <summary>
    /// The strengthening's badge: a small rounded plate inside the card's frame with its number in the middle. The gold-edged
    /// plate of the kit needs more height than this for its round ends, and squashed into it, it drew a black oval whose number
    /// ran over its edge onto the frame.
    /// </summary>
    const float ForceWidth = 40f, ForceHeight = 22f, ForceInset = 9f;

    SceneObject _card = null!, newIcon = null!, useIcon = null!, selectIcon = null!, checkedIcon = null!;
    SceneObject getIcon = null!, unlockIcon = null!, gradeIcon = null!;
    Sprite backgroundSprite = null!, iconSprite = null!, spriteStar = null!;
    Label gradeLabel = null!, itemCountLabel = null!;
    Button iconButton = null!;
    AlphaTweener frameEffect = null!;

    /// <summary>An icon as a part of another layout.</summary>
    public static Node Layout(string name, float size = DesignSize)
    {
        var ui = new InventoryItemSlot();
        var icon = Layout(ui).Named(name).Size(size).With(ui);
        icon.Part("Obj_Icon").Scaled(size / DesignSize);
        return icon;
    }

    [Template(TemplatePath)]
    static Node Layout(InventoryItemSlot ui) => Area("Obj_AllIcon", DesignSize, DesignSize).OnClick(ui.Click).OnPress(ui.OnPressed)
        .As(out ui.iconButton)
        .Holding(Kit.Slot("Obj_Icon", DesignSize).As(out ui._card).Holding(
            Image("Sprite_Background").Fill(2).Hidden().As(out ui.backgroundSprite),
            Kit.Icon("Sprite_Icon", "", 72).At(0, 2).As(out ui.iconSprite),
            Kit.Icon("Sprite_Star", "", 0).Size(84, 18).Dock(Pivot.Top, 0, 3).As(out ui.spriteStar),
            Image("Sprite_Force", "kit_round", ForceWidth, ForceHeight).Tint(Theme.Night.WithAlpha(0.85f))
                .Dock(Pivot.BottomRight, ForceInset, ForceInset).Hidden().As(out ui.gradeIcon),
            Kit.Number("Label_Force", Theme.SmallSize).Size(ForceWidth, ForceHeight).Align(Pivot.Center)
                .Dock(Pivot.BottomRight, ForceInset, ForceInset).As(out ui.gradeLabel),
            Kit.Number("Label_Count", Theme.SmallSize).Width(82).Align(Pivot.Right).Dock(Pivot.BottomRight, 7, 4).As(out ui.itemCountLabel),
            Image("Sprite_Use", "kit_circle", 24, 24).Tint(Theme.Blue).Dock(Pivot.BottomLeft, 4, 4).Hidden().As(out ui.useIcon)
                .Holding(Kit.Number("Label", 14, "item_icon_worn").Width(20)),
            Tick("Sprite_Get", Theme.Muted).As(out ui.getIcon),
            Tick("Sprite_Checked", Theme.Green).As(out ui.checkedIcon),
            Kit.Lock("Sprite_Unlock").As(out ui.unlockIcon),
            Kit.Highlight().Hidden().As(out ui.selectIcon),
            Kit.Glow("Obj_FrameEffect", 1.8f * DesignSize, Theme.Amber).Hidden()
                .With(ui.frameEffect = new AlphaTweener { From = 1f, To = 0f, Duration = 0.6f }),
            Kit.Badge().As(out ui.newIcon)));

    static Node Tick(string name, Color color) =>
        Image(name, "kit_round").Fill().Tint(Theme.Night.WithAlpha(0.55f)).Hidden()
            .Holding(Kit.Icon("Sprite_Tick", "kit_check", 48).Tint(color));
}
