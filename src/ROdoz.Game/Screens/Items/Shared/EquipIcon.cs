namespace ROdoz.Game.Screens;

/// <summary>The centre panel's icon of a piece: its picture, its background, its stars and its level, as named sprites.</summary>
public static class EquipIcon
{
    public static Node Layout(string name, float size) => Kit.Slot(name, size).Holding(
        Image("Sprite_Back").Fill(2),
        Kit.Icon("Sprite_Icon", "", size * 0.75f).At(0, 2),
        Kit.Icon("Sprite_Star", "", 0).Size(size * 0.875f, size * 0.19f).Dock(Pivot.Top, 0, 3),
        Group("Obj_Grade", Kit.Number("Label_Grade", Theme.SmallSize).Width(44).Align(Pivot.Right)).Size(44, 20).Dock(Pivot.BottomRight, 7, 4));
}
