/*
 * Compares the content sources with the finished bundles, to catch what the pack lacks or draws
 * badly although its references resolve. Entries holds the source rows and Bundled the bytes of
 * the packed files by name; both are loaded once and shared by the tests, which only read them.
 * Tests on figures go from a row to its model's clips, and tests on pictures decode the packed
 * images and look at their pixels. Most collect the offenders and assert that there are none, so a
 * failure names them.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using SkiaSharp;

namespace ROdoz.ContentBuilder.Tests;

/// <summary>What the game's own pack must hold beyond single references.</summary>
public class ShippedPackTests
{
    static readonly List<Entry> Entries = [.. Entry.ReadAll(new SourceTree(Path.Combine(BuiltContent.Repository, "content")))];
    /// <summary>
    /// A lookup allows one file name to occur in several bundles, and gives an empty sequence for a
    /// missing name instead of throwing.
    /// </summary>
    static readonly ILookup<string, byte[]> Bundled = ReadBundles().ToLookup(file => file.Name, file => file.Bytes);

    [Theory]
    [InlineData("GdUnit", "skill01Id skill02Id skill03Id skill04Id")]
    [InlineData("GdNpc", "skillId")]
    public void EveryFigureHasTheClipsOfItsOwnSkills(string table, string skillFields)
    {
        // The rule that tells where a skill names its clips is taken from references.txt itself,
        // so this test reads skills as that file describes them.
        var clipFields = ReferenceRule.Read(new("references.txt", Path.Combine(BuiltContent.Repository, "content", "references.txt")))
            .Single(rule => rule.Target == "clip");
        var played = Of("skills").ToDictionary(skill => skill.Fields["id"].Single(), skill => clipFields.NamesIn(skill).ToList());

        // A cell may list several skills, as "5,6" does, so it is split before the look-up. An id
        // without a skill entry counts as playing nothing. The model is parsed once for each row,
        // not once for each skill.
        Assert.Empty(
            from row in Of(table)
            let model = row.Fields["objName"].Single()
            let clips = ClipsOf(model)
            from skill in skillFields.Split(' ').SelectMany(field => row.Fields[field]).SelectMany(cell => cell.Split(','))
            from clip in played.GetValueOrDefault(skill) ?? []
            where !clips.Contains(clip.Name)
            select $"{model} lacks {clip.Name} for skill {skill}");
    }

    [Fact]
    public void EveryHeroHasItsClipsPicturesAndVoice()
    {
        string[] clips = ["idle_01", "run", "attack_01", "attack_02", "attack_03", "falldown", "win"];
        Assert.All(Of("GdUnit"), hero =>
        {
            // File names carry the id with five digits, so hero 12 needs Cut_In_00012.png.
            var (id, name) = (hero.Fields["id"].Single().PadLeft(5, '0'), hero.Fields["sfxName"].Single());
            string[] files = [$"Cut_In_{id}.png", $"HeroCut_In_{id}.png", $"Portrait_{name}.png", $"Voice_{name}_Town_00.wav"];
            Assert.Empty(clips.Except(ClipsOf(hero.Fields["objName"].Single())));
            Assert.DoesNotContain(files, file => !Bundled.Contains(file));
        });
    }

    /// <summary>
    /// A sword held out to the side is moved inside the picture, as the picture's edge would cut it in the open. It ends short of
    /// the side by a margin, so that not even the faint start of a side's fade covers the column a hundredth in from it.
    /// </summary>
    [Fact]
    public void AStoryPortraitKeepsAHeldOutSwordWhole()
    {
        using var portrait = SKBitmap.Decode(Bundled["Portrait_Varodo.png"].Single());
        // The division drops the remainder: a picture 512 wide would be tested at column 5. Even
        // an alpha of 1 counts as covered.
        var covered = Enumerable.Range(0, portrait.Height).Where(y => portrait.GetPixel(portrait.Width / 100, y).Alpha > 0);
        Assert.Empty(covered);
    }

    /// <summary>
    /// A story portrait stands in the open but for its bottom, on the screen's edge: a wing, a horn or a blade that reaches its
    /// left, right or top side fades out before it, rather than ending in a straight cut.
    /// </summary>
    [Fact]
    public void NoStoryPortraitEndsInAStraightCut()
    {
        var portraits = Bundled.Where(file => file.Key.StartsWith("Portrait_")).ToList();
        // Without a portrait known to be there, the next assertion would pass on an empty list if
        // the naming changed.
        Assert.Contains(portraits, file => file.Key == "Portrait_Vozeru.png");
        Assert.Empty(portraits.Where(file => CutAtASide(SKBitmap.Decode(file.First()))).Select(file => file.Key));

        // An alpha up to 8 of 255 passes as faded out. The bottom row is left out on purpose,
        // since a portrait may be cut there.
        static bool CutAtASide(SKBitmap picture) =>
            Enumerable.Range(0, picture.Height).Any(y => picture.GetPixel(0, y).Alpha > 8 || picture.GetPixel(picture.Width - 1, y).Alpha > 8)
            || Enumerable.Range(0, picture.Width).Any(x => picture.GetPixel(x, 0).Alpha > 8);
    }

    [Theory]
    [InlineData("AtlasCH", "GdUnit", "iconName")]
    [InlineData("AtlasItem", "GdItem", "iconName")]
    [InlineData("AtlasEquip", "GdEquip", "objName")]
    public void NoTwoIconsAreTheSamePicture(string atlas, string table, string field)
    {
        // The tutorial's forms of a hero are rows of the same name.
        var things = Of(table).DistinctBy(row => row.Fields["unitName"].Concat(row.Fields["id"]).First());
        var named = things.SelectMany(row => row.Fields[field]).ToList();
        // This has to be tested apart from the pixels: two rows that share one sprite name lead to
        // a single entry in the index, which the grouping below could not show as a pair.
        Assert.Distinct(named);

        var index = JsonNode.Parse(Bundled[$"{atlas}.atlas.json"].Single())!;
        var pages = index["pages"]!.AsArray().Select(page => SKBitmap.Decode(Bundled[$"{page}.png"].Single())).ToList();
        // The index gives each sprite its page and its rectangle there. Only sprites that the
        // table names are compared, and a group of two or more names has the same picture.
        var twins = index["sprites"]!.AsObject()
            .Where(sprite => named.Contains(sprite.Key))
            .GroupBy(sprite => Fingerprint(pages[(int)sprite.Value!["page"]!], sprite.Value!), sprite => sprite.Key)
            .Where(names => names.Count() > 1);
        Assert.Empty(twins.Select(names => string.Join(" = ", names)));
        // The query above runs only when the assertion reads it, so the pages must stay alive
        // until then.
        pages.ForEach(page => page.Dispose());
    }

    [Fact]
    public void WholeFiguresStayInsideTheirPictures()
    {
        // The prefix is matched from the start of the name, so the HeroCut_In_ pictures are not
        // among these.
        var whole = Bundled.Where(file => file.Key.StartsWith("Boss_") || file.Key.StartsWith("Cut_In_")).ToList();
        Assert.NotEmpty(whole);
        Assert.Empty(
            from file in whole
            let picture = SKBitmap.Decode(file.First())
            where TouchesEdge(picture)
            select file.Key);

        // Stricter than the test for portraits: all four sides count, and so does the faintest
        // pixel.
        static bool TouchesEdge(SKBitmap picture)
        {
            var (right, bottom) = (picture.Width - 1, picture.Height - 1);
            return Enumerable.Range(0, picture.Width).Any(x => picture.GetPixel(x, 0).Alpha > 0 || picture.GetPixel(x, bottom).Alpha > 0)
                || Enumerable.Range(0, picture.Height).Any(y => picture.GetPixel(0, y).Alpha > 0 || picture.GetPixel(right, y).Alpha > 0);
        }
    }

    static IEnumerable<Entry> Of(string kind) => Entries.Where(entry => entry.Kind == kind);

    /// <summary>
    /// Throws if no bundle holds the model, so a missing figure fails the test rather than passing
    /// for one without clips.
    /// </summary>
    static HashSet<string> ClipsOf(string model) =>
        [.. ModelRoot.ParseGLB(Bundled[$"{model}.glb"].First()).LogicalAnimations.Select(clip => clip.Name)];

    /// <summary>
    /// Cuts the sprite's cell out of its page and hashes the encoded cut, so the place in the atlas
    /// does not matter. Only exact copies match; icons that differ in one pixel count as different.
    /// </summary>
    static string Fingerprint(SKBitmap sheet, JsonNode cell)
    {
        using var part = new SKBitmap();
        sheet.ExtractSubset(part, SKRectI.Create((int)cell["x"]!, (int)cell["y"]!, (int)cell["w"]!, (int)cell["h"]!));
        return Convert.ToHexString(SHA256.HashData(AtlasPacker.Encode(part)));
    }

    /// <summary>
    /// Each .bin bundle is a zip archive. Entries are given by bare file name, without their
    /// folder, and each is read in full before the next, while its archive is open.
    /// </summary>
    static IEnumerable<(string Name, byte[] Bytes)> ReadBundles()
    {
        foreach (var bundle in Directory.EnumerateFiles(Path.Combine(BuiltContent.Folder, "bundles"), "*.bin", SearchOption.AllDirectories))
        {
            using var zip = ZipFile.OpenRead(bundle);
            foreach (var entry in zip.Entries)
            {
                using var reader = new BinaryReader(entry.Open());
                yield return (entry.Name, reader.ReadBytes((int)entry.Length));
            }
        }
    }
}
