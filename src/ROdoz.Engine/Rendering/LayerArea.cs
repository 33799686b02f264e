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
                var clip = Vector4.Transform(new Vector4(point, 1f), viewProjection);

                // A corner at or behind the eye has no place on the screen, and its triangles may cross all of it.
                if (clip.W <= float.Epsilon)
                    return viewport;

                var pixel = viewport.Min + (new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f)) * viewport.Size;
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            }
        }

        if (min.X > max.X)
            return new Rect(viewport.X, viewport.Y, 0f, 0f);

        var reach = Rect.Between(Floor(min - new Vector2(margin)), Ceiling(max + new Vector2(margin)));
        return reach.Intersection(viewport);
    }

    static Vector2 Floor(Vector2 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y));

    static Vector2 Ceiling(Vector2 v) => new(MathF.Ceiling(v.X), MathF.Ceiling(v.Y));
}
