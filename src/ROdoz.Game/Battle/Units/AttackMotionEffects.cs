/*
 * Shows the particle effect that belongs to the attack clip a unit plays. SetTable maps clip names
 * to templates, Select copies the matching one onto the unit with its particle systems stopped,
 * and repeated calls of Advance start each system once its delay is over. _elapsed and _waiting
 * belong to the current effect, so Select resets both.
 */
namespace ROdoz.Game.Battle;

/// <summary>The effects that go with a unit's attack clips. Their particles keep their timing when a clip is sped up.</summary>
sealed class AttackMotionEffects
{
    const string HolderName = "_attackmotioneffect";
    const float LingerTime = 1f;

    readonly Dictionary<string, SceneObject> _templates = [];
    readonly List<ParticleSystem> _waiting = [];
    SceneObject? _current;
    float _elapsed;

    public void SetTable(ROdozUnit.AttackMotionEffectInfo[] infos)
    {
        _templates.Clear();
        foreach (var (clipName, prefab) in infos)
        {
            if (!string.IsNullOrEmpty(clipName) && prefab != null)
                _templates[clipName] = prefab;
        }
    }

    /// <summary>Lets the last effect fade and readies the one of a clip that starts now.</summary>
    public void Select(string? clipName, SceneObject unit)
    {
        _current?.Destroy(LingerTime);
        (_current, _elapsed) = (null, 0f);
        _waiting.Clear();
        if (clipName is null || !_templates.TryGetValue(clipName, out var template))
            return;

        _current = template.Copy(unit.Find(HolderName) ?? new SceneObject(HolderName, unit));
        (_current.LocalPosition, _current.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        _current.CollectInChildren(_waiting, includeInactive: true);
        foreach (var particles in _waiting)
        {
            particles.Stop(withChildren: false);
            particles.Clear(withChildren: false);
        }
    }

    public void Advance(float clipSpeed)
    {
        // Walks backward so that RemoveAt does not make the loop skip an entry.
        for (var i = _waiting.Count - 1; i >= 0; i--)
        {
            var particles = _waiting[i];
            // At clip speed 2 a delay of 0.6 seconds is over after 0.3 seconds.
            if (_elapsed < particles.StartDelay / clipSpeed)
                continue;

            // The delay has been waited out here; left in place, Play would serve it a second
            // time.
            particles.StartDelay = 0f;
            particles.Play(withChildren: false);
            _waiting.RemoveAt(i);
        }

        _elapsed += Time.Delta;
    }

    public void RemoveNow()
    {
        _current?.Destroy();
        _current = null;
        _waiting.Clear();
    }
}
