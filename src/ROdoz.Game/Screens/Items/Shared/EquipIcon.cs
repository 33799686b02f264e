namespace ROdoz.Game.Screens;

/// <summary>
/// The icon of the centre panel's piece: its picture, the background of its design grade, its level, and the stars of the grade
/// that it has now, as every item icon shows them, so that a refined piece does not look as it did before.
/// </summary>
public sealed class EquipIcon : Component
{
    Sprite _back = null!, _icon = null!, _stars = null!;
    Label _grade = null!;

    public static Node Layout(string name, float size, out EquipIcon icon)
    {
        var ui = icon = new EquipIcon();
        return Kit.Slot(name, size).With(ui).Holding(
            Image("Sprite_Back").Fill(2).As(out ui._back),
            Kit.Icon("Sprite_Icon", "", size * 0.75f).At(0, 2).As(out ui._icon),
            Kit.Icon("Sprite_Star", "", 0).Size(size * 0.875f, size * 0.19f).Dock(Pivot.Top, 0, 3).As(out ui._stars),
            Group("Obj_Grade", Kit.Number("Label_Grade", Theme.SmallSize).Width(44).Align(Pivot.Right).As(out ui._grade))
                .Size(44, 20).Dock(Pivot.BottomRight, 7, 4));
    }

    public void Show(UdEquip piece)
    {
        var design = piece.CallItemEquipData;
        _back.Frame = ROdozResourceManager.LoadSpriteFromAtlasEquip(GlobalFunc.GetInstance().GetIconBackName(design.equipGrade));
        _icon.Frame = ROdozResourceManager.LoadSpriteFromAtlasEquip(design.objName);
        _stars.SpriteName = piece.grade == 0 ? "" : $"Img_grade_star_{piece.grade:00}";
        _grade.Text = piece.equipForce > 0 ? $"+{piece.equipForce}" : "";
    }
}
