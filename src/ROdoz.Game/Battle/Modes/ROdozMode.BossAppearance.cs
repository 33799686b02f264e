/*
 * Plays the scene that opens a boss round, as a routine that stages the enemies, waits, shows the
 * boss's name and fades out into a subclass hook. A boss that carries its own camera clip gets its
 * own entrance; without one, a general camera clip looks along the enemy side. The routine and the
 * skip handler both end in the same fade and release, and the skip flag keeps the routine from
 * ending the scene a second time. The map's place and the frame rate are saved on opening, before
 * any staging changes them, and are given back only when the party walks onto the field.
 */
using static ROdoz.Game.App.STAGE_WAYPOINT;

namespace ROdoz.Game.Battle;

// The scene that opens a boss round: the boss's own entrance with its camera clip, or a general look along the enemies.
partial class ROdozMode
{
    const string CameraClipName = "cam";
    const string GeneralCameraClipName = "appearmob";
    const string CameraClipsModel = "CameraAnimationClips";
    const string EntranceClipName = ROdozUnitAnimator.CLIP_NAME_APPEAR;
    const string BossChargeEffect = "Eff4_Spiralspear_Charge";
    const float GeneralAppearanceTime = 4f;
    const int EntranceFrameRate = 30;
    const float EntranceClipStart = 0.1f;
    const float EntranceFadeDelay = 0.1f;
    /// <summary>The fade that closes the appearance, after which its end hook runs.</summary>
    public const float BossAppearanceEndFade = 0.5f;
    const float ArmBossScale = 0.7f;

    static readonly Vector3 ArmBossPosition = new(11.5f, -10f, -3f);

    SceneObject? _bossNameSplash;
    SceneObject? _objSkip;
    /// <summary>
    /// Set by a skip and cleared when the next appearance opens. The routine is not stopped by a
    /// skip, so it reads this after each wait.
    /// </summary>
    bool _isBossSkip;
    int _targetFrameRate;
    int _vSyncCount;
    /// <summary>
    /// The last boss found with a camera clip of its own. Null during a general appearance, and
    /// again once the scene has released it.
    /// </summary>
    ROdozUnit? _bossAppearUnit;
    bool _prevBossAppearUnitEnablesNavMeshComponent;
    Vector3 _prevMapObjectPos;
    Quaternion _prevMapObjectRot;
    /// <summary>
    /// Tells the walk onto the field that the map must go back to its saved place; while false, the
    /// saved place is ignored.
    /// </summary>
    bool _changedMapObjectTf;
    /// <summary>
    /// True at each opening. A staging that picks its own spot clears it, and then neither camera
    /// nor boss is put at the gate.
    /// </summary>
    bool _setToBossAppearPosition;

    /// <summary>From the start of the boss appearance until the party walks onto the field.</summary>
    public bool isPlayingBossStageAction { get; set; }

    public void BossStageActionStart() => Run(_BossStageActionStart());

    public void SkipBossAppearAction()
    {
        // Only one skip counts, and only before the fight; a second would start another fade and
        // run the end hook twice.
        if (!gamePlayManager.isBossRound || gamePlayManager.inBattleField || _isBossSkip)
            return;

        _isBossSkip = true;
        Sound.StopAll();
        _HideSkipButton();
        GlobalFunc.GetInstance().CameraFadeOut(BossAppearanceEndFade, 0f, () => _OnBossStageActionEnd(true));
        ReleaseBossAppearUnit();
    }

    /// <summary>
    /// How long the appearance holds before its splash and then before its end, given the entrance clip's length or none; the end
    /// hook follows the second wait by the length of the fade.
    /// </summary>
    public static (float BeforeSplash, float BeforeEnd) BossAppearanceWaits(bool hasAppearUnit, float appearTime) =>
        hasAppearUnit ? (appearTime * 0.6f, appearTime * 0.3f) : (appearTime * 0.3f, appearTime * 0.6f);

    /// <summary>
    /// Wider than the general camera's choice of focus, which passes over Named units.
    /// </summary>
    protected static bool IsBossUnit(ROdozUnit unit) => unit.npcType is NPCType.Named or NPCType.Boss or NPCType.Raid;

    protected virtual void _OnBossStageActionStart(ROdozUnit? appearUnit) { }

    protected virtual void _OnBossStageActionEnd(bool skip) { }

    IEnumerator<Wait> _BossStageActionStart()
    {
        // Must come first: it saves the map's place and the frame rate that the steps below
        // overwrite.
        OpenBossAppearance();
        var camera = Rig.Object.GetOrAdd<ClipPlayer>();
        var clipName = EntranceClipName;
        var appearTime = 0f;
        foreach (var unit in otherParty.members.Where(IsBossUnit))
            clipName = PrepareBossEntrance(unit, clipName, camera);

        // The heroes were placed for the unmoved map, so their positions are taken as local to the
        // map and carried along with it. For an unscaled map at the origin turned by 180 degrees,
        // (2, 0.05, 3) becomes (-2, 0.05, -3).
        if (_changedMapObjectTf && gameStageManager.mapObject is { } map)
        {
            foreach (var hero in myParty.aliveMembers)
            {
                hero.Position = map.ToWorld(hero.Position);
                hero.Object.LookAt(map.ToWorld(WayPoint(WAYPOINT_TWO)));
            }
        }

        var gate = gameStageManager.bossAppearPosition;
        // The camera looks exactly against the gate's forward, and so at the face of the boss set
        // there below: gate angles of pitch 10 and yaw 30 give pitch -10 and yaw 210.
        if (_setToBossAppearPosition && gate != null)
        {
            gameDirector.SetCameraPosition(gate.Position);
            gameDirector.SetCameraRotation(-gate.Angles.X, gate.Angles.Y + 180f);
        }

        gameStageManager.ShowFrontWall(true);
        if (_bossAppearUnit is { } boss)
        {
            appearTime = boss.animator.GetAnimationLength(clipName);
            _prevBossAppearUnitEnablesNavMeshComponent = boss.enablesNavMeshComponent;
            boss.enablesNavMeshComponent = false;
            if (_setToBossAppearPosition && gate != null)
                (boss.Position, boss.Object.Forward) = (gate.Position, gate.Forward);
            // Full size is for the entrance only; the walk onto the field puts back the scale
            // noted for this enemy.
            boss.Object.LocalScale = Vector3.One;
            boss.buryOnDead = false;
            _LimitFrameRateSettings();
        }
        else
        {
            appearTime = GeneralAppearanceTime;
            PlayGeneralAppearance(camera);
        }

        // Every enemy with a clip of that name joins in, not just the boss, and falls back to idle
        // afterwards.
        if (_bossAppearUnit != null)
        {
            foreach (var enemy in otherParty.members.Where(enemy => enemy.animator.HasAnimationClip(clipName)))
                enemy.animator.PlayAnimation(clipName, Wrap.Once, fade: true, fallbackToIdle: true, loopTime: 0f, queued: false);
        }

        _ShowSkipButton(SkipBossAppearAction);
        _OnBossStageActionStart(_bossAppearUnit);
        var hasAppearUnit = _bossAppearUnit != null;
        // The two waits make up nine tenths of the time. A 10 second entrance waits 6 and 3
        // seconds, and the hook follows at 9.5; the general 4 seconds give 1.2 and 2.4, with the
        // hook at 4.1.
        var (beforeSplash, beforeEnd) = BossAppearanceWaits(hasAppearUnit, appearTime);
        yield return Wait.Seconds(beforeSplash);

        if (_bossAppearUnit != null && !_isBossSkip)
            _bossNameSplash = BossSplash.Show(_bossAppearUnit, gameController.gameMode);
        yield return Wait.Seconds(beforeEnd);

        // After a skip, the handler has already started the fade and released the boss.
        if (gamePlayManager.inBattleField || _isBossSkip)
            yield break;

        _HideSkipButton();
        GlobalFunc.GetInstance().CameraFadeOut(BossAppearanceEndFade, 0f, () => _OnBossStageActionEnd(false));
        // Has to precede the release, which clears the field.
        if (_bossAppearUnit != null && _bossAppearUnit.Name.Contains(ROdozBossKhan.BodyNameMark))
            ResetArmBoss(_bossAppearUnit);
        ReleaseBossAppearUnit();
    }

    /// <summary>
    /// Marking the round as a boss round here is what lets the skip through, and later has the
    /// enemies put back in their places.
    /// </summary>
    void OpenBossAppearance()
    {
        (_isBossSkip, isPlayingBossStageAction, gamePlayManager.isBossRound) = (false, true, true);
        _SaveFrameRateSettings();
        (_prevMapObjectPos, _prevMapObjectRot) = gameStageManager.mapObject is { } map ? (map.Position, map.Rotation) : default;
        _changedMapObjectTf = false;
        myParty.members.ForEach(hero => hero.Stop(false));
        StandHeroesToward(ApproachPoint, WAYPOINT_TWO);
        _setToBossAppearPosition = true;
        gameDirector.SetCameraPosition(Vector3.Zero);
        gameDirector.SetCameraRotation(0f, 0f);
        gameDirector.SetCameraDistance(0f);
        gameDirector.SetCameraMoveEnable(false);
        // The fade hides the staging, which runs on from here without a wait.
        GlobalFunc.GetInstance().CameraFadeInit(1f);
        GlobalFunc.GetInstance().CameraFadeIn(1f, EntranceFadeDelay);
    }

    /// <summary>Sets the stage for one boss, cues its entrance and its camera clip, and gives the entrance clip's name from then on.</summary>
    string PrepareBossEntrance(ROdozUnit unit, string clipName, ClipPlayer camera)
    {
        // Staging may swap the clip name, so it precedes the lookups by that name.
        clipName = StageBoss(unit, clipName);

        // Clips always animate in this engine, seen or not, so only the entrance's starting point is set.
        if (unit.animator.HasAnimationClip(clipName))
            unit.Object.GetInChildren<ClipPlayer>()?[clipName]?.Time = EntranceClipStart;

        // With several such bosses, the last one's camera clip plays and it becomes the appearing
        // unit.
        if (unit.animator.GetAnimationClip(CameraClipName) is { } cameraClip)
        {
            camera.Add(cameraClip, CameraClipName);
            camera.Restart(CameraClipName);
            _bossAppearUnit = unit;
        }

        if (unit.Name.Contains("rochester", StringComparison.OrdinalIgnoreCase))
        {
            // The charge shows from 4.1 to 5 seconds into the scene.
            Run(_BossAppearEffect(unit, BossChargeEffect, delay: 4.1f, duration: 0.9f));
            unit.Object.GetAllInChildren<ParticleSystem>().ForEach(particles => particles.Play());
        }

        return clipName;
    }

    /// <summary>The few bosses whose entrance is staged on the spot, each by the first case that its name meets.</summary>
    string StageBoss(ROdozUnit unit, string clipName)
    {
        var name = unit.Name.ToLowerInvariant();
        var map = gameStageManager.mapObject;
        var mapName = map?.Name.ToLowerInvariant() ?? "";
        if (name.Contains("_agnios"))
        {
            Rig.target.Position = new Vector3(10f, 0f, 0f);
            _setToBossAppearPosition = false;
        }
        else if (name.Contains("_deaththul"))
        {
            clipName = "appear_01";
            map?.Angles = new Vector3(0f, 180f, 0f);
            gameDirector.SetCameraRotation(0f, 180f);
            (_setToBossAppearPosition, _changedMapObjectTf) = (false, true);
        }
        else if (unit.Name.StartsWith("BDb31_Rosinante", StringComparison.Ordinal))
            unit.Object.LocalPosition = new Vector3(3f, 0f, 3f);
        else if (name.Contains("bdm11_ishila") && mapName.StartsWith("st02_niflheimchain", StringComparison.Ordinal))
            MoveMap(map, new Vector3(-9.5f, 0.3f, 4f));
        else if (name.Contains("bdt31_pinatubo") && mapName.StartsWith("st04_redoasis", StringComparison.Ordinal))
            MoveMap(map, new Vector3(-6f, 0f, -9.6f));
        else if (name.Contains("btw31_kramute") && mapName.StartsWith("st07_deadseaside", StringComparison.Ordinal))
        {
            MoveMap(map, new Vector3(-9.16f, 0f, 3.62f));
            unit.Object.LocalAngles += new Vector3(0f, 0f, 3.6f);
        }

        return clipName;
    }

    /// <summary>
    /// Without a map nothing changes, the flags included, so the boss still enters at the gate.
    /// </summary>
    void MoveMap(SceneObject? map, Vector3 position)
    {
        if (map == null)
            return;

        (map.Position, map.Angles) = (position, new Vector3(0f, 90f, 0f));
        (_changedMapObjectTf, _setToBossAppearPosition) = (true, false);
    }

    void PlayGeneralAppearance(ClipPlayer camera)
    {
        foreach (var (i, enemy) in otherParty.members.Index())
        {
            PutInPlace(enemy, i);
            // The way point is taken at the enemy's own height, so that it turns without tilting.
            enemy.Object.LocalRotation = Rotations.Look((WayPoint(WAYPOINT_START) with { Y = enemy.Position.Y }) - enemy.Position);
        }

        // The last Boss or Raid unit is looked at, or else the first enemy; with no enemies the
        // camera target stays where it is.
        var focus = otherParty.members.FindLast(enemy => enemy.npcType is NPCType.Boss or NPCType.Raid) ?? otherParty[0];
        if (focus != null)
            (Rig.target.LocalPosition, Rig.target.LocalRotation) = (focus.Object.LocalPosition, Rotations.Look(-focus.Object.Forward));

        // Loaded only while the rig's player lacks the clip, so later rounds reuse it.
        if (!camera.Has(GeneralCameraClipName)
            && ROdozResourceManager.LoadCharacter(CameraClipsModel)?.Get<ClipPlayer>()?[GeneralCameraClipName]?.Clip is { } clip)
            camera.Add(clip, GeneralCameraClipName);
        camera.Restart(GeneralCameraClipName);
    }

    /// <summary>The colossus's entrance is played standing; it sinks back into its place in the ground for the fight.</summary>
    void ResetArmBoss(ROdozUnit body)
    {
        body.Get<ROdozBossKhan>()?.PositionReset();
        // A round that did not place the colossus and both its hands has no places of theirs to change, and is left as it stands.
        if (_enemyPositions.Length < 3 || _enemyScales.Length < 1)
            return;

        // Only the noted places change here; the colossus moves when the walk onto the field puts
        // the enemies back.
        _enemyScales[0] = new Vector3(ArmBossScale);
        _enemyPositions[0] = ArmBossPosition;
        _enemyPositions[1] = _enemyPositions[2] = Vector3.Zero;
    }

    void ReleaseBossAppearUnit()
    {
        if (_bossAppearUnit == null)
            return;

        _bossAppearUnit.enablesNavMeshComponent = _prevBossAppearUnitEnablesNavMeshComponent;
        _bossAppearUnit = null;
    }

    IEnumerator<Wait> _BossAppearEffect(ROdozUnit unit, string effectName, float delay, float duration)
    {
        yield return Wait.Seconds(delay);
        // Checked after the delay, since the fight may have begun meanwhile.
        if (!gamePlayManager.inBattleField)
            unit.ShowEffect(effectName, time: duration);
    }

    void _ShowSkipButton(Action handler)
    {
        // The button is made once, then hidden and shown again. Without a UI root the scene runs
        // with no button.
        _objSkip ??= UiRoot.First?.Object.AddChild(Templates.Get(SkipButton.Path));
        _objSkip?.Active = true;
        _objSkip?.Require<SkipButton>().onClick = handler;
    }

    void _HideSkipButton() => _objSkip?.Active = false;

    void RestoreFrameRateAfterBoss()
    {
        // Each walk onto the field comes through here, but the saved rates belong to a boss scene,
        // so other rounds must not write them to the display.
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
