using System.Numerics;

namespace ROdoz.ContentBuilder.Models;

/// <summary>Rotations and directions in the game's space: y up, +Z forward, angles in degrees as pitch, yaw and roll.</summary>
static class Space
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public static Quaternion Rotation(Vector3 angles) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(angles.Y), float.DegreesToRadians(angles.X), float.DegreesToRadians(angles.Z));

    public static Matrix4x4 Place(Vector3 position, Vector3 angles, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotation(angles)) * Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 WithoutScale(Matrix4x4 place) =>
        Matrix4x4.CreateWorld(
            place.Translation, Vector3.TransformNormal(-Vector3.UnitZ, place), Vector3.TransformNormal(Vector3.UnitY, place));

    public static Vector3 Unit(this Vector3 vector) => vector.Length() is var length and > 1e-9f ? vector / length : Vector3.UnitY;

    public static float Smooth(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>A repeatable number in 0..1 for a pair of whole numbers.</summary>
    public static float Hash(int x, int y)
    {
        var bits = (uint)(x * 374761393 + y * 668265263);
        bits = (bits ^ (bits >> 13)) * 1274126177;
        return ((bits ^ (bits >> 16)) & 0xFFFF) / 65535f;
    }

    /// <summary>Smooth noise in 0..1 with about one bump to the unit.</summary>
    public static float Noise(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var across = Smooth(0, 1, x - column);
        var near = float.Lerp(Hash(column, row), Hash(column + 1, row), across);
        var far = float.Lerp(Hash(column, row + 1), Hash(column + 1, row + 1), across);
        return float.Lerp(near, far, Smooth(0, 1, y - row));
    }
}
