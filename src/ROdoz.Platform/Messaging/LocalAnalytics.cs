using System.Text;

namespace ROdoz.Platform;

/// <summary>
/// Analytics that send nothing anywhere. Each event is added as one line of JSON to a log in the data folder, and the latest ones also
/// stay in memory.
/// </summary>
public sealed class LocalAnalytics : IAnalytics
{
    public const string LogFile = "analytics.log";

    /// <summary>The log that <see cref="LogFile"/> became when it grew too long. Only the one before is kept.</summary>
    public const string PreviousLogFile = "analytics.old.log";

    /// <summary>Past this length the log is started afresh, so the two files together stay below twice this.</summary>
    public const int MaxLogLength = 256 * 1024;

    const int Capacity = 100;

    readonly Queue<(string Name, IReadOnlyList<(string Name, object? Value)> Parameters)> _events = [];
    bool _hasWarned;

    /// <summary>The log kept open between events, so that an event costs one write rather than an open, a write and a close.</summary>
    FileStream? _log;

    /// <summary>Where <see cref="_log"/> was opened; a data folder named afresh opens the log there.</summary>
    string? _logPath;

    public bool Enabled { get; set; }

    public string? UserId { get; set; }

    public IDictionary<string, string> UserProperties { get; } = new Dictionary<string, string>();

    public IReadOnlyCollection<(string Name, IReadOnlyList<(string Name, object? Value)> Parameters)> Events => _events;

    public void LogEvent(string name, IReadOnlyList<(string Name, object? Value)> parameters)
    {
        if (!Enabled)
            return;

        _events.Enqueue((name, parameters));
        if (_events.Count > Capacity)
            _events.Dequeue();
        Append(name, parameters);
    }

    /// <summary>
    /// Adds the event as a single write at the end of the file, so a kill leaves at most the last line short. A log that cannot be
    /// written is reported once and the game goes on.
    /// </summary>
    void Append(string name, IReadOnlyList<(string Name, object? Value)> parameters)
    {
        var line = Json.Write(new
        {
            time = Time.Clock.GetUtcNow().ToString("O"),
            user = UserId,
            @event = name,
            parameters = parameters.Select(parameter => new[] { parameter.Name, parameter.Value }),
        }) + "\n";

        try
        {
            var log = OpenLog();
            if (log.Length > MaxLogLength)
            {
                CloseLog();
                File.Move(_logPath!, DataFolder.Locate(PreviousLogFile), overwrite: true);
                log = OpenLog();
            }

            log.Write(Encoding.UTF8.GetBytes(line));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_hasWarned)
                Log.Warning($"The analytics log cannot be written: {error.Message}");
            _hasWarned = true;
            CloseLog();
        }
    }

    /// <summary>The log at the end of its file. It is unbuffered, so each line reaches the file with its one write, as a kill expects.</summary>
    FileStream OpenLog()
    {
        var file = DataFolder.Locate(LogFile);
        if (_log is not null && file == _logPath)
            return _log;

        CloseLog();
        _log = new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        _logPath = file;
        return _log;
    }

    void CloseLog()
    {
        _log?.Dispose();
        _log = null;
    }
}
