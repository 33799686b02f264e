/*
 * Plays the opening as timed coroutines: the camera hangs on one animated rig after another while
 * tweens swell the sphere, and the screen cover hides the cuts. The town scene, loaded on top,
 * replaces the courtyard from _S2_1 until _S3 calls LeaveTown, which brings back the active scene,
 * the lightmaps and the courtyard. _S4_1 plays Varodo's arrival; _S4_2 then sets the units in
 * place through SetRoundOne and glides the camera to the battle rig. The tween and explosion
 * fields outlive the step that fills them, so that a later step can stop or discard what is left.
 */
namespace ROdoz.Game.Tutorial;

// The steps before the first fight: the sphere swells, the town trembles, Vozeru breaks free and Varodo arrives.
partial class ROdozModeTutorial
{
    const float Endless = 9999f;

    static readonly Vector3 SphereAfterBurst = new(0f, 9f, 24f);

    Tween? _sphereSizeTween;
    SceneObject? _explosion;
    /// <summary>
    /// The courtyard's lightmaps, put aside while the town is loaded. Null means that the town was
    /// not entered, and LeaveTown then keeps the current ones.
    /// </summary>
    IReadOnlyList<Texture?>? prevLightmap;

    public IEnumerator<Wait> _S1()
    {
        ROdozScenarioUI.current?.skipButton.Object.Active = true;
        yield return Wait.Seconds(0.5f);

        MountCamera(helper.ani1);
        helper.ani1.Require<ClipPlayer>()["01"]!.Speed = 0.5f;
        yield return Wait.Frame;

        Music.Play("BattleRaid");
        Cover.CameraFadeIn(FADE_TIME);
        SwellSphere(from: 0f, to: 0.75f, seconds: 5.5f);
        yield return Wait.Seconds(FADE_TIME + 2f);

        Cover.CameraFadeOut(FADE_TIME);
        const float Beat = 0.25f;
        // Twelve beats of 0.25 seconds fill the three-second fade, while the strength climbs from
        // 0.025 to 0.3, the value with which _S3 takes the shaking up again.
        for (var time = Beat; time <= FADE_TIME; time += Beat)
        {
            gameDirector.Shake(Endless, time * 0.1f);
            yield return Wait.Seconds(Beat);
        }
    }

    public IEnumerator<Wait> _S2_1()
    {
        helper.scene = 2;
        Cover.CameraFadeInit(1f);
        MountCamera(gameDirector.cameraMove.center);
        // Puts the sphere at the end of its rise, however far the tweeners had got, before
        // ShowCourtyard switches its holder off.
        foreach (var rise in helper.SphereTweeners.Where(tweener => tweener.Group == ROdozModeTutorial_Helper.RiseGroup))
            rise.SkipToEnd();
        (prevLightmap, LightMaps.Current) = (LightMaps.Current, []);
        yield return Scenes.Load(TutorialTown.SceneName, additive: true);

        ResolutionManager.Refresh();
        Music.Play("Town");
        ShowCourtyard(false);
        Scenes.Active = Scenes.Get(TutorialTown.SceneName)!;
        Cover.CameraFadeIn(FADE_TIME);
        yield return Wait.Seconds(1f);

        // ShowCourtyard(false) has switched MainCamera's object off, so the camera to shake is
        // looked up afresh and may be missing.
        if (Camera.Main is { } camera)
            Tween.Shake(camera.Object, new(0.45f, 0.45f, 0f), 1.5f).Late();
        yield return Wait.Seconds(2f);
    }

    public IEnumerator<Wait> _S2_2()
    {
        Cover.CameraFadeOut(FADE_TIME);
        yield return Wait.Seconds(FADE_TIME);
    }

    public IEnumerator<Wait> _S3()
    {
        helper.scene = 3;
        Cover.CameraFadeInit(1f);
        // Has to come before the camera is mounted and the sphere swells, because it switches both
        // of their objects on again.
        LeaveTown();
        Music.Play("BattleRaid");
        MountCamera(helper.ani2);
        helper.ani1.Active = false;
        Cover.CameraFadeIn(FADE_TIME);
        gameDirector.Shake(Endless, 0.3f);
        Tween.Value(0.175f, 0.325f, 6f, reach => helper.SphereShake = reach).OwnedBy(helper);
        SwellSphere(from: 0.8f, to: 1.1f, seconds: 6f);
        yield return Wait.Seconds(6f);

        BurstSphere(life: 1.25f);
        gameDirector.Shake(0.25f, 0.3f);
        // Turns the fade into a white flash. The cover keeps this colour through the fade-in
        // below, until Uncover sets it back to black in _S4_1.
        Cover.camfade.Color = Color.White;
        Cover.CameraFadeInit(0f);
        Cover.CameraFadeOut(0.5f);
        yield return Wait.Seconds(1.25f);

        gameDirector.SetCameraFOV(22f);
        helper.SphereTweeners.ForEach(tweener => tweener.Enabled = false);
        (helper.SphereHolder.LocalPosition, helper.sphereParticleEnabled) = (SphereAfterBurst, true);
        Discard(ref _explosion);
        yield return Wait.Frame;

        helper.ani2.Active = false;
        MountCamera(helper.ani3);
        helper.ani3.Require<ClipPlayer>()["03_01"]!.Speed = 1f;
        _CreateVozeru_1(appearAction: true);
        _CreateVarodo(move: true);
        Varodo?.Object.Active = false;
        yield return Wait.Frame;

        Cover.CameraFadeIn(0.75f);
        yield return Wait.Seconds(0.35f);

        BurstSphere(life: 2.1f);
        yield return Wait.Seconds(1.8f);

        GlobalFunc.PlayVoice("Voice_00031_Vedez_Battle_Attack_02");
        // The second burst destroys itself after 2.1 seconds, which falls within the wait below
        // (1.8 + 1). Dropping the reference now keeps a later Discard from destroying it twice.
        _explosion = null;
        yield return Wait.Seconds(1f);
    }

    public IEnumerator<Wait> _S4_1()
    {
        helper.scene = 4;
        helper.ani3.Active = false;
        MountCamera(helper.ani4);
        helper.ani4.Require<ClipPlayer>()["03_02"]!.Speed = 1f;
        MainCamera.FieldOfView = 26f;
        ZoomCamera(20f, seconds: 3f).Delay(1f);
        Uncover();
        _CreateVozeru_1(appearAction: false);
        _CreateVarodo(move: true);
        Varodo?.Move(helper.h1[1], usesNavMesh: false);
        yield return Wait.Seconds(0.6f);

        OpenCircle(helper.ep1);
        Varodo?.Move(helper.h1[2], usesNavMesh: false);
        yield return Wait.Seconds(0.7f);

        RaiseCircleSound(seconds: 2f);
        Varodo?.Move(helper.h1[3], usesNavMesh: false);
        yield return Wait.Seconds(3.5f);

        _CreateMonsterRound1(move: true);
        LowerCircleSound();
        yield return Wait.Seconds(1f);

        CloseCircle();
        yield return Wait.Seconds(0.5f);

        if (Varodo is { } varodo && ROdozResourceManager.Load<SceneObject>("Prefabs/Adventure/Eff_Mark!")?.Copy(varodo.hudPoint) is { } mark)
        {
            (mark.LocalPosition, mark.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            mark.Destroy(2f);
        }
    }

    public IEnumerator<Wait> _S4_2()
    {
        const float GlideSeconds = 1.4f;
        // Read before SetRoundOne and put back after it, so that the zoom starts from the view on
        // which _S4_1 ended.
        var (eye, fieldOfView) = (MainCamera.Object, MainCamera.FieldOfView);
        SetRoundOne(cameraGlides: true);

        MainCamera.FieldOfView = fieldOfView;
        eye.SetParent(gameDirector.cameraMove.center);
        // Read after the change of parent, so these are offsets from the battle rig. Glide shrinks
        // them to nothing: at a share of 0.25 three quarters of the offset remain, and at 1 the
        // camera sits where MountCamera would put it.
        var (position, rotation) = (eye.LocalPosition, eye.LocalRotation);
        _camRound1StartTween = Tween.Value(0f, 1f, GlideSeconds, Glide).Ease(Ease.QuadInOut).OwnedBy(this);
        ZoomCamera(gameStageManager.camBattleFOV, GlideSeconds).Ease(Ease.QuadInOut);
        yield return Wait.Seconds(1.5f);

        void Glide(float share) =>
            (eye.LocalPosition, eye.LocalRotation) = (position * (1f - share), Rotations.Slerp(rotation, Quaternion.Identity, share));
    }

    /// <summary>
    /// Brings about the state in which _S4_1 ends, without the walking. Both _S4_2 and _S4_3 call
    /// it, so neither depends on the step before having run to its end.
    /// </summary>
    void SetRoundOne(bool cameraGlides)
    {
        helper.scene = 4;
        Uncover();
        _CreateVozeru_1(appearAction: false);
        _CreateVarodo(move: false);
        _CreateMonsterRound1(move: false);
        _SetCameraRound1(cameraGlides);
    }

    void SwellSphere(float from, float to, float seconds)
    {
        // Two tweens writing the same size would fight each other, so the old one goes first.
        _sphereSizeTween?.Remove();
        helper.SphereParticleSize = from;
        _sphereSizeTween = Tween.Value(from, to, seconds, size => helper.SphereParticleSize = size).OwnedBy(helper);
    }

    /// <summary>
    /// Hides the sphere's particles and leaves a copy of the explosion at the sphere's present
    /// pose. The copy destroys itself after its life; _explosion is kept so that a step can discard
    /// it sooner. Without an explosion object only the particles go.
    /// </summary>
    void BurstSphere(float life)
    {
        helper.sphereParticleEnabled = false;
        if (helper.sphereExplosion == null)
            return;

        _explosion = helper.sphereExplosion.Copy(helper.sphere.Position, helper.sphere.Rotation);
        (_explosion.LocalScale, _explosion.Active) = (helper.sphere.LocalScale, true);
        _explosion.Destroy(life);
    }

    // Fog is one setting for every loaded scene, so the courtyard's fog leaves and comes back with the courtyard.
    void ShowCourtyard(bool show)
    {
        gameStageManager.mapObject?.Active = show;
        gameStageManager.SetFogSettings(show);
        helper.SphereHolder.Active = MainCamera.Object.Active = show;
    }

    /// <summary>
    /// The handler for "skip all" calls this too, when the town may not be loaded, hence the check
    /// before unloading.
    /// </summary>
    void LeaveTown()
    {
        if (Scenes.Get(TutorialTown.SceneName) is not null)
            Scenes.Unload(TutorialTown.SceneName);
        Scenes.Active = Object.Scene!;
        LightMaps.Current = prevLightmap ?? LightMaps.Current;
        ShowCourtyard(true);
    }
}
