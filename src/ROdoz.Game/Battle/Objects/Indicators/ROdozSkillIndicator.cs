/*
 * Previews a skill while it is aimed: a shape or a rune for the area, a line to the aim, and
 * highlights on the units concerned. Show stores the caster and area, makes the parts on first
 * use, picks a shape and ends in Refresh. After changing to or toPos, call Refresh, which moves
 * the shape or rune, gathers the units again, recolours and redraws the line. Hide removes the
 * highlights and switches the object off. The set of highlighted units is shared by these steps
 * and also decides the warning colours.
 */
using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;
using Party = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Party;
using Target = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Target;

namespace ROdoz.Game.Battle;

/// <summary>Shows where a skill that the player is aiming would land, and whom it would hit. It never casts anything.</summary>
public sealed partial class ROdozSkillIndicator : Component
{
    /// <summary>
    /// Stands in for the skill's own size when a single-target skill is aimed at the caster.
    /// </summary>
    public const float SelfMarkSize = 4f;

    static readonly Vector3 ShapeLift = new(0f, 0.25f, 0f);
    static readonly Color Orange = new(1f, 0.4f, 0f);

    SceneObject? _cachedGameObject;
    LineRenderer? _lineRenderer;
    Material? _lineMaterial;
    ROdozRectangleIndicator? _rectIndicator;
    ROdozArcIndicator2? _arcIndicator;
    ROdozCircleIndicator? _circleIndicator;
    ROdozCircleIndicator2? _circleIndicator2;
    readonly List<Vector3> _linePositions = [];
    float _distance;
    readonly HashSet<ROdozUnit> _highlightedUnits = [];

    public SceneObject cachedGameObject => _cachedGameObject ??= Object;

    public LineRenderer lineRenderer => _lineRenderer ??= Object.GetOrAdd<LineRenderer>();

    public ROdozUnit? from { get; set; }

    public ROdozUnit? to { get; set; }

    public Vector3 toPos { get; set; }

    /// <summary>The skill's area as it was shown; sizes forced for the display leave it alone.</summary>
    public ROdozUnit.TargetAreaInfo targetInfo { get; set; }

    public bool isActive { get; set; }

    /// <summary>The shape in use; none for a single target, which gets the rune.</summary>
    public ROdozAreaIndicator? indicator { get; set; }

    /// <summary>The highlighted units. They stay listed after <see cref="Hide"/>.</summary>
    public HashSet<ROdozUnit> targets => _highlightedUnits;

    /// <summary>
    /// The flat heading from the caster to the aim, used to turn shapes and to search for units.
    /// Height is dropped after normalising, so an aim 3 across and 4 up gives a length of 0.6, not
    /// 1. An aim straight above leaves nothing, and the caster's own heading is used.
    /// </summary>
    public Vector3 direction
    {
        get
        {
            if (from == null)
                return Vector3.Zero;

            var aim = (toPos - from.Object.Position).Normalized() with { Y = 0f };
            return aim == Vector3.Zero ? from.Object.Forward with { Y = 0f } : aim;
        }
    }

    protected override void OnCreated() => _lineRenderer = Object.GetOrAdd<LineRenderer>();

    public void Show(ROdozUnit? from, ROdozUnit.TargetAreaInfo targetInfo)
    {
        // Without a caster nothing changes, and an earlier display stays as it was.
        if (from == null)
            return;

        (this.from, to, isActive, this.targetInfo, toPos) = (from, null, true, targetInfo, from.Object.Position);
        _highlightedUnits.Clear();
        // Must come before Shapes and ChooseShape, which use the shapes made here.
        _Init();
        _attackRuneTf?.Active = false;
        // A shape from the last Show may still be on, so all go off before one is chosen.
        foreach (var shape in Shapes())
            shape.Object.Active = false;

        indicator = ChooseShape(targetInfo);
        if (indicator != null)
        {
            indicator.Object.Active = true;
            var forceSingle = targetInfo.area == Area.Single;
            var forceAll = targetInfo.area == Area.All;
            // The single case reaches this point only for a skill on the caster, since ChooseShape
            // returns none for other single targets. It gets size 4 without a hole, and a
            // whole-field skill the field's radius.
            indicator.Set(
                forceSingle ? SelfMarkSize : forceAll ? ROdozAreaIndicatorMaker.WholeFieldRadius : targetInfo.sizeValue1,
                forceSingle ? 0f : targetInfo.sizeValue2);
            (indicator.Object.Position, indicator.Object.Rotation) = (from.Object.Position, from.Object.Rotation);
            indicator.color = from.party.type == ROdozParty.Type.My ? Color.Cyan : Color.Red;
        }
        else if (_attackRuneTf != null)
        {
            // The rune starts at the caster; the Refresh below places it for the aim.
            _attackRuneTf.Active = true;
            (_attackRuneTf.Position, _attackRuneTf.LocalScale) = (from.Object.Position, new Vector3(_defaultScale));
        }

        // A skill on the caster needs no line, except one over the whole field. Refresh also reads
        // this switch to decide whether the shape sits at the aim or at the caster.
        lineRenderer.Enabled = targetInfo.target != Target.Self || targetInfo.area == Area.All;
        if (lineRenderer.Enabled)
            _RecalculatePath();

        cachedGameObject.Active = true;
        Refresh();
    }

    /// <summary>Follows a change of the aimed unit or point.</summary>
    public void Refresh()
    {
        if (indicator != null)
        {
            if (lineRenderer.Enabled)
            {
                indicator.Object.Position = toPos + ShapeLift;
            }
            else if (from != null)
            {
                indicator.Object.Position = from.Object.Position + ShapeLift;
                // Only a shape at the caster turns with the aim; one at the aim keeps the rotation
                // that Show gave it.
                indicator.Object.Forward = direction;
            }
        }
        else
        {
            _ResetTargetRune(false);
        }

        _RefreshTargets();
        // Comes after the units are gathered, because the colours depend on whether any were
        // found.
        _ChangeColor();
        if (lineRenderer.Enabled)
            _RecalculatePath();
    }

    public void Hide()
    {
        isActive = false;
        if (from != null)
            from.HideHighlight();
        _attackRuneTf?.Active = false;
        foreach (var unit in _highlightedUnits)
        {
            if (unit != null)
                unit.HideHighlight();
        }

        // The shapes are children of this object and disappear with it.
        cachedGameObject.Active = false;
    }

    void _Init()
    {
        if (_attackRuneTf == null)
            (_attackRuneTf, _attackRuneMat) = AttackRune.Make(Object);
        _lineMaterial ??= AttackRune.LineMaterial(lineRenderer);

        _arcIndicator ??= MakeShape<ROdozArcIndicator2>("arc_indicator");
        _rectIndicator ??= MakeShape<ROdozRectangleIndicator>("rect_indicator");
        _circleIndicator ??= MakeShape<ROdozCircleIndicator>("circle_indicator");
        _circleIndicator2 ??= MakeShape<ROdozCircleIndicator2>("circle_indicator2");
    }

    T MakeShape<T>(string name) where T : ROdozAreaIndicator, new() => new SceneObject(name, Object).Add<T>();

    IEnumerable<ROdozAreaIndicator> Shapes() =>
        new ROdozAreaIndicator?[] { _rectIndicator, _arcIndicator, _circleIndicator, _circleIndicator2 }.OfType<ROdozAreaIndicator>();

    /// <summary>
    /// Picks the shape and sets its options before Show sizes it. The plain circle serves both the
    /// mark on the caster and the whole field, so type and showsAxis are both set each time, or
    /// those of the last use would remain. A single target other than the caster falls to the
    /// default and gets the rune.
    /// </summary>
    ROdozAreaIndicator? ChooseShape(ROdozUnit.TargetAreaInfo info)
    {
        var onSelf = info.target == Target.Self;
        switch (info.area)
        {
            case Area.Single when onSelf:
                (_circleIndicator!.type, _circleIndicator.showsAxis) = (ROdozCircleIndicator.Type.Single, true);
                return _circleIndicator;

            case Area.Rectangle:
                return _rectIndicator;

            case Area.Arc:
                return _arcIndicator;

            case Area.Circle:
                (_circleIndicator2!.showsAxis, _circleIndicator2.rotateAxis) = (onSelf, false);
                return _circleIndicator2;

            case Area.All:
                (_circleIndicator!.type, _circleIndicator.showsAxis) = (ROdozCircleIndicator.Type.All, false);
                return _circleIndicator;

            default:
                return null;
        }
    }

    void _RefreshTargets()
    {
        if (from == null)
            return;

        switch (targetInfo.area)
        {
            case Area.All:
                HighlightWholeSide(from);
                break;

            case Area.Rectangle or Area.Circle or Area.Arc:
                HighlightCaught(from);
                break;

            case Area.Single:
                HighlightAimed();
                break;
        }
    }

    void HighlightWholeSide(ROdozUnit caster)
    {
        var tint = targetInfo.party == Party.Ally ? Color.Cyan : Color.Red;
        // The side is gathered once and then only highlighted again, until Show empties the set.
        // If none were found, the next Refresh looks again.
        if (_highlightedUnits.Count > 0)
        {
            foreach (var unit in _highlightedUnits)
                unit.ShowHighlight(tint);
            return;
        }

        var side = targetInfo.party == Party.Enemy ? ROdozParty.Type.Other : ROdozParty.Type.My;
        foreach (var unit in ROdozUnit.GetList(side))
        {
            // The caster is left out of the set because _ChangeColor highlights it in the line's
            // colour.
            if (unit == caster)
                continue;

            unit.ShowHighlight(tint);
            _highlightedUnits.Add(unit);
        }
    }

    void HighlightCaught(ROdozUnit caster)
    {
        // Moving the aim can change who is caught, so each Refresh starts from an empty set.
        ClearHighlights(keep: null);
        var area = new ROdozUnit.TargetAreaInfo
        {
            party = targetInfo.party,
            target = targetInfo.target == Target.Self ? Target.Self : Target.Position,
            area = targetInfo.area,
            sizeValue1 = targetInfo.sizeValue1,
            sizeValue2 = targetInfo.sizeValue2,
            position = toPos,
            direction = direction,
        };
        foreach (var unit in caster.FindTargets(area, false))
        {
            if (unit == caster)
                continue;

            unit.ShowHighlight(unit.party.type != ROdozParty.Type.My ? Color.Red : Color.Cyan);
            _highlightedUnits.Add(unit);
        }
    }

    void HighlightAimed()
    {
        // Must be read before ClearHighlights, which empties the set, the kept unit included.
        var wasListed = to != null && _highlightedUnits.Contains(to);
        ClearHighlights(keep: to);
        if (to == null)
            return;

        if (!wasListed)
            to.ShowHighlight(targetInfo.party == Party.Ally ? Color.Cyan : Color.Red);
        _highlightedUnits.Add(to);
    }

    /// <summary>
    /// Removes the highlight from each listed unit but the kept one, then empties the whole set;
    /// HighlightAimed adds the kept unit back.
    /// </summary>
    void ClearHighlights(ROdozUnit? keep)
    {
        foreach (var unit in _highlightedUnits)
        {
            if (unit != null && unit != keep)
                unit.HideHighlight();
        }

        _highlightedUnits.Clear();
    }

    void _ChangeColor()
    {
        // A skill against enemies that has found at least one turns the caster orange and the line
        // orange to red; otherwise both are cyan.
        var warns = targetInfo.party == Party.Enemy && _highlightedUnits.Count > 0;
        var (start, end) = warns ? (Orange, Color.Red) : (Color.Cyan, Color.Cyan);
        from?.ShowHighlight(start);
        if (lineRenderer.Enabled)
            (lineRenderer.StartColor, lineRenderer.EndColor) = (start, end);
    }
}
