using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;
using Party = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Party;
using Target = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Target;

namespace ROdoz.Game.Battle;

/// <summary>Shows where a skill that the player is aiming would land, and whom it would hit. It never casts anything.</summary>
public sealed class ROdozSkillIndicator : AimDisplay
{
    static readonly Vector3 ShapeLift = new(0f, 0.25f, 0f);

    public ROdozUnit? from { get; set; }

    public ROdozUnit? to { get; set; }

    public Vector3 toPos { get; set; }

    public ROdozUnit.TargetAreaInfo targetInfo { get; set; }

    public bool isActive { get; set; }

    /// <summary>The shape in use; none for a single target, which gets the rune.</summary>
    public ROdozAreaIndicator? indicator { get; private set; }

    /// <summary>The highlighted units. They stay listed after <see cref="Hide"/>.</summary>
    public HashSet<ROdozUnit> targets { get; } = [];

    public Vector3 direction
    {
        get
        {
            if (from == null)
                return Vector3.Zero;

            var aim = (toPos - from.Object.Position).Normalized().Flat();
            return aim == Vector3.Zero ? from.Object.Forward.Flat() : aim;
        }
    }

    public void Show(ROdozUnit? caster, ROdozUnit.TargetAreaInfo area)
    {
        if (caster == null)
            return;

        (from, to, toPos, targetInfo, isActive) = (caster, null, caster.Object.Position, area, true);
        Object.Active = true;
        targets.Clear();
        ChooseShape();
        indicator?.Object.Rotation = caster.Object.Rotation;
        indicator?.color = ROdozAreaIndicator.ColorOf(caster);
        attackRune.Active = indicator == null;
        _ResetTargetRune(toPos, null, Color.Green, immediate: true);
        lineRenderer.Enabled = area.target != Target.Self || area.area == Area.All;
        Refresh();
    }

    /// <summary>Follows a change of the aimed unit or point.</summary>
    public void Refresh()
    {
        if (from == null)
            return;

        if (to != null && lineRenderer.Enabled)
            toPos = to.Object.Position;

        if (indicator == null)
            _ResetTargetRune(
                toPos + Vector3.UnitY * 0.15f, to, to == null || to.IsMyParty() == from.IsMyParty() ? Color.Green : Color.Red, false);
        else if (lineRenderer.Enabled)
            indicator.Object.Position = toPos + ShapeLift;
        else
            (indicator.Object.Position, indicator.Object.Forward) = (from.Object.Position + ShapeLift, direction);

        _RefreshTargets(from);
        var catchesEnemies = targetInfo.party == Party.Enemy && targets.Count > 0;
        (lineRenderer.StartColor, lineRenderer.EndColor) = catchesEnemies ? (Warning, Color.Red) : (Color.Cyan, Color.Cyan);
        from.ShowHighlight(lineRenderer.StartColor);
        _RecalculatePath(from, toPos);
    }

    public void Hide()
    {
        isActive = false;
        foreach (var unit in targets.Append(from))
        {
            if (unit != null)
                unit.HideHighlight();
        }

        Object.Active = false;
    }

    void ChooseShape()
    {
        indicator?.Object.Active = false;
        var onSelf = targetInfo.target == Target.Self;
        indicator = targetInfo.area switch
        {
            Area.Single when !onSelf => null,
            Area.Rectangle => Shape<ROdozRectangleIndicator>("rect_indicator"),
            Area.Arc => Shape<ROdozArcIndicator2>("arc_indicator"),
            Area.Circle => Shape<ROdozCircleIndicator2>("circle_indicator2"),
            _ => Shape<ROdozCircleIndicator>("circle_indicator"),
        };

        var isSingle = targetInfo.area == Area.Single;
        (indicator as ROdozCircleIndicator2)?.showsAxis = onSelf;
        if (indicator is ROdozCircleIndicator circle)
            (circle.type, circle.showsAxis) = (isSingle ? ROdozCircleIndicator.Type.Single : ROdozCircleIndicator.Type.All, isSingle);

        indicator?.Object.Active = true;
        indicator?.Set(isSingle ? GroundRuneScale : targetInfo.sizeValue1, isSingle ? 0f : targetInfo.sizeValue2);
    }

    T Shape<T>(string name) where T : ROdozAreaIndicator, new() => (Object.Find(name) ?? new SceneObject(name, Object)).GetOrAdd<T>();

    void _RefreshTargets(ROdozUnit caster)
    {
        var centre = targetInfo.target == Target.Self ? Target.Self : Target.Position;
        var area = targetInfo with { target = centre, position = toPos, direction = direction };
        ROdozUnit[] caught = targetInfo.area switch
        {
            Area.Single => to == null ? [] : [to],
            _ => [.. caster.FindTargets(area, false).Where(unit => unit != caster)],
        };

        foreach (var unit in targets.Except(caught).Where(unit => unit != null))
            unit.HideHighlight();

        targets.Clear();
        targets.UnionWith(caught);
        foreach (var unit in caught)
            unit.ShowHighlight(ROdozAreaIndicator.ColorOf(unit));
    }
}
