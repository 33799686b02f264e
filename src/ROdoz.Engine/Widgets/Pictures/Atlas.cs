namespace ROdoz.Engine.Widgets;

/// <summary>Sprites that share one texture, found by name.</summary>
public sealed class Atlas
{
    static readonly Dictionary<string, SpriteFrame> Everywhere = [];

    readonly Dictionary<string, SpriteFrame> _frames;

    public Atlas(string name, Texture texture, IEnumerable<SpriteFrame> frames)
    {
        (Name, Texture, _frames) = (name, texture, frames.ToDictionary(frame => frame.Name));
        foreach (var frame in _frames.Values)
            Everywhere[frame.Name] = frame;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public static Atlas Read(string name, string json, Texture texture)
    {
        var sheet = Json.Read<Sheet>(json) ?? throw new InvalidDataException($"\"{name}\" is not an atlas.");
        return new Atlas(name, texture, sheet.Sprites.Select(sprite => sprite.Value.ToFrame(sprite.Key, texture, sheet.Scale)));
    }

    /// <summary>A sprite of any atlas that is built in or in a loaded bundle. A miss is not reported.</summary>
    public static SpriteFrame? FindAnywhere(string name) =>
        Everywhere.GetValueOrDefault(name)
        ?? BuiltIn.Read<SpriteFrame>(name)
        ?? Bundle.Loaded.Select(bundle => bundle.Read<SpriteFrame>(name)).FirstOrDefault(sprite => sprite is not null);

    public SpriteFrame? Find(string name) => _frames.GetValueOrDefault(name);

    public bool Has(string name) => _frames.ContainsKey(name);

    /// <summary>Whether any of its sprites has a name that matches.</summary>
    public bool HasAny(Func<string, bool> match) => _frames.Keys.Any(match);

    sealed record Sheet(Dictionary<string, Cell> Sprites, float Scale);

    sealed record Cell(float X, float Y, float W, float H, float[]? Border)
    {
        public SpriteFrame ToFrame(string name, Texture texture, float scale) => new(
            name,
            texture,
            new Rect(X, Y, W, H),
            Border is [var left, var top, var right, var bottom] ? new Border(left, top, right, bottom) : default,
            scale > 0f ? scale : 1f);
    }
}
