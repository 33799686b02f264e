namespace ROdoz.Engine.Rendering;

/// <summary>The gradient behind the scene while its object is active.</summary>
public sealed class Sky : Component
{
    static readonly List<Sky> Running = [];

    public static Sky? Current => Running.Count > 0 ? Running[^1] : null;

    public Color Top { get; set; } = Color.Hex(0x5FA8F0);

    public Color Horizon { get; set; } = Color.Hex(0xDDF0FF);

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
