using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Battle;
using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;
using Party = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Party;
using Target = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Target;

namespace ROdoz.Game.Tests.Battle;

public class AimingDisplayTests : UnitTest
{
    const float Frame = 1f / 60f;
    static readonly Color Orange = new(1f, 0.4f, 0f);

    public AimingDisplayTests() => Templates.Register(typeof(ROdozPlayManager).Assembly);

    /// <summary>
    /// Five units from a caster of scale 1 the arch has ten points, rises 2 (twice the scale, above a tenth of the distance) and
    /// ends on the aim itself; forty units off it has eighty points and rises a tenth of the distance.
    /// </summary>
    [Theory]
    [InlineData(5f, 10, 1, "0.556 0.684 0")]
    [InlineData(5f, 10, 4, "2.222 1.97 0")]
    [InlineData(5f, 10, 9, "5 0 0")]
    [InlineData(40f, 80, 79, "40 0 0")]
    [InlineData(40f, 80, 1, "0.506 0.159 0")]
    public void An_aiming_arch_rises_between_the_caster_and_the_aim(float distance, int count, int index, string point)
    {
        var points = new List<Vector3>();
        ArchedLine.Lay(points, Vector3.Zero, new Vector3(distance, 0f, 0f), 1f);
        var shown = string.Join(' ', new[] { points[index].X, points[index].Y, points[index].Z }
            .Select(value => value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal((count, point), (points.Count, shown));
    }

    /// <summary>
    /// Over open ground the drag line runs cyan to a faint olive and the rune is green; at a hero of the same party, green to
    /// faint cyan with a cyan rune; at an enemy, orange to faint dark red with a red rune, and the dragging hero turns orange.
    /// </summary>
    [Theory]
    [InlineData(null, 0f, 1f, 1f, 0.4f, 0.4f, 0f, 0f, 1f, 0f, false)]
    [InlineData(true, 0f, 1f, 0f, 0f, 1f, 1f, 0f, 1f, 1f, false)]
    [InlineData(false, 1f, 0.4f, 0f, 0.5f, 0f, 0f, 1f, 0f, 0f, true)]
    public void A_drag_line_is_tinted_by_what_it_aims_at(
        bool? ally, float r0, float g0, float b0, float r1, float g1, float b1, float rr, float rg, float rb, bool warns)
    {
        var hero = Spawn(Heroes);
        var drag = Dragging(hero);
        if (ally != null)
            drag.to = Spawn(ally.Value ? Heroes : Monsters, x: 6f);
        Pass(1f);

        var line = drag.lineRenderer;
        var rune = drag.attackRune!.GetInChildren<Renderer>()!.Material;
        Assert.Equal(
            (new Color(r0, g0, b0), new Color(r1, g1, b1, 0.25f), new Color(rr, rg, rb), warns ? Orange : Color.Cyan),
            (line.StartColor, line.EndColor, Rounded(rune.Tint.WithAlpha(1f)), Outline(hero)));
        if (drag.to != null)
            Assert.Equal(ally == true ? Color.Cyan : Color.Red, Outline(drag.to));
    }

    [Fact]
    public void Aiming_at_a_point_lets_go_of_the_unit_and_aiming_at_the_hero_hides_the_line()
    {
        var hero = Spawn(Heroes);
        var enemy = Spawn(Monsters, x: 6f);
        var drag = Dragging(hero);
        drag.to = enemy;
        Pass(Frame);
        drag.toPos = new Vector3(3f, 0f, 0f);
        Pass(Frame);
        Assert.Equal((null, Color.Cyan, Color.Cyan), (Outline(enemy), drag.lineRenderer.StartColor, Outline(hero)));

        drag.to = hero;
        Pass(Frame);
        Assert.Equal((false, Color.Cyan), (drag.lineRenderer.Enabled, Outline(hero)));

        drag.isActive = false;
        Assert.Equal((null, null, null), (drag.from, drag.to, Outline(hero)));
    }

    /// <summary>
    /// At 5 units the arrows repeat five times and scroll 5 × 0.2 = 1 a second toward the aim: −0.5 after half a second, and
    /// −1.5 + 1 = −0.5 again after a second and a half. Below one unit they neither repeat nor slow down further.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.5f, 5f, -0.5f)]
    [InlineData(5f, 1.5f, 5f, -0.5f)]
    [InlineData(0.5f, 0.5f, 1f, -0.1f)]
    public void The_drag_arrows_scroll_faster_the_longer_the_line(float distance, float seconds, float repeats, float offset)
    {
        var drag = Dragging(Spawn(Heroes));
        drag.toPos = new Vector3(distance, 0f, 0f);
        Pass(Frame);
        var start = drag.material!.TextureOffset.X;
        Pass(seconds);

        Assert.Equal(repeats, drag.material.TextureScale.X, 3);
        Assert.Equal(offset, drag.material.TextureOffset.X - start, 2);
    }

    /// <summary>
    /// A single-target enemy skill puts the rune on the caster at scale 4; aimed at an enemy of object size 2 it grows towards
    /// 6 × 0.788 = 4.728 and turns red, and the caster's highlight warns in orange.
    /// </summary>
    [Fact]
    public void A_single_target_skill_puts_the_rune_under_the_aimed_enemy()
    {
        var hero = Spawn(Heroes);
        var enemy = Spawn(Monsters, x: 5f);
        enemy.currentObjectSize = 2f;
        var display = new SceneObject("_skill_indicator").Add<ROdozSkillIndicator>();
        display.Show(hero, new() { area = Area.Single, target = Target.Enemy, party = Party.Enemy });
        var rune = display.Object.Children.Single(child => child.Get<ROdozAreaIndicator>() == null);
        Assert.Equal((null, 4f), (display.indicator, rune.LocalScale.X));

        display.to = enemy;
        for (var frame = 0; frame < 60; frame++)
        {
            display.Refresh();
            Pass(Frame);
        }

        var tint = rune.GetInChildren<Renderer>()!.Material.Tint;
        Assert.Equal((4.728f, new Color(1f, 0f, 0f)), (MathF.Round(rune.LocalScale.X, 3), Rounded(tint.WithAlpha(1f))));
        Assert.Equal((Color.Red, Orange), (Outline(enemy), Outline(hero)));
        Assert.Equal([enemy], display.targets);
    }

    /// <summary>A whole-field skill highlights every unit of the other side once, and later refreshes keep the same ones.</summary>
    [Fact]
    public void A_whole_field_skill_highlights_the_other_side_and_keeps_it()
    {
        var hero = Spawn(Heroes);
        var friend = Spawn(Heroes, x: 2f);
        var enemies = new[] { Spawn(Monsters, x: 5f), Spawn(Monsters, x: 40f) };
        var display = new SceneObject("_skill_indicator").Add<ROdozSkillIndicator>();
        display.Show(hero, new() { area = Area.All, target = Target.Enemy, party = Party.Enemy, sizeValue1 = 10f });
        var late = Spawn(Monsters, x: 8f);
        display.Refresh();

        Assert.Equal(enemies, display.targets);
        Assert.Equal((Color.Red, Color.Red, null, null), (Outline(enemies[0]), Outline(enemies[1]), Outline(friend), Outline(late)));
        Assert.Equal(80f, display.indicator!.sizeValue1);

        display.Hide();
        Assert.Equal((null, 2), (Outline(enemies[0]), display.targets.Count));
    }

    static ROdozTargetIndicator Dragging(ROdozUnit hero)
    {
        var drag = new SceneObject("_drag_indicator").Add<ROdozTargetIndicator>();
        drag.isActive = false;
        Pass(Frame);
        (drag.from, drag.to, drag.toPos) = (hero, null, hero.Object.Position);
        drag.isActive = true;
        return drag;
    }

    static Color Rounded(Color color) => new(MathF.Round(color.R, 3), MathF.Round(color.G, 3), MathF.Round(color.B, 3), color.A);

    static Color? Outline(ROdozUnit unit) =>
        unit.Object.Get<ROdozHighlightingEffect>() is { Enabled: true } highlight ? highlight.color : null;
}
