using System.Runtime.InteropServices;

namespace ROdoz.Desktop;

/// <summary>A mesh on the graphics card, in as many pieces as its 16-bit indices need.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    const int CornersPerPiece = ushort.MaxValue / 3 * 3;

    readonly Piece[] _pieces;

    /// <summary>Uploads the mesh, which then lets go of its own arrays, as this copy lives exactly as long as it does.</summary>
    public GpuMesh(Mesh mesh)
    {
        // The pieces are spans of the one array of corners, so that cutting it copies none of them.
        var corners = CornersOf(mesh);
        _pieces = new Piece[(corners.Length + CornersPerPiece - 1) / CornersPerPiece];
        for (var i = 0; i < _pieces.Length; i++)
            _pieces[i] = Upload(corners.AsSpan(i * CornersPerPiece, Math.Min(CornersPerPiece, corners.Length - i * CornersPerPiece)));
        mesh.ReleaseArrays();
    }

    public void Draw()
    {
        foreach (var piece in _pieces)
        {
            Rlgl.EnableVertexArray(piece.Array);
            Rlgl.DrawVertexArrayElements(0, piece.IndexCount, null);
        }
    }

    public void Dispose()
    {
        foreach (var piece in _pieces)
        {
            Rlgl.UnloadVertexArray(piece.Array);
            Rlgl.UnloadVertexBuffer(piece.Vertices);
            Rlgl.UnloadVertexBuffer(piece.Indices);
        }
    }

    // Equal corners are shared, since a software renderer shades its vertices on one thread. The numbering is a plain loop over
    // a dictionary, because a town's meshes go up in its first frames, where an ordered dictionary and a closure cost megabytes.
    static Piece Upload(ReadOnlySpan<Corner> corners)
    {
        var numbers = new Dictionary<Corner, ushort>(corners.Length);
        var (shared, indices, count) = (new Corner[corners.Length], new ushort[corners.Length], 0);
        for (var i = 0; i < corners.Length; i++)
        {
            ref var number = ref CollectionsMarshal.GetValueRefOrAddDefault(numbers, corners[i], out var isKnown);
            if (!isKnown)
            {
                number = (ushort)count;
                shared[count++] = corners[i];
            }

            indices[i] = number;
        }

        var array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        fixed (Corner* vertexData = shared)
        fixed (ushort* indexData = indices)
        {
            var vertices = Rlgl.LoadVertexBuffer(vertexData, count * sizeof(Corner), false);
            QuadStream.DeclareVertex(sizeof(Corner));
            QuadStream.Declare(3, 3, Gl.Float, sizeof(Corner), sizeof(QuadVertex));
            QuadStream.Declare(4, 3, Gl.Float, sizeof(Corner), sizeof(QuadVertex) + sizeof(Vector3));
            return new Piece(
                array, vertices, Rlgl.LoadVertexBufferElement(indexData, indices.Length * sizeof(ushort), false), indices.Length);
        }
    }

    static Corner[] CornersOf(Mesh mesh)
    {
        var corners = new Corner[mesh.Triangles.Length];
        var outward = new Dictionary<Vector3, Vector3>();
        for (var i = 0; i < corners.Length; i++)
        {
            var index = mesh.Triangles[i];
            var vertex = new QuadVertex(mesh.Vertices[index], mesh.Uvs?[index] ?? default, mesh.Colors?[index].ToPacked() ?? uint.MaxValue);
            corners[i] = new Corner(vertex, mesh.Normals?[index] ?? FaceNormal(mesh, i - i % 3), default);
            CollectionsMarshal.GetValueRefOrAddDefault(outward, vertex.Position, out _) += corners[i].Normal;
        }

        foreach (ref var corner in corners.AsSpan())
            corner.Outward = outward[corner.Vertex.Position];
        return corners;
    }

    static Vector3 FaceNormal(Mesh mesh, int first)
    {
        var origin = mesh.Vertices[mesh.Triangles[first]];
        return Vector3.Cross(mesh.Vertices[mesh.Triangles[first + 1]] - origin, mesh.Vertices[mesh.Triangles[first + 2]] - origin)
            .Normalized();
    }

    readonly record struct Piece(uint Array, uint Vertices, uint Indices, int IndexCount);

    /// <summary>The outward direction is shared by all corners at one place, which keeps an outline closed at hard edges.</summary>
    record struct Corner(QuadVertex Vertex, Vector3 Normal, Vector3 Outward);
}
