using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace ROdoz.ContentBuilder;

/// <summary>Packs the pictures of a folder "(name).atlas" on shelves into "(name).png" and "(name).atlas.json".</summary>
static class AtlasPacker
{
    public const string Suffix = ".atlas";

    /// <summary>A file beside a sprite with its nine-slice border in points: one number, or left, top, right and bottom.</summary>
    public const string BorderSuffix = ".border";

    /// <summary>A file whose text names the sprite of the same atlas whose place its own name shares.</summary>
    public const string AliasSuffix = ".alias";

    /// <summary>Pixels for each point of the screen.</summary>
    public const int Scale = 2;

    const int Margin = 2;

    /// <summary>The path of the atlas that a file belongs to, without the suffix.</summary>
    public static string? AtlasOf(Output output) =>
        output.Path.IndexOf(Suffix + "/", StringComparison.Ordinal) is >= 0 and var at ? output.Path[..at] : null;

    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return png.ToArray();
    }

    public static IEnumerable<Output> Pack(string atlas, IEnumerable<Output> files)
    {
        var borders = files.Where(IsBorder).ToDictionary(NameOf, ReadBorder);
        var aliases = files.Where(IsAlias).ToDictionary(NameOf, file => Encoding.UTF8.GetString(file.Bytes));
        var sprites = files.Where(file => !IsBorder(file) && !IsAlias(file))
            .Select(file => (Name: NameOf(file), Picture: SKBitmap.Decode(file.Bytes)))
            .OrderByDescending(sprite => sprite.Picture.Height)
            .ToList();
        var places = Shelve([.. sprites.Select(sprite => sprite.Picture.Info.Size)]);

        using var sheet = new SKBitmap(places.Max(place => place.Right) + Margin, places.Max(place => place.Bottom) + Margin);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear();
        foreach (var (sprite, place) in sprites.Zip(places))
            DrawWithBleed(canvas, sprite.Picture, place);

        var cells = sprites.Zip(places).ToDictionary(
            cell => cell.First.Name,
            cell => new
            {
                x = cell.Second.Left,
                y = cell.Second.Top,
                w = cell.Second.Width,
                h = cell.Second.Height,
                border = borders.GetValueOrDefault(cell.First.Name)
            });
        foreach (var (alias, name) in aliases)
        {
            if (cells.ContainsKey(alias) || !cells.TryGetValue(name, out var cell))
                throw new ContentException(atlas, $"\"{alias}\" cannot stand for \"{name}\": the name is taken or the sprite is missing.");
            cells[alias] = cell;
        }

        sprites.ForEach(sprite => sprite.Picture.Dispose());
        return [new(atlas + ".png", Encode(sheet)),
            Output.Text($"{atlas}{Suffix}.json", JsonSerializer.Serialize(new { sprites = cells, scale = Scale }))];
    }

    static bool IsBorder(Output file) => file.Path.EndsWith(BorderSuffix, StringComparison.Ordinal);

    static bool IsAlias(Output file) => file.Path.EndsWith(AliasSuffix, StringComparison.Ordinal);

    static string NameOf(Output file) => Path.GetFileNameWithoutExtension(file.Path);

    static float[] ReadBorder(Output file) =>
        Array.ConvertAll(Encoding.UTF8.GetString(file.Bytes).Split(','), side => float.Parse(side) * Scale) switch
        {
            [var all] => [all, all, all, all],
            [_, _, _, _] and var sides => sides,
            _ => throw new ContentException(file.Path, "a border is one number or four."),
        };

    static List<SKRectI> Shelve(List<SKSizeI> sizes)
    {
        var area = sizes.Sum(size => (long)(size.Width + 2 * Margin) * (size.Height + 2 * Margin));
        var width = Math.Max((int)(Math.Sqrt(area) * 1.1), sizes.Max(size => size.Width) + 2 * Margin);
        var (x, y, shelfHeight) = (0, 0, 0);
        return sizes.ConvertAll(size =>
        {
            if (x + size.Width + 2 * Margin > width)
                (x, y, shelfHeight) = (0, y + shelfHeight, 0);

            var place = SKRectI.Create(x + Margin, y + Margin, size.Width, size.Height);
            (x, shelfHeight) = (place.Right + Margin, Math.Max(shelfHeight, size.Height + 2 * Margin));
            return place;
        });
    }

    // The edge pixels are repeated into the margin, so that a stretched sprite does not fade at its edges.
    static void DrawWithBleed(SKCanvas canvas, SKBitmap picture, SKRectI place)
    {
        using var shader =
            picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(place.Left, place.Top));
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(SKRectI.Inflate(place, Margin, Margin), paint);
    }
}
