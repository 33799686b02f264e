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

    /// <summary>Game seconds since the last scene that replaced the others was loaded; 0 in the frame of its loading and the next.</summary>
    public static float SinceSceneLoad => (float)(GameSeconds - SceneLoadedAt);

    public static int FrameCount { get; private set; }

    /// <summary>The device's calendar clock, which tests replace.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static DateTime LocalNow => Clock.GetLocalNow().DateTime;

    internal static double GameSeconds { get; private set; }

    internal static double RealSeconds { get; private set; }

    static double SceneLoadedAt { get; set; }

    static bool SceneLoadPending { get; set; }

    /// <summary>The scene's clock starts now and again with the next frame, which is the first one the scene plays whole.</summary>
    internal static void MarkSceneLoad() => (SceneLoadedAt, SceneLoadPending) = (GameSeconds, true);

    /// <summary>Sets the game clock back to its start, so that a run that must repeat itself meets the same roundings.</summary>
    internal static void RestartGameClock() => GameSeconds = 0;

    internal static void BeginFrame(float realDelta)
    {
        FrameCount++;
        UnscaledDelta = realDelta;
        Delta = CappedDelta * Scale;
        GameSeconds += Delta;
        RealSeconds += realDelta;
        if (SceneLoadPending)
            (SceneLoadedAt, SceneLoadPending) = (GameSeconds, false);
    }
}
