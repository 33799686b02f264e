/*
 * Checks three kinds of stored file: the shipped configuration, the pages copied into the data
 * folder and the secret behind the table cipher. Every test gets a temporary data folder, and the
 * page test also mounts a shipped folder of its own. DataFolder.Root and the BuiltIn mount are
 * static, so Dispose mounts the real content again before it deletes the folders.
 */
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Tests.Content;

namespace ROdoz.Game.Tests;

/// <summary>What the game ships, what it copies into its data folder and what it keeps there for itself.</summary>
public sealed class StoredFileTests : IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-data-");
    readonly DirectoryInfo _shipped = Directory.CreateTempSubdirectory("rodoz-builtin-");

    public StoredFileTests() => DataFolder.Root = _data.FullName;

    public void Dispose()
    {
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        _data.Delete(recursive: true);
        _shipped.Delete(recursive: true);
    }

    [Fact]
    public void No_shipped_file_holds_the_content_servers_passwords_which_come_at_start()
    {
        // Both the JSON files in the repository and those in the built pack are searched, so a
        // password added at either stage is caught. The sequences are lazy: the files are read
        // during the assertion.
        var committed = Directory.EnumerateFiles(Path.Combine(BuiltContent.Repository, "content"), "*.json", SearchOption.AllDirectories)
            .Select(File.ReadAllText);
        var shipped = Pack.JsonFiles(".json").Select(json => json.ToJsonString());
        Assert.DoesNotContain(committed.Concat(shipped), text => text.Contains("AuthPw", StringComparison.OrdinalIgnoreCase));

        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        ROdozConfiguration.Supply("""{ "cdnAssetAuthPw": "supplied", "betaCdnAssetAuthPw": "beta" }""");
        // The language is not in the supplied JSON, so "En" shows that supplying passwords leaves
        // the mounted configuration in force.
        Assert.Equal(("supplied", "beta", "En"), (ROdozConfiguration.cdnAssetAuthPw, ROdozConfiguration.betaCdnAssetAuthPw,
            ROdozConfiguration.defaultLangauge));
        ROdozConfiguration.Supply("{}");
    }

    [Fact]
    public void A_page_is_copied_with_what_it_has_and_never_from_or_to_outside_its_folders()
    {
        Directory.CreateDirectory(Path.Combine(_shipped.FullName, "Pages"));
        File.WriteAllText(Path.Combine(_shipped.FullName, "Pages/notice.html"), "<h1>News</h1>");
        File.WriteAllText(Path.Combine(_shipped.FullName, "Pages/notice.js"), "");
        File.WriteAllText(Path.Combine(_shipped.FullName, "Pages/picture.jpg"), "");
        File.WriteAllText(Path.Combine(_shipped.FullName, "outside.html"), "");
        // Only Pages is mounted, which leaves outside.html one level above it. That file exists,
        // so a null for "../outside" comes from its path and not from a missing file.
        BuiltIn.Mount(Path.Combine(_shipped.FullName, "Pages"));

        Assert.Equal(DataFolder.Locate("notice.html"), BuiltInPages.Install("notice")?.LocalPath);
        Assert.True(DataFolder.Exists("notice.js"));
        Assert.False(DataFolder.Exists("notice.jpg"));

        // The folder holds picture.jpg but no picture.html, and without the page itself nothing is
        // installed.
        Assert.Null(BuiltInPages.Install("picture"));
        Assert.Null(BuiltInPages.Install("../outside"));
        Assert.Null(BuiltInPages.Install("sub/../../outside.html"));
        // Listing the whole data folder shows that the refused names left no partial copy behind.
        Assert.Equal(["notice.html", "notice.js"], _data.EnumerateFiles("*", SearchOption.AllDirectories).Select(file => file.Name).Order());
    }

    [Fact]
    public void The_table_secret_is_made_once_at_random_and_readable_by_its_owner_alone()
    {
        var file = new FileInfo(Path.Combine(_data.FullName, "Engine/table.key"));
        // OfDevice has to run before the secret is read, because the folder starts empty and this
        // call creates the key file.
        var table = TableCipher.OfDevice().Encode("{}"u8.ToArray(), "GdUnit");
        var secret = File.ReadAllText(file.FullName);

        Assert.Matches("^[0-9]{9}$", secret);
        // A second cipher decodes what the first encoded, so it must have read the stored secret
        // instead of making a new one. The table name is the same in both calls.
        Assert.Equal("{}"u8.ToArray(), TableCipher.OfDevice().Decode(table, "GdUnit"));
        Assert.Equal(secret, File.ReadAllText(file.FullName));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, file.UnixFileMode);

        // With the file gone a new secret is made, and its being different shows that it is not
        // derived from the device.
        file.Delete();
        TableCipher.OfDevice();
        Assert.NotEqual(secret, File.ReadAllText(file.FullName));
    }
}
