namespace ROdoz.Game.Screens;

/// <summary>
/// The staged reveal of a draw: into the worm-hole, through the light cave and, for a single result, on to the awakening.
/// </summary>
public sealed class ROdozGachaEvent : Component
{
    public const string BundleName = "Gameplay/UIEffect";

    const string AssetName = "GachaEvent";
    const float startDelay = 1f, HalfFade = ROdozGacha.changeDuration / 2f;

    readonly SceneCover _others = new();
    RevealStage _stage = null!;
    Action? _onStop;
    bool _running;

    static ROdozGacha? gacha => Shell.Loaded<ROdozGacha>(Kind.Gacha);

    /// <summary>Makes the reveal, switched off, once its bundle has loaded.</summary>
    public static void Create(Action<ROdozGachaEvent> made) => ROdozResourceManager.LoadAssetBundleAsync(BundleName, null, success =>
    {
        if (!success || ROdozResourceManager.Load<SceneObject>($"{BundleName}:{AssetName}")?.Copy() is not { } copy)
            return;

        copy.Name = AssetName;
        made(copy.Require<ROdozGachaEvent>());
    });

    /// <summary>Shows the scene at rest.</summary>
    public void Show()
    {
        ShowAnotherUI(false);
        gacha?.HideBlackScreen();
        _stage.Rest();
    }

    public void Run(List<int> gachaList, Action? stopEvent)
    {
        if (_running)
            return;

        Show();
        (_running, _onStop) = (true, stopEvent);
        _stage.lightCave.Set(gachaList, () => Leave(gachaList.Count));
        _stage.awakening.Set(gachaList, () => StopEvent(true));
        Play(_Processing());
    }

    public void SkipEvent()
    {
        if (!_running)
            return;

        _stage.Rest();
        _stage.wormWhole.Active = false;
        Leave(gacha?.itemCount ?? 1);
    }

    public void StopEvent(bool immediately)
    {
        if (!_running)
            return;

        _running = false;
        Play(_StopAnimation(immediately));
    }

    /// <summary>Clears the circle of the heroes of an earlier draw.</summary>
    public void Purchase() => _stage.awakening.objCharacter.DestroyChildren();

    public void ShowAnotherUI(bool show)
    {
        Object.Active = !show;
        (show ? _others.Uncover : (Action)_others.Cover)();
    }

    protected override void OnCreated() => _stage = new RevealStage(Object);

    [Template(AssetName, Bundle = BundleName)]
    static void Build(ROdozGachaEvent reveal) => reveal.Object.Active = false;

    static Wait Fade()
    {
        gacha?.ShowBlackScreen(isEvent: true, isStart: true);
        return Wait.Seconds(HalfFade);
    }

    void Play(IEnumerator<Wait> steps)
    {
        StopRoutines();
        Run(steps);
    }

    void Leave(int resultCount)
    {
        if (resultCount > 1)
            StopEvent(false);
        else
            Play(_ShowAwakening());
    }

    IEnumerator<Wait> _Processing()
    {
        _stage.PushCamera(startDelay + HalfFade);
        yield return Wait.Seconds(startDelay);
        yield return Fade();
        _stage.ResetCamera();
        _stage.wormWhole.Active = false;
        _stage.lightCave.Run();
    }

    IEnumerator<Wait> _ShowAwakening()
    {
        yield return Fade();
        _stage.lightCave.Stop();
        _stage.ResetCamera();
        _stage.awakening.Run();
        _running = false;
        gacha?.SetState(ROdozGacha.State.Result);
        _onStop?.Invoke();
    }

    IEnumerator<Wait> _StopAnimation(bool immediately)
    {
        yield return immediately ? Wait.Frame : Fade();
        _stage.lightCave.Stop();
        _stage.ResetCamera();
        (_stage.awakening.Object.Active, _stage.wormWhole.Active) = (true, false);
        if (!immediately)
            _stage.awakening.Stop();
        gacha?.SetState(ROdozGacha.State.Result);
        yield return immediately ? Wait.Frame : Wait.Seconds(HalfFade);
        _onStop?.Invoke();
    }
}
