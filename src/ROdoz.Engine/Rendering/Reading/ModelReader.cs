/*
 * Reads a GLB into a tree of scene objects, one for each node, with renderers for the node's
 * primitives. Read parses the bytes, applies the scene's extras to the root and lets AddNode go
 * down through the nodes. The reader lives for a single file: it caches meshes and materials and
 * gathers the renderers, which become the parts of the Model once all nodes are added. Positions,
 * normals and rotations are all mirrored, and ClipReader uses the same conversions for its keys,
 * so that clips fit the model.
 */
using Gltf = SharpGLTF.Schema2;

namespace ROdoz.Engine.Rendering;

/// <summary>Turns a binary glTF file of rigid parts into a dormant template. Mirroring x changes the file's handedness to ours.</summary>
public sealed class ModelReader
{
    static readonly Gltf.ReadSettings Unchecked = new() { Validation = SharpGLTF.Validation.ValidationMode.Skip };

    // The corners of a mesh are gathered in a list kept for the next mesh, rather than in an array of three made for each triangle.
    [ThreadStatic]
    static List<int>? _corners;

    /// <summary>
    /// Nodes that use the same primitive share one Mesh, and materials are shared by their index in
    /// the file.
    /// </summary>
    readonly Dictionary<Gltf.MeshPrimitive, Mesh> _meshes = [];
    readonly Dictionary<int, Material> _materials = [];
    readonly List<MeshRenderer> _parts = [];

    ModelReader()
    {
    }

    public static SceneObject Read(string name, ReadOnlySpan<byte> glb)
    {
        var file = Parse(glb);
        // A file need not name a default scene; its first one is used then.
        var scene = file.DefaultScene ?? file.LogicalScenes[0];
        var root = SceneObject.Dormant(name);
        var reader = new ModelReader();
        ModelExtras.Of(scene).ApplyTo(root);
        foreach (var node in scene.VisualChildren)
            reader.AddNode(node, root);

        root.Add(new Model { Parts = [.. reader._parts] });
        if (file.LogicalAnimations.Count > 0)
            root.Add(ClipReader.PlayerOf(file));
        return root;
    }

    /// <summary>
    /// The stream reads straight from the caller's memory, so it must be used and closed while the
    /// span is still pinned.
    /// </summary>
    static unsafe Gltf.ModelRoot Parse(ReadOnlySpan<byte> glb)
    {
        // An empty span pins to a null pointer, which a stream over it refuses; the reader then finds the file malformed, as any other.
        fixed (byte* start = glb)
        {
            using Stream stream = glb.IsEmpty ? new MemoryStream([], writable: false) : new UnmanagedMemoryStream(start, glb.Length);
            return Gltf.ModelRoot.ReadGLB(stream, Unchecked);
        }
    }

    internal static Vector3 Mirrored(Vector3 vector) => vector with { X = -vector.X };

    /// <summary>
    /// Turns about x keep their sense and those about y and z are reversed: 90 degrees about y
    /// becomes -90.
    /// </summary>
    internal static Quaternion Mirrored(Quaternion rotation) => new(rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Positions must be there; a missing normal, uv or colour accessor leaves that array null.
    /// </summary>
    internal static Mesh ReadMesh(Gltf.MeshPrimitive primitive) => new(
        [.. primitive.GetVertexAccessor("POSITION").AsVector3Array().Select(Mirrored)], TrianglesOf(primitive))
    {
        Normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array().Select(Mirrored).ToArray(),
        Uvs = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array().ToArray(),
        Colors = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray().Select(ToColor).ToArray(),
    };

    // Mirroring x turns the file's winding around.
    static int[] TrianglesOf(Gltf.MeshPrimitive primitive)
    {
        var corners = _corners ??= [];
        corners.Clear();
        foreach (var (a, b, c) in primitive.GetTriangleIndices())
        {
            // The last two corners change places: 0, 1, 2 is stored as 0, 2, 1.
            corners.Add(a);
            corners.Add(c);
            corners.Add(b);
        }

        return [.. corners];
    }

    static Material ReadMaterial(Gltf.Material? source)
    {
        // The material's name in the file chooses the shading; any other name, or no material,
        // gives Toon.
        var shading = source?.Name switch
        {
            "ground" => Shading.Ground,
            "unlit" => Shading.Unlit,
            "blend" => Shading.Blended,
            "add" => Shading.Additive,
            _ => Shading.Toon,
        };
        var channel = source?.FindChannel("BaseColor");
        var texture = channel?.Texture?.PrimaryImage is { } image
            ? Texture.FromPng(image.Name ?? "", image.Content.Content.ToArray())
            : null;
        texture?.Repeats = true;
        return new Material(shading, texture) { Name = source?.Name ?? "", Color = ToColor(channel?.Color ?? Vector4.One) };
    }

    void AddNode(Gltf.Node node, SceneObject parent)
    {
        var pose = node.LocalTransform.GetDecomposed();
        var part = new SceneObject(node.Name ?? "Node", parent)
        {
            LocalPosition = Mirrored(pose.Translation),
            LocalRotation = Mirrored(pose.Rotation),
            LocalScale = pose.Scale,
        };
        // The extras come before the node's children, because an effect built here searches the
        // systems below its root and should find only its own.
        ModelExtras.Of(node).ApplyTo(part);
        // Each primitive has its own material, so a mesh of three primitives puts three renderers
        // on the one object.
        foreach (var primitive in node.Mesh?.Primitives ?? [])
            _parts.Add(part.Add(RendererOf(primitive)));
        foreach (var child in node.VisualChildren)
            AddNode(child, part);
    }

    MeshRenderer RendererOf(Gltf.MeshPrimitive primitive)
    {
        // All primitives without a material share the entry at -1, which no index in the file can
        // take.
        var materialIndex = primitive.Material?.LogicalIndex ?? -1;
        if (!_meshes.TryGetValue(primitive, out var mesh))
            _meshes[primitive] = mesh = ReadMesh(primitive);
        if (!_materials.TryGetValue(materialIndex, out var material))
            _materials[materialIndex] = material = ReadMaterial(primitive.Material);
        return new MeshRenderer { Mesh = mesh, SharedMaterial = material };
    }
}
