namespace ROdoz.Engine.Collision;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject Object => Collider.Object;
}

/// <summary>Casts rays at the running colliders, triggers included.</summary>
public static class Physics
{
    /// <summary>Layer 2 holds what no ray should hit unless its mask asks for it, such as damage areas.</summary>
    public const int DefaultMask = ~(1 << 2);

    internal static SnapshotList<Collider> Colliders { get; } = new();

    /// <summary>Finds the nearest hit.</summary>
    public static bool Cast(Ray ray, out RayHit hit, float length = float.PositiveInfinity, int mask = DefaultMask)
    {
        var hits = CastAll(ray, length, mask);
        hit = hits.FirstOrDefault();
        return hits.Count > 0;
    }

    /// <summary>Finds every hit, nearest first.</summary>
    public static List<RayHit> CastAll(Ray ray, float length = float.PositiveInfinity, int mask = DefaultMask)
    {
        var hits = new List<RayHit>();
        foreach (var collider in Colliders.Snapshot)
        {
            if (!collider.Object.IsDoomed && Layers.Includes(mask, collider.Object.Layer) && collider.Hit(ray) is { } at && at <= length)
                hits.Add(new(collider, ray.At(at), at));
        }

        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    /// <summary>Whether a collider reaches into a trigger whose object has a tag.</summary>
    public static bool IsInTrigger(Collider collider, string tag)
    {
        foreach (var other in Colliders.Snapshot)
        {
            if (other.IsTrigger && other.Object.Tag == tag && Overlap(collider, other))
                return true;
        }

        return false;
    }

    public static bool Overlap(Collider first, Collider second) => first.Bounds.Overlaps(second.Bounds) && (first, second) switch
    {
        (BoxCollider a, BoxCollider b) => a.Shape.Overlaps(b.Shape),
        (RoundCollider a, BoxCollider b) => a.Shape.Touches(b.Shape),
        (BoxCollider a, RoundCollider b) => b.Shape.Touches(a.Shape),
        (RoundCollider a, RoundCollider b) => a.Shape.Touches(b.Shape),
        _ => false,
    };
}
