using System.Xml.Linq;

namespace ROdoz.Platform;

public enum WebBlockKind
{
    Heading,
    Paragraph,
    ListItem,
    Link,
}

/// <summary>One piece of a page, from top to bottom. Only a link has a target.</summary>
public sealed record WebBlock(WebBlockKind Kind, string Text, Uri? Target = null);

/// <summary>What a web view shows. A page on the web has no blocks: it is for the system's browser to show.</summary>
public sealed record WebPage(Uri Address, string Title, IReadOnlyList<WebBlock> Blocks)
{
    /// <summary>Reads the headings, paragraphs, list items and links of well-formed HTML. Scripts are never run.</summary>
    public static WebPage Parse(Uri address, string html)
    {
        var root = XElement.Parse(html);
        var title = root.Descendants("title").Select(TextOf).FirstOrDefault() ?? "";
        return new(address, title, [.. root.Descendants().Select(element => ToBlock(element, address)).OfType<WebBlock>()]);
    }

    static WebBlock? ToBlock(XElement element, Uri address) => element.Name.LocalName switch
    {
        "h1" or "h2" => new(WebBlockKind.Heading, TextOf(element)),
        "p" => new(WebBlockKind.Paragraph, TextOf(element)),
        "li" => new(WebBlockKind.ListItem, TextOf(element)),
        "a" when Uri.TryCreate(address, (string?)element.Attribute("href"), out var target) =>
            new(WebBlockKind.Link, TextOf(element), target),
        _ => null,
    };

    static string TextOf(XElement element) => string.Join(' ', element.Value.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));
}
