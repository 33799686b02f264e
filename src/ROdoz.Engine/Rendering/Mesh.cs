namespace ROdoz.Engine.Rendering;

/// <summary>Triangles that never change; a new shape is a new mesh. A front face runs clockwise as its viewer sees it.</summary>
public sealed class Mesh(Vector3[] vertices, int[] triangles)
{
    Vector3[]? _normals;
    Vector2[]? _uvs;
    Color[]? _colors;

    public string Name { get; init; } = "";

    public Vector3[] Vertices { get; private set; } = vertices;

    /// <summary>Three vertex indices for each triangle.</summary>
    public int[] Triangles { get; private set; } = triangles;

    /// <summary>Without them every triangle is lit as a flat face.</summary>
    public Vector3[]? Normals { get => _normals; init => _normals = value; }

    public Vector2[]? Uvs { get => _uvs; init => _uvs = value; }

    public Color[]? Colors { get => _colors; init => _colors = value; }

    public Bounds Bounds { get; } =
        vertices.Length == 0 ? default : Bounds.Between(vertices.Aggregate(Vector3.Min), vertices.Aggregate(Vector3.Max));

    /// <summary>
    /// The level rectangle across the mesh's whole reach that its upward faces fill, if any: a flat ground that a camera above it sees
    /// with no gap. Read before the arrays are let go.
    /// </summary>
    public FlatTop? Top
    {
        get
        {
            if (!_topIsRead)
                (_top, _topIsRead) = (FlatTop.Of(Vertices, Triangles), true);
            return _top;
        }
    }

    FlatTop? _top;
    bool _topIsRead;

    /// <summary>The arrays went to the host, which keeps its own copy; only the bounds are left here.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>
    /// Lets go of the arrays once the host holds its own copy of the triangles, which is then the only one that is read: a town's
    /// ground and buildings would otherwise stay twice in memory.
    /// </summary>
    public void ReleaseArrays()
    {
        _ = Top;
        (Vertices, Triangles, _normals, _uvs, _colors) = ([], [], null, null, null);
        IsReleased = true;
    }
}
