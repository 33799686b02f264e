namespace ROdoz.Engine.Rendering;

/// <summary>
/// Whether the opaque solids that are drawn before the sky already stand in front of every sample of the view: the sky lies on the far
/// plane and would only be tested against them at every sample, so it need not be drawn at all.
/// </summary>
public static class SkyCover
{
    /// <summary>How far inside each side of a top, as a share of the side, the corners of the view must meet it, so that no rounding reaches its edge.</summary>
    const float Inset = 1e-3f;

    /// <summary>How far before the far plane, in depth, the top must stand at the corners of the view.</summary>
    const float DepthRoom = 1e-4f;

    static readonly Vector2[] ViewCorners = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];

    /// <summary>
    /// True when one of the opaque solids at the head of the items, after the last that forgets the depths before it, has a flat top
    /// that every corner of the view meets from above, inside its edges and before the far plane. A top is convex and flat, so what
    /// lies between the corners meets it too, nearer than the farthest corner.
    /// </summary>
    public static bool Hides(in Matrix4x4 viewProjection, List<DrawItem> items)
    {
        if (!Matrix4x4.Invert(viewProjection, out var fromView))
            return false;

        var hides = false;
        foreach (var item in items)
        {
            if (!item.IsOpaqueSolid)
                break;
            if (item.StartsLayer)
                hides = false;
            hides = hides || Fills(item, viewProjection, fromView);
        }

        return hides;
    }

    static bool Fills(in DrawItem item, in Matrix4x4 viewProjection, in Matrix4x4 fromView)
    {
        // A picture's clear texels are left out of a solid, and a transform that bends its top makes it no longer flat.
        var transform = item.Transform;
        if (item.Material!.Texture is not null || item.Mesh!.Top is not { } top
            || transform.M14 != 0f || transform.M24 != 0f || transform.M34 != 0f || transform.M44 != 1f)
            return false;

        var origin = Vector3.Transform(new Vector3(top.Min.X, top.Height, top.Min.Y), transform);
        var across = Vector3.Transform(new Vector3(top.Max.X, top.Height, top.Min.Y), transform) - origin;
        var along = Vector3.Transform(new Vector3(top.Min.X, top.Height, top.Max.Y), transform) - origin;
        var normal = Vector3.Cross(across, along);
        if (Vector3.Dot(normal, Vector3.TransformNormal(Vector3.UnitY, transform)) < 0f)
            normal = -normal;

        var (acrossDual, alongDual) = (Vector3.Cross(along, normal), Vector3.Cross(normal, across));
        foreach (var corner in ViewCorners)
        {
            var near = Unproject(new Vector3(corner, 0f), fromView);
            var ray = Unproject(new Vector3(corner, 1f), fromView) - near;

            // Its faces are seen from above alone, where the view runs down into them.
            var downward = Vector3.Dot(normal, ray);
            if (!(downward < 0f))
                return false;

            var reach = Vector3.Dot(normal, origin - near) / downward;
            if (!(reach > 0f && reach < 1f))
                return false;

            var hit = near + reach * ray - origin;
            var (x, z) = (Vector3.Dot(hit, acrossDual) / Vector3.Dot(across, acrossDual), Vector3.Dot(hit, alongDual) / Vector3.Dot(along, alongDual));
            if (!(x > Inset && x < 1f - Inset && z > Inset && z < 1f - Inset))
                return false;

            var seen = Vector4.Transform(new Vector4(near + reach * ray, 1f), viewProjection);
            if (!(seen.W > 0f && seen.Z / seen.W > 0f && seen.Z / seen.W < 1f - DepthRoom))
                return false;
        }

        return true;
    }

    static Vector3 Unproject(Vector3 point, in Matrix4x4 fromView)
    {
        var world = Vector4.Transform(new Vector4(point, 1f), fromView);
        return new Vector3(world.X, world.Y, world.Z) / world.W;
    }
}
