/*
 * Swaps a unit's model for another shape, shown as a tracked effect so that its time runs out like
 * an effect's. Polymorph hides the original parts and starts the crowd controls; when the shape
 * goes, HideEffect calls EndPolymorph, which brings the parts back and ends the crowd controls.
 */
namespace ROdoz.Game.Battle;

partial class ROdozUnit
{
    const string _polymorphModelEffectName = "_ROdozUnit_polymorph_model";

    /// <summary>
    /// Null unless polymorphed; holds just the parts that were active, so those already hidden stay
    /// hidden afterwards.
    /// </summary>
    SceneObject[]? _polymorphOriginalModelTfs;

    bool _polymorph => _polymorphOriginalModelTfs is not null;

    /// <summary>Turns the unit into another model for a time, during which it neither attacks nor uses skills.</summary>
    public void Polymorph(string modelName, float time, float scale)
    {
        if (!isAlive || CheckCrowdControlResistance(null, CrowdControlType.Polymorph))
            return;

        // Ends an earlier polymorph first, so that its hidden parts are active again when they are
        // collected below.
        HideEffect(_polymorphModelEffectName);
        var template = ROdozResourceManager.LoadCharacter(modelName) ?? ROdozResourceManager.Load<SceneObject>(modelName);
        if (template == null || ShowEffect(_polymorphModelEffectName, template, time, scale, "_polymorph") is not { } shape)
            return;

        // Collected after ShowEffect, which registers the dummy that carries the shape;
        // IsVisibleModelPart skips registered dummies, so the shape is not hidden with the rest.
        _polymorphOriginalModelTfs = Array.FindAll(Object.Children, IsVisibleModelPart);
        foreach (var part in _polymorphOriginalModelTfs)
            part.Active = false;
        StartCrowdControl(CrowdControlType.Polymorph);
        StartCrowdControl(CrowdControlType.Silenced);

        model = shape;
        animator.PlayIdleAnimation();
        _Trace(tracingTarget, TracingReason.None, forced: false);
    }

    bool IsVisibleModelPart(SceneObject child) =>
        child.Active && child.Name != "HudPoint" && !child.Name.StartsWith('_') && !_effectDummiesDict.ContainsValue(child)
        && child != attackPoint && child != hitPoint && child != partyRune && child != selectRune;

    void EndPolymorph()
    {
        if (_polymorphOriginalModelTfs is not { } parts)
            return;

        foreach (var part in parts)
            part.Active = true;
        _polymorphOriginalModelTfs = null;
        EndCrowdControl(CrowdControlType.Polymorph);
        EndCrowdControl(CrowdControlType.Silenced);
        model = Object;
        animator.PlayIdleAnimation();
    }
}
