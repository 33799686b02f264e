using ROdoz.Engine;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

public class UnitAttachmentTests : UnitTest
{
    [Theory]
    [InlineData("default", "Effect")]
    [InlineData("EFFECT", "Effect")]
    [InlineData("Zero", null)]
    [InlineData("0", null)]
    [InlineData("Missing", "Effect")]
    public void An_instant_effect_hangs_on_its_named_point_or_falls_back_to_the_effect_point(string dummy, string? parent)
    {
        var hero = Spawn(Heroes);

        var effect = hero.ShowInstantEffect(new SceneObject("Eff_spark"), 0f, 1f, dummy)!;

        Assert.Equal(parent, effect.Parent?.Name);
        Assert.Equal(parent != null, hero.HasEffectInDummy("Effect"));
    }

    [Fact]
    public void A_tracked_effect_shown_twice_leaves_the_second_and_time_zero_never_runs_out()
    {
        var hero = Spawn(Heroes);
        var first = hero.ShowEffect("glow", new SceneObject("glow"), 0f)!;
        var second = hero.ShowEffect("glow", new SceneObject("glow"), 0f)!;
        var timed = hero.ShowEffect("flash", new SceneObject("flash"), 2f)!;

        Pass(1.9f);
        Assert.Equal((true, false, true), (first == null, second == null, hero.HasEffect("flash")));
        Pass(0.2f);
        Assert.Equal((true, false, true), (hero.HasEffect("glow"), hero.HasEffect("flash"), timed == null));
    }

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(3.5f, 0.1f)]
    [InlineData(5.5f, 0.1f)]
    [InlineData(9.5f, 0.14142f)]
    [InlineData(17.5f, 0.2f)]
    public void A_large_body_gets_a_thicker_outline(float largestExtent, float width) =>
        Assert.Equal(width, ROdozUnit.OutlineWidth(largestExtent), 0.0001f);
}
