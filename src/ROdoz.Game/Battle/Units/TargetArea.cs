using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Battle;

/// <summary>A target description laid on the ground around its reference unit or its point.</summary>
readonly struct TargetArea(TargetAreaInfo info, ROdozUnit owner)
{
    readonly Vector3 _centre = info.target == TargetAreaInfo.Target.Position ? info.position : owner.Position;
    readonly Quaternion _toLocal =
        Quaternion.Inverse(Rotations.Look(info.direction != Vector3.Zero ? info.direction : owner.Object.Forward));

    /// <summary>Whether a unit's body, whose size is its range offset, reaches into the shape.</summary>
    public bool Contains(ROdozUnit unit)
    {
        var local = _toLocal.Rotate(unit.Position - _centre);
        var (size, body) = (info.sizeValue1, unit.attackRangeOffset);
        var distance = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        return info.area switch
        {
            TargetAreaInfo.Area.Rectangle => InRectangle(local, width: size, length: info.sizeValue2, body),
            TargetAreaInfo.Area.Circle => distance <= size + body && distance + body >= info.sizeValue2,
            TargetAreaInfo.Area.Arc => distance <= size + body && (distance == 0f || DegreesOffForward(local) <= info.sizeValue2 / 2f),
            _ => true,
        };
    }

    /// <summary>The unit with the lowest share of HP; between units of equal HP, the one of the lower class number.</summary>
    public ROdozUnit? ChooseOne(List<ROdozUnit> candidates, bool includesDeadUnits)
    {
        ROdozUnit? best = null;
        var bestDistance = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (best is null)
            {
                best = candidate.isAlive || includesDeadUnits ? candidate : null;
                continue;
            }

            var distance = (candidate.Position - _centre).Flat().LengthSquared();
            if ((includesDeadUnits || candidate.currentHP > 0f) && Beats(candidate, best, isNearer: distance < bestDistance))
                (best, bestDistance) = (candidate, distance);
        }

        return best;
    }

    static bool Beats(ROdozUnit candidate, ROdozUnit best, bool isNearer)
    {
        if (ShareOfHP(best) > ShareOfHP(candidate))
            return true;
        if (best.currentHP != candidate.currentHP)
            return false;

        return best.job == JobType.None
            || (best.job > candidate.job && candidate.job != JobType.None)
            || (isNearer && best.job == candidate.job && !best.isAlive);
    }

    static float ShareOfHP(ROdozUnit unit) => unit.currentHP / MathF.Max(1f, unit.totalHP);

    static float DegreesOffForward(Vector3 local) => float.RadiansToDegrees(MathF.Abs(MathF.Atan2(local.X, local.Z)));

    // A rectangle that is longer than wide starts half a width behind the centre; any other is centred.
    static bool InRectangle(Vector3 local, float width, float length, float body)
    {
        var halfWidth = (width + body) / 2f;
        var back = width < length ? -halfWidth : -(length + body) / 2f;
        return MathF.Abs(local.X) <= halfWidth && local.Z >= back && local.Z <= back + length + body;
    }
}
