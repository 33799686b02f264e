namespace ROdoz.Game.Battle;

// The two presentations that end a won battle: the slow motion of the final blow and the heroes' win pose.
partial class ROdozPlayManager
{
    const float FinalBlowTimeScale = 0.2f;
    const float LongestLineUpTime = 3f;
    const float PoseTurnTime = 0.25f;
    const float LeastPoseTime = 2f;

    float _slowEffectTimeScale;

    public bool isRunningSlowEffect { get; set; }

    /// <summary>Slows the battle and closes in on the last enemy. The handler hears false when a slow motion runs already.</summary>
    public void BeatEnemySlowEffect(ROdozUnit last, ROdozUnit? killer, Action<bool>? onComplete = null)
    {
        if (isRunningSlowEffect)
        {
            onComplete?.Invoke(false);
            return;
        }

        isRunningSlowEffect = true;
        Run(_BeatEnemySlowEffect(last, killer, onComplete));
    }

    public void HeroWinPose(Action? onComplete)
    {
        if (!myParty.isAlive)
        {
            onComplete?.Invoke();
            return;
        }

        // A boss lies where it fell, which may be where the heroes line up.
        otherParty.members.ForEach(enemy => enemy.buryOnDead = true);
        Run(_HeroWinPose_Galatea());
        Run(_HeroWinPose(onComplete));
    }

    /// <summary>Raises the front wall of the maps that have one once the camera has turned to the heroes.</summary>
    IEnumerator<Wait> _HeroWinPose_Galatea()
    {
        yield return Wait.Seconds(0.35f);
        gameStageManager?.ShowFrontWall(true);
    }

    /// <summary>Another win pose, which cuts to the heroes on the fixed spots of a template.</summary>
    public IEnumerator<Wait> _HeroWinPose2(Action? onComplete)
    {
        var heroes = ReadyHeroesForPose();
        var stage = ROdozResourceManager.Load<SceneObject>(WinPoseSpots.Path)!;
        var places = heroes.Zip(stage.Child($"member{Math.Clamp(heroes.Count, 1, WinPoseSpots.MostHeroes)}").Children).ToList();
        yield return Wait.Seconds(0.334f);

        GlobalFunc.GetInstance().CameraFadeOut(0.5f);
        places.ForEach(place => place.First.Move(place.Second.Position, usesNavMesh: false));
        gameDirector!.CameraZoomBy(0.3f, 0.55f, CameraAnimGraphType.EaseOut, true, false);
        yield return Wait.Seconds(0.675f);

        otherParty.aliveMembers.ForEach(enemy => enemy.Object.Active = false);
        foreach (var (hero, spot) in places)
        {
            (hero.Position, hero.Object.Rotation) = (spot.Position, spot.Rotation);
            hero.Stop(true);
            hero.animator.PlayAnimation(ROdozUnitAnimator.CLIP_NAME_WIN);
        }

        var (camera, cameraSpot) = (gameDirector.cameraMove, stage.Child("campos"));
        camera.zoomValue = 1f;
        camera.SetPlayEvent(true);
        (camera.Object.Position, camera.Object.Rotation) = (cameraSpot.Position, cameraSpot.Rotation);
        var lineLength = SpeakVictoryLine(heroes);
        yield return Wait.Frame;

        GlobalFunc.GetInstance().CameraFadeIn(0.5f);
        yield return Wait.Seconds(MathF.Max(LeastPoseTime, lineLength));
        onComplete?.Invoke();
    }

    /// <summary>One of the heroes speaks; gives the length of its line.</summary>
    static float SpeakVictoryLine(List<ROdozUnit> heroes) =>
        GlobalFunc.PlayVoice(Chance.Pick(heroes).infoId, $"Battle_Win_{(Chance.Value > 0.5f ? 1 : 0):00}")?.Length ?? 0f;

    static IEnumerator<Wait> _HeroMemberWinPose(ROdozUnit member, float waitTime)
    {
        yield return Wait.Seconds(waitTime + 0.05f);
        if (member != null)
            member.animator.PlayAnimation(ROdozUnitAnimator.CLIP_NAME_WIN, Wrap.Loop, fallbackToIdle: false);
    }

    static void TurnToCamera(ROdozUnit member)
    {
        var start = member.Object.Rotation;
        Tween.Value(0f, 1f, PoseTurnTime, share => member.Object.Rotation = Rotations.Slerp(start, Rotations.Look(-Vector3.UnitZ), share))
            .Ease(Ease.SineIn)
            .OwnedBy(member);
    }

    IEnumerator<Wait> _BeatEnemySlowEffect(ROdozUnit last, ROdozUnit? killer, Action<bool>? onComplete)
    {
        yield return Wait.Frame;
        while (IsScenarioShowing)
            yield return Wait.Frame;

        // A skill may land the final blow during its own cut-in, which would then crawl on over the scene.
        StopCutIn();
        _slowEffectTimeScale = FinalBlowTimeScale;
        var camera = Global.gameMode == GameMode.Raid ? null : gameDirector?.cameraMove;
        if (Global.gameMode != GameMode.Raid)
        {
            Sound.Play("Snd_SE_Battle_Finish");
            AimCamera(zoom: last.IsBoss() ? 1.75f : 2.25f, last.Object, speed: 22f);
            gameDirector?.Emphasize_End(last, killer);
            yield return Wait.Seconds(0.4f);
        }

        yield return Wait.Seconds(0.4f);
        AimCamera(zoom: 1.3f, focus: null, speed: 8f);
        while (_slowEffectTimeScale < 1f)
        {
            _slowEffectTimeScale = MathF.Min(1f, _slowEffectTimeScale + 0.05f);
            yield return Wait.Seconds(0.01f);
        }

        camera?.animationSpeed = 1f;
        yield return Wait.Seconds(0.5f);
        isRunningSlowEffect = false;
        onComplete?.Invoke(true);

        void AimCamera(float zoom, SceneObject? focus, float speed)
        {
            camera?.Zoom(zoom, true);
            camera?.Focus(focus, true, Vector3.Zero);
            camera?.animationSpeed = speed;
        }
    }

    IEnumerator<Wait> _HeroWinPose(Action? onComplete)
    {
        var camera = gameDirector!.cameraMove;
        List<ROdozUnit> members = [.. myParty.members];
        var heroes = ReadyHeroesForPose();
        var firstSpot = LineUp(heroes, camera);
        var minWaitTime = MathF.Max(1.25f, Vector3.Distance(heroes[0].Position, firstSpot) / MathF.Max(1f, heroes[0].movementSpeed));
        var lineLength = SpeakVictoryLine(heroes);
        FrameWinPose(camera, firstSpot);

        var turned = new bool[members.Count];
        var (waited, maxWaitTime) = (0f, LongestLineUpTime);
        while (waited < maxWaitTime)
        {
            for (var i = 0; i < members.Count; i++)
            {
                if (!members[i].isAlive || waited <= 0.1f || members[i].isMoving || turned[i])
                    continue;

                TurnToCamera(members[i]);
                turned[i] = true;
                Run(_HeroMemberWinPose(members[i], PoseTurnTime));
            }

            if (waited >= minWaitTime && !members.Exists(member => member.isMoving))
                break;

            camera.animationSpeed = 1f - 0.5f * waited / minWaitTime;
            waited += Time.Delta;
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(MathF.Max(LeastPoseTime, lineLength - waited + 0.5f));
        onComplete?.Invoke();
    }

    List<ROdozUnit> ReadyHeroesForPose()
    {
        var heroes = myParty.aliveMembers;
        foreach (var hero in heroes)
        {
            hero.SkillCancel();
            hero.CancelDebuff(ROdozUnit.DebuffType.All);
            hero.HideHighlight();

            // Effects of the fight would hang on over the pose.
            hero.HideAllEffects();
            hero.Stop(true);
        }

        return heroes;
    }

    /// <summary>Sends the heroes to their formation at the point that the camera looks at, and gives the first one's spot.</summary>
    Vector3 LineUp(List<ROdozUnit> heroes, ROdozDirectorCamera camera)
    {
        var stage = gameStageManager!;
        var anchor = Global.gameMode == GameMode.Raid ? stage.GetWayPoint(STAGE_WAYPOINT.WAYPOINT_TWO) : camera.targetPosition;
        var toCamera = (camera.center.Position - anchor).Normalized();
        anchor = toCamera.Y != 0f ? anchor - toCamera / toCamera.Y * anchor.Y : anchor.Flat();

        foreach (var (slot, hero) in heroes.Index())
            hero.Move(SpotOf(slot), usesNavMesh: false);
        return SpotOf(0);

        Vector3 SpotOf(int slot) =>
            stage.GetPlayerPosition(anchor, (Vector3.UnitZ * toCamera.Z).Normalized(), Global.partyFormationId, slot);
    }

    void FrameWinPose(ROdozDirectorCamera camera, Vector3 firstSpot)
    {
        // Slides the look-at point up its line of sight to chest height, which leaves the picture as it is.
        var (eye, lookAt) = (camera.center.Position, camera.target.Position);
        if (lookAt.Y < eye.Y)
        {
            lookAt = eye + (lookAt - eye) * ((firstSpot.Y + 1f - eye.Y) / (lookAt.Y - eye.Y));
            gameDirector!.SetCameraPosition(lookAt);
            gameDirector.SetCameraDistance(Vector3.Distance(eye, lookAt) * camera.zoomValue);
        }

        camera.camera.Near = 0.1f;
        camera.SetAngleYSwingRange(25f);
        camera.autoRotateY = true;
        camera.SetTargetPos(firstSpot + new Vector3(-1.5f, 1f, 0f), true);
        camera.SetAngle(new Vector3(12f, 0f, 0f), true);
        camera.SetDistance(7.15f, true);
        camera.SetFOV(50f, true);
    }
}
