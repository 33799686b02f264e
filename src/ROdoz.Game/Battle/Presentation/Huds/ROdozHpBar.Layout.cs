namespace ROdoz.Game.Battle;

partial class ROdozHpBar
{
    static readonly Color[] LayerColors =
        [Color.Hex(0xB05CF0), Color.Hex(0x3F8CF2), Color.Hex(0x46C050), Color.Hex(0xF5A623), BattleKit.EnemyRed, Color.Clear];

    /// <summary>
    /// The bar empties toward the face at its left, as every other bar of the battle does, and the next layer's colour comes in from
    /// the layer count at its right. Emptied from its left instead, the next layer rose from the face as the boss was hit, and a
    /// layer's end read as the boss healing to full.
    /// </summary>
    internal static Node Layout(float width, float height, int layers)
    {
        var bar = new ROdozHpBar { count = layers, colors = [.. LayerColors[^(layers + 1)..]] };
        return Image("HpBar", "kit_bar_track", width, height).With(bar).Holding(
            Image("Sprite_Behind", "kit_bar_fill").Fill(2).As(out bar.spriteBehind),
            Image("Sprite_After", "kit_bar_fill").Fill(2).As(out bar.spriteAfter),
            Image("Sprite_Front", "kit_bar_fill").Fill(2).As(out bar.spriteFront),
            Image("Sprite_Flash", "kit_glow", height, height * 2.2f).Alpha(0f).As(out bar.effectSprite),
            Kit.Number("Label_Count", Theme.SmallSize).Width(40).Align(Pivot.Right).As(out bar.hpBarCount).Dock(Pivot.Right, 8));
    }
}
