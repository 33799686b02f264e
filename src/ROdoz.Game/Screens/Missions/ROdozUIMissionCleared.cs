namespace ROdoz.Game.Screens;

/// <summary>The banner that names a completed mission. Completions wait until a screen opens it; with none it closes at once.</summary>
public sealed class ROdozUIMissionCleared : ROdozUI
{
    const int Depth = 2000;
    const float AutoCloseSeconds = 2f;

    internal static int _missionId, _missionType, _count, _tabType;
    internal static bool _showImmediately, _isGeneral;

    Label labelText = null!;

    static DataManager Data => DataManager.instance;

    static bool IsRepeating => Global.arenaAuto || Global.dimensionAuto;

    /// <summary>Records the completions that a reply lists. The banner names the first of them.</summary>
    public static void CheckNewMission(NetworkManager.MissionClearList[]? list, bool showImmediately)
    {
        _showImmediately = showImmediately;
        if (list is [var first, ..])
            CheckNewMission(first.missionId, first.missionType, list.Length, showImmediately);
    }

    public static void CheckNewMission(int id, int type, int count, bool showImmediately)
    {
        (_missionId, _missionType, _showImmediately) = (id, type, showImmediately);
        if (Data.UdMissionGeneralInfo is null || Data.UdMissionPeriodInfo is null)
        {
            ROdozUIMission.ListGeneral(
                _ => ROdozUIMission.ListPeriod(_ => CheckNewMission(_missionId, _missionType, count, _showImmediately)));
            return;
        }

        _count += count;
        MarkTab(Data.GdMissionGeneralInfo.Find(id).tabType, isGeneral: true);
        MarkTab(Data.GdMissionPeriodInfo.Find(id).tabType, isGeneral: false);
        MissionShortcuts.TownHud?.CheckNewMission();
        if (showImmediately && !GreetingStands)
            Shell.Manager.Show(Kind.Mission_MissionClear);
    }

    /// <summary>
    /// The town's greeting, the attendance board on its way to the event banner or the event banner itself, stands: each opens the
    /// banner when it closes, so a completion that asks for it at once waits for them rather than piling up over them.
    /// </summary>
    static bool GreetingStands =>
        Shell.Manager.IsShowing(Kind.Popup_EventBanner)
        || Shell.Manager.IsShowing(Kind.Obj_PopupAttendanceCheck) && Global.actionCloseAttendanceCheck is not null;

    public static void Reset() => (_count, _missionId, _missionType, _showImmediately) = (0, 0, 0, false);

    public override void Show()
    {
        base.Show();
        this.SetZ(-Depth);
        if (_count < 1 || ROdozScenarioUI.current is { isPlaying: true })
            Hide();
        else
            Sound.Play("Snd_SE_Record_Com");

        // The title is made even for a hidden banner, so that a completion pending during a scenario is spent like any other.
        labelText.Text = $"{Title(_isGeneral, _missionId, _missionType)} {Shell.Say("mission_complete")}";
        Reset();
    }

    public override void Hide()
    {
        base.Hide();
        if (MissionShortcuts.TownHud is { _uiButton: { } town })
            town.InitMissionPeriodHelperPopup();
        _tabType = 0;
    }

    public override void Back()
    {
        base.Back();
        Sound.Play("Click");
        Hide();
    }

    public void OnClose()
    {
        Back();
        ROdozUIMission.ResumeMainFlow();
    }

    public void ShowMission()
    {
        if (_isGeneral)
            OpenGeneralTab((ROdozUIMission.GeneralTab)_tabType);
        else if (Scenes.Active.Name != "Town")
            GoTown();
        Sound.Play("Click");
        Hide();
    }

    /// <summary>
    /// The completed mission's name; a conquest names its zone and difficulty. An arena mission names its tier too, as its
    /// text holds a place for it that would otherwise show as it stands.
    /// </summary>
    public static string Title(bool isGeneral, int missionId, int missionType)
    {
        var mission = isGeneral
            ? new ROdozUIMission.MissionData(Data.GdMissionGeneralInfo.Find(missionId), 0, 0, true, false)
            : default;
        return (mission with { type = missionType, isPeriod = !isGeneral }).Title;
    }

    /// <summary>Keeps the banner from holding up a run of automatic battles.</summary>
    public void AutoCloseCheck()
    {
        if (IsRepeating)
            Run(AutoClose());
    }

    static void MarkTab(int tab, bool isGeneral)
    {
        if (tab < 1)
            return;

        (_tabType, _isGeneral) = (tab, isGeneral);
        var marks = isGeneral ? Global.newGenerlaMission : Global.newPeriodMission;
        if (!marks.Contains(tab))
            marks.Add(tab);
    }

    static void OpenGeneralTab(ROdozUIMission.GeneralTab tab)
    {
        var screen = Shell.Manager.Show<ROdozUIMission>(Kind.Mission);
        screen?.ChangeState(ROdozUIMission.State.General, fromMenu: false);
        screen?.ChangeTab(tab);
        screen?.Refresh();
    }

    static void GoTown()
    {
        if (ROdozMain.instance is { } main)
            main.GoTown();
        else
            SceneManager.NextScene("Town", "Town", null, null, Global.gameMode);
    }

    // A tap beside the strip does nothing: closing resumes the main flow, which may open a lobby the player never asked for in
    // place of the map that the tap was meant for, so only the strip's own buttons close it. The strip stands in the middle of
    // the screen, where the town keeps nothing: higher up it would lie across the town's board of daily missions.
    [Template("UI/Mission/Mission_MissionClear")]
    static Node Layout(ROdozUIMissionCleared ui) => Sheet("Mission_MissionClear", Depth,
        Kit.Dimmer(alpha: 0.35f),
        Kit.Window("Sprite_Banner", 860, 124).Holding(
            Kit.Rays("Sprite_Rays", 200, Theme.Amber.WithAlpha(0.6f)).At(-354, 0),
            Row(20,
                Kit.Icon("Sprite_Icon", "mission_trophy", 92),
                Kit.Heading("Label_Text").Tint(Theme.Amber).Size(432, 80).Align(Pivot.Left).As(out ui.labelText),
                Kit.Primary("mission_view", ui.ShowMission, 168, handlerSounds: true),
                Image("Button_Close", "kit_button_round", 44, 44).OnClick(ui.OnClose)
                    .Holding(Kit.Icon("Sprite_Icon", "kit_close", 22).Tint(Theme.Cream)))));

    IEnumerator<Wait> AutoClose()
    {
        yield return Wait.Seconds(AutoCloseSeconds);
        if (IsRepeating)
            OnClose();
    }
}
