namespace ROdoz.Game.Battle;

/// <summary>A component that ticks as soon as the buff's delay has ended, and from then on once every tick time.</summary>
public abstract class ROdozBuffRepeatable : ROdozBuffComponent
{
    float _tickTime = 0.25f;
    int _iterationCount;
    int _currentIteration;

    public float tickTime
    {
        get => _tickTime;
        set => _tickTime = Maths.Clamp(value, 0.1f, 100f);
    }

    /// <summary>The ticks expected; it does not limit them.</summary>
    public int iterationCount
    {
        get => _iterationCount;
        set => _iterationCount = Maths.Clamp(value, 0, 100);
    }

    public override void Start()
    {
        if (_iterationCount == 0)
            _iterationCount = Maths.Floor(duration / _tickTime);
    }

    public override bool Update(float deltaTime)
    {
        while (_currentIteration <= Maths.Floor(currentTime / _tickTime))
            Tick(++_currentIteration);
        return true;
    }

    protected abstract void Tick(int currentIteration);
}
