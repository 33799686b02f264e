namespace ROdoz.Game.Battle;

/// <summary>Outlines its object while it is enabled: a chosen unit in battle, a building in town.</summary>
/// <remarks>The engine's outline redraws the object in the camera's own pass, so it needs no hidden camera or layer swap.</remarks>
public class ROdozHighlightingEffect : Component
{
    const float PointsPerUnit = 250f;
    const float WidestLine = 5f;

    /// <summary>The head mark and the attached effects are not part of the outlined body.</summary>
    static readonly string[] UnlinedBranches = ["HudPoint", "Effect"];

    Outline? _line;

    /// <summary>The width; 0 or less draws nothing.</summary>
    public float outline { get; set; } = 0.01f;

    public Color color { get; set; } = Color.White;

    protected override void OnLateUpdate()
    {
        if (_line == null)
        {
            _line = Object.Add<Outline>();
            _line.SkippedBranches.UnionWith(UnlinedBranches);
        }

        (_line.Color, _line.Width) = (color, MathF.Min(outline * PointsPerUnit, WidestLine));
        _line.Enabled = outline > 0f && color.A > 0f;
    }

    protected override void OnDisabled() => _line?.Enabled = false;
}
