using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Entry;

namespace ROdoz.Game.Tests;

public sealed class SpriteAtlasSearchTests : IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-atlases-");
    readonly Atlas _items, _equipment, _dummy;

    public SpriteAtlasSearchTests()
    {
        DataFolder.Root = _data.FullName;
        ROdozResourceManager.Init();
        _items = Cache("Item Atlas", "Ui_Ac_Ruby", "Ui_At_Ui_Ae_Sword");
        _equipment = Cache("Item equip Atlas", "Ui_Ae_Sword", "Ui_Ae_Shield");
        _dummy = Cache("Dummy Atlas");
    }

    public void Dispose()
    {
        ROdozResourceManager.Cleanup();
        Scenes.CloseAll();
        _data.Delete(recursive: true);
    }

    // The item atlas is tried with "Ui_At", "Ui_Ac" and "Ui_Am" before the equipment atlas, so a name that already has the
    // equipment prefix is still found first in the item atlas when a sprite there carries it after "Ui_At_".
    [Theory]
    [InlineData("Ruby", "Item Atlas", "Ui_Ac_Ruby")]
    [InlineData("Ui_Ae_Sword", "Item Atlas", "Ui_At_Ui_Ae_Sword")]
    [InlineData("Ui_Ae_Shield", "Item equip Atlas", "Ui_Ae_Shield")]
    [InlineData("Shield", "Item equip Atlas", "Ui_Ae_Shield")]
    [InlineData("Nowhere", "Dummy Atlas", "Nowhere")]
    [InlineData("", "Dummy Atlas", "")]
    public void A_sprite_is_looked_for_atlas_by_atlas_and_takes_the_prefix_of_the_first_that_holds_it(
        string name, string atlas, string rewritten)
    {
        string? spriteName = name;

        var found = SceneManager.FindSpriteAtlas(ref spriteName);

        Assert.Equal((atlas, rewritten), (found?.Name, spriteName));
        Assert.Contains(found, new[] { _items, _equipment, _dummy });
    }

    static Atlas Cache(string name, params string[] sprites)
    {
        var texture = new Texture(4, 4);
        var atlas = new Atlas(name, sprites.Select(sprite => new SpriteFrame(sprite, texture, new Rect(0, 0, 4, 4))));
        ROdozAssetCache.AddCachedAsset("", name, atlas);
        return atlas;
    }
}
