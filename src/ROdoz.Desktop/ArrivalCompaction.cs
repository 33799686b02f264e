using System.Runtime;

namespace ROdoz.Desktop;

/// <summary>
/// Compacts the heap whole, large objects included, at the end of the step in which a scene arrives. What the scene before threw
/// away, and what building this one did, would otherwise stay as free space among the large objects, which the collector keeps
/// committed for the rest of the session. The pause falls on the frame that swaps scenes, under the loading screen or an opening fade.
/// The first scene follows none, and its frame is the first that the player waits for.
/// </summary>
static class ArrivalCompaction
{
    static bool _isDue;
    static bool _hasArrived;

    public static void Watch()
    {
        Forget();
        Scenes.Loaded += OnLoaded;
    }

    public static void Forget()
    {
        Scenes.Loaded -= OnLoaded;
        (_isDue, _hasArrived) = (false, false);
    }

    public static void Tick()
    {
        if (!_isDue)
            return;

        _isDue = false;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    static void OnLoaded(Scene scene) => (_isDue, _hasArrived) = (_hasArrived, true);
}
