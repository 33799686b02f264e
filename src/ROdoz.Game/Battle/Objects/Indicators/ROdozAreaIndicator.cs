namespace ROdoz.Game.Battle;

/// <summary>A flat tinted shape on the floor that shows where something will strike. It opens along its object's +Z.</summary>
/// <remarks>
/// This engine's mesh renderer holds its own mesh, so one renderer stands for the mesh holder and the renderer of a drawn part.
/// </remarks>
public abstract class ROdozAreaIndicator : Component
{
    static readonly Dictionary<int, HashSet<ROdozAreaIndicator>> _indicatorDict = [];
    static Shading? _indicatorShader;

    protected Material? _mat;
    protected Mesh? _mesh;
    protected MeshRenderer? _meshRenderer;

    public float sizeValue1 { get; protected set; } = 5f;

    public float sizeValue2 { get; protected set; } = 2.5f;

    public int unitId { get; private set; }

    public int skillId { get; private set; }

    public Color color
    {
        get => _color;
        set
        {
            _color = value;
            ApplyColor();
        }
    }

    protected Color _color = Color.Red;

    /// <summary>The indicator shader: this renderer's unlit blend, to which the shapes pass their pictures and values.</summary>
    protected static Shading IndicatorShader => _indicatorShader ??= Shading.Blended;

    /// <summary>The indicators of one of a unit's skills, or with a skill id of 0 all of the unit's.</summary>
    public static ROdozAreaIndicator[] GetList(int unitId, int skillId) =>
        _indicatorDict.TryGetValue(unitId, out var registered)
            ? [.. registered.Where(indicator => skillId == 0 || indicator.skillId == skillId)]
            : [];

    /// <summary>Builds the shape, anew when the sizes change.</summary>
    public virtual void Set(float newSize1, float newSize2)
    {
        (sizeValue1, sizeValue2) = (newSize1, newSize2);
        GenerateMesh();
    }

    public void MakeManagedByUnit(int newUnitId, int newSkillId)
    {
        if (newUnitId == 0)
            return;

        (unitId, skillId) = (newUnitId, newSkillId);
        if (!_indicatorDict.TryGetValue(newUnitId, out var registered))
            _indicatorDict[newUnitId] = registered = [];
        registered.Add(this);
    }

    /// <summary>Readies the indicator's own renderer and material for a new mesh.</summary>
    protected virtual void GenerateMesh()
    {
        _meshRenderer ??= Object.GetOrAdd<MeshRenderer>();
        if (_mat == null)
        {
            _mat = new Material(IndicatorShader);
            _meshRenderer.SharedMaterial = _mat;
        }

        if (_mesh != null)
        {
            _meshRenderer.Mesh = null;
            _mesh = null;
        }

        ApplyColor();
    }

    protected virtual void ApplyColor() => _mat?.Color = _color;

    protected virtual void Cleanup()
    {
        if (_meshRenderer != null && _mesh != null)
            _meshRenderer.Mesh = null;
        (_mesh, _mat) = (null, null);
    }

    /// <summary>Puts a newly built mesh on the indicator's own renderer.</summary>
    protected void ShowMesh(Mesh mesh)
    {
        _mesh = mesh;
        _meshRenderer!.Mesh = mesh;
    }

    protected override void OnDestroyed()
    {
        Cleanup();
        if (unitId != 0 && _indicatorDict.TryGetValue(unitId, out var registered))
            registered.Remove(this);
    }

    /// <summary>A drawn child with its own renderer, made on first need.</summary>
    protected static MeshRenderer Part(SceneObject parent, string name, Vector3 localPosition)
    {
        var part = parent.Find(name) ?? new SceneObject(name, parent);
        (part.LocalPosition, part.LocalRotation, part.LocalScale) = (localPosition, Quaternion.Identity, Vector3.One);
        return part.GetOrAdd<MeshRenderer>();
    }

    /// <summary>An instance of a template under the indicator, at its origin.</summary>
    protected SceneObject? Instantiate(SceneObject? template)
    {
        if (template == null)
            return null;

        var instance = template.Copy(Object);
        (instance.LocalPosition, instance.LocalRotation, instance.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        return instance;
    }

    /// <summary>A part's material made its own and set back as its shared one, so that tinting it tints no other indicator.</summary>
    protected static Material? OwnMaterial(MeshRenderer? part)
    {
        if (part == null)
            return null;

        var own = part.SharedMaterial.Copy();
        part.SharedMaterial = own;
        return own;
    }
}
