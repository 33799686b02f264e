namespace ROdoz.Engine.Rendering;

/// <summary>Triangles that never change; a new shape is a new mesh. A front face runs clockwise as its viewer sees it.</summary>
public sealed class Mesh(Vector3[] vertices, int[] triangles)
{
    public string Name { get; init; } = "";

    public Vector3[] Vertices { get; } = vertices;

    /// <summary>Three vertex indices for each triangle.</summary>
    public int[] Triangles { get; } = triangles;

    /// <summary>Without them every triangle is lit as a flat face.</summary>
    public Vector3[]? Normals { get; init; }

    public Vector2[]? Uvs { get; init; }

    public Color[]? Colors { get; init; }

    public Bounds Bounds { get; } =
        vertices.Length == 0 ? default : Bounds.Between(vertices.Aggregate(Vector3.Min), vertices.Aggregate(Vector3.Max));
}
