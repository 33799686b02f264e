using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace ROdoz.ContentBuilder;

/// <summary>
/// Packs the pictures of a folder "(name).atlas" on shelves into the pages "(name).png", "(name)~2.png" and so on, and indexes them in
/// "(name).atlas.json".
/// </summary>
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

    /// <summary>
    /// The most pixels that a page holds, unless one sprite alone needs more. Smaller pages would hold less of what a screen does not
    /// show, but split its sprites over more textures, and each costs the town and the lists another draw.
    /// </summary>
    public const long PageArea = 512 * 1024;

    /// <summary>Stands between an atlas's name and the number of its page, from the second page on.</summary>
    public const char PageSeparator = '~';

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
            .OrderBy(sprite => sprite.Name, StringComparer.Ordinal)
            .ToList();

        var sheetName = atlas[(atlas.LastIndexOf('/') + 1)..];
        var pages = Paginate(sprites.ConvertAll(sprite => sprite.Picture.Info.Size));
        var cells = new Dictionary<string, object>();
        var outputs = new List<Output>();
        var pageNames = new List<string>();
        foreach (var (page, members) in pages.Index())
        {
            var onPage = members.Select(index => sprites[index]).OrderByDescending(sprite => sprite.Picture.Height).ToList();
            var places = Shelve([.. onPage.Select(sprite => sprite.Picture.Info.Size)]);
            using var sheet = new SKBitmap(places.Max(place => place.Right) + Margin, places.Max(place => place.Bottom) + Margin);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear();
            foreach (var (sprite, place) in onPage.Zip(places))
            {
                DrawWithBleed(canvas, sprite.Picture, place);
                cells[sprite.Name] = new
                {
                    x = place.Left,
                    y = place.Top,
                    w = place.Width,
                    h = place.Height,
                    border = borders.GetValueOrDefault(sprite.Name),
                    page,
                };
            }

            var pageName = page == 0 ? sheetName : $"{sheetName}{PageSeparator}{page + 1}";
            pageNames.Add(pageName);
            outputs.Add(new($"{atlas[..^sheetName.Length]}{pageName}.png", Encode(sheet)));
        }

        foreach (var (alias, name) in aliases)
        {
            if (cells.ContainsKey(alias) || !cells.TryGetValue(name, out var cell))
                throw new ContentException(atlas, $"\"{alias}\" cannot stand for \"{name}\": the name is taken or the sprite is missing.");
            cells[alias] = cell;
        }

        sprites.ForEach(sprite => sprite.Picture.Dispose());
        return [.. outputs,
            Output.Text($"{atlas}{Suffix}.json", JsonSerializer.Serialize(new { sprites = cells, scale = Scale, pages = pageNames }))];
    }

    /// <summary>
    /// Deals the sprites, in the order of their names, onto pages of about <see cref="PageArea"/> pixels each. A screen then loads
    /// only the pages of what it shows, and sprites of one kind, whose names begin alike, mostly share a page.
    /// </summary>
    internal static List<List<int>> Paginate(List<SKSizeI> sizes)
    {
        var pages = new List<List<int>>();
        var (page, area) = (new List<int>(), 0L);
        foreach (var (index, size) in sizes.Index())
        {
            var needs = (long)(size.Width + 2 * Margin) * (size.Height + 2 * Margin);
            if (page.Count > 0 && area + needs > PageArea)
            {
                pages.Add(page);
                (page, area) = ([], 0L);
            }

            page.Add(index);
            area += needs;
        }

        if (page.Count > 0)
            pages.Add(page);
        return pages;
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
