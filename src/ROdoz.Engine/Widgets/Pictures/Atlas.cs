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

    /// <summary>Asked for a sprite that no atlas read so far holds, so that the game can look further.</summary>
    public static Func<string, SpriteFrame?>? Fallback { get; set; }

    public string Name { get; }

    public Texture Texture { get; }

    public IEnumerable<string> Names => _frames.Keys;

    public static Atlas Read(string name, string json, Texture texture)
    {
        var sheet = Json.Read<Sheet>(json) ?? throw new InvalidDataException($"\"{name}\" is not an atlas.");
        return new Atlas(name, texture, sheet.Sprites.Select(sprite => sprite.Value.ToFrame(sprite.Key, texture, sheet.Scale)));
    }

    /// <summary>A sprite of any atlas. A miss is not reported.</summary>
    public static SpriteFrame? FindAnywhere(string name) => Everywhere.GetValueOrDefault(name) ?? Fallback?.Invoke(name);

    public SpriteFrame? Find(string name) => _frames.GetValueOrDefault(name);

    public bool Has(string name) => _frames.ContainsKey(name);

    public List<string> NamesWith(string part) =>
        [.. Names.Where(name => name.Contains(part, StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal)];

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
