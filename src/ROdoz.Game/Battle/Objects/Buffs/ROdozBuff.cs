namespace ROdoz.Game.Battle;

/// <summary>A timed effect that one unit puts on another. Its components do the work; its holder drives it.</summary>
public partial class ROdozBuff(int newId)
{
    List<ROdozBuffComponent> _components = [];
    bool _enabled = true;
    bool _started;
    float _duration = -1f;
    float _minDuration;
    float _maxDuration;
    float _currentTime;
    float _delay;
    int _seq;
    int _overlap = 1;
    readonly bool[] _resistedCCFlags = new bool[(int)ROdozUnit.CrowdControlType.Count];

    /// <summary>What happens when the holder already has a buff of the same id.</summary>
    public enum DuplicateOption
    {
        UseCurrent,
        Append,
        Expand,
        Overwrite,
        Overlap,
    }

    public enum BuffType
    {
        Buff,
        Debuff,
        Aura,
    }

    /// <summary>How the buff may be removed early.</summary>
    public enum DispelType
    {
        Enable,
        Disable,
        Passive,
        InRound,
    }

    public int id { get; } = newId;

    /// <summary>Issued by the holder; a replacement keeps it, so that displays follow the stack.</summary>
    public int seq
    {
        get => _seq;
        set => _seq = value;
    }

    public ROdozUnit? from { get; set; }
    public ROdozUnit? to { get; set; }
    public DuplicateOption duplicateOption { get; set; } = DuplicateOption.Append;
    public BuffType buffType { get; set; }
    public DispelType dispelType { get; set; }
    public string? buffName { get; set; }
    public string? buffIcon { get; set; }
    public string? effectName { get; set; }
    public string? effectDummy { get; set; }
    public SceneObject? effect { get; set; }
    public float aggro { get; set; }

    /// <summary>The marks that the components have added.</summary>
    public ROdozUnit.DebuffType debuffType { get; set; }

    /// <summary>The marks that apply right now.</summary>
    public ROdozUnit.DebuffType currentDebuff { get; set; }

    public bool[] resistedCCFlags => _resistedCCFlags;

    /// <summary>The buff ends with its source's life.</summary>
    public bool isDebuff { get; set; }

    public bool willBeOverwritten { get; set; }

    /// <summary>The stack limit; 0 for none.</summary>
    public int overlappedCount { get; set; }

    public int overlap
    {
        get => _overlap;
        set => _overlap = overlappedCount > 0 ? Maths.Clamp(value, 1, overlappedCount) : value;
    }

    /// <summary>Seconds from the start, the delay included; 0 never ends.</summary>
    public float duration
    {
        get => _duration < 0f ? _minDuration : _duration;
        set => _duration = _minDuration = MathF.Max(0f, value);
    }

    public float delay
    {
        get => _delay;
        set => _delay = MathF.Max(0f, value);
    }

    /// <summary>Seconds since the delay ended.</summary>
    public float currentTime => MathF.Max(0f, _currentTime - delay);

    public int numberOfComponents => _components.Count;

    bool IsActing => _started && _enabled;

    /// <summary>A maximum above 0 makes the duration random.</summary>
    public void SetDuration(float min, float max) => (_minDuration, _maxDuration) = (MathF.Max(0f, min), MathF.Max(0f, max));

    /// <summary>Adds a component in place of any other of the same class.</summary>
    public void AddComponent(ROdozBuffComponent? component)
    {
        if (component is null || _components.Contains(component))
            return;

        RemoveComponent(component.GetType());
        component.buff = this;
        _components.Add(component);
        if (IsActing)
            component.Start();
    }

    public ROdozBuffComponent? GetComponent(Type? type)
    {
        foreach (var component in _components)
        {
            if (component.GetType() == type)
                return component;
        }

        return null;
    }

    public T? GetComponent<T>() where T : ROdozBuffComponent => (T?)GetComponent(typeof(T));

    public bool HasComponent(Type? type) => GetComponent(type) is not null;

    public ROdozBuffComponent? GetComponentAtIndex(int index) => _components.ElementAtOrDefault(index);

    public void RemoveComponent(Type? type)
    {
        while (GetComponent(type) is { } component)
        {
            if (IsActing)
                component.End();
            RemoveComponentAtIndex(_components.IndexOf(component));
        }
    }

    /// <summary>Removes a component without ending it.</summary>
    public void RemoveComponentAtIndex(int index)
    {
        if (GetComponentAtIndex(index) is not { } component)
            return;

        component.buff = null;
        _components.RemoveAt(index);
    }

    /// <summary>Adds an older stack of the same buff to this one.</summary>
    public virtual void Combine(ROdozBuff other)
    {
        if (other.id == id)
            CombineComponents(other);
    }

    public virtual void CalculateBuffStats(ROdozUnit unit, StatBuffer coefficientBuffer, StatBuffer constantBuffer)
    {
        foreach (var component in _components)
            component.CalculateBuffStats(unit, coefficientBuffer, constantBuffer);
    }

    /// <summary>By how much the buff changes one of its holder's stats.</summary>
    public double GetBuffStatIncrement(StatType type) => to != null && GetComponent<ROdozBuffStat>() is { } stats
        ? stats.coefficientBuffer[type] * to.statInfo![type] + stats.constantBuffer[type]
        : 0d;

    public void GetBuffStatIncrements(StatBuffer buffer)
    {
        if (to == null)
            return;

        for (StatType type = 0; type < StatType.Count; type++)
            buffer[type] = GetBuffStatIncrement(type);
    }

    public virtual ROdozBuff Clone()
    {
        var copy = (ROdozBuff)MemberwiseClone();
        copy._components = CloneComponents();
        copy._components.ForEach(component => component.buff = copy);
        return copy;
    }

    public override string ToString() =>
        $"[{(_enabled ? "O" : "X")}]Buff(#{id}, {buffName}, time:{currentTime:0.0}/{(duration == 0f ? "∞" : $"{duration:0.0}s")}, "
        + $"overlap:({overlap}/{(overlappedCount == 0 ? "∞" : overlappedCount)}))";

    internal void CombineComponents(ROdozBuff other)
    {
        foreach (var (own, theirs) in _components.Zip(other._components))
        {
            if (own.GetType() == theirs.GetType())
                own.Combine(theirs);
        }
    }

    protected List<ROdozBuffComponent> CloneComponents() => _components.ConvertAll(component => component.Clone());
}
