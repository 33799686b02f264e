namespace ROdoz.Game.Battle;

// The signature moves of the bosses of wind and water.
partial class TriggerAction
{
    const string Gust = "Eff_worf_shot";
    const float TornadoOrbit = 11f;

    static readonly Vector3[] WindPoints =
    [
        new(0f, 0f, -10.8f), new(0f, 0f, 10.8f), new(9.3f, 0f, 5.4f), new(9.3f, 0f, -5.4f), new(-9.3f, 0f, 5.4f), new(-9.3f, 0f, -5.4f),
    ];

    /// <summary>Delay; effect; life; tick; speed; spin; buff id; one that circles, in place of three that fan out.</summary>
    bool SylphidTornado(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        ROdozTornado Raise(bool bUnit) => _MakeTornado(
            f.unit, f.skill, f.skill.targetAreaInfo, p.Int(6), p.Text(1), p.Float(2), p.Float(3), 0f, Vector3.Zero, bUnit, false, false,
            false);

        if (p.Flag(7))
        {
            var circling = Raise(bUnit: false);
            circling.SetSpeed(0f, p.Float(5));
            circling.Object.LocalRotation = f.unit.Object.LocalRotation;
            circling.SetTurning(TornadoOrbit, p.Float(4));
            return;
        }

        foreach (var yaw in (ReadOnlySpan<float>)[60f, 0f, -60f])
        {
            var tornado = Raise(bUnit: true);
            tornado.SetSpeed(p.Float(4), p.Float(5));
            tornado.Object.Rotation = f.unit.Object.Rotation * Rotations.FromAngles(0f, yaw, 0f);
            tornado.SetDirection(tornado.Object.Forward);
        }
    });

    /// <summary>Delay; wave; interval between lanes; travel time; buff id. Each lane is swept out and back.</summary>
    bool KramuteWave(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        var (effect, interval, duration, buffId) = (p.Text(1), p.Float(2), p.Float(3), p.Int(4));
        foreach (var (turn, lane) in SkillMoves.Shuffled(Enumerable.Range(0, GlobalConstant.positionWaveStart.Length)).Index())
        {
            f.unit.Run(_KramuteWave(f.unit, f.skill, effect, interval * turn, duration, buffId, lane, forward: true));
            f.unit.Run(_KramuteWave(f.unit, f.skill, effect, duration + interval * turn, duration, buffId, lane, forward: false));
        }
    });

    /// <summary>The way from one point to another, of length 1; none between two equal points.</summary>
    public static Vector3 GetDirection(Vector3 start, Vector3 dest)
    {
        var length = (dest - start).Length();
        return length == 0f ? Vector3.Zero : (dest - start) / length;
    }

    /// <summary>The speed that covers the way between two points in a time; none for a time of 0 or less.</summary>
    public static float GetMoveSpeed(Vector3 start, Vector3 dest, float duration) =>
        duration <= 0f ? 0f : (dest - start).Length() / duration;

    /// <summary>Vanishes, and comes back at another of six points.</summary>
    bool TracesOfWind(TriggerFunction f, object?[] p)
    {
        var caster = f.unit;
        if (f.step is not (0 or 2))
            return f.step == 4;

        if (f.step == 2)
        {
            var next = (f.skill.GetDynamicVariable<int>("index") + Chance.Range(1, WindPoints.Length)) % WindPoints.Length;
            caster.Object.Position = WindPoints[f.skill.SetDynamicVariable("index", next)];
            caster.FaceTarget();
        }

        // An effect does not remove itself, so the gust is given a few seconds.
        SkillEffects.Place(Gust, caster.Object.Position)?.Destroy(3f);
        return f.Pause(caster.PlayFor(f.step == 0 ? "skill_04_01" : "skill_04_02"));
    }

    /// <summary>Delay; life; damage duration; tick; damage delay; storm; speed.</summary>
    bool AshenStorm(TriggerFunction f, object?[] p)
    {
        if (f.step != 2)
            return f.step == 0 ? f.Pause(p.Float(0)) : f.step == 4 && Idle(f);

        var (skill, caster, life) = (f.skill, f.unit, p.Float(1));
        caster.FaceTarget();
        var start = caster.Object.Position;
        var way = ((caster.tracingTarget?.Object.Position ?? Vector3.Zero) - start).Normalized();
        var storm = SkillEffects.Body(p.Text(5));
        (storm.Position, storm.Rotation) = (start, caster.Object.Rotation);

        // An effect does not remove itself, so the storm goes when it stops rather than standing at its end for good.
        Tween.Move(storm, start + way * (life * p.Float(6) + 2f), life + 2f).Delay(0.5f).Then(storm.Destroy);

        var area = Arm(storm, life, scale: 0f, delay: 0.5f, autoDestroy: false);
        area.SetDamage(caster, skill.baseAttackInfo, p.Float(2), p.Float(3), p.Float(4));
        area.SetBuff(skill.id, skill.level);
        area.ShowIndicator(skill.targetAreaInfo, life + 0.5f, 0.15f);
        return Perform(f, "skill_01");
    }

    /// <summary>Blast; growth of the second indicator; knock-back lengths of the two blasts.</summary>
    bool SharpWind(TriggerFunction f, object?[] p)
    {
        var (skill, caster, area) = (f.skill, f.unit, f.skill.targetAreaInfo);
        switch (f.step)
        {
            case 0:
                return f.Pause(0f);

            case 2:
                caster.FaceTarget();
                Perform(f, "skill_03");
                caster.ShowIndicator(area, f.GetTimer().duration * 0.25f, 0f, true, skill);
                return false;

            case 3 when Reaches(f, 0.25f, 0.7f):
                var isFirst = f.count == 1;
                if (isFirst)
                    caster.ShowIndicator(area with { sizeValue1 = area.sizeValue1 + p.Float(1) }, 1.1665f, 0f, true, skill);
                var blast = SkillEffects.Place(p.Text(0), caster.Object.Position, caster.Object.Rotation);
                if (!isFirst)
                    blast?.LocalScale = new Vector3(1.6f);
                blast?.Destroy(1f);
                Blast(skill, area with { sizeValue1 = area.sizeValue1 + (isFirst ? 0f : 4f) }, p.Float(isFirst ? 2 : 3));
                return false;

            default:
                return f.step == 4 && Idle(f);
        }
    }

    static void Blast(ROdozSkillBase skill, ROdozUnit.TargetAreaInfo area, float length)
    {
        foreach (var unit in skill.unit.FindTargets(area, false))
            unit.AddBuff(GetKnockBackDebuff(skill.id, skill.level, 2f, length, length / 28f, layBack: false), skill.unit, 1, true);
        skill.unit.SkillAttack(skill.baseAttackInfo with { targetArea = area });
    }

    static IEnumerator<Wait> _KramuteWave(
        ROdozUnit unit, ROdozSkillBase skill, string effectName, float delay, float duration, int buffId, int waveIndex, bool forward)
    {
        yield return Wait.Seconds(delay);
        var body = SkillEffects.Body(effectName);
        var (start, dest) = (GlobalConstant.positionWaveStart[waveIndex], GlobalConstant.positionWaveDestination[waveIndex]);
        if (!forward)
        {
            body.Rotation = Rotations.FromAngles(0f, 180f, 0f);
            (start, dest) = (dest, start);
        }

        body.Position = start;
        var wave = Arm(body, duration, scale: 1f);
        wave.SetDamage(unit, skill.baseAttackInfo.WithPosition(start), duration);
        wave.SetBuff(buffId, skill.level);
        wave.SetMove(GetDirection(start, dest), GetMoveSpeed(start, dest, duration));
        wave.SetKnockBack(new Throw(
            GlobalConstant.waveKnockBackDuration, 0.5f, GlobalConstant.waveKnockBackDistance, GlobalConstant.waveKnockBackHeight,
            LayBack: true));
    }
}
