/*
 * Switches a unit's ground runes, colours its outline, and places the area indicators that
 * ROdozAreaIndicatorMaker builds. An indicator goes either to a fixed world point through
 * PlaceAtPoint or below a unit through PlaceUnderFeet, and is then coloured by the party of the
 * unit that shows it. The outline width is worked out at the first highlight and kept for later
 * ones.
 */
namespace ROdoz.Game.Battle;

// What marks a unit out for the player: its ground rings, its outline and the areas of its skills.
partial class ROdozUnit
{
    const float LeastOutlineWidth = 0.1f;
    const float IndicatorLift = 0.1f;

    ROdozHighlightingEffect? _highlightingEffect;
    float _defaultHighlightOutlineWidth;

    public SceneObject? partyRune { get; set; }

    public SceneObject? selectRune { get; set; }

    Color IndicatorColor => party.type == ROdozParty.Type.My ? Color.Cyan : Color.Red;

    public void ShowRuneObject(bool isSelect)
    {
        partyRune?.Active = !isSelect;
        selectRune?.Active = isSelect;
    }

    public void HideRuneObject()
    {
        partyRune?.Active = false;
        selectRune?.Active = false;
    }

    public void ShowHighlight(Color color)
    {
        if (_highlightingEffect == null)
            return;

        // Zero means not yet worked out; OutlineWidth gives at least 0.1, so a stored width is not
        // mistaken for it.
        if (_defaultHighlightOutlineWidth == 0f)
            _defaultHighlightOutlineWidth = OutlineWidth(BodyExtent);

        _highlightingEffect.outline = _defaultHighlightOutlineWidth;
        _highlightingEffect.color = color;
        _highlightingEffect.Enabled = true;
    }

    /// <summary>Large bodies get a thicker outline, growing with the root of their size past a threshold.</summary>
    internal static float OutlineWidth(float largestExtent)
    {
        // Growth reaches 1 at an extent of 5.5, where both branches give 0.1, so the width does
        // not jump; an extent of 17.5 gives a growth of 4 and a width of 0.2.
        var growth = (largestExtent - 1.5f) * 0.25f;
        return growth < 1f ? LeastOutlineWidth : LeastOutlineWidth * MathF.Sqrt(growth);
    }

    public void HideHighlight() => _highlightingEffect?.Enabled = false;

    /// <summary>Draws a skill's area on the ground; with a skill given, it goes when that skill ends.</summary>
    public ROdozAreaIndicator? ShowIndicator(TargetAreaInfo info, float time, float yOffset, bool isLocal, ROdozSkillBase? skill)
    {
        if (ROdozAreaIndicatorMaker.Make(info, time) is not { } indicator)
            return null;

        indicator.Object.LocalScale = Vector3.One;
        // With no target unit found the indicator stays where it was made. PlaceUnderFeet runs on
        // the target, so the area takes that unit's position and heading.
        if (info.target == TargetAreaInfo.Target.Position)
            PlaceAtPoint(indicator.Object, info.position, yOffset);
        else if (GetTargetUnit(info.party, info.target) is { } reference)
            reference.PlaceUnderFeet(indicator.Object, yOffset, isLocal);

        indicator.color = IndicatorColor;
        // A skill with an ID of 0 counts as none.
        if (skill is { id: not 0 })
            indicator.MakeManagedByUnit(id, skill.id);
        return indicator;
    }

    public ROdozAreaIndicator? ShowCircleIndicator(float sizeValue1, float sizeValue2, Vector3 pos, float time, float yOffset)
    {
        var circle = new TargetAreaInfo
        {
            area = TargetAreaInfo.Area.Circle,
            sizeValue1 = sizeValue1,
            sizeValue2 = sizeValue2,
            position = pos,
            direction = Object.Forward,
        };
        if (ROdozAreaIndicatorMaker.Make(circle, time) is not { } indicator)
            return null;

        indicator.Object.LocalScale = Vector3.One;
        PlaceAtPoint(indicator.Object, pos, yOffset);
        indicator.color = IndicatorColor;
        return indicator;
    }

    void PlaceAtPoint(SceneObject indicator, Vector3 point, float yOffset)
    {
        indicator.SetParent(null);
        (indicator.Position, indicator.Rotation) = (point + Vector3.UnitY * (yOffset + IndicatorLift), Object.Rotation);
    }

    void PlaceUnderFeet(SceneObject indicator, float yOffset, bool follows)
    {
        var lift = Vector3.UnitY * (yOffset + 2f * IndicatorLift);
        // The parent comes first because the local pose is relative to it; without a parent, local
        // and world are the same.
        indicator.SetParent(follows ? Object : null);
        (indicator.LocalPosition, indicator.LocalRotation) = follows ? (lift, Quaternion.Identity) : (Position + lift, Object.Rotation);
        // Holds the area at least 0.1 above world height 0: a unit at 0 with an offset of -0.5
        // would put it at -0.3, and it is raised to 0.1.
        indicator.Position = indicator.Position with { Y = MathF.Max(indicator.Position.Y, IndicatorLift) };
        indicator.LocalScale = new Vector3(MathF.Abs(indicator.LocalScale.Y));
    }
}
