namespace ROdoz.Game.Screens;

/// <summary>
/// The screen between choosing a battle and starting it: first the quest with the battle friends, then the enemies with the party.
/// </summary>
public sealed class ROdozSubStageInfo : ROdozUI
{
    const float FadeBackSeconds = 0.3f;

    /// <summary>The lobbies that lead here. They would cover this screen, so they step aside while it is open.</summary>
    static readonly Kind[] Lobbies = [Kind.SpecialStage_BossDungeon, Kind.SPDungeon, Kind.EventDungeonCategory, Kind.EventDungeon];

    readonly List<Kind> _lobbiesAside = [];

    Label _title = null!;
    STATE _nowState = STATE.END;

    public event Action? OnSubStageInfoClose;

    public enum STATE
    {
        STAGEINFO,
        Quest,
        SPECIAL_STAGE,
        END,
    }

    public string? StageID { get; set; }

    /// <summary>The id of the chosen quest, boss dungeon or event battle.</summary>
    public string? SubStageIdx { get; set; }

    public ROdozSubStageInfo_StageInfo stageInfo { get; private set; } = null!;
    public ROdozBattleFriendList battleFriend { get; private set; } = null!;
    public override ShowEffect showEff => ShowEffect.FadeScale;

    public static ROdozSubStageInfo? Loaded => Shell.Loaded<ROdozSubStageInfo>(Kind.SubStageInfo);

    public void ShowSubPanel(STATE state, bool isRefresh)
    {
        if (isRefresh)
            _nowState = state;

        if (state == STATE.Quest)
            ShowQuest();
        else
            ShowStage();
    }

    public override void InitData()
    {
        _lobbiesAside.AddRange(Lobbies.Where(lobby => Shell.Manager.GetActiveUI(lobby)));
        _lobbiesAside.ForEach(lobby => Shell.Manager.GetUI(lobby)?.SetActive(false));
    }

    public override void Show()
    {
        base.Show();
        Shell.Manager.Hide(Kind.Obj_WorldButton);
    }

    public override void Hide()
    {
        base.Hide();
        _lobbiesAside.ForEach(lobby => Shell.Manager.GetUI(lobby)?.SetActive(true));
        _lobbiesAside.Clear();
        _nowState = STATE.END;
        if (Shell.Manager.isDestroying)
            return;

        stageInfo.Hide();
        battleFriend.Hide();
        HideDescPopup();
        OnSubStageInfoClose?.Invoke();
        Shell.HideOpen(Kind.PartyManager);
        Shell.Manager.GetUI(Kind.Obj_WorldButton)?.Show();
    }

    public override void Back()
    {
        if (stageInfo.intrusionInfo.isShowingPopup)
        {
            stageInfo.intrusionInfo.Back();
            return;
        }

        if (_nowState == STATE.STAGEINFO)
        {
            ShowSubPanel(STATE.Quest, true);
            return;
        }

        SubStageIdx = null;
        Hide();
        if (Shell.Manager.GetUI(Kind.WorldMapStageObj) is { isShowing: true } stages)
            stages.FadeInOut(true, FadeBackSeconds);
    }

    public void On_BtnEvent_Close()
    {
        Sound.Play("WindowClose");
        Back();
    }

    public void ShowDescPopup(string name, string info, string comment, SceneObject from) =>
        Shell.Manager.ShowPressPopup(from, name, info, comment);

    public void HideDescPopup() => Shell.Manager.HidePressPopup();

    void ShowQuest()
    {
        stageInfo.Hide();
        Shell.HideOpen(Kind.PartyManager);
        battleFriend.InitData();
        battleFriend.Show();
    }

    void ShowStage()
    {
        battleFriend.Hide();
        stageInfo.InitData();
        stageInfo.Show();
        _title.Text = stageInfo.Title;
        if (!isShowing || Shell.Manager.Show<PartyManager>(Kind.PartyManager, false) is not { } party)
            return;

        party.NeedStamina = stageInfo.needStamina;
        if (int.TryParse(SubStageIdx, out var stageId))
            party.stageID = stageId;
        party.InitData();
    }

    [Template("UI/SubStageInfo/SubStageInfo")]
    static Node Layout(ROdozSubStageInfo ui)
    {
        var stagePanel = ROdozSubStageInfo_StageInfo.Layout().Hidden().As(out ROdozSubStageInfo_StageInfo stage);
        var friendPanel = ROdozBattleFriendList.Layout(ROdozSubStageInfo_QuestInfo.Layout()).Hidden().As(out ROdozBattleFriendList friends);
        (ui.stageInfo, ui.battleFriend) = (stage, friends);
        return Sheet("SubStageInfo", 0,
            Kit.Backdrop(),
            Stack(stagePanel.Dock(Pivot.Top)).Size(Kit.BodyWidth, Kit.BodyHeight).At(0, -Kit.HeaderHeight / 2f),
            Kit.Header(Kit.Heading("Label_Title").As(out ui._title), ui.On_BtnEvent_Close),
            friendPanel).Size(Display.Width, Display.Height);
    }
}
