namespace ROdoz.Game.Town;

/// <summary>The town's screen. It has no view of its own: it opens the sub-screens, keeps the counts, and talks to the server.</summary>
public sealed partial class ROdozTownMgr : ROdozUI
{
    public const int TownHallID = 1010;

    ROdozBuildShop _buildShop = null!;
    ROdozBuildInfo _buildInfo = null!;
    ROdozStructureInfo _structureInfo = null!;
    KIND _nowKind = KIND.End;

    /// <summary>The sub-screens, the building shop first; scripts reach its cells through it.</summary>
    internal ROdozUI[] _ui => [_buildShop, _buildInfo, _structureInfo];
    bool _isStructureZoomIn;

    public enum KIND
    {
        BuildShop,
        TownInfo,
        StructureInfo,
        SubStructureInfo,
        SubUpgradeInfo,
        End,
    }

    /// <summary>Null outside the town.</summary>
    public static ROdozTownMgr? Current => Screens.GetUI<ROdozTownMgr>(Kind.Town);

    public TownMgr TownMgr => field ??= Scenes.Find<TownMgr>()!;

    public bool HasSubScreen => _nowKind != KIND.End;

    static ROdozUIManager Screens => ROdozUIManager.Inst;
    static DataManager Data => DataManager.instance;

    public override void InitData() => (_nowKind, _isStructureZoomIn) = (KIND.End, false);

    /// <summary>Opens a sub-screen, showing this screen first if it is hidden.</summary>
    public void Open(KIND kind, int structureID = 0, long structureSeq = 0)
    {
        if (!IsRunning)
            Screens.Show(Kind.Town);
        ShowSubUI(kind, structureID, structureSeq);
    }

    public void ShowSubUI(KIND kind, int structureID = 0, long structureSeq = 0)
    {
        if (_isStructureZoomIn || (kind != KIND.End && kind == _nowKind))
            return;

        _nowKind = kind;

        // A build that ends by its timer closes the sub-screens too, and must not throw the player out of a purchase or a draw.
        if (kind != KIND.End)
            Shell.HideOpen(Kind.Gacha, Kind.Shop, Kind.Shop_Item);

        switch (kind)
        {
            case KIND.BuildShop:
                HideAll(_structureInfo, _buildInfo);
                ShowOverHud(_buildShop);
                break;
            case KIND.TownInfo:
                HideAll(_structureInfo);
                (_buildInfo.StructureID, _buildInfo.StructureSeq) = (structureID, structureSeq);
                ShowOverHud(_buildInfo);
                break;
            case KIND.StructureInfo:
                HideAll(_buildShop, _buildInfo);
                _isStructureZoomIn = true;
                TownMgr.OnClickStructure(() => ShowStructurePanel(structureID, structureSeq));
                break;
            case KIND.SubStructureInfo:
                _structureInfo.ShowBtn(ROdozStructureInfo.BtnState.Info_Upgrade);
                _structureInfo.ShowPanel(ROdozStructureInfo.PanelState.Info);
                break;
            case KIND.SubUpgradeInfo:
                _structureInfo.ShowBtn(ROdozStructureInfo.BtnState.Info_Normal);
                _structureInfo.ShowPanel(ROdozStructureInfo.PanelState.Upgrade);
                break;
            default:
                Hide();
                break;
        }
    }

    public override void Hide()
    {
        base.Hide();
        _nowKind = KIND.End;
        if (Screens.isDestroying)
            return;

        HideAll(_buildShop, _buildInfo, _structureInfo);
        ROdozTownMainBtn.Current?.SetActiveUI(true);
        TownMgr.PlayFocusAnimation(false);
        Screens.HidePressPopup();
    }

    public override void Back()
    {
        if (_nowKind == KIND.TownInfo && _buildShop.isShowing)
        {
            _buildInfo.Hide();
            _nowKind = KIND.BuildShop;
            return;
        }

        if (_nowKind is KIND.BuildShop or KIND.SubStructureInfo)
            Sound.Play("WindowClose");
        else if (_nowKind is KIND.StructureInfo or KIND.SubUpgradeInfo)
            Sound.Play("Snd_SE_Town_Build_Zoom");
        ShowSubUI(KIND.End);
    }

    public void OnClickStructureBuild(int structureID) => TownMgr.OnClickStructureBuild(structureID);

    public void OnClickMoveBtn() => TownMgr.OnClickMoveBtn();

    public void ChangeModel(long structureSeq, int structureID) => TownMgr.ChangeModel(structureSeq, structureID);

    /// <summary>Celebrates a finished build or upgrade, unless the mission banner is doing so already.</summary>
    public static void BuildComplete(Kind kind)
    {
        if (Screens.GetActiveUI(Kind.Mission_MissionClear))
            return;

        Screens.Hide(kind);
        if (Screens.Show(kind) is not { } popup || popup.Get<ClipPlayer>()?.States is not [var clip, ..])
            return;

        popup.StartHideRoutine(clip.Length + 1f);
        Sound.Play("Snd_SE_Town_Build_End");
    }

    protected override void OnStarted() => ListTownStructure();

    protected override void OnDestroyed() => Global.DicTownGold.Clear();

    static void HideAll(params ROdozUI[] screens)
    {
        foreach (var screen in screens.Where(screen => screen.isShowing))
            screen.Hide();
    }

    static void ShowOverHud(ROdozUI screen)
    {
        screen.InitData();
        screen.Show();
        ROdozTownMainBtn.Current?.SetActiveUI(false);
    }

    void ShowStructurePanel(int structureID, long structureSeq)
    {
        (_isStructureZoomIn, _nowKind) = (false, KIND.StructureInfo);
        var isBusy = GetUDTownStructure(structureSeq).IsBusy;
        _structureInfo.NowPanelState = ROdozStructureInfo.PanelState.Info;
        _structureInfo.NowBtnState = isBusy ? ROdozStructureInfo.BtnState.Upgrade : ROdozStructureInfo.BtnState.Info_Upgrade;
        (_structureInfo.StructureID, _structureInfo.StructureSeq) = (structureID, structureSeq);
        ShowOverHud(_structureInfo);
    }
}
