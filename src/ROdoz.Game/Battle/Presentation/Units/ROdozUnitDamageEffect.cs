namespace ROdoz.Game.Battle;

/// <summary>Makes a unit glow briefly at each hit.</summary>
public class ROdozUnitDamageEffect : Component
{
    const float HIT_VALUE_MIN = 1f;
    const float HIT_VALUE_MAX = 3f;

    /// <summary>The share of the flash that passes before its peak.</summary>
    const float Attack = 1f / 6f;

    public float duration = 0.5f;

    /// <summary>What the unit's colour moves toward at the peak.</summary>
    public Color effectColor = Color.White;

    readonly List<(Renderer Renderer, Material Original)> _renderers = [];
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
        if (unit == null)
            return;

        unit.onDamage += OnDamage;
        foreach (var renderer in Object.GetAllInChildren<MeshRenderer>())
        {
            _renderers.Add((renderer, renderer.SharedMaterial));
            renderer.Material = renderer.SharedMaterial.Copy();
        }

        _Set(HIT_VALUE_MIN);
    }

    public void Clear()
    {
        (_animate, _currentTime) = (false, 0f);
        _Set(HIT_VALUE_MIN);
    }

    public void OnDamage(ROdozUnit? from, DamageInfo info)
    {
        if (info.damage > 0)
            (_animate, _currentTime) = (true, 0f);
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

        _Set(Maths.Lerp(HIT_VALUE_MIN, HIT_VALUE_MAX, Envelope(_currentTime / duration)));
        _animate = _currentTime < duration;
        _currentTime += Time.Delta;
    }

    protected override void OnDestroyed() => Cleanup();

    static float Envelope(float share) => share switch
    {
        < Attack => MathF.Sin(share / Attack * MathF.PI / 2f),
        < 1f => MathF.Exp(-6f * MathF.Pow((share - Attack) * 1.2f, 2f)),
        _ => 0f,
    };

    void _Set(float hitValue)
    {
        var share = Maths.InverseLerp(HIT_VALUE_MIN, HIT_VALUE_MAX, hitValue);
        foreach (var (renderer, original) in _renderers)
        {
            if (renderer == null || !original.Has(Material.HitFlash))
                continue;

            renderer.Material.SetNumber(Material.HitFlash, hitValue);
            renderer.Material.SetColor(Material.DiffuseColor, Color.Lerp(original.GetColor(Material.DiffuseColor), effectColor, share));
        }
    }

    void Cleanup()
    {
        _unit?.onDamage -= OnDamage;
        foreach (var (renderer, original) in _renderers)
            renderer.SharedMaterial = original;
        _renderers.Clear();
    }
}
