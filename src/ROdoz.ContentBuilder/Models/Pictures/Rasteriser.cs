/*
 * Draws triangles into a colour and a depth buffer in memory and turns them into an image. Call
 * Draw first, then Outline, which finds edges in the depths, then Surround if the picture has a
 * sky, and ToImage last. Surround has to follow Outline, because it fills the empty samples whose
 * zero alpha Outline looks for, and its fog must also cover the ink. Fill does the work for each
 * triangle: it projects, clips, tests depth and shades through Light.
 */
using System.Numerics;
using SkiaSharp;

namespace ROdoz.ContentBuilder.Models;

/// <summary>Where a picture is taken from.</summary>
readonly record struct Viewpoint(Vector3 Eye, Vector3 Target, float FieldOfView);

/// <summary>The air of an outdoor picture: the sky's colours, and the distances between which things fade into the horizon.</summary>
readonly record struct Air(Vector4 Top, Vector4 Horizon, float FogStart, float FogEnd);

/// <summary>Draws surfaces in toon light with ink lines, without a display. It works at twice the size, for smooth edges.</summary>
sealed class Rasteriser
{
    /// <summary>
    /// ToImage averages exactly two by two samples, so this cannot change alone.
    /// </summary>
    const int Oversampling = 2;
    const float NearPlane = 0.2f;
    const float NearestGround = 3f;
    static readonly Vector3 ShadeTint = new(0.66f, 0.64f, 0.8f);
    static readonly Vector4 Ink = new(0.1f, 0.07f, 0.15f, 1f);

    readonly int _width, _height;
    readonly Vector4[] _colors;
    /// <summary>
    /// Distance straight ahead of the eye, not along the ray; float.MaxValue marks a sample that no
    /// solid surface covers.
    /// </summary>
    readonly float[] _depths;
    readonly Matrix4x4 _view;
    readonly Vector3 _towardsEye, _towardsLight;
    readonly float _focalLength;

    public Rasteriser(int width, int height, Viewpoint viewpoint)
    {
        (_width, _height) = (width * Oversampling, height * Oversampling);
        _colors = new Vector4[_width * _height];
        _depths = new float[_colors.Length];
        Array.Fill(_depths, float.MaxValue);
        _view = Matrix4x4.CreateLookAtLeftHanded(viewpoint.Eye, viewpoint.Target, Vector3.UnitY);
        // In samples, from the vertical field of view: a picture 720 high at 18 degrees gives 720
        // / tan(9°), about 4546.
        _focalLength = _height / 2f / MathF.Tan(float.DegreesToRadians(viewpoint.FieldOfView / 2));
        _towardsEye = (viewpoint.Eye - viewpoint.Target).Unit();
        // The light is tied to the camera, above it and to the picture's right, so figures are lit
        // alike from any side.
        _towardsLight = (_towardsEye * 0.8f + Vector3.UnitY * 0.8f + Vector3.Cross(_towardsEye, Vector3.UnitY) * 0.55f).Unit();
    }

    public void Draw(IEnumerable<(string Material, Surface Surface)> surfaces)
    {
        // Blended surfaces come last because they mix with the colours already there. The sort is
        // stable, so they keep their given order among themselves.
        foreach (var (material, surface) in surfaces.OrderBy(entry => entry.Material == "blend"))
        {
            for (var i = 0; i < surface.Vertices.Count; i += 3)
                Fill(surface.Vertices[i], surface.Vertices[i + 1], surface.Vertices[i + 2], material);
        }
    }

    /// <summary>Draws a line on the far side of every step in depth that is larger than a share of the distance.</summary>
    public void Outline(int thickness, float step)
    {
        // The margin keeps both neighbours inside the buffer. Thickness counts samples, so 2 is
        // one pixel of the finished picture.
        for (var y = thickness; y < _height - thickness; y++)
        {
            for (var x = thickness; x < _width - thickness; x++)
            {
                var at = y * _width + x;
                // Ink is solid on empty samples, around the silhouette, and lets 40% of the colour
                // through on drawn ones.
                if (IsBehindStep(at, thickness, step) || IsBehindStep(at, thickness * _width, step))
                    _colors[at] = Vector4.Lerp(_colors[at], Ink, _colors[at].W == 0 ? 1f : 0.6f);
            }
        }
    }

    public void Surround(Air air)
    {
        for (var at = 0; at < _colors.Length; at++)
        {
            // Empty samples take the sky's gradient, which runs over the upper half of the
            // picture; the others fade by depth.
            _colors[at] = _depths[at] == float.MaxValue
                ? Vector4.Lerp(air.Top, air.Horizon, Space.Smooth(0, _height * 0.5f, at / _width))
                : Vector4.Lerp(_colors[at], air.Horizon, Space.Smooth(air.FogStart, air.FogEnd, _depths[at]));
        }
    }

    public SKImage ToImage()
    {
        var info = new SKImageInfo(_width / Oversampling, _height / Oversampling, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bytes = new byte[info.BytesSize];
        for (var pixel = 0; pixel < bytes.Length / 4; pixel++)
        {
            // Finds the upper left of the pixel's four samples. In an image 100 wide, pixel 203 is
            // row 2, column 3, and gives (2 * 200 + 3) * 2 = 806, which is row 4, column 6.
            var at = (pixel / info.Width * _width + pixel % info.Width) * Oversampling;
            var mean = (_colors[at] + _colors[at + 1] + _colors[at + _width] + _colors[at + _width + 1]) / 4;
            // In premultiplied colour no channel may exceed alpha, so each is held to it.
            for (var channel = 0; channel < 4; channel++)
                bytes[pixel * 4 + channel] = Palette.Byte(MathF.Min(mean[channel], mean.W));
        }
        return SKImage.FromPixelCopy(info, bytes);
    }

    // Comparing with both neighbours tells a step from ground that merely slopes away.
    bool IsBehindStep(int at, int offset, float step)
    {
        // One over depth changes evenly across a flat surface on the screen, so the sum below is
        // zero there. Depths 10, 12, 12 give 0.1 + 0.083 - 0.167 = 0.017, a step; 10, 10, 12 give
        // a negative value, so the near side gets no line.
        var (before, here, after) = (1 / _depths[at - offset], 1 / _depths[at], 1 / _depths[at + offset]);
        return before + after - 2 * here > step * MathF.Max(before, after) + 1e-9f;
    }

    Vector3 Project(Vector3 point)
    {
        var seen = Vector3.Transform(point, _view);
        // X and Y mean nothing for a point at or behind the eye, so Fill checks Z before it relies
        // on them.
        return new(_width / 2f + seen.X / seen.Z * _focalLength, _height / 2f - seen.Y / seen.Z * _focalLength, seen.Z);
    }

    /// <summary>
    /// Twice the signed area of the triangle; positive when its corners run clockwise on the
    /// screen, where y points down.
    /// </summary>
    static float Edge(Vector3 from, Vector3 to, float x, float y) => (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);

    void Fill(Vertex a, Vertex b, Vertex c, string material)
    {
        var (p, q, r) = (Project(a.Position), Project(b.Position), Project(c.Position));
        var (min, max) = (Vector3.Min(p, Vector3.Min(q, r)), Vector3.Max(p, Vector3.Max(q, r)));
        var area = Edge(p, q, r.X, r.Y);
        // Splitting comes to an end because a part that spans 2.8 or less in depth cannot meet
        // both conditions.
        if (min.Z < NearPlane && max.Z > NearestGround)
            FillQuarters(a, b, c, material);
        // Drops triangles that face away, and those with no area, which would divide by zero
        // below.
        if (min.Z < NearPlane || area <= 0)
            return;

        var perDepth = Vector3.One / new Vector3(p.Z, q.Z, r.Z) / area;
        for (var y = (int)MathF.Max(min.Y, 0); y <= MathF.Min(max.Y, _height - 1); y++)
        {
            for (var x = (int)MathF.Max(min.X, 0); x <= MathF.Min(max.X, _width - 1); x++)
            {
                var weights = new Vector3(Edge(q, r, x, y), Edge(r, p, x, y), Edge(p, q, x, y)) * perDepth;
                // The weights are shares of one over depth, so their sum is one over the sample's
                // depth. Halfway on the screen between depths 2 and 6 it is 0.25 + 0.083, which
                // gives depth 3, not 4.
                var (depth, at) = (1 / Vector3.Sum(weights), y * _width + x);
                if (weights.X < 0 || weights.Y < 0 || weights.Z < 0 || depth >= _depths[at])
                    continue;

                // Makes the weights sum to one with perspective taken into account: 0.75 and 0.25
                // in that case.
                weights *= depth;
                var color = a.Color * weights.X + b.Color * weights.Y + c.Color * weights.Z;
                var normal = a.Normal * weights.X + b.Normal * weights.Y + c.Normal * weights.Z;
                // A blended surface leaves the depth alone, so it hides nothing and gets no
                // outline of its own.
                if (material == "blend")
                    _colors[at] = Vector4.Lerp(_colors[at], color with { W = 1 }, color.W);
                else
                    (_colors[at], _depths[at]) = (material == "unlit" ? color : Light(color, normal.Unit(), material), depth);
            }
        }
    }

    // A triangle that reaches behind the eye is split until its parts lie in front or are too near to matter.
    void FillQuarters(Vertex a, Vertex b, Vertex c, string material)
    {
        // The four parts keep the corner order of the whole; a reversed one would be dropped as
        // facing away.
        var (ab, bc, ca) = (Vertex.Between(a, b), Vertex.Between(b, c), Vertex.Between(c, a));
        Fill(a, ab, ca, material);
        Fill(ab, b, bc, material);
        Fill(ca, bc, c, material);
        Fill(ab, bc, ca, material);
    }

    Vector4 Light(Vector4 color, Vector3 normal, string material)
    {
        // Ground gets a wide, soft ramp from shade to light. Other materials change within the
        // narrow band from 0.22 to 0.34, which makes the hard toon edge. Both return alpha 1,
        // whatever the colour's own.
        var facing = Vector3.Dot(normal, _towardsLight);
        if (material == "ground")
            return new(color.AsVector3() * Vector3.Lerp(ShadeTint, Vector3.One, Space.Smooth(-0.1f, 0.7f, facing)), 1);

        var lit = Vector3.Lerp(ShadeTint, Vector3.One, Space.Smooth(0.22f, 0.34f, facing)) * (0.93f + 0.12f * facing);
        // Brightens surfaces that turn away from the eye by up to 0.1.
        var rim = Space.Smooth(0.62f, 0.85f, 1 - Vector3.Dot(normal, _towardsEye)) * 0.1f;
        return new(color.AsVector3() * lit + new Vector3(rim), 1);
    }
}
