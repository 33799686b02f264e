namespace ROdoz.Game.Screens;

/// <summary>The hero information screen: one hero in detail, beside the list of all.</summary>
public sealed partial class ROdozUnitInfo : ROdozUI
{
    const string ResourceName = TownBuildingInfo.OverlayName;

    bool isCommonTop, isUserInfo, isTownMainBtn, isHeroManagementList, isArenaLobby, isArenaPartyEdit;
    SceneObject? goObjResourceTemp;
    UnitCellData? _currentCellData;
    long m_unitSeq;

    /// <summary>The hero that the next build of the list selects; 0 stands for the first of the list.</summary>
    public long UnitSeq
    {
        get => m_unitSeq;
        set => m_unitSeq = value;
    }

    /// <summary>The hero whose details are on show.</summary>
    public long ShownUnitSeq => _unitInfo.UnitSeq;

    /// <summary>The sort button whose key orders the list and names its cells.</summary>
    public Sortbutton SortButton => _sortButton;

    /// <summary>The list entries, in list order.</summary>
    public IEnumerable<UnitCellData> Entries => Enumerable.Range(0, _gridUnit.NumItems).Select(_gridUnit.GetCellData).OfType<UnitCellData>();

    static DataManager Data => DataManager.instance;

    /// <summary>Prepares the screen on a hero; 0 stands for the first of the list.</summary>
    public void Set(long unitSeq)
    {
        m_unitSeq = unitSeq;
        base.InitData();
        _gridUnit.InitData();

        _closeBtn.OnClick(Back);
        _leaderBtn.OnClick(go => OnClickLeader(go));
        _lookBtn.OnClick(go => OnClickLook(go));

        isCommonTop = ROdozHeroInformation.CheckUIActiveAndDisable(Kind.Common_CommonTop);
        isUserInfo = ROdozHeroInformation.CheckUIActiveAndDisable(Kind.Common_UserInfo);
        isTownMainBtn = ROdozHeroInformation.CheckUIActiveAndDisable(Kind.TownMainBtn);
        isHeroManagementList = ROdozHeroInformation.CheckUIActiveAndDisable(Kind.HeroManagementList);
        isArenaLobby = ROdozHeroInformation.CheckUIActiveAndDisable(Kind.Arena_Lobby);
        isArenaPartyEdit = ROdozHeroInformation.CheckUIActiveAndDisable(Kind.Arena_PartyEdit);

        goObjResourceTemp = UiRoot.First?.Object.Find(ResourceName);
        goObjResourceTemp?.Active = false;

        _sortButton.onClick = OnClickSortButton;
        InitUnitInfo();
    }

    public void OnClickHeroSlot(long unitSeq, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Button_Click");

        FocusShownCells(unitSeq);
        if (_currentCellData is { } shown)
        {
            shown.isFocus = false;
            _currentCellData = null;
        }

        if (Entries.FirstOrDefault(entry => entry.unitSeq == unitSeq) is not { } chosen)
            return;

        chosen.isFocus = true;
        _currentCellData = chosen;
        _unitInfo.UnitSeq = unitSeq;
        _unitInfo.InitData();
    }

    /// <summary>Focuses one hero's entry and unfocuses another's, after another screen has changed them; 0 names no hero.</summary>
    public void RefreshUnit(long unitSeq1, long unitSeq2)
    {
        foreach (var entry in Entries)
        {
            if (entry.unitSeq == unitSeq1)
                entry.isFocus = true;
            if (entry.unitSeq == unitSeq2)
                entry.isFocus = false;
        }

        foreach (var cell in VisibleCells())
        {
            if (cell.cellData!.unitSeq == unitSeq1)
            {
                cell.SetFocus(true);
                cell.Refresh();
            }

            if (cell.cellData!.unitSeq == unitSeq2)
            {
                cell.SetFocus(false);
                cell.Refresh();
            }
        }

        // A screen that is put away is drawn again by the Set that brings it back, so a hidden one draws no model meanwhile.
        if (isShowing)
            _unitInfo.InitData();
    }

    public void RefreshUnitInven() => _labelUnitCnt.Text = Parties.HeroCountText();

    public void setCharaActive(bool isActiveChar)
    {
        _goHero_Chara.Active = isActiveChar;
        _unitInfo.SetUnitAnimation();
    }

    public void ShowLeaderPopup(long unitBefore, long unitAfter)
    {
        _infoLeader.BeforeUnitId = unitBefore;
        _infoLeader.AfterUnitId = unitAfter;
        _infoLeader.InitData();
        _infoLeader.Show();
    }

    public void OnClickSortButton()
    {
        m_unitSeq = _currentCellData?.unitSeq ?? 0;
        InitUnitInfo();
    }

    public void OnClickLook(SceneObject go) => OnClickLook();

    public void OnClickLook()
    {
        Sound.Play("Snd_UI_Button_Click");
        _unitStatus.UnitSeq = _unitInfo.UnitSeq;
        _unitStatus.InitData();
        _unitStatus.Show();
    }

    public void OnClickLeader(SceneObject go) => OnClickLeader();

    public void OnClickLeader() => Log.Error("사용하지 않아 UI 버튼을 막아놓은 상태입니다!!!");

    public void OnClickItemUse() =>
        Shell.Manager.Show<ROdozUnitInfo_ConsumePopup>(Kind.HeroInfo_ConsumPopUp)?.Set(_currentCellData?.unitSeq ?? 0);

    public void OnClickSkillUpgrade()
    {
        if (Shell.Manager.Show<ROdozUnitSkill>(Kind.HeroSkill, false) is not { } skills)
            return;

        skills.IsBlackLayerOff = false;
        skills.IsFirstSelect = false;
        skills.InitData();
        skills.SetClickUnitSlot(_unitInfo.UnitSeq, true);
        Object.Active = false;
    }

    public void OnPlusUnitSlot()
    {
        var popup = Shell.Manager.Show(Kind.Popup_UnitInven, false);
        popup?.InitData();
        // At the last step the popup refuses and is gone at once, and nothing would bring the model back.
        if (popup is { isShowing: true })
            setCharaActive(false);
    }

    public override void Back()
    {
        Sound.Play("WindowClose");
        if (_infoLeader.Object.Active)
        {
            _infoLeader.Hide();
            return;
        }

        if (_unitStatus.Object.Active)
        {
            _unitStatus.Hide();
            return;
        }

        base.Back();
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        ROdozHeroInformation.Restore(Kind.Common_CommonTop, isCommonTop);
        ROdozHeroInformation.Restore(Kind.Common_UserInfo, isUserInfo);
        ROdozHeroInformation.Restore(Kind.HeroManagementList, isHeroManagementList);
        ROdozHeroInformation.Restore(Kind.Arena_Lobby, isArenaLobby);
        ROdozHeroInformation.Restore(Kind.Arena_PartyEdit, isArenaPartyEdit);
        if (goObjResourceTemp is { IsDestroyed: false } resource)
            resource.Active = true;

        // While the scene is torn down its screens are going, and none of them is to be woken.
        if (Shell.Manager.isDestroying)
            return;

        if (ROdozTownMainBtn.Current is { } town)
        {
            if (isTownMainBtn)
                town.Object.Active = true;
            town.CheckNewHeroUnit();
            if (town._uiButton is { IsDestroyed: false } main && main.onHeroSide != null)
                main.onHeroSide.Active = false;
        }

        if (HeroScreens.Menu is { } menu)
        {
            menu.ActiveBlackLayer(true);
            menu.CheckNewHeroUnit_UIMenu();
            // Put away through its Hide, so that the screen manager forgets it and the back key cannot reach a menu out of sight.
            if (menu.Object.Active)
                menu.Hide();
        }
    }

    void InitUnitInfo()
    {
        _gridUnit.ClearItem(false);
        RefreshUnitInven();

        var heroes = new List<stInfo>();
        foreach (var hero in Data.UdUnitInfo.Values)
        {
            var seq = hero.unitSeq;
            var entry = new UnitCellData { unitSeq = seq, Index = (int)seq, action = () => OnClickHeroSlot(seq, true) };
            heroes.Add(new stInfo(entry, _sortButton.GetObjName(hero, hero.gdUnit, true), seq));
        }

        heroes.Sort((a, b) => string.CompareOrdinal(a.name, b.name));
        foreach (var hero in heroes)
            _gridUnit.AddItem(hero.cellData, false);
        Reposition();

        var unitSeq = m_unitSeq;
        if (unitSeq == 0)
        {
            if (heroes.Count == 0)
            {
                Log.Error("Ilist.Count == 0");
                return;
            }

            unitSeq = heroes[0].seq;
        }

        OnClickHeroSlot(unitSeq, false);
    }

    void Reposition()
    {
        _gridUnit.UpdateAllCellData();
        _scrollView.ResetPosition();
        _scrollView.Bar?.Value = 0f;
    }

    IEnumerable<ROdozUnitList_CellReuse> VisibleCells() =>
        _gridUnit.CellListData.Where(cell => cell.Object.Active).OfType<ROdozUnitList_CellReuse>().Where(cell => cell.cellData != null);

    /// <summary>Shows the focus frame on the chosen hero's cell and takes it off the shown one's, touching no more cells than that.</summary>
    void FocusShownCells(long unitSeq)
    {
        var (expected, changed) = (_currentCellData == null ? 1 : 2, 0);
        foreach (var cell in VisibleCells())
        {
            if (cell.cellData!.unitSeq == unitSeq)
            {
                cell.SetFocus(true);
                changed++;
            }
            else if (_currentCellData != null && cell.cellData!.unitSeq == _currentCellData.unitSeq)
            {
                cell.SetFocus(false);
                changed++;
            }

            if (changed == expected)
                return;
        }
    }

    /// <summary>A hero of the list while it is built: its entry, its sort key and its serial.</summary>
    public readonly record struct stInfo(UnitCellData cellData, string name, long seq);
}
