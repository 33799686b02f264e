namespace ROdoz.Game.Battle;

/// <summary>The two effects of a falling HP bar: a second bar that trails it down, and a flash at its edge.</summary>
static class TrailingBar
{
    const float RestingGap = 0.01f;
    const float Settled = 0.001f;
    const float NearlyFull = 0.98f;
    const float FlashSeconds = 1.25f;

    /// <summary>
    /// The trailing bar's fill after a step at that rate, the speed times the frame time: it closes in on a falling front until it
    /// rests just under it, and jumps up to just under a rising one.
    /// </summary>
    public static float Follow(float after, float front, float rate)
    {
        if (front < after + RestingGap && after - front + RestingGap > Settled)
            return after - rate * (after - front + RestingGap);

        return front > after + RestingGap ? front - RestingGap : after;
    }

    /// <summary>Where in the world a bar's fill ends.</summary>
    public static Vector3 EdgeOf(Sprite bar)
    {
        var rect = bar.LocalRect;
        return bar.Object.ToWorld(new Vector3(rect.X + rect.Width * (bar.FillReversed ? 1f - bar.Fill : bar.Fill), rect.Center.Y, 0f));
    }

    /// <summary>Hides the flash and puts it at the bar's left edge, the x from which it then moves; returns that x.</summary>
    public static float PlaceAtLeftEdge(Widget flash, Sprite bar)
    {
        flash.Alpha = 0f;
        var at = bar.Object.LocalPosition;
        var left = at.X - bar.Pivot.Fraction().X * bar.Width;
        flash.Object.LocalPosition = at with { X = left };
        return left;
    }

    /// <summary>
    /// Hides the flash while the bar is nearly full; otherwise, whenever the bar's edge has moved a point or more from the flash,
    /// moves the flash there and fades it out again, in real time.
    /// </summary>
    public static void Flash(Widget flash, Sprite bar, float leftX, ref Tween? fade, Entity owner)
    {
        if (bar.Fill > NearlyFull)
        {
            flash.Alpha = 0f;
            fade?.Remove();
            fade = null;
            return;
        }

        var target = leftX + (bar.FillReversed ? 1f - bar.Fill : bar.Fill) * bar.Width;
        var at = flash.Object.LocalPosition;
        if (MathF.Abs(at.X - target) < 1f)
            return;

        flash.Object.LocalPosition = at with { X = target };
        fade?.Remove();
        fade = Fade(flash, owner);
    }

    // Apart, so that the fade's closure is made only for a flash, not at every frame's look at the bar.
    static Tween Fade(Widget flash, Entity owner) =>
        Tween.Value(1f, 0f, FlashSeconds, alpha => flash.Alpha = alpha).InRealTime().OwnedBy(owner);
}
