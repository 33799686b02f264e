namespace ROdoz.Engine.Rendering;

/// <summary>
/// Batches that renderers hand back when they stop, for the next renderer to fill. Effects start and stop on every blow, and a
/// batch each would be made and dropped with them.
/// </summary>
static class SpareQuads
{
    /// <summary>More than a crowded fight keeps running at once; beyond it a batch is left to the collector.</summary>
    const int MostKept = 256;

    [ThreadStatic]
    static Stack<QuadBatch>? _spare;

    /// <summary>A batch as a new one is, though its list may have room already.</summary>
    public static QuadBatch Take() => _spare?.TryPop(out var batch) == true ? batch : new QuadBatch();

    /// <summary>Keeps a batch that its owner lets go, and leaves the owner's field empty.</summary>
    public static void Give(ref QuadBatch? batch)
    {
        Give(batch);
        batch = null;
    }

    public static void Give(QuadBatch? batch)
    {
        if (batch is null || (_spare ??= []).Count >= MostKept)
            return;

        batch.Vertices.Clear();
        (batch.Texture, batch.Shading, batch.Transform, batch.Tint) = (null, Shading.Blended, Matrix4x4.Identity, Color.White);
        (batch.Clip, batch.ClipSoftness, batch.Owner) = (null, Vector2.Zero, null);
        _spare.Push(batch);
    }
}
