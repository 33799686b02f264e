using System.Runtime.InteropServices;

namespace ROdoz.Desktop;

/// <summary>A mesh on the graphics card, with three vertices for each triangle so that its size has no limit.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    readonly uint _array;
    readonly uint _buffer;
    readonly int _count;

    public GpuMesh(Mesh mesh)
    {
        var corners = CornersOf(mesh);
        _count = corners.Length;
        _array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_array);
        fixed (Corner* data = corners)
            _buffer = Rlgl.LoadVertexBuffer(data, _count * sizeof(Corner), false);

        QuadStream.DeclareVertex(sizeof(Corner));
        QuadStream.Declare(3, 3, Gl.Float, sizeof(Corner), sizeof(QuadVertex));
        QuadStream.Declare(4, 3, Gl.Float, sizeof(Corner), sizeof(QuadVertex) + sizeof(Vector3));
    }

    public void Draw()
    {
        Rlgl.EnableVertexArray(_array);
        Rlgl.DrawVertexArray(0, _count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_buffer);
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
        return Vector3.Cross(mesh.Vertices[mesh.Triangles[first + 1]] - origin, mesh.Vertices[mesh.Triangles[first + 2]] - origin).Normalized();
    }

    /// <summary>The outward direction is shared by all corners at one place, which keeps an outline closed at hard edges.</summary>
    record struct Corner(QuadVertex Vertex, Vector3 Normal, Vector3 Outward);
}
