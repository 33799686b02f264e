namespace ROdoz.Engine.Widgets;

/// <summary>
/// A piece of a layout: an object with its widgets, or a row, column or stack that only places its children and adds no object.
/// The object exists, dormant, from the start, so that fields and handlers can point at it; the places are worked out at the end.
/// </summary>
public sealed partial class Node : IBlueprint
{
    readonly List<Node> _children = [];
    readonly List<Action> _whenPlaced = [];
    SceneObject? _object;

    internal Node(Flow flow = Flow.Stack, float gap = 0f) => (_flow, _gap) = (flow, gap);

    internal Node(SceneObject built) => _object = built;

    public SceneObject Object => _object ?? throw new InvalidOperationException("A row, column or stack has no object until it is named.");

    /// <summary>Renames the object, or gives a row, column or stack one.</summary>
    public Node Named(string name)
    {
        _object ??= SceneObject.Dormant(name);
        (_object.Name, _object.Layer) = (name, UiRoot.Layer);
        return this;
    }

    /// <summary>Adds children, which are drawn over this node and placed from its centre.</summary>
    public Node Holding(params ReadOnlySpan<Node?> children)
    {
        foreach (var child in children)
        {
            if (child is not null)
                _children.Add(child);
        }

        return this;
    }

    /// <summary>Gives the object, or the first component of the field's type on or below it.</summary>
    public Node As<T>(out T field) where T : class?
    {
        field = Find<T>() ?? throw new InvalidOperationException($"{_object?.Name} has no {typeof(T).Name}.");
        return this;
    }

    /// <summary>Like <see cref="As"/>, for a field that lists several.</summary>
    public Node Into<T>(ICollection<T> list) where T : class
    {
        As(out T member);
        list.Add(member);
        return this;
    }

    /// <summary>Sets up the object's component of a type, adding it first if there is none.</summary>
    public Node With<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = Object.GetOrAdd<T>();
        setUp?.Invoke(component);
        return this;
    }

    public Node With<T>(out T component) where T : Component, new()
    {
        component = Object.GetOrAdd<T>();
        return this;
    }

    public Node With(Component component)
    {
        Object.Add(component);
        return this;
    }

    /// <summary>Sets up the first component of a type on or below the object.</summary>
    public Node Set<T>(Action<T> setUp) where T : class
    {
        As(out T found);
        setUp(found);
        return this;
    }

    /// <summary>Runs once the whole layout stands, when sizes, places and children are final.</summary>
    public Node Then(Action<SceneObject> finish)
    {
        _whenPlaced.Add(() => finish(Object));
        return this;
    }

    /// <summary>The node of a name, this one or one below it.</summary>
    public Node Part(string name) =>
        Tree().FirstOrDefault(node => node._object?.Name == name) ?? throw new InvalidOperationException($"No node is named \"{name}\".");

    /// <summary>Makes this node a template's root: the root takes over its components and children, and keeps its own name.</summary>
    public void Build(SceneObject root)
    {
        if (_object is { } own)
        {
            foreach (var component in own.Components)
                root.Add(component);
            foreach (var child in own.Children)
                child.SetParent(root, keepWorldPose: false);
            (root.Active, root.Tag, root.LocalPosition, root.LocalScale) = (own.Active, own.Tag, own.LocalPosition, own.LocalScale);
        }

        (_object, root.Layer) = (root, _object?.Layer ?? UiRoot.Layer);
        Finish();
    }

    /// <summary>Builds the node under a live or dormant parent, in that parent's layer.</summary>
    public SceneObject AddTo(SceneObject parent)
    {
        Named(_object?.Name ?? "Group").Finish();
        Object.SetLayerOfTree(parent.Layer);
        Object.SetParent(parent, keepWorldPose: false);
        return Object;
    }

    void Finish()
    {
        Place(null, Vector2.Zero, BoxIn(Rect.Around(Vector2.Zero, Display.Size)));
        RunFinishers();
    }

    void RunFinishers()
    {
        foreach (var child in _children)
            child.RunFinishers();
        foreach (var finish in _whenPlaced)
            finish();
    }

    IEnumerable<Node> Tree() => _children.SelectMany(child => child.Tree()).Prepend(this);

    T? Find<T>() where T : class? => Tree()
        .Select(node => node._object)
        .OfType<SceneObject>()
        .SelectMany(holder => holder.GetAllInChildren<object>(includeInactive: true).Prepend(holder))
        .OfType<T>()
        .FirstOrDefault();
}
