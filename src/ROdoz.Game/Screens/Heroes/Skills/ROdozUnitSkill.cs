namespace ROdoz.Game.Screens;

/// <summary>Raises a hero's skills for skill books and gold.</summary>
public sealed class ROdozUnitSkill : ROdozUI
{
    const int GuidePage = 11;
    const float Nearness = -1500f;

    ROdozUnitSkill_Popup _skillPopup = null!;
    ROdozUnitSkill_Info _skillInfo = null!;
    ROdozPanelUnitList _panelUnitList = null!;
    long _infoUnitSeq;
    bool _isUnitInfo;

    /// <summary>Whether the next filling selects a hero by itself.</summary>
    public bool IsFirstSelect { get; set; } = true;

    /// <summary>Whether the next closing also closes the hero menu.</summary>
    public bool IsBlackLayerOff { get; set; } = true;

    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        this.SetZ(Nearness);
        _skillPopup.SetActive(false);
        (_panelUnitList.onClickUnitSlot, _panelUnitList.onClickGuide) = (OnClickUnitSlot, OnClickGuide);
        (_panelUnitList.IsFirstSelect, IsFirstSelect) = (IsFirstSelect, true);
        _panelUnitList.InitData();
    }

    public override void Back()
    {
        if (_skillPopup.isShowing)
            _skillPopup.Hide();
        else
            Hide();
    }

    public override void Hide()
    {
        base.Hide();
        if (Shell.Manager.isDestroying)
            return;

        if (IsBlackLayerOff)
            HeroScreens.LeaveMenu();
        if (_isUnitInfo)
            HeroScreens.Info?.SetActive(true);
        if (HeroScreens.Info is { isShowing: true } info)
            info.RefreshUnit(_infoUnitSeq);

        (IsBlackLayerOff, _isUnitInfo) = (true, false);
        Sound.Play("WindowClose");
    }

    /// <summary>Selects a hero; with <paramref name="unitInfo"/> the hero information screen comes back after this one.</summary>
    public void SetClickUnitSlot(long unitSeq, bool unitInfo)
    {
        (_infoUnitSeq, _isUnitInfo) = (unitSeq, unitInfo);
        if (_panelUnitList.GetUnitSlot(unitSeq) is { } card)
            _panelUnitList.OnClickUnitslot(card.Object, false);
    }

    public void OnClickUnitSlot(long unitSeq)
    {
        _skillInfo.UnitSeq = unitSeq;
        _skillInfo.InitData();
    }

    public void OnClickGuide() => ItemScreens.ShowGuide(GuidePage);

    public void SkillPopup(long unitSeq, int skilltype, int skillId, int skillLv)
    {
        _skillPopup.Set(unitSeq, skilltype, skillId, skillLv);
        _skillPopup.Show();
    }

    /// <summary>Raises the skill of a slot, counted from 1.</summary>
    public void OnClickSkillUp(long unitSeq, int type) =>
        NetworkManager.LevelUpUnitSkill(Data.UdUserInfo.sNo, unitSeq, $"{type:00}", (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.LevelUpUnitSkillResult reply))
                return;

            _skillPopup.Hide();
            Data.UdUnitInfo[unitSeq] = WithSkillLevel(Data.GetUdUnit(unitSeq), type, reply.skillLv);
            Data.UpdateUdItemInfo(reply.udItem);
            HeroScreens.SettleGold(reply.userGold);
            _skillInfo.InitData();
            HeroScreens.ReportProgress(reply.MissionClearList, ROdozTownQuest.TownMissionType.SkillUp);
        });

    static UdUnit WithSkillLevel(UdUnit hero, int slot, int level) => slot switch
    {
        1 => hero with { skill01Lv = level },
        2 => hero with { skill02Lv = level },
        3 => hero with { skill03Lv = level },
        _ => hero with { skill04Lv = level },
    };

    [Template("UI/HeroManagement/HeroSkill")]
    static Node Layout(ROdozUnitSkill ui) => Sheet("HeroSkill", HeroScreens.Depth,
        Kit.Screen("hero_skill_title", ui.Hide,
            ROdozPanelUnitList.Layout("Obj_UnitList").Dock(Pivot.Left).As(out ui._panelUnitList),
            ROdozUnitSkill_Info.Layout(ui).Dock(Pivot.Right).As(out ui._skillInfo)),
        ROdozUnitSkill_Popup.Layout(ui).As(out ui._skillPopup));
}
