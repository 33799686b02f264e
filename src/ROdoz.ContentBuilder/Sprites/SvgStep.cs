using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace ROdoz.ContentBuilder;

/// <summary>Draws SVG files: in an atlas folder each symbol becomes a sprite, and elsewhere the whole file becomes a picture.</summary>
sealed class SvgStep : IBuildStep
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    // What several sheets share stands in content/svg, and counts as part of every file's definitions.
    public IEnumerable<Job> Plan(SourceTree sources)
    {
        var shared = sources.Under("svg", ".svg");
        return sources.Placed.Where(file => file.Path.EndsWith(".svg", StringComparison.Ordinal))
            .Select(file => new Job(file.Path, [file, .. shared], () => Draw(file, shared)));
    }

    static IEnumerable<Output> Draw(SourceFile file, List<SourceFile> shared)
    {
        var root = Parse(file);
        var definitions = new Dictionary<string, XElement>();
        foreach (var element in shared.Select(Parse).Append(root).SelectMany(sheet => sheet.Descendants())
            .Where(e => e.Attribute("id") is not null))
            definitions[element.Attribute("id")!.Value] = element;

        var folder = file.Path[..file.Path.LastIndexOf('/')];
        if (!folder.EndsWith(AtlasPacker.Suffix, StringComparison.Ordinal))
            return [new Output(Path.ChangeExtension(file.Path, ".png"),
                Render(root, definitions, (float?)root.Attribute("data-scale") ?? 1f, file.Path))];

        var everyOne = Names(root);
        return root.Elements(Svg + "symbol").SelectMany(symbol => Sprite(symbol, folder, everyOne, definitions, file.Path));
    }

    // A sprite that the game also asks for under other names shares its place in its atlas, and is drawn again into other atlases.
    static IEnumerable<Output> Sprite(
        XElement symbol, string folder, string[] everyOne, Dictionary<string, XElement> definitions, string file)
    {
        var name = (string?)symbol.Attribute("id") ?? throw new ContentException(file, "a symbol has no id.");
        var png = Render(symbol, definitions, AtlasPacker.Scale, $"{file}, {name}");
        var border = symbol.Attribute("data-border")?.Value;
        foreach (var also in everyOne.Concat(Names(symbol)).Select(pattern => pattern.Replace("{0}", name)).Prepend(name))
        {
            var (place, alias) = also.Split(':') switch
            {
                [var bundle, var other] => ($"bundles/{bundle}/{bundle[(bundle.LastIndexOf('/') + 1)..]}{AtlasPacker.Suffix}", other),
                _ => (folder, also),
            };
            if (place == folder && alias != name)
            {
                yield return Output.Text($"{folder}/{alias}{AtlasPacker.AliasSuffix}", name);
                continue;
            }

            yield return new Output($"{place}/{alias}.png", png);
            if (border is not null)
                yield return Output.Text($"{place}/{alias}{AtlasPacker.BorderSuffix}", border);
        }
    }

    /// <summary>
    /// The further names of "data-also": a name alone is another name in the same atlas, and "UI/AtlasItem:Name" a copy in the atlas
    /// of that bundle; on the sheet they hold for every sprite, with "{0}" standing for the sprite's own name.
    /// </summary>
    static string[] Names(XElement element) =>
        ((string?)element.Attribute("data-also"))?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    static XElement Parse(SourceFile file)
    {
        try
        {
            return XElement.Parse(file.ReadText());
        }
        catch (XmlException error)
        {
            throw new ContentException(file.Path, error.Message);
        }
    }

    static byte[] Render(XElement drawing, Dictionary<string, XElement> definitions, float scale, string where)
    {
        if (((string?)drawing.Attribute("viewBox"))?.Split(' ') is not [_, _, var width, var height])
            throw new ContentException(where, "there is no viewBox.");

        var body = drawing.Elements().Where(element => element.Name != Svg + "defs").ToList();
        var document = new XElement(Svg + "svg",
            drawing.Attribute("viewBox"), new XAttribute("width", width), new XAttribute("height", height),
            new XElement(Svg + "defs", Needed(body, definitions, where)),
            new XElement(Svg + "g", drawing.Attribute("color"), body));

        using var svg = new SKSvg();
        using var bitmap = new SKBitmap((int)(float.Parse(width) * scale), (int)(float.Parse(height) * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(scale);
        canvas.DrawPicture(svg.FromSvg(document.ToString()) ?? throw new ContentException(where, "this cannot be drawn."));
        return AtlasPacker.Encode(bitmap);
    }

    /// <summary>The definitions that some elements refer to, directly or through others.</summary>
    static List<XElement> Needed(List<XElement> body, Dictionary<string, XElement> definitions, string where)
    {
        var needed = new List<XElement>();
        var pending = new Queue<XElement>(body);
        while (pending.TryDequeue(out var element))
        {
            foreach (var id in element.DescendantsAndSelf().Attributes().Select(ReferenceOf).OfType<string>())
            {
                var definition = definitions.GetValueOrDefault(id) ?? throw new ContentException(where, $"nothing has the id \"{id}\".");
                if (needed.Contains(definition))
                    continue;

                needed.Add(definition);
                pending.Enqueue(definition);
            }
        }

        return needed;
    }

    static string? ReferenceOf(XAttribute attribute) =>
        attribute.Name.LocalName == "href" ? attribute.Value.TrimStart('#')
        : attribute.Value.StartsWith("url(#", StringComparison.Ordinal) ? attribute.Value[5..^1]
        : null;
}
