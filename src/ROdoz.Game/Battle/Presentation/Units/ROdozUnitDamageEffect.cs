namespace ROdoz.Game.Battle;

/// <summary>Makes a unit glow briefly at each hit.</summary>
public class ROdozUnitDamageEffect : Component
{
    const float HIT_VALUE_MIN = 1f;
    const float HIT_VALUE_MAX = 3f;

    /// <summary>The share of the flash before its peak, where sin(t × 3π / d) tops out.</summary>
    const float RiseShare = 0.1666f;
    const float FallStartShare = 0.16666f;
    const float RiseAngle = 9.424778f;
    const float FallWidth = 1.2f;
    const float FallSteepness = 6f;

    public float duration = 0.5f;

    /// <summary>What the unit's colour moves toward at the peak.</summary>
    public Color effectColor = Color.White;

    readonly List<Renderer> _renderers = [];

    /// <summary>The renderers' shared materials as they were before binding, renderer after renderer.</summary>
    readonly List<Material> _originalMaterials = [];
    ROdozUnit? _unit;
    float _currentTime;
    bool _animate;

    /// <summary>Binds to the unit on the same object, giving its renderers materials of their own.</summary>
    public void Refresh()
    {
        var unit = Get<ROdozUnit>();
        if (unit == _unit)
            return;

        Cleanup();
        _unit = unit;
        if (unit != null)
        {
            unit.onDamage += OnDamage;
            _renderers.AddRange(Object.GetAllInChildren<Renderer>());

            // This engine gives a renderer one material, so each renderer adds one entry to the flat list.
            foreach (var renderer in _renderers)
            {
                _originalMaterials.Add(renderer.SharedMaterial);
                renderer.Material = renderer.SharedMaterial.Copy();
            }
        }

        _Set(HIT_VALUE_MIN);
    }

    public void Clear()
    {
        (_animate, _currentTime) = (false, 0f);
        _Set(HIT_VALUE_MIN);
    }

    /// <summary>The frozen look. No frozen materials exist, so the unit keeps its own.</summary>
    public void SetFrozen() { }

    /// <summary>The normal look after a freeze, which the materials never left.</summary>
    public void SetDefalut() { }

    public void OnDamage(ROdozUnit? from, DamageInfo info)
    {
        if (info.damage > 0)
            (_animate, _currentTime) = (true, 0f);
    }

    /// <summary>The glow at a time into a flash of a duration: up to 1 at a sixth of it, then dying away, and 0 from its end.</summary>
    public static float Envelope(float time, float duration)
    {
        if (time < RiseShare * duration)
            return MathF.Sin(time * RiseAngle / duration);
        if (time >= duration)
            return 0f;

        var fall = (time - FallStartShare * duration) / duration * FallWidth;
        return MathF.Exp(-FallSteepness * fall * fall);
    }

    protected override void OnStarted()
    {
        if (_unit == null)
            Refresh();
    }

    protected override void OnUpdate()
    {
        if (!_animate)
            return;

        _Set(Maths.Lerp(HIT_VALUE_MIN, HIT_VALUE_MAX, Envelope(_currentTime, duration)));
        if (_currentTime >= duration)
            _animate = false;
        else
            _currentTime += Time.Delta;
    }

    protected override void OnDestroyed() => Cleanup();

    void _Set(float hitValue)
    {
        for (var index = 0; index < _renderers.Count; index++)
        {
            var renderer = _renderers[index];
            if (renderer == null || !Flashes(renderer.SharedMaterial))
                continue;

            var copy = renderer.Material;
            if (copy.Has(Material.HitFlash))
                copy.SetNumber(Material.HitFlash, hitValue);
            var original = _originalMaterials.ElementAtOrDefault(index);
            if (original is not null && copy.Has(Material.DiffuseColor) && original.Has(Material.DiffuseColor))
            {
                var toward = (hitValue - HIT_VALUE_MIN) * 0.5f;
                copy.SetColor(Material.DiffuseColor, Color.Lerp(original.GetColor(Material.DiffuseColor), effectColor, toward));
            }
        }
    }

    // Asking a renderer for its own material copies it when another has been put in since binding, which only a flashing one needs.
    static bool Flashes(Material material) => material.Has(Material.HitFlash) || material.Has(Material.DiffuseColor);

    void Cleanup()
    {
        _unit?.onDamage -= OnDamage;

        // Materials hold no resources of the device, so a copy that is no longer referenced needs no destroying.
        for (var index = 0; index < _renderers.Count; index++)
        {
            if (_renderers[index] != null)
                _renderers[index].SharedMaterial = _originalMaterials[index];
        }

        _renderers.Clear();
        _originalMaterials.Clear();
    }
}
