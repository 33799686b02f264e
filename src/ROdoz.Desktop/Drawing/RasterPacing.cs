namespace ROdoz.Desktop;

/// <summary>
/// Hands the software renderer the triangles sent so far each time enough of them have piled up. Its threads rasterise nothing before
/// a flush, and a flush returns at once, so they draw one part of a scene while this thread sends the next, where otherwise they would
/// start on the whole of it only when its picture is first read, as the scene's is when it is resolved into the window, and this
/// thread would wait for all of it. The picture is the same: the renderer draws in the order in which it was sent.
/// </summary>
static unsafe class RasterPacing
{
    /// <summary>
    /// About a sixth of the town's scene: with more, the renderer's threads wait longer for their first part, and with fewer, what each
    /// flush costs of its own adds up.
    /// </summary>
    const int TrianglesPerFlush = 12_000;

    static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)GlFunctions.Find("glFlush");

    static int _sinceFlush;

    /// <summary>Counts triangles just sent, and flushes once enough have been.</summary>
    public static void Sent(int triangles)
    {
        _sinceFlush += triangles;
        if (_sinceFlush < TrianglesPerFlush || Flush is null)
            return;

        _sinceFlush = 0;
        Flush();
    }
}
