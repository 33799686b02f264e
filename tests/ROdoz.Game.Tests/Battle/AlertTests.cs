using ROdoz.Engine;
using ROdoz.Engine.Animating;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

/// <summary>The battle's alerts run on the real clock, push each other out and draw the newest on top.</summary>
public sealed class AlertTests : IDisposable
{
    const float Step = 0.125f;

    public AlertTests() => Time.Scale = 0f;

    public void Dispose()
    {
        Time.Scale = 1f;
        Scenes.CloseAll();
    }

    /// <summary>
    /// Paused, an alert of 1 s stays 3 s; one of 20 s that comes at 1 s pushes it out over half a second on a separate object, stays
    /// 10 s and then fades along the showing's curve, which reaches nothing half way into the fade.
    /// </summary>
    [Fact]
    public void AlertsKeepTheirOwnTimesAndANewOnePushesTheOldOut()
    {
        var view = AlertView();
        view.maxCount = 0;
        Assert.Equal(1, view.maxCount);

        view.ShowAlert("A", 32f, 1f);
        var first = Shown(view, "A");
        Pass(1f);
        view.ShowAlert("B", 32f, 20f);
        var second = Shown(view, "B");
        Assert.NotSame(first, second);
        Assert.True(first.isShowing);

        Pass(0.5f);
        Assert.False(first.isShowing);
        Assert.False(first.Object.Active);

        var (seen, now) = (new List<(float Second, bool Showing, float Alpha)>(), 1.5f);
        foreach (var until in new[] { 10.875f, 11.25f, 11.75f })
        {
            Pass(until - now);
            now = until;
            seen.Add((until, second.isShowing, second.container.Alpha));
        }

        Assert.Equal([(10.875f, true, 1f), (11.25f, true, 0f), (11.75f, false, 0f)], seen);
    }

    /// <summary>Widgets of the i-th alert by name draw at i × 20 plus their own depth within a band of 20, and glide at the view's
    /// strength.</summary>
    [Fact]
    public void NewerAlertsDrawOverOlderOnes()
    {
        var view = AlertView();
        (view.maxCount, view.strength) = (3, 9f);
        view.ShowAlert("A", 32f, 5f);
        view.ShowAlert("B", 32f, 5f);

        var depths = view.messageGrid.Cells.Select(cell => (cell.Name, cell.Require<ROdozBattleUIMessage>().container.Depth,
            cell.Require<ROdozBattleUIMessage>().label.Depth));
        Assert.Equal([("message(#00001)", 3, 5), ("message(#00002)", 23, 25)], depths);
        Assert.All(view.messageGrid.Cells, cell => Assert.Equal(9f, cell.Require<Glide>().Strength));
    }

    [Theory]
    [InlineData(0f, 1000f, "0 / 1,000", 0f)]
    [InlineData(250f, 1000f, "250 / 1,000", 0.25f)]
    [InlineData(12345.4f, 20000f, "12,345 / 20,000", 0.617f)]
    public void AnArenaBarWritesItsSidesHp(float current, float total, string text, float fill)
    {
        var bar = new SceneObject("Bar").Add(new ROdozBattleUIArenaHP { labelLife = new Label(), spriteGauge = new Sprite() });
        bar.SetValue(current, total);
        Assert.Equal((text, fill), (bar.labelLife.Text, MathF.Round(bar.spriteGauge.Fill, 3)));
    }

    [Fact]
    public void AnArenaBarWithoutAGaugeLeavesItsLabel()
    {
        var bar = new SceneObject("Bar").Add(new ROdozBattleUIArenaHP { labelLife = new Label { Text = "-" } });
        bar.SetValue(10f, 20f);
        Assert.Equal("-", bar.labelLife.Text);
    }

    static void Pass(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds / Step); frame++)
            Frame.Step(Step);
    }

    static ROdozBattleUIMessage Shown(ROdozBattleUIAlertView view, string text) =>
        view.messageGrid.Cells.Select(cell => cell.Require<ROdozBattleUIMessage>()).Single(message => message.label.Text == text);

    static ROdozBattleUIAlertView AlertView()
    {
        var root = new SceneObject("Alerts");
        var template = new SceneObject("Message", root);
        var container = new SceneObject("Container", template).Add(new Sprite { Depth = 3 });
        var label = new SceneObject("Label", container.Object).Add(new Label { Depth = 25 });
        var message = template.Add(new ROdozBattleUIMessage
        {
            container = container,
            label = label,
            labelAlphaCurve = new Curve((0f, 0f), (0.5f, 1f)),
        });
        var grid = new SceneObject("Grid", root).Add(new GridLayout { CellSize = new(800f, 56f), PerLine = 1 });
        return root.Add(new ROdozBattleUIAlertView { messageTemplate = message, messageGrid = grid });
    }
}
