namespace ROdoz.Engine.Rendering;

/// <summary>
/// The part of a viewport that a layer of items can touch, so that a fresh layer forgets the depths there alone: a small model
/// inside a screen would otherwise clear the depth of the whole window every frame.
/// </summary>
public static class LayerArea
{
    /// <summary>
    /// The pixels, widened by a margin and kept inside the viewport, that the items from the first one up to the next layer can
    /// test against the depth. Items drawn over whatever is there need none of it; anything but a mesh in front of the camera may
    /// reach anywhere.
    /// </summary>
    public static Rect Of(List<DrawItem> items, int first, in Matrix4x4 viewProjection, Rect viewport, float margin)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = first; i < items.Count && (i == first || !items[i].StartsLayer); i++)
        {
            var item = items[i];
            if (item.IgnoresDepth)
                continue;
            if (item.Mesh is not { } mesh)
                return viewport;

            var bounds = mesh.Bounds.Transformed(item.Transform);
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3((corner & 1) == 0 ? bounds.Min.X : bounds.Max.X, (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                    (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                if (!Include(point, viewProjection, viewport, ref min, ref max))
                    return viewport;
            }
        }

        if (min.X > max.X)
            return new Rect(viewport.X, viewport.Y, 0f, 0f);

        var reach = Rect.Between(Floor(min - new Vector2(margin)), Ceiling(max + new Vector2(margin)));
        return reach.Intersection(viewport);
    }

    /// <summary>
    /// The pixels, kept inside the viewport, that a batch of quads can touch: all that holds a pixel's centre lies inside the
    /// rectangle around its corners, which is widened by a pixel against rounding. A corner at or behind the eye may reach anywhere.
    /// </summary>
    public static Rect OfQuads(QuadBatch batch, in Matrix4x4 viewProjection, Rect viewport)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var toClip = batch.Transform * viewProjection;
        foreach (var vertex in batch.Vertices)
        {
            if (!Include(vertex.Position, toClip, viewport, ref min, ref max))
                return viewport;
        }

        if (min.X > max.X)
            return new Rect(viewport.X, viewport.Y, 0f, 0f);

        // Corners too far out to be rounded may reach anywhere.
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y))
            return viewport;

        return Rect.Between(Floor(min) - Vector2.One, Ceiling(max) + Vector2.One).Intersection(viewport);
    }

    /// <summary>
    /// Widens the box to the pixel of a point, or tells that the point stands at or behind the eye: it has no place on the screen
    /// then, and its triangles may cross all of it.
    /// </summary>
    static bool Include(Vector3 point, in Matrix4x4 toClip, Rect viewport, ref Vector2 min, ref Vector2 max)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), toClip);
        if (clip.W <= float.Epsilon)
            return false;

        var pixel = viewport.Min + (new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f)) * viewport.Size;
        (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        return true;
    }

    static Vector2 Floor(Vector2 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y));

    static Vector2 Ceiling(Vector2 v) => new(MathF.Ceiling(v.X), MathF.Ceiling(v.Y));
}
