/*
 * Builds small sets of sources and reads back the tables, texts, sounds and atlases that come out,
 * or the fault that a broken source gives. Nearly every test opens a Workshop of its own on the
 * shared sources, some with a file added, builds it and looks under its output folder. The
 * expected numbers are worked out from those sources, so a change to them reaches many tests at
 * once. Only the test of dealing sprites to pages calls the packer directly, without files.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace ROdoz.ContentBuilder.Tests;

public class PackBuilderTests
{
    /// <summary>
    /// Only the opening tag, so whatever is built on it must add its own closing tag.
    /// </summary>
    const string Svg = """<svg xmlns="http://www.w3.org/2000/svg">""";

    /// <summary>
    /// Two folders hold a GdRank.csv so that merging is exercised, and the first symbol has a
    /// border so that its scaling is. The files are valid together, which the test of broken
    /// sources relies on: its added file must be the only fault.
    /// </summary>
    static readonly (string, string)[] Sources =
    [
        ("tables/a/GdRank.csv", "n,id,need,name,code:text,tags\n1..2,=10+n,=7*n/2,rank_{n},5\n,20,,\"a, b\",,\"[1,2]\""),
        ("tables/b/GdRank.csv", "id\n30"),
        ("texts/English/a.txt", "ok = \" OK\\n\"\n[item]\n1 = Gold"),
        ("builtin/Sound/ui.sounds", "Loud: bell E6 0.3 x9 | bell E6 0.3 x9"),
        ("models/a.recipe", "model Ball Character/Ball\n  ball FF0000 1 0"),
        ("builtin/UI/Skin.atlas/a.svg", $"""
            {Svg}
              <symbol id="red" viewBox="0 0 8 8" data-border="3"><rect width="8" height="8" fill="#f00"/></symbol>
              <symbol id="blue" viewBox="0 0 20 4"><rect width="20" height="4" fill="#00f"/></symbol>
            </svg>
            """),
    ];

    /// <summary>
    /// The second workshop is given the same files in reverse, so output that hung on the order of
    /// the sources would differ.
    /// </summary>
    [Fact]
    public void TheSameSourcesGiveTheSameBytes()
    {
        using Workshop first = new(Sources), second = new([.. Enumerable.Reverse(Sources)]);
        first.Build();
        second.Build();
        Assert.Equal(first.Pack(), second.Pack());
    }

    [Fact]
    public void ARebuildFollowsChangesAndLeavesOtherFilesAlone()
    {
        using var shop = new Workshop(Sources);
        // Build tells whether it had anything to do: true the first time, false when no source has
        // changed since.
        Assert.True(shop.Build());
        Assert.False(shop.Build());

        // The build did not make this file, so it must outlive the rebuild, while the sound whose
        // source is deleted must go.
        File.WriteAllText(shop.Built("notes.txt"), "mine");
        File.Delete(shop.Source("builtin/Sound/ui.sounds"));
        shop.Write("tables/b/GdRank.csv", "id\n31");
        Assert.True(shop.Build());

        Assert.Contains("""{"id":31}""", File.ReadAllText(shop.Built("tables/GdRank.json")));
        Assert.False(File.Exists(shop.Built("builtin/Sound/Loud.wav")));
        Assert.True(File.Exists(shop.Built("notes.txt")));
    }

    [Fact]
    public void TablesAreMergedAndTheirRulesWorkedOut()
    {
        using var shop = new Workshop(Sources);
        shop.Build();
        // The row 1..2 becomes one row for each n: 10+n gives 11 and 12, and 7*n/2 drops its
        // remainder, giving 3 and 7. The column n itself is not written, an empty or absent cell
        // leaves its member out, and code:text keeps 5 a string.
        var expected = JsonNode.Parse("""
            [{"id":11,"need":3,"name":"rank_1","code":"5"}, {"id":12,"need":7,"name":"rank_2","code":"5"},
             {"id":20,"name":"a, b","tags":[1,2]}, {"id":30}]
            """)!;
        Assert.Equal(expected.ToJsonString(), File.ReadAllText(shop.Built("tables/GdRank.json")));
    }

    [Fact]
    public void OnlyTheTextsOfTheTitleAreBuiltIn()
    {
        using var shop = new Workshop(Sources);
        shop.Build();
        using var bundle = ZipFile.OpenRead(shop.Built("bundles/Gameplay/Localization.bin"));
        // Single also proves that the item's text stayed out. A text above any heading gets the
        // key etc/, one below [item] gets item/, and the quotes keep the leading space.
        var builtIn = Assert.Single(JsonNode.Parse(File.ReadAllText(shop.Built("builtin/Localization/English.json")))!.AsObject());

        Assert.Equal(("etc/ok", " OK\n"), (builtIn.Key, (string?)builtIn.Value));
        Assert.Equal("Gold", (string?)JsonNode.Parse(bundle.GetEntry("Localization/English.json")!.Open())!["item/1"]);
    }

    [Fact]
    public void AnAtlasHoldsEachSpriteWhereItsIndexSays()
    {
        using var shop = new Workshop(Sources);
        shop.Build();
        using var sheet = SKBitmap.Decode(shop.Built("builtin/UI/Skin.png"));
        var sprites = JsonNode.Parse(File.ReadAllText(shop.Built("builtin/UI/Skin.atlas.json")))!["sprites"]!;

        // Opposite corners are enough to show a cell that is shifted or too large, as its corner
        // would fall on another colour or on nothing.
        foreach (var (name, color) in new[] { ("red", SKColors.Red), ("blue", SKColors.Blue) })
        {
            int Of(string field) => (int)sprites[name]![field]!;
            Assert.Equal(color, sheet.GetPixel(Of("x"), Of("y")));
            Assert.Equal(color, sheet.GetPixel(Of("x") + Of("w") - 1, Of("y") + Of("h") - 1));
        }

        // A border of 3 points is 6 pixels, as sprites are drawn at two pixels to the point.
        Assert.Equal("[6,6,6,6]", sprites["red"]!["border"]!.ToJsonString());
    }

    [Fact]
    public void AnAtlasTooLargeForOnePageGoesOnPagesInTheOrderOfItsNames()
    {
        // At two pixels for each point, three of these fill a page, and the fourth begins the next.
        string Square(string id, string color) => $"""<symbol id="{id}" viewBox="0 0 200 200"><rect width="200" height="200" fill="{color}"/></symbol>""";
        // The symbols are written as d, b, a, c, so that pages dealt in the order of the file
        // would put another sprite on the second page.
        using var shop = new Workshop([.. Sources, ("builtin/UI/Big.atlas/big.svg",
            $"{Svg}{Square("d", "#ff0")}{Square("b", "#00f")}{Square("a", "#f00")}{Square("c", "#0f0")}</svg>")]);
        shop.Build();
        var index = JsonNode.Parse(File.ReadAllText(shop.Built("builtin/UI/Big.atlas.json")))!;

        Assert.Equal("""["Big","Big~2"]""", index["pages"]!.ToJsonString());
        // Lime is the pure green of #0f0; SKColors.Green is a darker one.
        foreach (var (name, page, color) in new[] { ("a", 0, SKColors.Red), ("b", 0, SKColors.Blue), ("c", 0, SKColors.Lime), ("d", 1, SKColors.Yellow) })
        {
            var cell = index["sprites"]![name]!;
            using var sheet = SKBitmap.Decode(shop.Built($"builtin/UI/{index["pages"]![page]}.png"));
            Assert.Equal((page, 400, 400), ((int)cell["page"]!, (int)cell["w"]!, (int)cell["h"]!));
            Assert.Equal(color, sheet.GetPixel((int)cell["x"]!, (int)cell["y"]!));
            Assert.Equal(color, sheet.GetPixel((int)cell["x"]! + 399, (int)cell["y"]! + 399));
        }
    }

    /// <summary>
    /// Pages are parted by | and hold the positions of the sizes given. Three of 400x400, 480,000
    /// pixels, share a page, but 720x720, 518,400 pixels, leaves no room even for 8x8. A sprite of
    /// 1280x720 still gets a page to itself, and the small one after it does not go back to the
    /// first page, though there is room.
    /// </summary>
    [Theory]
    [InlineData("128x128 128x128 128x128", "0 1 2")]
    [InlineData("400x400 400x400 400x400 400x400", "0 1 2|3")]
    [InlineData("8x8 1280x720 8x8", "0|1|2")]
    [InlineData("1280x720 1280x720", "0|1")]
    [InlineData("720x720 8x8", "0|1")]
    public void APageTakesSpritesInTurnUntilTheNextWouldOverfillIt(string sizes, string pages)
    {
        var given = sizes.Split(' ').Select(size => size.Split('x').Select(int.Parse).ToArray()).Select(wh => new SKSizeI(wh[0], wh[1]));

        var dealt = AtlasPacker.Paginate([.. given]);

        Assert.Equal(pages, string.Join('|', dealt.Select(page => string.Join(' ', page))));
    }

    [Fact]
    public void ASpriteAlsoStandsUnderItsOtherNamesAndInTheAtlasesThatNameIt()
    {
        // This literal is not interpolated, so {0} reaches the builder, which puts the sprite's
        // name there. The pattern on the svg element gives another name in the same atlas, while
        // those on the symbol name an atlas before the colon. No source makes AtlasItem, so being
        // named is enough to create it.
        using var shop = new Workshop([.. Sources, ("builtin/UI/Icons.atlas/c.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" data-also="{0}_n">
              <symbol id="coin" viewBox="0 0 8 8" data-border="2" data-also="UI/AtlasItem:{0} UI/AtlasItem:Loose_{0}">
                <rect width="8" height="8" fill="#ff0"/>
              </symbol>
            </svg>
            """)]);
        shop.Build();
        var icons = JsonNode.Parse(File.ReadAllText(shop.Built("builtin/UI/Icons.atlas.json")))!["sprites"]!.AsObject();
        using var bundle = ZipFile.OpenRead(shop.Built("bundles/UI/AtlasItem.bin"));
        var items = JsonNode.Parse(bundle.GetEntry("AtlasItem.atlas.json")!.Open())!["sprites"]!.AsObject();

        Assert.Equal(["coin", "coin_n"], icons.Select(sprite => sprite.Key).Order());
        // Both names point to the same cell, so the picture is not stored twice.
        Assert.Equal(icons["coin"]!.ToJsonString(), icons["coin_n"]!.ToJsonString());
        // Ordinal order puts capitals first, hence Loose_coin before coin.
        Assert.Equal(["Loose_coin", "coin"], items.Select(sprite => sprite.Key).Order(StringComparer.Ordinal));
        Assert.All(items, sprite => Assert.Equal("[4,4,4,4]", sprite.Value!["border"]!.ToJsonString()));
    }

    [Fact]
    public void LoudLayersAreHeardAndDoNotClip()
    {
        const int WavHeader = 44;
        using var shop = new Workshop(Sources);
        shop.Build();
        var samples = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(shop.Built("builtin/Sound/Loud.wav")).AsSpan(WavHeader)).ToArray();
        // Two equal layers at nine times the volume would overflow if merely added. The peak must
        // lie between 8,191 and 24,575 of 32,767. The cast to int matters, as Math.Abs throws for
        // the lowest short.
        Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), short.MaxValue / 4, short.MaxValue * 3 / 4);
    }

    /// <summary>
    /// Each row adds one broken file and gives a part of the message, with the line in brackets
    /// where there is one; comment lines count. In the row 0..1 the formula fails at n = 0. The row
    /// with loud clashes with Loud.wav by letter case alone, and "oud.wav" matches either spelling.
    /// </summary>
    [Theory]
    [InlineData("tables/c/GdRank.csv", "id\n30", "GdRank.csv(2): the id 30")]
    [InlineData("tables/c/GdNew.csv", "# A comment.\nid\n1,2", "GdNew.csv(3): 2 cells")]
    [InlineData("tables/c/GdNew.csv", "id\n\"1", "GdNew.csv(2): a quote")]
    [InlineData("tables/c/GdNew.csv", "id\n=1+*", "GdNew.csv(2): \"1+*\"")]
    [InlineData("tables/c/GdNew.csv", "id,share\n0..1,=1/n", "GdNew.csv(2): \"1/n\"")]
    [InlineData("tables/c/GdNew.csv", "id,tags\n1,[1", "GdNew.csv(2): \"[1\"")]
    [InlineData("tables/c/GdNew.csv", "# Nothing yet.", "GdNew.csv: no line")]
    [InlineData("texts/English/b.txt", "ok = Fine", "b.txt(1): \"ok\" has another text at texts/English/a.txt(1)")]
    [InlineData("texts/English/b.txt", "ok", "b.txt(1): a text is written")]
    [InlineData("builtin/b.json", "{", "builtin/b.json: ")]
    [InlineData("builtin/b.sounds", "Fine: bell E6 1\nOdd: kazoo E6 1", "b.sounds(2): ")]
    [InlineData("builtin/b.sounds", "Odd", "b.sounds(1): ")]
    [InlineData("builtin/Sound/b.sounds", "loud: bell E6 1", "oud.wav: two sources")]
    [InlineData("builtin/b.atlas/b.svg", Svg + """<symbol id="x" viewBox="0 0 8 8"><use href="#y"/></symbol></svg>""", "b.svg, x: nothing")]
    [InlineData("builtin/UI/Skin.atlas/c.svg", Svg + """<symbol id="x" viewBox="0 0 8 8" data-also="red"/></svg>""", "\"red\" cannot")]
    public void ABrokenSourceIsNamedAndNothingIsWritten(string path, string text, string message)
    {
        using var shop = new Workshop([.. Sources, (path, text)]);
        // One fault exactly, so a broken source must not bring further messages with it. The
        // output folder must not exist even though the other sources are good, so faults have to
        // be found before anything is written.
        Assert.Contains(message, Assert.Single(shop.Faults()));
        Assert.False(Directory.Exists(shop.Built("")));
    }
}
