/*
 * Runs the grade-up screen's one card list, which shows either the heroes that may grade up or the
 * copies that can be used up for the chosen one. InitData clears the selection and lists the
 * heroes. A tap on a hero goes through OnClickUnitslot, which records it and switches to the
 * material tab; a tap on a copy ends in AddMaterial, which fills the material slots. Cards move
 * between _list, those in use, and _listTemp, the spare ones, so DeleteUnitSlot must run before
 * either list is built again.
 */
namespace ROdoz.Game.Screens;

/// <summary>Raises a fully grown hero by one grade, for runes and a copy of the hero or for universal runes.</summary>
public sealed partial class ROdozUnitUpGrade : ROdozUI
{
    const float Nearness = -1000f;
    const int ScrollingCount = 3;

    readonly List<ROdozHeroSlot> _list = [], _listTemp = [];
    readonly List<ROdozHeroSlot> materialUnitSlot = [];
    readonly List<SceneObject> labelMaterial = [];

    SceneObject? _goHeroSlotResource;
    /// <summary>
    /// Both point at cards that are reused for other heroes, so the chosen hero itself is kept as a
    /// number in selectUnitSeq.
    /// </summary>
    ROdozHeroSlot? _selectedSlot, selectedMaterialUnit;
    long selectUnitSeq;
    UnitTab unitTab;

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

    /// <summary>Whether a hero has grown as far as its grade allows, and has a grade left to gain.</summary>
    public static bool MayGradeUp(UdUnit hero)
    {
        // With limits of level 30 and enchant 5, a hero at 30 and 5 passes and one at 29 and 5
        // does not. The grade must also be below both the hero's own maximum and the global one.
        var limits = GdHeroControl.GetGdHeroControlByID(hero.unitGrade);
        return hero.unitLevel >= limits.heroLevel && hero.unitEnchant >= limits.heroEnchant
            && hero.unitGrade < hero.gdUnit.unitMaxGrade && hero.unitGrade < Global.MAX_HERO_GRADE;
    }

    /// <summary>A material is an idle copy of the hero, of the same grade and at that grade's last level.</summary>
    public static bool IsMaterialFor(UdUnit hero, UdUnit other) =>
        other.unitSeq != hero.unitSeq && (other.unitId, other.unitGrade) == (hero.unitId, hero.unitGrade)
        && other.unitLevel == HeroLooks.LevelCap(other)
        && !ROdozUserSettings.IsLeaderPartyUnit(other.unitSeq) && other.unitSeq != Data.UdUserInfo.userDelegateUnit
        && !ROdozUserSettings.IsPartyMember(other.unitSeq);

    public override void InitData()
    {
        base.InitData();
        (_selectedSlot, selectUnitSeq) = (null, 0);
        Object.LocalPosition = new Vector3(0f, 0f, Nearness);
        _sortbutton.onClick = OnClickSortButton;
        foreach (var (index, toggle) in toggleUnit.Index())
        {
            // Declared inside the loop so that each click handler keeps its own tab.
            var tab = (UnitTab)index;
            toggle.Object.OnClick(_ => _OnClickUnitTab(tab));
            toggle.Set(index == 0, notify: false);
        }

        Init();
        _unitUpgrade_Info.InitSlot();
    }

    public void Init()
    {
        // Set directly, because _OnClickUnitTab returns early when the tab is unchanged and would
        // then leave the list as it was.
        unitTab = UnitTab.SelectUnit;
        InitSelectMaterialSlot();
        DeleteUnitSlot();
        CreateUnitSlot();
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
        DeleteUnitSlot();
    }

    public override void Back()
    {
        base.Back();
        Hide();
        HeroScreens.LeaveMenu();
    }

    public ROdozHeroSlot CreateUnitSlot(SceneObject goParent)
    {
        _goHeroSlotResource ??= Templates.Get(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.M));
        var card = HeroScreens.TakeCard(_listTemp, goParent, _goHeroSlotResource);
        // DeleteUnitSlot finds cards only through _list, so a card left out of it would stay on
        // screen.
        _list.Add(card);
        return card;
    }

    /// <summary>Lists the heroes that may grade up.</summary>
    public void CreateUnitSlot()
    {
        foreach (var hero in Data.UdUnitInfo.Values.Where(MayGradeUp))
        {
            var card = CreateUnitSlot(_gridHeroSlot.Object);
            var isParty = ROdozUserSettings.IsPartyMember(hero.unitSeq);
            // The name is the sort key, as the grid orders its cards by name.
            card.Object.Name = _sortbutton.GetObjName(hero, hero.gdUnit, hero.unitId != 0, isParty);
            // selectUnitSeq outlives the cards, so the chosen hero is marked again when the player
            // returns from the material tab.
            card.focus = hero.unitSeq == selectUnitSeq;
            card.Set(hero.unitSeq, isParty, true, 0);
            card.Object.OnClick(_ => OnClickUnitslot(card.Object, true));
        }

        Reposition(false);
        // Three cards or fewer do not scroll; a fourth turns scrolling on.
        _scrollViewHeroslot.Enabled = _list.Count > ScrollingCount;
        // The panel stands over the rules, which show while no hero can grade up.
        _unitUpgrade_Info.SetActive(_list.Count > 0);
        (labelMsg.Object.Active, labelMsg.Text) = (_list.Count == 0, Shell.Say("limit_nounit"));
    }

    /// <summary>Lists the copies of the chosen hero that may be used up.</summary>
    public void CreateMaterialUnitSlot()
    {
        // Read from the info panel, so OnClickUnitslot must have set UnitSeq there before this
        // list is built.
        var selected = Data.GetUdUnit(_unitUpgrade_Info.UnitSeq);
        foreach (var hero in Data.UdUnitInfo.Values.Where(other => IsMaterialFor(selected, other)))
        {
            var card = CreateUnitSlot(_gridHeroSlot.Object);
            card.Object.Name = _sortbutton.GetObjName(hero, hero.gdUnit, hero.unitId != 0, false);
            card.focus = false;
            card.Set(hero.unitSeq, false, true, 0);
            card.Object.OnClick(_ => _OnClickUnitMaterial(card));
        }

        Reposition(false);
        _scrollViewHeroslot.Enabled = _list.Count > ScrollingCount;
        (labelMsg.Object.Active, labelMsg.Text) = (_list.Count == 0, Shell.Say("limit_no_material"));
    }

    /// <summary>
    /// Switches the cards off and keeps them as spares for CreateUnitSlot instead of destroying
    /// them.
    /// </summary>
    public void DeleteUnitSlot()
    {
        foreach (var card in _list)
        {
            card.Object.Active = false;
            _listTemp.Add(card);
        }

        _list.Clear();
    }

    public void Reposition(bool isSelect)
    {
        _gridHeroSlot.SortsByName = true;
        // Set before Arrange so that the scroll view can return to its start once the cards have
        // their new order.
        _gridHeroSlot.Arranged = _scrollViewHeroslot.ResetPosition;
        _gridHeroSlot.Arrange();
        _gridHeroSlot.ArrangeLater();
    }

    /// <summary>
    /// Empties the material choice: the labels show while the slots are hidden, and AddMaterial
    /// turns this round.
    /// </summary>
    public void InitSelectMaterialSlot()
    {
        labelMaterial.ForEach(label => label.Active = true);
        if (selectedMaterialUnit != null)
        {
            selectedMaterialUnit.focus = false;
            selectedMaterialUnit.Refresh();
            selectedMaterialUnit = null;
        }

        materialUnitSlot.ForEach(slot => slot.Object.Active = false);
    }

    public void OnClickUnitslot(SceneObject go, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Button_Click");

        var card = go.Require<ROdozHeroSlot>();
        // Only a different card loses its mark; tapping the same card again leaves it chosen.
        if (_selectedSlot != null && _selectedSlot != card)
        {
            _selectedSlot.focus = false;
            _selectedSlot.Refresh();
        }

        (card.focus, _selectedSlot) = (true, card);
        card.Refresh();
        // Both numbers must be set before the tab changes: _OnClickUnitTab checks selectUnitSeq,
        // and CreateMaterialUnitSlot reads the panel's UnitSeq.
        selectUnitSeq = _unitUpgrade_Info.UnitSeq = card.unitSeq;
        _unitUpgrade_Info.InitData();
        _OnClickUnitTab(UnitTab.MaterialUnit);
    }

    public void _OnClickUnitTab(UnitTab tab)
    {
        // A second tap on the open tab changes nothing, so a copy already chosen there stays
        // chosen.
        if (tab == unitTab)
            return;

        switch (tab)
        {
            case UnitTab.MaterialUnit when selectUnitSeq == 0:
                // unitTab is left as it was and the toggles are set back to the hero tab, so the
                // marked tab and the list still agree.
                MarkTab(UnitTab.SelectUnit);
                Shell.Tell(Shell.Say("unit_pleaseselect"));
                return;
            case UnitTab.MaterialUnit:
                DeleteUnitSlot();
                InitSelectMaterialSlot();
                CreateMaterialUnitSlot();
                break;
            case UnitTab.SelectUnit:
                DeleteUnitSlot();
                InitSelectMaterialSlot();
                CreateUnitSlot();
                break;
            default:
                Log.Error($"ROdozUnitUpGrade._OnClickUnitTab() : {tab}");
                break;
        }

        unitTab = tab;
        MarkTab(tab);
    }

    public void _OnClickUnitMaterial(ROdozHeroSlot heroSlot)
    {
        // A copy that wears equipment is not chosen at once; AddMaterial is handed to the warning
        // instead.
        if (Data.GetUdUnit(heroSlot.unitSeq).IsEquip())
            HeroScreens.Warn("unit_temper_warning_msg", () => AddMaterial(heroSlot));
        else
            AddMaterial(heroSlot);
    }

    public void AddMaterial(ROdozHeroSlot heroSlot)
    {
        // Must come before the assignment below, since it clears selectedMaterialUnit along with
        // the earlier card's mark.
        InitSelectMaterialSlot();
        selectedMaterialUnit = heroSlot;
        heroSlot.focus = true;
        heroSlot.Refresh();
        foreach (var slot in materialUnitSlot)
        {
            slot.Object.Active = true;
            slot.Set(heroSlot.unitSeq, false, true, 0);
        }

        labelMaterial.ForEach(label => label.Active = false);
        // The loop above switches each slot on, so the second one is hidden only after it. Both
        // lists need at least two entries.
        materialUnitSlot[1].Object.Active = labelMaterial[1].Active = false;
    }

    public void OnClickSortButton()
    {
        // The cards stay as they are and only get new names, which Reposition then sorts by.
        foreach (var card in _list)
        {
            var hero = Data.GetUdUnit(card.unitSeq);
            card.Object.Name = _sortbutton.GetObjName(hero, hero.gdUnit, hero.unitId != 0);
        }

        Reposition(false);
    }

    void MarkTab(UnitTab tab)
    {
        // Relies on each toggle's index being equal to its UnitTab value.
        foreach (var (index, toggle) in toggleUnit.Index())
            toggle.Set(index == (int)tab, notify: false);
    }
}
