namespace ROdoz.Engine;

/// <summary>
/// Registers a static method as the builder of a template. It runs once, into a dormant root. It may take the root
/// (<see cref="SceneObject"/>), the template's path (a string) and any components, which are added to the root first.
/// It either builds on the root itself or returns an <see cref="IBlueprint"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;

    /// <summary>The bundle that must be loaded for the template to be found; none for a built-in template.</summary>
    public string? Bundle { get; init; }
}

/// <summary>
/// Registers a static method as the builder of a scene. It runs like a template's, and the root's children become the scene.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>A description of a tree that can be built on a root.</summary>
public interface IBlueprint
{
    void Build(SceneObject root);
}
