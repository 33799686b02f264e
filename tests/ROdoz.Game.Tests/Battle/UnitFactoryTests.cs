/*
 * Checks how a boss row's two phase values become text, where PlaceHudPoint leaves a model's
 * HudPoint, and when the wave manager counts as finished. The phase theory is a plain static call.
 * The HUD tests build small scene trees by hand and read the anchor back from the model's
 * children, while the wave theory sets a bare manager and asks it at once, with no frame run in
 * between.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Battle;
using Wave = ROdoz.Game.Battle.ROdozMonsterWaveManager.Condition;

namespace ROdoz.Game.Tests.Battle;

public sealed class UnitFactoryTests : UnitTest
{
    /// <summary>
    /// The values are hundredths of a percent, cut off rather than rounded: 2599 gives 25. A zero
    /// second value drops its comma too, but a zero first value keeps it, so ",30" still shows that
    /// 30 belongs to the second place.
    /// </summary>
    [Theory]
    [InlineData(7000, 3000, "70,30")]
    [InlineData(7000, 0, "70")]
    [InlineData(0, 3000, ",30")]
    [InlineData(0, 0, "")]
    [InlineData(5050, 2599, "50,25")]
    public void A_boss_rows_phases_become_whole_percentages(int first, int second, string text) =>
        Assert.Equal(text, ROdozObjectMaker.PhaseConditions(first, second));

    [Fact]
    public void A_hud_anchor_that_the_model_brings_keeps_only_its_height()
    {
        var model = new SceneObject("Model");
        var anchor = new SceneObject("HudPoint", model) { LocalPosition = new Vector3(0.3f, 2.5f, 0.1f) };

        ROdozObjectMaker.PlaceHudPoint(model, objRadius: 0.75f);

        Assert.Equal(new Vector3(0f, 2.5f, 0f), anchor.LocalPosition);
        Assert.Single(model.Children);
    }

    [Fact]
    public void A_new_hud_anchor_floats_over_the_body_or_else_twice_the_radius_high()
    {
        var bare = new SceneObject("Bare");
        var dressed = new SceneObject("Dressed");
        var part = new SceneObject("Body", dressed) { LocalPosition = new Vector3(0f, 1.5f, 0f) }.Add(new MeshRenderer { Mesh = Shapes.Cube });
        dressed.Add(new Model { Parts = [part] });

        ROdozObjectMaker.PlaceHudPoint(bare, objRadius: 0.75f);
        ROdozObjectMaker.PlaceHudPoint(dressed, objRadius: 0.75f);

        Assert.Equal(new Vector3(0f, 1.5f, 0f), bare.Child("HudPoint").LocalPosition);
        // The part sits at 1.5 and the anchor 0.6 above that. Twice the radius would also give
        // 1.5, so 2.1 can come only from measuring the body.
        Assert.Equal(2.1f, dressed.Child("HudPoint").LocalPosition.Y, 4);
    }

    [Theory]
    [InlineData(0, 0, false, true)] // a round without a wave row
    [InlineData((int)Wave.TimeLimit, -1, true, true)] // endless waves never hold the round open
    [InlineData((int)Wave.TimeLimit, 6, true, false)]
    [InlineData((int)Wave.Substitution, 6, false, true)]
    [InlineData((int)Wave.Complex, 0, true, true)]
    public void Waves_hold_a_round_open_only_while_counted_monsters_are_still_to_come(
        int condition, int total, bool clearCondition, bool finished)
    {
        var waves = new SceneObject("Waves").Add<ROdozMonsterWaveManager>();

        // The same total of 6 holds the round under TimeLimit with the clear condition set and
        // does not under Substitution without it.
        waves.Set(1, 10, 1, (Wave)condition, 10f, 2, total, clearCondition);

        Assert.Equal(finished, waves.IsFinish());
    }
}
