namespace ROdoz.Engine;

partial class SceneObject
{
    /// <summary>What a copy's name has after its template's.</summary>
    public const string CopySuffix = "(Clone)";

    /// <summary>
    /// A deep copy of a dormant or live tree with the same local pose. Fields and handlers that point into the tree point into the copy.
    /// The created hooks of its active objects run at once, also under an inactive parent.
    /// </summary>
    public SceneObject Copy(SceneObject? parent = null) => CopyTree(parent).Wake();

    /// <summary>A copy that stands at a place in the world before its hooks run.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = CopyTree(parent);
        (copy.Position, copy.Rotation) = (position, rotation);
        return copy.Wake();
    }

    /// <summary>Adds a copy of a template as a child with a unit pose and this object's layer, as screens add their cells.</summary>
    public SceneObject AddChild(SceneObject template)
    {
        var copy = template.CopyTree(this);
        copy.ResetPose();
        copy.SetLayerOfTree(Layer);
        return copy.Wake();
    }

    /// <summary>Adds a copy of the component's object, and gives the copy's component.</summary>
    public T AddChild<T>(T template) where T : Component => AddChild(template.Object).Require<T>();

    SceneObject CopyTree(SceneObject? parent)
    {
        var copier = TreeCopier.Take();
        try
        {
            var copy = CopyShape(parent, dormant: parent is null && Templates.IsBuilding, copier);
            copy.Name += CopySuffix;
            copier.RedirectFields();
            return copy;
        }
        finally
        {
            copier.Release();
        }
    }

    SceneObject CopyShape(SceneObject? parent, bool dormant, TreeCopier copier)
    {
        // Read first: the copy may be joining this very object.
        var children = Children;
        var copy = new SceneObject(Name, parent, dormant)
        {
            Tag = Tag,
            Layer = Layer,
            _active = _active,
            _localPosition = _localPosition,
            _localRotation = _localRotation,
            _localScale = _localScale,
        };
        copier.Pair(this, copy);
        copy._components = Twins(copy, copier);
        foreach (var child in children)
            child.CopyShape(copy, dormant: false, copier);
        return copy;
    }

    Component[] Twins(SceneObject copy, TreeCopier copier)
    {
        var kept = 0;
        foreach (var component in _components)
            kept += component.IsDoomed ? 0 : 1;

        var twins = kept == 0 ? [] : new Component[kept];
        kept = 0;
        foreach (var component in _components)
        {
            if (!component.IsDoomed)
                twins[kept++] = copier.Pair(component, component.Twin(copy));
        }

        return twins;
    }

    SceneObject Wake()
    {
        if (ShouldBeActive)
            RefreshActivity();
        else if (!IsDormant)
            CreateActiveComponents();
        return this;
    }

    void CreateActiveComponents()
    {
        if (!_active)
            return;

        foreach (var component in _components)
            component.Create();
        foreach (var child in Children)
            child.CreateActiveComponents();
    }
}
