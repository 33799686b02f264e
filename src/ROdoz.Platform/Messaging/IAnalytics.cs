namespace ROdoz.Platform;

/// <summary>Collects named events with named texts and numbers, while it is enabled.</summary>
public interface IAnalytics
{
    bool Enabled { get; set; }

    string? UserId { get; set; }

    IDictionary<string, string> UserProperties { get; }

    void LogEvent(string name, IReadOnlyList<(string Name, object? Value)> parameters);
}
