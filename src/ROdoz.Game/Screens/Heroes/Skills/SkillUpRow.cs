namespace ROdoz.Game.Screens;

/// <summary>The layout of one skill row: its icon, name, explanation, level, prices and upgrade button, each named as the panel finds it.</summary>
public static class SkillUpRow
{
    public const float Width = HeroScreens.SideWidth - 40f, Height = 124f;

    const float PriceWidth = 160f;

    public static Node Layout(string name) => Kit.Card(name, Width, Height).Holding(
        SkillSummary.Inline(out var summary, Width - PriceWidth - 36f, Height - 20f).Dock(Pivot.Left, 12),
        Kit.Number("Label_SkillLv", Theme.SmallSize).Width(80).Dock(Pivot.BottomLeft, 8, 4),
        Column(0,
            Price("Sprite_ItemPrice1", "", "Label_ItemPrice1"),
            Price("Sprite_ItemPrice2", "Ui_Icon_Gold", "Label_ItemPrice2")).Dock(Pivot.TopRight, 20, 6),
        Upgrade().Dock(Pivot.BottomRight, 12, 8)).With(summary);

    static Node Price(string name, string icon, string labelName)
    {
        var price = Kit.Amount(name, icon, PriceWidth - 16f);
        price.Part("Label_Amount").Named(labelName);
        return price;
    }

    // The panel binds the click for each skill; the button's handler plays the sound.
    static Node Upgrade()
    {
        var button = Kit.Primary("skillupgrade_upgrade", null, PriceWidth, 44, handlerSounds: true).Named("Obj_ButtonUpgrade");
        button.Part("Label").Named("Label_Upgrade");
        return button;
    }
}
