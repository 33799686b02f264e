/*
 * Prepares a template for each attack clip that has an effect, then plays a fresh copy of it with
 * each basic attack. InitAttackMotionEffects turns start delays into shares of the clip,
 * _SelectAttackMotionEffect makes a silent copy when an attack starts, and
 * _AdvanceAttackMotionEffect, called from StepAttack, starts each particle system when its share
 * is reached. One copy is current at a time, and a default record means there is none.
 */
namespace ROdoz.Game.Battle;

// The effects that go with a unit's attack clips. Their particles keep their timing when a clip is sped up.
partial class ROdozUnitAnimator
{
    const string AttackMotionEffectHolderName = "_attackmotioneffect";
    const float AttackMotionEffectLinger = 1f;
    const float ParticleStartedTime = 0.0001f;

    readonly Dictionary<string, _AttackMotionEffectInfo> _attackMotionEffectInfoDict = [];
    SceneObject? _attackMotionEffectDummy;
    _AttackMotionEffectInfo _currentAttackMotionEffect;
    float _currentAttackMotionEffectWaitTime;

    /// <summary>An attack clip's effect, with each particle system's start delay as a share of the clip.</summary>
    struct _AttackMotionEffectInfo
    {
        public string clipName;
        public SceneObject? effect;
        public ParticleSystem[] particles;
        public float[] normalizedDelays;
    }

    /// <summary>
    /// Needs the clip player to be found first, since the delays are divided by clip lengths. A
    /// delay of 0.3 s in a clip of 1.5 s is stored as 0.2.
    /// </summary>
    public void InitAttackMotionEffects()
    {
        _attackMotionEffectInfoDict.Clear();
        if (_animation == null)
            return;

        foreach (var (clipName, prefab) in gameUnit.attackMotionEffectInfos)
        {
            var length = GetAnimationLength(clipName);
            if (length <= 0f || string.IsNullOrEmpty(clipName) || prefab == null)
                continue;

            var particles = prefab.GetAllInChildren<ParticleSystem>(includeInactive: true).ToArray();
            _attackMotionEffectInfoDict[clipName] = new _AttackMotionEffectInfo
            {
                clipName = clipName,
                effect = prefab,
                particles = particles,
                normalizedDelays = [.. particles.Select(system => system.StartDelay / length)],
            };
        }
    }

    void _SelectAttackMotionEffect(string? clipName)
    {
        _currentAttackMotionEffect.effect?.Destroy(AttackMotionEffectLinger);
        // Cleared before the early return, so that a clip without an effect does not go on
        // advancing the last one.
        _currentAttackMotionEffect = default;
        if (clipName is null || !_attackMotionEffectInfoDict.TryGetValue(clipName, out var info) || info.effect is not { } template)
            return;

        _attackMotionEffectDummy ??= new SceneObject(AttackMotionEffectHolderName, gameUnit.Object)
        {
            LocalPosition = Vector3.Zero,
            LocalRotation = Quaternion.Identity,
            LocalScale = Vector3.One,
        };
        var effect = template.Copy(_attackMotionEffectDummy);
        (effect.LocalPosition, effect.LocalRotation, effect.LocalScale) = (Vector3.Zero, Quaternion.Identity, template.LocalScale);
        // The particle systems are gathered again from the copy, in the same way as from the
        // template, so that index i still pairs a system with its delay.
        _currentAttackMotionEffect = info with
        {
            effect = effect,
            particles = effect.GetAllInChildren<ParticleSystem>(includeInactive: true).ToArray(),
            normalizedDelays = [.. info.normalizedDelays],
        };
        _currentAttackMotionEffectWaitTime = 0f;
        // A template that plays by itself may already have emitted; its particles go with the stop.
        foreach (var particles in _currentAttackMotionEffect.particles)
        {
            particles.Stop(withChildren: false);
            particles.Clear(withChildren: false);
        }
    }

    void _AdvanceAttackMotionEffect(float clipLength, float clipSpeed)
    {
        if (_currentAttackMotionEffect.effect == null)
            return;

        var effect = _currentAttackMotionEffect;
        for (var i = 0; i < effect.particles.Length && i < effect.normalizedDelays.Length; i++)
        {
            var particles = effect.particles[i];
            // A system that has already started is passed over, or it would be started again on
            // each frame after its delay.
            if (particles.IsPlaying || particles.PlaybackTime >= ParticleStartedTime)
                continue;

            // With a share of 0.2, a clip of 1.5 s and speed 2, the system starts after 0.15 s.
            if (_currentAttackMotionEffectWaitTime >= clipLength * effect.normalizedDelays[i] / clipSpeed)
            {
                // The delay has been waited out here, so the system's own must not be added to it.
                // Children are left out because each has its own entry and delay.
                particles.StartDelay = 0f;
                particles.Play(withChildren: false);
            }
        }

        // Counted after the checks, so a system without a delay starts on the first step. A frozen
        // unit does not get here, which pauses the wait.
        _currentAttackMotionEffectWaitTime += Time.Delta;
    }

    /// <summary>
    /// Removes the copy at once, without the linger that a change of attack allows it.
    /// </summary>
    void _RemoveAttackMotionEffectNow()
    {
        _currentAttackMotionEffect.effect?.Destroy();
        _currentAttackMotionEffect = default;
    }
}
