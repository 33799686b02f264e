/*
 * Turns each order line of a finished figure into output files. Fill picks a method by the order's
 * verb; most of these have Studio take pictures and pass them to Save, which encodes each once and
 * yields it under one or more paths. Sprite and PathOf build those paths. Swings and StageSettings
 * write JSON instead, from the book's swing recipes and from the order's fog.
 */
using System.Text.Json;
using SkiaSharp;

namespace ROdoz.ContentBuilder.Models;

/// <summary>Makes the files that a model's recipe orders beside the model, under the names that the game asks for.</summary>
sealed class Orders(RecipeBook book, Figure figure)
{
    /// <summary>
    /// "swings" has no arm of its own in Fill but is its default, so a verb added here needs an arm
    /// there, or it would yield swings.
    /// </summary>
    public static readonly string[] Verbs = ["hero", "monster", "boss", "bust", "icon", "view", "stage", "swings"];

    const int IconSize = 192;

    /// <summary>"Varodo" for the model "HDb31_Varodo".</summary>
    string ShortName => figure.Name.Split('_')[^1];

    /// <summary>
    /// Works lazily: an order's pictures are drawn when the enumeration reaches it. In a "view"
    /// order the words before the first number are the assets to save under, and the numbers after
    /// them give the eye and target.
    /// </summary>
    public IEnumerable<Output> Fill() => figure.Orders.SelectMany(order => order.Verb switch
    {
        "hero" => Hero(order),
        "monster" => Save(Icon(order), [Sprite("AtlasCH", $"CH_{ShortName}"), .. DailyCells(order)]),
        "boss" => Boss(order),
        "bust" => Bust(),
        "icon" => Save(Studio.Building(figure, 320), Sprite("AtlasBuild", $"Ui_Nb_{figure.Name}")),
        "view" => Save(Studio.View(figure, order), [.. order.Words.TakeWhile(word => !Statement.IsNumeric(word)).Select(PathOf)]),
        "stage" => StageSettings(order),
        _ => Swings(order),
    });

    static string Sprite(string atlas, string name) => $"bundles/UI/{atlas}/{atlas}{AtlasPacker.Suffix}/{name}";

    /// <summary>
    /// "Scenario/Cutin:Boss_Varodo" becomes "bundles/Scenario/Cutin/Boss_Varodo"; a name without a
    /// colon goes under "builtin".
    /// </summary>
    static string PathOf(string asset) => asset.Contains(':') ? $"bundles/{asset.Replace(':', '/')}" : $"builtin/{asset}";

    static IEnumerable<Output> Save(SKImage picture, params string[] paths)
    {
        // Save owns the picture and disposes of it, so a caller must not use it afterwards.
        using (picture)
        {
            // Encoded before the return, because the paths are enumerated only after the picture
            // is gone. The outputs share this one array.
            var png = Studio.ToPng(picture);
            return paths.Select(path => new Output(path + ".png", png));
        }
    }

    SKImage Icon(Statement order)
    {
        // The default reach stays below 2, where Studio leaves the figure unarmed; an order with a
        // "reach" above 2 shows the weapon too.
        using var face = Studio.Face(figure, IconSize, IconSize, order.Number("reach", 1.75f));
        return Studio.OnBackdrop(face, figure.Palette.Resolve(order.Options.GetValueOrDefault("back", "5A6A8A"), order));
    }

    IEnumerable<Output> Bust() =>
        Save(Studio.Face(figure, 640, 640, reach: 2.9f, standsFree: true), PathOf($"Scenario/Scenario:Portrait_{ShortName}"));

    IEnumerable<Output> Hero(Statement order)
    {
        // The order's words are hero ids, padded to five digits: "31" gives "00031". Each picture
        // is drawn once and saved under every id.
        string[] ForEachId(Func<string, string> path) => [.. order.Words.Select(id => path(id.PadLeft(5, '0')))];
        // The bust is part of a hero's set, so a "bust" order beside "hero" would yield the same
        // path twice.
        return
        [
            .. Save(Icon(order), Sprite("AtlasCH", $"CH_{ShortName}")),
            .. Bust(),
            .. Save(Studio.Whole(figure, 720, 720, "pose"), ForEachId(id => PathOf($"Scenario/Cutin:Cut_In_{id}"))),
            .. Save(Studio.Face(figure, 320, 400, reach: 2.9f), ForEachId(id => PathOf($"Scenario/HeroListCut:HeroCut_In_{id}"))),
            .. Save(Studio.Face(figure, 288, 360, reach: 2.7f), ForEachId(id => Sprite("AtlasBattleResult", $"HeroCut_Result_{id}"))),
            .. Save(Studio.Whole(figure, 320, 320, "pose"), ForEachId(id => Sprite("AtlasShop", $"UnitSprite_{id}"))),
        ];
    }

    IEnumerable<Output> Boss(Statement order)
    {
        // One icon serves all these names: both atlases, the extra name from "icon" and the daily
        // cells.
        List<string> icons = [Sprite("AtlasCH", $"CH_{ShortName}"), Sprite("AtlasBoss", $"CH_{ShortName}")];
        if (order.Options.TryGetValue("icon", out var icon))
            icons.Add(Sprite("AtlasBoss", icon));
        icons.AddRange(DailyCells(order));

        // A boss of the boss dungeon also stands on its card, under the last two digits of its monster id.
        List<string> figures = [PathOf($"Scenario/Cutin:Boss_{ShortName}")];
        if (order.Options.TryGetValue("dungeon", out var card))
            figures.Add(PathOf($"DungeonBoss/Img_dungeon_boss_{card}"));
        return [.. Save(Icon(order), [.. icons]), .. Save(Studio.Whole(figure, 720, 720, "pose"), [.. figures])];
    }

    // The guardian of a daily dungeon also looks out of the dungeon's cell, under its kind and number, such as "jewel03".
    static IEnumerable<string> DailyCells(Statement order) => order.Options.TryGetValue("daily", out var cells)
        ? cells.Split(',').Select(cell => PathOf($"DungeonBoss/Img_dungeon_Icon_{cell}"))
        : [];

    /// <summary>
    /// Needs the recipes "swing-1" to "swing-3" in the book; Find throws an error at this order if
    /// one is missing. The files are numbered 01 to 03.
    /// </summary>
    IEnumerable<Output> Swings(Statement order) => Enumerable.Range(1, 3).Select(attack => Output.Text(
        PathOf($"Gameplay/EffectAttack:Eff_{ShortName}_attack_{attack:00}.effect.json"),
        EffectMaker.Make(book, book.Find($"swing-{attack}", order), $"Eff{order.Word(0)}").ToJsonString()));

    /// <summary>Every map shares one road along x and one camera; only its fog is its own.</summary>
    IEnumerable<Output> StageSettings(Statement order)
    {
        static object Point(float x, float y = 0) => new { x, y, z = 0 };

        // The haze colour's channels are shares from 0 to 1. The fog vector holds the start
        // distance in X and the end distance in Y.
        var (haze, fog) = (figure.Palette.Resolve("haze", order), order.Vector("fog", new(42, 110, 0)));
        var fogInfo =
            new { fog = true, fogMode = 1, r = haze.X, g = haze.Y, b = haze.Z, a = 1, fogStartDistance = fog.X, fogEndDistance = fog.Y };
        // The serialiser uses these member names as the JSON keys, so renaming one changes the
        // file.
        var map = new
        {
            name = figure.Name,
            wayPoints = new[] { Point(-20), Point(-12), Point(-5), Point(22), Point(0), Point(12) },
            startPoints = new[] { Point(-5), Point(6), Point(7) },
            battleCam = new { pos = Point(0, 2.2f), rot = Point(26), dist = 29, fov = 34 },
        };

        // Only the figure's name is put in lower case; the bundle keeps its own.
        var (bundle, name) = (figure.Recipe.Heading.Word(1), figure.Name.ToLowerInvariant());
        yield return Output.Text(PathOf($"{bundle}:mapsettings${name}.json"), JsonSerializer.Serialize(map));
        yield return Output.Text(PathOf($"{bundle}:lightmapsettings${name}.json"), JsonSerializer.Serialize(new { fogInfo }));
    }
}
