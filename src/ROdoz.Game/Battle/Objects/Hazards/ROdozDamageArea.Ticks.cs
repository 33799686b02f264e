namespace ROdoz.Game.Battle;

partial class ROdozDamageArea : IContactListener
{
    const float OpenTime = 0.1f;

    readonly List<ROdozUnit> _hitUnits = [];
    int _currentRound;
    int _count;
    float _life;
    float _delay;
    float _tick = 1f;
    float _currentTime;
    float _term;
    bool _updateStart;

    float _maxCount => (_life - _delay) / (_tick == 0f ? float.MaxValue : _tick) + 1f;

    void IContactListener.OnTriggerEnter(Collider other)
    {
        if (!_checkCollider || Owner == null)
            return;

        if (other.Object.Tag == _targetParty)
            HitOnce(other.Get<ROdozUnit>(), Owner);
        else if (other.Object.Name.Contains("AgniosStone") && other.Object.GetInChildren<ParticleSystem>() is { } sparks)
            Flare(sparks);
    }

    protected override void OnUpdate()
    {
        if (!_updateStart)
            return;

        Object.Position += _velocity * Time.Delta;
        if (_life <= 0f)
            return;

        if (_currentTime >= _count * _tick + _delay)
            Tick();
        else if ((_term -= Time.Delta) <= 0f)
            Close();

        if (_count > _maxCount && _currentTime > _life)
        {
            _updateStart = false;
            Close();
        }

        if (CurrentRound > _currentRound)
            _SetActive(false, immediately: false);
        _currentTime += Time.Delta;
    }

    static void Flare(ParticleSystem sparks)
    {
        sparks.Play();
        sparks.Object.Destroy(0.6f);
    }

    void Tick()
    {
        _count++;
        _term = OpenTime;
        if (_checkCollider)
            _collider?.Enabled = true;
        else if (Attack.totalDamage != 0f)
            StrikeArea();

        _explosionEffect?.Active = true;
        Shake();
    }

    // Closing lets the next tick hit the same units again.
    void Close()
    {
        _collider?.Enabled = false;
        _hitUnits.Clear();
    }

    void HitOnce(ROdozUnit? unit, ROdozUnit owner)
    {
        if (unit == null || !_CheckInArea(unit) || (checkBehindObject && unit.behindObject) || _hitUnits.Contains(unit))
            return;

        hitCount++;
        _hitUnits.Add(unit);
        unit.TakePlainHit(owner, Attack);
        FollowHit(unit);
    }

    bool _CheckInArea(ROdozUnit unit)
    {
        var way = unit.Object.Position - Object.Position;
        return _innerRadius > 0f
            ? way.Length() >= _innerRadius
            : _sectorAngle == 0f || Vectors.Angle(Object.Forward.Flat(), way.Flat()) <= _sectorAngle / 2f;
    }
}
