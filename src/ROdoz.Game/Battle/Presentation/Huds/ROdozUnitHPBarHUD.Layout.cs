/*
 * Builds the widget tree of a unit's bar for two templates, hero and enemy, which differ only in
 * the HP colour. While building, Layout also stores the widgets in the fields of the given ui,
 * which the rest of the class then drives.
 */
namespace ROdoz.Game.Battle;

partial class ROdozUnitHPBarHUD
{
    /// <summary>A bar over a unit far back in the field stops under the target panel and the element chart, its buff icons too.</summary>
    const float BarCeiling = Display.Height - 230f;

    [Template("Templates/Adventure/HPBarHero")]
    static Node Hero(ROdozUnitHPBarHUD ui) => Layout(ui, Theme.Green);

    [Template("Templates/Adventure/HPBarEnemy")]
    static Node Enemy(ROdozUnitHPBarHUD ui) => Layout(ui, BattleKit.EnemyRed);

    static Node Layout(ROdozUnitHPBarHUD ui, Color color)
    {
        // Made ahead of the tree because the trail, listed before it, needs ui.hpSlider to be set
        // already.
        var health = Image("Sprite_HP", "kit_white", 60, 7).Tint(color).As(out ui.hpSlider);
        // The 64 by 11 back leaves a rim of 2 around the 60 by 7 fill.
        return Area("HPBar", 0, 0).As(out ui.container).With(new WorldAnchor { Offset = new Vector2(6f, 6f), Ceiling = BarCeiling }).Holding(
            Image("Sprite_Back", "kit_white", 64, 11).Tint(Theme.Ink),
            Image("Sprite_Trail", "kit_white", 60, 7).Tint(Theme.Cream).With(new HpBarEffect { hpBarSpr = ui.hpSlider, effSpeed = 4f }),
            health,
            Image("Sprite_Shield", "kit_white", 60, 3).Tint(Color.Hex(0xBFE8FF)).As(out ui.shieldSlider).At(0, 3),
            Kit.Icon("Sprite_Element", "", 20).As(out ui.elementSprite).At(-41, 0),
            Grid("Grid_Buffs", (19, -19), columns: 4).As(out ui.buffIconGrid).At(-22, 17),
            Kit.Icon("BuffIcon", "", 18).As(out ui.buffIconTemplate).Hidden());
    }
}
