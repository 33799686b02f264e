using System.Buffers.Binary;
using System.Runtime.InteropServices;
using ROdoz.Engine.Assets;
using SkiaSharp;

namespace ROdoz.Engine.Rendering;

/// <summary>
/// A picture of RGBA bytes with straight alpha, or a coverage: a white picture that holds only the alpha of each pixel, in one byte.
/// Rows run from the top, and texture coordinate (0, 0) is the top left corner.
/// </summary>
public sealed class Texture
{
    const int BytesPerPixel = 4;
    const uint ClearWhite = 0x00FFFFFF;
    const int AlphaShift = 24;

    /// <summary>A PNG's signature, the length and type of its first chunk, then its width and height.</summary>
    const int PngHeadSize = 24;
    const int PngTypeAt = 12;
    const int PngWidthAt = 16;
    const int PngHeightAt = 20;

    /// <summary>Reads the picture's file; null for pixels that exist only here.</summary>
    readonly ILentFile? _file;

    Lazy<byte[]> _pixels;

    public Texture(int width, int height, byte[]? pixels = null)
        : this(width, height, new Lazy<byte[]>(() => pixels ?? new byte[width * height * BytesPerPixel]))
    {
    }

    Texture(int width, int height, ILentFile file)
        : this(width, height, Decoded(file, width, height)) => _file = file;

    Texture(int width, int height, Lazy<byte[]> pixels) => (Width, Height, _pixels) = (width, height, pixels);

    public static Texture White { get; } = Paint("white", 1, _ => Color.White);

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Coordinates outside 0..1 wrap instead of taking the edge.</summary>
    public bool Repeats { get; set; }

    public bool IsRenderTarget { get; private init; }

    /// <summary>The picture is white, and <see cref="Pixels"/> holds one byte of alpha for each pixel.</summary>
    public bool IsCoverage { get; private init; }

    /// <summary>Four bytes for each pixel, or one for a coverage. Call <see cref="Touch"/> after writing to them.</summary>
    public byte[] Pixels => _pixels.Value;

    /// <summary>The pixels are decoded and held here.</summary>
    internal bool HoldsPixels => _pixels.IsValueCreated;

    /// <summary>Changes with the pixels, so that the host knows when to upload them again.</summary>
    public int Version { get; private set; }

    static readonly List<Texture> SpareTargets = [];

    /// <summary>
    /// A white picture, clear at first, whose pixels are written as their alpha alone, as rasterised text is: a quarter of the
    /// memory of the same picture in four channels, with the same colours.
    /// </summary>
    public static Texture Coverage(string name, int width, int height) =>
        new(width, height, new Lazy<byte[]>(() => new byte[width * height])) { Name = name, IsCoverage = true };

    /// <summary>A picture that a camera can draw into.</summary>
    public static Texture RenderTarget(int width, int height) => new(width, height) { IsRenderTarget = true };

    /// <summary>
    /// A render target for a moment, one given back before if there is one of that size. Render targets are 8-bit RGBA with the host's
    /// own depth buffer, filtered bilinearly.
    /// </summary>
    public static Texture GetTemporary(int width, int height)
    {
        var index = SpareTargets.FindIndex(spare => spare.Width == width && spare.Height == height);
        if (index < 0)
            return RenderTarget(width, height);

        var target = SpareTargets[index];
        SpareTargets.RemoveAt(index);
        return target;
    }

    /// <summary>Gives back a target of <see cref="GetTemporary"/> for the next to ask for its size.</summary>
    public static void ReleaseTemporary(Texture target)
    {
        if (target.IsRenderTarget && !SpareTargets.Contains(target))
            SpareTargets.Add(target);
    }

    /// <summary>
    /// Reads the size at once and the pixels on first use, which without a window never comes. The file is kept, to read them again
    /// after <see cref="ReleasePixels"/>.
    /// </summary>
    public static Texture FromPng(string name, byte[] png) => FromFile(name, new KeptFile(png));

    /// <summary>
    /// Like <see cref="FromPng"/>, but reads the file again whenever the pixels are wanted, so that a picture whose file lies in
    /// a bundle or a folder keeps no copy of it.
    /// </summary>
    public static Texture FromFile(string name, ILentFile file)
    {
        var size = file.Read(PngSize, PngHeadSize) ?? file.Read(bytes => SKBitmap.DecodeBounds(bytes).Size);
        if (size.IsEmpty)
            throw new InvalidDataException($"\"{name}\" is not a picture.");

        return new Texture(size.Width, size.Height, file) { Name = name };
    }

    /// <summary>A square picture from a function of the point, which runs from -1 to 1 with y up.</summary>
    public static Texture Paint(string name, int size, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(size, size) { Name = name };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, colorAt(new Vector2(2 * x + 1 - size, size - 2 * y - 1) / size));
        }

        return texture;
    }

    public void Touch() => Version++;

    /// <summary>
    /// Lets go of the pixels of a picture that was read from a file and never written to, once the host holds its own copy. They are
    /// read again when asked for.
    /// </summary>
    public void ReleasePixels()
    {
        if (_file is not null && Version == 0 && _pixels.IsValueCreated)
            _pixels = Decoded(_file, Width, Height);
    }

    /// <summary>
    /// The picture as its file holds it, decoded afresh with its colours multiplied by their alpha, for a host that keeps its own
    /// copy: the pixels are then never held here. Null for a picture that was written to or exists only here.
    /// </summary>
    public SKBitmap? DecodePremultiplied()
    {
        if (_file is null || Version != 0)
            return null;

        var format = Format(Width, Height).WithAlphaType(SKAlphaType.Premul);
        if (_file.Read(bytes => SKBitmap.Decode(bytes, format)) is { } bitmap)
            return bitmap;

        var blank = new SKBitmap(format);
        blank.Erase(SKColors.Transparent);
        return blank;
    }

    public Color GetPixel(int x, int y)
    {
        if (IsCoverage)
            return Color.FromBytes(byte.MaxValue, byte.MaxValue, byte.MaxValue, Pixels[y * Width + x]);

        var at = (y * Width + x) * BytesPerPixel;
        return Color.FromBytes(Pixels[at], Pixels[at + 1], Pixels[at + 2], Pixels[at + 3]);
    }

    /// <summary>A coverage keeps the colour's alpha alone.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (IsCoverage)
            Pixels[y * Width + x] = (byte)(color.ToPacked() >> AlphaShift);
        else
            MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan())[y * Width + x] = color.ToPacked();
        Touch();
    }

    /// <summary>An ordinary picture of what this one shows now.</summary>
    public Texture Snapshot()
    {
        if (!IsCoverage)
            return new(Width, Height, IsRenderTarget && Display.Device is { } device ? device.ReadPixels(this) : [.. Pixels]) { Name = Name };

        byte[] copy = [.. Pixels];
        return new(Width, Height, new Lazy<byte[]>(() => copy)) { Name = Name, IsCoverage = true };
    }

    /// <summary>The pixels in four channels, straight, as a coverage's white with its alpha.</summary>
    public byte[] ToRgba()
    {
        if (!IsCoverage)
            return Pixels;

        var rgba = new byte[Width * Height * BytesPerPixel];
        var packed = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan());
        for (var i = 0; i < packed.Length; i++)
            packed[i] = ClearWhite | (uint)Pixels[i] << AlphaShift;
        return rgba;
    }

    public byte[] ToPng()
    {
        using var image = SKImage.FromPixelCopy(Format(Width, Height), Snapshot().ToRgba());
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', (byte)'\r', (byte)'\n', 0x1A, (byte)'\n'];

    static Lazy<byte[]> Decoded(ILentFile file, int width, int height) =>
        new(() => file.Read(bytes => Decode(bytes, Format(width, height))));

    static byte[] Decode(ReadOnlySpan<byte> png, SKImageInfo format)
    {
        using var bitmap = SKBitmap.Decode(png, format);
        return bitmap?.Bytes ?? new byte[format.BytesSize];
    }

    /// <summary>The size that a PNG's header gives, so that learning it reads no more of the file; null for any other file.</summary>
    static SKSizeI? PngSize(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < PngHeadSize || !bytes.StartsWith(PngSignature) || !bytes[PngTypeAt..].StartsWith("IHDR"u8))
            return null;

        var size = new SKSizeI(BinaryPrimitives.ReadInt32BigEndian(bytes[PngWidthAt..]), BinaryPrimitives.ReadInt32BigEndian(bytes[PngHeightAt..]));
        return size is { Width: > 0, Height: > 0 } ? size : null;
    }
}
