namespace ROdoz.Game.Screens;

/// <summary>
/// The screen between choosing a battle and starting it: first the quest with the battle friends, then the enemies with the party.
/// </summary>
public sealed partial class ROdozSubStageInfo : ROdozUI
{
    const float FadeBackSeconds = 0.3f;
    const float RestoreSeconds = 0.3f;

    /// <summary>
    /// The other lobbies that lead here would cover this screen as the boss dungeon's would, so they step aside likewise.
    /// </summary>
    static readonly Kind[] OtherLobbies = [Kind.SPDungeon, Kind.EventDungeonCategory, Kind.EventDungeon];

    readonly List<ROdozUI> _uiPanel = [];
    readonly List<ROdozUI> _lobbiesAside = [];

    ROdozSubStageInfo_StageInfo? _stageInfo;
    ROdozBattleFriendList? _battleFriend;
    Light[] _light = [];
    STATE _nowState = STATE.END;
    bool _uiBossdungeon;

    public delegate void SubStageInfoClose();

    public event SubStageInfoClose? OnSubStageInfoClose;

    public enum STATE
    {
        STAGEINFO,
        Quest,
        SPECIAL_STAGE,
        END,
    }

    public string? StageID { get => _stageID; set => _stageID = value; }

    /// <summary>The id of the chosen quest, boss dungeon or event battle.</summary>
    public string? SubStageIdx { get => _subStageIdx; set => _subStageIdx = value; }

    /// <summary>The world map's stage that opened the popup; only its callers read and write it.</summary>
    public SceneObject? GoStageObj { get => _goStageObj; set => _goStageObj = value; }

    /// <summary>The stage panel, which the template puts first; a panel of another kind there is a fault of the template.</summary>
    public ROdozSubStageInfo_StageInfo? stageInfo => _stageInfo ??= _uiPanel.Count >= 1 ? (ROdozSubStageInfo_StageInfo)_uiPanel[0] : null;

    /// <summary>The battle-friend list, which the template puts second.</summary>
    public ROdozBattleFriendList? battleFriend => _battleFriend ??= _uiPanel.Count >= 2 ? (ROdozBattleFriendList)_uiPanel[1] : null;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public static ROdozSubStageInfo? Loaded => Shell.Loaded<ROdozSubStageInfo>(Kind.SubStageInfo);

    string? _stageID, _subStageIdx;
    SceneObject? _goStageObj;

    public void ShowSubPanel(STATE state, bool isRefresh)
    {
        if (isRefresh)
            _nowState = state;

        foreach (var (index, panel) in _uiPanel.Index())
        {
            if (index != (int)state)
                panel.Hide();
        }

        switch (state)
        {
            case STATE.STAGEINFO or STATE.SPECIAL_STAGE:
                ShowStage();
                break;
            case STATE.Quest:
                battleFriend?.InitData();
                battleFriend?.Show();
                break;
            default:
                Log.Error("Error!");
                break;
        }
    }

    public override void InitData()
    {
        base.InitData();
        if (Shell.Manager.GetUI(Kind.SpecialStage_BossDungeon) is { } bossDungeon)
            _uiBossdungeon = _CheckUIActiveAndDisable(bossDungeon);
        foreach (var lobby in OtherLobbies.Select(Shell.Manager.GetUI).OfType<ROdozUI>())
        {
            if (_CheckUIActiveAndDisable(lobby))
                _lobbiesAside.Add(lobby);
        }
    }

    public override void Show()
    {
        base.Show();
        // Only the lights that were on are kept, so that closing does not switch on a light the scene had off.
        _light = [.. Scenes.FindAll<Light>().Where(light => light.Enabled)];
        Array.ForEach(_light, light => light.Enabled = false);
        Shell.Manager.LightUI.Enabled = true;
        HideDescPopup();
        Shell.Manager.Hide(Kind.Obj_WorldButton);
    }

    public override void Hide()
    {
        base.Hide();
        if (_uiBossdungeon)
            Shell.Manager.GetUI(Kind.SpecialStage_BossDungeon)?.SetActive(true);
        _lobbiesAside.ForEach(lobby => lobby.SetActive(true));
        _lobbiesAside.Clear();
        _nowState = STATE.END;
        if (Shell.Manager.isDestroying)
            return;

        if (battleFriend is { isShowing: true } friends)
            friends.Hide();
        if (stageInfo is { isShowing: true } stage)
            stage.Hide();
        foreach (var light in _light.Where(light => light != null))
            light.Enabled = true;
        Shell.Manager.LightUI.Enabled = false;
        RestoreWorldObject("BtnWorldMenu");
        RestoreWorldObject("Obj_WorldLabel");
        LastStageArrowActive(true);
        Scenes.Find("HeroObject_SubStage")?.DestroyChildren();
        OnSubStageInfoClose?.Invoke();
        Shell.HideOpen(Kind.PartyManager);
        Shell.Manager.GetUI(Kind.Obj_WorldButton)?.Show();
    }

    public override void Back()
    {
        base.Back();
        switch (_nowState)
        {
            case STATE.STAGEINFO:
                ShowSubPanel(STATE.Quest, true);
                Shell.HideOpen(Kind.PartyManager);
                break;
            case STATE.Quest or STATE.END:
                SubStageIdx = null;
                Hide();
                if (Shell.Manager.GetUI(Kind.WorldMapStageObj) is { } stages && stages.Object.Active)
                    stages.FadeInOut(true, FadeBackSeconds);
                break;
            case STATE.SPECIAL_STAGE:
                if (stageInfo is { intrusionInfo.isShowingPopup: true } panel)
                {
                    panel.intrusionInfo.Back();
                    return;
                }

                SubStageIdx = null;
                Hide();
                Shell.HideOpen(Kind.PartyManager);
                break;
            default:
                Log.Error($"State Error! {_nowState}");
                break;
        }
    }

    public void On_BtnEvent_Close()
    {
        Sound.Play("WindowClose");
        Back();
    }

    /// <summary>Shows or hides the mark over the world map's last stage.</summary>
    public void LastStageArrowActive(bool isActive)
    {
        if (Global.lastStageObj != null && Global.lastStageObj.Find("Sprite_FrameArrow") is { } arrow)
            arrow.Active = isActive;
    }

    static bool _CheckUIActiveAndDisable(ROdozUI screen)
    {
        var wasActive = screen.Object.Active;
        screen.SetActive(false);
        return wasActive;
    }

    static void RestoreWorldObject(string name)
    {
        if (Scenes.Find(name) is { } world)
            Tween.Move(world, Vector3.Zero, RestoreSeconds).OwnedBy(world);
    }

    void ShowStage()
    {
        if (stageInfo is not { } stage)
            return;

        stage.InitData();
        stage.Show();
        if (!Object.Active || Shell.Manager.Show<PartyManager>(Kind.PartyManager, false) is not { } party)
            return;

        party.NeedStamina = stage.needStamina;
        if (int.TryParse(SubStageIdx, out var stageId))
            party.stageID = stageId;
        party.InitData();
    }
}
