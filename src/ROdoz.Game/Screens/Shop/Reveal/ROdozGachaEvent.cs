/*
 * Directs the reveal as a sequence of routines on an object that `Create` copies from the bundle.
 * `Run` starts `_Processing`, which pushes the camera in and hands over to the light cave; the
 * cave's callback then leads to `_StopAnimation` for several results or to `_ShowAwakening` for
 * one. Both put the gacha screen in its result state and call the caller's stop callback. `_init`
 * says that the stage's parts were found, and `_running` lets `Run` start only when idle and lets
 * `SkipEvent` and `StopEvent` act only during a reveal.
 */
namespace ROdoz.Game.Screens;

/// <summary>
/// The staged reveal of a draw: into the worm-hole, through the light cave and, for a single result, on to the awakening.
/// </summary>
public sealed class ROdozGachaEvent : Component
{
    public const string BundleName = "Gameplay/UIEffect";

    const string AssetName = "GachaEvent", ObjResourceName = "ObjResource", WormWholeName = "WormWhole";
    const float HalfFade = ROdozGacha.changeDuration * 0.5f;

    public LightCave? lightCave;
    public AwakeningScript? awakening;
    public SceneObject? wormWhole;
    public Camera? uiCamera;
    public float startDelay = 1f;

    bool _running, _init;
    Action? _onStop;
    ROdozUI? _shop;
    ROdozGacha? _gacha;
    ROdozUI? _commonTop, _userInfo, _world, _town, _stageLabel, _stageObj, _speechBubble;
    SceneObject? _objResource;
    Tween? _tween;

    ROdozGacha? gacha
    {
        // Looks the screen up again until it is loaded, so the result can be null and callers use
        // `?.`.
        get
        {
            if (_gacha == null)
                _gacha = Shell.Loaded<ROdozGacha>(Kind.Gacha);
            return _gacha;
        }
    }

    /// <summary>Makes the reveal, switched off, once its bundle has loaded.</summary>
    public static void Create(Action<ROdozGachaEvent> made) => ROdozResourceManager.LoadAssetBundleAsync(BundleName, null, success =>
    {
        // When the bundle or the asset cannot be had, `made` is not called, so a caller gets no
        // reveal and no other signal.
        if (!success || ROdozResourceManager.Load<SceneObject>($"{BundleName}:{AssetName}")?.Copy() is not { } copy)
            return;

        copy.Name = AssetName;
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        copy.Active = false;
        made(copy.Require<ROdozGachaEvent>());
    });

    /// <summary>Shows the scene at rest.</summary>
    public void Show()
    {
        _Init();
        ShowAnotherUI(false);
        // Switches the worm-hole off together with the other stages, so it has to be switched on
        // again afterwards.
        _Hide();
        Object.Active = true;
        wormWhole?.Active = true;
        ResetCamera();
        ResolutionManager.Refresh();
    }

    public void Run(List<int> gachaList, Action? stopEvent)
    {
        _Init();
        // A call during a running reveal, or before the parts are found, is dropped together with
        // its `stopEvent`, which is then not called.
        if (_running || !_init)
            return;

        _running = true;
        ShowAnotherUI(false);
        Object.Active = true;
        _onStop = stopEvent;
        lightCave!.Set(gachaList, () =>
        {
            if (gachaList.Count > 1)
                StopEvent(false);
            else
                Play(_ShowAwakening());
        });
        awakening!.Set(gachaList, () => StopEvent(true));
        Play(_Processing());
    }

    public void SkipEvent()
    {
        if (!_running || !_init)
            return;

        // A missing gacha screen makes this comparison false, so the skip then takes the path of a
        // single result.
        if (gacha?.itemCount > 1)
        {
            _running = false;
            StopRoutines();
            lightCave!.Object.Active = false;
            Run(_StopAnimation(false));
            return;
        }

        // `_running` stays true and the cave stays on here; `_ShowAwakening` ends both once its
        // fade has covered the view.
        StopRoutines();
        wormWhole!.Active = false;
        ResetCamera();
        Run(_ShowAwakening());
    }

    public void StopEvent(bool immediately)
    {
        if (!_running || !_init)
            return;

        _running = false;
        Play(_StopAnimation(immediately));
    }

    /// <summary>Clears the circle of the heroes of an earlier draw.</summary>
    public void Purchase() => awakening?.objCharacter.DestroyChildren();

    public void ShowAnotherUI(bool show)
    {
        if (this == null || Object == null)
            return;

        // The reveal and the other screens take turns: showing them switches this object off, and
        // hiding them switches it on.
        Object.Active = !show;
        RevealStage.SetScreensActive([_shop, _commonTop, _userInfo, _world, _town, _stageLabel, _stageObj, _speechBubble], show);

        _objResource?.Active = show;
    }

    /// <summary>The asset: the stage's camera, worm-hole, light cave and awakening circle under a switched-off root.</summary>
    [Template(AssetName, Bundle = BundleName)]
    static void Build(ROdozGachaEvent reveal)
    {
        // The stage stands far from other scenes under a holder of its own, so the asset names its worm-hole itself.
        reveal.wormWhole = new RevealStage(reveal.Object).WormWhole;
        reveal.Object.Active = false;
    }

    static SceneObject? _FindObj(string name) => RevealStage.FindOnUi(name);

    static SceneObject? _CheckObjActiveAndDisable(string name, bool isActive) => RevealStage.SetActiveOnUi(name, isActive);

    void _Init()
    {
        if (_init)
            return;

        lightCave ??= Object.GetInChildren<LightCave>(true);
        awakening ??= Object.GetInChildren<AwakeningScript>(true);
        wormWhole ??= Object.Find(WormWholeName);
        uiCamera ??= Object.GetInChildren<Camera>(true);
        // `_init` stays false while a part is missing, so the next call searches again, only for
        // the parts still null.
        if (lightCave == null || awakening == null || wormWhole == null || uiCamera == null)
            return;

        _shop ??= Shell.Manager.GetUI(Kind.Shop);
        _gacha ??= Shell.Loaded<ROdozGacha>(Kind.Gacha);
        (_commonTop, _userInfo, _world, _town, _stageLabel, _stageObj, _speechBubble) = RevealStage.HeadUpScreens.Find();
        if (_objResource == null)
            _objResource = _CheckObjActiveAndDisable(ObjResourceName, false);

        (_running, _init) = (false, true);
    }

    void _Hide()
    {
        lightCave?.Object.Active = false;
        awakening?.Object.Active = false;
        wormWhole?.Active = false;
        gacha?.HideBlackScreen();
    }

    void ResetCamera()
    {
        // The push-in tween has to go first, or it would go on moving the camera away from its
        // rest position.
        _tween?.Remove();
        uiCamera?.Object.LocalPosition = RevealStage.CameraRest;
    }

    Wait Fade()
    {
        // The returned wait covers half of the change time; callers yield it and swap the stages
        // only afterwards, behind the black screen.
        gacha?.ShowBlackScreen(isEvent: true, isStart: true);
        return Wait.Seconds(HalfFade);
    }

    void Play(IEnumerator<Wait> steps)
    {
        // Ends the sequence in progress, so that two of them do not switch the same stages. It
        // does not reach the cave's routines, which run on the cave's own component.
        StopRoutines();
        Run(steps);
    }

    IEnumerator<Wait> _Processing()
    {
        // The push lasts as long as the delay and the fade together, so the camera is still
        // speeding up while the screen darkens.
        _tween = Tween.Move(uiCamera!.Object, RevealStage.CameraPushed, startDelay + HalfFade).Ease(Ease.QuadIn);
        yield return Wait.Seconds(startDelay);
        yield return Fade();
        ResetCamera();
        wormWhole!.Active = false;
        lightCave!.Run();
    }

    IEnumerator<Wait> _ShowAwakening()
    {
        yield return Fade();
        ResetCamera();
        lightCave!.Stop();
        awakening!.Run();
        // Cleared while the meteors have yet to fall, so the awakening's own call to `StopEvent`
        // returns at once and the caller's callback comes from here.
        _running = false;
        gacha?.SetState(ROdozGacha.State.Result);
        _onStop?.Invoke();
    }

    IEnumerator<Wait> _StopAnimation(bool immediately)
    {
        ResetCamera();
        // `Fade` is called only on the slower path, so an immediate stop shows no black screen and
        // waits a single frame.
        var d = immediately ? Wait.Frame : Fade();
        yield return d;
        // Switching the cave off also runs its `OnDisabled`, which ends its flights and its sound.
        lightCave!.Object.Active = false;
        awakening!.Object.Active = true;
        // After a fade the circle is shown without its meteors; an immediate stop leaves them as
        // they are.
        if (!immediately)
            awakening.Stop();
        wormWhole!.Active = false;
        lightCave.nextBg.Active = true;
        gacha?.SetState(ROdozGacha.State.Result);
        // Lets the second half of the change pass before the caller hears of the end.
        yield return immediately ? Wait.Frame : Wait.Seconds(HalfFade);
        _onStop?.Invoke();
    }
}
