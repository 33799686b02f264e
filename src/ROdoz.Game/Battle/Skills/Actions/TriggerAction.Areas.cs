using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;

namespace ROdoz.Game.Battle;

partial class TriggerAction
{
    /// <summary>
    /// Delay; life; damage duration; tick; damage delay; effect; indicator (a template, "default" or none); scale; position point;
    /// one area on every target. The buff is the one that bears the skill's id.
    /// </summary>
    bool MakeDamageArea(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () => MakeArea(f, p, null, f.skill.id));

    /// <summary>Goes on with: explosion effect; buff id; knock-back; shake duration and scale; speed.</summary>
    bool MakeDamageAreaExtend(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        foreach (var area in MakeArea(f, p, p.Text(10), p.Int(11)))
        {
            if (p.Float(12) > 0f)
                area.SetKnockBack(p.Throw(12));
            if (p.Float(17) > 0f)
                area.SetShake(p.Float(17), p.Float(18));
            if (p.Float(19) > 0f)
                area.SetMove(f.unit.Object.Forward, p.Float(19));
        }
    });

    static List<ROdozDamageArea> MakeArea(TriggerFunction f, object?[] p, string? explosionEffect, int buffId)
    {
        var point = p.Point(8);
        return _MakeDamageArea(f.unit, f.skill, point.Offset, p.Text(5), p.Text(6), 0f, p.Float(1), p.Float(2), p.Float(4), p.Float(3),
            p.Float(7), 0f, p.Flag(9), explosionEffect, buffId, point.AtCaster, point.AtTarget, point.IsLocal);
    }

    /// <summary>Unused; delay; life; scale and radius; trap; marker.</summary>
    bool Deprecated_ExplosiveTrap(TriggerFunction f, object?[] p)
    {
        var (delay, life, radius) = (p.Float(1), p.Float(2), p.Float(3));
        foreach (var unit in f.skill.Targets())
        {
            Mark(p.Text(5), unit.Object.Position, radius, delay);
            if (SkillEffects.Place(p.Text(4), unit.Object.Position) is not { } trap)
                continue;

            trap.Destroy(delay + MathF.Max(life, delay + 0.1f) + 5f);
            var area = Arm(trap, life, scale: 1f, delay, autoDestroy: false);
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
    bool CreateRockslide(TriggerFunction f, object?[] p) => Rockslide(f, p, extended: false);

    bool CreateRockslideExtend(TriggerFunction f, object?[] p) => Rockslide(f, p, extended: true);

    /// <summary>
    /// Delay; mine; arming delay; life; fuse; interval; fewest; most; grid cell; sensing radius; explosion and hit effects; buff id.
    /// The longer form goes on with a knock-back and a shake.
    /// </summary>
    bool CreateLandmine(TriggerFunction f, object?[] p) => Landmine(f, p, extended: false);

    bool CreateLandmineExtend(TriggerFunction f, object?[] p) => Landmine(f, p, extended: true);

    static bool Rockslide(TriggerFunction f, object?[] p, bool extended) => Scatter(f, p, cellSize: p.Float(9), (template, delay, point) =>
    {
        var (knockBack, shakeDuration, shakeScale) = extended ? (p.Throw(12), p.Float(17), p.Float(18)) : (default, 0f, 0f);
        Controller.Run(_CreateRockslide(template, delay, f.unit, f.skill.baseAttackInfo, p.Float(2), p.Float(3), p.Float(8), p.Float(4),
            p.Text(10), p.Int(11), f.skill.level, point, knockBack.Duration, knockBack.FlightTime, knockBack.Distance, knockBack.Height,
            knockBack.LayBack, shakeDuration, shakeScale));
    });

    static bool Landmine(TriggerFunction f, object?[] p, bool extended) => Scatter(f, p, cellSize: p.Float(8), (template, delay, point) =>
    {
        var (knockBack, shakeDuration, shakeScale) = extended ? (p.Throw(13), p.Float(18), p.Float(19)) : (default, 0f, 0f);
        Controller.Run(_CreateLandmine(template, delay, f.unit, f.skill.baseAttackInfo, p.Float(9), p.Float(2), p.Float(3), p.Float(4),
            p.Text(10), p.Text(11), p.Int(12), f.skill.level, point, knockBack.Duration, knockBack.FlightTime, knockBack.Distance,
            knockBack.Height, knockBack.LayBack, shakeDuration, shakeScale));
    });

    /// <summary>One rock of a rockslide: made hidden at once, and raised at its turn while a round is being fought.</summary>
    static IEnumerator<Wait> _CreateRockslide(SceneObject? template, float delay, ROdozUnit unit, ROdozUnit.SkillAttackInfo attackInfo,
        float startDelay, float fallingTime, float height, float waitingTime, string explosionEffect, int buffId, int buffLevel,
        Vector3 position, float knockBackDuration, float knockBackFlightTime, float knockBackDistance, float knockBackHeight, bool layBack,
        float shakeDuration, float shakeScale)
    {
        var rock = HiddenPiece<ROdozRockslide>(template, unit, position);
        if (rock != null)
        {
            yield return Wait.Seconds(delay);
            if (Arms(rock))
            {
                rock.Set(unit, attackInfo, height, startDelay, fallingTime, waitingTime, explosionEffect, buffId, buffLevel);
                rock.SetKnockBack(knockBackDuration, knockBackFlightTime, knockBackDistance, knockBackHeight, layBack);
                rock.SetShake(shakeDuration, shakeScale);
            }
        }

        yield return Wait.Frame;
    }

    /// <summary>One mine of a minefield: made hidden at once, and laid at its turn while a round is being fought.</summary>
    static IEnumerator<Wait> _CreateLandmine(SceneObject? template, float delay, ROdozUnit unit, ROdozUnit.SkillAttackInfo attackInfo,
        float radius, float startDelay, float life, float explosionDelay, string explosionEffect, string hitEffect, int buffId, int buffLevel,
        Vector3 position, float knockBackDuration, float knockBackFlightTime, float knockBackDistance, float knockBackHeight, bool layBack,
        float shakeDuration, float shakeScale)
    {
        var mine = HiddenPiece<ROdozLandmine>(template, unit, position);
        if (mine != null)
        {
            yield return Wait.Seconds(delay);
            if (Arms(mine))
            {
                mine.Set(unit, attackInfo, radius, startDelay, life, explosionDelay, explosionEffect, hitEffect, buffId, buffLevel);
                mine.SetKnockBack(knockBackDuration, knockBackFlightTime, knockBackDistance, knockBackHeight, layBack);
                mine.SetShake(shakeDuration, shakeScale);
            }
        }

        yield return Wait.Frame;
    }

    static T? HiddenPiece<T>(SceneObject? template, ROdozUnit caster, Vector3 position) where T : StrikingHazard, new()
    {
        if (template == null || caster == null || !caster.isAlive)
            return null;

        var piece = template.Copy(position, Quaternion.Identity).GetOrAdd<T>();
        piece.Object.Active = false;
        return piece;
    }

    /// <summary>Shows a piece whose turn has come in a round; one whose turn comes between rounds is removed unseen.</summary>
    static bool Arms(StrikingHazard piece)
    {
        // The piece is removed rather than kept hidden, since nothing would ever show it or take it away.
        if (!Play.inBattle)
        {
            piece.Object.Destroy();
            return false;
        }

        piece.Object.Active = true;
        return true;
    }

    /// <summary>
    /// Places the skill's effect object by its target and point, and arms it as a damage area. Every target of the multiple form
    /// gets an area of its own, so that each keeps its own blows, and all of them are given back.
    /// </summary>
    static List<ROdozDamageArea> _MakeDamageArea(ROdozUnit unit, ROdozSkillBase skill, Vector3 offsetPosition, string effectName,
        string indicatorName, float delay, float life, float damageDuration, float damageDelay, float tick, float scale, float angle,
        bool multiple, string? explosionEffect, int buffId, bool bUnit, bool bTarget, bool isLocal)
    {
        var hasTemplateIndicator = indicatorName is not ("" or "default");
        var showsDefault = indicatorName.Equals("default", StringComparison.OrdinalIgnoreCase);
        var body = SkillEffects.Body(effectName);
        var anchor = Anchor(body, skill, skill.targetAreaInfo, new PositionPoint(offsetPosition, isLocal, bUnit, bTarget));
        var attack = skill.baseAttackInfo.WithPosition(body.Position);
        if (!multiple)
        {
            var marked = hasTemplateIndicator && Mark(indicatorName, body.Position, attack.targetArea.sizeValue1, delay + life);
            var area = Lay(body, attack, scale);
            if (showsDefault && !marked)
                area.ShowIndicator(Scaled(attack.targetArea, scale), delay + life, 0f);
            return [area];
        }

        var circle = AsCircle(attack, scale);
        var areas = unit.FindTargets(attack.targetArea, false).Select((target, index) =>
        {
            var own = index == 0 ? body : SkillEffects.Body(effectName);
            own.Position = target.Object.Position;
            if (hasTemplateIndicator)
                Mark(indicatorName, own.Position, index == 0 ? attack.targetArea.sizeValue1 : scale, delay + life);
            var area = Lay(own, circle, 1f);
            area.ShowIndicator(circle.targetArea, delay + life, 0f);
            return area;
        }).ToList();

        // An object that no target took would stay in the scene unarmed.
        if (areas.Count == 0)
            body.Destroy();
        return areas;

        ROdozDamageArea Lay(SceneObject effect, ROdozUnit.SkillAttackInfo hit, float size)
        {
            var area = Arm(effect, life, size, delay);
            area.SetDamage(unit, hit, damageDuration, tick, damageDelay, anchor, explosionEffect);
            area.SetBuff(buffId, skill.level);
            area.SetSectorAngle(angle);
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

    /// <summary>Places an indicator's template for a time, and tells whether it loaded.</summary>
    static bool Mark(string template, Vector3 position, float scale, float time)
    {
        if (SkillEffects.Place(template, position) is not { } marker)
            return false;

        marker.LocalScale = new Vector3(scale);
        marker.Destroy(time);
        return true;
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

    /// <summary>Lays the pieces one after another, each by a routine of the battle that outlives the skill and its caster.</summary>
    static bool Scatter(TriggerFunction f, object?[] p, float cellSize, Action<SceneObject, float, Vector3> lay) =>
        Delayed(f, p.Float(0), () =>
        {
            var count = CountBetween(p.Int(6), p.Int(7));
            if (count <= 0 || SkillEffects.Template(p.Text(1)) is not { } template)
                return;

            foreach (var (index, point) in ScatterPoints(f.skill, cellSize).Take(count).Index())
                lay(template, p.Float(5) * index, point);
        });

    /// <summary>Random cells of a grid over the field for a skill aimed at positions, else the other side's members in turn.</summary>
    static IEnumerable<Vector3> ScatterPoints(ROdozSkillBase skill, float cellSize)
    {
        if (skill.targetAreaInfo.target == ROdozUnit.TargetAreaInfo.Target.Position)
        {
            var counts = Ground.Exists ? GridCounts(Ground.Bounds.Size, cellSize) : (X: 0, Z: 0);
            while (true)
                yield return counts.X < 2 || counts.Z < 2
                    ? Vector3.Zero
                    : GridCell(cellSize, counts, Chance.Range(0, counts.X), Chance.Range(0, counts.Z));
        }

        var side = skill.unit.GetOtherParty();
        var members = side!.members.ToList();
        for (var i = members.IndexOf(side.GetAnyMember(false)!); i >= 0; i++)
            yield return members[i % members.Count].Object.Position;
    }

    /// <summary>How many whole cells fit along x and z of the ground's bounds.</summary>
    internal static (int X, int Z) GridCounts(Vector3 size, float cellSize) =>
        cellSize > 0f ? ((int)(size.X / cellSize), (int)(size.Z / cellSize)) : (0, 0);

    /// <summary>A cell of the grid, which is centred on the world origin whatever the bounds' centre.</summary>
    internal static Vector3 GridCell(float cellSize, (int X, int Z) counts, int column, int row) =>
        new(cellSize * column - cellSize * counts.X / 2f, 0f, cellSize * row - cellSize * counts.Z / 2f);
}
