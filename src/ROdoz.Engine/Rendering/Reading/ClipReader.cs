using Gltf = SharpGLTF.Schema2;

namespace ROdoz.Engine.Rendering;

/// <summary>Reads the animations of a glTF file as clips.</summary>
sealed class ClipReader
{
    const string CameraNode = "Camera";

    // A node finds its parent by searching every node of the file, and a clip asks once for each bone it keys: the parents and
    // the paths they make are read once for the file, and the clips share the paths.
    readonly Dictionary<Gltf.Node, Gltf.Node> _parents = [];
    readonly Dictionary<Gltf.Node, string> _paths = [];

    ClipReader(Gltf.ModelRoot file)
    {
        foreach (var node in file.LogicalNodes)
        {
            foreach (var child in node.VisualChildren)
                _parents[child] = node;
        }
    }

    public static ClipPlayer PlayerOf(Gltf.ModelRoot file)
    {
        var reader = new ClipReader(file);
        var moved = file.LogicalAnimations
            .SelectMany(animation => animation.Channels)
            .Where(channel => !reader.IsCamera(channel.TargetNode))
            .Select(channel => (channel.TargetNode, channel.TargetNodePath))
            .Distinct()
            .ToList();
        Clip[] clips = [.. file.LogicalAnimations.Select(animation => reader.Read(animation, moved))];
        var idle = Array.Find(clips, clip => clip.Name == "idle_01")
            ?? Array.Find(clips, clip => clip.Name == "idle")
            ?? Array.Find(clips, clip => clip.Wrap == Wrap.Loop);
        return new ClipPlayer(clips) { DefaultClip = idle?.Name };
    }

    // A clip of the body keys whatever any other moves, so that no bone keeps a pose of the clip before.
    Clip Read(Gltf.Animation animation, List<(Gltf.Node, Gltf.PropertyPath)> moved)
    {
        var clip = new Clip(animation.Name, animation.Duration, ModelExtras.Of(animation).Loop ? Wrap.Loop : Wrap.Once);
        var channels = animation.Channels.ToDictionary(channel => (channel.TargetNode, channel.TargetNodePath));
        var properties = channels.Keys.Any(key => IsCamera(key.TargetNode)) ? channels.Keys : moved.AsEnumerable();
        foreach (var (node, property) in properties)
            AddTrack(clip, node, property, channels.GetValueOrDefault((node, property)));
        return clip;
    }

    void AddTrack(Clip clip, Gltf.Node node, Gltf.PropertyPath property, Gltf.AnimationChannel? channel)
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

        var keys = Scratch<T>.Keys ??= [];
        keys.Clear();
        foreach (var (time, value) in sampler.GetLinearKeys())
        {
            if (sampler.InterpolationMode == Gltf.AnimationInterpolationMode.STEP && keys.Count > 0)
                keys.Add(keys[^1] with { Time = time });
            keys.Add(new(time, convert(value)));
        }

        return [.. keys];
    }

    bool IsCamera(Gltf.Node node) => node.Name == CameraNode && !_parents.ContainsKey(node);

    string PathOf(Gltf.Node node)
    {
        if (!_paths.TryGetValue(node, out var path))
            _paths[node] = path = _parents.TryGetValue(node, out var parent) ? $"{PathOf(parent)}/{node.Name}" : node.Name;
        return path;
    }

    // The keys of a track are gathered in a list kept for the next track, which a model's hundreds of tracks would otherwise
    // grow from empty each time.
    static class Scratch<T>
    {
        [ThreadStatic]
        public static List<Keyframe<T>>? Keys;
    }
}
