namespace ROdoz.Platform;

/// <summary>Analytics that send nothing anywhere: the latest events stay in memory.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    const int Capacity = 100;

    readonly Queue<(string Name, IReadOnlyList<(string Name, object? Value)> Parameters)> _events = [];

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
    }
}
