/*
 * Builds one GPU program from GLSL text in the assembly's resources and sets its uniforms by name.
 * Use must come before Set, because a uniform goes to whichever program is enabled.
 */
namespace ROdoz.Desktop;

/// <summary>A pair of embedded shaders, compiled with a set of switches.</summary>
sealed unsafe class ShaderProgram
{
    readonly Raylib_cs.Shader _shader;
    readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(string vertex, string fragment, params string[] switches)
    {
        // GLSL wants the version line first, and the switches must be defined before the code that
        // tests them.
        var header = "#version 330 core\n" + string.Concat(switches.Select(name => $"#define {name}\n"));
        _shader = Raylib.LoadShaderFromMemory(header + Source("clip-space.glsl") + Source(vertex), header + Source(fragment));
        // Raylib hands back its default shader when compiling fails, so that id is the sign of
        // failure.
        if (_shader.Id == Rlgl.GetShaderIdDefault())
            throw new StartupException($"The graphics driver cannot compile the shaders {vertex} and {fragment}.");
    }

    public ShaderProgram Use()
    {
        Rlgl.EnableShader(_shader.Id);
        return this;
    }

    public void Set(string name, Vector4 value) => Rlgl.SetUniform(Location(name), &value, (int)ShaderUniformDataType.Vec4, 1);

    public void Set(string name, Color value) => Set(name, value.ToVector());

    /// <summary>
    /// Transposing moves the translation from the fourth row, where Matrix4x4 keeps it, to where
    /// raylib's layout expects it.
    /// </summary>
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Location(name), Matrix4x4.Transpose(value));

    static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// A name the program lacks is remembered too, as -1, which OpenGL ignores when setting.
    /// </summary>
    int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = Raylib.GetShaderLocation(_shader, name);
        return location;
    }
}
