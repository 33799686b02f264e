/*
 * Keeps a pool of skill name banners. Show takes a spare or adds a copy of the template, lists it
 * as current and lays out all current banners again; after a one second hold it fades for 0.2
 * seconds, and Retire returns it to the spares. Disabling the component retires whatever is still
 * showing.
 */
namespace ROdoz.Game.Battle;

/// <summary>Shows a skill's name beside its hero's portrait, for players who have switched the cut-ins off.</summary>
public class ROdozSkillNameEffectHUD : Component
{
    const float ANIM_TIME = 0.2f;
    const float HoldSeconds = 1f;
    const float SlotOffset = -50f;

    /// <summary>Each newer banner's widgets draw this much deeper than the one before it, so that the newest is on top.</summary>
    const int DepthStep = 10;

    public ROdozSkillNameEffect template = null!;

    readonly List<ROdozSkillNameEffect> _currentEffects = [];
    readonly Stack<ROdozSkillNameEffect> _unusedEffects = [];

    public void Show(ROdozUnit? unit, string skillName)
    {
        if (unit == null || unit.GetParty(real: true).type != default || Global.gameMode == GameMode.Tutorial || ROdozUserSettings.cutIn)
            return;

        var banner = _unusedEffects.TryPop(out var spare) ? spare : Object.AddChild(template);
        banner.Set(skillName);
        _currentEffects.Add(banner);
        for (var j = _currentEffects.Count - 1; j >= 0; j--)
        {
            var shown = _currentEffects[j];
            // The remainder strips the previous layer before the new one is added, so repeated
            // calls do not pile up: depth 13 at index 2 becomes 3 + 20 = 23. This relies on the
            // template's own depths lying within 0 to 9.
            foreach (var widget in shown.Object.GetAllInChildren<Widget>())
                widget.Depth = widget.Depth % DepthStep + j * DepthStep;
            // Position is set afresh before the offset, which would otherwise add up with each
            // call.
            shown.Object.Position = (unit.GetSlot()?.Object ?? Object).Position;
            shown.Object.LocalPosition += Vector3.UnitX * SlotOffset;
            shown.Object.LocalScale = new Vector3(unit.isSkillCritical ? 1.2f : 0.8f);
        }

        Tweener.Fade(banner.container.Object, ANIM_TIME, 0f, () => Retire(banner)).Delay = HoldSeconds;
    }

    protected override void OnStarted()
    {
        if (_unusedEffects.Count > 0 || _currentEffects.Count > 0)
            return;

        var banner = Object.AddChild(template);
        banner.Object.Active = false;
        _unusedEffects.Push(banner);
    }

    /// <summary>
    /// Works on a copy of the list, because Retire removes from the original.
    /// </summary>
    protected override void OnDisabled() => _currentEffects.ToList().ForEach(Retire);

    void Retire(ROdozSkillNameEffect banner)
    {
        banner.Object.Active = false;
        // Only a banner still listed is pushed, so retiring it twice in a row cannot put it among
        // the spares twice.
        if (_currentEffects.Remove(banner))
            _unusedEffects.Push(banner);
    }
}
