namespace ROdoz.Game.Screens;

/// <summary>
/// The raid screen with daily time slots and three difficulties: the choice of a raid, its picture, and then its details.
/// </summary>
public sealed partial class ROdozUIRaid : Lobby
{
    public const string TemplatePath = "UI/Raid/Raid_Weekly";

    const int EventRaid = 2;
    const int Choices = 2;

    public static int selectedDifficulty = 1;

    Camera? _mainCamera;
    bool _mainCamEnabled;
    MusicSet? _prevBGM;
    ROdozUI? _commonTop;

    public enum State
    {
        Select,
        Info,
        BossInfo,
        None,
    }

    public State state { get; private set; } = State.None;

    /// <summary>Whether the present time lies in one of the raid's slots.</summary>
    public bool open { get; private set; }

    ROdozUserTimer remainTimer = null!;

    public int raidId { get; private set; }

    /// <summary>The raid's level at the chosen difficulty.</summary>
    public int raidDungeonId => Math.Max(1, LevelOf(raidId, selectedDifficulty).id);

    static bool HasEventRaid => Enumerable.Range(1, Choices).Select(Data.GdRaidDungeonInfo.Find)
        .Any(row =>
            row.raidType == EventRaid && row.eventStart < ROdozUserPointManager.dateTime && ROdozUserPointManager.dateTime < row.eventEnd);

    /// <summary>Whether the player has the rank for raids; if not, a message box names it.</summary>
    public static bool CheckAllowedRaid(int raidId = 0) =>
        Shell.RequireRank(GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Raid).limitedRank);

    public override void Show()
    {
        if (!CheckAllowedRaid())
        {
            Hide();
            return;
        }

        base.Show();
        Sound.Play("Snd_SE_Raid_Enter");
        _mainCamera = null;
        open = false;
        labelRemainTime.Text = Shell.Say("raid_open_time");
        _commonTop = Shell.Manager.GetUI(Kind.Common_CommonTop) ?? Shell.Manager.GetUI(Kind.CommonTopAdventure);
        _commonTop?.Hide();
        _prevBGM = Music.Current;
        Music.Play("Raid");
        ShowSubPanel(State.None);
        NetworkManager.ContentRaid(OwnSNo, (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.ContentRaidResult reply))
                return;

            (raidId, Data.UdStaminaInfo) = (reply.UdRaidInfo.raidId, reply.UdStamina);
            ShowSubPanel(HasEventRaid ? State.Select : State.Info);
            if (!isShowing || Camera.Main is not { } camera)
                return;

            (_mainCamera, _mainCamEnabled, camera.Enabled) = (camera, camera.Enabled, false);
        });
    }

    public override void Back()
    {
        Shell.HideOpen(Kind.PartyManager);
        if (state == State.BossInfo || (state == State.Info && HasEventRaid))
            ShowSubPanel(state - 1);
        else
            Hide();
    }

    public override void Hide()
    {
        base.Hide();
        if (Shell.Manager.isDestroying)
            return;

        if (_mainCamera != null)
            _mainCamera.Enabled = _mainCamEnabled;
        _commonTop?.Show();
        if (_prevBGM != null)
            Music.Play(_prevBGM);
        (_mainCamera, _commonTop, _prevBGM) = (null, null, null);
    }

    public void ShowSubPanel(State state)
    {
        this.state = state;
        foreach (var (index, panel) in _uiSubPanel.Index())
            panel.Active = index == (int)state;

        if (state == State.Select)
            ShowChoices();
        else if (state != State.None)
            ChangeDifficulty(selectedDifficulty);
        if (state == State.Info)
            CheckAllowedDungeon(Global.raidID, Global.raidID);
    }

    public void ShowInfo(int id)
    {
        if (!CheckAllowedDungeon(raidId, id) || id >= 3)
        {
            Shell.Tell(Shell.Say("237"));
            return;
        }

        raidId = id;
        ShowSubPanel(State.Info);
    }

    public void ChangeDifficulty(int difficulty)
    {
        selectedDifficulty = Math.Max(difficulty, 1);
        buttonDifficulty.Choose(selectedDifficulty - 1);
        Global.SetModeStageID(GameMode.Raid, raidId, raidDungeonId);
        ShowLevel(Data.GdRaidDungeonListInfo[raidDungeonId]);
    }

    public void OnClickEnter()
    {
        if (!open)
        {
            Shell.Tell(Shell.Say("raid_warning_enter_time"));
            return;
        }

        Global.SetGameMode(GameMode.Raid);
        ShowSubPanel(State.BossInfo);
        OpenPartyScreen(Data.GdRaidDungeonListInfo[raidDungeonId].needStamina);
    }


    static GdRaidDungeonList LevelOf(int raid, int difficulty) =>
        Data.GdRaidDungeonListInfo.Find(
            row => row.dungeonId == Data.GdRaidDungeonInfo.Find(raid).dungeonId && row.difficultyType == difficulty);
}
