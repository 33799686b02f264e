/*
 * Drives a running tornado frame by frame and handles the units it touches. OnUpdate moves and
 * turns it, fires the ticks and switches it off when its life or the round is over. In plain mode
 * a touch hurts at once, and the collider closes between ticks so that units inside can be touched
 * again. In tornado mode the collider stays open, a touch leads to Catch, and Tick hurts the units
 * held in _units.
 */
using CrowdControlType = ROdoz.Game.Battle.ROdozUnit.CrowdControlType;

namespace ROdoz.Game.Battle;

partial class ROdozTornado
{
    /// <summary>
    /// The turns in skill data are degrees a frame at sixty frames a second. The window's frame rate is not fixed, so they are
    /// given per sixtieth of a second of battle time instead.
    /// </summary>
    const float FramesPerSecond = 60f;
    const float OrbitLowest = 1f;
    const float OrbitHighest = 5f;

    void IContactListener.OnTriggerEnter(Collider other)
    {
        if (!_isInitialized || other.Get<ROdozUnit>() is not { } unit || unit == null)
            return;

        if (unit.GetParty(false) != _targetParty || _units.Contains(unit))
            return;

        if (!_isTornado)
        {
            unit.SkillDamage(_owner, _attackInfo.damage, _attackInfo.trueDamage, _attackInfo.attackType, _attackInfo.elementType);
            // The unit is not added to _units, so it can be hit again when the collider reopens.
            GiveBuff(unit);
        }
        else if (!unit.isTornado)
        {
            Catch(unit);
        }
    }

    protected override void OnUpdate()
    {
        if (!_isRun || _life <= 0f)
            return;

        Move();
        // At 60 frames a second this is 1 and at 30 it is 2, so an _angle of 3 turns 180 degrees a
        // second at either rate.
        var frameTurn = FramesPerSecond * Time.Delta;
        if (_isTuring && _parent != null)
            _parent.Rotate(_angle * frameTurn);
        if (_rotateSpeed > 0f && _center != null)
            _center.Rotate(Vector3.UnitY * _rotateSpeed * frameTurn);

        if (_currentTime >= _tick * _count + _delay)
            Tick();
        else if (!_isTornado && _collider != null && _tick > 0f)
            _collider.Enabled = false;

        if (_currentTime > _life || CurrentRound != _currentRound)
            _SetActive(false, immediately: false);
        _currentTime += Time.Delta;
    }

    void Move()
    {
        if (_moveSpeed <= 0f)
            return;

        var step = _moveSpeed * Time.Delta;
        if (!_followTarget)
        {
            Object.Position += _direction * step;
            return;
        }

        if (_target == null)
            return;

        // The target's height is replaced by the tornado's own, so it follows over the ground
        // without rising or sinking.
        var way = _target.Object.Position with { Y = Object.Position.Y } - Object.Position;
        // Directly below or above the target there is no direction to normalise.
        if (way != Vector3.Zero)
            Object.Position += way.Normalized() * step;
    }

    void Tick()
    {
        _count++;
        if (_isTornado && _attackInfo.totalDamage != 0f && _units.Count > 0)
        {
            // Loops over a copy, because a blow that leads to a change of _units would otherwise
            // break the loop.
            foreach (var unit in _units.ToArray())
            {
                if (unit != null && unit.isAlive)
                    unit.SkillDamage(_owner, _attackInfo);
            }
        }

        _collider?.Enabled = true;
    }

    // A unit that resists is not lifted, but stays in the list and takes the tick damage.
    void Catch(ROdozUnit unit)
    {
        // Added first, because NextVictim skips the units in this list and would otherwise pick
        // the same one again.
        _units.Add(unit);
        if (unit == _target)
            _target = NextVictim();

        if (_buffId == 0)
            return;

        var buff = GiveBuff(unit);
        if (buff == null || unit.CheckCrowdControlResistance(_owner, CrowdControlType.Tornado))
            return;

        if (buff.GetComponent<ROdozBuffTornado>() is not { } lift || _center == null)
            return;

        var outward = (unit.Object.Position - _center.Position) with { Y = 0f };
        // The seat lies one unit from the centre: a unit at (3, 0, 4) from it gets the direction
        // (0.6, 0, 0.8). One standing exactly at the centre has no direction and keeps its own
        // place.
        var ground = outward == Vector3.Zero ? unit.Object.Position : _center.Position + outward.Normalized();
        var seat = new SceneObject($"Dummy_{unit.id}", _center)
        {
            Position = ground with { Y = Chance.Range(OrbitLowest, OrbitHighest) },
        };
        seat.LookAt(_center.Position);
        // Keeps only the turn about the vertical axis, so the seat faces the centre without
        // tilting.
        seat.Angles = new Vector3(0f, seat.Angles.Y, 0f);
        lift.Set(this, seat, buff.duration - ReleaseLead, GlobalConstant.tornadoKnockBackDuration, GlobalConstant.tornadoKnockBackDistance,
            GlobalConstant.tornadoKnockBackHeight, true);
    }
}
