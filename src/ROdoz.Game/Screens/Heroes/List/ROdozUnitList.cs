namespace ROdoz.Game.Screens;

/// <summary>All of the player's heroes on one screen, as large pictures or as small faces.</summary>
public sealed partial class ROdozUnitList : ROdozUI
{
    const float CameraOffDelay = 0.5f;

    MainTab _nowMainTab = MainTab.Small;
    Camera? _mainCamera;
    bool _isInit;

    public enum MainTab
    {
        Big,
        Small,
        End,
    }

    public override ShowEffect showEff => ShowEffect.FadeScale;

    UIReuseGrid CurrentGrid => _grids[(int)_nowMainTab];

    UIReuseGrid _reuseGrid => _grids[(int)MainTab.Big];

    UIReuseGrid _reuseGridSmall => _grids[(int)MainTab.Small];

    /// <summary>The sort button whose key orders the list and names its cells.</summary>
    public Sortbutton SortButton => _sortbutton;

    IEnumerable<ROdozUnitList_CellReuse> LiveCells => CurrentGrid.CellListData.OfType<ROdozUnitList_CellReuse>();

    public override void InitData()
    {
        base.InitData();
        if (!_isInit)
        {
            _reuseGrid.InitData();
            _reuseGridSmall.InitData();
        }

        Init();
        InitAddEvent();
        _sortbutton.SetActive(true);
    }

    public void Init()
    {
        RefreshUnitInven();
        foreach (var (tab, content) in _goTabObjParent.Index())
            content.Active = tab == (int)_nowMainTab;
        if (_nowMainTab == MainTab.Small)
            InitSmall();
        else if (_nowMainTab == MainTab.Big)
            InitBig();
        Reposition();
    }

    // The close button, the backdrop and the tabs are wired by the template; the sort button is wired here.
    public void InitAddEvent()
    {
        if (_isInit)
            return;

        _isInit = true;
        _sortbutton.onClick = OnClickSort;
    }

    public void InitBig() => InitObj(_reuseGrid);

    public void InitSmall() => InitObj(_reuseGridSmall);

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
        base.Back();
        Hide();
        HeroScreens.Menu?.CheckNewHeroUnit_UIMenu();
    }

    public void RefreshUnitInven() => _labelUnitCnt.Text = Parties.HeroCountText();

    public void RefreshUnit(long unitSeq) => CellOf(unitSeq)?.Refresh();

    /// <summary>Moves the leader mark among the visible cells; the others draw it from the settings when the grid binds them again.</summary>
    public void RefreshLeader(long before, long after, int partyNumber)
    {
        var changed = 0;
        foreach (var cell in LiveCells.Where(cell => cell.Object.Active && cell.cellData != null))
        {
            if (cell.cellData!.unitSeq == before)
            {
                cell.SetLeader(false, partyNumber);
                changed++;
            }

            if (cell.cellData.unitSeq == after)
            {
                cell.SetLeader(true, partyNumber);
                changed++;
            }

            if (changed > 1)
                return;
        }
    }

    public void OnClickTab(SceneObject go)
    {
        Sound.Play("Snd_UI_Button_Click");
        MainTab tab;
        switch (go.Name)
        {
            case "Obj_Button_01":
                tab = MainTab.Big;
                break;
            case "Obj_Button_02":
                tab = MainTab.Small;
                break;
            default:
                Log.Error("Error!");
                return;
        }

        if (tab == _nowMainTab)
            return;

        _nowMainTab = tab;
        Init();
    }

    public void OnClickSort()
    {
        if (_nowMainTab == MainTab.Small)
            InitSmall();
        else if (_nowMainTab == MainTab.Big)
            InitBig();
        else
            Log.Error(_nowMainTab.ToString());
        Reposition();
    }

    public void OnClickUnitPortrait(long unitSeq)
    {
        Sound.Play("Snd_UI_Button_Click");
        Shell.Manager.Show<ROdozUnitInfo>(Kind.HeroInfo, false)?.Set(unitSeq);
    }

    public void OnUnitSlot() => Shell.Manager.Show(Kind.Popup_UnitInven, false)?.InitData();

    /// <summary>Scrolls the current tab's grid back to its start and draws its cells anew.</summary>
    public void Reposition()
    {
        var grid = _nowMainTab == MainTab.Small ? _reuseGridSmall : _reuseGrid;
        if (grid.m_ReuseScrollView is { } view)
        {
            var reset = view.relativePositionOnReset;
            view.SetDragAmount(reset.X, reset.Y, false);
            view.SetDragAmount(reset.X, reset.Y, true);
            view.verticalScrollBar?.Value = 0f;
            view.horizontalScrollBar?.Value = 0f;
        }

        grid.UpdateAllCellData();
    }

    /// <summary>The number of active objects in a list.</summary>
    public static int GetListCount(IEnumerable<SceneObject> list) => list.Count(item => item.Active);

    public void InitObj(UIReuseGrid grid)
    {
        grid.ClearItem(false);
        var sorted = DataManager.instance.UdUnitInfo.Values
            .Select(hero => new stInfo(
                new UnitCellData { unitSeq = hero.unitSeq, Index = unchecked((int)hero.unitSeq), action = () => OnClickUnitPortrait(hero.unitSeq) },
                _sortbutton.GetObjName(hero, hero.gdUnit, true)))
            .OrderBy(info => info.name, StringComparer.Ordinal);
        foreach (var info in sorted)
            grid.AddItem(info.cellData, false);
    }

    /// <summary>A cell and the text it is sorted by.</summary>
    public readonly record struct stInfo(UnitCellData cellData, string name);

    ROdozUnitList_CellReuse? CellOf(long unitSeq) => LiveCells.FirstOrDefault(cell => cell.Object.Active && cell.currentUnitSeq == unitSeq);

    // The list fills the picture, so the scene behind it need not be drawn.
    void SwitchCameraOff()
    {
        if (isShowing && Camera.Main is { } camera)
            (_mainCamera = camera).Enabled = false;
    }
}
