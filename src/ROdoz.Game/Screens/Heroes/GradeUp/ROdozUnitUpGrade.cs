namespace ROdoz.Game.Screens;

/// <summary>Raises a fully grown hero by one grade, for runes and a copy of the hero or for universal runes.</summary>
public sealed partial class ROdozUnitUpGrade : ROdozUI
{
    const float Nearness = -1000f;

    /// <summary>The cards shown come first; the rest wait, hidden, for a longer list.</summary>
    readonly List<ROdozHeroSlot> _cards = [];

    UnitTab unitTab;
    long _materialSeq;

    public enum UnitTab
    {
        SelectUnit,
        MaterialUnit,
        End,
    }

    public enum RuneType
    {
        NormalRune = 0,
        UniversalRune = 99,
    }

    static DataManager Data => DataManager.instance;

    long selectUnitSeq => _unitUpgrade_Info.UnitSeq;

    IEnumerable<ROdozHeroSlot> Shown => _cards.Where(card => card.Object.Active);

    /// <summary>Whether a hero has grown as far as its grade allows, and has a grade left to gain.</summary>
    public static bool MayGradeUp(UdUnit hero)
    {
        var limits = GdHeroControl.GetGdHeroControlByID(hero.unitGrade);
        return hero.unitLevel >= limits.heroLevel && hero.unitEnchant >= limits.heroEnchant
            && hero.unitGrade < Math.Min(hero.gdUnit.unitMaxGrade, Global.MAX_HERO_GRADE);
    }

    /// <summary>A material is an idle copy of the hero, of the same grade and at that grade's last level.</summary>
    public static bool IsMaterialFor(UdUnit hero, UdUnit other) =>
        other.unitSeq != hero.unitSeq && (other.unitId, other.unitGrade) == (hero.unitId, hero.unitGrade)
        && other.unitLevel == HeroLooks.LevelCap(other)
        && other.unitSeq != Data.UdUserInfo.userDelegateUnit
        && !ROdozUserSettings.IsLeaderPartyUnit(other.unitSeq) && !ROdozUserSettings.IsPartyMember(other.unitSeq);

    public override void InitData()
    {
        this.SetZ(Nearness);
        _sortbutton.onClick = OnClickSortButton;
        _unitUpgrade_Info.InitSlot();
        ShowTab(UnitTab.SelectUnit);
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
    }

    public override void Back()
    {
        Hide();
        HeroScreens.LeaveMenu();
    }

    public void OnClickUnitslot(long unitSeq)
    {
        _unitUpgrade_Info.UnitSeq = unitSeq;
        _unitUpgrade_Info.InitData();
        _OnClickUnitTab(UnitTab.MaterialUnit);
    }

    public void _OnClickUnitTab(UnitTab tab)
    {
        if (tab == UnitTab.MaterialUnit && selectUnitSeq == 0)
        {
            MarkTab();
            Shell.Tell(Shell.Say("unit_pleaseselect"));
        }
        else if (tab != unitTab)
        {
            ShowTab(tab);
        }
    }

    public void _OnClickUnitMaterial(long unitSeq)
    {
        if (Data.GetUdUnit(unitSeq).IsEquip())
            HeroScreens.Warn("unit_temper_warning_msg", () => AddMaterial(unitSeq));
        else
            AddMaterial(unitSeq);
    }

    /// <summary>Chooses the material hero; 0 for none.</summary>
    public void AddMaterial(long unitSeq)
    {
        _materialSeq = unitSeq;
        _unitUpgrade_Info.ShowMaterialHero(unitSeq);
        foreach (var card in Shown)
            card.SetFocus(card.unitSeq == (unitTab == UnitTab.SelectUnit ? selectUnitSeq : unitSeq), disable: false);
    }

    public void OnClickSortButton()
    {
        foreach (var card in Shown)
            card.Object.Name = _sortbutton.GetObjName(card.unit, card.unit.gdUnit, true);
        _gridHeroSlot.Arrange();
        _scrollViewHeroslot.ResetPosition();
    }

    void ShowTab(UnitTab tab)
    {
        unitTab = tab;
        MarkTab();

        var (isHeroTab, selected) = (tab == UnitTab.SelectUnit, Data.GetUdUnit(selectUnitSeq));
        UdUnit[] listed = [.. Data.UdUnitInfo.Values.Where(hero => isHeroTab ? MayGradeUp(hero) : IsMaterialFor(selected, hero))];
        ShowCards(listed);
        AddMaterial(0);
        (labelMsg.Object.Active, labelMsg.Text) = (listed.Length == 0, Shell.Say(isHeroTab ? "limit_nounit" : "limit_no_material"));
        _unitUpgrade_Info.SetActive(!isHeroTab || listed.Length > 0);
    }

    void ShowCards(UdUnit[] heroes)
    {
        while (_cards.Count < heroes.Length)
            ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.M).Into(_cards).AddTo(_gridHeroSlot.Object).OnClick(OnTap);

        _cards.ForEach(card => card.Object.Active = false);
        foreach (var (card, hero) in _cards.Zip(heroes))
        {
            card.Object.Active = true;
            card.Set(hero.unitSeq, ROdozUserSettings.IsPartyMember(hero.unitSeq));
        }

        OnClickSortButton();
    }

    void OnTap(SceneObject card)
    {
        Sound.Play("Snd_UI_Button_Click");
        var unitSeq = card.Require<ROdozHeroSlot>().unitSeq;
        if (unitTab == UnitTab.SelectUnit)
            OnClickUnitslot(unitSeq);
        else
            _OnClickUnitMaterial(unitSeq);
    }

    void MarkTab()
    {
        foreach (var (index, toggle) in toggleUnit.Index())
            toggle.Set(index == (int)unitTab, notify: false);
    }
}
