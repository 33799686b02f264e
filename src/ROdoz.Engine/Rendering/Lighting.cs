namespace ROdoz.Engine.Rendering;

/// <summary>The light of one pass: where it shines, and the colours of the lit and the shaded side.</summary>
public readonly record struct Lighting(Vector3 Direction, Color Sun, Color Ambient)
{
    public static readonly Color Daylight = Color.Hex(0xFFF8EC);
    public static readonly Color Shade = Color.Hex(0x9C9CC4);
}
