/*
 * Switches the raid lobby between its two panels and changes the surrounding scene while it is
 * open. InitData opens the boss panel through ShowSubPanel, which hides the other panel, hands
 * over the rotation schedule id, then initialises and shows the chosen one. Show turns off the
 * main camera and the common top bar and starts the raid music; Hide restores them. Back reads
 * _nowKind to decide what to close, so that field must follow the visible panel.
 */
namespace ROdoz.Game.Screens;

/// <summary>The raid lobby. It opens on the boss's information; the choice of raids is its other panel.</summary>
public sealed class ROdozRaidNew : Lobby
{
    /// <summary>
    /// Indexed by KIND, whose END member gives the length, 2. Layout must have filled both slots
    /// before ShowSubPanel loops over them.
    /// </summary>
    ROdozUI[] _uiSubPanel = new ROdozUI[(int)KIND.END];
    int _rotationScheduleID = 1;
    int _resetCount;
    int _resetRemain;
    KIND _nowKind = KIND.BOSSINFO;
    Camera? _mainCamera;
    MusicSet? _prevBGM;

    public enum KIND
    {
        SELECT,
        BOSSINFO,
        END,
    }

    public int RotationScheduleID
    {
        get => _rotationScheduleID;
        set => _rotationScheduleID = value;
    }

    public int ResetCount
    {
        get => _resetCount;
        set => _resetCount = value;
    }

    public int ResetRemain
    {
        get => _resetRemain;
        set => _resetRemain = value;
    }

    protected override string? CloseSound => null;

    ROdozRaidNew_BossInfo BossInfo => (ROdozRaidNew_BossInfo)_uiSubPanel[(int)KIND.BOSSINFO];

    public override void InitData()
    {
        base.InitData();
        ShowSubPanel(KIND.BOSSINFO);
    }

    // The scene's own top bar is hidden and shown again: the town's, or the world map's, which is of another kind.
    public override void Show()
    {
        base.Show();
        _mainCamera = Camera.Main;
        if (_mainCamera != null)
            _mainCamera.Enabled = false;
        ROdozCommonTopUI.Current?.Hide();
        // Read before the raid track starts, because afterwards Music.Current would no longer be
        // the track to return to.
        _prevBGM = Music.Current;
        Sound.Play("SR_Raid_Enter");
        Music.Play("Raid");
    }

    public override void Hide()
    {
        base.Hide();
        // While the manager is being torn down, the camera, top bar and music are left alone.
        if (Shell.Manager.isDestroying)
            return;

        if (_mainCamera != null)
            _mainCamera.Enabled = true;
        if (ROdozCommonTopUI.Current is { } top)
        {
            top.InitData();
            top.Show();
        }

        Music.Play(_prevBGM);
        _prevBGM = null;
    }

    public override void Back()
    {
        switch (_nowKind)
        {
            case KIND.BOSSINFO:
                // OnClickEnter in the boss panel can have opened the party screen, so it closes
                // together with the lobby.
                Shell.Manager.Hide(Kind.PartyManager);
                Hide();
                break;
            case KIND.SELECT:
                Hide();
                break;
            default:
                Log.Error($"ROdozRaidNew.Back: no panel of kind {_nowKind}");
                break;
        }
    }

    public ROdozUI? ShowSubPanel(KIND kind)
    {
        foreach (var (index, panel) in _uiSubPanel.Index())
        {
            if (index != (int)kind)
                panel.Hide();
        }

        _nowKind = kind;
        if (kind is < KIND.SELECT or >= KIND.END)
        {
            Log.Error($"ROdozRaidNew.ShowSubPanel: no panel of kind {kind}");
            return null;
        }

        // The id goes in before InitData and Show, so the panel already has it when those run.
        if (kind == KIND.SELECT)
            ((ROdozRaidNew_Select)_uiSubPanel[(int)kind]).RotationScheduleID = _rotationScheduleID;
        else
            BossInfo.RotationScheduleID = _rotationScheduleID;

        var shown = _uiSubPanel[(int)kind];
        shown.InitData();
        shown.Show();
        return shown;
    }

    /// <summary>Brings the boss's presentation into view, or parks it out of view.</summary>
    public void SetActiveRotationUI(bool isActive) => BossInfo.SetActiveRotationUI(isActive);

    public void SetOffStageBG() => BossInfo.SetOffStageBG();

    [Template("UI/Raid/Raid")]
    static Node Layout(ROdozRaidNew ui) => Sheet("Raid", Depth,
        Kit.Backdrop(),
        ROdozRaidNew_Select.Layout().Hidden().As(out ui._uiSubPanel[(int)KIND.SELECT]),
        ROdozRaidNew_BossInfo.Layout().Hidden().As(out ui._uiSubPanel[(int)KIND.BOSSINFO]));
}
