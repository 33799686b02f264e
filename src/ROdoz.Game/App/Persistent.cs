namespace ROdoz.Game.App;

/// <summary>Makes the objects that last for the whole process.</summary>
public static class Persistent
{
    /// <summary>Adds a component to a new object, named after it by default, that is kept across scene loads.</summary>
    public static T Create<T>(string? name = null) where T : Component, new()
    {
        var host = new SceneObject(name ?? typeof(T).Name);
        host.KeepAcrossScenes();
        return host.Add<T>();
    }
}

/// <summary>A component placed in a scene whose first instance is kept across scene loads; a later one destroys its own object.</summary>
public abstract class Persistent<TSelf> : Component where TSelf : Persistent<TSelf>
{
    /// <summary>The live instance; null before its scene has been loaded.</summary>
    public static TSelf Instance { get; private set; } = null!;

    protected bool IsInstance => ReferenceEquals(Instance, this);

    protected override void OnCreated()
    {
        if (Instance != null)
        {
            Object.Destroy();
            return;
        }

        Instance = (TSelf)this;
        Object.KeepAcrossScenes();
    }

    protected override void OnDestroyed()
    {
        if (IsInstance)
            Instance = null!;
    }
}
