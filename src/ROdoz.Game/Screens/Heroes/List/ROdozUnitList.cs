namespace ROdoz.Game.Screens;

/// <summary>All of the player's heroes on one screen, as large pictures or as small faces.</summary>
public sealed partial class ROdozUnitList : ROdozUI
{
    const float CameraOffDelay = 0.5f;

    MainTab _nowMainTab = MainTab.Small;
    Camera? _mainCamera;

    public enum MainTab
    {
        Big,
        Small,
        End,
    }

    public override ShowEffect showEff => ShowEffect.FadeScale;

    UIReuseGrid CurrentGrid => _grids[(int)_nowMainTab];

    IEnumerable<ROdozUnitList_CellReuse> LiveCells => CurrentGrid.CellListData.OfType<ROdozUnitList_CellReuse>();

    public override void InitData()
    {
        _grids.ForEach(grid => grid.InitData());
        _sortbutton.onClick = OnClickSort;
        _sortbutton.SetActive(true);
        Init();
    }

    public void Init()
    {
        RefreshUnitInven();
        foreach (var (tab, content) in _goTabObjParent.Index())
            content.Active = tab == (int)_nowMainTab;
        OnClickSort();
    }

    public override void Show()
    {
        base.Show();
        After(CameraOffDelay, SwitchCameraOff);
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
        HeroScreens.Menu?.ActiveBlackLayer(true);
        CancelCalls();
        if (_mainCamera != null)
            _mainCamera.Enabled = true;
        _mainCamera = null;
    }

    public override void Back()
    {
        Hide();
        HeroScreens.CloseMenu();
    }

    public void RefreshUnitInven() => _labelUnitCnt.Text = Parties.HeroCountText();

    public void RefreshUnit(long unitSeq) => CellOf(unitSeq)?.Refresh();

    /// <summary>Moves the leader's crown from one hero to another.</summary>
    public void RefreshLeader(long before, long after, int partyNumber)
    {
        CellOf(before)?.SetLeader(false, 0);
        CellOf(after)?.SetLeader(true, partyNumber);
    }

    public void OnClickTab(MainTab tab)
    {
        if (tab == _nowMainTab)
            return;

        _nowMainTab = tab;
        Init();
    }

    public void OnClickSort()
    {
        InitObj(CurrentGrid);
        Reposition();
    }

    public void OnClickUnitPortrait(long unitSeq)
    {
        Sound.Play("Snd_UI_Button_Click");
        Shell.Manager.Show<ROdozUnitInfo>(Kind.HeroInfo, false)?.Set(unitSeq);
    }

    public void OnUnitSlot() => Shell.Manager.Show(Kind.Popup_UnitInven, false)?.InitData();

    public void Reposition() => CurrentGrid.SetPostion(0);

    void InitObj(UIReuseGrid grid) => grid.ChangeItem(
        DataManager.instance.UdUnitInfo.Values
            .OrderBy(hero => _sortbutton.GetObjName(hero, hero.gdUnit, true), StringComparer.Ordinal)
            .Select(hero => new UnitCellData { unitSeq = hero.unitSeq, action = () => OnClickUnitPortrait(hero.unitSeq) }),
        Update: false);

    ROdozUnitList_CellReuse? CellOf(long unitSeq) => LiveCells.FirstOrDefault(cell => cell.Object.Active && cell.currentUnitSeq == unitSeq);

    // The list fills the picture, so the scene behind it need not be drawn.
    void SwitchCameraOff()
    {
        if (isShowing && Camera.Main is { } camera)
            (_mainCamera = camera).Enabled = false;
    }
}
