/*
 * Builds the two forms of the cut-in, each under its own template path, and gives both the same
 * animation at different places. Both fill the same fields of the component, so Show works on
 * either. Sweep makes the clip and Rush the movement of the hero and the name within it; the node
 * names in the clip must match those in the layouts.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUICutIn
{
    [Template("UI/BattleHeroSkillEffect/HeroSkillCutIn")]
    static Node Large(ROdozBattleUICutIn ui) => Sheet("CutIn", BattleKit.CutInDepth,
            Image("Sprite_Back", "UI_EffectBG_01", 1400, 150).As(out ui.spriteElementalColor).Turned(4).At(0, 190),
            Group("Hero", Art("Texture_Unit", 260, 260).As(out ui.textureUnit), Kit.Icon("Sprite_Unit", "", 240).As(out ui.spriteUnit)),
            Kit.Title("Label_Name").FontSize(48).Width(620).Turned(4).As(out ui.labelName))
        .Playing(Sweep(hero: new Vector2(-340f, 205f), name: new Vector2(120f, 198f)))
        .As(out ui.animator);

    [Template("UI/BattleHeroSkillEffect/HeroSkillCutIn_new")]
    static Node Small(ROdozBattleUICutIn ui)
    {
        // Makes ShowHero fill spriteUnit and switch textureUnit off; the large form does the
        // reverse.
        ui.isBattleUICutIn = true;
        return Sheet("CutIn", BattleKit.CutInDepth,
                Image("Sprite_Back", "UI_EffectBG_01", 640, 76).As(out ui.spriteElementalColor).At(-400, 150),
                Group("Hero", Art("Texture_Unit", 150, 150).As(out ui.textureUnit), Kit.Icon("Sprite_Unit", "", 150).As(out ui.spriteUnit)),
                Kit.Number("Label_Name", Theme.HeadingSize).Width(280).As(out ui.labelName))
            .Playing(Sweep(hero: new Vector2(-550f, 180f), name: new Vector2(-330f, 150f)))
            .As(out ui.animator);
    }

    /// <summary>The hero rushes in from the left and the name from the right; both drift, and all fades.</summary>
    static Clip Sweep(Vector2 hero, Vector2 name) => new Clip("CutIn", ClipSeconds)
        .Fade("", (0f, 0f), (0.12f, 1f), (1.25f, 1f), (ClipSeconds, 0f))
        .Scale("Sprite_Back", (0f, new Vector3(1f, 0f, 1f)), (0.2f, Vector3.One, Ease.BackOut))
        .Position("Hero", Rush(hero.WithZ(), -Vector3.UnitX))
        .Position("Label_Name", Rush(name.WithZ(), Vector3.UnitX));

    /// <summary>
    /// The from vector points to the side of entry: the large hero, at x -340 with from -1, starts
    /// at -740, reaches -340 at 0.25 s and drifts on to -310.
    /// </summary>
    static Keyframe<Vector3>[] Rush(Vector3 place, Vector3 from) =>
        [(0f, place + from * 400f), (0.25f, place, Ease.QuadOut), (ClipSeconds, place - from * 30f)];
}
