/*
 * Turns a figure's bones into nodes, their surfaces into meshes and its motions into sampled
 * animation clips. Write runs the steps in order: nodes first, since clips look their targets up
 * in the same dictionary. Surfaces are mirrored by a matrix and poses by PlaceOf, and the two must
 * agree or meshes would part from their bones. One instance serves one file, as its dictionaries
 * hold objects of that file's model.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace ROdoz.ContentBuilder.Models;

/// <summary>Writes a figure as binary glTF. The file's x axis is the mirror of the game's.</summary>
sealed class GltfWriter
{
    const float SamplesPerSecond = 20;

    readonly ModelRoot _file = ModelRoot.CreateModel();
    readonly Dictionary<Bone, Node> _nodes = [];
    readonly Dictionary<string, Material> _materials = [];
    readonly Figure _figure;

    GltfWriter(Figure figure) => _figure = figure;

    public static byte[] Write(Figure figure)
    {
        var writer = new GltfWriter(figure);
        var scene = writer._file.DefaultScene = writer._file.UseScene(figure.Name);
        // A JSON node can have only one parent, so the figure keeps its own and the file gets a
        // copy.
        if (figure.Extras.Count > 0)
            scene.Extras = figure.Extras.DeepClone();
        // Parents must come before their children in the list, because AddNode looks up the
        // parent's node.
        foreach (var bone in figure.Bones)
            writer.AddNode(scene, bone);
        foreach (var (name, motion) in figure.Motions)
            writer.AddClip(name, motion);
        return [.. writer._file.WriteGLB(new WriteSettings { Validation = SharpGLTF.Validation.ValidationMode.Skip })];
    }

    void AddNode(Scene scene, Bone bone)
    {
        var node = _nodes[bone] = bone.Parent is null ? scene.CreateNode(bone.Name) : _nodes[bone.Parent].CreateNode(bone.Name);
        var (position, rotation, scale) = PlaceOf(bone, new Pose());
        node.LocalTransform = new(scale, rotation, position);
        if (bone.Extras.Count > 0)
            node.Extras = bone.Extras.DeepClone();
        if (bone.Surfaces.Count == 0)
            return;

        node.Mesh = _file.CreateMesh(bone.Name);
        // Placed also swaps the winding under this mirror, so the triangles still face outward.
        foreach (var (material, surface) in bone.Surfaces)
            AddPrimitive(node.Mesh.CreatePrimitive(), material, surface.Placed(Space.Mirror));
    }

    void AddPrimitive(MeshPrimitive primitive, string material, Surface surface)
    {
        var numbers = new Dictionary<Vertex, int>();
        // Gives each distinct vertex the next number: corners A, B, C, A, C, D become 0, 1, 2, 0,
        // 2, 3. ToArray must run before the keys are read, since it fills the dictionary.
        var indices = surface.Vertices.Select(vertex => numbers.TryAdd(vertex, numbers.Count) ? numbers.Count - 1 : numbers[vertex])
            .ToArray();
        // The indices rely on the keys coming in the order they were added, which holds as nothing
        // is removed.
        var vertices = numbers.Keys;
        primitive.SetVertexAccessor("POSITION", Store([.. vertices.Select(vertex => vertex.Position)], DimensionType.VEC3));
        primitive.SetVertexAccessor("NORMAL", Store([.. vertices.Select(vertex => vertex.Normal)], DimensionType.VEC3));
        primitive.SetVertexAccessor("COLOR_0", Store([.. vertices.Select(vertex => vertex.Color)], DimensionType.VEC4));

        var indexAccessor = _file.CreateAccessor();
        indexAccessor.SetIndexData(View(indices, BufferMode.ELEMENT_ARRAY_BUFFER), 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
        primitive.IndexAccessor = indexAccessor;
        // Primitives that name the same material share one entry in the file.
        primitive.Material =
            _materials.TryGetValue(material, out var known) ? known : _materials[material] = _file.CreateMaterial(material);
    }

    Accessor Store<T>(T[] values, DimensionType dimensions) where T : struct
    {
        var accessor = _file.CreateAccessor();
        accessor.SetVertexData(
            View(values, BufferMode.ARRAY_BUFFER), 0, values.Length, new AttributeFormat(dimensions, EncodingType.FLOAT));
        return accessor;
    }

    BufferView View<T>(T[] values, BufferMode mode) where T : struct =>
        _file.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), 0, null, 0, mode);

    void AddClip(string name, Motion motion)
    {
        var clip = _file.CreateAnimation(name);
        // Core glTF has no field for looping, so the flag travels as an extra.
        clip.Extras = new System.Text.Json.Nodes.JsonObject { ["loop"] = motion.Loops };
        // Rounding up keeps the spacing at or under a twentieth of a second: 0.33 seconds gives 7
        // steps and 8 keys, the last at the clip's end.
        var steps = (int)MathF.Ceiling(motion.Seconds * SamplesPerSecond);
        var poses = Enumerable.Range(0, steps + 1)
            .ToDictionary(step => motion.Seconds * step / steps, step => motion.Sample(step / (float)steps));
        // Bones with a leader are sampled even if the motion does not name them, because they move
        // with the leader.
        foreach (var bone in _figure.Bones.Where(bone => bone.Leader is not null || motion.Moves(bone.Name)))
        {
            var rest = PlaceOf(bone, new Pose());
            var places = poses.ToDictionary(pose => pose.Key, pose => PlaceOf(bone, pose.Value));
            // Position and scale are written only if some sample differs from rest; otherwise the
            // node's own transform already holds them.
            if (places.Values.Any(place => place.Position != rest.Position))
                clip.CreateTranslationChannel(_nodes[bone], places.ToDictionary(key => key.Key, key => key.Value.Position));
            if (places.Values.Any(place => place.Scale != rest.Scale))
                clip.CreateScaleChannel(_nodes[bone], places.ToDictionary(key => key.Key, key => key.Value.Scale));
            clip.CreateRotationChannel(_nodes[bone], places.ToDictionary(key => key.Key, key => key.Value.Rotation));
        }
    }

    (Vector3 Position, Quaternion Rotation, Vector3 Scale) PlaceOf(Bone bone, Pose pose)
    {
        if (bone.Leader is null)
        {
            var local = _figure.LocalPose(bone, pose).Mirrored;
            return (local.Position, Space.Rotation(local.Angles), local.Scale);
        }

        // Mirroring on both sides turns the game's placement into the file's and leaves a proper
        // rotation, which a single mirror would not. WorldMatrix has already removed the leader's
        // scale, hence the scale of one. The result is a world placement used as a local one, so
        // such a bone must hang from an unmoved root.
        var world = Space.Mirror * _figure.WorldMatrix(bone, pose) * Space.Mirror;
        return (world.Translation, Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(world)), Vector3.One);
    }
}
