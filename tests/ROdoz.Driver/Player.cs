using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using ROdoz.Desktop;

namespace ROdoz.Driver;

/// <summary>The game did not do what a person playing it would have to see.</summary>
public sealed class PlayException(string message) : Exception(message);

/// <summary>Plays the game as a person does, on a clock that stands still while the game waits for a server or a worker.</summary>
public sealed partial class Player : IDisposable
{
    public const float FrameTime = 1f / 30f;

    static readonly TimeSpan LongestWork = TimeSpan.FromSeconds(90);

    /// <summary>A Wednesday noon, so that a journey meets no daily or weekly reset by chance.</summary>
    static readonly DateTimeOffset Start = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

    readonly List<LogEntry> _faults = [];
    readonly FakeTimeProvider _clock = new(Start);
    readonly int _mainThread = Environment.CurrentManagedThreadId;

    public Player(HostOptions options)
    {
        Log.Written += Watch;
        Host = new GameHost(options with { Clock = _clock, Seed = options.Seed ?? 1, ContentFolder = BuiltContent.Folder });
        Step();
    }

    /// <summary>Raised after each frame in which the clock stands still, which <see cref="Until"/> never sees.</summary>
    public event Action? WaitedForWork;

    public GameHost Host { get; }

    /// <summary>Where screenshots go.</summary>
    public string ShotFolder { get; set; } = Path.Combine(BuiltContent.Repository, "artifacts", "screenshots");

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var waited = Stopwatch.StartNew();
            while (Dispatcher.IsBusy)
            {
                if (waited.Elapsed > LongestWork)
                    throw new PlayException("Background work did not end.");

                Host.Step(0f);
                WaitedForWork?.Invoke();
                SpinWait.SpinUntil(() => !Dispatcher.IsBusy, millisecondsTimeout: 5);
            }

            _clock.Advance(TimeSpan.FromSeconds(FrameTime));
            Host.Step(FrameTime);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Lets the game run until a condition holds, for at most some seconds of its own time.</summary>
    public void Until(Func<bool> condition, float seconds = 20f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var passed = 0f; !condition(); passed += FrameTime)
        {
            if (passed > seconds)
                throw new PlayException(
                    $"Waited {seconds} s in vain for: {what}\nScene \"{Scenes.Active.Name}\" shows: {string.Join(" | ", Texts())}");
            Step();
        }
    }

    /// <summary>Moves the servers' clock on. The client learns of it from its next reply.</summary>
    public void SkipServerTime(TimeSpan time) => _clock.Advance(time);

    /// <summary>Saves the picture under a name; without a window it does nothing.</summary>
    public void Screenshot(string name)
    {
        if (Host.Window is not { } window)
            return;

        Directory.CreateDirectory(ShotFolder);
        window.SaveScreenshot(Path.Combine(ShotFolder, name + ".png"));
        ScreenLedger.Record(name);
    }

    /// <summary>Takes the logged errors that contain a text off the record, and fails when there was none.</summary>
    public void ExpectError(string text) => ExpectErrors(message => message.Contains(text), $"with \"{text}\"");

    /// <summary>Takes the logged errors whose message matches off the record, and fails when there was none.</summary>
    public void ExpectErrors(Predicate<string> match, string what)
    {
        lock (_faults)
        {
            if (_faults.RemoveAll(fault => match(fault.Message)) == 0)
                throw new PlayException($"No error {what} was logged.");
        }
    }

    /// <summary>The errors and the missing content that were logged and not expected, each once.</summary>
    public List<string> Faults()
    {
        lock (_faults)
            return [.. _faults.Select(fault => string.Join('\n', $"{fault.Message}\n{fault.Stack}".Trim().Split('\n').Take(7))).Distinct()];
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.Written -= Watch;
    }

    void Watch(LogEntry entry)
    {
        if (entry.Level is not (LogLevel.Error or LogLevel.Missing) || IsAThrownUnitsBump(entry))
            return;

        lock (_faults)
            _faults.Add(entry);
    }

    /// <summary>
    /// A unit thrown into one of its own side names itself at error level, as the battle's own log does; in a live fight that is
    /// play, not a fault. The scenes are only looked through on the main thread, where the bump is heard.
    /// </summary>
    bool IsAThrownUnitsBump(LogEntry entry) =>
        entry.Level == LogLevel.Error && Environment.CurrentManagedThreadId == _mainThread
        && Scenes.FindAll<ROdoz.Game.Battle.FlightTweenStop>().Exists(flight => flight.Object.Name == entry.Message);
}
