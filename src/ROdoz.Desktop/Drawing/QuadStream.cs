/*
 * Streams quads through a vertex buffer and an index list that the constructor fills once. Draw
 * copies as many quads as fit behind the last ones, draws them at once and moves _next on, going
 * back to the start when the end would be passed. Vertices come four to a quad, in order around
 * its edge.
 */
namespace ROdoz.Desktop;

/// <summary>Sends quads to the graphics card through one buffer that is filled round and round.</summary>
sealed unsafe class QuadStream
{
    public const int CornersPerQuad = 4;
    /// <summary>
    /// Indices are ushort, so 65,536 corners make 16,384 quads; the last quad's corners are 65,532
    /// to 65,535, which still fits.
    /// </summary>
    const int Capacity = (ushort.MaxValue + 1) / CornersPerQuad;

    static readonly int[] QuadTriangles = [0, 1, 2, 0, 2, 3];

    readonly uint _array = Rlgl.LoadVertexArray();
    readonly uint _buffer;
    /// <summary>
    /// The quad slot where the next upload goes, from 0 to Capacity.
    /// </summary>
    int _next;

    public QuadStream()
    {
        // The vertex array must be bound first, since it records the attributes and index buffer
        // set below.
        Rlgl.EnableVertexArray(_array);
        _buffer = Rlgl.LoadVertexBuffer(null, Capacity * CornersPerQuad * sizeof(QuadVertex), true);
        DeclareVertex(sizeof(QuadVertex));
        ushort[] indices = [.. Enumerable.Range(0, Capacity)
            .SelectMany(_ => QuadTriangles, (quad, corner) => (ushort)(quad * CornersPerQuad + corner))];
        fixed (ushort* data = indices)
            Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Declares the position, texture coordinate and colour with which every kind of vertex begins.</summary>
    public static void DeclareVertex(int stride)
    {
        Declare(0, 3, Gl.Float, stride, 0);
        Declare(1, 2, Gl.Float, stride, sizeof(Vector3));
        Declare(2, 4, Gl.UnsignedByte, stride, sizeof(Vector3) + sizeof(Vector2));
    }

    public static void Declare(uint location, int components, int type, int stride, int offset)
    {
        // Bytes are normalised, so a colour channel of 255 reaches the shader as 1.0.
        Rlgl.SetVertexAttribute(location, components, type, type == Gl.UnsignedByte, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    public void Draw(ReadOnlySpan<QuadVertex> vertices)
    {
        Rlgl.EnableVertexArray(_array);
        // One to three vertices left at the end are not drawn.
        for (var rest = vertices; rest.Length >= CornersPerQuad;)
        {
            var quads = Math.Min(rest.Length / CornersPerQuad, Capacity);
            // With _next at 16,000, 500 quads would end at 16,500, so they go to slot 0 instead.
            if (_next + quads > Capacity)
                _next = 0;

            var quadSize = CornersPerQuad * sizeof(QuadVertex);
            fixed (QuadVertex* data = rest)
                Rlgl.UpdateVertexBuffer(_buffer, data, quads * quadSize, _next * quadSize);
            Rlgl.DrawVertexArrayElements(_next * QuadTriangles.Length, quads * QuadTriangles.Length, null);
            _next += quads;
            rest = rest[(quads * CornersPerQuad)..];
        }
    }
}
