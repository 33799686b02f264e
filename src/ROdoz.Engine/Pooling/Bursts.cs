namespace ROdoz.Engine.Pooling;

/// <summary>
/// Shows short effects that nobody keeps, such as the flash of a blow. A copy plays for its time and is then stopped and put by,
/// and a later showing of the same template makes it into a new copy again rather than copying the whole tree anew.
/// </summary>
public static class Bursts
{
    const string ShelfName = "Bursts";

    static readonly Dictionary<SceneObject, Stack<SceneObject>> Stopped = [];
    static readonly Dictionary<SceneObject, Action> PutAways = [];
    static SceneObject? _shelf;

    /// <summary>As a copy of the template there, destroyed after the given time, would be.</summary>
    public static void Show(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent, float seconds)
    {
        var copy = Rewound(template, position, rotation, parent) ?? template.Copy(position, rotation, parent);
        if (!PutAways.TryGetValue(copy, out var putAway))
            PutAways[copy] = putAway = () => PutAway(template, copy);
        TimedCall.Schedule(copy, putAway, seconds, period: null);
    }

    static SceneObject? Rewound(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        if (!Stopped.TryGetValue(template, out var stopped))
            return null;

        while (stopped.TryPop(out var copy))
        {
            if (template.RewindCopy(copy, position, rotation, parent))
                return copy;
            PutAways.Remove(copy);
        }

        return null;
    }

    // A copy that was destroyed meanwhile, with its parent or its scene, is forgotten.
    static void PutAway(SceneObject template, SceneObject copy)
    {
        if (copy.IsDoomed || copy.IsDestroyed || !template.HasShapeOf(copy))
        {
            PutAways.Remove(copy);
            copy.Destroy();
            return;
        }

        copy.Active = false;
        copy.SetParent(Shelf, keepWorldPose: false);
        if (!Stopped.TryGetValue(template, out var stopped))
            Stopped[template] = stopped = new Stack<SceneObject>();
        stopped.Push(copy);
    }

    static SceneObject Shelf => _shelf is { IsDoomed: false, IsDestroyed: false } shelf ? shelf : NewShelf();

    // The old shelf went with its scene, and the copies on it; so did those that were out.
    static SceneObject NewShelf()
    {
        Stopped.Clear();
        foreach (var copy in PutAways.Keys)
        {
            if (copy.IsDestroyed)
                PutAways.Remove(copy);
        }

        return _shelf = new SceneObject(ShelfName) { Active = false };
    }
}
