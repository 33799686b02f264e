namespace ROdoz.Game.Battle;

partial class ROdozSkillIndicator
{
    const float LineStartWidth = 0.6f;
    const float LineEndWidth = 0.4f;
    const float RuneLift = 0.15f;
    const float GroundRuneScale = 4f;
    const float LeastRuneSize = 6f;
    const float RuneShare = 0.788f;
    const float RuneFollow = 20f;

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

        // The arrow picture repeats once for each unit of distance.
        _lineMaterial?.TextureScale = new Vector2(MathF.Max(1f, _distance), 1f);
    }

    /// <summary>The rune glides from unit to unit, but sticks to the pointer over open ground.</summary>
    void _ResetTargetRune(bool immediate)
    {
        if (_attackRuneTf == null)
            return;

        _attackRuneTf.LocalRotation = Quaternion.Identity;
        var property = _attackRuneMat == null ? null
            : _attackRuneMat.Has(Material.TintColor) ? Material.TintColor
            : _attackRuneMat.Has(Material.MainColor) ? Material.MainColor
            : null;
        var current = property == null ? Color.Red : _attackRuneMat!.GetColor(property);
        var alpha = current.A;

        var (position, scale, tint) = to == null
            ? (toPos + new Vector3(0f, RuneLift, 0f), GroundRuneScale, new Color(0f, 1f, 0f, alpha))
            : (to.Object.Position, MathF.Max(LeastRuneSize, to.currentObjectSize) * RuneShare,
                to.GetParty(true).type == from?.GetParty(true).type ? new Color(0f, 1f, 0f, alpha) : new Color(1f, 0f, 0f, alpha));

        if (immediate)
        {
            (_attackRuneTf.Position, _attackRuneTf.LocalScale) = (position, new Vector3(scale));
            if (property != null)
                _attackRuneMat!.SetColor(property, tint);
            foreach (var tween in _attackRuneTf.GetAllInChildren<Tweener>(includeInactive: true))
                tween.Restart();
            return;
        }

        var t = Time.UnscaledDelta * RuneFollow;
        _attackRuneTf.Position = to != null ? Maths.Lerp(_attackRuneTf.Position, position, t) : position;
        _attackRuneTf.LocalScale = Maths.Lerp(_attackRuneTf.LocalScale, new Vector3(scale), t);
        if (property != null)
            _attackRuneMat!.SetColor(property, Color.Lerp(current, tint, t));
    }
}
