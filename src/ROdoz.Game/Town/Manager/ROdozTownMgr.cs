namespace ROdoz.Game.Town;

/// <summary>The town's screen. It has no view of its own: it opens the sub-screens, keeps the counts, and talks to the server.</summary>
public sealed partial class ROdozTownMgr : ROdozUI
{
    public const int TownHallID = 1010;

    const int ShopIndex = 0, BuildInfoIndex = 1, StructureIndex = 2;

    /// <summary>The sub-screens by kind: the build shop, the building information and the structure panel, which the two sub-kinds share.</summary>
    internal ROdozUI[] _ui = [];
    List<long> _listStorage = [];
    TownMgr? _townMgr;
    int _workManCount;
    KIND _nowKind = KIND.End;
    Label? _labelWorkMan;
    readonly int _tempUnitIdx = 0;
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

    /// <summary>The town scene, found by its object's name on first use.</summary>
    public TownMgr TownMgr
    {
        get => _townMgr ??= Scenes.Find(nameof(TownMgr))?.Get<TownMgr>()!;
        set => _townMgr = value;
    }

    ROdozBuildShop BuildShop => (ROdozBuildShop)_ui[ShopIndex];
    ROdozBuildInfo BuildInfo => (ROdozBuildInfo)_ui[BuildInfoIndex];
    ROdozStructureInfo StructureInfo => (ROdozStructureInfo)_ui[StructureIndex];

    public bool HasSubScreen => _nowKind != KIND.End;

    static ROdozUIManager Screens => ROdozUIManager.Inst;
    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        base.InitData();
        (_nowKind, _isStructureZoomIn) = (KIND.End, false);
    }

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
                HideAll(_ui[StructureIndex], _ui[BuildInfoIndex]);
                ShowOverHud(BuildShop);
                break;
            case KIND.TownInfo:
                HideAll(_ui[StructureIndex]);
                (BuildInfo.StructureID, BuildInfo.StructureSeq) = (structureID, structureSeq);
                BuildInfo.InitData();
                BuildInfo.Show();
                break;
            case KIND.StructureInfo:
                HideAll(_ui[ShopIndex], _ui[BuildInfoIndex]);
                FlyToStructure(structureID, structureSeq);
                break;
            case KIND.SubStructureInfo:
                StructureInfo.ShowBtn(ROdozStructureInfo.BtnState.Info_Upgrade);
                StructureInfo.ShowPanel(ROdozStructureInfo.PanelState.Info);
                break;
            case KIND.SubUpgradeInfo:
                StructureInfo.ShowBtn(ROdozStructureInfo.BtnState.Info_Normal);
                StructureInfo.ShowPanel(ROdozStructureInfo.PanelState.Upgrade);
                break;
            case KIND.End:
                Hide();
                break;
            default:
                Log.Error($"Error! {kind}");
                break;
        }
    }

    public override void Hide()
    {
        base.Hide();
        _nowKind = KIND.End;
        if (Screens.isDestroying)
            return;

        HideAll(_ui);
        ROdozTownMainBtn.Current?.SetActiveUI(true);
        if (TownMgr is { } town)
            town.PlayFocusAnimation(false);
        Screens.HidePressPopup();
    }

    public override void Back()
    {
        base.Back();
        switch (_nowKind)
        {
            case KIND.BuildShop or KIND.SubStructureInfo:
                Sound.Play("WindowClose");
                ShowSubUI(KIND.End);
                break;
            case KIND.StructureInfo or KIND.SubUpgradeInfo:
                Sound.Play("Snd_SE_Town_Build_Zoom");
                ShowSubUI(KIND.End);
                break;
            case KIND.TownInfo when _ui[ShopIndex].isShowing:
                _ui[BuildInfoIndex].Hide();
                _nowKind = KIND.BuildShop;
                break;
            case KIND.TownInfo or KIND.End:
                ShowSubUI(KIND.End);
                break;
            default:
                Log.Error($"Error! {_nowKind}");
                break;
        }
    }

    /// <summary>The sub-screens close one by one, never all at once.</summary>
    public void AllHide() { }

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

    void FlyToStructure(int structureID, long structureSeq)
    {
        _isStructureZoomIn = true;
        var hasLanded = false;
        TownMgr.OnClickStructure(() =>
        {
            hasLanded = true;
            ShowStructurePanel(structureID, structureSeq);
        });

        // A flight that cannot start (no such structure, or the camera busy) never calls back, and would leave every sub-screen blocked.
        if (!hasLanded && !TownMgr.IsFocusingIn)
            _isStructureZoomIn = false;
    }

    void ShowStructurePanel(int structureID, long structureSeq)
    {
        (_isStructureZoomIn, _nowKind) = (false, KIND.StructureInfo);
        var record = GetUDTownStructure(structureSeq);
        var panel = StructureInfo;
        panel.NowPanelState = ROdozStructureInfo.PanelState.Info;
        panel.NowBtnState = record.isConstruct == "0" || record.nextStructureId != 0
            ? ROdozStructureInfo.BtnState.Upgrade
            : ROdozStructureInfo.BtnState.Info_Upgrade;
        (panel.StructureID, panel.StructureSeq) = (structureID, structureSeq);
        ShowOverHud(panel);
    }
}
