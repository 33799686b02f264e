namespace ROdoz.Engine;

partial class SceneObject
{
    /// <summary>
    /// Makes an inactive copy of this template, stopped after it played, what <see cref="Copy(Vector3, Quaternion, SceneObject)"/>
    /// would make now. False, leaving the copy as it is, when its tree no longer has the template's shape.
    /// </summary>
    internal bool RewindCopy(SceneObject copy, Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        if (copy.IsDoomed || copy.IsDestroyed || copy._active || !HasShapeOf(copy))
            return false;

        copy.SetParent(parent, keepWorldPose: false);
        RewindInto(copy, isRoot: true);

        // The name a copy was given is kept while it is still the one a copy gets, so that no new one is made each time.
        if (copy.Name.Length != Name.Length + CopySuffix.Length || !copy.Name.StartsWith(Name, StringComparison.Ordinal)
            || !copy.Name.EndsWith(CopySuffix, StringComparison.Ordinal))
            copy.Name = Name + CopySuffix;
        (copy.Position, copy.Rotation) = (position, rotation);
        copy.Wake();
        return true;
    }

    /// <summary>Whether every object and component of the template has its counterpart in the copy, and each can be rewound.</summary>
    internal bool HasShapeOf(SceneObject copy)
    {
        var (components, children) = (Kept(_components), Children);
        if (components != copy._components.Length || children.Length != copy.Children.Length)
            return false;

        for (int i = 0, at = 0; i < _components.Length; i++)
        {
            if (_components[i].IsDoomed)
                continue;
            if (!_components[i].Rewinds || _components[i].GetType() != copy._components[at++].GetType())
                return false;
        }

        for (var i = 0; i < children.Length; i++)
        {
            if (!children[i].HasShapeOf(copy.Children[i]))
                return false;
        }

        return true;

        static int Kept(Component[] components)
        {
            var kept = 0;
            foreach (var component in components)
                kept += component.IsDoomed ? 0 : 1;
            return kept;
        }
    }

    // As the copy's shape was made; the root's name is left to the caller.
    void RewindInto(SceneObject copy, bool isRoot)
    {
        if (!isRoot)
            copy.Name = Name;
        (copy.Tag, copy.Layer, copy._active) = (Tag, Layer, _active);
        (copy._localPosition, copy._localRotation, copy._localScale) = (_localPosition, _localRotation, _localScale);
        copy._poseIsStale = false;
        copy.InvalidatePose();
        for (int i = 0, at = 0; i < _components.Length; i++)
        {
            if (!_components[i].IsDoomed)
                copy._components[at++].RewindFrom(_components[i]);
        }

        var (children, copies) = (Children, copy.Children);
        for (var i = 0; i < children.Length; i++)
            children[i].RewindInto(copies[i], isRoot: false);
    }
}
