/*
 * Checks the rules that turn asset, character and stage names into bundle names, and the lifetimes
 * kept by ROdozAssetCache.CachedBundle. The naming tests are tables of input and result for pure
 * string rules. The lifetime tests build bundles directly and pass elapsed time to UpdateLifetime,
 * so they need neither frames nor a data folder, and nothing is shared between tests.
 */
using ROdoz.Game.Entry;

namespace ROdoz.Game.Tests;

public sealed class AssetNameTests
{
    /// <summary>
    /// A prefix alone does not decide: "SND_Skill_" and "Fx_" give null, and one more character
    /// after them gives a bundle. Null means that the name fits no known form.
    /// </summary>
    [Theory]
    [InlineData("Eff1_FireBall_Burst", "Gameplay/Effect")]
    [InlineData("Effect", null)]
    [InlineData("IW1_Sword", "Gameplay/Equipment")]
    [InlineData("Icon_SW_01", null)]
    [InlineData("UDW_Bow", "Gameplay/Equipment")]
    [InlineData("Equip_Sword1", null)]
    [InlineData("SND_Skill_", null)]
    [InlineData("SND_Skill_A", "Sound/SkillSFX")]
    [InlineData("Fx_", null)]
    [InlineData("Fx_A", "Gameplay/Effect_Folder")]
    public void A_bare_name_is_assigned_by_its_form(string name, string? bundle) =>
        Assert.Equal(bundle, ROdozResourceManager._FindAppropriateAssetBundlePath(name));

    /// <summary>
    /// Digits in the first part become Xx and a variant after the second part is dropped, so
    /// Mon03_Slime_B gives MonXx_Slime. In Mon03_B the B is itself the second part and stays. A
    /// path already under Character/ comes back unchanged, and an empty name stays empty.
    /// </summary>
    [Theory]
    [InlineData("ch_Hu_Knight_02", "Character/ch_Hu_Knight")]
    [InlineData("Character/ch_Hu_Knight", "Character/ch_Hu_Knight")]
    [InlineData("Mon03_Slime_B", "Character/MonXx_Slime")]
    [InlineData("Mon03_B", "Character/MonXx_B")]
    [InlineData("_Mon03_Slime", "Character/_MonXx_Slime")]
    [InlineData("Slime", "Character/Slime")]
    [InlineData("", "")]
    public void Variants_of_a_character_share_a_bundle(string model, string bundle) =>
        Assert.Equal(bundle, ROdozResourceManager.GetCharacterAssetBundlePath(model));

    /// <summary>
    /// The third part and the digits that end the second are dropped, so Se01_Event03_A01d gives
    /// Se01_Event, while the stage number in the first part is kept. St_01_HeroTestGateway passes
    /// through whole.
    /// </summary>
    [Theory]
    [InlineData("Se01_Event03_A01d", "LevelScene/Se01_Event")]
    [InlineData("St01_Meadow02_B", "LevelScene/St01_Meadow")]
    [InlineData("St01_Meadow02", "LevelScene/St01_Meadow")]
    [InlineData("St_01_HeroTestGateway", "LevelScene/St_01_HeroTestGateway")]
    [InlineData("St-2_Cave7", "LevelScene/St_Cave")]
    [InlineData("World_Map", "LevelScene/World_Map")]
    public void Variants_of_a_stage_share_a_bundle(string stage, string bundle) =>
        Assert.Equal(bundle, ROdozResourceManager.GetLevelSceneAssetBundlePath(stage));

    /// <summary>
    /// One bad name rejects the whole list, for which Parse returns null. The verbatim string with
    /// two backslashes reaches the JSON as an escape, so the name that is tested holds a single
    /// backslash.
    /// </summary>
    [Theory]
    [InlineData("UI/AtlasCH", true)]
    [InlineData("", false)]
    [InlineData("/etc/cron", false)]
    [InlineData("UI/../../settings", false)]
    [InlineData(@"UI\\Atlas", false)]
    [InlineData("C:Atlas", false)]
    public void A_list_that_names_a_bundle_outside_the_folder_is_no_list(string name, bool valid) => Assert.Equal(
        valid, ROdozAssetBundleVersionInfo.Parse($$"""{ "revision": 1, "dict": { "{{name}}": { "crc": 7, "size": 9 } } }""") is not null);

    [Fact]
    public void Use_lengthens_an_assets_life_up_to_a_limit_and_its_bundle_lives_as_long()
    {
        var bundle = new ROdozAssetCache.CachedBundle("Character/Common");
        bundle.AddCachedAsset("Used", new object());
        bundle.AddCachedAsset("Idle", new object());

        // Each Find lengthens the life before it is read: the second adds 30 and the third is held
        // at 150. "Idle" is never looked up meanwhile, so 120 seconds are enough to drop it.
        Assert.Equal([120, 150, 150], Enumerable.Range(0, 3).Select(_ => bundle.Find("Used")!.totalLifetime));
        Assert.True(bundle.UpdateLifetime(120));
        Assert.Null(bundle.Find("Idle"));
        Assert.False(bundle.UpdateLifetime(10));
        Assert.True(new ROdozAssetCache.CachedBundle("UI/AtlasItem").UpdateLifetime(1000));
    }

    /// <summary>
    /// An addition sets the end to at least thirty seconds from the present age: 30 + 30 gives 60
    /// and 31 + 30 gives 61. The first hit brings the bundle to 90, and the two after it add 20
    /// each.
    /// </summary>
    [Fact]
    public void An_added_asset_keeps_its_bundle_alive_for_thirty_seconds_and_a_hit_for_its_own_extension_or_twenty()
    {
        var fresh = new ROdozAssetCache.CachedBundle("Sound/Voice");
        fresh.UpdateLifetime(30);
        fresh.AddCachedAsset("Voice_A", new object());
        Assert.Equal(60, fresh.totalLifetime);

        var late = new ROdozAssetCache.CachedBundle("Sound/Voice");
        late.UpdateLifetime(31);
        late.AddCachedAsset("Voice_A", new object());
        Assert.Equal(61, late.totalLifetime);

        var used = new ROdozAssetCache.CachedBundle("Sound/Voice");
        used.AddCachedAsset("Voice_A", new object());
        Assert.Equal([90, 110, 130], Enumerable.Range(0, 3).Select(_ =>
        {
            used.Find("Voice_A");
            return used.totalLifetime;
        }));
        Assert.Equal(ROdozAssetCache.LifeType.Default, new ROdozAssetCache.CachedBundle("").lifeType);
        // The runtime appends the parameter name in brackets to the message, so only the text
        // before it is compared.
        Assert.Equal("Bundle name is null.",
            Assert.Throws<ArgumentNullException>(() => new ROdozAssetCache.CachedBundle(null!)).Message.Split(" (")[0]);
    }
}
