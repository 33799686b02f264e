namespace ROdoz.Game.Screens;

/// <summary>The look of a design in the crafting list; the crafting screen fills its parts by name.</summary>
public static class DesignCell
{
    public static Node Layout(float width) => Area("Design", width, 106).OnClick((Action?)null).Holding(
        Kit.Card("Sprite_Frame", width, 106),
        Kit.Slot("Sprite_IconFrame", 86).Dock(Pivot.Left, 10).Holding(
            Kit.Icon("Sprite_DesignIcon", "", 64).At(0, -2),
            Kit.Icon("Sprite_DesignGrade", "", 0).Size(74, 16).Dock(Pivot.Top, 0, 3)),
        Kit.Body("Label_Name").Bold().Wrap(width - 130f).Align(Pivot.Left).At(112f - width / 2f, 0),
        Kit.Highlight("Sprite_Selected"),
        Kit.Badge());
}
