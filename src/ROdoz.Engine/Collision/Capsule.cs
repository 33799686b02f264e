namespace ROdoz.Engine.Collision;

/// <summary>Every world point within a radius of a segment; a ball when both ends are one.</summary>
readonly record struct Capsule(Vector3 Start, Vector3 End, float Radius) : IDistanceField
{
    const int SearchSteps = 20;

    public Bounds Bounds => Bounds.Between(Vector3.Min(Start, End) - new Vector3(Radius), Vector3.Max(Start, End) + new Vector3(Radius));

    public float DistanceTo(Vector3 point)
    {
        var axis = End - Start;
        var along = axis == Vector3.Zero ? 0 : Maths.Clamp01(Vector3.Dot(point - Start, axis) / axis.LengthSquared());
        return Vector3.Distance(point, Start + axis * along) - Radius;
    }

    public float? Hit(Ray ray)
    {
        if (DistanceTo(ray.Origin) < 0)
            return null;

        float?[] hits = [Enter(ray.Origin - Start, ray.Direction), Enter(ray.Origin - End, ray.Direction), HitSide(ray)];
        return hits.Min();
    }

    /// <summary>Whether the capsule touches a convex shape, whose distance along the segment has one lowest point to search for.</summary>
    public bool Touches<TShape>(TShape shape) where TShape : IDistanceField
    {
        var (low, high) = (Start, End);
        for (var step = 0; step < SearchSteps && low != high; step++)
        {
            var (first, second) = (Vector3.Lerp(low, high, 1f / 3), Vector3.Lerp(low, high, 2f / 3));
            (low, high) = shape.DistanceTo(first) < shape.DistanceTo(second) ? (low, second) : (first, high);
        }

        return shape.DistanceTo(low) <= Radius;
    }

    float? HitSide(Ray ray)
    {
        var axis = (End - Start).Normalized();
        var offset = ray.Origin - Start;
        if (Enter(offset - axis * Vector3.Dot(offset, axis), ray.Direction - axis * Vector3.Dot(ray.Direction, axis)) is not { } distance)
            return null;

        var along = Vector3.Dot(ray.At(distance) - Start, axis);
        return along >= 0 && along <= Vector3.Distance(Start, End) ? distance : null;
    }

    /// <summary>When a point moving from an offset first comes within the radius of the origin.</summary>
    float? Enter(Vector3 offset, Vector3 direction)
    {
        var speedSquared = direction.LengthSquared();
        var nearest = -Vector3.Dot(offset, direction) / speedSquared;
        var spare = Radius * Radius - (offset + direction * nearest).LengthSquared();
        return nearest - MathF.Sqrt(spare / speedSquared) is var time and >= 0 ? time : null;
    }
}
