/*
 * Computes ground as a grid whose heights, normals and colours depend only on x and z. Build
 * samples At for the corners of each cell, and At asks HeightAt and ColorAt. Neighbouring cells
 * thus agree on their shared corners without storing them.
 */
using System.Numerics;

namespace ROdoz.ContentBuilder.Models;

/// <summary>Tinted ground: a flat field with a path along x, and around it hills, or a shore where the rise is negative.</summary>
sealed class Terrain(Statement line, Palette palette)
{
    /// <summary>
    /// Reach and field are half sizes, with x across and y measured along z.
    /// </summary>
    readonly Vector3 _reach = line.Vector("reach", new(90, 70, 0));
    readonly Vector3 _field = line.Vector("field", new(34, 13, 0));
    readonly float _rise = line.Number("rise", 7);
    readonly float _slope = line.Number("slope", 22);
    readonly float _cell = line.Number("cell", 2);
    readonly float _pathWidth = line.Number("path", 0);
    /// <summary>
    /// The first two colours mottle the ground, the third covers heights or depths, and the fourth
    /// is the path.
    /// </summary>
    readonly Vector4[] _colors = [.. Enumerable.Range(0, 4).Select(index => palette.Resolve(line.Word(index), line))];

    public float HeightAt(float x, float z)
    {
        // The side that faces the camera stays low, so that it hides nothing.
        var rise = _rise > 0 && z < -_field.Y ? _rise * 0.15f : _rise;
        // Height is 0 on the field and full at the slope's distance from it. Noise scales it by
        // 0.35 to 1.45, so a rise of 7 ends between 2.45 and 10.15.
        return Space.Smooth(0, _slope, Outside(x, z)) * rise * (0.35f + 1.1f * Space.Noise(x / 13 + 40, z / 13 + 40));
    }

    public Surface Build()
    {
        var surface = new Surface();
        for (var x = -_reach.X; x < _reach.X; x += _cell)
        {
            for (var z = -_reach.Y; z < _reach.Y; z += _cell)
            {
                var (corner, opposite) = (At(x, z), At(x + _cell, z + _cell));
                surface.Add(corner, At(x, z + _cell), opposite);
                surface.Add(corner, opposite, At(x + _cell, z));
            }
        }
        return surface;
    }

    /// <summary>
    /// Distance to the field's rectangle, 0 inside: (37, 17) with a field of 34 by 13 is 5 away.
    /// </summary>
    float Outside(float x, float z) => Vector2.Max(new(MathF.Abs(x) - _field.X, MathF.Abs(z) - _field.Y), Vector2.Zero).Length();

    Vertex At(float x, float z)
    {
        // The slope is measured over two units, hence the 2 for y.
        var normal = new Vector3(HeightAt(x - 1, z) - HeightAt(x + 1, z), 2, HeightAt(x, z - 1) - HeightAt(x, z + 1)).Unit();
        return new(new(x, HeightAt(x, z), z), normal, ColorAt(x, z));
    }

    Vector4 ColorAt(float x, float z)
    {
        var patches = Space.Smooth(0.25f, 0.75f, 0.65f * Space.Noise(x / 7 + 90, z / 7 + 90) + 0.35f * Space.Noise(x / 2.3f, z / 2.3f));
        var color = Vector4.Lerp(_colors[0], _colors[1], patches);
        // Dividing by the rise makes shores and hills shade alike.
        color = Vector4.Lerp(color, _colors[2], 0.85f * Space.Smooth(0.1f, 0.6f, MathF.Abs(HeightAt(x, z) / _rise)));
        if (_pathWidth == 0)
            return color;

        var offPath = MathF.Abs(z - 1.6f * MathF.Sin(x / 8)) + 1.6f * Space.Noise(x / 2 + 7, z / 2 + 7);
        return Vector4.Lerp(_colors[3], color, Space.Smooth(_pathWidth - 0.4f, _pathWidth + 1.2f, offPath) * 0.9f + patches * 0.1f);
    }
}
