namespace ROdoz.Engine.Rendering;

/// <summary>The winding, as seen in the view with y up, of the faces that a draw culls.</summary>
public enum CulledWinding
{
    None,
    Clockwise,
    CounterClockwise,
}

/// <summary>
/// The triangles of a mesh that cannot reach a single sample of a view: those wholly beyond one plane of its clip volume, and, where a
/// draw culls one winding, those turned away by more than any rounding of the renderer could undo. Leaving them out changes no pixel,
/// since the others keep their order.
/// </summary>
public static class UnseenTriangles
{
    /// <summary>How far past a plane of the clip volume a corner must lie, as a share of the size of its clip coordinates.</summary>
    const float PastPlane = 1e-4f;

    /// <summary>
    /// How far, in pixels, the renderer may place a corner from where it is reckoned here, by its snapping to a grid of subpixels and by
    /// the rounding of the sums that take the corner into the view: a sixteenth of a pixel is far more than either.
    /// </summary>
    const float CornerSlack = 1f / 16f;

    /// <summary>
    /// Writes the corners of the triangles that may be seen into the kept span, in their order, and returns how many there are.
    /// </summary>
    /// <param name="toClip">From the positions to clip space, as the vertex shader takes them: depths run from 0 to w.</param>
    /// <param name="pixels">The size of the view in pixels.</param>
    public static int Keep(
        ReadOnlySpan<Vector3> positions, ReadOnlySpan<ushort> corners, in Matrix4x4 toClip, CulledWinding culled, Vector2 pixels,
        Span<ushort> kept)
    {
        var count = 0;
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            var (clipA, clipB, clipC) = (Clip(positions[a], toClip), Clip(positions[b], toClip), Clip(positions[c], toClip));
            if (BeyondOnePlane(clipA, clipB, clipC) || IsTurnedAway(clipA, clipB, clipC, culled, pixels))
                continue;

            kept[count] = a;
            kept[count + 1] = b;
            kept[count + 2] = c;
            count += 3;
        }

        return count;
    }

    /// <summary>
    /// The box lies wholly past one plane of the clip volume, and so does every triangle inside it: each of its eight corners lies past
    /// the same plane, and what lies between them does too, as each plane bounds a half of clip space.
    /// </summary>
    /// <param name="toClip">From the positions to clip space, as the vertex shader takes them: depths run from 0 to w.</param>
    public static bool BoxIsUnseen(Vector3 min, Vector3 max, in Matrix4x4 toClip)
    {
        var outside = ~0;
        for (var corner = 0; corner < 8 && outside != 0; corner++)
        {
            var position = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            outside &= Outside(Clip(position, toClip));
        }

        return outside != 0;
    }

    static Vector4 Clip(Vector3 position, in Matrix4x4 toClip) => Vector4.Transform(new Vector4(position, 1f), toClip);

    /// <summary>
    /// All three corners lie past the same plane, so the whole triangle does, whatever the sign of w: each plane bounds a half of clip
    /// space, and the renderer clips there.
    /// </summary>
    static bool BeyondOnePlane(Vector4 a, Vector4 b, Vector4 c) =>
        (Outside(a) & Outside(b) & Outside(c)) != 0;

    /// <summary>The planes of the clip volume that a point lies past: x and y within w either way, depth from 0 to w.</summary>
    static int Outside(Vector4 p)
    {
        var slack = SlackOf(p);
        return (p.X - p.W > slack ? 1 : 0) | (-p.X - p.W > slack ? 2 : 0) | (p.Y - p.W > slack ? 4 : 0) | (-p.Y - p.W > slack ? 8 : 0)
            | (-p.Z > slack ? 16 : 0) | (p.Z - p.W > slack ? 32 : 0);
    }

    /// <summary>
    /// A triangle wholly inside the clip volume, so that the renderer draws it as it stands rather than in clipped pieces, whose winding
    /// on the screen is the culled one by more than moving each corner by the slack could change.
    /// </summary>
    static bool IsTurnedAway(Vector4 a, Vector4 b, Vector4 c, CulledWinding culled, Vector2 pixels)
    {
        if (culled == CulledWinding.None || !(IsInside(a) && IsInside(b) && IsInside(c)))
            return false;

        var half = pixels / 2f;
        var (onA, onB, onC) = (new Vector2(a.X, a.Y) / a.W * half, new Vector2(b.X, b.Y) / b.W * half, new Vector2(c.X, c.Y) / c.W * half);
        var (toB, toC) = (onB - onA, onC - onA);
        var twiceArea = toB.X * toC.Y - toB.Y * toC.X;
        var turn = culled == CulledWinding.CounterClockwise ? twiceArea : -twiceArea;

        // Moving each corner by up to the slack in x and y changes each side by up to twice that, and twice the area by no more than this.
        var reach = MathF.Abs(toB.X) + MathF.Abs(toB.Y) + MathF.Abs(toC.X) + MathF.Abs(toC.Y);
        return turn > 2f * CornerSlack * reach + 8f * CornerSlack * CornerSlack;
    }

    static bool IsInside(Vector4 p)
    {
        var slack = SlackOf(p);
        return p.W > 0f && MathF.Abs(p.X) < p.W - slack && MathF.Abs(p.Y) < p.W - slack && p.Z > slack && p.Z < p.W - slack;
    }

    static float SlackOf(Vector4 p) => PastPlane * (MathF.Abs(p.X) + MathF.Abs(p.Y) + MathF.Abs(p.Z) + MathF.Abs(p.W));
}
