/*
 * Runs boss attacks step by step: a method returning false is called again later, and true ends
 * it. Even steps start a clip, a move or a wait, while odd steps are the waits in between, where
 * Reaches times the blows. What one step must hand to a later one is kept on the skill, in its
 * target, v3Buffer and dynamic variables. The leap runs as a coroutine and the pinning spear
 * through onDie handlers, so both go on apart from the steps that began them.
 */
namespace ROdoz.Game.Battle;

// The signature moves of the lancer boss.
partial class TriggerAction
{
    /// <summary>
    /// This id and the next each name both a skill that GaleCrush can start and the buff that skill
    /// works with, so a change affects both uses.
    /// </summary>
    const int HeartBreakId = 1144;
    const int BunkerBusterId = 1145;
    const string SpearNpc = "20099";
    /// <summary>
    /// Five clips fill steps 2, 4, 6, 8 and 10, so 12 is the first step after them. A list of
    /// another length needs another value here, or PlayClips would run past its end or drop its
    /// last clips.
    /// </summary>
    const int LastClipStep = 12;

    /// <summary>Four blows that knock back; then one of two skills follows, by range.</summary>
    bool GaleCrush(TriggerFunction f, object?[] p)
    {
        var caster = f.unit;
        // Step 3 is the wait while the clip of step 2 plays, and the four moments make four
        // separate blows within it.
        if (f.step == 3 && Reaches(f, 0.21f, 0.39f, 0.49f, 0.77f))
            StrikeThen(f.skill, unit => unit.AddBuff(GetKnockBackDebuff(f.skill.id, 1, 3f, 4.5f, 0.2f, layBack: false), caster, 1, true));
        if (f.step == 4)
            caster.StartSkill(caster.haveCloseAttackTarget ? HeartBreakId : BunkerBusterId, 0f, false);

        return f.step switch
        {
            0 => f.Pause(0f),
            2 => Perform(f, "skill_03"),
            _ => f.step == 4 && Idle(f),
        };
    }

    bool HeartBreak(TriggerFunction f, object?[] p)
    {
        var caster = f.unit;
        switch (f.step)
        {
            // Until the caster's current skill is this one, step 0 falls to the default case and
            // returns false, so the move waits instead of ending.
            case 0 when caster.GetCurrentSkillID(false) == f.skill.id:
                caster.FaceTarget();
                return f.Pause(0f);

            case 2:
                return Perform(f, "skill_05");

            case 3 when Reaches(f, 0.8f):
                StrikeThen(f.skill, unit => unit.AddBuff(HeartBreakId, 1, caster, 1));
                SkillEffects.Place("Eff5_HeartBreak", caster.Object.Position, caster.Object.Rotation)?.Destroy(1f);
                return false;

            default:
                return f.step == 4 && Idle(f);
        }
    }

    /// <summary>Leaps onto the place where a random hero stood.</summary>
    bool BunkerBuster(TriggerFunction f, object?[] p)
    {
        // Step 0 only launches the leap; the later steps play clips beside it. The two are matched
        // by time alone, so changing a loop time here also calls for a look at the delay and
        // duration below.
        if (f.step != 0)
            return PlayClips(
                f, lastFallsBackOnly: false,
                ("skill_04_01", 0f), ("skill_04_02", 2.5f), ("skill_04_03", 0f), ("skill_04_04", 1.8f), ("skill_04_05", 0f));
        if (Play.myParty.GetAnyMember(false) is not { } victim)
            return true;

        // The landing point is taken now, so a hero who moves away during the five seconds before
        // impact is not followed.
        var (start, dest) = (f.unit.Object.Position, victim.Object.Position);
        Controller.Run(JumpAfterDelay(f.unit, f.skill.baseAttackInfo, start, dest, duration: 2f, delay: 3f));
        return f.Pause(0f);
    }

    /// <summary>Distance; aiming time; charge time; time of the walk back; buff id; knock-back.</summary>
    bool SpiralSpearOfRetribution(TriggerFunction f, object?[] p)
    {
        var (skill, caster) = (f.skill, f.unit);
        switch (f.step)
        {
            case 0:
                // With nobody to charge at, AimCharge returns false and the move ends here with
                // true, before a clip or indicator starts.
                return !AimCharge(f, p.Float(0)) || f.Pause(0f);

            case 4:
                SkillEffects.Shake(p.Float(1) + 1f, 0.4f);
                caster.ShowIndicator(skill.targetAreaInfo with { sizeValue2 = 30f }, p.Float(1), 0f, false, null);
                break;

            // Charge swaps the destination in v3Buffer for the starting point, so it has to run
            // once, and before step 10 reads the buffer.
            case 9 when Reaches(f, 0.06f):
                Charge(skill, p);
                break;

            case 10:
                // Distance over time gives the speed back to the starting point: 12 units in 3
                // seconds is a speed of 4.
                caster.ForceMove(skill.v3Buffer, p.Float(0) / p.Float(3), false);
                break;
        }

        return PlayClips(
            f, lastFallsBackOnly: true,
            ("skill_01_01", 0f), ("skill_01_02", p.Float(1)), ("skill_01_03", 0f), ("skill_01_04", p.Float(2)), ("walk", p.Float(3)));
    }

    /// <summary>Wind-up time. Pins the target on a spear, which holds it until one of the two dies.</summary>
    bool HeartSting(TriggerFunction f, object?[] p)
    {
        var (skill, caster) = (f.skill, f.unit);
        switch (f.step)
        {
            case 0:
                skill.ShowSpeech(null);
                caster.FaceTarget();
                // What is left of the clip after the wind-up: a 3 second clip with a wind-up of 1
                // leaves 2. It times the indicator and, read back at step 2, the pause after the
                // hit.
                var rest = skill.SetDynamicVariable("duration", caster.PlayFor("skill_01") - p.Float(0));
                if ((skill.target = caster.tracingTarget) != null)
                {
                    skill.GiveBuff(skill.target, skill.id);
                    skill.target.Object.Position = SpearPoint(caster, windUp: true).Position;
                    caster.ShowIndicator(skill.targetAreaInfo, rest, 0f, false, null);
                }

                return f.Pause(p.Float(0));

            // This case must stand before the plain step 2, which needs a target. Without one, the
            // move skips the hit and goes to idle.
            case 2 when skill.target == null:
                return f.GoTo(4);

            case 2:
                Impale(skill, skill.target!);
                return f.Pause(skill.GetDynamicVariable<float>("duration"));

            default:
                return f.step == 4 && Idle(f);
        }
    }

    /// <summary>
    /// Plays clips in turn on the even steps, each once or looping for its time; every clip falls back to idle, or only the
    /// last one.
    /// </summary>
    static bool PlayClips(TriggerFunction f, bool lastFallsBackOnly, params ReadOnlySpan<(string Clip, float LoopTime)> clips)
    {
        if (f.step % 2 == 1)
            return false;
        if (f.step == LastClipStep)
            return Idle(f);

        if (f.step == 2)
            f.skill.ShowSpeech(null);
        // Step 2 gives index 0 and step 10 gives 4. Step 0 would give -1, so callers handle it
        // themselves and never pass it on.
        var index = f.step / 2 - 1;
        var (clip, loopTime) = clips[index];
        return f.Pause(f.unit.PlayFor(clip, loopTime, fallbackToIdle: !lastFallsBackOnly || index == clips.Length - 1));
    }

    static void StrikeThen(ROdozSkillBase skill, Action<ROdozUnit> follow)
    {
        // The targets are gathered before the blow, so a unit it kills or moves still gets the
        // follow-up.
        var victims = skill.Targets();
        skill.unit.SkillAttack(skill.baseAttackInfo);
        victims.ForEach(follow);
    }

    static IEnumerator<Wait> JumpAfterDelay(
        ROdozUnit unit, ROdozUnit.SkillAttackInfo attack, Vector3 start, Vector3 dest, float duration, float delay)
    {
        // The circle shows for the wait and the flight together, 3 + 2 = 5 seconds, and so ends at
        // the landing.
        unit.ShowCircleIndicator(attack.targetArea.sizeValue1, 0f, dest, delay + duration, 0f);
        unit.FaceToward(dest);
        yield return Wait.Seconds(delay);

        // The leap outlives its caster on the battle controller, and a caster that died while it waited does not take off.
        if (unit == null || !unit.isAlive)
            yield break;

        SkillEffects.Place("Eff5_JumpReady", start)?.Destroy(duration);
        unit.SimpleJump(duration, 50f, start, dest);
        yield return Wait.Seconds(duration);

        SkillEffects.Place("Eff5_BunkerBuster", dest)?.Destroy(1f);
        // The area is moved to the landing point first, because both the damage and the search for
        // units to knock back use it.
        attack = attack.WithPosition(dest);
        unit.SkillAttack(attack);
        // The buff's data supplies only the length of the knock-back; without that entry the
        // landing still deals its damage.
        if (Controller.buffManager.GetBuffByID(BunkerBusterId, 1) is not { } stun)
            yield break;

        foreach (var victim in unit.FindTargets(attack.targetArea, false))
            victim.AddBuff(GetKnockBackDebuff(BunkerBusterId, 1, stun.duration, 2f, 0.2f, layBack: false), unit, 1, true);
    }

    // The charge prefers anyone but the unit that the caster is fighting.
    static bool AimCharge(TriggerFunction f, float distance)
    {
        var (skill, caster) = (f.skill, f.unit);
        var candidates = caster.WholeSide(skill.targetAreaInfo.party);
        // The current opponent is taken out only when someone else remains, so a lone candidate
        // can still be charged.
        if (candidates.Count > 1)
            candidates.Remove(caster.tracingTarget!);
        if (candidates.Count == 0)
            return false;

        (f.count, skill.target) = (0, Chance.Pick(candidates));
        caster.FaceToward(skill.target.Object.Position);
        skill.v3Buffer = GetPointOfLookAt(caster.Object.Position, caster.Object.Forward, distance);
        return true;
    }

    static void Charge(ROdozSkillBase skill, object?[] p)
    {
        var caster = skill.unit;
        // The box stays on the caster between charges, so damage and buff are set only while
        // isSetDamage is false, and each charge just wakes it again.
        var box = (caster.Object.Find("ColliderBox") ?? new SceneObject("ColliderBox", caster.Object)).GetOrAdd<ROdozDamageArea>();
        box.SetKnockBack(box.isSetDamage ? new Throw(0.5f, 0.5f, 3f, 0.2f, LayBack: true) : p.Throw(5));
        if (!box.isSetDamage)
        {
            box.SetDamage(caster, skill.baseAttackInfo);
            box.SetBuff(p.Int(4), skill.level);
        }

        box.SetActive(true, 0.5f, 0f, 0f, autoDestroy: false);
        // The destination must be read before the buffer takes the starting point for the walk
        // back.
        var destination = skill.v3Buffer;
        skill.v3Buffer = caster.Object.Position;
        // Twice the distance as speed covers it in half a second, the same 0.5 for which the box
        // is active.
        caster.ForceMove(destination, 2f * p.Float(0), false);
    }

    /// <summary>The model's spear point, or one made where it would be; the one made for the hit is not turned.</summary>
    static SceneObject SpearPoint(ROdozUnit caster, bool windUp) =>
        caster.Object.Find("Spear_Point") ?? new SceneObject("Spear_Point", caster.Object)
        {
            LocalPosition = new Vector3(-0.138256f, 0f, -0.138256f),
            LocalAngles = windUp ? new Vector3(79.30289f, -59.6794f, 140.6844f) : Vector3.Zero,
        };

    static void Impale(ROdozSkillBase skill, ROdozUnit victim)
    {
        var caster = skill.unit;
        var struck = skill.Targets();
        caster.SkillAttack(skill.baseAttackInfo, struck);
        // The negated id keeps this knock-back apart from the hold on the victim, which is removed
        // by skill.id.
        foreach (var unit in struck.Where(unit => unit != victim && !unit.HasBuff(skill.id)))
            unit.AddBuff(GetKnockBackDebuff(-skill.id, 1, 0.75f, 8f, 0.75f, layBack: false), victim, 1, true);

        // A victim that died in the blow, or a spear that cannot be summoned, would leave the other held for good: nothing pins it.
        var point = SpearPoint(caster, windUp: false);
        // The victim is checked first, so no spear is summoned for a dead one.
        if (!victim.isAlive || caster.CreateMinion(SpearNpc, point.Position, caster.level, 0f, false) is not { } spear)
        {
            victim.RemoveBuff(skill.id);
            return;
        }

        (spear.Object.LocalScale, spear.Object.Rotation) = (point.Scale, caster.Object.Rotation);
        if (spear.Get<CapsuleCollider>() is { } capsule)
            (capsule.Height, capsule.Radius) = (5f, 1.2f);

        Pin(victim, spear, skill.id);
    }

    static void Pin(ROdozUnit victim, ROdozUnit spear, int buffId)
    {
        // Speed 0 freezes the victim in its stun pose until the spear's death sets it back to 1.
        victim.animator.SetAnimationSpeed("debuff", 0f);
        victim.Flash("Eff5_BunkerBuster", time: 1f, scale: 0.5f);
        // The victim's death only kills the spear, whose own handler below does all the cleaning
        // up. The check on isAlive keeps a spear that is already dead from dying again.
        victim.onDie += (_, _) =>
        {
            if (spear != null && spear.isAlive)
                spear.Die(null);
        };
        spear.onDie += (_, _) =>
        {
            victim.RemoveBuff(buffId);

            // The freed victim's stun clip moves again, or its next stun would stand frozen.
            victim.animator.SetAnimationSpeed("debuff", 1f);
            spear.Object.Active = false;
            spear.Object.Destroy(2f);
        };
    }
}
