using ROdoz.Engine;
using ROdoz.Engine.Storage;
using ROdoz.Game.Entry;

namespace ROdoz.Game.Tests;

public sealed class AssetLoadTests : IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-assets-");

    public AssetLoadTests()
    {
        DataFolder.Root = _data.FullName;
        ROdozResourceManager.Init();
    }

    public void Dispose()
    {
        ROdozResourceManager.Cleanup();
        Scenes.CloseAll();
        _data.Delete(recursive: true);
    }

    [Fact]
    public void A_load_at_once_from_a_bundle_that_is_not_loaded_gives_nothing_though_the_asset_was_cached()
    {
        object builtIn = new(), fromBundle = new();
        ROdozAssetCache.AddCachedAsset("", "Loading_background", builtIn);
        ROdozAssetCache.AddCachedAsset("UI/AtlasCH", "CH_Knight", fromBundle);

        Assert.Same(builtIn, ROdozResourceManager.Load("Loading_background"));
        Assert.Null(ROdozResourceManager.Load("UI/AtlasCH:CH_Knight"));
    }
}
