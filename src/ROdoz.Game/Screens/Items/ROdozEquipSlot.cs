namespace ROdoz.Game.Screens;

/// <summary>The large icon of a piece of equipment, with its grade and name.</summary>
public sealed class ROdozEquipSlot : Component
{
    Sprite icon = null!, background = null!, spriteStar = null!;
    Label labelName = null!;

    public static Node Layout(string name, float size)
    {
        var ui = new ROdozEquipSlot();
        return Image(name, "kit_slot", size, size).As(out ui.background).With(ui).Holding(
            Kit.Icon("Sprite_Icon", "", size * 0.8f).As(out ui.icon),
            Image("Sprite_Star", "", size * 0.85f, size * 0.16f).Set<Sprite>(stars => stars.KeepsShape = true).Dock(Pivot.Bottom, 0, 6)
                .As(out ui.spriteStar),
            Kit.Number("Label_Name", size < 200f ? Theme.SmallSize : Theme.HeadingSize).Width(size * 1.12f).At(0, -size * 0.6f)
                .As(out ui.labelName));
    }

    public void Set(UdEquip udEquip) => Refresh(udEquip.CallItemEquipData, udEquip.grade);

    public void Set(GdEquip gdEquip) => Refresh(gdEquip, gdEquip.equipGrade);

    void Refresh(GdEquip row, int grade)
    {
        if (row.id < 1)
            return;

        icon.Frame = ROdozResourceManager.LoadSpriteFromAtlasEquip(row.objName);
        background.SpriteName = GlobalFunc.GetInstance().GetIconBackName(grade);
        spriteStar.SpriteName = GlobalFunc.GetInstance().GetEquipStar(row);
        (labelName.Text, labelName.Color) = (row.equipName, Theme.OfGrade(grade));
    }
}
