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
    const int MmapThreshold = -3;
    const int StartingThreshold = 128 * 1024;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            mallopt(MmapThreshold, StartingThreshold);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own ways.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
