/*
 * Carries out the skill actions that displace units: knock-backs, charges, teleports and a pulsing
 * quake. One-shot actions hand a closure to Delayed, while staged ones are called repeatedly and
 * pick their work by f.step, mostly on even steps with a pause between. Locals do not outlive a
 * call, so stages pass values through the skill, chiefly its v3Buffer. PrepareRush must write the
 * destination there before Rush reads it. The quake's pulses run in a coroutine beside the waiting
 * action.
 */
using Party = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Party;

namespace ROdoz.Game.Battle;

partial class TriggerAction
{
    /// <summary>A charge's clip plays at its normal speed at this many units a second.</summary>
    const float ChargeClipSpeed = 8f;
    /// <summary>
    /// Stands in only for a speed of 0 or less; a positive speed below it, such as 0.5, is used as
    /// given.
    /// </summary>
    const float MinimumRushSpeed = 1f;

    /// <summary>Delay; knock-back.</summary>
    bool KnockBack(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        // Only a single-target skill with a target set throws that one unit; otherwise whatever
        // Targets() finds is thrown.
        var aimed = f.skill.targetAreaInfo.area == ROdozUnit.TargetAreaInfo.Area.Single && f.skill.target != null;
        foreach (var unit in aimed ? [f.skill.target!] : f.skill.Targets())
            p.Throw(1).Apply(unit, f.unit, f.unit.Object.Position);
    });

    /// <summary>Delay; duration; distance; height.</summary>
    bool Deprecated_KnockBack(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        // The buff is registered once under the negated skill id, which keeps it apart from a buff
        // that uses the skill's id itself, and is found again on later uses.
        var buff = Controller.buffManager.GetBuffByID(-f.skill.id, 1)
            ?? Controller.buffManager.AddBuff(
                new ROdozBuff(-f.skill.id) { duration = p.Float(1), duplicateOption = ROdozBuff.DuplicateOption.Overwrite });
        // Tuning is repeated on each use, so the throw follows the present parameters even when
        // the buff was already registered.
        buff = Tuned(buff, new Throw(p.Float(1), FlightTime: -1f, p.Float(2), p.Float(3), LayBack: false));
        f.skill.Targets().ForEach(unit => unit.AddBuff(buff.Clone(), f.unit, 1, true));
    });

    /// <summary>
    /// Preparation time; speed; charge clip; strike clip; unused; strike moment; knock-back without lay-back; charge effect;
    /// unused; shake duration and scale; destination; preparation clip.
    /// </summary>
    bool ChargeAttack(TriggerFunction f, object?[] p)
    {
        var (skill, caster) = (f.skill, f.unit);
        // Built anew on each call from the buffer. Step 0 has not filled the buffer yet, but only
        // steps 2 and 6 use the attack.
        var attack = skill.baseAttackInfo.At(skill.v3Buffer);
        switch (f.step)
        {
            case 0:
                return PrepareRush(f, p);

            case 2:
                var time = Rush(f, p);
                caster.ShowIndicator(attack.targetArea, time, 0f, false, null);
                caster.Show(p.Text(10), isLocal: true);
                return f.Pause(time);

            case 4:
                // Keeps what is left of the strike clip after the strike moment, for step 6 to
                // wait out: a clip of 1.2 seconds struck at 0.5 leaves 0.7.
                skill.SetDynamicVariable("duration", caster.PlayFor(p.Text(3)) - p.Float(5));
                return f.Pause(p.Float(5));

            case 6:
                // An attack without damage finds no targets, so it throws nobody either; the shake
                // below still happens.
                foreach (var unit in attack.totalDamage == 0f ? [] : caster.FindTargets(attack.targetArea, false))
                {
                    unit.SkillDamage(caster, attack);
                    p.Throw(6, layBack: true).Apply(unit, caster, caster.Object.Position);
                }

                SkillEffects.Shake(p.Float(12), p.Float(13));
                return f.Pause(skill.GetDynamicVariable<float>("duration"));

            default:
                return f.step == 8 && Finish(f);
        }
    }

    /// <summary>As <see cref="ChargeAttack"/>, with a buff id at 4 and a strike effect at 11. It hits whatever it runs through.</summary>
    bool Dash(TriggerFunction f, object?[] p)
    {
        switch (f.step)
        {
            case 0:
                return PrepareRush(f, p);

            case 2:
                // The travel time is also the life of the damaging area, so the area lasts as long
                // as the run.
                var time = Rush(f, p);
                // The area rides on the caster whatever the skill aims at; anchored by the aim, it would sit on the target instead.
                var area = Arm(SkillEffects.Attach(p.Text(10), f.unit.Object) ?? new SceneObject("Dash", f.unit.Object), time, scale: 1f);
                area.SetDamage(f.unit, f.skill.baseAttackInfo.WithPosition(area.Object.Position));
                area.SetBuff(p.Int(4), f.skill.level);
                area.SetShake(p.Float(12), p.Float(13));
                area.SetKnockBack(p.Throw(6, layBack: true));
                return f.Pause(time);

            case 4:
                f.unit.Show(p.Text(11), isLocal: true);
                return f.Pause(f.unit.PlayFor(p.Text(3)));

            default:
                return f.step == 6 && Finish(f);
        }
    }

    /// <summary>Delay; a random unit; avoid the present target; make the unit the target; effect.</summary>
    bool ShadowStep(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        var (skill, caster) = (f.skill, f.unit);
        caster.Show(p.Text(4), time: 1f);
        // A random pick comes first, then the skill's victim for self-targeted skills or casters
        // of the player's party. A null from either branch falls through to the first of
        // Targets(), and with none the caster stays where it is.
        var chosen = p.Flag(1) ? PickAtRandom(skill, avoidTarget: p.Flag(2))
            : skill.targetAreaInfo.target == ROdozUnit.TargetAreaInfo.Target.Self || caster.IsMyParty() ? skill.Victim()
            : null;
        if ((chosen ?? skill.Targets().FirstOrDefault()) is not { } unit)
            return;

        if (p.Flag(3))
        {
            caster.aggro.Reset();
            caster.ChangeTarget(unit);
        }

        // Lands at the unit's back point but keeps the caster's own height, then turns to face the
        // unit.
        caster.Object.Position = unit.back.Position with { Y = caster.Object.Position.Y };
        caster.FaceToward(unit.Object.Position);
    });

    bool ShadowStepExtend(TriggerFunction f, object?[] p) => ShadowStep(f, p);

    /// <summary>Delay; place; facing angle; forget all aggro; effect.</summary>
    bool Flash(TriggerFunction f, object?[] p)
    {
        var (skill, caster, body) = (f.skill, f.unit, f.unit.Object);
        // The turn comes on a later call than the move, toward the point that the move left in the
        // buffer.
        if (f.step == 3)
            return Done(() => caster.FaceToward(skill.v3Buffer));
        if (!f.IsDueAfter(p.Float(0)))
            return false;

        caster.Show(p.Text(4));
        if (p.Flag(3))
            caster.aggro.Reset();

        // Both right-hand values are computed before either is assigned, so the look point starts
        // from the old position: an offset of 3 ahead moves the caster 3 and has it look at 6,
        // onward along the same line. Beside a target it looks at the target. A fixed point keeps
        // the caster's height and leaves the buffer as it was.
        var point = p.Point(1);
        (body.Position, skill.v3Buffer) =
            point.AtCaster ? (body.Position + point.AlongAxesOf(caster), body.Position + 2f * point.AlongAxesOf(caster))
            : point.AtTarget && skill.target != null ? (skill.target.Position + point.AlongAxesOf(skill.target), skill.target.Position)
            : (point.Offset with { Y = body.Position.Y }, skill.v3Buffer);
        body.Angles = new Vector3(0f, p.Float(2), 0f);
        return f.GoTo(3);
    }

    /// <summary>Delay; duration; interval; knock-back; in random directions; buff id.</summary>
    bool Earthquake(TriggerFunction f, object?[] p)
    {
        if (f.step == 2)
            f.unit.Run(_Earthquake(f.skill, p.Float(1), p.Float(2), p.Throw(3), p.Flag(8), p.Int(9)));
        // Halving the step picks the parameter: step 0 waits for the delay at 0, step 2 for the
        // duration at 1.
        return f.step is 0 or 2 ? f.Pause(p.Float(f.step / 2)) : f.step == 4;
    }

    static IEnumerator<Wait> _Earthquake(ROdozSkillBase skill, float duration, float term, Throw knockBack, bool random, int buffId)
    {
        var (caster, area, attack) = (skill.unit, skill.AimedArea(), skill.baseAttackInfo);
        // The count is cut to a whole number, so 3 seconds at 0.8 give 3 pulses, the first at
        // once. An interval of 0 or less gives none instead of dividing by it. Pulsing also stops
        // once the caster's current skill is another.
        for (var pulses = term > 0f ? (int)(duration / term) : 0; pulses > 0 && caster.GetCurrentSkillID(true) == skill.id; pulses--)
        {
            var origin = caster.Object.Position;
            foreach (var unit in caster.FindTargets(area, false))
            {
                unit.SkillDamage(caster, attack);
                skill.GiveBuff(unit, buffId);
                // A fresh origin 5 units from this unit, at a random angle, replaces the caster's
                // position and so randomizes the throw for each unit.
                if (random)
                    origin = unit.Object.Position + Rotations.FromAngles(0f, Chance.Range(0, 360), 0f).Rotate(Vector3.UnitZ * 5f);
                knockBack.Apply(unit, caster, origin);
            }

            yield return Wait.Seconds(term);
        }

        yield return Wait.Frame;
    }

    /// <summary>Plays the preparation, and leaves the destination in the skill's buffer.</summary>
    static bool PrepareRush(TriggerFunction f, object?[] p)
    {
        var (skill, caster, point) = (f.skill, f.unit, p.Point(14));
        var reference = skill.Victim();
        // A victim on the caster's own side is no use to a skill meant for enemies, so the closest
        // enemy takes its place.
        if (point.AtTarget && reference?.party == caster.party && skill.targetAreaInfo.party == Party.Enemy)
            reference = caster.GetCloseTarget(findEnemy: true, includeInvincibleUnit: true);

        skill.v3Buffer = point.Offset;
        if (point.AtCaster || point.AtTarget)
        {
            // An aimed point wins over the reference unit; with neither, the aim is the world
            // origin.
            var aim = skill.HasAimedPoint ? skill.position : reference?.Object.Position ?? Vector3.Zero;
            // Turning comes before the offset is laid along the caster's axes; otherwise the
            // offset would follow the old facing.
            caster.FaceToward(aim);
            skill.v3Buffer = aim + point.AlongAxesOf(caster);
        }

        // The offset may lead off the line to the aim, so the caster turns again, now toward the
        // final destination.
        caster.FaceToward(skill.v3Buffer);
        return f.Pause(caster.PlayFor(p.Text(15), p.Float(0)));
    }

    /// <summary>Sends the caster to the destination, and gives the time that it takes.</summary>
    static float Rush(TriggerFunction f, object?[] p)
    {
        // A speed of 0 or less would never arrive; it is taken as the slowest that does.
        var speed = p.Float(1) > 0f ? p.Float(1) : MinimumRushSpeed;
        // Scales the clip to the run: a speed of 12 plays it at 1.5.
        f.unit.animator.SetAnimationSpeed(p.Text(2), speed / ChargeClipSpeed);
        f.unit.PlayLooping(p.Text(2));
        f.unit.ForceMove(f.skill.v3Buffer, speed, false);
        return GetDistance(f.unit.Object.Position, f.skill.v3Buffer) / speed;
    }

    static ROdozUnit? PickAtRandom(ROdozSkillBase skill, bool avoidTarget)
    {
        var side = SideOf(skill.unit, skill.targetAreaInfo.party).members;
        // ToList makes a separate list, so the removal below leaves the party's members untouched.
        var candidates = side.Where(unit => unit.isAlive).ToList();
        // A sole survivor stays eligible even when it is the one to avoid. The unit left out is
        // the skill's target if it belongs to this side, otherwise the one the caster is tracing.
        if (avoidTarget && candidates.Count > 1)
            candidates.Remove((side.Contains(skill.target!) ? skill.target : skill.unit.tracingTarget)!);
        // The pick also becomes the skill's target, so later actions of the skill see it; with no
        // candidates the old target stays.
        return candidates.Count == 0 ? null : skill.target = Chance.Pick(candidates);
    }
}
