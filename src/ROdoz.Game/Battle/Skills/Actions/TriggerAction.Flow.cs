namespace ROdoz.Game.Battle;

partial class TriggerAction
{
    /// <summary>The id of the skill that follows this one.</summary>
    bool StartSkillForced(TriggerFunction f, object?[] p) => FollowWith(f.skill, p.Int(0));

    /// <summary>Two skill ids; random, in place of alternating; never the same twice.</summary>
    bool MultipleSkills(TriggerFunction f, object?[] p)
    {
        if (f.step == 0)
        {
            f.count = 0;
            return f.Pause(1f);
        }

        var last = f.skill.GetDynamicVariable<int>("skillid");
        var isForced = p.Flag(2) && p.Flag(3) && last != 0;
        var choice = p.Flag(2) && !isForced ? Chance.Range(1, 3) : last == 1 ? 2 : 1;
        f.skill.SetDynamicVariable("skillid", isForced ? 0 : choice);
        return FollowWith(f.skill, (int)p.Float(choice - 1));
    }

    /// <summary>
    /// Opening clip and its time; channel clip and its time; the channel's effect, or none for a quake; the quake's interval,
    /// knock-back, random direction and buff id; loop the opening; the close-range state that breaks the channel; watch for it.
    /// </summary>
    bool Channeling(TriggerFunction f, object?[] p)
    {
        var (skill, caster) = (f.skill, f.unit);
        switch (f.step)
        {
            case 0:
                return f.Pause(0f);

            case 2:
                var length = caster.PlayFor(p.Text(0), p.Flag(13) ? float.MaxValue : 0f);
                var waiting = f.Pause(!p.Flag(13) && p.Float(1) == 0f ? length : p.Float(1));
                if (skill.HasAimedPoint)
                    caster.FaceToward(skill.position);
                else if (skill.target != null)
                    caster.FaceToward(skill.target.Object.LocalPosition);

                // A watch that breaks the channel at once has already ended this use, and is not tied to the next one.
                if (p.Flag(15) && caster.Run(_CheckInRange(skill, p.Flag(14), p.Text(4))) is { IsDone: false } watch)
                    skill.onUseOver += watch.Stop;
                return waiting;

            // The end hook rides on the end of the use, which also comes when the use is dropped without its unit's skill ending.
            case 4:
                if (p.Text(2) is not "")
                    caster.animator.PlayAnimation(p.Text(2), Wrap.Loop, true, true, p.Float(3), false);
                if (p.Text(4) is "")
                    skill.onUseOver += caster.Run(_Earthquake(skill, p.Float(3), p.Float(5), p.Throw(6), p.Flag(11), p.Int(12))).Stop;
                skill.onUseOver += () => EndChannelEffect(caster, p.Text(4));
                return f.Pause(p.Float(3));

            default:
                return f.step == 6 && Finish(f);
        }
    }

    /// <summary>Delay; one NPC id or several; effect; lifetime; position point; fewest; most; interval.</summary>
    bool SummonMinion(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        var (caster, ids) = (f.unit, MinionIds(p.At(1)));
        if (ids.Length == 0 || ObjectToVector3List(caster, f.skill.targetAreaInfo, p.List(4)) is not [var position, ..])
            return;

        var level = caster is ROdozBoss ? caster.level : f.skill.level;
        for (int i = 0, count = CountBetween(p.Int(5), p.Int(6)); i < count; i++)
        {
            var id = ids.Length == 1 ? ids[0] : Chance.Pick(ids);
            Controller.Run(_SummonMinion(p.Float(7) * i, caster, id, position, level, p.Float(3), p.Text(2)));
        }
    });

    // One id, or a list of them, which the data may also write as one text joined by commas.
    static string[] MinionIds(object? ids) => ids switch
    {
        string text => text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
        IEnumerable<object?> list => [.. list.Select(id => id as string ?? throw new FormatException($"A minion id is a text, not {id}."))],
        _ => throw new FormatException($"The minions to summon must be a text or a list of texts, not {ids}."),
    };

    static IEnumerator<Wait> _SummonMinion(
        float delay, ROdozUnit caster, string id, Vector3 position, int level, float lifeTime, string effectName)
    {
        yield return Wait.Seconds(delay);

        if (caster.isAlive)
            caster.CreateMinion(id, position, level, lifeTime, false)?.Show(effectName);
    }

    static bool FollowWith(ROdozSkillBase skill, int id) =>
        Done(() => Controller.triggerManager.StartSkillForced(skill.unit, skill.id, id, skill.position, skill.target));

    static IEnumerator<Wait> _CheckInRange(ROdozSkillBase skill, bool inRange, string effect)
    {
        while (skill.unit.haveCloseAttackTarget != inRange)
            yield return Wait.Seconds(0.1f);

        skill.unit.animator.PlayIdleAnimation();
        skill.Cancel();
        EndChannelEffect(skill.unit, effect);
    }

    static void EndChannelEffect(ROdozUnit caster, string name)
    {
        var effect = name is "" ? null : Scenes.Find(name) ?? Scenes.Find(name + SceneObject.CopySuffix);
        (effect ?? caster.Object).GetInChildren<ROdozDamageArea>()?.Destroy();
        effect?.Destroy(1f);
    }
}
