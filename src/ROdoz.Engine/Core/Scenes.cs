namespace ROdoz.Engine;

/// <summary>The open scenes, the loads under way, and look-ups across them.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Func<SceneObject>> Builders = [];
    static readonly List<Scene> Open = [new("")];
    static readonly List<SceneLoad> Loads = [];

    /// <summary>Follows every load, after the created and enabled hooks of the scene.</summary>
    public static event Action<Scene>? Loaded;

    /// <summary>The scene in which new objects are made.</summary>
    public static Scene Active { get; set; } = Open[0];

    public static bool IsLoading => Loads.Exists(load => !load.IsDone);

    public static IEnumerable<string> Names => Builders.Keys;

    /// <summary>The roots of every open scene, then the objects kept across loads.</summary>
    public static IEnumerable<SceneObject> Roots => Open.Append(Kept).SelectMany(scene => scene.Roots);

    internal static Scene Kept { get; } = new("Kept");

    /// <summary>Loads a scene at the start of the next frame, in place of every open scene or on top of them.</summary>
    public static SceneLoad Load(string name, bool additive = false) => Begin(name, additive, SceneLoad.ReadyProgress);

    /// <summary>Loads over several frames; clearing <see cref="SceneLoad.AllowActivation"/> holds it at 90 per cent.</summary>
    public static SceneLoad LoadInBackground(string name, bool additive = false) => Begin(name, additive, progress: 0f);

    public static SceneLoad Unload(string name) => Begin(new SceneLoad(() => Close(Get(name)), SceneLoad.ReadyProgress));

    /// <summary>An open scene by name.</summary>
    public static Scene? Get(string name) => Open.Find(scene => scene.Name == name);

    /// <summary>An active object by name, or by a path that begins at any object. A miss is not reported.</summary>
    public static SceneObject? Find(string path)
    {
        for (var i = 0; i <= Open.Count; i++)
        {
            foreach (var root in (i < Open.Count ? Open[i] : Kept).Roots)
            {
                if (root.Active && FindFrom(root, path) is { } found)
                    return found;
            }
        }

        return null;
    }

    /// <summary>The first component of a type on an active object.</summary>
    public static T? Find<T>() where T : class =>
        Roots.Where(root => root.Active).Select(root => root.GetInChildren<T>()).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots.Where(root => includeInactive || root.Active))
            root.CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Destroys everything, kept objects included, as at the end of the process.</summary>
    public static void CloseAll()
    {
        Loads.Clear();
        Replace(new Scene(""));
        Kept.DestroyAll();
    }

    internal static void Declare(string name, Func<SceneObject> build) => Builders[name] = build;

    internal static void AdvanceLoads()
    {
        for (int i = 0, count = Loads.Count; i < count && i < Loads.Count; i++)
            Loads[i].Advance();
        Loads.RemoveAll(static load => load.IsDone);
    }

    // The active objects depth first, as the path may begin at any of them; skills look their effects up by name in every frame.
    static SceneObject? FindFrom(SceneObject candidate, string path)
    {
        if (path.StartsWith(candidate.Name, StringComparison.Ordinal)
            && SceneObject.FindAmong([candidate], path) is { ActiveInHierarchy: true } found)
            return found;

        foreach (var child in candidate.Children)
        {
            if (child.Active && FindFrom(child, path) is { } below)
                return below;
        }

        return null;
    }

    static SceneLoad Begin(string name, bool additive, float progress) => Builders.ContainsKey(name)
        ? Begin(new SceneLoad(() => Activate(name, additive), progress))
        : throw new ArgumentException($"No scene \"{name}\" is declared.", nameof(name));

    static SceneLoad Begin(SceneLoad load)
    {
        Loads.Add(load);
        return load;
    }

    static void Activate(string name, bool additive)
    {
        var scene = new Scene(name);
        if (additive)
            Open.Add(scene);
        else
            Replace(scene);

        Builders[name]().WakeChildrenIn(scene);
        Loaded?.Invoke(scene);
    }

    static void Replace(Scene next)
    {
        Entity.DestroyDoomed();
        for (var i = Open.Count - 1; i >= 0; i--)
            Open[i].DestroyAll();

        Active.DestroyAll();
        Open.Clear();
        Open.Add(Active = next);
        Time.MarkSceneLoad();
    }

    static void Close(Scene? scene)
    {
        if (scene is null || Open.Count == 1)
            return;

        scene.DestroyAll();
        Open.Remove(scene);
        if (Active == scene)
            Active = Open[0];
    }
}
