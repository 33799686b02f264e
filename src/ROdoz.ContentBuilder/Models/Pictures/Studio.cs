using System.Numerics;
using SkiaSharp;

namespace ROdoz.ContentBuilder.Models;

/// <summary>Frames and lights figures for their pictures. Every figure looks towards the picture's left.</summary>
static class Studio
{
    const float FieldOfView = 18;

    /// <summary>A weapon brought into a face's picture keeps this share of the half width from the side.</summary>
    const float SideMargin = 0.03f;
    const float MostSideways = 0.25f;

    /// <summary>The share of a free-standing picture over which a side that cuts the figure fades out.</summary>
    const float FadeShare = 0.14f;

    static readonly Vector3 FromFront = new Vector3(-0.42f, 0.16f, 1).Unit();
    static readonly Vector3 FromAbove = new Vector3(0.75f, 0.7f, -1).Unit();

    /// <summary>
    /// The head and as much around it as <paramref name="reach"/> says, in heads; a figure with no head is shown whole. A picture that
    /// stands free on the screen, rather than in a frame, keeps a weapon held out to one side inside it.
    /// </summary>
    public static SKImage Face(Figure figure, int width, int height, float reach, bool standsFree = false)
    {
        if (figure.Find("Face") is not { } face)
            return Whole(figure, width, height, "idle_01");

        var pose = new Pose();
        var place = figure.WorldMatrix(face, pose);
        var headSize = Vector3.TransformNormal(Vector3.UnitY, place).Length();
        var target = place.Translation - Vector3.UnitY * headSize * (reach - 1.7f) * 0.12f;
        var (armed, span) = (reach > 2, headSize * reach);
        var surfaces = figure.Freeze(pose, armed).ToList();
        var framed = armed && standsFree ? Sideways(surfaces, width, height, target, span) : target;
        var taken = Take(surfaces, width, height, framed, FromFront, span);
        return standsFree ? FadeCutSides(taken) : taken;
    }

    /// <summary>
    /// A picture that stands free shows its left, right and top sides in the open, where a wing or a horn that the side cuts
    /// would end in a straight line; such a side fades out over <see cref="FadeShare"/> of the picture instead. Its bottom stands
    /// on the screen's edge.
    /// </summary>
    public static SKImage FadeCutSides(SKImage picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        byte[] bytes;
        using (var read = new SKBitmap(info))
        {
            picture.ReadPixels(read.PeekPixels());
            bytes = read.Bytes;
        }

        bool Covered(int x, int y) => bytes[(y * width + x) * 4 + 3] > 0;
        var (left, right, top) = (Enumerable.Range(0, height).Any(y => Covered(0, y)),
            Enumerable.Range(0, height).Any(y => Covered(width - 1, y)), Enumerable.Range(0, width).Any(x => Covered(x, 0)));
        if (!left && !right && !top)
            return picture;

        var (across, down) = (width * FadeShare, height * FadeShare);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var kept = (left ? Space.Smooth(0, across, x + 0.5f) : 1f) * (right ? Space.Smooth(0, across, width - x - 0.5f) : 1f)
                    * (top ? Space.Smooth(0, down, y + 0.5f) : 1f);
                if (kept >= 1f)
                    continue;

                for (var channel = 0; channel < 4; channel++)
                    bytes[(y * width + x) * 4 + channel] = (byte)MathF.Round(bytes[(y * width + x) * 4 + channel] * kept);
            }
        }

        picture.Dispose();
        return SKImage.FromPixelCopy(info, bytes);
    }

    /// <summary>
    /// The target moved across so that a weapon held out past one side of the picture comes inside it, as far as a quarter of the
    /// width: a blade cut off in the open middle of the screen looks broken.
    /// </summary>
    static Vector3 Sideways(List<(string, Surface Surface)> surfaces, int width, int height, Vector3 target, float span)
    {
        var distance = span / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        var view = Matrix4x4.CreateLookAtLeftHanded(target + FromFront * distance, target, Vector3.UnitY);
        var pixelsPerUnit = height / span;
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var (_, surface) in surfaces)
        {
            foreach (var vertex in surface.Vertices)
            {
                var seen = Vector3.Transform(vertex.Position, view);
                var x = seen.X * distance / MathF.Max(seen.Z, distance * 0.1f) * pixelsPerUnit;
                (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
            }
        }

        // Only a picture with one side clear can make room on the other.
        var (half, limit) = (width / 2f * (1f - SideMargin), width * MostSideways);
        var shift = left < -half && right <= half ? Math.Min(Math.Min(-half - left, half - right), limit)
            : right > half && left >= -half ? -Math.Min(Math.Min(right - half, left + half), limit)
            : 0f;
        var across = Vector3.Cross(Vector3.UnitY, -FromFront).Unit();
        return target - across * (shift / pixelsPerUnit);
    }

    public static SKImage Whole(Figure figure, int width, int height, string clip) =>
        Fitted([.. figure.Freeze(figure.PoseAt(clip, 0.5f))], width, height, FromFront);

    public static SKImage Building(Figure figure, int size) => Fitted([.. figure.Freeze(new Pose())], size, size, FromAbove);

    /// <summary>An outdoor picture from the place that a "view" line gives.</summary>
    public static SKImage View(Figure figure, Statement view)
    {
        var (size, fog) = (view.Vector("size", new(1280, 720, 0)), view.Vector("fog", new(35, 120, 0)));
        if (view.Vectors(0) is not [var eye, var target])
            throw view.Error("'view' needs an eye and a target");

        var canvas = new Rasteriser((int)size.X, (int)size.Y, new(eye, target, view.Number("fov", 36)));
        canvas.Draw(figure.Freeze(new Pose()));
        canvas.Outline(2, 0.03f);
        canvas.Surround(new Air(figure.Palette.Resolve("sky", view), figure.Palette.Resolve("haze", view), fog.X, fog.Y));
        return canvas.ToImage();
    }

    /// <summary>Puts a picture before a glow of one colour.</summary>
    public static SKImage OnBackdrop(SKImage picture, Vector4 color)
    {
        using var surface = SKSurface.Create(picture.Info);
        SKColor[] glow = [ToSkia(Vector4.Lerp(color, Vector4.One, 0.55f)), ToSkia(color * 0.6f)];
        using var shader = SKShader.CreateRadialGradient(
            new(picture.Width / 2f, picture.Height * 0.4f), picture.Height * 0.8f, glow, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawPaint(paint);
        surface.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
        return surface.Snapshot();
    }

    public static byte[] ToPng(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))!;
        return png.ToArray();
    }

    static SKColor ToSkia(Vector4 color) => new(Palette.Byte(color.X), Palette.Byte(color.Y), Palette.Byte(color.Z));

    static SKImage Fitted(List<(string Material, Surface Surface)> surfaces, int width, int height, Vector3 from)
    {
        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -from, Vector3.UnitY);
        var seen = new Surface();
        foreach (var (_, surface) in surfaces)
            seen.Append(surface, view);

        var (min, max) = seen.Bounds();
        var center = (min + max) / 2;
        var span = MathF.Max(max.Y - min.Y, (max.X - min.X) * height / width) * 1.1f;
        for (var pass = 0; pass < 4; pass++)
        {
            // Parts nearer the camera than the middle look larger: a wing held forward must still fit.
            var needed = SeenSpan(seen, center, span, (float)height / width) * 1.02f;
            if (needed <= span)
                break;

            span = needed;
        }

        return Take(surfaces, width, height, Vector3.Transform(center, Matrix4x4.Transpose(view)), from, span);
    }

    /// <summary>The height of the picture plane, through the middle, that the camera of a span needs to see every vertex.</summary>
    static float SeenSpan(Surface seen, Vector3 center, float span, float heightPerWidth)
    {
        var distance = span / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        var half = 0f;
        foreach (var vertex in seen.Vertices)
        {
            var offset = vertex.Position - center;
            var scale = distance / MathF.Max(distance + offset.Z, distance * 0.1f);
            half = MathF.Max(half, MathF.Max(MathF.Abs(offset.Y), MathF.Abs(offset.X) * heightPerWidth) * scale);
        }

        return 2 * half;
    }

    static SKImage Take(IEnumerable<(string, Surface)> surfaces, int width, int height, Vector3 target, Vector3 from, float span)
    {
        var distance = span / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        var canvas = new Rasteriser(width, height, new(target + from * distance, target, FieldOfView));
        canvas.Draw(surfaces);
        canvas.Outline(Math.Max(2, height / 130), 0.014f);
        return canvas.ToImage();
    }
}
