namespace ROdoz.Game.Screens;

/// <summary>The large icon of a piece of equipment, with its grade and name.</summary>
public sealed class ROdozEquipSlot : Component
{
    Sprite icon = null!, background = null!, spriteStar = null!;

    // The template's mark of a new piece; the cell leaves it as the template has it.
    SceneObject spriteNew = null!;
    Label labelName = null!;
    UdEquip _udEquip;
    GdEquip _gdEquip;

    public static Node Layout(string name, float size)
    {
        var ui = new ROdozEquipSlot();
        return Image(name, "kit_slot", size, size).As(out ui.background).With(ui).Holding(
            Kit.Icon("Sprite_Icon", "", size * 0.8f).As(out ui.icon),
            Image("Sprite_Star", "", size * 0.85f, size * 0.16f).Set<Sprite>(stars => stars.KeepsShape = true).Dock(Pivot.Bottom, 0, 6)
                .As(out ui.spriteStar),
            Kit.Badge().As(out ui.spriteNew),
            Kit.Number("Label_Name", size < 200f ? Theme.SmallSize : Theme.HeadingSize).Width(size * 1.12f).At(0, -size * 0.6f)
                .As(out ui.labelName));
    }

    public void Set(UdEquip udEquip)
    {
        (_udEquip, _gdEquip) = (udEquip, default);
        Refresh();
    }

    public void Set(GdEquip gdEquip)
    {
        (_udEquip, _gdEquip) = (default, gdEquip);
        Refresh();
    }

    /// <summary>Draws the stored piece, or else the stored design; with neither the cell stays as it is.</summary>
    public void Refresh()
    {
        if (_udEquip.equipId > 0)
            Show(DataManager.instance.GdEquipInfo.Find(_udEquip.equipId), _udEquip, _udEquip.grade);
        if (_gdEquip.id >= 1)
            Show(_gdEquip, default, _gdEquip.equipGrade);
    }

    void Show(GdEquip row, UdEquip record, int grade)
    {
        icon.Frame = ROdozResourceManager.LoadSpriteFromAtlasEquip(row.objName);
        background.SpriteName = GlobalFunc.GetInstance().GetIconBackName(grade);
        spriteStar.SpriteName = GlobalFunc.GetInstance().GetEquipStar(row, record);
        (labelName.Text, labelName.Color) = (row.equipName, Equips.GradeColor(grade));
    }
}
