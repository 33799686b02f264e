/*
 * Builds a hero icon in either of two forms, a tall card or a smaller tile. Both create the
 * component, attach it to their panel and use the same helpers for marks and progress, which store
 * their nodes in its fields. Set can therefore fill both forms through the same fields.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUIResultHeroEXPIcon
{
    /// <summary>The long form, with the hero's whole picture.</summary>
    internal static Node Card(string name)
    {
        // The component has to exist before the tree, since the helpers are its instance methods
        // and write to its fields while the tree is built.
        var ui = new ROdozBattleUIResultHeroEXPIcon();
        return Kit.Panel(name, 236, 328).With(ui).Holding(
            Kit.Glow("Sprite_Glow", 260, Theme.Blue.WithAlpha(0.4f)).At(0, 40),
            Kit.Icon("Sprite_Face", "", 232).As(out ui.heroFaceSprite).At(0, 42),
            Column(4, ui.ElementMark(), ui.ClassMark()).Dock(Pivot.TopLeft, 10, 10),
            ui.LeaderMark().Dock(Pivot.TopRight, 10, 10),
            ui.Progress(204).At(0, -116),
            BattleResultScreen.LevelUpMark("battleresult_level_up").As(out ui.levelUpSprite).At(0, -62));
    }

    /// <summary>The short form, with the hero's face.</summary>
    internal static Node Tile(string name)
    {
        var ui = new ROdozBattleUIResultHeroEXPIcon();
        return Kit.Panel(name, 244, 156).With(ui).Holding(
            BattleKit.Face("Portrait", 76, out ui.heroFaceSprite).At(-68, 30).Holding(ui.LeaderMark().Dock(Pivot.TopLeft, -8, -6)),
            Row(8, ui.ElementMark(), ui.ClassMark()).At(40, 46),
            ui.Progress(212).At(0, -42),
            BattleResultScreen.LevelUpMark("battleresult_level_up").As(out ui.levelUpSprite).At(44, 10));
    }

    Node ElementMark() => Kit.Icon("Sprite_Element", "", 32).As(out spriteElement);

    Node ClassMark() => Kit.Icon("Sprite_Class", "", 32).As(out emblemSprite);

    /// <summary>
    /// ShowHero writes the party's letter into this label and hides the whole mark when there is
    /// none.
    /// </summary>
    Node LeaderMark() => Image("Sprite_Leader", "battle_switch_on", 32, 32).As(out leaderSprite)
        .Holding(Kit.Number("Label", Theme.SmallSize).Width(26).As(out leaderParty));

    /// <summary>
    /// The level label gets what the rest of its row leaves: a star of 22, a grade of 20 and two
    /// gaps of 4 make 50, so a width of 212 leaves it 162.
    /// </summary>
    Node Progress(float width) => Column(4,
        Row(4,
            Kit.Number("Label_Level").Width(width - 50f).Align(Pivot.Left).As(out levelLabel),
            Kit.Icon("Sprite_Star", "kit_star", 22),
            Kit.Number("Label_Grade").Width(20).As(out gradeLabel)),
        BattleKit.Gauge("ExpBar", width, 24, Theme.Blue, out expBar)
            .Holding(Kit.Number("Label_Exp", Theme.SmallSize).Width(width - 16f).As(out expLabel)));
}
