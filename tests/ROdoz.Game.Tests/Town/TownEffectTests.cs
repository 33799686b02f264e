/*
 * Drives the town effects through OnEffect and OffEffect and reads the outcome from the scene
 * tree. EffectRoot supplies a bare root with one placeholder template for each of the two slots,
 * so the root's children are exactly the copies that the calls have made.
 */
using ROdoz.Engine;
using ROdoz.Game.Town;

namespace ROdoz.Game.Tests.Town;

/// <summary>The weather that the snow and blossom decorations bring: made once, then only switched on and off.</summary>
public sealed class TownEffectTests
{
    static (ROdozTownEffect Effects, SceneObject Root) EffectRoot()
    {
        var root = new SceneObject("EffectRoot");
        var effects = root.Add(new ROdozTownEffect());
        effects.effectPrefabs[(int)ROdozTownEffect.EffectList.Snow] = new SceneObject("TownSnow");
        effects.effectPrefabs[(int)ROdozTownEffect.EffectList.Blossom] = new SceneObject("TownBlossom");
        return (effects, root);
    }

    [Fact]
    public void AnEffectIsMadeOnceForItsStructureAndStoringItOnlySwitchesItOff()
    {
        var (effects, root) = EffectRoot();

        effects.OnEffect(ROdozTownEffect.SnowId);
        var snow = Assert.Single(root.Children);
        Assert.True(snow.Active);

        effects.OffEffect(ROdozTownEffect.SnowId);
        Assert.False(snow.Active);

        effects.OnEffect(ROdozTownEffect.SnowId);
        Assert.Same(snow, Assert.Single(root.Children));
        Assert.True(snow.Active);
    }

    [Fact]
    public void EachIdTakesTheTemplateOfItsSlotAndAnyOtherIdDoesNothing()
    {
        var (effects, root) = EffectRoot();

        // This id belongs to neither effect, so both calls must pass without making a child or
        // throwing.
        effects.OnEffect(1010001);
        effects.OffEffect(1010001);
        Assert.Empty(root.Children);

        effects.OnEffect(ROdozTownEffect.BlossomId);
        // Comparing the start of the name is enough to tell the two templates apart and leaves
        // room for a suffix on the copy.
        Assert.StartsWith("TownBlossom", Assert.Single(root.Children).Name, StringComparison.Ordinal);
    }
}
