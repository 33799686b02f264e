/*
 * Runs the skill screen, where a hero is picked from a list, its skills are shown in a panel and a
 * popup asks before a level is bought. A pick ends in ShowHero, which gives the panel the hero's
 * number and refills it. The panel's upgrade button comes back through SkillPopup, and the popup's
 * confirm through OnClickSkillUp, which sends the request and writes the reply into DataManager
 * before the panel is redrawn. IsFirstSelect and IsBlackLayerOff are one-time switches that return
 * to true after use.
 */
namespace ROdoz.Game.Screens;

/// <summary>Raises a hero's skills for skill books and gold.</summary>
public sealed class ROdozUnitSkill : ROdozUI
{
    const int GuidePage = 11;
    const float Nearness = -1500f;

    ROdozUnitSkill_Popup _skillPopup = null!;
    ROdozUnitSkill_Info _skillInfo = null!;
    SceneObject _unitListParent = null!;
    ROdozPanelUnitList? _panelUnitList;
    ROdozHeroSlot? _selectedSlot;
    bool isFirstSelect = true, _isBlackLayerOff = true, _isUnitInfo;

    /// <summary>Whether the next filling selects a hero by itself.</summary>
    public bool IsFirstSelect
    {
        get => isFirstSelect;
        set => isFirstSelect = value;
    }

    /// <summary>Whether the next closing also closes the hero menu.</summary>
    public bool IsBlackLayerOff
    {
        get => _isBlackLayerOff;
        set => _isBlackLayerOff = value;
    }

    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        base.InitData();
        Object.LocalPosition = new Vector3(0f, 0f, Nearness);
        Init();
    }

    // The kit draws the list by its place in the screen, which stands for the panel depth of 21.
    public void Init()
    {
        _skillPopup.Hide();
        // The list is created on the first opening and kept; its handlers and modes are set again
        // on each one.
        _panelUnitList ??= GlobalFunc.CreatePanelUnitList(_unitListParent, Vector3.Zero);
        _panelUnitList.SetActive(true);
        (_panelUnitList.onClickUnitSlot, _panelUnitList.onClickGuide) = (OnClickUnitSlot, OnClickGuide);
        (_panelUnitList.CreateType, _panelUnitList.FrameType, _panelUnitList.IsFirstSelect) =
            (ROdozPanelUnitList.CREATE_TYPE.Normal, Global.HERO_SLOT_FRAME_TYPE.M, isFirstSelect);
        // The list already has its own copy of the value, so the reset affects only the next
        // opening. A caller that wants false must set it before each InitData.
        isFirstSelect = true;
        // Comes last because the filling may select a hero by itself, which needs the handlers and
        // IsFirstSelect in place.
        _panelUnitList.InitData();
    }

    public override void Back()
    {
        base.Back();
        // Closes one layer at a time: the popup if it is showing, otherwise the whole screen.
        if (_skillPopup.isShowing)
            _skillPopup.Hide();
        else
            Hide();
    }

    public override void Hide()
    {
        base.Hide();
        // While the manager is being destroyed, the menu, the information screen and the sound
        // below are left alone.
        if (Shell.Manager.isDestroying)
            return;

        if (_isBlackLayerOff && HeroScreens.Menu is { } menu)
        {
            menu.ActiveBlackLayer(true);
            menu.Hide();
        }

        _isBlackLayerOff = true;
        if (HeroScreens.Info is { } info)
        {
            // An inactive information screen returns only if SetClickUnitSlot asked for it. Once
            // active, it is refreshed for the hero of the remembered card, or for 0 if no card was
            // remembered.
            if (!info.Object.Active && _isUnitInfo)
                info.SetActive(true);
            if (info.Object.Active)
                info.RefreshUnit(_selectedSlot?.unitSeq ?? 0, 0);
        }

        _isUnitInfo = false;
        Sound.Play("WindowClose");
        HeroScreens.ReleaseTownButton();
    }

    /// <summary>Selects a hero; with <paramref name="unitInfo"/> the hero information screen comes back after this one.</summary>
    public void SetClickUnitSlot(long unitSeq, bool unitInfo)
    {
        _isUnitInfo = unitInfo;
        // Nothing is selected if the list has not been created or holds no card for this hero, so
        // InitData has to run first. The wish to return to the information screen is kept in
        // either case.
        if (_panelUnitList?.GetUnitSlot(unitSeq) is { } card)
            OnClickUnitslot(card.Object, false);
    }

    /// <summary>
    /// Works from a card object and moves the focus to it, unlike OnClickUnitSlot, whose name
    /// differs only in one capital and which the list calls with a hero's number.
    /// </summary>
    public void OnClickUnitslot(SceneObject go, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Click");

        var card = go.Require<ROdozHeroSlot>();
        // Another card gives up its focus first, so that two cards are not lit together; picking
        // the same card again skips this.
        if (_selectedSlot != null && _selectedSlot != card)
        {
            _selectedSlot.focus = false;
            _selectedSlot.Refresh();
        }

        _selectedSlot = card;
        card.focus = true;
        card.Refresh();
        ShowHero(card.unitSeq);
    }

    public void OnClickUnitSlot(long unitSeq)
    {
        Sound.Play("Click");
        if (_selectedSlot != null)
        {
            _selectedSlot.focus = false;
            _selectedSlot.Refresh();
        }

        ShowHero(unitSeq);
    }

    public void OnClickGuide() => ItemScreens.ShowGuide(GuidePage);

    public void SkillPopup(long unitSeq, int skilltype, int skillId, int skillLv)
    {
        // Set has to precede InitData, which reads the stored values to fill the labels; Show
        // follows once they are filled.
        _skillPopup.Set(unitSeq, skilltype, skillId, skillLv);
        _skillPopup.InitData();
        _skillPopup.Show();
    }

    /// <summary>Raises the skill of a slot, counted from 1.</summary>
    public void OnClickSkillUp(long unitSeq, int type)
    {
        // Slot 2 becomes "02", the form that both the request and WithSkillLevel take.
        var skillType = $"{type:00}";
        NetworkManager.LevelUpUnitSkill(Data.UdUserInfo.sNo, unitSeq, skillType, (_, response) =>
        {
            // A failed reply changes nothing here: the popup stays open and the hero, gold and
            // books keep their values.
            if (!response.Succeeded(out NetworkManager.LevelUpUnitSkillResult reply))
                return;

            _skillPopup.Hide();
            // The new level is taken from the reply, not counted up here. The changed hero must be
            // put back under its number, because WithSkillLevel returns a copy.
            Data.UdUnitInfo[unitSeq] = WithSkillLevel(Data.GetUdUnit(unitSeq), skillType, reply.skillLv);

            Sound.Play("Snd_SE_Get_Gold");
            Data.UdUserInfo.userGold = reply.userGold;
            ROdozCommonTopUI.Current?.RefreshGold(true);
            // Only an item already in the table is replaced; an unknown id is logged and not
            // added.
            if (Data.UdItemInfo.ContainsKey(reply.udItem.itemId))
                Data.UdItemInfo[reply.udItem.itemId] = reply.udItem;
            else
                Log.Error($"KeyValue Error! {reply.udItem.itemId}");

            // Has to follow the writes above, since the panel reads the hero's levels, the gold
            // and the book count from DataManager.
            _skillInfo.InitData();
            ROdozTownMainBtn.Current?.townQuestRenewal(ROdozTownQuest.TownMissionType.SkillUp);
            ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
            Sound.Play("WindowClose");
        });
    }

    /// <summary>
    /// Copies the hero with one level replaced. A code outside "01" to "04" is logged and gives the
    /// hero back unchanged.
    /// </summary>
    static UdUnit WithSkillLevel(UdUnit hero, string skillType, int level)
    {
        switch (skillType)
        {
            case "01":
                return hero with { skill01Lv = level };
            case "02":
                return hero with { skill02Lv = level };
            case "03":
                return hero with { skill03Lv = level };
            case "04":
                return hero with { skill04Lv = level };
            default:
                Log.Error($"Error!! {skillType}");
                return hero;
        }
    }

    void ShowHero(long unitSeq)
    {
        _skillInfo.UnitSeq = unitSeq;
        _skillInfo.InitData();
    }

    [Template("UI/HeroManagement/HeroSkill")]
    static Node Layout(ROdozUnitSkill ui) => Sheet("HeroSkill", HeroScreens.Depth,
        Kit.Screen("hero_skill_title", ui.Hide,
            Area("Obj_UnitListParent", ROdozPanelUnitList.Width, Kit.BodyHeight).Dock(Pivot.Left).As(out ui._unitListParent),
            ROdozUnitSkill_Info.Layout(ui).Dock(Pivot.Right).As(out ui._skillInfo)),
        ROdozUnitSkill_Popup.Layout(ui).As(out ui._skillPopup));
}
