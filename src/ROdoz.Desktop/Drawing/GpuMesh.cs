using System.Runtime.InteropServices;

namespace ROdoz.Desktop;

/// <summary>A mesh on the graphics card, in as many pieces as its 16-bit indices need.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    const int CornersPerPiece = ushort.MaxValue / 3 * 3;

    /// <summary>A piece with fewer triangles is always drawn whole: what the renderer would save on its unseen ones is too little.</summary>
    const int LeastTrimmed = 64;

    /// <summary>
    /// A piece is read back once it has been drawn this many times in a row in one view. A camera coming to rest, as the town's after a
    /// pan, holds still for a frame and moves on in the next, over and over, and each read-back of the town costs several milliseconds.
    /// </summary>
    public const int StillDraws = 8;

    /// <summary>
    /// The most triangles that share a box, one after another in a piece. A box wholly out of the view leaves all of its triangles out,
    /// in a camera that moves as well as in one that holds still; smaller boxes would leave more out, and each run of boxes that is
    /// drawn costs the renderer a draw of its own.
    /// </summary>
    const int TrianglesPerBox = 128;

    const int CornersPerBox = 3 * TrianglesPerBox;
    const int CopyReadBuffer = 0x8F36;
    const int Triangles = 0x0004;
    const int UnsignedShort = 0x1403;

    static readonly delegate* unmanaged<int, uint, void> BindBuffer = (delegate* unmanaged<int, uint, void>)GlFunctions.Find("glBindBuffer");
    static readonly delegate* unmanaged<int, nint, nint, void*, void> GetBufferSubData =
        (delegate* unmanaged<int, nint, nint, void*, void>)GlFunctions.Find("glGetBufferSubData");

    static readonly delegate* unmanaged<int, int*, int, nint*, int, void> MultiDrawElements =
        (delegate* unmanaged<int, int*, int, nint*, int, void>)GlFunctions.Find("glMultiDrawElements");

    /// <summary>The runs of a piece that are drawn, for as many boxes as the piece with the most has: a mesh is drawn on one thread.</summary>
    static int[] _runCounts = [];

    static nint[] _runOffsets = [];

    readonly Piece[] _pieces;
    Trim[]? _trims;

    /// <summary>How many pieces of any mesh have been read back from the card.</summary>
    public static int ReadBacks { get; private set; }

    /// <summary>How many triangles of any mesh have been sent to be drawn.</summary>
    public static long TrianglesSent { get; private set; }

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

    /// <summary>Draws every triangle, for a shader that moves the corners from where they stand.</summary>
    public void Draw()
    {
        for (var i = 0; i < _pieces.Length; i++)
            Draw(_pieces[i], _trims?[i], trimmed: false, toClip: null);
    }

    /// <summary>
    /// Draws the mesh where the shader puts its corners through the transform to clip space, leaving out the triangles that cannot be
    /// seen there. They are found once the mesh has been drawn in one view for a few times in a row, as still scenery is, and kept for
    /// as long as it is; what moves is not read back from the card in every frame, and leaves out only its boxes wholly off the view.
    /// </summary>
    public void Draw(in Matrix4x4 toClip, CulledWinding culled, Vector2 pixels)
    {
        _trims ??= new Trim[_pieces.Length];
        var view = new View(toClip, culled, pixels);
        for (var i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            var trim = _trims[i] ??= new Trim();
            var isSteady = trim.View == view;
            if (!isSteady)
                (trim.View, trim.IsFound, trim.Draws) = (view, false, 1);
            else if (!trim.IsFound && ++trim.Draws >= StillDraws)
                Find(piece, trim);

            // What a search found in a view before is kept until the next search, but never drawn in another.
            Draw(piece, trim, trimmed: isSteady && trim.IsFound && trim.Buffer != 0, toClip);
        }
    }

    /// <summary>Draws the piece's trimmed triangles, or its whole, leaving out the boxes of it that lie out of the view if it has one.</summary>
    static void Draw(in Piece piece, Trim? trim, bool trimmed, Matrix4x4? toClip)
    {
        Rlgl.EnableVertexArray(piece.Array);
        if (trim is not null && trim.Buffer != 0 && trim.IsBound != trimmed)
        {
            Rlgl.EnableVertexBufferElement(trimmed ? trim.Buffer : piece.Indices);
            trim.IsBound = trimmed;
        }

        if (!trimmed && toClip is { } view && piece.Boxes.Length > 1 && MultiDrawElements is not null)
        {
            DrawSeenBoxes(piece, view);
            return;
        }

        var count = trimmed ? trim!.IndexCount : piece.IndexCount;
        if (count > 0)
            Rlgl.DrawVertexArrayElements(0, count, null);
        TrianglesSent += count / 3;
        RasterPacing.Sent(count / 3);
    }

    /// <summary>
    /// Draws the triangles of the boxes that the view may see, in their order, each run of neighbouring boxes in one go: the renderer
    /// would shade the corners of the others and set up each of their triangles on this thread only to clip it away, as it would all
    /// of a battle's ground off the screen while the camera follows the fight.
    /// </summary>
    static void DrawSeenBoxes(in Piece piece, in Matrix4x4 toClip)
    {
        var boxes = piece.Boxes;
        if (_runCounts.Length < boxes.Length)
            (_runCounts, _runOffsets) = (new int[boxes.Length], new nint[boxes.Length]);

        var (counts, offsets) = (_runCounts, _runOffsets);
        var (runs, sent, seenBefore) = (0, 0, false);
        foreach (var box in boxes)
        {
            var seen = !UnseenTriangles.BoxIsUnseen(box.Min, box.Max, toClip);
            if (seen)
            {
                if (!seenBefore)
                    (offsets[runs], counts[runs], runs) = (box.First * sizeof(ushort), 0, runs + 1);
                counts[runs - 1] += box.Count;
                sent += box.Count;
            }

            seenBefore = seen;
        }

        if (runs == 1)
            Rlgl.DrawVertexArrayElements((int)offsets[0] / sizeof(ushort), counts[0], null);
        else if (runs > 1)
        {
            fixed (int* count = counts)
            fixed (nint* offset = offsets)
                MultiDrawElements(Triangles, count, UnsignedShort, offset, runs);
        }

        TrianglesSent += sent / 3;
        RasterPacing.Sent(sent / 3);
    }

    /// <summary>Reads the piece back from the card to find the triangles of it that can be seen in the trim's view.</summary>
    static void Find(in Piece piece, Trim trim)
    {
        trim.IsFound = true;
        trim.Release(piece);
        if (piece.IndexCount < 3 * LeastTrimmed || BindBuffer is null || GetBufferSubData is null)
            return;

        ReadBacks++;

        using var corners = new Scratch<Corner>(piece.VertexCount);
        using var indices = new Scratch<ushort>(piece.IndexCount);
        using var positions = new Scratch<Vector3>(piece.VertexCount);
        using var kept = new Scratch<ushort>(piece.IndexCount);
        Read(piece.Vertices, corners.Pointer, piece.VertexCount * sizeof(Corner));
        Read(piece.Indices, indices.Pointer, piece.IndexCount * sizeof(ushort));
        for (var i = 0; i < piece.VertexCount; i++)
            positions.Span[i] = corners.Span[i].Vertex.Position;

        var view = trim.View!.Value;
        var count = UnseenTriangles.Keep(positions.Span, indices.Span, view.ToClip, view.Culled, view.Pixels, kept.Span);
        if (count == piece.IndexCount)
            return;

        // The trimmed corners are bound to the piece's vertex array in place of the whole, until it is drawn whole again.
        Rlgl.EnableVertexArray(piece.Array);
        (trim.Buffer, trim.IndexCount, trim.IsBound) = (Rlgl.LoadVertexBufferElement(kept.Pointer, Math.Max(count, 1) * sizeof(ushort), false), count, true);
    }

    static void Read(uint buffer, void* into, int bytes)
    {
        BindBuffer(CopyReadBuffer, buffer);
        GetBufferSubData(CopyReadBuffer, 0, bytes, into);
        BindBuffer(CopyReadBuffer, 0);
    }

    public void Dispose()
    {
        for (var i = 0; i < _pieces.Length; i++)
            _trims?[i]?.Release(_pieces[i]);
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
        return new Piece(
            array, vertices, Rlgl.LoadVertexBufferElement(indices.Pointer, corners.Length * sizeof(ushort), false), corners.Length, numbers.Count,
            BoxesOf(corners));
    }

    /// <summary>
    /// The boxes around runs of triangles, in their order. A run ends at the most that share a box, and where the next triangle stands
    /// apart from the run's box by more than its own size: a scene's scattered props lie one after another in its mesh, each in a place
    /// of its own, and one box around several of them would reach across much of the scene.
    /// </summary>
    static Box[] BoxesOf(ReadOnlySpan<Corner> corners)
    {
        var boxes = new List<Box>(corners.Length / CornersPerBox + 1);
        var (min, max, first) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity), 0);
        for (var at = 0; at + 2 < corners.Length; at += 3)
        {
            var (a, b, c) = (corners[at].Vertex.Position, corners[at + 1].Vertex.Position, corners[at + 2].Vertex.Position);
            var (low, high) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            var reach = high - low;
            var apart = Vector3.Max(low - reach - max, min - high - reach);
            if (at > first && (at - first == CornersPerBox || apart.X > 0f || apart.Y > 0f || apart.Z > 0f))
            {
                boxes.Add(new Box(min, max, first, at - first));
                (min, max, first) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity), at);
            }

            (min, max) = (Vector3.Min(min, low), Vector3.Max(max, high));
        }

        if (corners.Length > first)
            boxes.Add(new Box(min, max, first, corners.Length - first));
        return [.. boxes];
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

    readonly record struct Piece(uint Array, uint Vertices, uint Indices, int IndexCount, int VertexCount, Box[] Boxes);

    /// <summary>A box around the triangles of a run of corners.</summary>
    readonly record struct Box(Vector3 Min, Vector3 Max, int First, int Count);

    readonly record struct View(Matrix4x4 ToClip, CulledWinding Culled, Vector2 Pixels);

    /// <summary>The triangles of a piece that can be seen in the view in which it was last drawn, once they are found.</summary>
    sealed class Trim
    {
        public View? View;
        public bool IsFound;

        /// <summary>How many times in a row the piece has been drawn in the view.</summary>
        public int Draws;

        public uint Buffer;
        public int IndexCount;

        /// <summary>The trimmed corners are bound to the piece's vertex array, rather than the whole.</summary>
        public bool IsBound;

        /// <summary>Lets go of the trimmed corners, binding the whole piece's again if they were bound, as the array would hold on to them.</summary>
        public void Release(in Piece piece)
        {
            if (IsBound)
            {
                Rlgl.EnableVertexArray(piece.Array);
                Rlgl.EnableVertexBufferElement(piece.Indices);
            }

            if (Buffer != 0)
                Rlgl.UnloadVertexBuffer(Buffer);
            (Buffer, IndexCount, IsBound) = (0, 0, false);
        }
    }

    /// <summary>The outward direction is shared by all corners at one place, which keeps an outline closed at hard edges.</summary>
    record struct Corner(QuadVertex Vertex, Vector3 Normal, Vector3 Outward);
}
