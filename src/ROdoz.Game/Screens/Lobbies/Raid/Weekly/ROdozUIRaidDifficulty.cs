/*
 * Offers the three difficulties and counts down to the end of a time slot. A button goes through
 * OpenInfoPanel, which sets the raid level globally and switches the screen to Info.
 * SetDungeonDate chooses the slot's end and starts the countdown; OnUpdate then renews the text
 * until that end is reached and clears _timeCheck.
 */
namespace ROdoz.Game.Screens;

/// <summary>Buttons of a raid's three difficulties, with a countdown to the close of its day.</summary>
public sealed class ROdozUIRaidDifficulty : ROdozUI
{
    /// <summary>The raid row that the layout gives the panel.</summary>
    const int LayoutRaid = 1;

    ROdozUIRaid info = null!;
    Label timeLabel = null!, titleLabel = null!;
    GdRaidDungeon _dugeonData;
    long _targetTime;
    double _remainTime;
    bool _timeCheck;

    public static Node Layout(ROdozUIRaid raid)
    {
        var ui = new ROdozUIRaidDifficulty { info = raid };
        return Kit.Panel("Panel_Difficulty", 560, 220).With(ui).Hidden().Holding(Column(12,
            Kit.Heading("Label_Title").Width(500).As(out ui.titleLabel),
            Kit.Number("Label_Time").Width(500).As(out ui.timeLabel),
            Row(12,
                Kit.Secondary("stage_level_easy", ui.EnterNormal, 160),
                Kit.Secondary("stage_level_normal", ui.EnterHard, 160),
                Kit.Secondary("stage_level_hell", ui.EnterHell, 160))));
    }

    /// <summary>
    /// Method names and captions differ by a step: difficulty 1 is captioned stage_level_easy, and
    /// 2, in EnterHard, stage_level_normal.
    /// </summary>
    public void EnterNormal() => OpenInfoPanel(1);

    public void EnterHard() => OpenInfoPanel(2);

    public void EnterHell() => OpenInfoPanel(3);

    public void OpenInfoPanel(int difficulty)
    {
        // Nothing opens for a difficulty without a level, as when the raid's reply has not yet
        // filled the table.
        if (info == null || !info.RaidDungeonData.TryGetValue(difficulty, out var level))
            return;

        Global.SetModeStageID(GameMode.Raid, info.raidId, level.id);
        info.ShowSubPanel(ROdozUIRaid.State.Info);
    }

    public override void Show()
    {
        base.Show();
        SetDungeonDate(_dugeonData);
    }

    public void SetDungeonDate(GdRaidDungeon dugeonData)
    {
        _dugeonData = dugeonData;
        var date = ROdozUserPointManager.GetTimestamp(info.date);
        // Takes the first end later than the reply's time: with ends at 14:00, 20:00 and 23:00 and
        // a reply at 15:00, that is 20:00. If none is later, _targetTime keeps its former value, 0
        // at first, which counts as closed.
        foreach (var end in new[] { dugeonData.endTime01, dugeonData.endTime02, dugeonData.endTime03 })
        {
            if (ROdozUserPointManager.GetTimestamp(end) <= date)
                continue;

            _targetTime = ROdozUserPointManager.GetTimestamp(end);
            break;
        }

        _remainTime = _targetTime - ROdozUserPointManager.currentDate;
        if (_remainTime <= 0)
            timeLabel.Text = Shell.Say("special_closed");
        _timeCheck = _remainTime > 0;
        // The id is padded to two digits: 3 gives raid_dungeon_title_03.
        titleLabel.Text = Shell.Say(string.Format("raid_dungeon_title_{0:00}", dugeonData.id));
    }

    /// <summary>
    /// Gives Show a row to work with until SetDungeonDate brings another.
    /// </summary>
    protected override void OnCreated() => _dugeonData = DataManager.instance.GdRaidDungeonInfo.Find(LayoutRaid);

    protected override void OnUpdate()
    {
        if (!_timeCheck || timeLabel == null)
            return;

        // Worked out from the clock anew, so frame times cannot add up to an error.
        _remainTime = _targetTime - ROdozUserPointManager.currentDate;
        if (_remainTime > 0)
        {
            timeLabel.Text = Shell.Say("special_remain_time", GlobalFunc.GetInstance().getHourTime((int)_remainTime));
            return;
        }

        timeLabel.Text = Shell.Say("special_closed");
        _timeCheck = false;
    }
}
