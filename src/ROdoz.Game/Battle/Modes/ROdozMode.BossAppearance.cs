using static ROdoz.Game.App.STAGE_WAYPOINT;

namespace ROdoz.Game.Battle;

// The scene that opens a boss round: the boss's own entrance with its camera clip, or a general look along the enemies.
partial class ROdozMode
{
    const string CameraClipName = "cam";
    const float GeneralAppearanceTime = 4f;
    const int EntranceFrameRate = 30;
    const float EntranceClipStart = 0.1f;

    SceneObject? _bossNameSplash;
    SceneObject? _objSkip;
    bool _isBossSkip;
    int _targetFrameRate;
    int _vSyncCount;
    ROdozUnit? _bossAppearUnit;
    bool _prevBossAppearUnitEnablesNavMeshComponent;
    Vector3 _prevMapObjectPos;
    Quaternion _prevMapObjectRot;
    bool _changedMapObjectTf;
    bool _setToBossAppearPosition;

    /// <summary>From the start of the boss appearance until the party walks onto the field.</summary>
    public bool isPlayingBossStageAction { get; set; }

    public void BossStageActionStart() => Run(_BossStageActionStart());

    public void SkipBossAppearAction()
    {
        if (!gamePlayManager.isBossRound || gamePlayManager.inBattleField || _isBossSkip)
            return;

        Sound.StopAll();
        LeaveBossAppearance(skip: true);
    }

    protected static bool IsBossUnit(ROdozUnit unit) => unit.npcType is NPCType.Named or NPCType.Boss or NPCType.Raid;

    protected virtual void _OnBossStageActionStart(ROdozUnit? appearUnit) { }

    protected virtual void _OnBossStageActionEnd(bool skip) { }

    IEnumerator<Wait> _BossStageActionStart()
    {
        OpenBossAppearance();
        var bosses = otherParty.members.FindAll(IsBossUnit);
        var staging = bosses.Select(boss => BossStaging.For(boss, gameStageManager.mapName)).LastOrDefault(found => found is not null)
            ?? new();
        ApplyStaging(staging, bosses);

        // Clips animate whether or not they are in view here, so only the entrance's starting point needs setting.
        foreach (var boss in bosses.Where(boss => boss.animator.HasAnimationClip(staging.ClipName)))
            boss.Object.GetInChildren<ClipPlayer>()?[staging.ClipName]?.Time = EntranceClipStart;
        _bossAppearUnit = bosses.FindLast(boss => boss.animator.HasAnimationClip(CameraClipName));
        var hasEntrance = _bossAppearUnit != null;
        var appearTime = hasEntrance ? PlayEntrance(_bossAppearUnit!, staging) : PlayGeneralAppearance();
        _ShowSkipButton(SkipBossAppearAction);
        _OnBossStageActionStart(_bossAppearUnit);
        yield return Wait.Seconds(appearTime * (hasEntrance ? 0.6f : 0.3f));

        if (_bossAppearUnit != null)
            _bossNameSplash = BossSplash.Show(_bossAppearUnit, gameController.gameMode);
        yield return Wait.Seconds(appearTime * (hasEntrance ? 0.3f : 0.6f));

        if (!gamePlayManager.inBattleField && !_isBossSkip)
            LeaveBossAppearance(skip: false);
    }

    void OpenBossAppearance()
    {
        (_isBossSkip, isPlayingBossStageAction, gamePlayManager.isBossRound) = (false, true, true);
        _SaveFrameRateSettings();
        (_prevMapObjectPos, _prevMapObjectRot) = gameStageManager.mapObject is { } map ? (map.Position, map.Rotation) : default;
        _changedMapObjectTf = false;
        myParty.members.ForEach(hero => hero.Stop(false));
        PlaceHeroes(ApproachPoint, facing: WAYPOINT_TWO);
        ReturnCameraToRig();
        gameDirector.SetCameraPosition(Vector3.Zero);
        gameDirector.SetCameraRotation(0f, 0f);
        gameDirector.SetCameraDistance(0f);
        gameDirector.SetCameraMoveEnable(false);
        GlobalFunc.GetInstance().CameraFadeInit(1f);
        GlobalFunc.GetInstance().CameraFadeIn(1f, 0.1f);
        gameStageManager.ShowFrontWall(true);
    }

    void ApplyStaging(BossStaging staging, List<ROdozUnit> bosses)
    {
        _setToBossAppearPosition = staging.UsesGate;
        if (staging.MapPose is var (position, yaw) && gameStageManager.mapObject is { } map)
        {
            (map.Position, map.Angles, _changedMapObjectTf) = (position, Vector3.UnitY * yaw, true);
            foreach (var hero in myParty.aliveMembers)
                (hero.Position, hero.Object.Rotation) = (map.ToWorld(hero.Position), map.Rotation * hero.Object.Rotation);
        }

        // Camera clips are made for a boss that stands at the rig's origin and faces its -Z.
        var gate = gameStageManager.bossAppearPosition!;
        gameDirector.SetCameraPosition(_setToBossAppearPosition ? gate.Position : staging.CameraTarget);
        gameDirector.SetCameraRotation(
            _setToBossAppearPosition ? -gate.Angles.X : 0f, _setToBossAppearPosition ? gate.Angles.Y + 180f : staging.CameraYaw);

        foreach (var boss in bosses.Where(boss => boss.Name.Contains("rochester", StringComparison.OrdinalIgnoreCase)))
        {
            Run(_BossAppearEffect(boss, "Eff4_Spiralspear_Charge", delay: 4.1f, duration: 0.9f));
            boss.Object.GetAllInChildren<ParticleSystem>().ForEach(particles => particles.Play());
        }
    }

    /// <summary>Gives the length of the boss's entrance clip.</summary>
    float PlayEntrance(ROdozUnit boss, BossStaging staging)
    {
        _prevBossAppearUnitEnablesNavMeshComponent = boss.enablesNavMeshComponent;
        boss.enablesNavMeshComponent = boss.buryOnDead = false;
        boss.Object.LocalScale = Vector3.One;
        (boss.Position, boss.Object.Forward) = (Rig.target.Position, -Rig.target.Forward);
        boss.Object.LocalAngles += Vector3.UnitZ * staging.BossRoll;
        boss.Stop(true);

        _LimitFrameRateSettings();
        PlayCameraClip(boss.animator.GetAnimationClip(CameraClipName)!);
        foreach (var enemy in otherParty.members)
            enemy.animator.PlayAnimation(staging.ClipName);
        return boss.animator.GetAnimationLength(staging.ClipName);
    }

    float PlayGeneralAppearance()
    {
        otherParty.members.ForEach(PutInPlace);
        if ((otherParty.members.FindLast(enemy => enemy.npcType is NPCType.Boss or NPCType.Raid) ?? otherParty[0]) is { } focus)
        {
            gameDirector.SetCameraPosition(focus.Position);
            gameDirector.SetCameraRotation(0f, focus.Object.Angles.Y + 180f);
            PlayCameraClip(BossStaging.GeneralCameraClip(GeneralAppearanceTime, focus.currentObjectHeight * focus.Object.LocalScale.Y));
        }

        return GeneralAppearanceTime;
    }

    void PlayCameraClip(Clip clip)
    {
        var player = Rig.Object.GetOrAdd<ClipPlayer>();
        player.Add(clip);
        player.Restart(clip.Name);
    }

    IEnumerator<Wait> _BossAppearEffect(ROdozUnit unit, string effectName, float delay, float duration)
    {
        yield return Wait.Seconds(delay);
        if (!gamePlayManager.inBattleField)
            unit.ShowEffect(effectName, time: duration);
    }

    void _ShowSkipButton(Action handler)
    {
        _objSkip ??= UiRoot.First?.Object.AddChild(Templates.Get(SkipButton.Path));
        _objSkip?.Active = true;
        _objSkip?.Require<SkipButton>().onClick = handler;
    }

    void _HideSkipButton() => _objSkip?.Active = false;

    void LeaveBossAppearance(bool skip)
    {
        _isBossSkip = skip;
        _HideSkipButton();
        GlobalFunc.GetInstance().CameraFadeOut(0.5f, 0f, () => _OnBossStageActionEnd(skip));
        _bossAppearUnit?.enablesNavMeshComponent = _prevBossAppearUnitEnablesNavMeshComponent;
        _bossAppearUnit = null;
    }

    /// <summary>Undoes what the appearance changed, behind the fade that follows it.</summary>
    void EndBossAppearance()
    {
        var wasPlaying = isPlayingBossStageAction;
        RestoreFrameRateAfterBoss();
        if (_changedMapObjectTf)
        {
            _changedMapObjectTf = false;
            gameStageManager.mapObject?.Position = _prevMapObjectPos;
            gameStageManager.mapObject?.Rotation = _prevMapObjectRot;
        }

        _bossNameSplash?.Destroy();
        _bossNameSplash = null;
        if (!wasPlaying)
            return;

        if (otherParty.Select(enemy => enemy.Get<ROdozBossKhan>()).FirstOrDefault(found => found != null) is not { khan: { } body } khan)
            return;

        khan.PositionReset();
        foreach (var part in new[] { body, khan.leftArm, khan.rightArm }.OfType<ROdozUnit>())
            ReservePlace(part, part.Object.LocalPosition, part.Object.LocalScale);
    }

    void RestoreFrameRateAfterBoss()
    {
        if (!isPlayingBossStageAction)
            return;

        _RevertFrameRateSettings();
        isPlayingBossStageAction = false;
    }

    void _SaveFrameRateSettings() => (_vSyncCount, _targetFrameRate) = (Display.SyncInterval, Display.TargetFrameRate);

    /// <summary>The entrance clips are made for an even 30 frames a second.</summary>
    void _LimitFrameRateSettings() => (Display.SyncInterval, Display.TargetFrameRate) = (0, EntranceFrameRate);

    void _RevertFrameRateSettings() => (Display.SyncInterval, Display.TargetFrameRate) = (_vSyncCount, _targetFrameRate);
}
