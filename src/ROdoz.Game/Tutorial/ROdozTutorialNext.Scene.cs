/*
 * Builds a scene with a black backdrop and one cut scene that has a crystal and a black cover over
 * its picture. BuildScene creates the component first, so that the As calls in the tree can fill
 * its fields. Crystal supplies the shard, its two clips and the trigger between them.
 */
namespace ROdoz.Game.Tutorial;

partial class ROdozTutorialNext
{
    public const string SceneName = "TutorialNext";

    [Scene(SceneName)]
    static void BuildScene(SceneObject root)
    {
        new SceneObject("Main Camera", root) { Tag = Camera.MainTag }
            .Add(new Camera { Backdrop = Backdrop.Color, Background = Color.Black, CullingMask = 0 });
        var next = new ROdozTutorialNext();
        CutScene.Of("SM3", [new("Starfall")], Crystal().As(out next.crystal), CutScene.Cover("SM3_Black", 2f).As(out next.SM3_Black))
            .As(out next.SM3)
            .AddTo(UiRoot.Create(root).Object);
        // OnCreated switches off SM3, SM3_Black and crystal, so the component joins the scene only
        // after they are set.
        new SceneObject("Next", root).Add(next);
    }

    /// <summary>A shard that hovers in its rays until "next" sends it off into the sky.</summary>
    static Node Crystal()
    {
        var (low, high) = (new Vector3(0f, 70f, 0f), new Vector3(0f, 95f, 0f));
        // The loop starts and ends at height 70, with its peak of 95 at 1.5 seconds, so it repeats
        // without a jump.
        var hover = new Clip("Hover", 3f, Wrap.Loop).Position("", (0f, low), (1.5f, high, Ease.SineInOut), (3f, low, Ease.SineInOut));
        var rise = new Clip("Rise", 1.5f).Position("", (0f, low), (1.5f, new Vector3(0f, 640f, 0f), Ease.BackIn));
        return Group("Crystal", Kit.Rays("Sprite_Rays", 460, Theme.Cream.WithAlpha(0.6f)), Kit.Icon("Sprite_Shard", "tutorial_shard", 220))
            .With(new ClipPlayer(hover, rise) { DefaultClip = hover.Name })
            .With(new Animator().On("next", to: rise.Name))
            .Hidden();
    }
}
