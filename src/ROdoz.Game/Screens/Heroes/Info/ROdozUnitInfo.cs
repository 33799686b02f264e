namespace ROdoz.Game.Screens;

/// <summary>The hero information screen: one hero in detail, beside the list of all.</summary>
public sealed partial class ROdozUnitInfo : ROdozUI
{
    static readonly Kind[] CoveredKinds =
        [Kind.Common_CommonTop, Kind.Common_UserInfo, Kind.TownMainBtn, Kind.HeroManagementList, Kind.Arena_Lobby, Kind.Arena_PartyEdit];

    readonly List<SceneObject> _covered = [];

    List<UnitCellData> _entries = [];

    /// <summary>The hero shown.</summary>
    public long UnitSeq => _unitInfo.UnitSeq;

    /// <summary>Prepares the screen on a hero; 0 stands for the first of the list.</summary>
    public void Set(long unitSeq)
    {
        if (!_gridUnit.IsInit())
            _gridUnit.InitData();

        _covered.AddRange(
            CoveredKinds.Select(kind => Shell.Manager.GetUI(kind)?.Object).OfType<SceneObject>().Where(screen => screen.Active));
        _covered.ForEach(screen => screen.Active = false);
        _sortButton.onClick = OnClickSortButton;
        InitUnitInfo(unitSeq);
    }

    public void OnClickHeroSlot(long unitSeq, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Button_Click");
        if (!_entries.Exists(entry => entry.unitSeq == unitSeq))
            return;

        _unitInfo.UnitSeq = unitSeq;
        RefreshUnit();
    }

    /// <summary>Redraws the list and the hero shown, after another screen has changed a hero.</summary>
    public void RefreshUnit(long unitSeq1 = 0, long unitSeq2 = 0)
    {
        _entries.ForEach(entry => entry.isFocus = entry.unitSeq == UnitSeq);
        _gridUnit.UpdateAllCellData();
        if (isShowing)
            _unitInfo.InitData();
    }

    public void RefreshUnitInven() => _labelUnitCnt.Text = Parties.HeroCountText();

    public void setCharaActive(bool isActiveChar) => _unitInfo.ShowModel(isActiveChar);

    public void OnClickSortButton() => InitUnitInfo(UnitSeq);

    public void OnClickLook()
    {
        Sound.Play("Snd_UI_Button_Click");
        _unitStatus.UnitSeq = UnitSeq;
        _unitStatus.InitData();
        _unitStatus.Show();
    }

    public void OnClickItemUse() => Shell.Manager.Show<ROdozUnitInfo_ConsumePopup>(Kind.HeroInfo_ConsumPopUp)?.Set(UnitSeq);

    public void OnClickSkillUpgrade()
    {
        if (Shell.Manager.Show<ROdozUnitSkill>(Kind.HeroSkill, false) is not { } skills)
            return;

        skills.IsBlackLayerOff = skills.IsFirstSelect = false;
        skills.InitData();
        skills.SetClickUnitSlot(UnitSeq, true);
        SetActive(false);
    }

    public void OnPlusUnitSlot()
    {
        var popup = Shell.Manager.Show(Kind.Popup_UnitInven, false);
        popup?.InitData();
        setCharaActive(popup is not { isShowing: true });
    }

    public override void Back()
    {
        if (_unitStatus.isShowing)
        {
            _unitStatus.Hide();
            return;
        }

        Sound.Play("WindowClose");
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        foreach (var screen in _covered.Where(screen => !screen.IsDestroyed))
            screen.Active = true;
        _covered.Clear();
        if (Shell.Manager.isDestroying)
            return;

        HeroScreens.Menu?.ActiveBlackLayer(true);
        HeroScreens.CloseMenu();
    }

    void InitUnitInfo(long unitSeq)
    {
        RefreshUnitInven();
        _entries = [.. DataManager.instance.UdUnitInfo.Values
            .OrderBy(hero => _sortButton.GetObjName(hero, hero.gdUnit, true), StringComparer.Ordinal)
            .Select((hero, index) =>
                new UnitCellData { unitSeq = hero.unitSeq, Index = index, action = () => OnClickHeroSlot(hero.unitSeq, true) })];
        _gridUnit.ChangeItem(_entries, true);
        _scrollView.ResetPosition();
        if (_entries.Count == 0)
            Log.Error("Ilist.Count == 0");
        else
            OnClickHeroSlot(unitSeq != 0 ? unitSeq : _entries[0].unitSeq, false);
    }
}
