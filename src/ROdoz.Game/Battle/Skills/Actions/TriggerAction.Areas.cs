using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;

namespace ROdoz.Game.Battle;

partial class TriggerAction
{
    /// <summary>
    /// Delay; life; damage duration; tick; damage delay; effect; indicator (a template, "default" or none); scale; position point;
    /// one area on every target. The buff is the one that bears the skill's id.
    /// </summary>
    bool MakeDamageArea(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () => _MakeDamageArea(f.skill, p, null, f.skill.id));

    /// <summary>Goes on with: explosion effect; buff id; knock-back; shake duration and scale; speed.</summary>
    bool MakeDamageAreaExtend(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        foreach (var area in _MakeDamageArea(f.skill, p, p.Text(10), p.Int(11)))
        {
            area.SetKnockBack(p.Throw(12));
            area.SetShake(p.Float(17), p.Float(18));
            area.SetMove(f.unit.Object.Forward, p.Float(19));
        }
    });

    /// <summary>Unused; delay; life; scale and radius; trap; marker.</summary>
    bool Deprecated_ExplosiveTrap(TriggerFunction f, object?[] p)
    {
        var (delay, life, radius) = (p.Float(1), p.Float(2), p.Float(3));
        foreach (var unit in f.skill.Targets())
        {
            Mark(p.Text(5), unit.Object.Position, radius, delay);
            if (SkillEffects.Place(p.Text(4), unit.Object.Position) is not { } trap)
                continue;

            var area = Arm(trap, life, scale: 1f, delay);
            area.SetDamage(f.unit, AsCircle(f.skill.baseAttackInfo, radius), delay + 0.1f, target: unit);
            area.SetBuff(f.skill.id, f.skill.level);
        }

        return true;
    }

    /// <summary>Delay; effect; life; tick; move speed; spin; follow a target; position point; buff id.</summary>
    bool Tornado(TriggerFunction f, object?[] p) => RaiseTornado(f, p, f.skill.targetAreaInfo);

    /// <summary>Goes on with an area of its own, which decides where the tornado starts.</summary>
    bool TornadoExtend(TriggerFunction f, object?[] p) => RaiseTornado(f, p, ReadArea(p, first: 9));

    /// <summary>
    /// Delay; rock; its delay; fall time; hanging time; interval; fewest; most; height; grid cell; explosion effect; buff id.
    /// The longer form goes on with a knock-back and a shake.
    /// </summary>
    bool CreateRockslide(TriggerFunction f, object?[] p) => Scatter<ROdozRockslide>(f, p, cellSize: p.Float(9), throwAt: 12, rock =>
        rock.Set(f.unit, f.skill.baseAttackInfo, p.Float(8), p.Float(2), p.Float(3), p.Float(4), p.Text(10), p.Int(11), f.skill.level));

    bool CreateRockslideExtend(TriggerFunction f, object?[] p) => CreateRockslide(f, p);

    /// <summary>
    /// Delay; mine; arming delay; life; fuse; interval; fewest; most; grid cell; sensing radius; explosion and hit effects; buff id.
    /// The longer form goes on with a knock-back and a shake.
    /// </summary>
    bool CreateLandmine(TriggerFunction f, object?[] p) => Scatter<ROdozLandmine>(f, p, cellSize: p.Float(8), throwAt: 13, mine =>
        mine.Set(f.unit, f.skill.baseAttackInfo, p.Float(9), p.Float(2), p.Float(3), p.Float(4),
            p.Text(10), p.Text(11), p.Int(12), f.skill.level));

    bool CreateLandmineExtend(TriggerFunction f, object?[] p) => CreateLandmine(f, p);

    static List<ROdozDamageArea> _MakeDamageArea(ROdozSkillBase skill, object?[] p, string? explosionEffect, int buffId)
    {
        var (life, scale, indicator) = (p.Float(1), p.Float(7), p.Text(6));
        var isDefault = indicator.Equals("default", StringComparison.OrdinalIgnoreCase);
        var body = SkillEffects.Body(p.Text(5));
        var anchor = Anchor(body, skill, skill.targetAreaInfo, p.Point(8));
        var attack = skill.baseAttackInfo.WithPosition(body.Position);
        if (!p.Flag(9))
            return [Lay(body, attack, scale, isDefault)];

        body.Destroy();
        anchor = null;
        return [.. skill.unit.FindTargets(attack.targetArea, false).Select(target =>
        {
            var own = SkillEffects.Body(p.Text(5));
            own.Position = target.Object.Position;
            return Lay(own, AsCircle(attack, scale), 1f, showsIndicator: true);
        })];

        ROdozDamageArea Lay(SceneObject effect, ROdozUnit.SkillAttackInfo hit, float size, bool showsIndicator)
        {
            if (!isDefault)
                Mark(indicator, effect.Position, hit.targetArea.sizeValue1, life);

            var area = Arm(effect, life, size);
            area.SetDamage(skill.unit, hit, p.Float(2), p.Float(3), p.Float(4), anchor, explosionEffect);
            area.SetBuff(buffId, skill.level);
            if (showsIndicator)
                area.ShowIndicator(Scaled(hit.targetArea, size), life, 0f);
            return area;
        }
    }

    /// <summary>Effect templates are particles alone, so the damage area that a hazard's template would carry is added here.</summary>
    static ROdozDamageArea Arm(SceneObject body, float life, float scale, float delay = 0f, bool autoDestroy = true)
    {
        var area = body.GetOrAdd<ROdozDamageArea>();
        area.SetActive(true, life, delay, scale, autoDestroy);
        return area;
    }

    static void Mark(string template, Vector3 position, float scale, float time)
    {
        var marker = SkillEffects.Place(template, position);
        marker?.LocalScale = new Vector3(scale);
        marker?.Destroy(time);
    }

    static ROdozUnit.SkillAttackInfo AsCircle(ROdozUnit.SkillAttackInfo attack, float radius) =>
        attack with { targetArea = attack.targetArea with { area = Area.Circle, sizeValue1 = radius } };

    // A ring keeps its width.
    static ROdozUnit.TargetAreaInfo Scaled(ROdozUnit.TargetAreaInfo area, float scale) => area with
    {
        sizeValue1 = area.sizeValue1 * scale,
        sizeValue2 = area is { area: Area.Circle, sizeValue2: > 0f }
            ? area.sizeValue1 * (scale - 1f) + area.sizeValue2
            : area.sizeValue2 * scale,
    };

    static bool RaiseTornado(TriggerFunction f, object?[] p, ROdozUnit.TargetAreaInfo area) => Delayed(f, p.Float(0), () =>
    {
        var point = p.Point(7);
        _MakeTornado(
                f.unit, f.skill, area, p.Int(8), p.Text(1), p.Float(2), p.Float(3), 0f, point.Offset, point.AtCaster, point.AtTarget,
                point.IsLocal, p.Flag(6))
            .SetSpeed(p.Float(4), p.Float(5));
    });

    /// <summary>Places one tornado of a skill, by an anchor unit that the area and the point flags choose, else at a point.</summary>
    static ROdozTornado _MakeTornado(
        ROdozUnit unit, ROdozSkillBase skill, ROdozUnit.TargetAreaInfo areaInfo, int buffId, string effectName, float life, float tick,
        float delay, Vector3 offsetPosition, bool bUnit, bool bTarget, bool isLocal, bool focusTarget)
    {
        // Copying a template cannot fail here, so a tornado is always made and never null.
        var body = SkillEffects.Body(effectName);
        var anchor = Anchor(body, skill, areaInfo, new PositionPoint(offsetPosition, isLocal, bUnit, bTarget));
        var attack = skill.baseAttackInfo.WithPosition(body.Position);
        var tornado = body.GetOrAdd<ROdozTornado>();
        tornado.Set(unit, attack, life, tick, delay, focusTarget, anchor);
        tornado.Run(true);
        tornado.SetBuff(buffId, skill.level);
        tornado.ShowIndicator(attack.targetArea, life + delay, 0f);
        return tornado;
    }

    /// <summary>Lays the pieces one after another. One whose turn comes between rounds is left out.</summary>
    static bool Scatter<T>(TriggerFunction f, object?[] p, float cellSize, int throwAt, Action<T> arm) where T : StrikingHazard, new() =>
        Delayed(f, p.Float(0), () =>
        {
            if (SkillEffects.Template(p.Text(1)) is not { } template || !f.unit.isAlive)
                return;

            foreach (var (index, point) in ScatterPoints(f.skill, cellSize).Take(CountBetween(p.Int(6), p.Int(7))).Index())
            {
                Controller.After(p.Float(5) * index, () =>
                {
                    if (!Play.inBattle)
                        return;

                    var piece = template.Copy(point, Quaternion.Identity).GetOrAdd<T>();
                    arm(piece);
                    piece.SetKnockBack(p.Throw(throwAt));
                    piece.SetShake(p.Float(throwAt + 5), p.Float(throwAt + 6));
                });
            }
        });

    /// <summary>Random cells of a grid over the field for a skill aimed at positions, else the other side's members in turn.</summary>
    static IEnumerable<Vector3> ScatterPoints(ROdozSkillBase skill, float cellSize)
    {
        if (skill.targetAreaInfo.target == ROdozUnit.TargetAreaInfo.Target.Position)
        {
            var cells = Ground.Exists && cellSize > 0f ? Ground.Bounds.Size / cellSize : Vector3.Zero;
            var (nx, nz) = ((int)cells.X, (int)cells.Z);
            while (true)
                yield return nx < 2 || nz < 2
                    ? Vector3.Zero
                    : new Vector3(Chance.Range(0, nx) - nx / 2f, 0f, Chance.Range(0, nz) - nz / 2f) * cellSize;
        }

        var side = skill.unit.GetOtherParty();
        var members = side!.members.ToList();
        for (var i = members.IndexOf(side.GetAnyMember(false)!); i >= 0; i++)
            yield return members[i % members.Count].Object.Position;
    }
}
