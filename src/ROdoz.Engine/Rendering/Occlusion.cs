using System.Runtime.CompilerServices;

namespace ROdoz.Engine.Rendering;

/// <summary>Spares the renderer all that lies behind a screen's opaque backdrop: the scene, and the screens stacked below.</summary>
static class Occlusion
{
    const int CornersPerQuad = 4;
    const int SamplesAcross = 5;
    const float NearlyWhole = 0.999f;

    /// <summary>
    /// What the samples found for each part of a picture that covered the screen, at the picture's version then: a backdrop is looked
    /// at every frame, and keeping its answer lets its pixels go back to its file rather than stay decoded beside the card's copy.
    /// </summary>
    static readonly ConditionalWeakTable<Texture, Dictionary<(Vector2 From, Vector2 To), (int Version, bool Opaque)>> Verdicts = [];

    /// <summary>Drops what a cover hides, and tells whether that cover paints every sample of the picture anew.</summary>
    public static bool DropCovered(List<CameraPass> passes)
    {
        for (var index = passes.Count - 1; index >= 0; index--)
        {
            var pass = passes[index];
            if (pass.Camera.Target is not null || pass.Camera.Viewport != Rect.Unit || LastCoverIn(pass) is not var (cover, quad))
                continue;

            var firstOnScreen = passes.FindIndex(static other => other.Camera.Target is null);
            pass.Items.RemoveRange(0, cover);
            pass.Items[0] = pass.Items[0] with { CoverQuad = quad };
            passes.RemoveRange(firstOnScreen, index - firstOnScreen);
            return SpansAll(pass.Items[0].Quads!, quad * CornersPerQuad, pass.Items[0].Quads!.Transform * pass.ViewProjection, 1f)
                && !passes.Exists(static other => other.Camera is { Target: null, Backdrop: Backdrop.Unchanged });
        }

        return false;
    }

    /// <summary>The last item that covers the picture, and its last quad that does.</summary>
    static (int Item, int Quad)? LastCoverIn(CameraPass pass)
    {
        for (var index = pass.Camera.Orthographic ? pass.Items.Count - 1 : -1; index >= 0; index--)
        {
            if (pass.Items[index] is { IgnoresDepth: true, Quads: { Clip: null, Shading: Shading.Blended, Tint.A: >= 1f } batch }
                && LastCoveringQuad(batch, batch.Transform * pass.ViewProjection) is { } quad)
                return (index, quad);
        }

        return null;
    }

    static int? LastCoveringQuad(QuadBatch batch, in Matrix4x4 toClipSpace)
    {
        for (var first = batch.Vertices.Count / CornersPerQuad * CornersPerQuad - CornersPerQuad; first >= 0; first -= CornersPerQuad)
        {
            var (from, to) = (batch.Vertices[first], batch.Vertices[first + 2]);
            if (SpansAll(batch, first, toClipSpace, NearlyWhole) && toClipSpace.M12 == 0f && (from.Color & to.Color) >> 24 == byte.MaxValue
                && IsOpaque(batch.Texture, from.Uv, to.Uv))
                return first / CornersPerQuad;
        }

        return null;
    }

    /// <summary>Whether the quad from this corner reaches at least this far from the middle of the picture on every side.</summary>
    static bool SpansAll(QuadBatch batch, int first, in Matrix4x4 toClipSpace, float reach)
    {
        var a = Vector3.Transform(batch.Vertices[first].Position, toClipSpace).XY();
        var b = Vector3.Transform(batch.Vertices[first + 2].Position, toClipSpace).XY();
        return Vector2.LessThanOrEqualAll(Vector2.Min(a, b), new(-reach)) && Vector2.GreaterThanOrEqualAll(Vector2.Max(a, b), new(reach));
    }

    static bool IsOpaque(Texture? texture, Vector2 from, Vector2 to)
    {
        if (texture is null)
            return true;

        var verdicts = Verdicts.GetOrCreateValue(texture);
        if (verdicts.TryGetValue((from, to), out var known) && known.Version == texture.Version)
            return known.Opaque;

        var opaque = SamplesAreOpaque(texture, from, to);
        verdicts[(from, to)] = (texture.Version, opaque);
        texture.ReleasePixels();
        return opaque;
    }

    /// <summary>Judged by a grid of samples, which suffices for backdrops.</summary>
    static bool SamplesAreOpaque(Texture texture, Vector2 from, Vector2 to)
    {
        for (var sample = 0; sample < SamplesAcross * SamplesAcross; sample++)
        {
            var place = new Vector2(sample % SamplesAcross + 0.1f, sample / SamplesAcross + 0.1f) / (SamplesAcross - 0.8f);
            var pixel = Vector2.Clamp(Vector2.Lerp(from, to, place) * texture.Size, Vector2.Zero, texture.Size - Vector2.One);
            if (texture.GetPixel((int)pixel.X, (int)pixel.Y).A < 1f)
                return false;
        }

        return true;
    }
}
