/*
 * Runs a buff from start to end. Start and the enabled switch lead to OnEnable, which starts the
 * components and reports their results; Update advances the clock and the components; End goes
 * through the same switch to OnDisable. Components are ended only if the buff has started, so the
 * started flag must outlast the disabling.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBuff
{
    /// <summary>A disabled buff does nothing, and its clock stands still.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;

            _enabled = value;
            // Before the start only the flag changes, and Start reads it later.
            if (_started && value)
                OnEnable();
            else if (_started)
                OnDisable();
        }
    }

    /// <summary>
    /// The id keeps two buffs with the same effect from hiding each other's.
    /// </summary>
    string ShownEffectName => $"buff_{id}_{effectName}";

    /// <summary>Starts the components at once, whatever the delay.</summary>
    public virtual void Start()
    {
        _started = true;
        if (_enabled)
            OnEnable();
        _duration = _maxDuration > 0f ? Chance.Range(_minDuration, _maxDuration) : _minDuration;
    }

    /// <summary>Tells whether the buff stays.</summary>
    public virtual bool Update(float deltaTime)
    {
        _currentTime += deltaTime;
        // With a delay of 2 and a duration of 5, components are updated from second 2 on, and the
        // first update at or past 5 returns false after they have run.
        if (_currentTime < delay)
            return true;

        var keep = !_started || _UpdateComponents(deltaTime);
        return keep && (_duration <= 0f || _currentTime < _duration);
    }

    public virtual void End()
    {
        // A last update lets a tick that is due at the final time fire.
        if (_enabled && _currentTime >= delay)
            _UpdateComponents(0f);

        // Must come before _started is cleared, or the components would not be ended.
        enabled = false;
        (_started, _currentTime) = (false, 0f);
    }

    protected virtual bool _UpdateComponents(float deltaTime)
    {
        // Stops at the first component that returns false, so those after it miss this pass.
        for (var i = 0; i < _components.Count; i++)
        {
            if (!_components[i].Update(deltaTime))
                return false;
        }

        return true;
    }

    protected virtual void OnEnable()
    {
        // Cleared first, because the components note their resistances here while they start.
        Array.Clear(resistedCCFlags);
        ForEachComponent(static component => component.Start());
        if (to == null)
            return;

        ShowEffect(to);
        ReportDebuffs(to);
        for (var type = 0; type < resistedCCFlags.Length; type++)
        {
            if (resistedCCFlags[type])
                to.SendResistCCEvent((ROdozUnit.CrowdControlType)type);
        }
    }

    protected virtual void OnDisable()
    {
        ForEachComponent(static component => component.End());
        if (effect != null && to != null)
            to.HideEffect(ShownEffectName);
        (effect, currentDebuff, willBeOverwritten) = (null, ROdozUnit.DebuffType.None, false);
    }

    // A component may remove itself or others.
    void ForEachComponent(Action<ROdozBuffComponent> action)
    {
        // The copy also leaves out components added during the loop, which AddComponent has
        // already started if the buff is acting.
        foreach (var component in _components.ToArray())
        {
            if (component.buff == this)
                action(component);
        }
    }

    void ShowEffect(ROdozUnit holder)
    {
        if (SkillEffects.Template(effectName) is not { } template)
            return;

        effect = holder.ShowEffect(ShownEffectName, template, 0f, 1f, effectDummy, 0, true, false, false);
        if (effect != null && effectDummy == "Bip001")
            effect.LocalAngles = new Vector3(0f, 90f, 90f);
    }

    void ReportDebuffs(ROdozUnit holder)
    {
        // OnDisable resets currentDebuff, so enabling the buff again reports its marks again.
        if (currentDebuff == debuffType)
            return;

        currentDebuff = debuffType;
        // Sends one event for each set bit: a value of 5 sends 1 and 4.
        for (var bit = 1; bit <= (int)debuffType; bit <<= 1)
        {
            if (debuffType.HasFlag((ROdozUnit.DebuffType)bit))
                holder.SendAddDebuffEvent((ROdozUnit.DebuffType)bit);
        }
    }
}
