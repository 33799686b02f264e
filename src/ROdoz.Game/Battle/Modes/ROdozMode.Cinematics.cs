using static ROdoz.Game.App.STAGE_WAYPOINT;

namespace ROdoz.Game.Battle;

// The short scenes around a round. Each calls hooks, through which a subclass chains them and starts the fight.
partial class ROdozMode
{
    const string RunDustName = "Eff_run";
    const float OpeningCameraDistance = 18f;
    const float StandingHeight = 0.05f;
    const float CameraFollowsAtOnce = 10000f;

    /// <summary>The local position of each enemy as its mode placed it, indexed like the enemy side.</summary>
    protected Vector3[] _enemyPositions = [];

    /// <summary>The local scale of each enemy, indexed like <see cref="_enemyPositions"/>.</summary>
    protected Vector3[] _enemyScales = [];

    Tween? _camMoveTween;

    STAGE_WAYPOINT ApproachPoint => BattleFieldApproach(Round, gamePlayManager.totalRound).From;

    /// <summary>
    /// Where the party comes onto the battle field from, how long the walk lasts, and when in it the camera starts to draw back.
    /// Only the first round of several opens with the entry walk, after which the party goes on, nearer, from the first way point.
    /// </summary>
    public static (STAGE_WAYPOINT From, float WalkTime, float PullBackAt) BattleFieldApproach(int round, int totalRound) =>
        round == 1 && totalRound > 1 ? (WAYPOINT_ONE, 1.5f, 0.5f) : (WAYPOINT_START, 2.5f, 1f);

    ROdozDirectorCamera Rig => gameDirector.cameraMove;

    public void StageEnterActionStart() => Run(_StageEnterActionStart());

    public void MoveToBattleFieldActionStart() => Run(_MoveToBattleField());

    public void MoveToNextActionStart() => Run(_MoveToNextActionStart());

    public void ViewBattleFieldActionStart() => Run(_ViewBattleFieldActionStart());

    protected virtual void _OnStageEnterActionEnd() { }

    protected virtual void _OnMoveToBattleFieldStart() { }

    protected virtual void _OnMoveToBattleFieldEnd() { }

    protected virtual void _OnMoveToNextStart() { }

    /// <summary>The party waits for this routine before it walks out.</summary>
    protected virtual IEnumerator<Wait> _OnMoveToNextWait()
    {
        yield break;
    }

    protected virtual void _OnMoveToNextEnd() { }

    protected virtual void _OnViewBattleFieldStart() { }

    protected virtual void _OnViewBattleFieldEnd() { }

    protected Vector3 WayPoint(STAGE_WAYPOINT point) => gameStageManager.GetWayPoint(point);

    protected Vector3 Heading(STAGE_WAYPOINT from, STAGE_WAYPOINT to) => (WayPoint(to) - WayPoint(from)).Normalized();

    protected Vector3 FormationSpot(STAGE_WAYPOINT point, Vector3 direction, int slot) =>
        gameStageManager.GetPlayerPosition(WayPoint(point), direction, Global.partyFormationId, slot);

    /// <summary>Stands the living heroes in formation at a way point, without gaps for the fallen.</summary>
    protected void PlaceHeroes(STAGE_WAYPOINT point, STAGE_WAYPOINT facing, float height = StandingHeight)
    {
        var direction = Heading(point, facing);
        foreach (var (slot, hero) in myParty.aliveMembers.Index())
        {
            (hero.Position, hero.Object.Forward) = (FormationSpot(point, direction, slot) with { Y = height }, direction);
            hero.Stop(false);
        }
    }

    /// <summary>Sends the living heroes straight to their formation at a way point.</summary>
    protected void WalkHeroes(STAGE_WAYPOINT from, STAGE_WAYPOINT to)
    {
        foreach (var (slot, hero) in myParty.aliveMembers.Index())
            hero.Move(FormationSpot(to, Heading(from, to), slot), usesNavMesh: false);
    }

    /// <summary>Makes room for the places of a number of enemies, keeping the arrays when they already have that length.</summary>
    protected void ReserveEnemyPlaces(int count)
    {
        if (_enemyPositions.Length != count)
            _enemyPositions = new Vector3[count];
        if (_enemyScales.Length != count)
            _enemyScales = new Vector3[count];
    }

    /// <summary>Notes the place of the enemy at an index of its side, to which the scenes put it back.</summary>
    protected void ReservePlace(int index, Vector3 position, Vector3 scale)
    {
        // An index past the reserved room grows the arrays, keeping the places noted before it.
        if (index >= _enemyPositions.Length)
            Array.Resize(ref _enemyPositions, index + 1);
        if (index >= _enemyScales.Length)
            Array.Resize(ref _enemyScales, index + 1);
        (_enemyPositions[index], _enemyScales[index]) = (position, scale);
    }

    /// <summary>Puts the enemy at an index of its side back in its place, turned toward the party's start.</summary>
    protected void PutInPlace(ROdozUnit enemy, int index)
    {
        if (index < _enemyPositions.Length && index < _enemyScales.Length)
            (enemy.Object.LocalPosition, enemy.Object.LocalScale) = (_enemyPositions[index], _enemyScales[index]);
        enemy.Object.LookAt(WayPoint(WAYPOINT_START) with { Y = enemy.Position.Y });
    }

    /// <summary>Stands the living heroes, numbered without gaps, in formation at a base point, looking at a way point.</summary>
    void StandHeroesToward(STAGE_WAYPOINT basePoint, STAGE_WAYPOINT facing)
    {
        var direction = Heading(basePoint, facing);
        foreach (var (slot, hero) in myParty.aliveMembers.Index())
        {
            hero.Position = FormationSpot(basePoint, direction, slot) with { Y = StandingHeight };
            hero.Object.LookAt(WayPoint(facing));
            hero.Stop(false);
        }
    }

    IEnumerator<Wait> _StageEnterActionStart()
    {
        GlobalFunc.GetInstance().CameraFadeInit(1f);
        FrameEntrance();
        var direction = Heading(WAYPOINT_START, WAYPOINT_ONE);
        foreach (var (index, hero) in myParty.members.Index().Where(entry => entry.Item.isAlive))
            (hero.Position, hero.Object.Forward) = (FormationSpot(WAYPOINT_START, direction, index), direction);
        WalkHeroes(WAYPOINT_START, WAYPOINT_ONE);
        GlobalFunc.GetInstance().CameraFadeIn(0.5f);
        yield return Wait.Seconds(1.5f);

        GlobalFunc.GetInstance().CameraFadeOut(0.5f);
        yield return Wait.Seconds(0.5f);
        _OnStageEnterActionEnd();
    }

    /// <summary>Closes in to the start camera's field of view.</summary>
    // Only the older map files carry a start camera; on the others the lens would close to a field of view of 0, so these get a
    // low view of the party coming instead.
    void FrameEntrance()
    {
        var (lens, fieldOfView) = (Rig.camera, gameStageManager.camStartFOV);
        if (fieldOfView <= 0f)
        {
            var oncoming = Rotations.Look(Heading(WAYPOINT_ONE, WAYPOINT_START)).ToAngles().Y;
            gameDirector.SetCameraPosition(Vector3.Lerp(WayPoint(WAYPOINT_START), WayPoint(WAYPOINT_ONE), 0.6f) + Vector3.UnitY * 1.2f);
            gameDirector.SetCameraRotation(12f, oncoming + 35f);
            gameDirector.SetCameraDistance(12f);
            gameDirector.SetCameraFOV(50f);
            fieldOfView = 42f;
        }

        _camMoveTween = Tween.Value(lens.FieldOfView, fieldOfView, 1f, value => lens.FieldOfView = value).Ease(Ease.QuadOut).OwnedBy(this);
    }

    IEnumerator<Wait> _MoveToBattleField()
    {
        LeaveBossStaging();
        gameStageManager.ShowFrontWall(false);
        ReturnCameraToRig();
        _bossNameSplash?.Destroy();
        _bossNameSplash = null;
        if (gamePlayManager.inBattleField)
            yield break;

        gamePlayManager.inBattleField = true;
        _OnMoveToBattleFieldStart();
        KickUpDust(restartsOnceFighting: true);
        foreach (var enemy in otherParty.members)
            enemy.animator.PlayAnimation(ROdozUnitAnimator.CLIP_NAME_IDLE, Wrap.Loop, fade: false, fallbackToIdle: true, loopTime: 0f);

        var direction = Heading(ApproachPoint, WAYPOINT_TWO);
        if (gamePlayManager.isBossRound)
            PutEnemiesBack();
        Rig.Get<ClipPlayer>()?.Stop();
        OpenBattleCamera(follows: false);
        Rig.animationSpeed = CameraFollowsAtOnce;

        // The raid's dragon has had the heroes walk in during its entrance.
        var walkedInDuringEntrance = Global.gameMode == GameMode.Raid
            && otherParty[0]?.Name.Contains("agnios", StringComparison.OrdinalIgnoreCase) == true;
        foreach (var (slot, hero) in myParty.aliveMembers.Index())
        {
            if (!walkedInDuringEntrance)
            {
                hero.Position = FormationSpot(ApproachPoint, direction, slot) with { Y = StandingHeight };
                hero.Object.LookAt(WayPoint(WAYPOINT_TWO));
            }

            hero.Move(FormationSpot(WAYPOINT_TWO, direction, slot), usesNavMesh: false);
        }

        var (_, walkTime, pullBackAt) = BattleFieldApproach(Round, gamePlayManager.totalRound);
        SweepCameraOntoField(walkTime, pullBackAt);
        yield return Wait.Seconds(walkTime);

        _camMoveTween?.Remove();
        _camMoveTween = null;
        gameDirector.SetCameraMoveEnable(true);
        Rig.animationSpeed = 0.5f;
        _OnMoveToBattleFieldEnd();
    }

    /// <summary>Gives back the frame rate and the map's place that the boss's entrance changed.</summary>
    void LeaveBossStaging()
    {
        RestoreFrameRateAfterBoss();
        if (!_changedMapObjectTf)
            return;

        _changedMapObjectTf = false;
        gameStageManager.mapObject?.Position = _prevMapObjectPos;
        gameStageManager.mapObject?.Rotation = _prevMapObjectRot;
    }

    /// <summary>The enemies leave the places of the entrance for those of the fight, facing the party, without the entrance's effects.</summary>
    void PutEnemiesBack()
    {
        foreach (var (i, enemy) in otherParty.members.Index().Where(entry => entry.Item.isAlive))
        {
            PutInPlace(enemy, i);
            enemy.HideAllEffects();
        }
    }

    IEnumerator<Wait> _MoveToNextActionStart()
    {
        GlobalFunc.GetInstance().CameraFadeInit(0f);
        foreach (var hero in myParty)
        {
            hero.SkillCancel();
            hero.Stop(true);
            hero.isTouchAttack = false;
        }

        _OnMoveToNextStart();
        yield return Wait.Seconds(1f);
        yield return Run(_OnMoveToNextWait());

        var exit = WayPoint(WAYPOINT_END);
        var view = exit with { Y = Rig.position.Y };
        var seconds = Vector3.Distance(Rig.position, view) / GlobalConstant.standardMovementSpeed;
        _camMoveTween =
            Tween.Value(() => Rig.targetPosition, point => Rig.targetPosition = point, view, seconds).Ease(Ease.QuadInOut).OwnedBy(this);
        foreach (var hero in myParty)
            hero.Move(exit, usesNavMesh: false);
        yield return Wait.Seconds(1f);

        _camMoveTween = null;
        GlobalFunc.GetInstance().CameraFadeOut(0.5f, 0f, _OnMoveToNextEnd);
    }

    IEnumerator<Wait> _ViewBattleFieldActionStart()
    {
        gameStageManager.ShowFrontWall(false);
        if (gamePlayManager.inBattleField)
            yield break;

        gamePlayManager.inBattleField = true;
        KickUpDust(restartsOnceFighting: false);
        Rig.Get<ClipPlayer>()?.Stop();
        otherParty.members.ForEach(enemy => enemy.animator.PlayIdleAnimation());
        GlobalFunc.GetInstance().CameraFadeInit(1f);
        OpenBattleCamera(follows: true);
        _camMoveTween = PullCameraBack(delay: 0.5f).OwnedBy(this);
        _OnViewBattleFieldStart();
        yield return Wait.Seconds(2.5f);
        _camMoveTween = null;
        _OnViewBattleFieldEnd();
    }

    void ReturnCameraToRig()
    {
        Rig.Object.GetOrAdd<ClipPlayer>().Stop();
        (Rig.Object.LocalPosition, Rig.Object.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        Rig.SetPlayEvent(false);
        Rig.Zoom(1f, false);
    }

    void OpenBattleCamera(bool follows)
    {
        gameDirector.SetCameraStartBattle();
        gameDirector.SetCameraMoveEnable(follows);
        gameDirector.SetCameraDistance(OpeningCameraDistance);
        GlobalFunc.GetInstance().CameraFadeIn(0.8f);
    }

    void SweepCameraOntoField(float walkTime, float pullBackAt)
    {
        if (myParty.firstAliveMember is not { } leader)
            return;

        var goal = gameStageManager.camBattlePos;
        var start = leader.Position with { Y = goal.Y };
        var seconds = MathF.Min(walkTime, Vector3.Distance(start, goal) / GlobalConstant.standardMovementSpeed);
        Rig.SetTargetPos(start, false);
        var sweep = Tween.Value(() => Rig.position, point => Rig.position = point, goal, seconds).Ease(Ease.QuadInOut);
        _camMoveTween = Tween.Flow(sweep, PullCameraBack(pullBackAt)).Then(() => _camMoveTween = null).OwnedBy(this);
    }

    Tween PullCameraBack(float delay) =>
        Tween.Value(() => Rig.distance, distance => Rig.distance = distance, gameStageManager.camBattleDist, 1f)
            .Ease(Ease.QuadInOut).Delay(delay);

    /// <summary>
    /// Gives each hero its running dust before the fight first starts; later the walk onto the field only starts the dust afresh,
    /// so that none hangs over from the last map.
    /// </summary>
    void KickUpDust(bool restartsOnceFighting)
    {
        foreach (var hero in myParty.aliveMembers)
        {
            if (!gamePlayManager.isPlaying)
            {
                if (ROdozResourceManager.Load<SceneObject>(RunDustName) is { } template)
                    effectPool?.Spawn(template, hero.Position, hero.Object.Rotation, hero.Object).Name = RunDustName;
            }
            else if (restartsOnceFighting && hero.Object.Find(RunDustName)?.Get<ParticleSystem>() is { } dust)
            {
                dust.Stop(withChildren: true);
                dust.Clear(withChildren: true);
                dust.Play(withChildren: true);
            }
        }
    }
}
