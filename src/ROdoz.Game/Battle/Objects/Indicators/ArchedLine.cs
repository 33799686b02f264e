namespace ROdoz.Game.Battle;

/// <summary>The arch of an aiming line: two points to a unit of distance, rising with the caster's size and the distance.</summary>
static class ArchedLine
{
    /// <summary>Refills the points of the arch and gives the distance it spans.</summary>
    public static float Lay(List<Vector3> points, Vector3 start, Vector3 aim, float casterScaleY)
    {
        var distance = Vector3.Distance(start, aim);
        var height = MathF.Max(2f * casterScaleY, 0.1f * distance);
        var count = Maths.Round(2f * distance);
        points.Clear();
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Math.Max(1, count - 1);
            // The constant lies a hair past half a turn, whose sine would sink the last point just below the aim.
            var rise = MathF.Max(0f, MathF.Sin(t * 3.1415927f));
            points.Add(Maths.Lerp(start, aim, t) + new Vector3(0f, rise * height, 0f));
        }

        return distance;
    }
}
