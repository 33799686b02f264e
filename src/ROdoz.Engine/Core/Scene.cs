namespace ROdoz.Engine;

/// <summary>A set of root objects that are loaded and destroyed together.</summary>
public sealed class Scene(string name)
{
    public string Name { get; } = name;

    public SceneObject[] Roots => RootList.Snapshot;

    internal SnapshotList<SceneObject> RootList { get; } = new();

    // A destroyed hook may leave new objects behind.
    internal void DestroyAll()
    {
        while (Roots is [_, ..] roots)
        {
            foreach (var root in roots.Where(root => root.Scene == this))
                root.DestroyNow();
        }
    }
}
