using SkiaSharp;

namespace ROdoz.Desktop;

/// <summary>
/// A texture or render target on the graphics card. Its colours are multiplied by their alpha, so that edges filter cleanly.
/// </summary>
sealed unsafe class GpuTexture : IDisposable
{
    const int Texture2D = 0x0DE1;
    const int SwizzleAlpha = 0x8E45;
    const int Red = 0x1903;

    /// <summary>Sets a parameter of the bound texture; the window library passes on only a few of them.</summary>
    static readonly delegate* unmanaged<int, int, int, void> TexParameter =
        (delegate* unmanaged<int, int, int, void>)GlFunctions.Find("glTexParameteri");

    readonly RenderTexture2D? _target;
    readonly bool _isOneChannel;
    Texture2D _texture;
    int _version;
    bool? _repeats;

    /// <summary>The picture will get smaller copies the first time that it is drawn small enough to read them.</summary>
    bool _copiesDue;

    public GpuTexture(Texture source)
    {
        _target = source.IsRenderTarget ? Raylib.LoadRenderTexture(source.Width, source.Height) : null;
        _isOneChannel = source.IsCoverage && TexParameter is not null;
        _texture = _target?.Texture ?? (_isOneChannel ? UploadCoverage(source) : Upload(source));

        // Only a picture that was never written to gets smaller copies; glyph pages change too often.
        _copiesDue = _target is null && !_isOneChannel && source.Version == 0;
        _version = source.Version;
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
    }

    /// <summary>The card holds the picture's smaller copies.</summary>
    public bool HasSmallerCopies => _texture.Mipmaps > 1;

    public uint Framebuffer => _target?.Id ?? 0;

    /// <summary>The picture has no smaller copies yet, though it gets them once it is drawn small.</summary>
    public bool AwaitsSmallerCopies => _copiesDue;

    /// <summary>
    /// Makes the smaller copies before the first drawing that reads them. Until then the card holds the full picture alone, and reads
    /// it as it would with the copies there, since it reads them only below the size at which they are asked for.
    /// </summary>
    public void MakeSmallerCopies()
    {
        if (!_copiesDue)
            return;

        _copiesDue = false;
        Raylib.GenTextureMipmaps(ref _texture);
        Rlgl.TextureParameters(_texture.Id, Gl.MinFilter, Gl.LinearMipNearest);
    }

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

    // A picture that was never written to is decoded from its file straight for the card, and needs no pixels of its own.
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
        source.ReleasePixels();
        return texture;
    }

    /// <summary>
    /// A coverage goes up in one channel that every channel reads, so that the card samples the same premultiplied white as from
    /// four channels, and each change uploads its bytes as they are.
    /// </summary>
    static Texture2D UploadCoverage(Texture source)
    {
        Texture2D texture;
        fixed (byte* pixels = source.Pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = pixels,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayscale,
            });
        }

        Rlgl.EnableTexture(texture.Id);
        TexParameter(Texture2D, SwizzleAlpha, Red);
        Rlgl.DisableTexture();
        return texture;
    }

    static SKBitmap Premultiplied(Texture source)
    {
        var format = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(format);
        fixed (byte* pixels = source.ToRgba())
        {
            using var straight = new SKPixmap(format.WithAlphaType(SKAlphaType.Unpremul), (nint)pixels);
            straight.ReadPixels(format, bitmap.GetPixels(), format.RowBytes);
        }

        return bitmap;
    }

    void Refresh(Texture source)
    {
        if (_isOneChannel)
        {
            fixed (byte* pixels = source.Pixels)
                Raylib.UpdateTexture(_texture, pixels);
            return;
        }

        using var bitmap = Premultiplied(source);
        Raylib.UpdateTexture(_texture, (void*)bitmap.GetPixels());
        if (_texture.Mipmaps > 1)
            Raylib.GenTextureMipmaps(ref _texture);
    }
}
