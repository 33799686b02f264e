namespace ROdoz.Game.Screens;

/// <summary>The staged reveal of a grade-up: into the worm-hole, through the light cave and on to the awakening circle.</summary>
public sealed class ROdozUnitUpGrade_Event : Component
{
    const string BundleName = "Gameplay/UIEffect", AssetName = "HeroUpgrade_Event";
    const float startDelay = 1f, HalfFlash = ROdozUnitUpGrade_Effect.changeDuration / 2f;

    readonly SceneCover _others = new();

    RevealStage _stage = null!;
    Action? _onStop;

    public bool IsPlaying { get; private set; }

    public AwakeningScript awakening => _stage.awakening;

    static ROdozUnitUpGrade_Effect? gacha => Shell.Loaded<ROdozUnitUpGrade_Effect>(Kind.HeroUpgrade_Effect);

    /// <summary>Makes the reveal, switched off, once its bundle has loaded; null when the bundle or the template is missing.</summary>
    public static void Create(Action<ROdozUnitUpGrade_Event?> made) =>
        ROdozResourceManager.LoadAssetBundleAsync(BundleName, null, success =>
        {
            var copy = success ? ROdozResourceManager.Load<SceneObject>($"{BundleName}:{AssetName}")?.Copy() : null;
            copy?.Name = "UnitUpGrade_Event";
            made(copy?.Get<ROdozUnitUpGrade_Event>());
        });

    /// <summary>Shows the stage at rest, with no hero on it.</summary>
    public void Show()
    {
        ShowAnotherUI(false);
        gacha?.HideBlackScreen();
        _stage.Rest();
        awakening.objCharacter.DestroyChildren();
    }

    public void Run(List<int> gachaList, Action? stopEvent)
    {
        if (IsPlaying)
            return;

        Show();
        (IsPlaying, _onStop) = (true, stopEvent);
        _stage.lightCave.Set(gachaList, () => Play(_ShowAwakening()));
        awakening.Set(gachaList, null);
        Play(_Processing());
    }

    public void SkipEvent()
    {
        if (!IsPlaying)
            return;

        _stage.wormWhole.Active = false;
        _stage.ResetCamera();
        Play(_ShowAwakening());
    }

    public void ShowAnotherUI(bool show)
    {
        Object.Active = !show;
        if (show)
            _others.Uncover();
        else
            _others.Cover();
    }

    protected override void OnCreated() => _stage = new RevealStage(Object);

    [Template(AssetName, Bundle = BundleName)]
    static void Build(ROdozUnitUpGrade_Event reveal) => reveal.Object.Active = false;

    /// <summary>Starts a flash, and waits until it hides everything.</summary>
    static Wait Flash()
    {
        gacha?.ShowBlackScreen();
        return Wait.Seconds(HalfFlash);
    }

    void Play(IEnumerator<Wait> steps)
    {
        StopRoutines();
        Run(steps);
    }

    IEnumerator<Wait> _Processing()
    {
        _stage.PushCamera(startDelay + HalfFlash);
        yield return Wait.Seconds(startDelay);
        yield return Flash();
        _stage.ResetCamera();
        _stage.wormWhole.Active = false;
        _stage.lightCave.Run();
    }

    IEnumerator<Wait> _ShowAwakening()
    {
        yield return Flash();
        _stage.lightCave.Stop();
        _stage.ResetCamera();
        awakening.Run();
        IsPlaying = false;
        gacha?.SetState(ROdozUnitUpGrade_Effect.State.Result);
        _onStop?.Invoke();
    }
}
