/*
 * Builds one gate's node tree and the clips that its component plays later. The component is
 * created first so that the tree can write its widgets into the fields and bind its click
 * handlers, and it is attached to the root at the end. Both clip players wait for Set to start
 * them.
 */
namespace ROdoz.Game.Screens;

partial class ROdozDimensionUIStageItem
{
    /// <summary>The distance from one gate to the next in the screen's three template items.</summary>
    public const float Pitch = 968f / 3f;

    /// <summary>
    /// Dots are square, and DotsSeconds is split into five equal steps shared by four dots.
    /// </summary>
    const float DotSize = 14f;
    const float DotsSeconds = 0.8f, StageInSeconds = 0.4f, GlowSeconds = 1.6f;

    /// <summary>A gate with its ground glow, highlights and number, the dotted path onwards and the reward box halfway along it.</summary>
    public static Node Layout(int index, float height)
    {
        var ui = new ROdozDimensionUIStageItem();
        var dots = Enumerable.Range(1, 4).Select(dot =>
            Image($"Sprite_Dot_{dot:00}", "kit_circle", DotSize, DotSize).Tint(Theme.Gold).At(Pitch * dot / 5f, -100 - height * dot / 5f));
        // Dots appear in turn, each starting as the one before is full. Dot 2 stays clear until
        // 0.8 * 2 / 5 = 0.32 seconds and is full at 0.48; dot 4 ends exactly with the clip at 0.8.
        var dotClip = Enumerable.Range(1, 4).Aggregate(new Clip(DotClip, DotsSeconds),
            (clip, dot) => clip.Fade($"Sprite_Dot_{dot:00}", (0f, 0f), (DotsSeconds * dot / 5f, 0f), (DotsSeconds * (dot + 1) / 5f, 1f)));
        // Clip paths start from the object holding the player, here the root, so renaming the Gate
        // area would break both this clip and the glow.
        var stageIn = new Clip(StageClip, StageInSeconds).Zoom("Gate", (0f, 0.85f), (StageInSeconds, 1f, Ease.BackOut));
        // Starts and ends at 0.5, with the peak at 0.8 seconds, so the loop has no jump.
        var glow = new Clip(StageLoopClip, GlowSeconds, Wrap.Loop)
            .Fade("Gate/Sprite_Ground2", (0f, 0.5f), (GlowSeconds / 2f, 1f), (GlowSeconds, 0.5f));
        // The root's name counts from 1 while its place counts from 0: index 2 gives stage_03 at
        // twice the pitch.
        return Group($"stage_{index + 1:00}",
                Group("Obj_Dots", [.. dots]).With(new ClipPlayer(dotClip) { PlaysAutomatically = false }).As(out ui.dotEffect),
                Area("Gate", 240, 340).At(0, height).Clicks(ui.OnClick).Holding(
                    Image("Sprite_Ground", "kit_glow", 320, 100).At(0, -90).As(out ui.bottomEffect1),
                    Image("Sprite_Ground2", "kit_glow", 220, 70).Tint(Theme.Blue).At(0, -90).As(out ui.bottomEffect2),
                    Kit.Rays("Sprite_Rays", 400, Theme.Amber.WithAlpha(0.8f)).At(0, 20).As(out ui._rays),
                    Image("Obj_Star", "kit_glow", 300, 300).Tint(Theme.Amber.WithAlpha(0.5f)).At(0, 20).As(out ui.starEffect),
                    Kit.Glow("Sprite_Effect1", 260, Theme.Amber.WithAlpha(0.35f)).At(0, 20).As(out ui.effect1),
                    Kit.Glow("Sprite_Effect2", 160, Color.White.WithAlpha(0.3f)).At(0, -40).As(out ui.effect2),
                    Kit.Pill("Sprite_Number", 120, 56).At(0, -150).Holding(Kit.Icon("Sprite_Rome", "", 48).Width(96).As(out ui.romeNumber))),
                Area("Button_Treasure", 130, 130).At(Pitch / 2f, -70 - height / 2f).Clicks(ui.OnClickTreasure).As(out ui.treasureButton)
                    .Holding(Kit.Rays("Sprite_Rays", 220, Theme.Amber), Group("Obj_Chest").As(out ui.treasureChest)))
            .At(Pitch * index, 0).With(ui).With(new ClipPlayer(stageIn, glow) { PlaysAutomatically = false });
    }
}
