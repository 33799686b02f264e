namespace ROdoz.Game.Battle;

partial class TriggerUtility
{
    /// <summary>A position point is an option and three offsets. The option tells what the offsets are relative to.</summary>
    public static void ParsePositionPointOptions(object?[] obj, out bool local, out bool unit, out bool target)
    {
        var option = obj.Int(0);
        (local, unit, target) = (option % 2 == 1, option is 1 or 2, option is 3 or 4);
    }

    public static Vector3 ObjectToVector3(ROdozUnit? unit, object?[] obj) =>
        new Vector3(obj.Float(1), obj.Float(2), obj.Float(3)) + (unit == null ? Vector3.Zero : unit.Object.Position);

    /// <summary>The points that a position point stands for; its offsets are read as whole numbers.</summary>
    public static Vector3[] ObjectToVector3List(ROdozUnit unit, ROdozUnit.TargetAreaInfo area, object?[] obj)
    {
        ParsePositionPointOptions(obj, out _, out var fromUnit, out var fromTargets);
        var offset = new Vector3(obj.Int(1), obj.Int(2), obj.Int(3));
        return fromTargets
            ? [.. unit.FindTargets(area, false).Select(target => target.Object.Position + offset)]
            : [fromUnit ? unit.Object.Position + offset : offset];
    }

    public static Vector3 GetPointOfLookAt(Vector3 from, Vector3 look, float distance) => from + look.Flat().Normalized() * distance;

    public static float GetDistance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    /// <summary>Where the way from one point toward another leaves the square of a half side around the origin.</summary>
    public static Vector3 GetPointInSquare(Vector3 from, Vector3 to, Vector3 center, float radius)
    {
        var way = to - from;
        var (along, start) = MathF.Abs(way.X) > MathF.Abs(way.Z) ? (way.X, from.X) : (way.Z, from.Z);
        var point = along == 0f ? from : from + way * ((radius * MathF.Sign(along) - start) / along);
        return new Vector3(Maths.Clamp(point.X, -radius, radius), from.Y, Maths.Clamp(point.Z, -radius, radius));
    }

    /// <summary>
    /// Where the line through two points meets the circle around the origin: the crossing of smaller x when it lies ahead, else
    /// the other. The line's slope is z per x, and 0 when both points share their x.
    /// </summary>
    public static Vector3 GetPointInCircle(Vector3 from, Vector3 to, Vector3 center, float radius)
    {
        var way = to - from;
        var slope = way.X == 0f ? 0f : way.Z / way.X;
        var offset = from.Z - slope * from.X;
        var square = 1f + slope * slope;
        var root = MathF.Sqrt(MathF.Max(0f, radius * radius * square - offset * offset));
        var (low, high) = ((-slope * offset - root) / square, (-slope * offset + root) / square);
        var first = new Vector3(low, from.Y, slope * low + offset);
        var judgedOnX = low * high < 0f && way.X != 0f;
        var ahead = judgedOnX ? (first.X - from.X) * way.X > 0f : (first.Z - from.Z) * way.Z > 0f;
        return ahead ? first : new Vector3(high, from.Y, slope * high + offset);
    }
}
