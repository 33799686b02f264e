namespace ROdoz.Engine.Widgets;

/// <summary>Widths at the four sides of a rectangle.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>A named part of a texture. Its area and border are in pixels from the top left; Scale is the pixels for each point.</summary>
public sealed record SpriteFrame(string Name, Texture Texture, Rect Area, Border Border = default, float Scale = 1f)
{
    /// <summary>The natural size in points.</summary>
    public Vector2 Size => Area.Size / Scale;

    public Rect Uv => Rect.Between(Area.Min / Texture.Size, Area.Max / Texture.Size);

    public static SpriteFrame Whole(Texture texture) => new(texture.Name, texture, Rect.Between(Vector2.Zero, texture.Size));
}
