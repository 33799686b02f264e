using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Game.UI;
using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;

namespace ROdoz.Game.Tests.UI;

public class BlurRequestTests
{
    sealed class CommonScreen : ROdozUI
    {
        public override Layer layer => Layer.Common;
    }

    /// <summary>
    /// The stacks hold one request however many screens they have; the blur fades at six per second of real time, so it is whole
    /// a sixth of a second after its first waited frame, and a Common screen never takes the stacks' request back.
    /// </summary>
    [Fact]
    public void The_stacks_hold_one_request_and_the_blur_fades_in_a_sixth_of_a_second()
    {
        Assert.NotEqual("Town", Scenes.Active.Name);
        var manager = ROdozUIManager.Inst;
        manager.Init(forceInit: true);
        var camera = new SceneObject("Blurred Camera").Add(new Camera());
        manager.mainCamera = camera;
        ROdozUI Screen(Kind kind)
        {
            var screen = new SceneObject(kind.ToString()) { Active = false }.Add<ROdozUI>();
            manager.StandIn(kind, screen);
            return screen;
        }

        var (book, quest) = (Screen(Kind.Book), Screen(Kind.Quest));
        var overlay = new SceneObject("Overlay") { Active = false }.Add<CommonScreen>();
        float Opacity() => camera.Object.Get<ROdozBlurEffect>() is { Enabled: true } blur ? blur.Opacity : 0f;
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
                Frame.Step(1f / 30f);
        }

        manager.Show(Kind.Book);
        manager.Show(Kind.Quest);
        Frames(3);
        Assert.InRange(Opacity(), 0.3f, 0.7f);
        Frames(5);
        Assert.Equal(1f, Opacity());

        book.Hide();
        overlay.Show();
        overlay.Hide();
        Frames(8);
        Assert.Equal(1f, Opacity());

        manager.RequestShowBlurEffect();
        quest.Hide();
        Frames(8);
        Assert.Equal(1f, Opacity());

        manager.RequestHideBlurEffect();
        Frames(8);
        Assert.Equal((0f, false), (camera.Object.Get<ROdozBlurEffect>()!.Opacity, camera.Object.Get<ROdozBlurEffect>()!.Enabled));
    }
}
