[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace ROdoz.Engine.Tests;

/// <summary>Gives a test an empty world, and fails it for an error in the log that it did not take.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameTime = 1f / 60f;

    protected EngineTest()
    {
        Templates.Register(typeof(EngineTest).Assembly);
        Time.Scale = 1f;
        Log.Written += Collect;
    }

    /// <summary>Clear it after asserting on an error that the test expects.</summary>
    protected List<LogEntry> Errors { get; } = [];

    public virtual void Dispose()
    {
        Scenes.CloseAll();
        Log.Written -= Collect;
        Assert.Empty(Errors);
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Frame.Step(FrameTime);
    }

    protected static void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    void Collect(LogEntry entry)
    {
        if (entry.Level is LogLevel.Error or LogLevel.Missing)
            Errors.Add(entry);
    }
}
