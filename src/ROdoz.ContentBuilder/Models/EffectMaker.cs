/*
 * Expands a recipe's lines into layer nodes, with colour names resolved to hex for one element.
 * MakeAll settles the names, Make fills a palette for each, and Layers walks the body, following
 * "use" lines into other recipes. Options on a "use" line travel down the recursion and replace
 * those of the "emit" lines it reaches, so the outermost line wins.
 */
using System.Text.Json.Nodes;

namespace ROdoz.ContentBuilder.Models;

/// <summary>Turns an effect recipe into the JSON that the engine reads: one child node for each "emit" or "trail" line.</summary>
static class EffectMaker
{
    /// <summary>Stands in an effect's name for the number of each element.</summary>
    const string AnyElement = "#";

    const string PlainElement = "9";
    static readonly string[] NodeKeys = ["name", "position", "rotation", "scale", "spin"];

    /// <summary>The effects that one recipe gives, by name.</summary>
    public static IEnumerable<(string Name, JsonObject Effect)> MakeAll(RecipeBook book, Recipe recipe)
    {
        var names = recipe.Name.Contains(AnyElement)
            ? book.OfKind("element").Select(element => recipe.Name.Replace(AnyElement, element.Name))
            : [recipe.Name];
        return names.Select(name => (name.Replace('~', ' '), Make(book, recipe, name)));
    }

    /// <summary>Makes an effect in the colours of the element that its heading or the digit after "Eff" names.</summary>
    public static JsonObject Make(RecipeBook book, Recipe recipe, string? name = null)
    {
        // An "element" option in the heading beats this digit. "Eff3~Burst" picks element "3", and
        // a name without a digit in fourth place picks "9".
        var digit = (name ?? recipe.Name) is ['E', 'f', 'f', >= '0' and <= '9' and var number, ..] ? number.ToString() : PlainElement;
        var palette = new Palette();
        book.Find(recipe.Heading.Options.GetValueOrDefault("element", digit), recipe.Heading).Body.ForEach(palette.Offer);
        return new JsonObject { ["children"] = new JsonArray([.. Layers(book, recipe, palette, [])]) };
    }

    /// <summary>
    /// A recipe must not reach itself through "use" lines, as nothing else ends the recursion.
    /// </summary>
    static IEnumerable<JsonNode> Layers(RecipeBook book, Recipe recipe, Palette palette, Dictionary<string, string> overrides) =>
        recipe.Body.SelectMany(line => line.Verb switch
        {
            "use" => Layers(book, book.Find(line.Word(0), line), palette, Merge(line.Options, overrides)),
            "emit" => [Layer("particles", Merge(line.Options, overrides), palette, line)],
            "trail" => [Layer("trail", line.Options, palette, line)],
            _ => throw line.Error($"'{line.Verb}' is not a verb of effects"),
        });

    /// <summary>
    /// DistinctBy keeps the first of equal keys, so the overrides must come first: size 2 over size
    /// 1 and rate 5 gives size 2 and rate 5.
    /// </summary>
    static Dictionary<string, string> Merge(Dictionary<string, string> options, Dictionary<string, string> overrides) =>
        overrides.Concat(options).DistinctBy(option => option.Key).ToDictionary();

    static JsonObject Layer(string kind, Dictionary<string, string> options, Palette palette, Statement line)
    {
        var settings = new JsonObject();
        var node = new JsonObject { ["name"] = "layer", [kind] = settings };
        // Keys that place the layer go on the node itself, and the rest go into the settings under
        // its kind.
        foreach (var (key, text) in options)
            (NodeKeys.Contains(key) ? node : settings)[key] = Value(key, text, palette, line);
        return node;
    }

    static JsonNode Value(string key, string text, Palette palette, Statement line)
    {
        if (key == "colors")
            return new JsonArray([.. text.Split(',').Select(color => (JsonNode)Palette.ToHex(palette.Resolve(color, line)))]);
        if (bool.TryParse(text, out var flag))
            return flag;
        if (!Statement.IsNumeric(text))
            return text;

        // One number stays a plain value, while several become an array.
        var numbers = line.Numbers(text);
        return numbers.Length == 1 ? numbers[0] : new JsonArray([.. numbers.Select(number => (JsonNode)number)]);
    }
}
