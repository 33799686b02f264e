namespace ROdoz.Game.Battle;

// The signature moves of the fire boss.
partial class TriggerAction
{
    const string HeadBone = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 Head";
    const string BreathStart = "Eff1_RuinBreath_Start";
    const int RangedBlazeSkill = 1103;
    const int LastPhaseBlazeSkill = 1107;
    const int LastPhase = 3;
    const float EruptionDelay = 3f;

    /// <summary>The looping sound of the last breath begun, which the end of any breath stops.</summary>
    static SoundHandle? ruinBreathSFX;

    /// <summary>Burn time; unused; spacing of the line; delay of the fields.</summary>
    bool FlameStrike(TriggerFunction f, object?[] p)
    {
        var caster = f.unit;
        switch (f.step)
        {
            case 0:
                f.count = 0;
                return f.Pause(0f);

            case 2 when caster.tracingTarget != null:
                var step = (caster.tracingTarget.Object.Position - caster.Object.Position).Normalized() * p.Float(2);
                var fields = caster.haveCloseAttackTarget
                    ? caster.WholeSide(ROdozUnit.TargetAreaInfo.Party.Enemy).Select(unit => (Point: unit.Object.Position, Delay: 0f))
                    : Enumerable.Range(0, 6).Select(i => (Point: (caster.Object.Position + step * (i + 1.5f)).Flat(), Delay: 0.2f * i));
                foreach (var (point, delay) in fields)
                {
                    var attack = f.skill.baseAttackInfo.WithPosition(point);
                    Controller.Run(MakeFirestorm(f, p.Float(3) + delay, EruptionDelay, p.Float(0), attack));
                }

                return Perform(f, "skill_05");

            case 4:
                return f.Pause(caster.PlayFor("skill_02"));

            case 6:
                return f.Pause(caster.animator.PlayAnimation("skill_05_01", Wrap.Loop, loopTime: 1f));

            default:
                return f.step == 8 && Idle(f);
        }
    }

    /// <summary>Period of the strikes; growth of their damage with the boss's counter.</summary>
    bool HellBlaze(TriggerFunction f, object?[] p)
    {
        if (f.unit is not ROdozBoss boss)
            return true;

        var (skill, inLastPhase, isBusy) = (f.skill, boss.GetPhase() == LastPhase, boss.GetCurrentSkillID(false) != 0);
        if (f.step == 0)
        {
            if (!inLastPhase && isBusy)
                return false;

            f.count = 0;
            return f.Pause(p.Float(0));
        }

        if (f.step % 2 == 1)
            return false;

        if (skill.id == LastPhaseBlazeSkill && !(inLastPhase && boss.isAlive))
            return StopHellBlaze(skill);
        if (skill.id == RangedBlazeSkill && (boss.haveCloseAttackTarget || inLastPhase || !boss.isAlive))
            return Idle(f) && StopHellBlaze(skill);
        if (f.step == 2 && isBusy)
            return true;

        if (f.step == 2)
            Ignite(skill, playsClip: !inLastPhase);
        f.Pause(p.Float(0));
        boss.SkillAttack(skill.baseAttackInfo with { damage = skill.baseAttackInfo.damage * (1f + p.Float(1) * boss.intBuffer) });
        return false;
    }

    /// <summary>First clip; second clip and its loop time; third clip; fourth clip and its loop time.</summary>
    bool RuinBreath(TriggerFunction f, object?[] p)
    {
        var (skill, caster) = (f.skill, f.unit);
        var head = caster.Object.Find(HeadBone) ?? caster.Object;
        switch (f.step)
        {
            case 0:
                caster.rotatesToAttackTarget = false;
                caster.Object.LocalAngles = new Vector3(0f, -90f, 0f);
                // A use cut short still lets the boss turn toward its targets again.
                skill.onUseOver += () => caster.rotatesToAttackTarget = true;
                return f.Pause(caster.PlayFor(p.Text(0)));

            case 2:
                return f.Pause(caster.PlayFor(p.Text(1), p.Float(2)));

            case 4:
                return f.Pause(caster.PlayFor(p.Text(3)));

            case 6:
                skill.ShowSpeech(null);
                var charging = caster.PlayFor(p.Text(4), p.Float(5)) - 0.1f;
                ChargeBreath(skill, head);
                return f.Pause(charging);

            case 8:
                SkillEffects.Fade(head.Find(BreathStart), 2f);
                return f.Pause(0.1f);

            case 10:
                return f.Pause(Breathe(skill, head.Find("Eff1_RuinBreath")));

            case 12:
                ruinBreathSFX?.Stop();
                caster.rotatesToAttackTarget = true;
                return Finish(f);

            default:
                return false;
        }
    }

    static IEnumerator<Wait> MakeFirestorm(
        TriggerFunction function, float startDelay, float eruptDelay, float duration, ROdozUnit.SkillAttackInfo attack)
    {
        var caster = function.skill.unit;
        var field = new SceneObject("FireStorm") { Position = attack.targetArea.position };
        yield return Wait.Seconds(startDelay);

        if (SkillEffects.Attach($"Eff1_FlameStrike_indi{Chance.Pick(["", "_01", "_02"])}", field) is not { } indicator)
            yield break;

        yield return Wait.Seconds(eruptDelay);
        SkillEffects.Attach("Eff1_FlameStrike", field);
        if (caster != null)
            caster.SkillAttack(attack);
        SkillEffects.Director.Shake(0.5f, 1f);
        Tween.Scale(indicator, Vector3.UnitY, 1f);

        yield return Wait.Seconds(duration);
        indicator.GetAllInChildren<ParticleSystem>().ForEach(particles => particles.Stop());
        field.Destroy(3f);
    }

    static void Ignite(ROdozSkillBase skill, bool playsClip)
    {
        if (playsClip)
            skill.unit.PlayLooping("skill_03");
        skill.ShowSpeech(null);

        var fire = new SceneObject($"HellBlaze{skill.id}");

        // The effect's template carries no damage area here, so one is added and armed; it keeps the fire's looping sound.
        if (SkillEffects.Attach("Eff1_HellBlaze", fire) is { } flames)
            Arm(flames, float.MaxValue, scale: 0f);

        // A use cut short also puts the fire out, which would otherwise burn on for the rest of the battle.
        skill.onUseOver += () => PutOut(fire);
    }

    static bool StopHellBlaze(ROdozSkillBase skill)
    {
        PutOut(Scenes.Find($"HellBlaze{skill.id}"));
        return true;
    }

    static void PutOut(SceneObject? fire)
    {
        if (fire == null)
            return;

        fire.GetInChildren<ROdozDamageArea>()?.SetActive(false, 0f, 0f, 0f, autoDestroy: true);
        SkillEffects.Fade(fire, 2f);
    }

    static void ChargeBreath(ROdozSkillBase skill, SceneObject head)
    {
        if (SkillEffects.Attach(BreathStart, head) is not { } charge)
            return;

        (charge.Name, charge.LocalAngles) = (BreathStart, new Vector3(0f, 90f, -90f));
        charge.Get<ROdozDamageArea>()?.checkBehindObject = true;
        // A use cut short does not leave the glow on the boss's head.
        skill.onUseOver += () => SkillEffects.Fade(charge, 2f);
    }

    static float Breathe(ROdozSkillBase skill, SceneObject? mouth)
    {
        var length = skill.unit.PlayFor("skill_01_03");
        if ((ruinBreathSFX = SkillEffects.PlaySound("SND_Agnios_Skill_06", delay: 0.5f, loop: true)) is { } roar)
        {
            // Skills stand still once the battle is decided, and a later breath takes the holder, so each sound also times itself.
            skill.onUseOver += roar.Stop;
            skill.unit.After(length, roar.Stop);
        }

        if (mouth == null)
            return length;

        // The model carries the breath as a hidden bone; its area is added there on the first use and woken on each.
        mouth.Active = true;
        var breath = mouth.GetOrAdd<ROdozDamageArea>();
        breath.stopImmediately = true;
        if (!breath.isSetDamage)
            breath.SetDamage(skill.unit, skill.baseAttackInfo);
        breath.SetActive(true, 0.9f * length - 0.4f, 0.4f, 0f, autoDestroy: false);
        breath.checkBehindObject = true;
        return length;
    }
}
