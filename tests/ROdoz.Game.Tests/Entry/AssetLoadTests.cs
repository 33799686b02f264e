/*
 * Exercises loading through ROdozResourceManager by planting objects in ROdozAssetCache under a
 * chosen bundle and name, then asking the manager for them, so that no stored bundle has to be
 * built. The empty bundle name stands for the built-in resources, which many loads use as their
 * last resort. The manager, the cache and DataFolder.Root are static, so the constructor and
 * Dispose set them up and clear them around each test. Time moves only when a test calls
 * Frame.Step, which makes the waits for asynchronous loads and the ageing of cached assets
 * repeatable.
 */
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Rendering;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Entry;

namespace ROdoz.Game.Tests;

public sealed class AssetLoadTests : IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-assets-");

    /// <summary>
    /// The root is set before Init so that the manager starts on the temporary folder and not on
    /// one left by another test.
    /// </summary>
    public AssetLoadTests()
    {
        DataFolder.Root = _data.FullName;
        ROdozResourceManager.Init();
    }

    /// <summary>
    /// The manager and the scenes let go of their objects first, and the folder is deleted last,
    /// together with whatever was written into it.
    /// </summary>
    public void Dispose()
    {
        ROdozResourceManager.Cleanup();
        Scenes.CloseAll();
        _data.Delete(recursive: true);
    }

    /// <summary>
    /// Both assets are cached in the same way, so the bundle alone makes the difference: the
    /// built-in one is served, while UI/AtlasCH counts as not loaded and its cached asset is
    /// withheld from an immediate load.
    /// </summary>
    [Fact]
    public void A_load_at_once_from_a_bundle_that_is_not_loaded_gives_nothing_though_the_asset_was_cached()
    {
        object builtIn = new(), fromBundle = new();
        ROdozAssetCache.AddCachedAsset("", "Loading_background", builtIn);
        ROdozAssetCache.AddCachedAsset("UI/AtlasCH", "CH_Knight", fromBundle);

        Assert.Same(builtIn, ROdozResourceManager.Load("Loading_background"));
        Assert.Null(ROdozResourceManager.Load("UI/AtlasCH:CH_Knight"));
    }

    [Fact]
    public void A_cached_model_serves_its_parts_and_a_cached_part_its_model_but_never_another_part()
    {
        var model = new SceneObject("Model");
        var part = model.Add<Marker>();
        var other = new SceneObject("Other").Add<Marker>();
        ROdozAssetCache.AddCachedAsset("", "Model", model);
        // This entry holds the component itself and not its SceneObject, so the loads of "Part"
        // start from a part and those of "Model" from a whole object.
        ROdozAssetCache.AddCachedAsset("", "Part", other);

        Assert.Same(part, ROdozResourceManager.Load<Marker>("Model"));
        Assert.Same(other.Object, ROdozResourceManager.Load<SceneObject>("Part"));
        Assert.Same(other, ROdozResourceManager.Load("Part"));
        // The cached object is itself a Marker, yet a typed load of a part gives null here; only
        // the untyped load and the load of its SceneObject find something.
        Assert.Null(ROdozResourceManager.Load<Marker>("Part"));
        Assert.Null(ROdozResourceManager.Load<Texture>("Model"));
    }

    [Fact]
    public void Four_loads_beside_the_game_run_at_once_and_a_fifth_waits_for_a_tenth_of_a_second()
    {
        // The absent names still count as answers, because the callback runs with or without a
        // texture. The first frame answers four loads. The next two frames add 0.09 s, still short
        // of a tenth of a second; the following 0.02 s passes it, and one more frame lets the
        // fifth load answer.
        var answered = 0;
        for (var load = 0; load < 5; load++)
            ROdozResourceManager.LoadAsync<Texture>($"Absent_{load}", _ => answered++);

        Frame.Step(1f / 60f);
        Assert.Equal(4, answered);
        Frame.Step(0.05f);
        Frame.Step(0.04f);
        Assert.Equal(4, answered);
        Frame.Step(0.02f);
        Frame.Step(1f / 60f);
        Assert.Equal(5, answered);
    }

    // Each loader asks its own atlas alone: a name that another atlas holds, a framed or loose form of a held name, or an empty name
    // gives the built-in placeholder; the shop's loader gives nothing unless the placeholder is asked for.
    [Fact]
    public void An_icon_comes_from_its_own_atlas_or_else_is_the_placeholder()
    {
        // The placeholder is a built-in resource, so the built-in content has to be mounted before
        // any icon is asked for.
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        var held = new SpriteFrame("Item_Ruby1", new Texture(4, 4), new Rect(0, 0, 4, 4));
        ROdozAssetCache.AddCachedAsset("UI/AtlasItem", "Item_Ruby1", held);
        // An entry under the empty name makes the empty-name cases below meaningful: the loaders
        // must give the placeholder even though the cache holds something there.
        ROdozAssetCache.AddCachedAsset("UI/AtlasItem", "", held);
        ROdozAssetCache.AddCachedAsset("UI/AtlasShop", "", held);
        var placeholder = ROdozResourceManager.LoadSpriteFromAtlasSkill("Absent");

        // This check also rules out a null placeholder, with which the comparisons below would
        // pass on nothing but nulls.
        Assert.Equal(ROdozResourceManager.NoneSpriteName, placeholder?.Name);
        Assert.Same(held, ROdozResourceManager.LoadSpriteFromAtlasItem("Item_Ruby1"));
        Assert.All(
            [
                ROdozResourceManager.LoadSpriteFromAtlasEquip("Item_Ruby1"),
                ROdozResourceManager.LoadSpriteFromAtlasItem("Item_Ruby1_n"),
                ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Ac_Item_Ruby1"),
                ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_Gem"),
                ROdozResourceManager.LoadSpriteFromAtlasItem(""),
                ROdozResourceManager.LoadSpriteFromAtlasItem(null),
                ROdozResourceManager.LoadSpriteFromAtlasShop("", isNoneSprite: true),
                ROdozResourceManager.LoadSpriteFromAtlasBoss(""),
            ],
            sprite => Assert.Same(placeholder, sprite));
        Assert.Null(ROdozResourceManager.LoadSpriteFromAtlasShop("Absent", isNoneSprite: false));
        Assert.Null(ROdozResourceManager.LoadSpriteFromAtlasShop("", isNoneSprite: false));
    }

    /// <summary>
    /// Two models may share an icon, as dryhammer and ancientgolem do. The match is case-sensitive,
    /// so "Khan" finds nothing where "khan" does, and a fragment such as "golem" is not enough. No
    /// match gives an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData("ancientgolem", "Img_boss_01_AncientGolem")]
    [InlineData("dryhammer", "Img_boss_01_AncientGolem")]
    [InlineData("vozeru", "Img_boss_06_Vozeru")]
    [InlineData("vermouth", "Img_boss_13_Vermouth")]
    [InlineData("khan", "Img_boss_14_Khan")]
    [InlineData("Khan", "")]
    [InlineData("golem", "")]
    [InlineData("", "")]
    public void A_boss_icon_is_named_by_an_exact_part_of_its_model(string part, string icon) =>
        Assert.Equal(icon, ROdozResourceManager.GetIconName(part));

    /// <summary>
    /// Evolution 0 drops the second number altogether: unit 12 gives Cut_In_00012, while evolution
    /// 3 gives Cut_In_00012_00003. The hero list uses the same numbers with its own bundle and
    /// prefix.
    /// </summary>
    [Theory]
    [InlineData(12, 3, "Scenario/Cutin", "Cut_In_00012_00003", "Scenario/HeroListCut", "HeroCut_In_00012_00003")]
    [InlineData(12, 0, "Scenario/Cutin", "Cut_In_00012", "Scenario/HeroListCut", "HeroCut_In_00012")]
    [InlineData(0, 3, "Scenario/Cutin", "Cut_In_00000_00003", "Scenario/HeroListCut", "HeroCut_In_00000_00003")]
    public void A_cut_in_is_named_by_five_digit_unit_and_evolution_and_unit_zero_has_none(
        int unitId, int evolutionId, string cutBundle, string cutName, string listBundle, string listName)
    {
        Texture cut = new(4, 4), listCut = new(5, 5);
        ROdozAssetCache.AddCachedAsset(cutBundle, cutName, cut);
        ROdozAssetCache.AddCachedAsset(listBundle, listName, listCut);

        // Textures are cached for unit 0 as well, so the null expected here shows that the unit
        // number is refused and not merely that its image is missing.
        var expectCut = unitId == 0 ? null : cut;
        var expectList = unitId == 0 ? null : listCut;
        Assert.Same(expectCut, ROdozResourceManager.LoadScenarioCutImage(unitId, evolutionId));
        Assert.Same(expectList, ROdozResourceManager.LoadHeroListCutImage(unitId, evolutionId));
    }

    /// <summary>
    /// A count of 2 asks for indices 0 and 1. Index 0 has both maps in the stage bundle; index 1
    /// has only a colour map, found among the built-in resources under a path that starts with
    /// LevelScene. The missing scale map is skipped without leaving a null, so three textures come
    /// back.
    /// </summary>
    [Fact]
    public void Light_maps_come_per_index_colour_then_scale_from_the_stage_bundle_or_else_the_built_in_resources()
    {
        const string stage = "St03_HolyGalatea";
        var bundle = ROdozResourceManager.GetLevelSceneAssetBundlePath(stage);
        Texture colour0 = new(1, 1), scale0 = new(2, 2), colour1 = new(3, 3);
        ROdozAssetCache.AddCachedAsset(bundle, $"LightMaps/{stage}/LightmapColor-0", colour0);
        ROdozAssetCache.AddCachedAsset(bundle, $"LightMaps/{stage}/LightmapScale-0", scale0);
        ROdozAssetCache.AddCachedAsset("", $"LevelScene/LightMaps/{stage}/LightmapColor-1", colour1);

        Assert.Equal([colour0, scale0, colour1], ROdozResourceManager.LoadLevelSceneLightMaps(stage, 2));
        Assert.Equal([colour0, scale0], ROdozResourceManager.LoadLevelSceneLightMaps(stage, 1));
        Assert.Empty(ROdozResourceManager.LoadLevelSceneLightMaps(stage, 0));
        Assert.Empty(ROdozResourceManager.LoadLevelSceneLightMaps("", 2));
    }

    /// <summary>
    /// Neither character is cached under a bundle of its own, which forces the search onward: the
    /// first is found in the common bundle, the second only among the built-in resources. An empty
    /// name gives null.
    /// </summary>
    [Fact]
    public void A_character_missing_from_its_bundle_comes_from_the_common_bundle_and_else_the_built_in_resources()
    {
        SceneObject common = new("BDbXx_Vozeru"), builtIn = new("MNbXx_Orc");
        ROdozAssetCache.AddCachedAsset("Character/Character_Common", "BDbXx_Vozeru", common);
        ROdozAssetCache.AddCachedAsset("", "MNbXx_Orc", builtIn);

        Assert.Same(common, ROdozResourceManager.LoadCharacter("BDbXx_Vozeru"));
        Assert.Same(builtIn, ROdozResourceManager.LoadCharacter("MNbXx_Orc"));
        Assert.Null(ROdozResourceManager.LoadCharacter(""));
    }

    /// <summary>
    /// Later colons belong to the asset name, as in "Cut:In". A path with no colon is valid and
    /// names a built-in asset, but an empty half on either side of a colon makes it invalid, and
    /// then both results are empty strings.
    /// </summary>
    [Theory]
    [InlineData("UI/AtlasCH:CH_Knight", true, "UI/AtlasCH", "CH_Knight")]
    [InlineData("Scenario/Cutin:Cut:In", true, "Scenario/Cutin", "Cut:In")]
    [InlineData("Loading_background", true, "", "Loading_background")]
    [InlineData(":CH_Knight", false, "", "")]
    [InlineData("UI/AtlasCH:", false, "", "")]
    [InlineData("", false, "", "")]
    public void A_path_names_its_bundle_before_the_first_colon(string path, bool valid, string abName, string assetPath)
    {
        Assert.Equal(valid, ROdozResourceManager.SplitAssetBundleAndAssetName(path, out var bundle, out var asset));
        Assert.Equal((abName, assetPath), (bundle, asset));
    }

    [Fact]
    public void Nothing_ages_while_lifecycles_are_off_and_switching_them_on_ages_every_ten_seconds_from_then()
    {
        ROdozAssetCache.managesLifecycles = false;
        ROdozAssetCache.AddCachedAsset("Sound/Voice", "Voice_B", new object());
        Play(45f);
        Assert.Equal(0, ROdozAssetCache.Find("Sound/Voice", "Voice_B")!.currentLifetime);

        ROdozAssetCache.managesLifecycles = true;
        // The repeated assignment must not start a second round of ageing. After 9 s and then 19
        // s, 28 s have passed, so ageing has happened at 10 s and 20 s and the lifetime is 20; two
        // rounds side by side would have doubled it.
        ROdozAssetCache.managesLifecycles = true;
        Play(9f);
        Assert.Equal(0, ROdozAssetCache.Find("Sound/Voice", "Voice_B")!.currentLifetime);
        Play(19f);
        Assert.Equal(20, ROdozAssetCache.Find("Sound/Voice", "Voice_B")!.currentLifetime);
    }

    /// <summary>
    /// A quarter of a second is exact in binary floating point, so the sum gathers no rounding
    /// error: 9 seconds are exactly 36 frames.
    /// </summary>
    static void Play(float seconds)
    {
        for (var played = 0f; played < seconds; played += 0.25f)
            Frame.Step(0.25f);
    }

    /// <summary>
    /// A component type of the tests' own, which lets a typed load look for a part on a
    /// SceneObject.
    /// </summary>
    sealed class Marker : Component;
}
