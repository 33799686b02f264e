using System.Numerics;
using System.Text.Json.Nodes;

namespace ROdoz.ContentBuilder.Models;

/// <summary>A named node of a figure, with the rigid surfaces that it carries by material name.</summary>
sealed class Bone(string name, Bone? parent)
{
    public string Name => name;
    public Bone? Parent => parent;
    public BonePose Rest { get; set; } = BonePose.None;

    /// <summary>The bone that this one keeps to. Hand points must be children of the root, yet move with the arms.</summary>
    public Bone? Leader { get; set; }

    public JsonObject Extras { get; } = [];
    public SortedDictionary<string, Surface> Surfaces { get; } = new(StringComparer.Ordinal);

    /// <summary>The opaque boxes that this bone carries, whose insides no view from outside them reaches.</summary>
    public List<Block> Blocks { get; } = [];

    public bool IsShown => Extras["active"]?.GetValue<bool>() != false && Parent?.IsShown != false;

    public Surface SurfaceOf(string material) => Surfaces.TryGetValue(material, out var surface) ? surface : Surfaces[material] = new();
}

/// <summary>A model made from a recipe: bones, clips, and what its pictures need to know.</summary>
sealed class Figure(Recipe recipe)
{
    public Recipe Recipe => recipe;
    public string Name => recipe.Name;
    public List<Bone> Bones { get; } = [];
    public Dictionary<string, Motion> Motions { get; } = [];

    /// <summary>The posture that every clip starts from.</summary>
    public Pose Stance { get; } = new();

    public JsonObject Extras { get; } = [];
    public Palette Palette { get; } = new();
    public Terrain? Terrain { get; set; }

    /// <summary>The weapons that the figure holds in pictures, by hand point.</summary>
    public Dictionary<string, Figure> Held { get; } = [];

    /// <summary>The lines that ask for files beside the model: portraits, icons, views and map settings.</summary>
    public List<Statement> Orders { get; } = [];

    public Bone? Find(string name) => Bones.Find(bone => bone.Name == name);

    public BonePose LocalPose(Bone bone, Pose pose) => bone.Rest + Stance[bone.Name] + pose[bone.Name];

    public Matrix4x4 WorldMatrix(Bone bone, Pose pose)
    {
        if (bone.Leader is { } leader)
            return Space.WithoutScale(WorldMatrix(leader, pose));

        var local = LocalPose(bone, pose).Matrix;
        return bone.Parent is null ? local : local * WorldMatrix(bone.Parent, pose);
    }

    public Pose PoseAt(string clip, float share) => Motions.GetValueOrDefault(clip)?.Sample(share) ?? new Pose();

    /// <summary>Everything visible in a pose, held weapons included, as one surface for each material.</summary>
    public IEnumerable<(string Material, Surface Surface)> Freeze(Pose pose, bool armed = true)
    {
        foreach (var bone in Bones.Where(bone => bone.IsShown))
        {
            var place = WorldMatrix(bone, pose);
            foreach (var (material, surface) in bone.Surfaces)
                yield return (material, surface.Placed(place));

            if (armed && Held.TryGetValue(bone.Name, out var weapon))
            {
                foreach (var (material, surface) in weapon.Freeze(new Pose()))
                    yield return (material, surface.Placed(place));
            }
        }
    }
}
