namespace ROdoz.Game.Battle;

/// <summary>The effects, sounds and camera moves of skills. An empty or unknown name shows nothing.</summary>
static class SkillEffects
{
    const string SoundGroup = "Battle";

    public static ROdozDirector Director => ROdozController.sharedInstance!.gameDirector;

    public static SceneObject? Template(string? name) => string.IsNullOrEmpty(name) ? null : ROdozResourceManager.Load<SceneObject>(name);

    public static SceneObject? Place(string? name, Vector3 position, Quaternion? rotation = null) =>
        Template(name)?.Copy(position, rotation ?? Quaternion.Identity);

    public static SceneObject? Attach(string? name, SceneObject parent) =>
        Template(name) is { } template ? parent.AddChild(template) : null;

    /// <summary>The object for a hazard, which works unseen when it has no effect.</summary>
    public static SceneObject Body(string name) => Template(name)?.Copy() ?? new SceneObject(name);

    /// <summary>Lets the particles die out, and removes the object after a while.</summary>
    public static void Fade(SceneObject? effect, float seconds)
    {
        if (effect == null)
            return;

        effect.GetAllInChildren<ParticleSystem>().ForEach(particles => particles.Stop());
        effect.Destroy(seconds);
    }

    /// <summary>Shows an effect at the unit's "Effect" point; a time of 0 leaves its end to the effect.</summary>
    public static SceneObject? Show(
        this ROdozUnit unit, string? name, float time = 0f, float scale = 1f, bool isLocal = false, bool isInstant = false) =>
        string.IsNullOrEmpty(name) ? null : unit.ShowEffect(name, null, time, scale, "Effect", 0, isLocal, isInstant, false);

    public static void Flash(this ROdozUnit unit, string? name, float time = 0f, float scale = 1f)
    {
        if (!string.IsNullOrEmpty(name))
            unit.ShowInstantEffect(name, time, scale, "Effect");
    }

    public static void PrepareSound(string name)
    {
        if (!Sound.Has(name) && ROdozResourceManager.Load<SoundClip>(name) is { } clip)
            Sound.Register(clip, SoundGroup);
    }

    public static SoundHandle? PlaySound(string name, float delay = 0f, bool loop = false)
    {
        PrepareSound(name);
        return Sound.Play(name, delay, loop);
    }

    public static void Shake(float duration, float scale)
    {
        if (duration > 0f)
            Director.Shake(duration, scale);
    }

    public static void Zoom(float zoom, bool animated) => Director.cameraMove.Zoom(zoom, animated);

    public static void Announce(string icon, string name, float time) =>
        ROdozController.sharedInstance?.battleUIManager.NewSkill(icon, name, time);
}
