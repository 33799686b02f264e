/*
 * Builds one hero card and fills it in two steps. Set blanks the card at once, then writes the
 * hero's details when the atlas has loaded, so the previous hero does not show during the wait.
 * ROdozArenaOpponent owns the cards, calls Set for filled slots and switches the cards on and off
 * itself.
 */
namespace ROdoz.Game.Screens;

/// <summary>One hero of the opponent's party: its picture from the battle result's atlas, level, grade, class and element.</summary>
public sealed class ROdozArenaOpponent_HereUnit : Component
{
    const string ResultAtlas = "UI/AtlasBattleResult";
    const float Width = 150f, Height = 196f;

    Label levelLabel = null!;
    Sprite gradeSprite = null!, emblemSprite = null!, heroFaceSprite = null!, spriteElement = null!;
    /// <summary>
    /// Holds the hero of the latest Set. The callback reads this field, so if Set runs again before
    /// a load ends, both callbacks draw the newer hero.
    /// </summary>
    UdUnit _unit;

    public static Node Layout(string name)
    {
        var ui = new ROdozArenaOpponent_HereUnit();
        return Kit.Panel(name, Width, Height).With(ui).Holding(
            Kit.Glow("Sprite_Glow", 170, Theme.Red.WithAlpha(0.35f)).At(0, 16),
            Kit.Icon("Sprite_Face", "", 144).At(0, 14).As(out ui.heroFaceSprite),
            Column(4, Kit.Icon("Sprite_Class", "", 30).As(out ui.emblemSprite), Kit.Icon("Sprite_Element", "", 30).As(out ui.spriteElement))
                .Dock(Pivot.TopLeft, 8, 8),
            Kit.Icon("Sprite_Grade", "", 0).Size(110, 24).At(0, -58).As(out ui.gradeSprite),
            Kit.Number("Label_Level", Theme.SmallSize).Width(Width - 16f).Dock(Pivot.Bottom, 0, 8).As(out ui.levelLabel));
    }

    public void Set(UdUnit udUnit)
    {
        _unit = udUnit;
        levelLabel.Text = "";
        gradeSprite.SpriteName = spriteElement.SpriteName = emblemSprite.SpriteName = "";
        heroFaceSprite.Frame = null;
        ROdozResourceManager.LoadAssetBundleAsync(ResultAtlas, null, done =>
        {
            // A failed load leaves the card blank, as Set has already cleared it.
            if (!done || this == null)
                return;

            var hero = _unit;
            levelLabel.Text = $"Lv.{hero.unitLevel}";
            // The format pads with zeros: grade 5 ends in 05, and unit id 123 below ends in 00123.
            gradeSprite.SpriteName = $"Img_grade_star_{hero.unitGrade:00}";
            heroFaceSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasBattleResult($"HeroCut_Result_{hero.unitId:00000}");
            emblemSprite.SpriteName = $"Ui_Nb_Hero_Attri_{hero.GetClassType():00}_L";
            spriteElement.SpriteName = BattleViews.ElementSprite((ElementType)hero.elementType);
        });
    }
}
