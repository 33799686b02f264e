namespace ROdoz.Engine;

/// <summary>The frame's clocks. They are fixed when a frame begins, so a new scale counts from the next one.</summary>
public static class Time
{
    /// <summary>The longest step that game time takes in one frame.</summary>
    const float MaxDelta = 1f / 3f;

    public static float Scale { get; set; } = 1f;

    /// <summary>The frame's game time: capped, then scaled.</summary>
    public static float Delta { get; private set; }

    /// <summary>The frame's real time, neither capped nor scaled.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>The frame's real time, capped so that a stall does not skip an animation.</summary>
    public static float CappedDelta => MathF.Min(UnscaledDelta, MaxDelta);

    /// <summary>Game seconds since start-up.</summary>
    public static float Now => (float)GameSeconds;

    /// <summary>Real seconds since start-up.</summary>
    public static float RealNow => (float)RealSeconds;

    public static int FrameCount { get; private set; }

    /// <summary>The device's calendar clock, which tests replace.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static DateTime LocalNow => Clock.GetLocalNow().DateTime;

    internal static double GameSeconds { get; private set; }

    internal static double RealSeconds { get; private set; }

    /// <summary>Sets the game clock back to its start, so that a run that must repeat itself meets the same roundings.</summary>
    internal static void RestartGameClock() => GameSeconds = 0;

    internal static void BeginFrame(float realDelta)
    {
        FrameCount++;
        UnscaledDelta = realDelta;
        Delta = CappedDelta * Scale;
        GameSeconds += Delta;
        RealSeconds += realDelta;
    }
}
