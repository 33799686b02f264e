/*
 * Checks what is hung on or drawn for a unit: instant effects on named points, tracked effects
 * kept by key, the outline's width and area indicators. A unit is spawned, the effect or indicator
 * is shown through it, and the scene object that comes back is inspected for its parent, height or
 * colour. Tracked effects also need time to pass, since their running out is part of the
 * behaviour.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Game.Battle;

using static ROdoz.Game.Battle.ROdozUnit;
using static ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo;

namespace ROdoz.Game.Tests.Battle;

public class UnitAttachmentTests : UnitTest
{
    /// <summary>
    /// Point names ignore case, and an unknown one is replaced by Effect instead of losing the
    /// effect. Zero and 0 are different: they ask for no parent, so the effect is not counted on
    /// any point of the unit.
    /// </summary>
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
        // The locals are not reassigned; an effect that has been taken away is recognised by
        // comparing equal to null. At 1.9 of its 2 seconds the flash is still there.
        Assert.Equal((true, false, true), (first == null, second == null, hero.HasEffect("flash")));
        Pass(0.2f);
        Assert.Equal((true, false, true), (hero.HasEffect("glow"), hero.HasEffect("flash"), timed == null));
    }

    /// <summary>
    /// The rows fit 0.1 × √((extent - 1.5) / 4), with 0.1 as the least: 9.5 gives 0.1 × √2 and 17.5
    /// gives 0.1 × √4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(3.5f, 0.1f)]
    [InlineData(5.5f, 0.1f)]
    [InlineData(9.5f, 0.14142f)]
    [InlineData(17.5f, 0.2f)]
    public void A_large_body_gets_a_thicker_outline(float largestExtent, float width) =>
        Assert.Equal(width, ROdozUnit.OutlineWidth(largestExtent), 0.0001f);

    /// <summary>
    /// The heights work out as -1 + 0.5 + 0.1 for the point, 0 + 0 + 0.1 for the unit at -2, whose
    /// height counts as 0, then 1 + 0.3 + 0.2 for the monster and 1 + 0.5 + 0.2 for the local one.
    /// The point's own height is used as given.
    /// </summary>
    [Theory]
    [InlineData(true, Target.Position, false, 0f, 0.5f, -0.4f, false)]
    [InlineData(true, Target.Self, false, -2f, 0f, 0.1f, false)]
    [InlineData(false, Target.Self, false, 1f, 0.3f, 1.5f, false)]
    [InlineData(true, Target.Self, true, 1f, 0.5f, 1.7f, true)]
    public void An_area_indicator_stands_on_its_point_or_its_unit_and_never_below_the_ground(
        bool mine, Target target, bool isLocal, float unitHeight, float yOffset, float height, bool onTheUnit)
    {
        var caster = Spawn(mine ? Heroes : Monsters);
        caster.Position = new Vector3(2f, unitHeight, 3f);
        var info = new TargetAreaInfo { area = Area.Circle, sizeValue1 = 2f, target = target, position = new Vector3(5f, -1f, 0f) };

        var indicator = caster.ShowIndicator(info, 0f, yOffset, isLocal, null)!;

        Assert.Equal(height, indicator.Object.Position.Y, 0.001f);
        // A local indicator becomes a child of the caster and so goes along with it; the others
        // have no tie to the unit.
        Assert.Equal(onTheUnit, indicator.Object.Parent == caster.Object);
        Assert.Equal(mine ? Color.Cyan : Color.Red, indicator.color);
    }
}
