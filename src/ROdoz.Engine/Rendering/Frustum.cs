/*
 * Culls boxes against a view's four side planes, taken from its view-projection matrix; near and
 * far distances are not tested.
 */
namespace ROdoz.Engine.Rendering;

/// <summary>The space between the four sides of a camera's view.</summary>
readonly struct Frustum(Matrix4x4 viewProjection)
{
    /// <summary>
    /// Row vectors make each clip coordinate a dot product with a matrix column, which transposing
    /// exposes as a row.
    /// </summary>
    readonly Matrix4x4 _columns = Matrix4x4.Transpose(viewProjection);

    public bool Touches(Bounds bounds) =>
        Reaches(bounds, _columns.W + _columns.X) && Reaches(bounds, _columns.W - _columns.X)
        && Reaches(bounds, _columns.W + _columns.Y) && Reaches(bounds, _columns.W - _columns.Y);

    /// <summary>
    /// Tests the corner farthest along the plane's normal: centre -3, extent 2, normal 1 and W 1
    /// give 0, which still touches.
    /// </summary>
    static bool Reaches(Bounds bounds, Vector4 plane) =>
        Vector3.Dot(plane.AsVector3(), bounds.Center) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), bounds.Extents) + plane.W >= 0f;
}
