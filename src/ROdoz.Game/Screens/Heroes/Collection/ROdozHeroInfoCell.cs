namespace ROdoz.Game.Screens;

/// <summary>One hero of the collection, with an entry for each of its grades.</summary>
/// <remarks>A drag over a row scrolls the list that holds it by itself, so the rows take no scroll view.</remarks>
public sealed class ROdozHeroInfoCell : Component
{
    const float Pitch = ROdozHeroInfoGardeCell.Size + 8f;

    Sprite ui2dSpriteIcon = null!;
    Label nameLabel = null!;
    Arrangement gardeGrid = null!;

    public SpriteFrame? Face => ui2dSpriteIcon.Frame;

    public ROdozHeroInfoGardeCell? FirstGardeCell => gardeGrid.Object.Children.FirstOrDefault()?.Get<ROdozHeroInfoGardeCell>();

    public static Node Layout()
    {
        var ui = new ROdozHeroInfoCell();
        return Kit.Card("Obj_Hero", ROdozHeroList.RowWidth, 92).With(ui).Holding(
            Kit.Slot("Sprite_Frame", 72).Dock(Pivot.Left, 10).Holding(Image("Sprite_Icon").Fill(3).As(out ui.ui2dSpriteIcon)),
            Kit.Body("Label_Name").Bold().Width(140).Align(Pivot.Left).Dock(Pivot.Left, 94).As(out ui.nameLabel),
            Grid("Grid", (Pitch, Pitch)).Set<Arrangement>(grid => grid.Pivot = Pivot.Right).Dock(Pivot.Right, 6).As(out ui.gardeGrid));
    }

    public void Init(int unitId)
    {
        var design = DataManager.instance.GdUnitInfo[unitId];
        Object.Name = $"Hero_{unitId}";
        (ui2dSpriteIcon.Frame, nameLabel.Text) = (ROdozResourceManager.LoadSpriteFromAtlasCH(design.iconName), design.unitName);
    }

    public ROdozHeroInfoGardeCell AddHeroInfoGardeCell() =>
        ROdozHeroInfoGardeCell.Layout().AddTo(gardeGrid.Object).Require<ROdozHeroInfoGardeCell>();

    public void Reposition() => gardeGrid.Arrange();
}
