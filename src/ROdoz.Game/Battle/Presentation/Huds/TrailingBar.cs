namespace ROdoz.Game.Battle;

/// <summary>The two effects of a falling HP bar: a second bar that trails it down, and a flash at its edge.</summary>
static class TrailingBar
{
    const float RestingGap = 0.01f;
    const float NearlyFull = 0.98f;
    const float FlashSeconds = 1.25f;

    /// <summary>The fill of the trailing bar after a step. It closes in on a falling front, and jumps after a rising one.</summary>
    public static float Follow(float trail, float front, float share)
    {
        if (front > trail + RestingGap)
            return front - RestingGap;

        var gap = trail - front + RestingGap;
        return gap > 0.001f ? trail - MathF.Min(share, 1f) * gap : trail;
    }

    /// <summary>Where in the world a bar's fill ends.</summary>
    public static Vector3 EdgeOf(Sprite bar)
    {
        var rect = bar.LocalRect;
        return bar.Object.ToWorld(new Vector3(rect.X + rect.Width * (bar.FillReversed ? 1f - bar.Fill : bar.Fill), rect.Center.Y, 0f));
    }

    /// <summary>Lights the flash whenever the edge has moved by a point, and otherwise lets it fade in real time.</summary>
    public static void Flash(Widget flash, Sprite bar)
    {
        var edge = EdgeOf(bar);
        if (bar.Fill > NearlyFull)
            flash.Alpha = 0f;
        else if (MathF.Abs(edge.X - flash.Object.Position.X) >= 1f)
            (flash.Object.Position, flash.Alpha) = (edge, 1f);
        else
            flash.Alpha = MathF.Max(0f, flash.Alpha - Time.CappedDelta / FlashSeconds);
    }
}
