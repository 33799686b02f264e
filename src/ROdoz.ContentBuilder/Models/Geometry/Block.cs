using System.Numerics;

namespace ROdoz.ContentBuilder.Models;

/// <summary>
/// A closed opaque box, placed from the unit cube. A triangle wholly inside it, such as ground under a raised lawn, is never seen from
/// outside the box, yet a software renderer still fills its every pixel only to find it hidden, so such triangles are left out.
/// </summary>
sealed class Block
{
    /// <summary>How far inside every side a corner must lie, so that no rounding of depths could let the hidden triangle win a tie.</summary>
    public const float Margin = 0.02f;

    const float Half = 0.5f;

    readonly Matrix4x4 _fromPlace;
    readonly Vector3 _reach;

    public Block(Matrix4x4 place)
    {
        Matrix4x4.Invert(place, out _fromPlace);
        var lengths = new Vector3(
            new Vector3(place.M11, place.M12, place.M13).Length(),
            new Vector3(place.M21, place.M22, place.M23).Length(),
            new Vector3(place.M31, place.M32, place.M33).Length());
        _reach = new Vector3(Half) - new Vector3(Margin) / Vector3.Max(lengths, new Vector3(1e-6f));
    }

    public bool Holds(Vector3 point) => Vector3.LessThanAll(Vector3.Abs(Vector3.Transform(point, _fromPlace)), _reach);

    /// <summary>Takes out of the bone's opaque surfaces every triangle whose corners all lie inside one of its boxes.</summary>
    public static void DropHidden(Bone bone)
    {
        if (bone.Blocks.Count == 0)
            return;

        foreach (var (material, surface) in bone.Surfaces)
        {
            if (material == "blend")
                continue;

            var kept = new List<Vertex>(surface.Vertices.Count);
            for (var i = 0; i < surface.Vertices.Count; i += 3)
            {
                var corners = surface.Vertices.GetRange(i, 3);
                if (!bone.Blocks.Exists(block => corners.TrueForAll(corner => block.Holds(corner.Position))))
                    kept.AddRange(corners);
            }

            surface.Vertices.Clear();
            surface.Vertices.AddRange(kept);
        }
    }
}
