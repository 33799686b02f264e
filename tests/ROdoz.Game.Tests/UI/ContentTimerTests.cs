using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

/// <summary>The countdown label: which clock each kind reads, and when its fill bar moves.</summary>
public sealed class ContentTimerTests : IDisposable
{
    public void Dispose()
    {
        ROdozUserPointManager.remainTodayTime = ROdozUserPointManager.remainWeekendTime = 0f;
        ROdozUserPointManager.remainClassDungeonTime = 0f;
        ROdozUserPointManager.remainDimensionTime = 0;
        DataManager.instance.GdDungeonLimitedRankInfo.Set([]);
        DataManager.instance.UdUserInfo.userRank = 0;
        Scenes.CloseAll();
    }

    /// <summary>The day's and the week's fills are their seconds left over a whole day or week, also once no time is left.</summary>
    [Theory]
    [InlineData(ROdozUserTimer.TimerType.Today, 21600f, 0.25f)]
    [InlineData(ROdozUserTimer.TimerType.Weekend, 302400f, 0.5f)]
    [InlineData(ROdozUserTimer.TimerType.Today, 0f, 0f)]
    [InlineData(ROdozUserTimer.TimerType.Weekend, 0f, 0f)]
    public void TheDayAndTheWeekFillByTheirResets(ROdozUserTimer.TimerType type, float left, float fill)
    {
        ROdozUserPointManager.remainTodayTime = ROdozUserPointManager.remainWeekendTime = left;
        var (timer, label, bar) = MakeTimer();
        timer.type = type;
        (timer.run, label.Text) = (true, "kept");

        Frame.Step(1f / 30f);

        Assert.Equal(fill, bar.Fill, 3);
        Assert.Equal(left > 0, label.Text != "kept");
    }

    /// <summary>A custom count shows its hours and fills by its whole span; once over it leaves label and bar as they were.</summary>
    [Theory]
    [InlineData(-100, 300, 0.75f, true)]
    [InlineData(-300, 100, 0.25f, true)]
    [InlineData(-400, -10, 0.9f, false)]
    public void ACustomCountFillsOverItsSpanAndStopsChangingAtItsEnd(int start, int end, float fill, bool changes)
    {
        ROdozUserPointManager.Init(1_000_000L);
        var (timer, label, bar) = MakeTimer();
        timer.Set(ROdozUserTimer.TimerType.Custom, true, 1_000_000 + start, 1_000_000 + end);
        (label.Text, bar.Fill) = ("kept", 0.9f);

        Frame.Step(1f / 30f);

        Assert.Equal(fill, bar.Fill, 2);
        Assert.Equal(changes, label.Text != "kept");
        if (changes)
            Assert.Matches(@"^00:0[14]:[0-5]\d$", label.Text);
    }

    /// <summary>
    /// The special and dimension kinds take their rank from the limit rows (10 and 20 here), the others from the caller (5); only
    /// a dimension count for a player below its rank stops, and the kinds without a span of their own fill the bar whole.
    /// </summary>
    [Theory]
    [InlineData(ROdozUserTimer.TimerType.ClassDungeon, 7, 3661, "special_closed", "01:01:01", 1f)]
    [InlineData(ROdozUserTimer.TimerType.ClassDungeon, 12, 0, "special_open", "special_closed", 0.9f)]
    [InlineData(ROdozUserTimer.TimerType.Dimension, 12, 3661, "special_closed", "special_closed", 0.9f)]
    [InlineData(ROdozUserTimer.TimerType.Dimension, 25, 0, "special_open", "special_open", 0.9f)]
    [InlineData(ROdozUserTimer.TimerType.JewelDungeon, 5, 90061, "special_open", "25:01:01", 1f)]
    [InlineData(ROdozUserTimer.TimerType.JewelDungeon, 4, 0, "special_closed", "special_closed", 0.9f)]
    public void TheRankDecidesOpenOrClosedAndTheClockTheTimeLeft(
        ROdozUserTimer.TimerType type, short rank, float left, string afterSet, string afterFrame, float fill)
    {
        DataManager.instance.GdDungeonLimitedRankInfo.Set(
        [
            new GdDungeonLimitedRank { id = 1, dungeonType = 1, limitedRank = 10 },
            new GdDungeonLimitedRank { id = 2, dungeonType = 2, limitedRank = 20 },
        ]);
        DataManager.instance.UdUserInfo.userRank = rank;
        ROdozUserPointManager.remainClassDungeonTime = ROdozUserPointManager.remainJewelDungeonTime = left;
        ROdozUserPointManager.remainDimensionTime = left;
        var (timer, label, bar) = MakeTimer();
        bar.Fill = 0.9f;

        timer.Set(type, true, 0, 0, null, 5);
        Assert.Equal(LocalizationManager.GT_Etc(afterSet), label.Text);
        Frame.Step(1f / 30f);

        Assert.Equal(afterFrame.Contains(':') ? afterFrame : LocalizationManager.GT_Etc(afterFrame), label.Text);
        Assert.Equal(fill, bar.Fill, 3);
    }

    /// <summary>
    /// Of the kinds that count to their own end, only the raid's runs its end action; the others show "special_closed" or keep
    /// their text.
    /// </summary>
    [Theory]
    [InlineData(ROdozUserTimer.TimerType.CustomDungeon, "special_closed", 0)]
    [InlineData(ROdozUserTimer.TimerType.EventDungeon, "special_closed", 0)]
    [InlineData(ROdozUserTimer.TimerType.Custom, "kept", 0)]
    [InlineData(ROdozUserTimer.TimerType.Raid, "kept", 1)]
    public void OnlyARaidCountRunsItsEndAction(ROdozUserTimer.TimerType type, string shown, int ends)
    {
        ROdozUserPointManager.Init(1_000_000L);
        var (timer, label, _) = MakeTimer();
        var ended = 0;
        timer.Set(type, true, 1_000_000 - 400, 1_000_000 - 10, null, 0, () => ended++);
        label.Text = "kept";

        Frame.Step(1f / 30f);
        Frame.Step(1f / 30f);

        Assert.Equal(shown == "kept" ? shown : LocalizationManager.GT_Etc(shown), label.Text);
        Assert.Equal(ends, ended);
    }

    static (ROdozUserTimer Timer, Label Label, Sprite Bar) MakeTimer()
    {
        var holder = new SceneObject("Timer");
        var label = holder.Add<Label>();
        var bar = new SceneObject("Bar", holder).Add<Sprite>();
        var timer = holder.Add<ROdozUserTimer>();
        timer.progress = bar;
        return (timer, label, bar);
    }
}
