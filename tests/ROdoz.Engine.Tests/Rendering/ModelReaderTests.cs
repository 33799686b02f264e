using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using ROdoz.Engine.Animating;
using ROdoz.Engine.Rendering;

namespace ROdoz.Engine.Tests;

public class ModelReaderTests : EngineTest
{
    const int Bones = 30;
    const int Keys = 41;
    const int Clips = 2;

    static readonly byte[] Figure = FigureOf();

    [Fact]
    public void AClipKeysEachBoneByItsPathFromTheRoot()
    {
        var model = ModelReader.Read("Figure", Figure);

        var player = model.Require<ClipPlayer>();
        Assert.Equal(["wave0", "wave1"], player.States.Select(state => state.Name));
        var tracks = player.States[1].Clip.Tracks;
        Assert.Equal(Bones, tracks.Count);
        Assert.Equal("Bone0", tracks[0].Path);
        Assert.Equal(string.Join('/', Enumerable.Range(0, Bones).Select(bone => $"Bone{bone}")), tracks[^1].Path);
        Assert.NotNull(model.Find(tracks[^1].Path));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void AnEmptyOrCutShortFileIsRefusedAsMalformed(int length) =>
        Assert.Throws<SharpGLTF.Validation.SchemaException>(() => ModelReader.Read("Cut", Figure.AsSpan(0, length)));

    // Reading these clips, which keep 2 x 30 tracks of 41 keys, allocates about 180 kB. Growing each track's keys from an empty
    // list, and finding each bone's parents again for every track by a search of all the file's nodes, had made 620 kB.
    [Fact]
    public void ReadingClipsAllocatesLittleBeyondTheKeysTheyKeep()
    {
        var file = ModelRoot.ParseGLB(Figure);
        ClipReader.PlayerOf(file);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        ClipReader.PlayerOf(file);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.InRange(allocated, 0, 300_000);
    }

    // The mesh keeps its corners and their numbers; gathering the numbers had also made an array for each triangle and a list of
    // them all, grown step by step, about three times what the mesh keeps.
    [Fact]
    public void ReadingAMeshAllocatesLittleBeyondWhatItKeeps()
    {
        var primitive = ModelRoot.ParseGLB(Figure).LogicalMeshes[^1].Primitives[0];
        ModelReader.ReadMesh(primitive);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var mesh = ModelReader.ReadMesh(primitive);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal([0, 2, 1, 1, 2, 3], mesh.Triangles[..6]);
        var kept = mesh.Vertices.Length * Unsafe.SizeOf<Vector3>() + mesh.Triangles.Length * sizeof(int);
        Assert.InRange(allocated, 0, kept + 2_000);
    }

    /// <summary>A chain of bones, each a triangle of its own, and clips that turn every bone; the last bone is a sheet of many.</summary>
    static byte[] FigureOf()
    {
        var file = ModelRoot.CreateModel();
        var scene = file.DefaultScene = file.UseScene("Figure");
        var material = file.CreateMaterial("toon");
        var clips = Enumerable.Range(0, Clips).Select(clip => file.CreateAnimation($"wave{clip}")).ToArray();
        SharpGLTF.Schema2.Node? parent = null;
        for (var bone = 0; bone < Bones; bone++)
        {
            var node = parent is null ? scene.CreateNode($"Bone{bone}") : parent.CreateNode($"Bone{bone}");
            node.LocalTransform = new(Vector3.One, Quaternion.Identity, new Vector3(0f, 1f, 0f));
            node.Mesh = file.CreateMesh($"Bone{bone}");
            var primitive = node.Mesh.CreatePrimitive();
            var (vertices, corners) = bone == Bones - 1 ? Sheet() : ([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]);
            primitive.SetVertexAccessor("POSITION", Store(file, vertices));
            var indices = file.CreateAccessor();
            indices.SetIndexData(
                View(file, corners, BufferMode.ELEMENT_ARRAY_BUFFER), 0, corners.Length, IndexEncodingType.UNSIGNED_INT);
            primitive.IndexAccessor = indices;
            primitive.Material = material;
            foreach (var clip in clips)
            {
                clip.CreateRotationChannel(node, Enumerable.Range(0, Keys).ToDictionary(
                    key => key / 20f, key => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, key / 10f)));
            }

            parent = node;
        }

        return [.. file.WriteGLB(new WriteSettings { Validation = SharpGLTF.Validation.ValidationMode.Skip })];
    }

    /// <summary>A strip of quads, two triangles each.</summary>
    static (Vector3[] Vertices, int[] Corners) Sheet()
    {
        const int Quads = 1000;
        var vertices = Enumerable.Range(0, 2 * (Quads + 1)).Select(vertex => new Vector3(vertex / 2, vertex % 2, 0f)).ToArray();
        var corners = Enumerable.Range(0, Quads).Select(quad => 2 * quad)
            .SelectMany(first => new[] { first, first + 1, first + 2, first + 1, first + 3, first + 2 });
        return (vertices, [.. corners]);
    }

    static Accessor Store(ModelRoot file, Vector3[] values)
    {
        var accessor = file.CreateAccessor();
        accessor.SetVertexData(View(file, values, BufferMode.ARRAY_BUFFER), 0, values.Length, new AttributeFormat(DimensionType.VEC3));
        return accessor;
    }

    static BufferView View<T>(ModelRoot file, T[] values, BufferMode mode) where T : struct =>
        file.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), 0, null, 0, mode);
}
