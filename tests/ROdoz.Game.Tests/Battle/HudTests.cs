using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using Color = ROdoz.Engine.Color;

namespace ROdoz.Game.Tests;

public class HudTests
{
    [Theory]
    [InlineData(50, 1.0, false, true, "*", 35, HudColor.YELLOW)]
    [InlineData(0, 1.0, false, false, "0", 49, HudColor.GREEN)]
    [InlineData(-80.4, 1.0, true, false, "-80", 49, HudColor.GREEN)] // a heal is negative damage and keeps its sign
    [InlineData(-0.0004, 1.0, false, false, "0", 49, HudColor.GREEN)]
    [InlineData(234.6, 1.2, true, false, "S\n235<", 52, HudColor.RED)]
    [InlineData(40, 0.95, false, false, "40>", 35, HudColor.GRAY)]
    [InlineData(40, 1.0, false, false, "40", 35, HudColor.WHITE)]
    public void AHitReadsByItsKind(double damage, double synastry, bool isCritical, bool dodge, string text, int size, HudColor color)
    {
        var shown =
            ROdozHudDamage.Describe(new DamageInfo { damage = damage, synastry = synastry, isCritical = isCritical, dodge = dodge });
        Assert.Equal((text, size, color), shown);
    }

    /// <summary>
    /// A face of half height 32 under a hint whose band ends at 180: one that would reach into the band or above it stops just
    /// below, one already below stays, and with the hint hidden none moves.
    /// </summary>
    [Theory]
    [InlineData(260f, 180f, 148f)]
    [InlineData(190f, 180f, 148f)]
    [InlineData(160f, 180f, 148f)]
    [InlineData(100f, 180f, 100f)]
    [InlineData(260f, null, 260f)]
    public void AFaceStopsBelowTheTargetHint(float y, float? hintBottom, float placed) =>
        Assert.Equal(placed, ROdozUnitSelectHUD.KeptUnderHint(y, 32f, hintBottom));

    /// <summary>
    /// A face over one placed before steps the least way aside, by the gap of 4: right when it stands right of it, left when left,
    /// past a second face in the way or the other way round when that is shorter; a face clear of the others stays.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0f, 0f)]
    [InlineData(new[] { 0f }, 10f, 58f)]
    [InlineData(new[] { 0f }, -10f, -58f)]
    [InlineData(new[] { 0f, 68f }, 10f, -78f)]
    [InlineData(new[] { 0f, -68f }, 10f, 58f)]
    [InlineData(new[] { 0f }, 70f, 0f)]
    public void AFaceStepsAsideFromTheFacesOfItsNeighbours(float[] placedX, float x, float aside)
    {
        var placed = placedX.Select(left => new Rect(left, 0f, 64f, 64f)).ToList();
        Assert.Equal(aside, ROdozUnitSelectHUD.Aside(new Rect(x, 10f, 64f, 64f), placed), 3);
    }

    [Theory]
    [InlineData("[e62e2e]S\n235<[-]", "[e62e2e]{crit}\n235▴[-]")]
    [InlineData("[aeaeae]40>[-]", "[aeaeae]40▾[-]")]
    [InlineData("[ffff00]*[-]", "[ffff00]{miss}[-]")]
    [InlineData("[00bb00]-80[-]", "[00bb00]-80[-]")]
    public void TheNumberFontDrawsTheMarksAsPictures(string text, string drawn) =>
        Assert.Equal(
            drawn.Replace("{crit}", LocalizationManager.GT_Etc("battle_mark_critical"))
                .Replace("{miss}", LocalizationManager.GT_Etc("battle_mark_miss")),
            ROdozHudDamage.DrawMarks(text));

    /// <summary>
    /// The select HUDs are placed again only when the battle camera has moved more than 0.025 on an axis since the last recorded
    /// position, or turned by more than 0.01 in a component of its rotation; each change that counts is recorded.
    /// </summary>
    [Fact]
    public void TheSelectHudsFollowTheCameraOnlyPastItsThresholds()
    {
        var camera = new SceneObject("Camera");
        ROdozUnitSelectHUD.ForgetCamera();
        var turned = Quaternion.CreateFromYawPitchRoll(0.03f, 0f, 0f);
        var seen = new List<bool>();
        foreach (var (x, rotation) in new[]
                 {
                     (0.02f, Quaternion.Identity), (0.03f, Quaternion.Identity),
                     (0.05f, Quaternion.Identity), (0.06f, Quaternion.Identity), (0.06f, turned),
                     (0.06f, turned),
                 })
        {
            (camera.Position, camera.Rotation) = (new(x, 0f, 0f), rotation);
            seen.Add(ROdozUnitSelectHUD.CameraMoved(camera));
        }

        // 0.02 from zero stays; 0.03 is recorded; 0.05 is 0.02 from it; 0.06 is 0.03 from it; a turn of 0.015 in y counts once.
        Assert.Equal([false, true, false, true, true, false], seen);
        ROdozUnitSelectHUD.ForgetCamera();
    }

    /// <summary>
    /// A five-layer bar of six colours, once started: the layer, the fill inside it, the colours of the front and of what is behind,
    /// and the layer label, which counts the layers left out of five.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0, 1, "x5")]
    [InlineData(0.7f, 0.5f, 1, 2, "x4")]
    [InlineData(0.35f, 0.75f, 3, 4, "x2")]
    [InlineData(0.1f, 0.5f, 4, 5, "x1")]
    [InlineData(0f, 0f, 0, 5, null)]
    public void ALayeredBarShowsOneLayerOverTheNext(float health, float fill, int front, int behind, string? count)
    {
        var (bar, colors, label) = LayeredBar(layers: 5);
        bar.value = 1f;
        bar.value = health;

        Assert.Equal(fill, bar.spriteFront.Fill, 3);
        Assert.Equal((colors[front], colors[behind]), (bar.spriteFront.Color, bar.spriteBehind!.Color));
        Assert.Equal(count, label.Object.Active ? label.Text : null);
    }

    /// <summary>
    /// The target's bar empties toward its face at the left, like every bar of the battle, so that the next layer comes in from the
    /// right; its flash stands at the end of the fill: at 0.64 of five layers the second layer is a fifth full, and a fill 196 wide
    /// from -98 ends at -58.8.
    /// </summary>
    [Fact]
    public void TheTargetsBarEmptiesTowardItsFaceWithItsFlashAtTheFillsEnd()
    {
        var owner = new Engine.SceneObject("Owner");
        ROdozHpBar.Layout(200f, 20f, layers: 5).Build(owner);
        var bar = owner.Require<ROdozHpBar>();
        Assert.False(bar.spriteFront.FillReversed || bar.spriteAfter!.FillReversed);

        bar.value = 1f;
        bar.value = 0.64f;
        var flash = bar.effectSprite!;
        Engine.Tweening.Tween? fade = null;
        TrailingBar.Flash(flash, bar.spriteFront, TrailingBar.PlaceAtLeftEdge(flash, bar.spriteFront), ref fade, bar);
        Assert.Equal(-58.8f, flash.Object.LocalPosition.X, 3);
    }

    /// <summary>The label counts from five whatever the count, and a value set before the start keeps the full bar's look.</summary>
    [Fact]
    public void TheLayerLabelCountsFromFiveAndTheStartResetsTheLook()
    {
        var (bar, colors, label) = LayeredBar(layers: 3);
        bar.value = 0.5f;
        Assert.Equal(0.5f, bar.spriteFront.Fill, 3);
        Assert.Equal((colors[0], colors[1], "x3"), (bar.spriteFront.Color, bar.spriteBehind!.Color, label.Text));

        bar.value = 0.2f;
        Assert.Equal((colors[2], colors[3], "x3"), (bar.spriteFront.Color, bar.spriteBehind.Color, label.Text));
        Assert.Equal(0.6f, bar.spriteFront.Fill, 3);
    }

    /// <summary>The trailing bar closes in on a falling front at its rate, rests just under it, and jumps after a rising one.</summary>
    [Theory]
    [InlineData(0.89f, 0.4f, 0.1f, 0.84f)]
    [InlineData(0.39f, 0.8f, 0.1f, 0.79f)]
    [InlineData(0.39f, 0.7f, 0.1f, 0.69f)]
    [InlineData(0.395f, 0.4f, 0.1f, 0.3945f)]
    [InlineData(0.3905f, 0.4f, 0.1f, 0.3905f)]
    [InlineData(0.395f, 0.39f, 0.5f, 0.3875f)]
    public void TheTrailingBarCatchesUp(float after, float front, float rate, float next) =>
        Assert.Equal(next, TrailingBar.Follow(after, front, rate), 4);

    static (ROdozHpBar Bar, List<Color> Colors, Label Count) LayeredBar(int layers)
    {
        List<Color> colors = [.. Enumerable.Range(0, 6).Select(index => new Color(index / 10f, 0f, 0f))];
        var label = Engine.SceneObject.Dormant("Count").Add<Label>();
        var bar = new ROdozHpBar { count = layers, colors = colors, spriteFront = new(), spriteBehind = new(), hpBarCount = label };
        return (bar, colors, label);
    }
}
