namespace ROdoz.Game.UI;

/// <summary>A label that counts down to the end or the next reset of a content, on the server's clock.</summary>
public sealed class ROdozUserTimer : Component
{
    public bool run;
    public Label? label;
    public Sprite? progress;
    public TimerType type = TimerType.ClassDungeon;
    public int limitedRank;

    readonly long _weekToSecond = 604800;
    readonly long _dayToSecond = 86400;

    double _remainTime;
    double _startTime, _endTime;
    double _totalTime;
    Action? _onEnd;

    public enum TimerType
    {
        CustomDungeon,
        ClassDungeon,
        JewelDungeon,
        GoldDungeon,
        EventDungeon,
        Dimension,
        Raid,
        Today,
        Weekend,
        Custom,
    }

    bool HasRank => DataManager.instance.UdUserInfo.userRank >= limitedRank;

    /// <summary>
    /// Times are seconds on the server's clock. Only a raid count runs its end action, once, when no time is left, and that action
    /// may call this again; every other kind just shows where it stands.
    /// </summary>
    public void Set(TimerType type, bool run, double startTime, double endTime, Label? newLabel = null, int rank = 0, Action? onEnd = null)
    {
        (this.type, _startTime, _endTime, _onEnd) = (type, startTime, endTime, onEnd);
        _totalTime = _endTime - _startTime;
        label = newLabel ?? label ?? Get<Label>();
        limitedRank = type switch
        {
            TimerType.ClassDungeon => GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Special).limitedRank,
            TimerType.Dimension => GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Dimension).limitedRank,
            _ => rank,
        };
        this.run = run && (HasRank || type != TimerType.Dimension);
        label?.Text = OpenOrClosed();
    }

    protected override void OnCreated() => label ??= Get<Label>();

    protected override void OnUpdate()
    {
        if (!run || label == null)
            return;

        var left = _remainTime = SecondsLeft();
        label.Text = Describe(left) ?? label.Text;
        if (type is not (TimerType.Dimension or TimerType.Raid) && (left > 0 || type is TimerType.Today or TimerType.Weekend))
            progress?.Fill = Maths.Clamp01((float)(left / FullSeconds()));

        if (left > 0 || type != TimerType.Raid || _onEnd is not { } ended)
            return;

        _onEnd = null;
        ended();
    }

    double SecondsLeft() => type switch
    {
        TimerType.ClassDungeon => ROdozUserPointManager.remainClassDungeonTime,
        TimerType.JewelDungeon => ROdozUserPointManager.remainJewelDungeonTime,
        TimerType.Dimension => ROdozUserPointManager.remainDimensionTime,
        TimerType.Today => ROdozUserPointManager.remainTodayTime,
        TimerType.Weekend => ROdozUserPointManager.remainWeekendTime,

        // The gold dungeon has no clock of its own and shows what was last computed.
        TimerType.GoldDungeon => _remainTime,

        // A raid count left at its stored value would never run, so it counts to its end like the custom kinds.
        _ => _endTime - ROdozUserPointManager.currentDate,
    };

    double FullSeconds() => type switch
    {
        TimerType.Today => _dayToSecond,
        TimerType.Weekend => _weekToSecond,
        _ => _totalTime,
    };

    string? Describe(double left) => (type, left > 0) switch
    {
        (TimerType.Dimension, true) => string.Format(LocalizationManager.GT_Etc("special_remain_time"), Hours(left)),
        (TimerType.Dimension, false) => OpenOrClosed(),
        (TimerType.Today or TimerType.Weekend, true) =>
            $"{LocalizationManager.GT_Etc("dimension_time_remained")} {GlobalFunc.GetTimeToString((int)left, showDay: true)}",
        (_, true) => Hours(left),
        (TimerType.Today or TimerType.Weekend or TimerType.Raid or TimerType.Custom, false) => null,
        _ => LocalizationManager.GT_Etc("special_closed"),
    };

    static string Hours(double seconds) => GlobalFunc.GetInstance().getHourTime((int)seconds);

    string OpenOrClosed() => LocalizationManager.GT_Etc(HasRank ? "special_open" : "special_closed");
}
