/*
 * Plays the reveal of a grade-up as timed steps on one stage. Create loads it switched off, Show
 * sets up the worm-hole, and Run starts _Processing, which pushes the camera in and then starts
 * the light cave. The cave's callback plays _ShowAwakening, which starts the circle and puts the
 * effect screen into its result state; SkipEvent jumps straight there. _running is true from Run
 * until that result. Each change of scene happens under a flash drawn by the effect screen.
 */
namespace ROdoz.Game.Screens;

/// <summary>The staged reveal of a grade-up: into the worm-hole, through the light cave and on to the awakening circle.</summary>
public sealed class ROdozUnitUpGrade_Event : Component
{
    const string BundleName = "Gameplay/UIEffect", AssetName = "HeroUpgrade_Event", ObjResourceName = "ObjResource";

    // The asset holds its parts under one holder placed far from other scenes, so the worm-hole is that holder's child.
    const string WormWholePath = "Stage/WormWhole";
    /// <summary>
    /// A flash takes 1.5 seconds and is fullest halfway, so this is 0.75 seconds.
    /// </summary>
    const float HalfFlash = ROdozUnitUpGrade_Effect.changeDuration * 0.5f;

    public LightCave? lightCave;
    public AwakeningScript? awakening;
    public SceneObject? wormWhole;
    public Camera? uiCamera;
    public float startDelay = 1f;

    bool _running, _init;
    Action? _onStop;
    ROdozUnitUpGrade_Effect? _gacha;
    ROdozUI? _commonTop, _userInfo, _world, _town, _stageLabel, _stageObj, _speechBubble;
    SceneObject? _objResource;
    Tween? _tween;

    /// <summary>Whether the sequence has yet to reach its result.</summary>
    public bool IsPlaying => _running;

    /// <summary>
    /// Looked up on use until it is found, because the effect screen may not be loaded when the
    /// reveal is made.
    /// </summary>
    ROdozUnitUpGrade_Effect? gacha => _gacha ??= Shell.Loaded<ROdozUnitUpGrade_Effect>(Kind.HeroUpgrade_Effect);

    /// <summary>Makes the reveal, switched off, once its bundle has loaded; null when the bundle or the template is missing.</summary>
    public static void Create(Action<ROdozUnitUpGrade_Event?> made) =>
        ROdozResourceManager.LoadAssetBundleAsync(BundleName, null, success =>
        {
            if (!success || ROdozResourceManager.Load<SceneObject>($"{BundleName}:{AssetName}")?.Copy() is not { } copy)
            {
                made(null);
                return;
            }

            copy.Name = "UnitUpGrade_Event";
            (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            copy.Active = false;
            made(copy.Get<ROdozUnitUpGrade_Event>());
        });

    /// <summary>Shows the stage at rest: the worm-hole alone, before the camera's push.</summary>
    public void Show()
    {
        _Init();
        ShowAnotherUI(false);
        _Hide();
        Object.Active = true;
        wormWhole?.Active = true;
        ResetCamera();
        ResolutionManager.Refresh();
    }

    public void Run(List<int> gachaList, Action? stopEvent)
    {
        _Init();
        // A second Run during a reveal is ignored, and so is one on a stage whose parts were not
        // all found.
        if (_running || !_init)
            return;

        _running = true;
        ShowAnotherUI(false);
        _onStop = stopEvent;
        // Both parts get their heroes before the first step plays, because _Processing ends by
        // starting the cave, whose callback leads to the circle.
        lightCave!.Set(gachaList, () => Play(_ShowAwakening()));
        awakening!.Set(gachaList, null);
        Play(_Processing());
    }

    public void SkipEvent()
    {
        if (!_running || !_init)
            return;

        // Stops _Processing first, or it would go on to start the cave after the skip. The cave
        // itself is stopped in _ShowAwakening, under the flash.
        StopRoutines();
        wormWhole!.Active = false;
        ResetCamera();
        Run(_ShowAwakening());
    }

    /// <summary>Clears the circle of the heroes of an earlier reveal.</summary>
    public void Purchase()
    {
        _Init();
        awakening?.objCharacter.DestroyChildren();
    }

    public void _Hide()
    {
        lightCave?.Object.Active = false;
        awakening?.Object.Active = false;
        wormWhole?.Active = false;
        gacha?.HideBlackScreen();
    }

    public void ShowAnotherUI(bool show)
    {
        // The effect screen calls this when it hides, and the reveal may have been destroyed by
        // then.
        if (this == null || Object == null)
            return;

        // The stage and the other screens take turns: showing them switches the reveal off, and
        // hiding them switches it on.
        Object.Active = !show;
        RevealStage.SetScreensActive([_commonTop, _userInfo, _world, _town, _stageLabel, _stageObj, _speechBubble], show);

        if (_objResource != null)
            _objResource.Active = show;
    }

    [Template(AssetName, Bundle = BundleName)]
    static void Build(ROdozUnitUpGrade_Event reveal)
    {
        _ = new RevealStage(reveal.Object);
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
        wormWhole ??= Object.Find(WormWholePath);
        uiCamera ??= Object.GetInChildren<Camera>(true);
        // _init stays false while a part is missing, so the next call searches again. Once it is
        // true, the four parts can be used without null checks.
        if (lightCave == null || awakening == null || wormWhole == null || uiCamera == null)
            return;

        _gacha ??= Shell.Loaded<ROdozUnitUpGrade_Effect>(Kind.HeroUpgrade_Effect);
        (_commonTop, _userInfo, _world, _town, _stageLabel, _stageObj, _speechBubble) = RevealStage.HeadUpScreens.Find();
        if (_objResource == null)
            _objResource = _CheckObjActiveAndDisable(ObjResourceName, false);

        (_running, _init) = (false, true);
    }

    void ResetCamera()
    {
        // The tween has to go first, or it would keep moving the camera away from its rest
        // position.
        _tween?.Remove();
        uiCamera?.Object.LocalPosition = RevealStage.CameraRest;
    }

    /// <summary>Starts a flash, and waits until it hides everything.</summary>
    Wait Flash()
    {
        gacha?.ShowBlackScreen();
        return Wait.Seconds(HalfFlash);
    }

    void Play(IEnumerator<Wait> steps)
    {
        // Stops the steps under way, so that two sequences never move the stage at once.
        StopRoutines();
        Run(steps);
    }

    IEnumerator<Wait> _Processing()
    {
        // With the default delay the push lasts 1 + 0.75 = 1.75 seconds, the same as the two waits
        // below, so it ends just as the flash is fullest and the camera can jump back unseen.
        _tween = Tween.Move(uiCamera!.Object, RevealStage.CameraPushed, startDelay + HalfFlash);
        yield return Wait.Seconds(startDelay);
        yield return Flash();
        ResetCamera();
        wormWhole!.Active = false;
        lightCave!.Run();
    }

    IEnumerator<Wait> _ShowAwakening()
    {
        yield return Flash();
        ResetCamera();
        lightCave!.Stop();
        awakening!.Run();
        // Cleared before the result state is set, so that models which finish loading late find
        // IsPlaying false and do not offer skipping again.
        _running = false;
        gacha?.SetState(ROdozUnitUpGrade_Effect.State.Result);
        _onStop?.Invoke();
    }
}
