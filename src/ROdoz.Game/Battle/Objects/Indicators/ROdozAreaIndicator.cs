namespace ROdoz.Game.Battle;

/// <summary>A flat tinted shape on the floor that shows where something will strike. It opens along its object's +Z.</summary>
public abstract class ROdozAreaIndicator : Component
{
    /// <summary>Keeps the shapes clear of the ground.</summary>
    protected static readonly Vector3 Lift = new(0f, 0.06f, 0f);

    static readonly Dictionary<int, List<ROdozAreaIndicator>> _indicatorDict = [];

    public float sizeValue1 { get; protected set; } = 5f;

    public float sizeValue2 { get; protected set; } = 2.5f;

    public int unitId { get; private set; }

    public int skillId { get; private set; }

    public Color color
    {
        get;
        set
        {
            field = value;
            ApplyColor();
        }
    } = Color.Red;

    /// <summary>Cyan for the player's side, red for the other.</summary>
    public static Color ColorOf(ROdozUnit unit) => unit.IsMyParty() ? Color.Cyan : Color.Red;

    /// <summary>The indicators of one of a unit's skills, or with a skill id of 0 all of the unit's.</summary>
    public static ROdozAreaIndicator[] GetList(int unitId, int skillId) =>
        [.. _indicatorDict.GetValueOrDefault(unitId, []).Where(indicator => skillId == 0 || indicator.skillId == skillId)];

    /// <summary>Builds the shape, anew when the sizes change.</summary>
    public void Set(float newSize1, float newSize2)
    {
        (sizeValue1, sizeValue2) = (newSize1, newSize2);
        GenerateMesh();
        ApplyColor();
    }

    public void MakeManagedByUnit(int newUnitId, int newSkillId)
    {
        if (newUnitId == 0)
            return;

        Unregister();
        (unitId, skillId) = (newUnitId, newSkillId);
        _indicatorDict.TryAdd(unitId, []);
        _indicatorDict[unitId].Add(this);
    }

    protected abstract void GenerateMesh();

    protected virtual void ApplyColor()
    {
        foreach (var part in Object.GetAllInChildren<MeshRenderer>(includeInactive: true))
            part.Material.Color = color;
    }

    protected override void OnDestroyed() => Unregister();

    /// <summary>The drawn child of this name, made on first need.</summary>
    protected MeshRenderer Part(string name, Mesh mesh, Texture texture)
    {
        var part = Object.Find(name)?.Get<MeshRenderer>() ?? IndicatorArt.Decal(name, Object, mesh, texture);
        (part.Mesh, part.Material.Texture, part.Object.LocalPosition) = (mesh, texture, Lift);
        return part;
    }

    /// <summary>The indicator's copy of a template, made on first need.</summary>
    protected SceneObject Instance(string template)
    {
        var instance = Object.Children.FirstOrDefault() ?? Object.AddChild(Templates.Get(template));
        instance.LocalPosition = Lift;
        return instance;
    }

    void Unregister()
    {
        if (_indicatorDict.TryGetValue(unitId, out var registered) && registered.Remove(this) && registered.Count == 0)
            _indicatorDict.Remove(unitId);
    }
}
