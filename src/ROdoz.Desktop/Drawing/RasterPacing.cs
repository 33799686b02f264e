namespace ROdoz.Desktop;

/// <summary>
/// Hands the software renderer the triangles sent so far each time enough of them have piled up. Its threads rasterise nothing before
/// a flush, and a flush returns at once, so they draw one part of a scene while this thread sends the next, where otherwise they would
/// start on the whole of it only when its picture is first read, as the scene's is when it is resolved into the window, and this
/// thread would wait for all of it. The picture is the same: the renderer draws in the order in which it was sent. A driver without
/// fences is left to flush by itself.
/// </summary>
static unsafe class RasterPacing
{
    /// <summary>
    /// About a twelfth of the town's scene. A part goes over only once the renderer has finished the one before, so its threads sit
    /// idle while the first part of a scene is sent, and again whenever they finish a part before the next is full: with more, they
    /// wait longer each time, and with fewer, what each flush costs of its own adds up.
    /// </summary>
    const int TrianglesPerFlush = 6_000;

    const int GpuCommandsComplete = 0x9117;
    const int TimeoutExpired = 0x911B;

    static readonly delegate* unmanaged<int, int, nint> FenceSync = (delegate* unmanaged<int, int, nint>)GlFunctions.Find("glFenceSync");
    static readonly delegate* unmanaged<nint, int, ulong, int> ClientWaitSync =
        (delegate* unmanaged<nint, int, ulong, int>)GlFunctions.Find("glClientWaitSync");
    static readonly delegate* unmanaged<nint, void> DeleteSync = (delegate* unmanaged<nint, void>)GlFunctions.Find("glDeleteSync");

    static int _sinceFlush;

    /// <summary>Marks the end of the part handed over last, which the renderer may still be drawing.</summary>
    static nint _handed;

    /// <summary>
    /// Counts triangles just sent, and once enough have been, hands them over if the renderer has finished the part before: each part
    /// waiting its turn would hold its own store of binned triangles, tens of megabytes over a battle.
    /// </summary>
    public static void Sent(int triangles)
    {
        _sinceFlush += triangles;
        if (_sinceFlush < TrianglesPerFlush || FenceSync is null || ClientWaitSync is null || DeleteSync is null)
            return;

        if (_handed != 0)
        {
            if (ClientWaitSync(_handed, 0, 0) == TimeoutExpired)
                return;
            DeleteSync(_handed);
        }

        // A fence flushes what is queued before it.
        _sinceFlush = 0;
        _handed = FenceSync(GpuCommandsComplete, 0);
    }
}
