using System.Runtime.InteropServices;

namespace ROdoz.Desktop;

/// <summary>
/// The C library's heap under Linux. Each time a large block is freed, the library raises the size from which a block is given pages
/// of its own, up to 32 MB. Decoded pictures and the graphics driver's copies of them then soon come from the shared heap, and once
/// freed they leave holes there that stay with the process. Holding the size where it starts gives every large block back to the
/// system when it is freed.
/// </summary>
static partial class NativeHeap
{
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;
    const int StartingThreshold = 128 * 1024;

    /// <summary>
    /// The graphics driver frees about a megabyte at the top of the heap every frame and takes it again in the next; below this much
    /// free space the top is kept, so that a frame does not give its pages back and fault them in anew. The periodic trim still returns
    /// them.
    /// </summary>
    const int KeptTop = 4 * 1024 * 1024;

    /// <summary>Seconds of play between two returns of the heap's free pages.</summary>
    const float TrimSeconds = 1f;

    static bool _isGlibc = OperatingSystem.IsLinux();
    static float _sinceTrim;
    static Task _trimming = Task.CompletedTask;

    public static void ReturnLargeBlocks()
    {
        if (!_isGlibc)
            return;

        try
        {
            mallopt(MmapThreshold, StartingThreshold);
            mallopt(TrimThreshold, KeptTop);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own ways.
            _isGlibc = false;
        }
    }

    /// <summary>Keeps up to this much free at the heap's top, until <see cref="ReturnLargeBlocks"/> sets the game's own limit again.</summary>
    public static void KeepTop(int bytes)
    {
        if (_isGlibc)
            mallopt(TrimThreshold, bytes);
    }

    /// <summary>
    /// The small blocks that the driver's shader compiler and the decoders free leave whole pages empty between live ones, which the
    /// library keeps unless asked. Every second of play a worker hands them back, in a millisecond or less, so that a burst of loading
    /// does not set the process's size for the rest of the session.
    /// </summary>
    public static void Tick(float seconds)
    {
        if (!_isGlibc || (_sinceTrim += seconds) < TrimSeconds || !_trimming.IsCompleted)
            return;

        _sinceTrim = 0f;
        _trimming = Task.Run(() => malloc_trim(0));
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
