using System.Text;

namespace ROdoz.Game.Screens;

/// <summary>The week's bosses side by side under their difficulty, each card counting down the present time window.</summary>
public sealed class ROdozBossDungeon_BossList : ROdozUI
{
    public const float Width = 920f, Height = 552f;

    const int Windows = 3;
    const string ButtonSound = "Snd_UI_Button_Click";

    readonly List<ROdozBossDungeon_Slot> _list = [];
    readonly List<ROdozBossDungeon_Slot> _listTemp = [];

    GridLayout _gridDungeon = null!;
    ROdozBossDungeon_Slot _goDungeonSlot = null!;
    ScrollView _scrollView = null!;
    Label _labelDiffculty = null!;
    ROdozBossDungeon_Slot? _currentSlot;
    string _timeText = "";
    TimeSpan _dateCloseTime, _dateOpenTime, _shownAt = TimeSpan.MinValue;

    public ROdozBossDungeon_Slot? CurrentSlot => _currentSlot;

    public bool IsOpen { get; private set; }

    static TimeSpan Now => TimeSpan.FromSeconds(Math.Floor(ROdozUserPointManager.dateTime.TimeOfDay.TotalSeconds));

    public static Node Layout()
    {
        var ui = new ROdozBossDungeon_BossList();
        return Kit.Panel("BossList", Width, Height).With(ui).Holding(
            Kit.Heading("Label_Difficulty").Tint(Theme.Gold).Left(400).Dock(Pivot.TopLeft, 24, 16).As(out ui._labelDiffculty),
            Scroll("ScrollView", Width - 32f, 480, Grid("Grid", (296, 472)).Set<GridLayout>(grid => grid.Pivot = Pivot.Center)
                .As(out ui._gridDungeon)).At(0, -24).As(out ui._scrollView),
            ROdozBossDungeon_Slot.Layout().Hidden().As(out ui._goDungeonSlot));
    }

    /// <summary>
    /// Whether a window is open, both ends included, the close of that window and the next opening: the soonest start after
    /// now, or the first start of the next day once every window of today has passed.
    /// </summary>
    public static (bool IsOpen, TimeSpan Open, TimeSpan Close) OpenTimes(IReadOnlyList<(TimeSpan Start, TimeSpan End)> windows, TimeSpan now)
    {
        foreach (var (start, end) in windows)
        {
            if (start <= now && now <= end)
                return (true, start, end);
        }

        // The next opening is the soonest one, where taking the latest start of the day would name a later window than the next.
        var later = windows.Where(window => window.Start > now).Select(window => window.Start).DefaultIfEmpty(TimeSpan.MaxValue).Min();
        var open = later != TimeSpan.MaxValue ? later : windows.Min(window => window.Start) + TimeSpan.FromDays(1);
        return (false, open, windows.LastOrDefault().End);
    }

    public void Set()
    {
        _currentSlot = null;
        _labelDiffculty.Text = Global.bossDungeondiffculty is >= 1 and <= 3
            ? Shell.Say(LobbyLooks.DifficultyKeys[Global.bossDungeondiffculty - 1])
            : "";
        Delete();
        SetOpenTime();
        CreateSlot();
    }

    public void Delete() => _list.Recycle(_listTemp);

    public void SetOpenTime()
    {
        var week = ROdozBossDungeon.Week;
        var windows = Enumerable.Range(1, Windows)
            .Select(n => (TimeSpan.Parse(week.GetDungeonStartTime(n)), TimeSpan.Parse(week.GetDungeonEndTime(n)))).ToList();
        (IsOpen, _dateOpenTime, _dateCloseTime) = OpenTimes(windows, Now);
    }

    public void CreateSlot()
    {
        var dungeons = ROdozBossDungeon.Week.GetDungeonList();
        for (var i = 0; i < dungeons.Length; i++)
        {
            var (dungeonId, slotIdx) = (dungeons[i], i + 1);
            var slot = Create();
            slot.Object.Name = $"{i:000}";
            slot.gdBossDungeonList = GdBossDungeonList.GetBossDungeonList(dungeonId, 1);
            slot.Refresh(0, IsOpen, _timeText);
            if (i == 0)
                OnClickDungeonSlot(slot, dungeonId, 1, false);
            slot.Object.OnClick(IsOpen ? _ => OnClickDungeonSlot(slot, dungeonId, slotIdx, true) : (Action<SceneObject>?)null);
            slot.Object.Active = dungeonId != 0;
        }

        Reposition();
    }

    /// <summary>A slot of the recycled ones, the last first, or a new one, in use from now on.</summary>
    public ROdozBossDungeon_Slot Create() =>
        _listTemp.Reuse(_list, () => _gridDungeon.Object.AddChild(_goDungeonSlot.Object).Require<ROdozBossDungeon_Slot>());

    public void Reposition()
    {
        _gridDungeon.SortsByName = true;
        _gridDungeon.Arrange();
        _scrollView.ResetPosition();
    }

    /// <summary>The countdown to the close of the open window, or to the next opening.</summary>
    public void SetTimerText()
    {
        var now = Now;
        var target = IsOpen ? _dateCloseTime : _dateOpenTime;
        var (isOpen, left) = (IsOpen, target - now);
        if (target <= now)
            SetOpenTime();
        _timeText = TimerText(isOpen, left);
    }

    /// <summary>"Closes in 2h 5m " or "Opens in 5m 3s": the seconds show only beside at most one larger part.</summary>
    public static string TimerText(bool isOpen, TimeSpan left)
    {
        var duration = new StringBuilder();
        if (left.Hours != 0)
            duration.AppendFormat("{0}{1} ", left.Hours, Shell.Say("410"));
        if (left.Minutes != 0)
            duration.AppendFormat("{0}{1} ", left.Minutes, Shell.Say("411"));
        if (left.Seconds != 0 && (left.Hours == 0 || left.Minutes == 0))
            duration.AppendFormat("{0}{1}", left.Seconds, Shell.Say("412"));
        return string.Format("{0} {1}", Shell.Say(isOpen ? "bossdungeon_open_text" : "bossdungeon_close_text"), duration);
    }

    public void OnClickDungeonSlot(ROdozBossDungeon_Slot slot, int dungeonId, int slotIdx, bool isSfx)
    {
        _currentSlot?.SetSpriteSelect(false);
        if (isSfx)
            Sound.Play(ButtonSound);
        _currentSlot = slot;
        slot.SetSpriteSelect(true);
        Global.SetGameMode(GameMode.Suppress);
        (Global.bossDungeonId, Global.bossIdx) = (dungeonId, slotIdx);
    }

    // The cards count the window down every second, and are built anew when the window opens or closes, where left to
    // themselves they would keep the empty text and the open or closed look of the moment the lobby opened.
    protected override void OnUpdate()
    {
        if (_currentSlot == null || Now == _shownAt)
            return;

        _shownAt = Now;
        var wasOpen = IsOpen;
        SetTimerText();
        if (IsOpen != wasOpen)
        {
            // The cards count toward the window's new end, where the text just made still names the moment that has passed.
            SetTimerText();
            Set();
            return;
        }

        foreach (var slot in _list)
            slot.SetTimer(_timeText);
    }
}
