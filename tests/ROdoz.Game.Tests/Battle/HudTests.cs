using ROdoz.Engine.Widgets;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using Color = ROdoz.Engine.Color;

namespace ROdoz.Game.Tests;

public class HudTests
{
    [Theory]
    [InlineData(50, 1.0, false, true, "*", HudColor.YELLOW)]
    [InlineData(0, 1.0, false, false, "0", HudColor.GREEN)]
    [InlineData(-80, 1.0, true, false, "80", HudColor.GREEN)]
    [InlineData(234.6, 1.2, true, false, "S\n235<", HudColor.RED)]
    [InlineData(40, 0.95, false, false, "40>", HudColor.GRAY)]
    [InlineData(40, 1.0, false, false, "40", HudColor.WHITE)]
    public void AHitReadsByItsKind(double damage, double synastry, bool isCritical, bool dodge, string text, HudColor color)
    {
        var shown =
            ROdozHudDamage.Describe(new DamageInfo { damage = damage, synastry = synastry, isCritical = isCritical, dodge = dodge });
        Assert.Equal((text, color), (shown.Text, shown.Color));
    }

    [Theory]
    [InlineData(1f, 1f, 0, 1, "x5")]
    [InlineData(0.7f, 0.5f, 1, 2, "x4")]
    [InlineData(0f, 0f, 0, 5, null)]
    public void ALayeredBarShowsOneLayerOverTheNext(float health, float fill, int front, int behind, string? count)
    {
        Color[] colors = [.. Enumerable.Range(0, 6).Select(index => new Color(index / 10f, 0f, 0f))];
        var label = Engine.SceneObject.Dormant("Count").Add<Label>();
        var bar =
            new ROdozHpBar { count = 5, colors = colors, spriteFront = new(), spriteBehind = new(), hpBarCount = label, value = health };

        Assert.Equal(fill, bar.spriteFront.Fill, 3);
        Assert.Equal((colors[front], colors[behind]), (bar.spriteFront.Color, bar.spriteBehind.Color));
        Assert.Equal(count, label.Object.Active ? label.Text : null);
    }
}
