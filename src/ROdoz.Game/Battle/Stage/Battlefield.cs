namespace ROdoz.Game.Battle;

/// <summary>Questions about the walkable field.</summary>
public static class Battlefield
{
    const float InnerShare = 0.9f;

    /// <summary>The nearest walkable point. One outside the field is first pulled a twentieth of its size inside the edge.</summary>
    public static Vector3 Settle(Vector3 point)
    {
        if (!Ground.Exists)
            return point;

        var bounds = Ground.Bounds;
        return Ground.Nearest(bounds.Contains(point) ? point : (bounds with { Size = bounds.Size * InnerShare }).ClosestPoint(point));
    }
}
