namespace ROdoz.Engine.Widgets;

/// <summary>Sprites that share one texture, found by name.</summary>
public sealed class Atlas
{
    static readonly Dictionary<string, SpriteFrame> Everywhere = [];

    readonly Dictionary<string, SpriteFrame> _frames;

    public Atlas(string name, IEnumerable<SpriteFrame> frames)
    {
        (Name, _frames) = (name, frames.ToDictionary(frame => frame.Name));
        foreach (var frame in _frames.Values)
            Everywhere[frame.Name] = frame;
    }

    public string Name { get; }

    /// <summary>Reads an index of sprites; each page is a texture of the same folder, found by its name.</summary>
    public static Atlas Read(string name, string json, Func<string, Texture?> page)
    {
        var sheet = Json.Read<Sheet>(json) ?? throw new InvalidDataException($"\"{name}\" is not an atlas.");
        var pages = Array.ConvertAll(sheet.Pages ?? [name], pageName =>
            page(pageName) ?? throw new InvalidDataException($"The page \"{pageName}\" of the atlas \"{name}\" is missing."));
        return new Atlas(name, sheet.Sprites.Select(sprite =>
            sprite.Value.ToFrame(sprite.Key, pages.ElementAtOrDefault(sprite.Value.Page) ?? throw new InvalidDataException(
                $"The sprite \"{sprite.Key}\" of the atlas \"{name}\" lies on a page that it does not have."), sheet.Scale)));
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

    sealed record Sheet(Dictionary<string, Cell> Sprites, float Scale, string[]? Pages);

    sealed record Cell(float X, float Y, float W, float H, float[]? Border, int Page)
    {
        public SpriteFrame ToFrame(string name, Texture texture, float scale) => new(
            name,
            texture,
            new Rect(X, Y, W, H),
            Border is [var left, var top, var right, var bottom] ? new Border(left, top, right, bottom) : default,
            scale > 0f ? scale : 1f);
    }
}
