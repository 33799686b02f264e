namespace ROdoz.Platform;

/// <summary>Collects named events with named texts and numbers, while it is enabled.</summary>
public interface IAnalytics
{
    bool Enabled { get; set; }

    void LogEvent(string name, IReadOnlyList<(string Name, object? Value)> parameters);
}
