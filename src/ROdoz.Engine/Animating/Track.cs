namespace ROdoz.Engine.Animating;

/// <summary>One animated property of the object at a path below the player; an empty path is the player's own object.</summary>
abstract class Track(string path)
{
    public string Path { get; } = path;

    /// <summary>Writes the value at a time, mixed by a weight into what the property holds.</summary>
    public abstract void Apply(SceneObject target, float time, float weight);
}
