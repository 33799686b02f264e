namespace ROdoz.Game.Battle;

/// <summary>The scrolling line of a drag that sends a hero to a point or against a unit.</summary>
public sealed class ROdozTargetIndicator : Component
{
    const float LineStartWidth = 0.6f;
    const float LineEndWidth = 0.4f;
    const float RuneLift = 0.1f;

    /// <summary>How far the arrows scroll in a second for each unit of distance; toward the aim, so negative.</summary>
    const float ScrollSpeed = -0.2f;

    static readonly Color Orange = new(1f, 0.4f, 0f);

    LineRenderer? _lineRenderer;
    Vector3 _toPos;
    ROdozUnit? _to;
    SceneObject? _attackRuneTf;
    Material? _attackRuneMat;
    readonly List<Vector3> _positions = [];
    float _distance;
    SceneObject _cachedGameObject = null!;

    /// <summary>The dragging hero.</summary>
    public ROdozUnit? from { get; set; }

    /// <summary>The line's material; the arrows when none is given before the first frame.</summary>
    public Material? material { get; set; }

    public LineRenderer lineRenderer => _lineRenderer ??= Object.GetOrAdd<LineRenderer>();

    /// <summary>The aimed point. Setting it lets go of the aimed unit.</summary>
    public Vector3 toPos
    {
        get => _toPos;
        set
        {
            to = null;
            _toPos = value;
            _RecalculatePath();
            _ResetTargetRune(false);
        }
    }

    /// <summary>The aimed unit, highlighted cyan when it is of the hero's own party and red otherwise.</summary>
    public ROdozUnit? to
    {
        get => _to;
        set
        {
            if (_to == value)
                return;

            if (_to != null)
                _to.HideHighlight();
            _to = value;
            if (value != null && value != from)
                value.ShowHighlight(IsFromsParty(value) ? Color.Cyan : Color.Red);
        }
    }

    public bool isActive
    {
        get => _cachedGameObject.Active;
        set => _cachedGameObject.Active = value;
    }

    public SceneObject? attackRune => _attackRuneTf;

    protected override void OnCreated()
    {
        _cachedGameObject = Object;
        _ = lineRenderer;
        (_attackRuneTf, _attackRuneMat) = AttackRune.Make(Object);
    }

    protected override void OnStarted() => material = AttackRune.LineMaterial(lineRenderer, material);

    protected override void OnEnabled()
    {
        _RecalculatePath();
        _ResetTargetRune(true);
    }

    protected override void OnDisabled()
    {
        if (from != null)
            from.HideHighlight();
        from = null;
        to = null;
    }

    protected override void OnUpdate()
    {
        lineRenderer.Enabled = from != null && from != to;
        if (from != null)
            from.ShowHighlight(to == null || IsFromsParty(to) ? Color.Cyan : Orange);

        if (lineRenderer.Enabled && material != null)
        {
            var stretch = MathF.Max(1f, _distance);
            material.TextureScale = material.TextureScale with { X = stretch };
            var offset = material.TextureOffset.X + Time.UnscaledDelta * stretch * ScrollSpeed;
            material.TextureOffset = material.TextureOffset with { X = offset < -1f ? offset + 1f : offset };
        }

        if (to != null)
            _RecalculatePath();
        _ResetTargetRune(false);
    }

    bool IsFromsParty(ROdozUnit unit) => from != null && unit.party == from.party;

    /// <summary>Lays the arch from the hero to the aim, and tints it by what is aimed at.</summary>
    void _RecalculatePath()
    {
        if (from == null)
            return;

        if (to != null)
            _toPos = to.Object.Position;

        _distance = ArchedLine.Lay(_positions, from.Object.Position, _toPos, from.Object.LocalScale.Y);
        lineRenderer.Points.Clear();
        lineRenderer.Points.AddRange(_positions);
        (lineRenderer.StartWidth, lineRenderer.EndWidth) = (LineStartWidth, LineEndWidth);
        (lineRenderer.StartColor, lineRenderer.EndColor) =
            to == null ? (Color.Cyan, new Color(0.4f, 0.4f, 0f, 0.25f))
            : IsFromsParty(to) ? (Color.Green, new Color(0f, 1f, 1f, 0.25f))
            : (Orange, new Color(0.5f, 0f, 0f, 0.25f));
    }

    void _ResetTargetRune(bool immediate)
    {
        if (_attackRuneTf == null)
            return;

        var tint = to == null ? Color.Green : to.GetParty(true).type == from?.GetParty(true).type ? Color.Cyan : Color.Red;
        var scale = to == null ? AttackRune.GroundScale : AttackRune.ScaleUnder(to);
        AttackRune.Place(_attackRuneTf, _attackRuneMat, _toPos + new Vector3(0f, RuneLift, 0f), scale, tint, to != null, immediate);
    }
}
