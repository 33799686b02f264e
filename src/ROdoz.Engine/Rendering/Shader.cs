namespace ROdoz.Engine.Rendering;

/// <summary>A shader that the host ships, found by its name.</summary>
public sealed class Shader
{
    static readonly Dictionary<string, Shader> BuiltIns = [];

    Shader(string name, bool writesColor) => (Name, WritesColor) = (name, writesColor);

    public string Name { get; }

    /// <summary>False for a shader that only writes depth when it stands in for the shaders of what a camera draws.</summary>
    public bool WritesColor { get; }

    /// <summary>Called by the host for each shader it can draw with.</summary>
    public static Shader Register(string name, bool writesColor = true) => BuiltIns[name] = new Shader(name, writesColor);

    /// <summary>The host's shader of that name; null when it has none, as without a window.</summary>
    public static Shader? Find(string name) => BuiltIns.GetValueOrDefault(name);
}
