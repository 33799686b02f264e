namespace ROdoz.Game.Battle;

// What follows each kind of clip, decided every frame from the unit's state.
partial class ROdozUnitAnimator
{
    bool HasClipEnded => !_animation!.IsPlaying(currentClipName);

    /// <summary>
    /// The unit's attack cycle, which is against its tracing target. An order that lets go of the target, such as a tap that sends a
    /// hero away, ends the cycle only at the unit's own next step, and its animator, updated before it, would start an attack on
    /// nothing in between.
    /// </summary>
    bool IsAttackingATarget => gameUnit.isAttacking && gameUnit.tracingTarget != null;

    protected override void OnUpdate()
    {
        if (_animation == null)
            return;

        if (CurrentState?.Wrap == Wrap.Loop && _animationLoopTime > 0f && (_animationLoopTime -= Time.Delta) <= 0f && gameUnit.isAlive)
            PlayIdleAnimation();
        FollowUnit();

        // An attack clip keeps its clock running too: with an interval below the shortest one the clip runs to, it would never end.
        if (_elapsedAttackTime < gameUnit.attackSpeed || IsPlayingAttackAnimation())
            _elapsedAttackTime += Time.Delta;
    }

    void FollowUnit()
    {
        switch (_currentClipAnimType)
        {
            case _AnimationType.Appear when HasClipEnded || GetNormalizeTime() >= 0.95f:
            case _AnimationType.KnockBackDown when !gameUnit.isKnockBacked:
                PlayIdleAnimation();
                break;
            case _AnimationType.Idle when gameUnit.IsFreeToMove:
                FollowFromIdle();
                break;
            case _AnimationType.Walk or _AnimationType.Run:
                FollowFromWalk();
                break;
            case _AnimationType.Attack when !_treatAttackAnimationAsSkillAnimation:
                StepAttack();
                break;
            case _AnimationType.Attack when !HasClipEnded && gameUnit.IsMyParty() && gameUnit.IsSkillCancelable() && gameUnit.isMoving:
                PlayWalkAnimation();
                break;
            case _AnimationType.Debuff:
                FollowFromDebuff();
                break;
            case _AnimationType.Falldown when (_animation!.States.Count == 0 || HasClipEnded) && !gameUnit.isDead:
                gameUnit.MarkUnitDead();
                break;
            case _AnimationType.KnockBackDown when HasClipEnded:
                PlayKnockBackLoopAnimation();
                break;
            case _AnimationType.KnockBackLoop when !gameUnit.isKnockBacked:
                PlayWakeUpAnimation();
                break;
            case _AnimationType.Skill:
            case _AnimationType.None or _AnimationType.Attack or _AnimationType.WakeUp or _AnimationType.Unknown when HasClipEnded:
                if (gameUnit.isAlive && _fallbackToIdle && gameUnit.GetCurrentSkillID(real: true) == 0)
                    PlayIdleAnimation();
                break;
        }
    }

    void FollowFromIdle()
    {
        var isFrozen = gameUnit.isFrozen;
        SetSpeeds(isFrozen ? 0f : 1f, CLIP_NAME_IDLE, CLIP_NAME_IDLE2, CLIP_NAME_DEBUFF);
        if (isFrozen)
            return;

        if (gameUnit.isStunned)
            PlayDebuffAnimation();
        else if (!IsAttackingATarget && gameUnit.velocity.LengthSquared() > 0.0025f)
            PlayWalkAnimation();
        else if (IsAttackingATarget && (!_attackedAfterWaiting || _elapsedAttackTime >= gameUnit.attackSpeed))
            PlayAttackAnimation();
    }

    void FollowFromWalk()
    {
        var pace = gameUnit.velocity.Length();
        if (gameUnit.isFrozen)
            SetSpeeds(0f, CLIP_NAME_WALK, CLIP_NAME_RUN);
        else if (gameUnit.isStunned)
            PlayDebuffAnimation();
        else if (gameUnit.isSleeping)
            PlayIdleAnimation();
        else if (!gameUnit.isForcedToMove && IsAttackingATarget)
            PlayAttackAnimation();
        else if (gameUnit.isMoving && gameUnit.isMovable && gameUnit.movementSpeed >= 0.01f && pace >= 0.01f)
            SetSpeeds(MathF.Max(0.1f, pace / GlobalConstant.standardMovementSpeed * gameUnit.animationSpeed), CLIP_NAME_WALK, CLIP_NAME_RUN);
        else
            PlayIdleAnimation();
    }

    void FollowFromDebuff()
    {
        if (gameUnit.isStunned && gameUnit.isFrozen)
            _animation!.Stop();
        else if (gameUnit.isStunned)
            _animation!.Play();
        else if (!gameUnit.isAlive)
            PlayDeadAnimation();
        else if (IsAttackingATarget)
            PlayAttackAnimation();
        else if (gameUnit.isMoving)
            PlayWalkAnimation();
        else
            PlayIdleAnimation();
    }

    void SetSpeeds(float speed, params ReadOnlySpan<string> clipNames)
    {
        foreach (var name in clipNames)
            SetAnimationSpeed(name, speed);
    }
}
