/*
 * Checks small battle visuals, each on a scene built by hand. Parts are created first and the
 * component is added last or started with Init, because it looks up or adjusts the parts already
 * there. Time moves only through Frame.Step, so scales, angles and fades can be worked out exactly
 * from the seconds stepped. Dispose closes the scenes after each case, as they are shared by all
 * tests.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Battle;
using Color = ROdoz.Engine.Color;

namespace ROdoz.Game.Tests;

/// <summary>The small marks of a battle: the cut-in element's parts, the selection ring, the boss marker and the HP bar's flash.</summary>
public sealed class BattleMarkTests : IDisposable
{
    public void Dispose() => Scenes.CloseAll();

    [Fact]
    public void ACutInElementFindsTheMissingPartsAndKeepsThoseItWasGiven()
    {
        var root = new SceneObject("CutIn");
        // The particles sit two levels down and are still found, unlike the hero image, which has
        // to be a direct child.
        var particles = new SceneObject("Particles", new SceneObject("Deep", root)).Add(new ParticleSystem());
        var image = new SceneObject("Texture_HeroImage", root).Add(new Picture());
        new SceneObject("Label_Found", root).Add(new Label());
        // A second label next to Label_Found shows that a part assigned beforehand is not replaced
        // by the search.
        var given = new SceneObject("Label_Given", root).Add(new Label());
        var element = root.Add(new ROdozCutinEffectUI { skillNameLabel = given });

        element.Init();

        Assert.True(element.go == root);
        Assert.True(element.ps == particles);
        Assert.True(element.heroImageTex == image);
        Assert.True(element.skillNameLabel == given);
    }

    [Fact]
    public void AnImageDeeperThanAChildIsNotTheHeroImage()
    {
        var root = new SceneObject("CutIn");
        new SceneObject("Texture_HeroImage", new SceneObject("Frame", root)).Add(new Picture());
        var element = root.Add(new ROdozCutinEffectUI());

        element.Init();

        Assert.True(element.heroImageTex == null);
    }

    [Fact]
    public void TheSecondRingBurstsAfterTwoFifthsOfTheFirst()
    {
        var root = new SceneObject("Ring");
        var first = new SceneObject("select", root).Add(new MeshRenderer { Mesh = Shapes.Quad, SharedMaterial = new Material(Shading.Blended) });
        var second = new SceneObject("select2", root).Add(new MeshRenderer { Mesh = Shapes.Quad, SharedMaterial = new Material(Shading.Blended) });
        root.Add(new ROdozSelectIndicator { color = new Color(0f, 1f, 0f), duration = 1f });

        // The starting scales are set as soon as the indicator is added, before any frame has run.
        Assert.Equal((1.5f, 0.0001f), (first.Object.LocalScale.X, second.Object.LocalScale.X));
        Frame.Step(0.25f);
        Frame.Step(0.25f);

        // Halfway, the first ring has grown from 1.5 to 2 and half faded; the second is a tenth along, from nearly nothing.
        Assert.Equal(2f, first.Object.LocalScale.X, 0.001f);
        Assert.Equal(0.5f, first.Material.Color.A, 0.001f);
        // The second ring starts at 0.4 s, so at 0.5 s it is 0.1 along: its scale is about 0.1 ×
        // 2.5 = 0.25 and its alpha 1 − 0.1 = 0.9.
        Assert.Equal(0.25f, second.Object.LocalScale.X, 0.001f);
        Assert.Equal(0.9f, second.Material.Color.A, 0.001f);
        Assert.Equal(1f, first.Material.Color.G);
    }

    /// <summary>
    /// The turn counts from zero, not from the marker's initial 15 degrees: one second gives 60,
    /// six give 360, which wraps to 0, and seven give 420, which is 60 again. At speed 0 the
    /// initial 15 stays.
    /// </summary>
    [Theory]
    [InlineData(60f, 1, 60f)]
    [InlineData(60f, 6, 0f)]
    [InlineData(60f, 7, 60f)]
    [InlineData(0f, 3, 15f)]
    public void TheBossMarkerTurnsAndStaysJustAboveTheGround(float anglePerSecond, int seconds, float angle)
    {
        var marker = new SceneObject("Marker") { Position = new Vector3(1f, 3f, 2f), Angles = new Vector3(0f, 15f, 0f) };
        new SceneObject("Rune").Add(new ROdozSelectEnemyRuneBoss { indicatorTf = marker, anglePerSecond = anglePerSecond });

        // Quarter seconds add up without rounding error in a float, so the total angle does not
        // drift.
        for (var quarter = 0; quarter < seconds * 4; quarter++)
            Frame.Step(0.25f);

        Assert.Equal(angle, marker.Angles.Y, 0.01f);
        // Only the height changes, from 3 to 0.04; X and Z keep the marker's place.
        Assert.Equal(new Vector3(1f, 0.04f, 2f), marker.Position);
    }

    [Theory]
    [InlineData(0.5f, 100f, 1f)]
    [InlineData(0.99f, 70f, 0f)]
    public void TheFlashStandsAtTheBarsEdgeUnlessTheBarIsNearlyFull(float fill, float x, float alpha)
    {
        var holder = new SceneObject("Bar");
        var bar = new SceneObject("Hp", holder).Add(new Sprite { Width = 60f });
        bar.Object.LocalPosition = new Vector3(100f, 0f, 0f);
        var flash = new SceneObject("Flash", holder).Add(new Sprite { Alpha = 1f });
        new SceneObject("Trail", holder).Add(new Sprite()).Object.Add(new HpBarEffect { hpBarSpr = bar, effectSprite = flash });
        Frame.Step(0.01f);
        // The bar is 60 wide and centred on 100, so its left edge is 100 − 30 = 70. The first
        // frame puts the flash there and hides it, although it began fully visible.
        Assert.Equal((70f, 0f), (flash.Object.LocalPosition.X, flash.Alpha));

        bar.Fill = fill;
        Frame.Step(0.01f);

        // Half full, the edge of the fill is at 70 + 0.5 × 60 = 100. At 0.99 the flash stays
        // hidden at the left edge instead of moving to 129.4.
        Assert.Equal(x, flash.Object.LocalPosition.X, 0.001f);
        Assert.Equal(alpha, flash.Alpha, 0.02f);
    }
}
