using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Battle;

/// <summary>Times the crowd control that no buff holds, with one count of each type at most, and flies thrown units.</summary>
public class ROdozUnitCCManager : Component
{
    const float LeastKnockbackDistanceSquared = 0.1f;

    // The seconds left of each type; a type is here exactly while this manager holds it on the unit.
    readonly Dictionary<CrowdControlType, float> _crowdControlTimeDict = new(new CrowdControlTypeComparator());
    readonly List<CrowdControlType> _ccKeys = [];
    ROdozUnit? _gameUnit;
    Tween? _tween;
    float _landingHeight;

    public ROdozUnit gameUnit => _gameUnit ??= Object.Require<ROdozUnit>();

    /// <summary>Stuns and also snares; a shorter stun never cuts a longer one short. False when it was resisted.</summary>
    public bool Stun(ROdozUnit? from, float duration)
    {
        if (!TryHold(CrowdControlType.Stunned, from, duration))
            return false;

        if (from != null && from != gameUnit)
            gameUnit.SkillCancel();
        _ApplyCCTime(CrowdControlType.Stunned, duration, replace: false);
        Snare(from, duration);
        return true;
    }

    public bool Snare(ROdozUnit? from, float duration)
    {
        if (!TryHold(CrowdControlType.Snared, from, duration))
            return false;

        _ApplyCCTime(CrowdControlType.Snared, duration, replace: false);
        return true;
    }

    // A state without a countdown would never end, so a duration of 0 or less starts nothing.
    public void Invincible(float duration)
    {
        if (duration <= 0f)
            return;

        Hold(CrowdControlType.Invincible);
        _ApplyCCTime(CrowdControlType.Invincible, duration, replace: false);
    }

    /// <summary>Throws the unit away from another; a negative distance pulls it.</summary>
    public void Knockback(ROdozUnit? from, float distance, float height, float duration, float flight, bool layBack)
    {
        if (from != null)
            Knockback(from, from.Position, distance, height, duration, flight, layBack);
        else
            Airborne(null, gameUnit.Position - Object.Forward * distance, height, duration, flight, layBack);
    }

    /// <summary>Throws the unit away from a point; a pull ends an arm's length from it.</summary>
    public void Knockback(ROdozUnit? from, Vector3 fromPos, float distance, float height, float duration, float flight, bool layBack)
    {
        var away = gameUnit.Position - fromPos;
        if (distance < 0f)
            distance = MathF.Max(distance, ArmsLength - away.Length());

        var direction = (away with { Y = MathF.Max(0f, away.Y) }).Normalized();
        Airborne(from, gameUnit.Position + direction * distance, height, duration, flight, layBack);
    }

    /// <summary>Throws the unit to a point. It stays down for the duration; a negative flight time means all of it.</summary>
    public void Airborne(
        ROdozUnit? from, Vector3 targetPos, float airborneHeight, float airborneDuration, float airborneFlightTime, bool layBack)
    {
        // A throw without a countdown would hold its state for good, so a duration of 0 or less throws nothing.
        if (airborneDuration <= 0f)
            return;

        var travels = Vector3.DistanceSquared(gameUnit.Position, targetPos) > LeastKnockbackDistanceSquared;
        var kind = travels ? CrowdControlType.Knockback : CrowdControlType.Knockup;
        if (gameUnit.CheckCrowdControlResistance(from, kind))
        {
            gameUnit.SendResistCCEvent(kind);
            return;
        }

        Stun(from, airborneDuration);
        EndEarlierThrow();
        gameUnit.Stop(false);
        Hold(kind);
        _ApplyCCTime(kind, airborneDuration, replace: true);

        var flight = airborneFlightTime < 0f ? airborneDuration : airborneFlightTime;
        if (layBack)
            gameUnit.animator.PlayKnockBackAnimation(flight);
        else
            gameUnit.animator.PlayIdleAnimation();
        Fly(Battlefield.Settle(targetPos), airborneHeight, flight);
    }

    public void StopCC(CrowdControlType cc)
    {
        if (!_crowdControlTimeDict.Remove(cc))
            return;

        gameUnit.EndCrowdControl(cc);
        if (cc is CrowdControlType.Knockback or CrowdControlType.Knockup)
            _StopTween();
    }

    public void StopAllCC()
    {
        _ccKeys.Clear();
        _ccKeys.AddRange(_crowdControlTimeDict.Keys);
        foreach (var cc in _ccKeys)
            StopCC(cc);
    }

    /// <summary>Ends a flight; one that is cut short sets the unit down where it is.</summary>
    internal void _StopTween()
    {
        if (_tween is { IsRunning: true })
        {
            // The unit goes down to the ground of its landing rather than to a floor of 0.05, since the state
            // of a throw that lasts as long as its flight ends a frame before it and would leave the unit hovering.
            _tween.Remove();
            gameUnit.Position = gameUnit.Position with { Y = _landingHeight };
        }

        _tween = null;
        gameUnit.SetDownAmongOthers();

        // The bump watch goes with its flight, since outside one it would only log every contact with the unit's own side.
        Get<FlightTweenStop>()?.Destroy();
    }

    protected override void OnUpdate()
    {
        if (gameUnit.isAlive)
            _ProcessCCManagement();
        else if (_crowdControlTimeDict.Count > 0)
            StopAllCC();
    }

    void _ProcessCCManagement()
    {
        _ccKeys.Clear();
        _ccKeys.AddRange(_crowdControlTimeDict.Keys);
        foreach (var cc in _ccKeys)
        {
            if (!_crowdControlTimeDict.TryGetValue(cc, out var remaining))
                continue;

            remaining -= Time.Delta;
            if (remaining <= 0f)
                StopCC(cc);
            else
                _crowdControlTimeDict[cc] = remaining;
        }
    }

    // A stun or snare from nobody is judged as if the unit had put it on itself.
    bool TryHold(CrowdControlType cc, ROdozUnit? from, float duration)
    {
        if (duration <= 0f || gameUnit.CheckCrowdControlResistance(from ?? gameUnit, cc))
            return false;

        Hold(cc);
        return true;
    }

    // The manager holds one count of each type on the unit at most.
    void Hold(CrowdControlType cc)
    {
        if (!_crowdControlTimeDict.ContainsKey(cc))
            gameUnit.StartCrowdControl(cc);
    }

    void _ApplyCCTime(CrowdControlType cc, float duration, bool replace)
    {
        if (duration <= 0f)
            return;

        _crowdControlTimeDict[cc] = replace ? duration : MathF.Max(_crowdControlTimeDict.GetValueOrDefault(cc), duration);
    }

    // The new throw starts from where the unit hangs, so the old flight is dropped without setting it down; the earlier
    // kind also leaves the countdowns, or its end would cut the new flight short.
    void EndEarlierThrow()
    {
        _tween?.Remove();
        gameUnit.RemoveAllBuffComponents(typeof(ROdozBuffAirborne));
        foreach (var kind in (ReadOnlySpan<CrowdControlType>)[CrowdControlType.Knockback, CrowdControlType.Knockup])
        {
            StopCC(kind);
            gameUnit.EndCrowdControl(kind, ignoresRefCount: true);
        }
    }

    void Fly(Vector3 landing, float height, float seconds)
    {
        const int x = 0, y = 1, z = 2;
        var start = gameUnit.Position;
        var peak = (start.Y + landing.Y) / 2f + height - (start.Y - landing.Y);
        _landingHeight = landing.Y;
        List<Tween> flight = [];
        if (start.X != landing.X)
            flight.Add(Tween.MoveOnAxis(Object, x, landing.X, seconds).Ease(Ease.SineOut));
        if (start.Z != landing.Z)
            flight.Add(Tween.MoveOnAxis(Object, z, landing.Z, seconds).Ease(Ease.SineOut));
        flight.Add(Tween.Chain(
            Tween.MoveOnAxis(Object, y, peak, seconds / 2f).Ease(Ease.CubicOut),
            Tween.MoveOnAxis(Object, y, landing.Y, seconds / 2f).Ease(Ease.CubicIn)));
        _tween = Tween.Flow(flight).OwnedBy(this).Then(_StopTween);
        var stop = Object.GetOrAdd<FlightTweenStop>();
        stop.isROdozMode = true;
        stop.Init();
        stop.gto = _tween;
    }
}
