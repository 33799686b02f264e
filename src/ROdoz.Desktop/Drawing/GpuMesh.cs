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
        // A piece's corners are made in scratch memory of the C heap, one piece after another, which goes back to the system as
        // soon as the piece is up: a town's meshes go up in its first frames, where arrays of their corners and dictionaries of
        // them left tens of megabytes of large garbage for the collector.
        var (outward, count) = (OutwardOf(mesh), mesh.Triangles.Length);
        using var corners = new Scratch<Corner>(Math.Min(count, CornersPerPiece));
        _pieces = new Piece[(count + CornersPerPiece - 1) / CornersPerPiece];
        for (var i = 0; i < _pieces.Length; i++)
        {
            var piece = corners.Span[..Math.Min(CornersPerPiece, count - i * CornersPerPiece)];
            for (var j = 0; j < piece.Length; j++)
                piece[j] = CornerAt(mesh, i * CornersPerPiece + j, outward);
            _pieces[i] = Upload(piece);
        }

        mesh.ReleaseArrays();
    }

    public void Draw()
    {
        foreach (var piece in _pieces)
        {
            Rlgl.EnableVertexArray(piece.Array);
            Rlgl.DrawVertexArrayElements(0, piece.IndexCount, null);
            RasterPacing.Sent(piece.IndexCount / 3);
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

    // Equal corners are shared, since a software renderer shades its vertices on one thread. They are numbered in the order in
    // which they first come, as a dictionary would, through a table of numbers in scratch memory.
    static Piece Upload(ReadOnlySpan<Corner> corners)
    {
        using var shared = new Scratch<Corner>(corners.Length);
        using var indices = new Scratch<ushort>(corners.Length);
        using var slots = new Scratch<int>(CornerNumbers.SlotsFor(corners.Length), cleared: true);
        var numbers = new CornerNumbers(shared.Span, slots.Span);
        for (var i = 0; i < corners.Length; i++)
            indices.Span[i] = numbers.Find(corners[i]);

        var array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        var vertices = Rlgl.LoadVertexBuffer(shared.Pointer, numbers.Count * sizeof(Corner), false);
        QuadStream.DeclareVertex(sizeof(Corner));
        QuadStream.Declare(3, 3, Gl.Float, sizeof(Corner), sizeof(QuadVertex));
        QuadStream.Declare(4, 3, Gl.Float, sizeof(Corner), sizeof(QuadVertex) + sizeof(Vector3));
        return new Piece(array, vertices, Rlgl.LoadVertexBufferElement(indices.Pointer, corners.Length * sizeof(ushort), false), corners.Length);
    }

    static Corner CornerAt(Mesh mesh, int at, Dictionary<Vector3, Vector3> outward)
    {
        var index = mesh.Triangles[at];
        var vertex = new QuadVertex(mesh.Vertices[index], mesh.Uvs?[index] ?? default, mesh.Colors?[index].ToPacked() ?? uint.MaxValue);
        return new Corner(vertex, mesh.Normals?[index] ?? FaceNormal(mesh, at - at % 3), outward[vertex.Position]);
    }

    /// <summary>The sum of the normals of all corners at each place, of which there are at most as many as vertices.</summary>
    static Dictionary<Vector3, Vector3> OutwardOf(Mesh mesh)
    {
        var outward = new Dictionary<Vector3, Vector3>(mesh.Vertices.Length);
        for (var i = 0; i < mesh.Triangles.Length; i++)
        {
            var index = mesh.Triangles[i];
            CollectionsMarshal.GetValueRefOrAddDefault(outward, mesh.Vertices[index], out _) += mesh.Normals?[index] ?? FaceNormal(mesh, i - i % 3);
        }

        return outward;
    }

    static Vector3 FaceNormal(Mesh mesh, int first)
    {
        var origin = mesh.Vertices[mesh.Triangles[first]];
        return Vector3.Cross(mesh.Vertices[mesh.Triangles[first + 1]] - origin, mesh.Vertices[mesh.Triangles[first + 2]] - origin)
            .Normalized();
    }

    /// <summary>
    /// Numbers distinct corners with open addressing: each slot holds a number plus one, and the corner of that number lies in the
    /// shared corners. The table is at most half full, so that a search seldom goes far.
    /// </summary>
    ref struct CornerNumbers(Span<Corner> shared, Span<int> slots)
    {
        readonly Span<Corner> _shared = shared;
        readonly Span<int> _slots = slots;

        public int Count { get; private set; }

        /// <summary>The number of the corner, which is given the next number when it is new.</summary>
        public ushort Find(in Corner corner)
        {
            var mask = _slots.Length - 1;
            for (var slot = corner.GetHashCode() & mask; ; slot = (slot + 1) & mask)
            {
                var number = _slots[slot] - 1;
                if (number < 0)
                {
                    _shared[Count] = corner;
                    _slots[slot] = ++Count;
                    return (ushort)(Count - 1);
                }

                if (_shared[number].Equals(corner))
                    return (ushort)number;
            }
        }

        /// <summary>A power of two, for a table at most half full.</summary>
        public static int SlotsFor(int corners) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(2 * corners, 2));
    }

    readonly record struct Piece(uint Array, uint Vertices, uint Indices, int IndexCount);

    /// <summary>The outward direction is shared by all corners at one place, which keeps an outline closed at hard edges.</summary>
    record struct Corner(QuadVertex Vertex, Vector3 Normal, Vector3 Outward);
}
