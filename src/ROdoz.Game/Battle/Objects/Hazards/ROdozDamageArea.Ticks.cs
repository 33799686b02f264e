/*
 * Runs a damage area once it is live: OnUpdate moves it, keeps the tick clock and on a tick either
 * opens the collider or searches for targets. Contacts arrive through OnTriggerEnter and are
 * filtered by HitOnce, while SearchAndHit strikes what the owner finds; _checkCollider chooses
 * between the two ways. Both record their victims in _hitUnits. Nothing moves or ticks until the
 * arming sequence has set _updateStart.
 */
namespace ROdoz.Game.Battle;

partial class ROdozDamageArea : IContactListener
{
    const float OpenTime = 0.1f;
    const float SparkLife = 0.6f;
    const string AgniosStone = "AgniosStone";

    List<ROdozUnit> _hitUnits = [];
    int _currentRound;
    float _life;
    float _delay;
    float _currentTime;
    float _count;
    float _maxCount;
    float _tick = 1f;
    bool _updateStart;
    float _term;
    Routine? _run;

    void IContactListener.OnTriggerEnter(Collider other)
    {
        if (!_checkCollider)
            return;

        if (other.Object.Tag == _targetParty)
        {
            if (other.Get<ROdozUnit>() is { } unit && unit != null)
                HitOnce(unit);
        }
        else if (other.Object.Name.Contains(AgniosStone) && other.Object.GetInChildren<ParticleSystem>() is { } sparks)
        {
            sparks.Play();
            sparks.Object.Destroy(SparkLife);
        }
    }

    protected override void OnUpdate()
    {
        if (!_updateStart)
            return;

        if (_speed > 0f)
            Object.Position += _direction * _speed * Time.Delta;
        // With a life of 0 there are no ticks; a collider opened on arming then stays open until
        // the sequence closes it, and hits a unit once.
        if (_life <= 0f)
            return;

        // With a tick of 0.5 and no delay, ticks fall at 0, 0.5 and 1 s. After a long frame the
        // missed ticks follow one per frame.
        if (_currentTime >= _count * _tick + _delay)
        {
            Tick();
        }
        else
        {
            if (_term > 0f)
                _term -= Time.Delta;
            // Emptying the list on closing lets the next tick hit the same units again. A tick
            // shorter than OpenTime renews _term before it runs out, so the collider stays open
            // and the list stays full.
            if (_collider != null && _collider.Enabled && _term <= 0f)
            {
                _collider.Enabled = false;
                _hitUnits = [];
            }
        }

        if (_count > _maxCount && _currentTime > _life)
        {
            _life = 0f;
            _collider?.Enabled = false;
            _updateStart = false;
        }

        if (CurrentRound > _currentRound)
            _SetActive(false, immediately: false);
        _currentTime += Time.Delta;
    }

    void Tick()
    {
        _count += 1f;
        _term = OpenTime;
        if (_checkCollider)
            _collider?.Enabled = true;
        else if (_owner != null && _attackInfo.totalDamage != 0f)
            SearchAndHit(_owner);

        _explosionEffect?.Active = true;
        ShakeCamera();
    }

    void SearchAndHit(ROdozUnit owner)
    {
        foreach (var unit in owner.FindTargets(_attackInfo.targetArea, false))
        {
            Strike(unit, _attackInfo);

            // A search hits again at every tick, but the list of those hit holds each unit once.
            if (!_hitUnits.Contains(unit))
                _hitUnits.Add(unit);
        }
    }

    void HitOnce(ROdozUnit unit)
    {
        if (!_CheckInArea(unit) || (checkBehindObject && unit.behindObject) || _hitUnits.Contains(unit))
            return;

        hitCount++;
        unit.SkillDamage(_owner, _damage, _trueDamage, _attackType, _elementType);
        FollowUp(unit);
        _hitUnits.Add(unit);
    }

    bool _CheckInArea(ROdozUnit unit)
    {
        var way = unit.Object.Position - Object.Position;
        // A ring tests only its inner edge, since the collider already bounds the outside.
        if (_innerRadius > 0f)
            return way.Length() >= _innerRadius;

        // An angle of 90 accepts units up to 45 degrees to either side of forward; 0 and 360
        // accept the full circle.
        return _sectorAngle is 0f or 360f || Vectors.Angle(Object.Forward.Flat(), way.Flat()) <= _sectorAngle / 2f;
    }
}
