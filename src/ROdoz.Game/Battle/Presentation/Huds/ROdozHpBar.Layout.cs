namespace ROdoz.Game.Battle;

partial class ROdozHpBar
{
    static readonly Color[] LayerColors =
        [Color.Hex(0xB05CF0), Color.Hex(0x3F8CF2), Color.Hex(0x46C050), Color.Hex(0xF5A623), BattleKit.EnemyRed, Color.Clear];

    /// <summary>The bar empties from its left, toward the layer count at its right, where its edge flash follows it.</summary>
    static void Drains(Sprite fill) => fill.FillReversed = true;

    internal static Node Layout(float width, float height, int layers)
    {
        var bar = new ROdozHpBar { count = layers, colors = [.. LayerColors[^(layers + 1)..]] };
        return Image("HpBar", "kit_bar_track", width, height).With(bar).Holding(
            Image("Sprite_Behind", "kit_bar_fill").Fill(2).As(out bar.spriteBehind),
            Image("Sprite_After", "kit_bar_fill").Fill(2).Set<Sprite>(Drains).As(out bar.spriteAfter),
            Image("Sprite_Front", "kit_bar_fill").Fill(2).Set<Sprite>(Drains).As(out bar.spriteFront),
            Image("Sprite_Flash", "kit_glow", height, height * 2.2f).Alpha(0f).As(out bar.effectSprite),
            Kit.Number("Label_Count", Theme.SmallSize).Width(40).Align(Pivot.Right).As(out bar.hpBarCount).Dock(Pivot.Right, 8));
    }
}
