/*
 * Builds the prologue's scene: a camera that only paints black, and four cut scenes grouped under
 * one stage object. The component is created before the tree, whose As calls store the cut scenes,
 * their covers and the fire effect in its fields. Blaze supplies that effect, a full-size tint
 * whose opacity swings between 0 and 0.45.
 */
namespace ROdoz.Game.Tutorial;

partial class ROdozTutorialPrologue
{
    public const string SceneName = "TutorialPrologue";

    /// <summary>The pictures hang under no root of their own: the title's camera draws them, behind its progress bar.</summary>
    [Scene(SceneName)]
    static void BuildScene(SceneObject root)
    {
        // A culling mask of 0 selects no layer, so the pictures need another camera that draws the
        // UI layer.
        new SceneObject("cam", root).Add(new Camera { Backdrop = Backdrop.Color, Background = Color.Black, CullingMask = 0 });
        var prologue = new ROdozTutorialPrologue();
        var stage = new SceneObject("Prologue", root) { Layer = UiRoot.Layer };
        Group("CutScenes",
            CutScene.Of("SM1", [new("Dawn")], CutScene.Cover("SM1_Black2", 1.2f).As(out prologue.SM1_Black2)).As(out prologue.SM1),
            CutScene.Of("SM2", [new("War")], Blaze().As(out prologue.SM2_Effect),
                CutScene.Cover("SM2_Black2", 2.4f).As(out prologue.SM2_Black2)).As(out prologue.SM2),
            CutScene.Of("S5", [new("Seal")]).As(out prologue.S5),
            CutScene.Of("SM3", [new("Peace")], CutScene.Cover("SM3_Black2", 1.8f).As(out prologue.SM3_Black2)).As(out prologue.SM3))
            .AddTo(stage);
        // Attached last, when the As calls have filled its fields.
        stage.Add(prologue);
    }

    /// <summary>The flicker of fire over the war.</summary>
    static Node Blaze() => Solid("SM2_Effect", Color.Hex(0xFF5A2A, 0f), Display.Width, Display.Height)
        .With(new AlphaTweener { From = 0f, To = 0.45f, Duration = 0.7f, Ease = Ease.SineInOut, Repeats = Tweener.Repetition.PingPong });
}
