namespace ROdoz.Game.Battle;

partial class ROdozSkillIndicator
{
    const float LineStartWidth = 0.6f;
    const float LineEndWidth = 0.4f;
    const float RuneLift = 0.15f;

    SceneObject? _attackRuneTf;
    Material? _attackRuneMat;
    float _defaultScale = 4f;

    /// <summary>Lays the line in an arch from the caster to the aim, two points to a unit of distance.</summary>
    void _RecalculatePath()
    {
        if (from == null)
            return;

        var start = from.Object.Position;
        if (to != null)
            toPos = to.Object.Position;

        _distance = ArchedLine.Lay(_linePositions, start, toPos, from.Object.LocalScale.Y);
        lineRenderer.Points.Clear();
        lineRenderer.Points.AddRange(_linePositions);
        (lineRenderer.StartWidth, lineRenderer.EndWidth) = (LineStartWidth, LineEndWidth);

        // This engine's lines stretch their picture from end to end and cannot tile it, so the arrows repeat once a unit here.
        _lineMaterial?.TextureScale = new Vector2(MathF.Max(1f, _distance), 1f);
    }

    void _ResetTargetRune(bool immediate)
    {
        if (_attackRuneTf == null)
            return;

        var (position, scale, tint) = to == null
            ? (toPos + new Vector3(0f, RuneLift, 0f), AttackRune.GroundScale, Color.Green)
            : (to.Object.Position, AttackRune.ScaleUnder(to), to.GetParty(true).type == from?.GetParty(true).type ? Color.Green : Color.Red);
        AttackRune.Place(_attackRuneTf, _attackRuneMat, position, scale, tint, to != null, immediate);
    }
}
