namespace ROdoz.Engine.Widgets;

/// <summary>Shows a texture of its own, or a part of it. With <see cref="Texture.White"/> it is a plain colour.</summary>
public sealed class Picture : Widget
{
    public Texture? Texture { get; set => Change(ref field, value); }

    /// <summary>The part that is shown, in fractions from the top left. It wraps if the texture repeats.</summary>
    public Rect Uv { get; set => Change(ref field, value); } = Rect.Unit;

    /// <summary>Multiplies the colour from the top to the bottom.</summary>
    public (Color Top, Color Bottom)? Gradient { get; set => Change(ref field, value); }

    private protected override void Draw(Geometry geometry)
    {
        if (Texture is not null)
            geometry.Add(Texture, LocalRect, Uv, Hue * (Gradient?.Top ?? Color.White), Hue * (Gradient?.Bottom ?? Color.White));
    }
}
