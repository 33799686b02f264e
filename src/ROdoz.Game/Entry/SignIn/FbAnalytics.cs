namespace ROdoz.Game.Entry;

// TODO
public sealed class FbAnalytics
{
    public static void LogEvent(string name, params IEnumerable<(string Name, object? Value)> parameters) { }
}
