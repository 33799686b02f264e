/*
 * Shows, tracks and ends the visual effects of a unit. ShowEffect files an effect under its name
 * in _effectDict, where _ProcessEffects counts its time down and HideEffect destroys it; instant
 * effects bypass the dictionary and end by a delayed Destroy or by themselves. Attachment points
 * are resolved by _GetEffectDummy and kept in _effectDummiesDict, which HideAllEffects searches
 * for untracked leftovers. Tracked effects end through HideEffect by name, since that is also
 * where a polymorph is undone.
 */
namespace ROdoz.Game.Battle;

partial class ROdozUnit
{
    const string DefaultDummyName = "Effect";
    const float NoTime = 0.0000001f;
    const float ParticleFadeTime = 2f;

    readonly Dictionary<string, _EffectInfo> _effectDict = [];
    readonly List<string> _endedEffectNames = new(8);
    readonly Dictionary<string, SceneObject> _effectDummiesDict = [];
    ROdozUnitEffectManager? _effectManager;

    public ROdozUnitEffectManager effectManager =>
        _effectManager != null ? _effectManager : _effectManager = Object.GetOrAdd<ROdozUnitEffectManager>();

    /// <summary>
    /// Shows an effect at a point of the model, loading it by its name when no template is given. Unless it is instant it is
    /// tracked under that name, and a time of 0 keeps it until it is hidden.
    /// </summary>
    public SceneObject? ShowEffect(
        string? name,
        SceneObject? prefab = null,
        float time = 0f,
        float scale = 1f,
        string? effectDummyName = DefaultDummyName,
        int skillID = 0,
        bool isLocal = true,
        bool isInstant = false,
        bool billboard = false)
    {
        if (string.IsNullOrEmpty(name) || !isAlive)
            return null;

        prefab = prefab != null ? prefab : ROdozResourceManager.Load<SceneObject>(name);
        // The effect already shown under this name goes first, even if the template then turns out
        // to be missing, so a failed load still ends the old one.
        if (!isInstant)
            HideEffect(name);
        if (prefab == null)
            return null;

        // Without a named point a local effect hangs on the default dummy, while a non-local one
        // is placed at the world origin.
        var point = string.IsNullOrEmpty(effectDummyName) || MeansNoDummy(effectDummyName) ? null : NamedDummy(effectDummyName);
        var effect = PlaceEffect(prefab, isLocal ? point ?? DefaultDummy : point, scale);
        // Undoes the point's own rotation, so the effect is oriented as the point's parent is.
        if (point?.Name == "HudPoint")
            effect.LocalRotation = Quaternion.Inverse(point.LocalRotation);
        if (!isLocal)
            effect.SetParent(null);

        // A time of 2 is counted down by _ProcessEffects; 0 or a negative time makes the entry
        // infinite. An instant effect with no time gets no end here.
        if (!isInstant)
            _effectDict[name] = new _EffectInfo(effect, skillID, isLocal) { remainedTime = time, infinite = time < NoTime };
        else if (time > 0f)
            effect.Destroy(time);

        // Turns once, at the moment of showing, and only about the vertical axis, because the
        // camera's point is brought to the effect's height.
        if (billboard && Controller?.gameDirector?.mainCamera is { } camera)
            effect.LookAt(camera.Object.Position with { Y = effect.Position.Y });
        return effect;
    }

    public SceneObject? ShowInstantEffect(string? name, float time, float scale, string? effectDummyName) =>
        string.IsNullOrEmpty(name) || !isAlive
            ? null
            : ShowInstantEffect(ROdozResourceManager.Load<SceneObject>(name), time, scale, effectDummyName);

    /// <summary>Shows an effect that is not tracked; with a time of 0 it must end by itself.</summary>
    public SceneObject? ShowInstantEffect(SceneObject? prefab, float time, float scale, string? effectDummyName)
    {
        if (prefab == null || !isAlive)
            return null;

        // No name or an unknown one falls back to the default dummy, but "0" or "zero" gives no
        // parent at all, unlike a local ShowEffect, which still takes the default dummy.
        var point = effectDummyName is null
            ? DefaultDummy
            : MeansNoDummy(effectDummyName) ? null : NamedDummy(effectDummyName) ?? DefaultDummy;
        return Expiring(PlaceEffect(prefab, point, scale), prefab.Name, time);
    }

    /// <summary>Shows an untracked effect where the unit stands, also when it is dead.</summary>
    public SceneObject? ShowInstantEffect(string name, float time, bool isLocal)
    {
        if (ROdozResourceManager.Load<SceneObject>(name) is not { } prefab)
            return null;

        var effect = prefab.Copy(Position, Quaternion.Identity, isLocal ? DefaultDummy : null);
        effect.LocalScale = Vector3.One;
        effect.LocalAngles = new Vector3(0f, 45f, 0f);
        return Expiring(effect, prefab.Name, time);
    }

    public bool HasEffect(string name) => _effectDict.ContainsKey(name);

    public bool HasEffectInDummy(string dummyName) => _effectDummiesDict.ContainsKey(dummyName);

    public List<SceneObject> GetSkillEffects(int skillId)
    {
        var effects = new List<SceneObject>();
        CollectSkillEffects(skillId, effects);
        return effects;
    }

    /// <summary>Appends the effects of a skill to a list that the caller can reuse.</summary>
    public void CollectSkillEffects(int skillId, List<SceneObject> effects)
    {
        // An ID of 0 matches the effects shown without a skill, which HideEffect by skill leaves
        // alone.
        foreach (var info in _effectDict.Values)
        {
            if (info.skillID == skillId)
                effects.Add(info.effect);
        }
    }

    public void HideEffect(string? name)
    {
        if (string.IsNullOrEmpty(name) || !_effectDict.Remove(name, out var info))
            return;

        info.effect.Destroy();
        // Expiry, replacement and HideAllEffects come through here, so each of them gives the unit
        // its own model back.
        if (name == _polymorphModelEffectName)
            EndPolymorph();
    }

    /// <summary>Hides the effects of a skill: all of them, or only those that hang on the unit.</summary>
    public void HideEffect(int skillID, bool removesInLocal)
    {
        foreach (var (name, info) in _effectDict.ToArray())
        {
            if (skillID != 0 && info.skillID == skillID && (removesInLocal || info.effect.IsUnder(Object)))
                HideEffect(name);
        }
    }

    public void HideAllEffects()
    {
        foreach (var name in _effectDict.Keys.ToArray())
            HideEffect(name);

        // Untracked effects are recognised by their name, which Expiring takes from the template;
        // those whose names do not begin with "Eff" stay.
        foreach (var child in _effectDummiesDict.Values.SelectMany(point => point.Children))
        {
            if (child.Name.StartsWith("Eff", StringComparison.Ordinal))
                _StopEffectParticlesAndDestroy(child);
        }
    }

    SceneObject DefaultDummy => _GetEffectDummy(DefaultDummyName)!;

    static bool MeansNoDummy(string name) => name == "0" || name.Equals("zero", StringComparison.OrdinalIgnoreCase);

    static SceneObject Expiring(SceneObject effect, string name, float time)
    {
        effect.Name = name;
        if (time > 0f)
            effect.Destroy(time);
        return effect;
    }

    static SceneObject PlaceEffect(SceneObject prefab, SceneObject? point, float scale)
    {
        var effect = prefab.Copy(point?.Position ?? Vector3.Zero, point?.Rotation ?? Quaternion.Identity, point);
        effect.ResetPose();
        effect.LocalScale = new Vector3(scale < NoTime ? 1f : scale);
        return effect;
    }

    static void _StopEffectParticlesAndDestroy(SceneObject go)
    {
        var emitters = go.GetAllInChildren<ParticleSystem>();
        foreach (var emitter in emitters)
            emitter.Stop();

        // Stopped emitters get two seconds for their last particles to fade; with none there is
        // nothing to wait for.
        if (emitters.Count > 0)
            go.Destroy(ParticleFadeTime);
        else
            go.Destroy();
    }

    SceneObject? NamedDummy(string name) => _GetEffectDummy(name == "default" ? DefaultDummyName : name);

    SceneObject? _GetEffectDummy(string effectDummyName)
    {
        // Any casing of the default name shares one key; other names are kept as given.
        var key = effectDummyName.Equals(DefaultDummyName, StringComparison.OrdinalIgnoreCase) ? DefaultDummyName : effectDummyName;
        if (_effectDummiesDict.TryGetValue(key, out var known))
            return known;

        var point = Object.Find(key) ?? (key == DefaultDummyName ? new SceneObject(key, Object) : null);
        if (point is not null)
            _effectDummiesDict[key] = point;
        return point;
    }

    void _ProcessEffects(float dt)
    {
        foreach (var (name, info) in _effectDict)
        {
            // An effect with 0.5 left ends in the frame whose dt is 0.5. Its name is only noted
            // here, because HideEffect changes the dictionary being walked.
            if (!info.infinite && (info.remainedTime -= dt) <= 0f)
                _endedEffectNames.Add(name);
        }

        foreach (var name in _endedEffectNames)
            HideEffect(name);
        _endedEffectNames.Clear();
    }

    /// <summary>
    /// A reference type, so the countdown changes the stored entry without writing it back to the
    /// dictionary.
    /// </summary>
    sealed record _EffectInfo(SceneObject effect, int skillID, bool isLocal)
    {
        public float remainedTime;
        public bool infinite;
    }
}
