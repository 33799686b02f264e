using System.Reflection;

namespace ROdoz.Engine;

partial class SceneObject
{
    Component[] _components = [];

    public ReadOnlySpan<Component> Components => _components;

    /// <summary>The components as they stand; any change to them puts a new array in its place, so the same array means the same ones.</summary>
    internal Component[] ComponentArray => _components;

    /// <summary>Adds a component. On an active object its created and enabled hooks run before this returns.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component that was set up beforehand, so that its hooks see the values.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components = [.. _components, component];
        component.Refresh();
        return component;
    }

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDoomed)
                return match;
        }

        return null;
    }

    /// <summary>A component that the template is known to hold, on this object or on the child at a path.</summary>
    public T Require<T>(string? path = null) where T : class
    {
        var holder = path is null ? this : Child(path);
        return holder.Get<T>() ?? throw new InvalidOperationException($"{holder.Path} has no {typeof(T).Name}.");
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>() where T : class => [.. _components.Where(component => !component.IsDoomed).OfType<T>()];

    /// <summary>Refills a list with what <see cref="GetAll{T}"/> gives, for callers that ask every frame.</summary>
    internal void GetAll<T>(List<T> into) where T : class
    {
        into.Clear();
        foreach (var component in _components)
        {
            if (!component.IsDoomed && component is T match)
                into.Add(match);
        }
    }

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Children)
        {
            if ((includeInactive || child._active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends every match on this object and below it to a list that the caller can reuse.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDoomed)
                found.Add(match);
        }

        foreach (var child in Children)
        {
            if (includeInactive || child._active)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>Calls the method of this name on every component that has one, with the argument if it takes one.</summary>
    public void Send(string methodName, object? argument = null)
    {
        foreach (var component in _components)
        {
            if (MethodOf(component.GetType(), methodName) is not { } method)
                continue;

            object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
            Log.Guard(() => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }
    }

    internal void Remove(Component component) => _components = Array.FindAll(_components, other => !ReferenceEquals(other, component));

    static MethodInfo? MethodOf(Type? type, string name) => type is null
        ? null
        : type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .FirstOrDefault(method => method.Name == name && method.GetParameters().Length <= 1) ?? MethodOf(type.BaseType, name);
}
