/*
 * Hands game events to the platform's analytics, which OnStarted enables.
 */
namespace ROdoz.Game.Entry;

/// <summary>Switches analytics on and takes the game's events.</summary>
public sealed class FbAnalytics : Persistent<FbAnalytics>
{
    public static void LogEvent(string name, params IEnumerable<(string Name, object? Value)> parameters) =>
        PlatformServices.Analytics.LogEvent(name, [.. parameters]);

    /// <summary>
    /// Enabling is left to the resolver's callback, after the dependency check.
    /// </summary>
    protected override void OnStarted() => FbDependencyResolver.Init(() => PlatformServices.Analytics.Enabled = true);
}
