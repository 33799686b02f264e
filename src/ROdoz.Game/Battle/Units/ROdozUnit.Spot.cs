namespace ROdoz.Game.Battle;

// A unit walks up to its target until it is in range; where on that ring it stops is left open, and the battle camera looks across
// the field, so units closing on one target from one side stand in one line of sight, the one behind hidden and its bar on the one
// before it. A chaser whose spot an ally would hide takes one a little round the ring instead, which it reaches as it comes into
// range, so who it strikes and the order of its steps stay as they were.
partial class ROdozUnit
{
    /// <summary>A standing unit's height up to the top of its bar, for seeing it from the battle camera.</summary>
    public const float SeenHeight = 3f;

    /// <summary>The share of a unit's picture, body and bar, that another standing before it may cover.</summary>
    public const float MostHidden = 1f / 3f;

    /// <summary>How far round the ring each try goes, and how many tries go each way.</summary>
    const float SpotTurnStep = MathF.PI / 12f;

    const int SpotTurns = 4;

    /// <summary>How far inside its range a chaser aims, so that it comes into range at the spot rather than short of it.</summary>
    const float SpotInside = 0.9f;

    /// <summary>
    /// How many frames a chaser keeps its turn before it looks at its allies again: a crowd of chasers looking every frame would
    /// cost the battle step more than all else, and allies move little in a few frames.
    /// </summary>
    const int SpotLookFrames = 8;

    readonly List<Vector3> _allySpots = [];
    ROdozUnit? _spotTarget;
    float _spotTurn;
    int _spotLooks;

    /// <summary>
    /// How much of one unit's picture another covers, the camera looking straight along its axis: each seen as the upright cylinder
    /// of a hero's body from its feet to the top of its bar.
    /// </summary>
    public static float HiddenShare(Quaternion camera, Vector3 one, Vector3 other)
    {
        var (across, up) = (camera.Rotate(Vector3.UnitX), camera.Rotate(Vector3.UnitY));
        return Covered(Span(across, one), Span(across, other)) * Covered(Span(up, one), Span(up, other));

        // The rim of the cylinder reaches beyond its axis by the radius along the level part of the screen's axis.
        static (float Low, float High) Span(Vector3 axis, Vector3 feet)
        {
            var (foot, top) = (Vector3.Dot(axis, feet), Vector3.Dot(axis, feet + Vector3.UnitY * SeenHeight));
            var rim = BodyRadius * axis.Flat().Length();
            return (MathF.Min(foot, top) - rim, MathF.Max(foot, top) + rim);
        }

        static float Covered((float Low, float High) one, (float Low, float High) other) =>
            MathF.Max(0f, MathF.Min(one.High, other.High) - MathF.Max(one.Low, other.Low)) / (one.High - one.Low);
    }

    /// <summary>
    /// How far round the ring of its range, in radians about the vertical, a chaser at <paramref name="mover"/> turns its spot from the
    /// one straight toward it, so that no ally's spot hides it by more than <see cref="MostHidden"/>: the turn it kept while that
    /// stays clear, else none when the straight one is clear, else the least turn in steps of 15 degrees up to 60, the positive way
    /// first, among the spots it reaches before any other point of the ring. None where it is already in range or no spot is clear,
    /// as it then walks as it would anyway.
    /// </summary>
    internal static float SpotTurn(Quaternion camera, Vector3 target, float reach, Vector3 mover, List<Vector3> allies, float kept)
    {
        var away = (mover - target).Flat();
        var distance = away.Length();
        if (!(distance > reach) || reach <= 0f)
            return 0f;

        // From further round than this the way to the spot would cross the ring before it.
        var reachable = MathF.Acos(reach / distance);
        var bearing = MathF.Atan2(away.X, away.Z);
        if (kept != 0f && MathF.Abs(kept) < reachable && IsClear(kept))
            return kept;
        if (IsClear(0f))
            return 0f;

        for (var step = 1; step <= SpotTurns; step++)
        {
            var turn = step * SpotTurnStep;
            if (turn >= reachable)
                break;
            if (IsClear(turn))
                return turn;
            if (IsClear(-turn))
                return -turn;
        }

        return 0f;

        bool IsClear(float turn)
        {
            var spot = RingSpot(target, bearing + turn, reach);
            foreach (var ally in allies)
            {
                if (HiddenShare(camera, spot, ally) > MostHidden)
                    return false;
            }

            return true;
        }
    }

    static Vector3 RingSpot(Vector3 target, float bearing, float radius) =>
        target + new Vector3(MathF.Sin(bearing), 0f, MathF.Cos(bearing)) * radius;

    /// <summary>Where a chaser walks to strike its target: a little round the ring of its range where an ally would hide it there.</summary>
    Vector3 ChaseDestination(ROdozUnit target)
    {
        var straight = target.Position + (Position - target.Position).Normalized() * ArmsLength;
        var isNewTarget = _spotTarget != target;
        if (isNewTarget)
            (_spotTarget, _spotTurn) = (target, 0f);
        if (!IsAttackOrHeal(tracingReason) || Controller?.gameDirector is not { } director || director == null)
            return straight;
        // Counted by the unit's own chase rather than by the clock, so that a battle goes the same way from any start.
        if (!isNewTarget && ++_spotLooks % SpotLookFrames != 0)
            return Turned(target, straight);

        _allySpots.Clear();
        foreach (var ally in party.members)
        {
            if (ally != this && ally != target && ally.isAlive)
                _allySpots.Add(ally.Position);
        }

        var reach = attackRange + attackRangeOffset + target.attackRangeOffset;
        _spotTurn = SpotTurn(director.mainCamera.Object.Rotation, target.Position, reach, Position, _allySpots, _spotTurn);
        return Turned(target, straight);
    }

    Vector3 Turned(ROdozUnit target, Vector3 straight)
    {
        var away = (Position - target.Position).Flat();
        var reach = attackRange + attackRangeOffset + target.attackRangeOffset;
        return _spotTurn == 0f || !(away.Length() > reach)
            ? straight
            : RingSpot(target.Position, MathF.Atan2(away.X, away.Z) + _spotTurn, reach * SpotInside) with { Y = straight.Y };
    }
}
