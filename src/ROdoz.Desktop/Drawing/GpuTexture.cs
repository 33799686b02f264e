using SkiaSharp;

namespace ROdoz.Desktop;

/// <summary>
/// A texture or render target on the graphics card. Its colours are multiplied by their alpha, so that edges filter cleanly.
/// </summary>
sealed unsafe class GpuTexture : IDisposable
{
    readonly RenderTexture2D? _target;
    Texture2D _texture;
    int _version;
    bool? _repeats;

    public GpuTexture(Texture source)
    {
        _target = source.IsRenderTarget ? Raylib.LoadRenderTexture(source.Width, source.Height) : null;
        _texture = _target?.Texture ?? Upload(source);
        _version = source.Version;
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        if (_texture.Mipmaps > 1)
            Rlgl.TextureParameters(_texture.Id, Gl.MinFilter, Gl.LinearMipNearest);
    }

    public uint Framebuffer => _target?.Id ?? 0;

    /// <summary>Makes this the texture that is drawn with, after bringing it up to date.</summary>
    public void Bind(Texture source)
    {
        if (_repeats != source.Repeats)
            Raylib.SetTextureWrap(_texture, source.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        if (_version != source.Version && _target is null)
            Refresh(source);

        (_version, _repeats) = (source.Version, source.Repeats);
        Rlgl.EnableTexture(_texture.Id);
    }

    public byte[] ReadPixels()
    {
        var image = Raylib.LoadImageFromTexture(_texture);
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * sizeof(uint)).ToArray();
        Raylib.UnloadImage(image);
        return pixels;
    }

    public void Dispose()
    {
        if (_target is { } target)
            Raylib.UnloadRenderTexture(target);
        else
            Raylib.UnloadTexture(_texture);
    }

    // Only a picture that was never written to gets smaller copies; glyph pages change too often. Such a picture is decoded from its
    // file straight for the card, and needs no pixels of its own.
    static Texture2D Upload(Texture source)
    {
        using var bitmap = source.DecodePremultiplied() ?? Premultiplied(source);
        var texture = Raylib.LoadTextureFromImage(new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = source.Width,
            Height = source.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
        if (source.Version == 0)
            Raylib.GenTextureMipmaps(ref texture);
        source.ReleasePixels();
        return texture;
    }

    static SKBitmap Premultiplied(Texture source)
    {
        var format = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(format);
        fixed (byte* pixels = source.Pixels)
        {
            using var straight = new SKPixmap(format.WithAlphaType(SKAlphaType.Unpremul), (nint)pixels);
            straight.ReadPixels(format, bitmap.GetPixels(), format.RowBytes);
        }

        return bitmap;
    }

    void Refresh(Texture source)
    {
        using var bitmap = Premultiplied(source);
        Raylib.UpdateTexture(_texture, (void*)bitmap.GetPixels());
        if (_texture.Mipmaps > 1)
            Raylib.GenTextureMipmaps(ref _texture);
    }
}
