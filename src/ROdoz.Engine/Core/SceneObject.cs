namespace ROdoz.Engine;

/// <summary>A named node of a scene's tree, with a pose and components.</summary>
public sealed partial class SceneObject : Entity
{
    // Scenes are searched by name and trees taken apart many times a frame in a fight, so the walks keep their stacks.
    [ThreadStatic]
    static Stack<Stack<SceneObject>>? _spareWalks;

    // A tree taken apart is listed first; a hook that takes another tree apart meanwhile takes another list.
    [ThreadStatic]
    static Stack<List<SceneObject>>? _spareTrees;

    readonly SnapshotList<SceneObject> _children = new();
    Scene? _scene;
    bool _active = true;
    bool _isDormantRoot;

    /// <summary>An active object under a parent, whose layer it takes, or at the top of the active scene.</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
        : this(name, parent, dormant: parent is null && Templates.IsBuilding)
    {
        ActiveInHierarchy = ShouldBeActive;
    }

    SceneObject(string name, SceneObject? parent, bool dormant)
    {
        Name = name;
        Layer = parent?.Layer ?? 0;
        Parent = parent;
        _isDormantRoot = dormant;
        Join(Scenes.Active);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The children as they are now; later changes do not disturb a walk over them.</summary>
    public SceneObject[] Children => _children.Snapshot;

    /// <summary>The scene that holds this object; none for a template.</summary>
    public Scene? Scene => Root._scene;

    /// <summary>Part of a template: it runs no hooks, is not drawn and is not found.</summary>
    public bool IsDormant => Root._isDormantRoot;

    /// <summary>The object's own flag.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;

            _active = value;
            RefreshActivity();
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    public int SiblingIndex
    {
        get => Array.IndexOf(Siblings?.Snapshot ?? [], this);
        set => Siblings?.Move(this, value);
    }

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    SnapshotList<SceneObject>? Siblings => Parent?._children ?? _scene?.RootList;

    bool ShouldBeActive => _active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? !_isDormantRoot);

    /// <summary>The root of a template. Whatever is put under it is dormant too.</summary>
    public static SceneObject Dormant(string name) => new(name, parent: null, dormant: true);

    /// <summary>Moves the object, keeping either its place in the world or its local pose.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (IsDoomed || IsDestroyed || ReferenceEquals(parent, Parent))
            return;
        if (parent is not null && parent.IsUnder(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");

        var (position, rotation, scale, scene, wasDormant) = (Position, Rotation, Scale, Scene, IsDormant);
        Withdraw();
        Parent = parent;
        _isDormantRoot = wasDormant && parent is null;
        Join(scene ?? Scenes.Active);
        InvalidatePose();
        if (keepWorldPose)
            (Position, Rotation, Scale) = (position, rotation, scale);

        NotifyParentChanged();
        RefreshActivity();
    }

    /// <summary>Lets this object and its children outlive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        Withdraw();
        Join(Scenes.Kept);
    }

    /// <summary>Whether this is the given object or one of its descendants.</summary>
    public bool IsUnder(SceneObject ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>A child by name, or a descendant by a path with slashes, active or not.</summary>
    public SceneObject? Find(string path) => FindAmong(Children, path);

    /// <summary>A child that the template is known to hold.</summary>
    public SceneObject Child(string path) => Find(path) ?? throw new InvalidOperationException($"{Path} has no child \"{path}\".");

    /// <summary>This object and all below it, depth first.</summary>
    public IEnumerable<SceneObject> Descendants(bool includeInactive = true)
    {
        var pending = _spareWalks?.TryPop(out var spare) == true ? spare : new Stack<SceneObject>();
        pending.Push(this);
        try
        {
            while (pending.TryPop(out var next))
            {
                yield return next;
                var children = next.Children;
                for (var i = children.Length - 1; i >= 0; i--)
                {
                    if (includeInactive || children[i]._active)
                        pending.Push(children[i]);
                }
            }
        }
        finally
        {
            pending.Clear();
            (_spareWalks ??= []).Push(pending);
        }
    }

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in Children)
            child.SetLayerOfTree(layer);
    }

    public void DestroyChildren()
    {
        foreach (var child in Children)
            child.Destroy();
    }

    public override string ToString() => Path;

    internal static SceneObject? FindAmong(ReadOnlySpan<SceneObject> candidates, ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var candidate in candidates)
        {
            if (name.SequenceEqual(candidate.Name)
                && (slash < 0 ? candidate : FindAmong(candidate.Children, path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Turns the children of a dormant root into a scene's roots. All can be found before any hook runs.</summary>
    internal void WakeChildrenIn(Scene scene)
    {
        var roots = Children;
        foreach (var root in roots)
        {
            root.Withdraw();
            root.Parent = null;
            root.Join(scene);
            root.UpdateActivityFlags();
        }

        foreach (var root in roots)
            root.RunActivityHooks();
    }

    private protected override void Withdraw()
    {
        Siblings?.Remove(this);
        _scene = null;
    }

    private protected override void Dismantle()
    {
        _active = false;
        UpdateActivityFlags();
        var tree = _spareTrees?.TryPop(out var spare) == true ? spare : [];
        try
        {
            AddTreeTo(tree);
            foreach (var member in tree)
            {
                foreach (var component in member._components)
                    component.Retire();
            }

            foreach (var member in tree)
            {
                member.IsDestroyed = true;
                foreach (var component in member._components)
                    component.MarkDestroyed();
            }
        }
        finally
        {
            tree.Clear();
            (_spareTrees ??= []).Push(tree);
        }
    }

    /// <summary>Adds this object and all below it, depth first, as <see cref="Descendants"/> gives them.</summary>
    void AddTreeTo(List<SceneObject> tree)
    {
        tree.Add(this);
        foreach (var child in Children)
            child.AddTreeTo(tree);
    }

    void Join(Scene scene)
    {
        _scene = Parent is null && !_isDormantRoot ? scene : null;
        Siblings?.Add(this);
    }

    // The flags of the whole tree change first, so that every hook sees the final state.
    void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        UpdateActivityFlags();
        RunActivityHooks();
    }

    void UpdateActivityFlags()
    {
        ActiveInHierarchy = ShouldBeActive;
        foreach (var child in Children)
        {
            if (child._active)
                child.UpdateActivityFlags();
        }
    }

    void RunActivityHooks()
    {
        foreach (var component in _components)
            component.Refresh();

        foreach (var child in Children)
        {
            if (child._active)
                child.RunActivityHooks();
        }
    }

    void NotifyParentChanged()
    {
        foreach (var component in _components)
            component.NotifyParentChanged();
        foreach (var child in Children)
            child.NotifyParentChanged();
    }
}
