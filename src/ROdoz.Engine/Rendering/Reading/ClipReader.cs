using Gltf = SharpGLTF.Schema2;

namespace ROdoz.Engine.Rendering;

/// <summary>Reads the animations of a glTF file as clips.</summary>
static class ClipReader
{
    const string CameraNode = "Camera";

    public static ClipPlayer PlayerOf(Gltf.ModelRoot file)
    {
        var moved = file.LogicalAnimations
            .SelectMany(animation => animation.Channels)
            .Where(channel => !IsCamera(channel.TargetNode))
            .Select(channel => (channel.TargetNode, channel.TargetNodePath))
            .Distinct()
            .ToList();
        Clip[] clips = [.. file.LogicalAnimations.Select(animation => Read(animation, moved))];
        var idle = Array.Find(clips, clip => clip.Name == "idle_01")
            ?? Array.Find(clips, clip => clip.Name == "idle")
            ?? Array.Find(clips, clip => clip.Wrap == Wrap.Loop);
        return new ClipPlayer(clips) { DefaultClip = idle?.Name };
    }

    // A clip of the body keys whatever any other moves, so that no bone keeps a pose of the clip before.
    static Clip Read(Gltf.Animation animation, List<(Gltf.Node, Gltf.PropertyPath)> moved)
    {
        var clip = new Clip(animation.Name, animation.Duration, ModelExtras.Of(animation).Loop ? Wrap.Loop : Wrap.Once);
        var channels = animation.Channels.ToDictionary(channel => (channel.TargetNode, channel.TargetNodePath));
        var properties = channels.Keys.Any(key => IsCamera(key.TargetNode)) ? channels.Keys : moved.AsEnumerable();
        foreach (var (node, property) in properties)
            AddTrack(clip, node, property, channels.GetValueOrDefault((node, property)));
        return clip;
    }

    static void AddTrack(Clip clip, Gltf.Node node, Gltf.PropertyPath property, Gltf.AnimationChannel? channel)
    {
        var path = IsCamera(node) ? "" : PathOf(node);
        var rest = node.LocalTransform.GetDecomposed();
        if (property == Gltf.PropertyPath.translation)
            clip.Position(path, KeysOf(channel?.GetTranslationSampler(), rest.Translation, ModelReader.Mirrored));
        else if (property == Gltf.PropertyPath.rotation)
            clip.Rotation(path, KeysOf(channel?.GetRotationSampler(), rest.Rotation, ModelReader.Mirrored));
        else if (property == Gltf.PropertyPath.scale)
            clip.Scale(path, KeysOf(channel?.GetScaleSampler(), rest.Scale, scale => scale));
    }

    static Keyframe<T>[] KeysOf<T>(Gltf.IAnimationSampler<T>? sampler, T rest, Func<T, T> convert)
    {
        if (sampler is null)
            return [new(0f, convert(rest))];

        var keys = new List<Keyframe<T>>();
        foreach (var (time, value) in sampler.GetLinearKeys())
        {
            if (sampler.InterpolationMode == Gltf.AnimationInterpolationMode.STEP && keys.Count > 0)
                keys.Add(keys[^1] with { Time = time });
            keys.Add(new(time, convert(value)));
        }

        return [.. keys];
    }

    static bool IsCamera(Gltf.Node node) => node is { Name: CameraNode, VisualParent: null };

    static string PathOf(Gltf.Node node) => node.VisualParent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;
}
