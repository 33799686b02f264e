namespace ROdoz.Game.Battle;

// The unit's model, its measures, the points on it and its colliders.
partial class ROdozUnit
{
    const float Unmeasured = 0.001f;

    /// <summary>The playback speed of the unit's walk.</summary>
    public float animationSpeed = 1f;

    ROdozUnitAnimator? _animator;
    SceneObject? _attackPoint;
    SceneObject? _hudPoint;
    SceneObject? _model;
    CapsuleCollider _defaultCollider = null!;
    BoxCollider _defaultCollider2 = null!;
    float _currentObjectSize;
    float _currentObjectHeight;
    BlobShadow? _shadowSimple;

    public ROdozUnitAnimator animator
    {
        get
        {
            if (_animator == null)
            {
                _animator = Object.GetInChildren<ROdozUnitAnimator>() ?? Object.Add<ROdozUnitAnimator>();
                _animator.gameUnit = this;
            }

            return _animator;
        }
    }

    /// <summary>The object that shows the unit: its own, except during a polymorph. None is ignored.</summary>
    public SceneObject? model
    {
        get => _model;
        set
        {
            if (value == null)
                return;

            _model = value;
            _LoadModel(value);
            _InitAnimator();
            MakeDefaultCollider(Math.Clamp(currentObjectHeight, 1f, 15f), MathF.Sqrt(MathF.Max(1f, currentObjectSize * 0.25f)));
        }
    }

    /// <summary>The body's radius.</summary>
    public float currentObjectSize
    {
        get => _currentObjectSize;
        set => _currentObjectSize = value;
    }

    public float currentObjectHeight
    {
        get => _currentObjectHeight;
        set => _currentObjectHeight = value;
    }

    /// <summary>The point behind the unit.</summary>
    public SceneObject back { get; set; } = null!;

    /// <summary>Where hits land.</summary>
    public SceneObject hitPoint { get; set; } = null!;

    public Vector3 hitPointOffset { get; set; }

    /// <summary>Where projectiles start.</summary>
    public SceneObject attackPoint => _attackPoint ??= Object.Find("AttackPoint") ?? Object;

    public SceneObject hudPoint
    {
        get =>
            _hudPoint ??= Object.Find("HudPoint")
                ?? new SceneObject("HudPoint", Object) { LocalPosition = Vector3.UnitY * currentObjectHeight };
        set => _hudPoint = value;
    }

    /// <summary>The unit stands in a safety zone, which gives cover from some areas.</summary>
    // Asked when needed instead of kept by trigger hooks: the engine looks for contacts only on listening objects, so every unit
    // stays out of the per-frame contact search, and a unit in two overlapping zones that leaves one is still behind the other.
    public bool behindObject => Physics.IsInTrigger(_defaultCollider, BattleLayers.SafetyZoneTag);

    /// <summary>The longest half-diagonal among the bounds of the unit's meshes; 0 without any.</summary>
    float BodyExtent => Object.GetAllInChildren<Model>().Select(mesh => mesh.Bounds.Extents.Length()).DefaultIfEmpty(0f).Max();

    public void MakeDefaultCollider(float height, float radius)
    {
        var margin = GlobalConstant.defaultUnitColliderRadiusMagnification;
        SetCapsule(Vector3.UnitY * height * 0.5f, radius * margin, height);

        // No rigid body is added: nothing in this engine pulls a body, and a thrown unit adds the one that hears its bumps.
        // The box fills the corners that the capsule leaves at the feet.
        var side = radius * margin * 1.414f;
        _defaultCollider2 = Object.GetOrAdd<BoxCollider>();
        (_defaultCollider2.Center, _defaultCollider2.Size) = (Vector3.UnitY * height * 0.25f, new Vector3(side, height * 0.5f, side));
    }

    internal void SetCapsule(Vector3 center, float radius, float height)
    {
        _defaultCollider = Object.GetOrAdd<CapsuleCollider>();
        (_defaultCollider.Center, _defaultCollider.Radius, _defaultCollider.Height) = (center, radius, height);
    }

    void _FindHitPoint(SceneObject root) => hitPoint = HitPointUnder(root);

    static SceneObject HitPointUnder(SceneObject root)
    {
        if (root.Find("HitPoint") is { } marked)
            return marked;
        if ((root.Find("Bip01") ?? root.Find("Bip001")) is not { } skeleton)
            return root;

        var pelvis = Bone(skeleton, "Pelvis");
        var spine = Bone(pelvis, "Spine");
        var neck = Bone(spine, "Neck");
        return Bone(spine, "Spine1") ?? Bone(neck, "Head") ?? neck ?? spine ?? pelvis ?? skeleton;

        SceneObject? Bone(SceneObject? parent, string name) => parent?.Find($"{skeleton.Name} {name}");
    }

    void _LoadModel(SceneObject shown)
    {
        if (currentObjectSize < Unmeasured || currentObjectHeight < Unmeasured)
        {
            var (size, height) = Measure(shown);
            (currentObjectSize, currentObjectHeight) = (MathF.Max(0.5f, size), MathF.Max(1f, height));
        }

        _FindHitPoint(shown);
    }

    (float Size, float Height) Measure(SceneObject shown)
    {
        if (shown.GetAllInChildren<Model>() is { Count: > 0 } bodies)
        {
            var scale = Vector3.Abs(Object.Scale);
            var (radius, height) = (0f, 0f);
            foreach (var body in bodies)
            {
                var extent = body.Bounds.Size / scale;
                (radius, height) = (MathF.Max(radius, extent.Flat().Length() / 2f), MathF.Max(height, extent.Y));
            }

            return (radius, height);
        }

        var span = shown.Descendants().Aggregate(new Bounds(shown.Position, Vector3.Zero), (box, part) => box.Including(part.Position));
        return (span.Size.Flat().Length(), span.Max.Y - Position.Y);
    }

    void _InitAnimator()
    {
        animator.FindAnimationComponent(_model);
        if (!_initialized)
            animator.onHitStart += _SendHitStartEvent;
    }

    void _InitShadowAndHighlight()
    {
        _shadowSimple = Object.GetInChildren<BlobShadow>() ?? Object.Add(new BlobShadow { Radius = MathF.Sqrt(currentObjectSize) });
        // The shadow lies flat on the battle ground, so a projection distance, hover height and receiving layers have nothing to bind.
        _shadowSimple.GroundHeight = 0f;
        _highlightingEffect = Object.Get<ROdozHighlightingEffect>() ?? Object.Add(new ROdozHighlightingEffect { Enabled = false });
        _highlightingEffect.Enabled = false;
    }

    void SetBodyEnabled(bool enabled)
    {
        foreach (var collider in Object.GetAllInChildren<Collider>())
            collider.Enabled = enabled;
        _shadowSimple?.Enabled = enabled;
    }
}
