/*
 * Checks how ROdozConfiguration reads its values from a Configuration.json mounted as built-in
 * content. A test writes its own JSON through Ship into a temporary folder and then reads the
 * static properties. The parsed configuration, the mounted folder and the asset caches are shared
 * by the whole process, so Dispose puts them back after each test.
 */
using ROdoz.Engine.Assets;
using ROdoz.Game.App;
using ROdoz.Game.Entry;
using ROdoz.Game.Tests.Content;

namespace ROdoz.Game.Tests;

/// <summary>How the build's configuration asset is read, with its fallbacks and its beta server set.</summary>
public sealed class ConfigurationTests : IDisposable
{
    readonly DirectoryInfo _shipped = Directory.CreateTempSubdirectory("rodoz-configuration-");

    public void Dispose()
    {
        ROdozConfiguration.beta = false;
        // The standard folder is mounted again before Ship(null), which deletes the file and
        // clears the caches but mounts nothing; the temporary folder can then be deleted without
        // staying mounted.
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        Ship(null);
        _shipped.Delete(recursive: true);
    }

    [Fact]
    public void Missing_keys_fall_back_and_the_beta_switch_takes_the_beta_set_alone()
    {
        Ship("""{ "server": 2, "domain": "game.test", "port": 9000, "betaPort": 7000, "defaultLanguage": "Jp", "unknown": 1 }""");

        Assert.Equal(
            (ROdozConfiguration.Server.QuelmarDev, "http", "http", "game.test", 9000, 0, "Jp", null),
            (ROdozConfiguration.server, ROdozConfiguration.protocol, ROdozConfiguration.cdnProtocol, ROdozConfiguration.domain,
                ROdozConfiguration.port, ROdozConfiguration.revision, ROdozConfiguration.defaultLangauge, ROdozConfiguration.chatSsl));

        ROdozConfiguration.beta = true;
        // With beta on, the domain is null and does not fall back to game.test, while the port
        // comes from betaPort.
        Assert.Equal(((string?)null, 7000, "http"), (ROdozConfiguration.domain, ROdozConfiguration.port, ROdozConfiguration.protocol));
    }

    [Fact]
    public void A_server_may_be_named_and_an_absent_one_is_unknown()
    {
        Ship("""{ "server": "AWS" }""");
        Assert.Equal(ROdozConfiguration.Server.AWS, ROdozConfiguration.server);

        Ship("{}");
        Assert.Equal(ROdozConfiguration.Server.Unknown, ROdozConfiguration.server);
    }

    [Fact]
    public void A_value_still_empty_is_read_again_while_one_already_read_is_kept()
    {
        Ship("""{ "version": "1.0" }""");
        Assert.Equal(("1.0", (string?)null), (ROdozConfiguration.version, ROdozConfiguration.cdn));

        Ship("""{ "version": "2.0", "cdn": "cdn.test" }""", keepParsed: true);
        Assert.Equal("1.0", ROdozConfiguration.version);
        // The order of these reads matters: cdn is still null, so reading it parses the asset
        // again, and that also moves version from 1.0 to 2.0.
        Assert.Equal("cdn.test", ROdozConfiguration.cdn);
        Assert.Equal("2.0", ROdozConfiguration.version);
    }

    [Fact]
    public void A_build_without_the_asset_fails_on_the_first_read()
    {
        Ship(null);
        BuiltIn.Mount(_shipped.FullName);

        var error = Assert.Throws<InvalidOperationException>(() => ROdozConfiguration.domain);
        Assert.Equal("configuration does not exist.", error.Message);
    }

    [Fact]
    public void Warming_up_changes_nothing_read_or_supplied_and_a_damaged_asset_is_told_by_the_read()
    {
        Ship("""{ "version": "1.0", "domain": "shipped.test" }""");
        ROdozConfiguration.Supply("""{ "domain": "supplied.test" }""");
        // The supplied text has no version, so this read goes to the asset for it, yet the
        // supplied domain still wins over shipped.test.
        Assert.Equal("1.0", ROdozConfiguration.version);

        Ship("""{ "version": "2.0", "domain": "other.test" }""", keepParsed: true);
        ROdozConfiguration.WarmUp();

        Assert.Equal(("1.0", "supplied.test"), (ROdozConfiguration.version, ROdozConfiguration.domain));

        // WarmUp returns normally on this cut-off JSON; the parse error surfaces at the read of
        // version.
        Ship("""{ "version": """);
        ROdozConfiguration.WarmUp();
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => ROdozConfiguration.version);
    }

    /// <summary>Ships the asset anew and, unless asked to keep it, forgets what was parsed from the last one.</summary>
    void Ship(string? json, bool keepParsed = false)
    {
        var file = Path.Combine(_shipped.FullName, "Configuration.json");
        if (json is null)
            File.Delete(file);
        else
            File.WriteAllText(file, json);
        if (json is not null)
            BuiltIn.Mount(_shipped.FullName);
        ROdozAssetCache.ClearAllCaches();
        // Supplying an empty object drops the values parsed so far, so that the next read goes to
        // the asset. Clearing the asset caches does not do that by itself.
        if (!keepParsed)
            ROdozConfiguration.Supply("{}");
    }
}
