/*
 * Opens the weekly raid screen, asks the server for the current raid and steps through three
 * sub-panels. Show checks the player's rank, takes over music and top bar, and sends the request;
 * _ContentRaidResponse stores the raid with its levels and opens the Select panel. ShowSubPanel
 * sets _state, which Back reads to choose the step back. Hide returns the camera, top bar and
 * music to what they were.
 */
namespace ROdoz.Game.Screens;

/// <summary>
/// The raid screen with daily time slots and three difficulties: the choice of a raid, its picture, and then its details.
/// </summary>
public sealed partial class ROdozUIRaid : Lobby
{
    public const string TemplatePath = "UI/Raid/Raid_Weekly";

    public static int selectedDifficulty = 1;

    ROdozUI panelSelect = null!, panelInfo = null!, panelBossInfo = null!;
    Label labelRemainTime = null!;
    /// <summary>
    /// Indexed by State: Select 0, Info 1, BossInfo 2. The order in InitData must match the enum;
    /// None, 3, has no panel.
    /// </summary>
    readonly List<ROdozUI> _uiSubPanel = [];
    Camera? _mainCamera;
    bool _mainCamEnabled;
    MusicSet? _prevBGM;
    State _state = State.None;
    int _dungeonId;
    ROdozUserTimer remainTimer = null!;
    readonly Dictionary<int, GdRaidDungeonList> raidDungeonData = [];
    ROdozUI? _commonTop;

    public enum State
    {
        Select,
        Info,
        BossInfo,
        None,
    }

    public State state
    {
        get => _state;
        set { }
    }

    protected override string? CloseSound => null;

    /// <summary>Whether the present time lies in one of the raid's slots.</summary>
    public bool open { get; private set; }

    public int raidId { get; private set; }

    /// <summary>
    /// Time given in the server's reply; ROdozUIRaidDifficulty chooses the closing time by it.
    /// </summary>
    public DateTime date { get; private set; }

    /// <summary>The current raid's levels by difficulty.</summary>
    public IReadOnlyDictionary<int, GdRaidDungeonList> RaidDungeonData => raidDungeonData;

    /// <summary>The raid's level at the chosen difficulty.</summary>
    public int raidDungeonId => raidDungeonData.TryGetValue(selectedDifficulty, out var level) ? level.id : 1;

    /// <summary>Whether the player has the rank for raids; if not, a message box names it.</summary>
    public static bool CheckAllowedRaid(int raidId = 0) =>
        Shell.RequireRank(GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Raid).limitedRank);

    public override void Show()
    {
        if (selectedDifficulty < 1)
            selectedDifficulty = 1;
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
        // Read before the raid's music starts, or Hide would bring back the raid's own.
        _prevBGM = Music.Current;
        Music.Play("Raid");
        InitData();
        ShowSubPanel(State.None);
        NetworkManager.ContentRaid(OwnSNo, _ContentRaidResponse);
    }

    public void _ContentRaidResponse(NetworkManager.APIRequest req, NetworkManager.APIResponse res)
    {
        var reply = res.GetData<NetworkManager.ContentRaidResult>();
        if (reply.Code != "0")
        {
            NetworkManager.APIError(reply.Code, "");
            return;
        }

        (raidId, Data.UdStaminaInfo, date) = (reply.UdRaidInfo.raidId, reply.UdStamina, reply.CurrentDate);
        _dungeonId = Data.GdRaidDungeonInfo.Find(raidId).dungeonId;
        raidDungeonData.Clear();
        // Keyed by difficulty, so a later row of the same difficulty replaces an earlier one.
        foreach (var level in Data.GdRaidDungeonListInfo.FindAll(row => row.dungeonId == _dungeonId))
            raidDungeonData[level.difficultyType] = level;
        ShowSubPanel(State.Select);
        // The screen may have closed before the reply came. Hide has then run already, and a
        // camera switched off now would stay off. The assignment below reads its right side first,
        // so it saves the camera's state from before the switch.
        if (!isShowing || Camera.Main is not { } camera)
            return;

        (_mainCamera, _mainCamEnabled, camera.Enabled) = (camera, camera.Enabled, false);
    }

    public override void InitData()
    {
        base.InitData();
        if (_uiSubPanel.Count == 0)
            _uiSubPanel.AddRange([panelSelect, panelInfo, panelBossInfo]);
    }

    public override void Back()
    {
        Sound.Play("Click");
        switch (_state)
        {
            case State.BossInfo:
                // ROdozUIRaidBossInfo.Show opened the party screen, so it has to go with that
                // panel.
                Shell.Manager.Hide(Kind.PartyManager);
                ShowSubPanel(State.Info);
                break;
            // Without the select list, Info falls to the default case and the whole screen closes.
            case State.Info when ((ROdozUIRaidSelect)panelSelect).showSelectList:
                ShowSubPanel(State.Select);
                break;
            default:
                Hide();
                break;
        }
    }

    public override void Hide()
    {
        base.Hide();
        if (Shell.Manager.isDestroying)
            return;

        // Null unless a reply switched the camera off. The saved state is put back, so a camera
        // that was off before stays off. The fields are cleared at the end, so a second Hide has
        // nothing to restore.
        if (_mainCamera != null)
            _mainCamera.Enabled = _mainCamEnabled;
        _commonTop?.Show();
        if (_prevBGM != null)
            Music.Play(_prevBGM);
        (_mainCamera, _commonTop, _prevBGM) = (null, null, null);
    }

    public ROdozUI? ShowSubPanel(State state)
    {
        _uiSubPanel.ForEach(panel => panel.Hide());
        // None just hides the panels and leaves _state as it was.
        if (state == State.None || (int)state >= _uiSubPanel.Count)
            return null;

        var panel = _uiSubPanel[(int)state];
        panel.InitData();
        panel.Show();
        _state = state;
        return panel;
    }

    public void OnClickGuide() { }
}
