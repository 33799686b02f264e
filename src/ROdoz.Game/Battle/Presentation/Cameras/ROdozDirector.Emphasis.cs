/*
 * Darkens the picture around chosen units through two effects on the main camera's object, one
 * shared by skills and the last kill, the other for the tutorial. Each start goes through Prepare,
 * which resets the common settings and empties the targets, and then adds its own targets and
 * calls Refresh. The update methods go through Retarget, which swaps the targets of an existing
 * effect and leaves its darkness and duration alone.
 */
namespace ROdoz.Game.Battle;

partial class ROdozDirector
{
    const float SkillDarkness = 0.75f;
    const float LastKillDarkness = 0.95f;
    const float LastKillSeconds = 4f;
    const float TutorialDarkness = 200f / 255f;
    const int TutorialDepth = 100;

    ROdozUnitEmphasisEffect? _emphasisSkillEffect;
    ROdozUnitEmphasisEffect? _emphasisTutorialEffect;

    public void Emphasize(ROdozUnit unit, float multiplier, float duration, bool fade) => Emphasize([unit], multiplier, duration, fade);

    /// <summary>Darkens all but a skill's units. A multiplier above 0 blacks the rest out, and a duration of 0 ends the emphasis.</summary>
    public void Emphasize(IReadOnlyList<ROdozUnit>? units, float multiplier, float duration, bool fade)
    {
        if (duration == 0f)
            _emphasisSkillEffect?.Enabled = false;
        // Null units with another duration leave a running emphasis as it is; an empty list goes
        // on but plays no sound.
        if (duration == 0f || units is null)
            return;

        // A multiplier of 0.5 gives full black and is passed on; 0 gives a darkness of 0.75 and a
        // multiplier of 1.
        var effect = Prepare(ref _emphasisSkillEffect, multiplier > 0f ? 1f : SkillDarkness, duration);
        (effect.multiplier, effect.fade, effect.rendersGroundDepth) = (multiplier > 0f ? multiplier : 1f, fade, true);
        effect.targetUnits.AddRange(units.Select(unit => unit.Object));
        effect.Refresh();
        if (units.Count > 0)
            ROdozController.sharedInstance?.playManager.SkillButtonSFX(units[0]);
    }

    public void Emphasize_Update(IReadOnlyList<ROdozUnit>? units, IReadOnlyList<SceneObject?>? objects) =>
        Retarget(_emphasisSkillEffect, units, objects);

    /// <summary>The slow motion of the last kill.</summary>
    public void Emphasize_End(ROdozUnit unit, ROdozUnit? killer)
    {
        // Takes over the skill's effect, so a skill emphasis still running is replaced.
        var effect = Prepare(ref _emphasisSkillEffect, LastKillDarkness, LastKillSeconds);
        effect.rendersGroundDepth = false;
        effect.targetUnits.Add(unit.Object);
        if (killer != null)
            effect.targetUnits.Add(killer.Object);
        effect.Refresh();
    }

    public void Emphasize_Tutorial_On(IReadOnlyList<ROdozUnit>? units)
    {
        var effect = Prepare(ref _emphasisTutorialEffect, TutorialDarkness, ROdozUnitEmphasisEffect.Endless);

        // The drag line and its rune switch the effect on, so that it also darkens the field while none of the units is alive.
        if (ROdozController.sharedInstance?.playManager.dragIndicator is { } drag)
            effect.targetUnits.AddRange(drag.attackRune == null ? [drag.Object] : [drag.Object, drag.attackRune]);
        effect.depth = TutorialDepth;
        effect.Refresh();
        // Must come after Refresh, as it clears the drag line and rune again and leaves the living
        // units.
        Emphasize_Tutorial_Update(units);
    }

    public void Emphasize_Tutorial_Update(IReadOnlyList<ROdozUnit>? units, IReadOnlyList<SceneObject?>? objects = null) =>
        Retarget(_emphasisTutorialEffect, units, objects);

    public void Emphasize_Tutorial_Off() => _emphasisTutorialEffect?.Enabled = false;

    static void Retarget(ROdozUnitEmphasisEffect? effect, IReadOnlyList<ROdozUnit>? units, IReadOnlyList<SceneObject?>? objects)
    {
        if (effect == null)
            return;

        effect.targetUnits.Clear();
        // With a null list the comparison is false, so the loop is skipped.
        for (var i = 0; i < units?.Count; i++)
        {
            if (units[i] != null && units[i].isAlive)
                effect.targetUnits.Add(units[i].Object);
        }

        for (var i = 0; i < objects?.Count; i++)
        {
            if (objects[i] is { IsDestroyed: false } extra)
                effect.targetUnits.Add(extra);
        }
    }

    ROdozUnitEmphasisEffect Prepare(ref ROdozUnitEmphasisEffect? effect, float darkness, float duration)
    {
        // Created on first use and then reused, so a setting not reset below, such as the ground
        // depth, holds until a caller sets it again.
        effect ??= mainCamera.Object.Add<ROdozUnitEmphasisEffect>();
        (effect.targetCamera, effect.multiplier, effect.duration) = (mainCamera, 1f, duration);
        effect.backgroundColor = Color.Black.WithAlpha(darkness);
        effect.targetUnits.Clear();
        return effect;
    }
}
