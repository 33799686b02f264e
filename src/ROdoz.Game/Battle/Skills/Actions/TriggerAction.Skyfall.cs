/*
 * Stages two attacks that drop things on an arena: FireNova brings down two stones, and FireBall
 * hurls a run of fireballs. Both only start coroutines and return true at once, so the action is
 * over long before anything lands. A stone waits hidden, falls, stuns, serves as cover, then
 * breaks and sinks. A fireball flies along a spline, then leaves a minion and hits the units
 * around its landing point. The stones run on Controller and go on without their caster, while the
 * fireballs run on the boss.
 */
using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;
using Party = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Party;
using Target = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Target;

namespace ROdoz.Game.Battle;

// The fire boss's stones and fireballs, which fall on fixed points of its arena.
partial class TriggerAction
{
    const int StoneStunBuff = 1104;
    const float StoneFallTime = 0.4f;
    const float StoneRadius = 5f;
    /// <summary>
    /// Taken from the 24 shuffled fire positions, so no two balls of one use share a point.
    /// </summary>
    const int FireBallCount = 8;
    const float FireBallSpeed = 15f;

    static readonly Vector3 FireBallStart = new(18.5f, 3f, 0f);

    /// <summary>
    /// FireNova takes two different entries, so at least two must remain. The height of -2 is
    /// offset again where the indicator is drawn.
    /// </summary>
    static readonly Vector3[] rockPosition =
    [
        new(16.2f, -2f, 10f), new(13.5f, -2f, -0.7f), new(16.8f, -2f, -12.2f),
        new(7.9f, -2f, 8.6f), new(3f, -2f, 0.4f), new(7.9f, -2f, -8.6f),
    ];

    /// <summary>X and z, from a point 10 units along x.</summary>
    static readonly Vector2[] firePosition =
    [
        new(3f, -9f), new(9.5f, -14.5f), new(7f, -21f), new(-1.5f, -15.5f), new(-3f, -5f), new(-7.5f, -10f),
        new(-12.5f, -5f), new(-8.5f, 0f), new(-14f, 4f), new(6f, -1f), new(-0.5f, 2.5f), new(-6f, 6f),
        new(-12f, 10f), new(16.5f, 12.5f), new(-3f, -21f), new(-10f, -15f), new(9f, 7f), new(2f, 11f),
        new(-5f, 14.5f), new(-11.5f, 17f), new(9f, 14.5f), new(1f, 9f), new(-16.5f, -1f), new(-15.5f, -10f),
    ];

    /// <summary>Knock-back length; its flight time.</summary>
    bool FireNova(TriggerFunction f, object?[] p)
    {
        var caster = f.unit;
        var aim = caster.Object.Position;
        // Shuffling the indices, rather than drawing twice, guarantees two different points.
        var points = SkillMoves.Shuffled(Enumerable.Range(0, rockPosition.Length));
        var (a, b) = (points[0], points[1]);

        // Decides which stone breaks first. Start, fall and life add up to 13.4 seconds for the
        // stone with the larger x and 13.9 for the other, whichever was drawn first: 4 + 0.4 + 9
        // against 4.5 + 0.4 + 9, or 4.5 + 0.4 + 8.5 against 4 + 0.4 + 9.5.
        var high = rockPosition[a].X >= rockPosition[b].X;
        var area = new ROdozUnit.TargetAreaInfo
        {
            party = Party.Enemy,
            target = Target.Position,
            area = Area.Circle,
            sizeValue1 = StoneRadius,
        };
        if (RaiseStone(rockPosition[a], aim) is { } stoneA)
            Controller.Run(StoneAnimation(stoneA, caster, 4f, StoneFallTime, high ? 9f : 9.5f, area));
        if (RaiseStone(rockPosition[b], aim) is { } stoneB)
            Controller.Run(StoneAnimation(stoneB, caster, 4.5f, StoneFallTime, high ? 9f : 8.5f, area));

        // The throw comes at once, seconds before the first stone falls.
        foreach (var unit in f.skill.Targets())
            unit.AddBuff(GetKnockBackDebuff(f.skill.id, 1, 2f, p.Float(0), p.Float(1), layBack: false), caster, 1, true);
        SkillEffects.Shake(3f, 1f);
        return true;
    }

    /// <summary>A still stone on its point, turned about the vertical toward the boss.</summary>
    static SceneObject? RaiseStone(Vector3 point, Vector3 aim)
    {
        var stone = ROdozResourceManager.LoadCharacter("AgniosStone")?.Copy(point, Rotations.Look((aim - point).Flat()));
        stone?.Get<ClipPlayer>()?.Stop();
        return stone;
    }

    bool FireBall(TriggerFunction f, object?[] p)
    {
        if (f.unit is not ROdozBoss boss)
            return true;

        // The balls start 1.5 seconds apart, from 3 to 13.5 seconds. The entry (3, -9) lands at x
        // 13, z -9.
        foreach (var (index, point) in SkillMoves.Shuffled(firePosition).Take(FireBallCount).Index())
            boss.Run(HurlFireBall(boss, f.skill.baseAttackInfo, new Vector3(point.X + 10f, 0f, point.Y), delay: 3f + 1.5f * index));
        return true;
    }

    static IEnumerator<Wait> StoneAnimation(
        SceneObject go, ROdozUnit unit, float startDelay, float fallTime, float life, ROdozUnit.TargetAreaInfo area)
    {
        var clips = go.Get<ClipPlayer>();
        var dust = SkillEffects.Place("Eff5_Dust_01", go.Position);
        // The circle lasts through the wait and the fall, and is raised by 2 to bring it from the
        // stone's -2 up to 0.
        unit.ShowCircleIndicator(area.sizeValue1, area.sizeValue2, go.Position + Vector3.UnitY * 2f, startDelay + fallTime, 0f);
        Reveal(go, dust, false);
        yield return Wait.Seconds(startDelay);

        // The stone is made active again before its clip is played.
        Reveal(go, dust, true);
        clips?.Play("fall");
        yield return Wait.Seconds(fallTime);

        SkillEffects.PlaySound("SND_Agnios_Skill_05_01");
        SkillEffects.Shake(1f, 1f);
        var cover = AddCover(go);
        // Both stones are given the same area, so the position is set right before the search,
        // with no wait in between.
        area.position = go.Position;
        // The caster may be gone by now; then nobody is stunned, but the stone still becomes cover
        // and is cleared away later.
        foreach (var victim in unit == null ? [] : unit.FindTargets(area, false))
        {
            if (Controller.buffManager.GetBuffByID(StoneStunBuff, 1) is { } stun)
                victim.AddBuff(stun, unit!, 1, true);
        }

        yield return Wait.Seconds(life);

        SkillEffects.PlaySound("SND_Agnios_Skill_05_02");
        clips?.Play("break");
        // Units can walk through as soon as the stone breaks, while the sheltering box stays until
        // the stone is destroyed.
        cover.Get<WalkCut>()?.Destroy();
        // A delay of 2 and a move of 4 seconds fill the 6-second wait below, so the stone has sunk
        // before it is destroyed.
        Tween.Move(go, go.LocalPosition with { Y = -10f }, 4f).Delay(2f);
        yield return Wait.Seconds(6f);

        // An effect does not remove itself when its particles die out, so the dust goes with its stone.
        dust?.Destroy();
        go.Destroy();
    }

    static void Reveal(SceneObject stone, SceneObject? dust, bool shown)
    {
        stone.Active = shown;
        dust?.Active = shown;
    }

    /// <summary>A fallen stone is walked around, and shelters the units behind it from the boss's breath until it is gone.</summary>
    static SceneObject AddCover(SceneObject stone)
    {
        var cover = new SceneObject("Cover", stone) { Tag = BattleLayers.SafetyZoneTag, Layer = Hazard.TriggerLayer };
        cover.Add(new WalkCut { Radius = 2f });
        // The stone faces the boss, so negative z is its far side: the box reaches from 1 to 7
        // units behind it, 5 wide and 6 high. Being a trigger, it blocks no movement.
        cover.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 3f, -4f), Size = new Vector3(5f, 6f, 6f) });
        return cover;
    }

    static IEnumerator<Wait> HurlFireBall(ROdozBoss boss, ROdozUnit.SkillAttackInfo attack, Vector3 landing, float delay)
    {
        yield return Wait.Seconds(delay);
        SkillEffects.PlaySound("SND_Agnios_Skill_03_01");
        boss.ShowCircleIndicator(3f, 0f, landing, 15f, 0f);

        // The middle point lies four fifths of the way along and is lifted to 20, so the ball
        // climbs far and drops steeply. For a landing at (13, 0, -9) it is (14.1, 20, -7.2).
        var path = new Spline([FireBallStart, Maths.Lerp(FireBallStart, landing, 0.8f) with { Y = 20f }, landing]);
        var ball = SkillEffects.Body("Eff1_FireBall_Shot_old");
        // Flight time follows the curve's length, so balls keep one average speed: 45 units take 3
        // seconds.
        var time = path.Length / FireBallSpeed;
        Tween.Turn(ball, new Vector3(Chance.Range(-8, -15), 0f, Chance.Range(-8, -15)), time).Relative();
        // Waits for the flight to end, so the minion and the hits below come only on landing.
        yield return Tween.Along(ball, path, time).Then(ball.Destroy);

        Controller.Run(CreateAutoDestroyObject("Eff1_FireSpirit_appear", landing, Quaternion.Identity, 1f));
        if (boss.CreateMinion("5301", landing, boss.level, 0f, false) is { } spirit)
            boss.SetupMinion(spirit);

        SkillEffects.PlaySound("SND_Agnios_Skill_03_02");
        // Targets are sought around the landing point at this moment, so a unit that has left the
        // circle in time is not hit.
        foreach (var unit in boss.FindTargets(attack.WithPosition(landing).targetArea, false))
            unit.TakePlainHit(boss, attack);
    }
}
