namespace ROdoz.Engine.Rendering;

/// <summary>A shader that the host ships, found by its name.</summary>
public sealed class Shader
{
    static readonly Dictionary<string, Shader> BuiltIns = [];
    static readonly Dictionary<string, Vector4> Globals = [];

    Shader(string name, bool writesColor) => (Name, WritesColor) = (name, writesColor);

    public string Name { get; }

    /// <summary>False for a shader that only writes depth when it stands in for the shaders of what a camera draws.</summary>
    public bool WritesColor { get; }

    /// <summary>Called by the host for each shader it can draw with.</summary>
    public static Shader Register(string name, bool writesColor = true) => BuiltIns[name] = new Shader(name, writesColor);

    /// <summary>The host's shader of that name; null when it has none, as without a window.</summary>
    public static Shader? Find(string name) => BuiltIns.GetValueOrDefault(name);

    /// <summary>Values that every shader may read, kept until they are set again; one that was never set reads as zero.</summary>
    public static void SetGlobalVector(string name, Vector4 value) => Globals[name] = value;

    public static void SetGlobalNumber(string name, float value) => SetGlobalVector(name, new Vector4(value, 0f, 0f, 0f));

    public static void SetGlobalColor(string name, Color value) => SetGlobalVector(name, value.ToVector());

    public static Vector4 GetGlobalVector(string name) => Globals.GetValueOrDefault(name);

    public static float GetGlobalNumber(string name) => GetGlobalVector(name).X;

    public static Color GetGlobalColor(string name)
    {
        var value = GetGlobalVector(name);
        return new Color(value.X, value.Y, value.Z, value.W);
    }
}
