/*
 * Loads the title scene in the background while the logo fades in and out, and lets that scene
 * take over once both are done. OnStarted begins the load and runs ShowLogo, whose tween chain
 * ends by setting isSplashComplete. OnUpdate polls that flag together with the load's progress.
 * Build makes the scene's objects and hands the logo widget to the component.
 */
namespace ROdoz.Game.App;

/// <summary>The first scene: it shows the maker's logo while the settings and the title scene load.</summary>
public sealed class Splash : Component
{
    Widget quelmarLogo = null!;
    bool isSplashComplete;
    SceneLoad? async;

    protected override void OnCreated() => quelmarLogo.Alpha = 0f;

    protected override void OnStarted()
    {
        async = Scenes.LoadInBackground("Main");
        async.AllowActivation = false;
        Run(ShowLogo());
    }

    protected override void OnUpdate()
    {
        // The AllowActivation test lets the part below run only once, because setting it to true
        // there closes this condition for later frames.
        if (!isSplashComplete || async is not { AllowActivation: false, Progress: >= SceneLoad.ReadyProgress })
            return;

        ROdozUIManager.Inst.MakeUIPersistent();
        async.AllowActivation = true;
    }

    [Scene("Splash")]
    static void Build(SceneObject root)
    {
        new SceneObject("ResolutionManager", root).Add<ResolutionManager>();
        var splash = new SceneObject("Splash", root).Add<Splash>();
        Stack(
            Solid("Background", Color.Hex(0x0B1020), Display.Width, Display.Height),
            Art("Logo", 560, 280, BuiltIn.Load<Texture>("Logo_Maker")).As(out splash.quelmarLogo))
            .Named("Screen")
            .AddTo(UiRoot.Create(root).Object);
    }

    IEnumerator<Wait> ShowLogo()
    {
        yield return Wait.Seconds(0.3f);
        Tween.Chain(FadeLogo(1f, seconds: 1f).Delay(0.5f), Tween.Pause(1.5f).Delay(0.5f), FadeLogo(0f, seconds: 0.5f))
            .Then(() => isSplashComplete = true);

        // The tween chain is not awaited: the settings load about 0.6 seconds after the start,
        // while the chain goes on.
        yield return Wait.Seconds(0.3f);
        ROdozUserSettings.Load();
        GlobalFunc.ApplyVolumes();
        if (BuiltIn.Load<SoundClip>($"Sound/Voice/{Global.titleVoice}_Title_02") is { } voice)
            Sound.Register(voice);
    }

    Tween FadeLogo(float alpha, float seconds) => Tween.Value(() => quelmarLogo.Alpha, value => quelmarLogo.Alpha = value, alpha, seconds);
}
