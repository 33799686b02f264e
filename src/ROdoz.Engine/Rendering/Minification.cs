namespace ROdoz.Engine.Rendering;

/// <summary>
/// Whether quads drawn from a picture read its smaller copies. A card that filters linearly and picks the nearest copy reads the
/// full picture wherever a pixel spans at most 2^(0.5 - bias) of its texels, so a picture that is never drawn smaller than that
/// needs no copies, and the memory that they take.
/// </summary>
public static class Minification
{
    /// <summary>
    /// Keeps the decision clear of the card's rounding where its level of detail nears the edge: approximations of the logarithm
    /// differ by far less.
    /// </summary>
    const float Margin = 1.05f;

    /// <summary>
    /// How much a card may overstate a slanted quad's texels to a pixel: some measure a pixel's step by the larger of its two
    /// components rather than its length.
    /// </summary>
    static readonly float SlantAllowance = MathF.Sqrt(2f);

    const float Straight = 1e-3f;

    /// <summary>
    /// True if any triangle of the quads, four corners each as <see cref="QuadBatch"/> holds them, reads a smaller copy of a picture
    /// of this size through a view onto a viewport of these pixels. A view in perspective stretches its quads unevenly and counts as
    /// reading them.
    /// </summary>
    public static bool ReadsSmallerCopies(
        ReadOnlySpan<QuadVertex> corners, in Matrix4x4 toClip, Vector2 viewport, Vector2 picture, float detailBias)
    {
        if (IsInPerspective(toClip))
            return true;

        var most = MostTexelsToAPixel(detailBias);
        for (var quad = 0; quad + 3 < corners.Length; quad += 4)
        {
            if (FullSizeArea(corners.Slice(quad, 4), toClip, viewport * 0.5f, picture, most) < 0f)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Parts the quads, in order, into runs that read the picture's full size alone and cover at least this many pixels, and the runs
    /// between them, which may read its smaller copies: a run of the first kind can be drawn without working out the level of detail.
    /// A view in perspective makes one run of the second kind.
    /// </summary>
    public static void FullSizeRuns(
        ReadOnlySpan<QuadVertex> corners, in Matrix4x4 toClip, Vector2 viewport, Vector2 picture, float detailBias, float leastPixels,
        List<(int First, int Count, bool FullSize)> runs)
    {
        runs.Clear();
        var (quads, most, toPixels) = (corners.Length / 4, MostTexelsToAPixel(detailBias), viewport * 0.5f);
        var (rest, quad) = (0, 0);
        while (!IsInPerspective(toClip) && quad < quads)
        {
            var (end, pixels) = (quad, 0f);
            for (float area; end < quads && (area = FullSizeArea(corners.Slice(end * 4, 4), toClip, toPixels, picture, most)) >= 0f; end++)
                pixels += area;

            if (end > quad && pixels >= leastPixels)
            {
                if (quad > rest)
                    runs.Add((rest, quad - rest, false));
                runs.Add((quad, end - quad, true));
                rest = end;
            }

            quad = end + 1;
        }

        if (quads > rest)
            runs.Add((rest, quads - rest, false));
    }

    static bool IsInPerspective(in Matrix4x4 toClip) => toClip.M14 != 0f || toClip.M24 != 0f || toClip.M34 != 0f || toClip.M44 != 1f;

    static float MostTexelsToAPixel(float detailBias) => MathF.Pow(2f, 0.5f - detailBias) / Margin;

    /// <summary>The pixels that a quad covers if it reads the picture's full size alone, and else less than nothing.</summary>
    static float FullSizeArea(ReadOnlySpan<QuadVertex> quad, in Matrix4x4 toClip, Vector2 toPixels, Vector2 picture, float most)
    {
        var first = Texel(quad[0], toClip, toPixels, picture);
        var (second, third, fourth) =
            (Texel(quad[1], toClip, toPixels, picture), Texel(quad[2], toClip, toPixels, picture), Texel(quad[3], toClip, toPixels, picture));
        if (Exceeds(first, second, third, most) || Exceeds(first, third, fourth, most))
            return -1f;

        var (across, up) = (third.Pixel - first.Pixel, second.Pixel - fourth.Pixel);
        return MathF.Abs(across.X * up.Y - across.Y * up.X) / 2f;
    }

    /// <summary>A corner's place in pixels and in texels.</summary>
    static (Vector2 Pixel, Vector2 Texel) Texel(in QuadVertex corner, in Matrix4x4 toClip, Vector2 toPixels, Vector2 picture)
    {
        var clip = Vector4.Transform(new Vector4(corner.Position, 1f), toClip);
        return (new Vector2(clip.X, clip.Y) * toPixels, corner.Uv * picture);
    }

    /// <summary>Whether a triangle, whose texels follow its pixels evenly, spans more texels to a pixel than the limit.</summary>
    static bool Exceeds((Vector2 Pixel, Vector2 Texel) a, (Vector2 Pixel, Vector2 Texel) b, (Vector2 Pixel, Vector2 Texel) c, float most)
    {
        var (across, up) = (b.Pixel - a.Pixel, c.Pixel - a.Pixel);
        var area = across.X * up.Y - up.X * across.Y;

        // A triangle of no area covers no pixel.
        if (MathF.Abs(area) < Straight)
            return false;

        var (texelsAcross, texelsUp) = (b.Texel - a.Texel, c.Texel - a.Texel);
        var perPixelX = (texelsAcross * up.Y - texelsUp * across.Y) / area;
        var perPixelY = (texelsUp * across.X - texelsAcross * up.X) / area;
        var isStraight = IsAlongAnAxis(perPixelX) && IsAlongAnAxis(perPixelY);
        var span = MathF.Sqrt(MathF.Max(perPixelX.LengthSquared(), perPixelY.LengthSquared()));
        return span * (isStraight ? 1f : SlantAllowance) > most;
    }

    static bool IsAlongAnAxis(Vector2 step) =>
        MathF.Abs(step.X) <= Straight * MathF.Abs(step.Y) || MathF.Abs(step.Y) <= Straight * MathF.Abs(step.X);
}
