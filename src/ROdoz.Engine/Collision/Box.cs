/*
 * Tests a turned box against rays, points and other boxes. Rays and points are first brought into
 * the box's own frame, where its faces lie at plus and minus Extents and each axis can be handled
 * alone. Overlaps instead compares how far both boxes reach along shared world directions.
 */
namespace ROdoz.Engine.Collision;

/// <summary>A turned box in the world.</summary>
readonly record struct Box(Vector3 Center, Quaternion Rotation, Vector3 Extents) : IDistanceField
{
    const float Parallel = 1e-8f;

    public float? Hit(Ray ray)
    {
        var (origin, direction) = (Unturn(ray.Origin - Center), Unturn(ray.Direction));
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            // Dividing by a near-zero component is avoided; such a ray misses unless it starts
            // between these two faces.
            if (MathF.Abs(direction[axis]) < Parallel)
            {
                if (MathF.Abs(origin[axis]) > Extents[axis])
                    return null;
                continue;
            }

            var (low, high) = ((-Extents[axis] - origin[axis]) / direction[axis], (Extents[axis] - origin[axis]) / direction[axis]);
            (enter, leave) = (MathF.Max(enter, MathF.Min(low, high)), MathF.Min(leave, MathF.Max(low, high)));
        }

        // With extent 1, origin -3 and direction 1, enter is 2 and leave 4; from inside, enter is
        // negative, giving null.
        return enter >= 0 && enter <= leave ? enter : null;
    }

    /// <summary>
    /// Zero anywhere inside, never negative.
    /// </summary>
    public float DistanceTo(Vector3 point) => Vector3.Max(Vector3.Abs(Unturn(point - Center)) - Extents, Vector3.Zero).Length();

    /// <summary>Two boxes overlap unless a face of one, or a pair of their edges, gives a direction that parts them.</summary>
    public bool Overlaps(Box other)
    {
        for (var i = 0; i < 3; i++)
        {
            if (IsPartedFrom(other, Axis(i)) || IsPartedFrom(other, other.Axis(i)))
                return false;

            for (var j = 0; j < 3; j++)
            {
                if (IsPartedFrom(other, Vector3.Cross(Axis(i), other.Axis(j)).Normalized()))
                    return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The strict comparison makes boxes that merely touch overlap.
    /// </summary>
    bool IsPartedFrom(Box other, Vector3 direction) =>
        MathF.Abs(Vector3.Dot(other.Center - Center, direction)) > Reach(direction) + other.Reach(direction);

    float Reach(Vector3 direction) => Vector3.Dot(Vector3.Abs(Unturn(direction)), Extents);

    Vector3 Axis(int index) => Rotation.Rotate(Vector3.Zero.WithElement(index, 1));

    /// <summary>
    /// The conjugate undoes the turn only for a unit Rotation.
    /// </summary>
    Vector3 Unturn(Vector3 vector) => Quaternion.Conjugate(Rotation).Rotate(vector);
}
