namespace ROdoz.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A text, sprite, sound or template that the content should hold and does not.</summary>
    Missing,
}

public readonly record struct LogEntry(LogLevel Level, string Message, string Stack = "");

/// <summary>The engine's log. Any thread may write; listeners run on the writer's thread, one at a time.</summary>
public static class Log
{
    static readonly Lock Gate = new();
    static readonly HashSet<string> Reported = [];

    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    public static void Error(Exception error) =>
        Write(new(LogLevel.Error, $"{error.GetType().Name}: {error.Message}", error.InnerException?.ToString() ?? error.StackTrace ?? ""));

    /// <summary>Reports absent content, once for each name.</summary>
    public static void Missing(string kind, string name)
    {
        var message = $"Missing {kind} \"{name}\"";
        lock (Gate)
        {
            if (Reported.Add(message))
                Write(new(LogLevel.Missing, message));
        }
    }

    /// <summary>Runs a handler; an error in it is logged and the frame goes on.</summary>
    public static void Guard(Action? handler) => Guard(handler, static action => action?.Invoke());

    public static void Guard<T>(T argument, Action<T>? handler)
    {
        try
        {
            handler?.Invoke(argument);
        }
        catch (Exception error)
        {
            Error(error);
        }
    }

    static void Write(LogEntry entry)
    {
        lock (Gate)
            Written?.Invoke(entry);
    }
}
