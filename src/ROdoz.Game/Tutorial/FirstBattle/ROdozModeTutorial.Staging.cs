namespace ROdoz.Game.Tutorial;

// The moves that the steps share: the camera, the summoning circle, and the beginning and end of a fight.
partial class ROdozModeTutorial
{
    public const float FADE_TIME = 3f;

    const float BattleViewDistance = 40f;

    SceneObject? teleport;
    SoundHandle? teleportAudio;
    Tween? _teleportAudioTween, _camRound1FOVTween, _camRound1StartTween;

    static void Discard(ref SceneObject? prop)
    {
        prop?.Destroy();
        prop = null;
    }

    static Vector3 Middle(IReadOnlyCollection<Vector3> points) => points.Aggregate(Vector3.Zero, Vector3.Add) / Math.Max(points.Count, 1);

    /// <summary>Also takes back the white of the opening's flash.</summary>
    static void Uncover()
    {
        Cover.camfade.Color = Color.Black;
        Cover.CameraFadeInit(0f);
    }

    static Tween FadeVolume(SoundHandle sound, float from, float to, float seconds) =>
        Tween.Value(from * Sound.Volume, to * Sound.Volume, seconds, volume => sound.Volume = volume);

    void MountCamera(SceneObject rig)
    {
        rig.Active = true;
        MainCamera.Object.SetParent(rig);
        MainCamera.Object.ResetPose();
    }

    Tween ZoomCamera(float fieldOfView, float seconds)
    {
        _camRound1FOVTween?.Remove();
        var camera = MainCamera;
        _camRound1FOVTween = Tween.Value(() => camera.FieldOfView, value => camera.FieldOfView = value, fieldOfView, seconds);
        return _camRound1FOVTween.OwnedBy(this);
    }

    /// <summary>Leaves the picture to the cut scenes and the screens.</summary>
    void DarkenCamera()
    {
        BlankCamera();
        ResolutionManager.Refresh();
    }

    /// <summary>Keeps the camera on, drawing nothing but black.</summary>
    void BlankCamera()
    {
        Uncover();
        (MainCamera.Enabled, MainCamera.CullingMask, MainCamera.Backdrop, MainCamera.Background) = (true, 0, Backdrop.Color, Color.Black);
    }

    /// <param name="move">The calling step glides the camera into the rig by itself.</param>
    void _SetCameraRound1(bool move)
    {
        gameDirector.SetCameraMoveEnable(true);
        gameDirector.SetCameraRotation(gameStageManager.camBattleAngle);
        LookAtUnits(BattleViewDistance);
        gameDirector.StopShaking();
        if (move)
            return;

        gameDirector.SetCameraFOV(gameStageManager.camBattleFOV);
        MountCamera(gameDirector.cameraMove.center);
    }

    void LookAtUnits(float distance)
    {
        gameDirector.SetCameraPosition(Middle([.. myParty.Concat(otherParty).Select(unit => unit.Position)]));
        gameDirector.SetCameraDistance(distance);
    }

    void OpenCircle(Vector3[] points) =>
        teleport = ROdozResourceManager.Load<SceneObject>("Eff_Teleport")?.Copy(Middle(points), Quaternion.Identity);

    void RaiseCircleSound(float seconds)
    {
        if ((teleportAudio = Sound.Play("Snd_SE_Eff_Gatcha_Magiccircle", loop: true, source: Object)) is { } hum)
            _teleportAudioTween = FadeVolume(hum, 0.25f, 1f, seconds);
    }

    void LowerCircleSound()
    {
        Sound.Play("Snd_SE_Eff_Gatcha_Ballenter");
        if (teleportAudio is { } hum)
            _teleportAudioTween = FadeVolume(hum, 1f, 0.25f, 1f);
    }

    void CloseCircle()
    {
        _teleportAudioTween?.Remove();
        teleportAudio?.Stop();
        teleportAudio = null;
        Discard(ref teleport);
    }

    void NextRoundBegins()
    {
        gamePlayManager.currentRound++;
        gamePlayManager.Reset();
    }

    /// <param name="stateHudFirst">The first fight readies the heroes' state bars before the screen shows, the later ones after.</param>
    /// <param name="beforeStart">Runs just before the fight starts.</param>
    void BeginFight(bool stateHudFirst = false, Action? beforeStart = null)
    {
        var screen = gameBattleUIManager;
        gameDirector.autoFocusBattle = true;
        if (stateHudFirst)
            screen.InitUnitStateHUD();
        screen.pauseButton.Usable = false;
        screen.Show();
        screen.ShowUnitTopHUD(otherParty.firstAliveMember);
        if (!stateHudFirst)
            screen.InitUnitStateHUD();
        beforeStart?.Invoke();

        // The battle screen's round counter is set by nothing else in this scene, and would read the first round throughout.
        StartRound();
        BattleStart();
    }

    void CancelAiming()
    {
        if (gamePlayManager.isControlling)
            gamePlayManager.CancelUnitControl();
        if (gamePlayManager.isDragging)
            gamePlayManager.EndDrag(cancel: true);
    }

    void EndFight()
    {
        CancelAiming();
        if (!gamePlayManager.inBattle)
            return;

        if (gamePlayManager.paused)
            gamePlayManager.Play();
        EndRound();
    }

    void HideUnitHuds()
    {
        gameBattleUIManager.HideUnitTopHUD();
        gameBattleUIManager.HideUnitStateHUD();
    }

    void EndBattlePart()
    {
        gameDirector.autoFocusBattle = false;

        // A lesson cut short may leave its units lit over the darkened field, which would stay so over the cut scenes.
        gameDirector.Emphasize_Tutorial_Off();
        EndFight();
        gamePlayManager.LivingUnits.ForEach(unit => unit.SkillCancel());
        Dismiss(myParty);
        Dismiss(otherParty);
        HideUnitHuds();
        gameBattleUIManager.Hide(animated: false);
        EndRound();

        // The screens that follow run at the ordinary speed, not at the battle's.
        gamePlayManager.GameOver();
        Music.Play("BattleRaid");
        DarkenCamera();
    }
}
