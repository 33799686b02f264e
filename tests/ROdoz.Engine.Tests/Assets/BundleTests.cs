/*
 * Checks what a Bundle finds in a zip file, and the terms that loading one brings along. The
 * constructor writes a small pack with texts, two languages and an atlas of two pages to a
 * temporary file, which each test loads for itself and Dispose deletes. The last test builds a
 * large file of its own to measure memory. The Crate template at the end belongs to the same pack
 * by its bundle name, not by an entry in the zip.
 */
using System.IO.Compression;
using System.IO.Hashing;

namespace ROdoz.Engine.Tests;

public sealed class BundleTests : EngineTest
{
    readonly string _file = Path.GetTempFileName();

    public BundleTests()
    {
        // Disposed when the constructor ends, which writes the zip's directory and closes the file
        // before a test loads it.
        using var zip = new ZipArchive(File.Create(_file), ZipArchiveMode.Create);
        // The text starts with a byte order mark, which the loaded asset must not contain.
        Add("Maps/FogDatas.json", "\uFEFF{}");
        Add("Texts/Empty.txt", "");
        Add("Localization/English.json", """{ "etc/ok": "OK", "etc/no": "No", "etc/hero": "Heroes", "etc/hero.one": "Hero", "etc/gold.one": "Coin" }""");
        Add("Localization/Spanish.json", """{ "etc/ok": "Vale", "etc/hero": "Héroes" }""");
        // Each sprite's page is an index into "pages", so "b" lies on "Sheet~2". The scale divides
        // a sprite's size in pixels to give its size.
        Add("UI/Sheet.atlas.json", """
            { "sprites": { "a": { "x": 0, "y": 0, "w": 2, "h": 2, "page": 0 }, "b": { "x": 1, "y": 1, "w": 3, "h": 3, "page": 1 } },
              "scale": 2, "pages": ["Sheet", "Sheet~2"] }
            """);
        // A zip being created allows one open entry at a time, so each stream is closed before the
        // next entry is made. Add does the same with its writer.
        using (var stream = zip.CreateEntry("UI/Sheet.png").Open())
            stream.Write(new Texture(2, 2).ToPng());
        using (var stream = zip.CreateEntry("UI/Sheet~2.png").Open())
            stream.Write(new Texture(4, 4).ToPng());

        void Add(string path, string text)
        {
            using var writer = new StreamWriter(zip.CreateEntry(path).Open());
            writer.Write(text);
        }
    }

    public override void Dispose()
    {
        File.Delete(_file);
        base.Dispose();
    }

    [Fact]
    public void Assets_are_found_in_any_case_and_outlive_the_file()
    {
        var bundle = Bundle.Load("Test/Pack", _file)!;
        var download = Path.GetTempFileName();
        File.WriteAllText(download, "replaced");
        // Puts a file that is no zip in the place of the loaded one, so the loads below fail if
        // the bundle goes back to the path.
        File.Move(download, _file, overwrite: true);

        Assert.Equal(new TextAsset("FogDatas", "{}"), bundle.Load<TextAsset>("fogdatas"));
        // The entry exists, but asking for it as another type gives null and does not throw.
        Assert.Null(bundle.Load<SoundClip>("Maps/FogDatas"));
        Assert.Contains("maps/fogdatas.json", bundle.Names);
        // Crate comes from the template below, which is declared for this pack and so must stay
        // unknown to BuiltIn.
        Assert.NotNull(bundle.Load<BoxCollider>("Crate"));
        Assert.Null(BuiltIn.Load<SceneObject>("Crate"));
    }

    [Fact]
    public void An_empty_text_file_reads_as_an_empty_text() =>
        Assert.Equal(new TextAsset("Empty", ""), Bundle.Load("Test/Pack", _file)!.Load<TextAsset>("Texts/Empty"));

    [Fact]
    public void A_sprite_of_an_atlas_lies_on_the_page_that_its_index_names()
    {
        var bundle = Bundle.Load("Test/Pack", _file)!;

        var (a, b) = (bundle.Load<SpriteFrame>("a")!, bundle.Load<SpriteFrame>("b")!);

        Assert.Equal(("Sheet", new Vector2(2f)), (a.Texture.Name, a.Texture.Size));
        Assert.Equal(("Sheet~2", new Vector2(4f), new Rect(1f, 1f, 3f, 3f)), (b.Texture.Name, b.Texture.Size, b.Area));
        // 3 pixels over the atlas's scale of 2 give 1.5.
        Assert.Equal(new Vector2(1.5f), b.Size);
    }

    [Fact]
    public void A_wrong_crc_or_a_missing_file_fails_quietly()
    {
        var crc = Crc32.HashToUInt32(File.ReadAllBytes(_file));

        Assert.NotNull(Bundle.Load("Test/Pack", _file, crc));
        Assert.Null(Bundle.Load("Test/Pack", _file, crc + 1));
        Assert.Null(Bundle.Load("Test/Pack", _file + ".absent"));
    }

    [Fact]
    public void Terms_come_with_a_bundle_and_fall_back_to_English()
    {
        // The result is dropped because loading alone makes the terms known to Terms.
        Bundle.Load("Test/Pack", _file);

        Assert.Equal("Vale", Terms.Find("etc/ok", "Spanish"));
        Assert.Equal("No", Terms.Find("etc/no", "Spanish"));
        Assert.Null(Terms.Find("etc/maybe", "Spanish"));
    }

    [Fact]
    public void A_form_comes_from_the_language_that_gives_the_term_itself()
    {
        Bundle.Load("Test/Pack", _file);

        // Spanish has "etc/hero" itself but no form "one", so the answer is null and not the
        // English "Hero", which would mix two languages.
        Assert.Null(Terms.FindForm("etc/hero", "one", "Spanish"));
        Assert.Null(Terms.FindForm("etc/hero", "two", "English"));
        // Korean lacks the term and so takes the English form. "etc/gold" has no plain term in
        // either language, and its form still comes from English.
        Assert.Equal(("Hero", "Hero", "Coin"),
            (Terms.FindForm("etc/hero", "one", "English"), Terms.FindForm("etc/hero", "one", "Korean"), Terms.FindForm("etc/gold", "one", "Spanish")));
    }

    [Fact]
    public void A_file_is_lent_from_outside_the_collected_heap()
    {
        // Larger than any buffer that the shared pool would hold for other tests, which a first read from it would allocate.
        const int Length = 5_000_000;
        var file = Path.GetTempFileName();
        try
        {
            using (var zip = new ZipArchive(File.Create(file), ZipArchiveMode.Create))
            using (var stream = zip.CreateEntry("Maps/Heights.bin", CompressionLevel.NoCompression).Open())
                stream.Write([.. Enumerable.Range(0, Length).Select(i => (byte)(i % 251))]);
            var bundle = Bundle.Load("Test/Heights", file)!;

            var allocated = GC.GetAllocatedBytesForCurrentThread();
            // The bytes are lent as a span that cannot leave the callback, so it returns just
            // their count and the last one.
            var (count, last) = bundle.ReadFile("Maps/Heights.bin", bytes => (bytes.Length, bytes[^1]), int.MaxValue);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

            Assert.Equal((Length, (byte)((Length - 1) % 251)), (count, last));
            // A copy in a managed array would cost at least 5,000,000 bytes; the limit is a tenth
            // of that. The counter covers this thread alone, so tests on other threads do not
            // disturb it.
            Assert.InRange(allocated, 0, Length / 10);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Template("Crate", Bundle = "Test/Pack")]
    static void Crate(BoxCollider box) => box.Size = Vector3.One;
}
