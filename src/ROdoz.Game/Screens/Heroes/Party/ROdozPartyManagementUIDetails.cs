namespace ROdoz.Game.Screens;

/// <summary>The status, skills and equipment of the hero chosen in the party editor.</summary>
public sealed class ROdozPartyManagementUIDetails : ROdozPartyManagementUI.SubViewBase
{
    public const float PageWidth = ROdozPartyManagementUI.StageWidth - 40f;
    public const float PageHeight = 456f;

    const int TabGroup = 1310;

    readonly List<Toggle> toggles = [];
    readonly List<SceneObject> _pages = [];

    ROdozUnitInfo_Status _unitStatus = null!;
    ROdozPartyManagementUIDetailsSkillInfo objSkillInfo = null!;
    ROdozPartyManagementUIDetailsEquipInfo objEquipInfo = null!;
    Button switchButton = null!;
    SceneObject leaderButton = null!;

    public long selectSeq { get; private set; }

    public static Node Layout(ROdozPartyManagementUI editor)
    {
        var ui = new ROdozPartyManagementUIDetails { parentUI = editor };
        string[] tabs = ["hero_tab_status", "hero_tab_skills", "hero_tab_equipment"];
        return Kit.Panel("Obj_Details", ROdozPartyManagementUI.StageWidth, Kit.BodyHeight).With(ui).Holding(Column(8,
            Row(8, [.. tabs.Select((key, page) =>
                Kit.Tab($"Tab_{page}", key, TabGroup, tab => ui.OnTab(tab, page), page == 0, 192).Into(ui.toggles))]),
            Stack(
                ROdozUnitInfo_Status.PageLayout(PageWidth).As(out ui._unitStatus).Into(ui._pages),
                ROdozPartyManagementUIDetailsSkillInfo.Layout().As(out ui.objSkillInfo).Into(ui._pages),
                ROdozPartyManagementUIDetailsEquipInfo.Layout().As(out ui.objEquipInfo).Into(ui._pages)).Size(PageWidth, PageHeight),
            Row(16,
                Kit.Secondary("party_make_leader", editor.OnClickLeader, 240).Named("Button_Leader").As(out ui.leaderButton),
                Kit.Primary("party_place", ui.Switch, 240).Named("Button_Switch").As(out ui.switchButton))));
    }

    /// <summary>Shows a hero; the slot and the hero chosen in the party view make no difference to what is shown.</summary>
    public void Init(int slotNumber, long fromSeq, long toSeq)
    {
        selectSeq = toSeq;
        _unitStatus.UnitSeq = toSeq;
        // The status page stands inside this panel and shows with it; putting it on the screen stack would hand it the back key.
        _unitStatus.InitData();
        objSkillInfo.detailsView = objEquipInfo.detailsView = this;
        objSkillInfo.Init();
        objEquipInfo.Init();
        // The party's own leader greys the leader button, which then only says that he leads already.
        Kit.ShowReady(leaderButton, toSeq != parentUI.PartyLeader);
    }

    public void Switch()
    {
        Sound.Play("Click");
        parentUI.ShowDetails(false);
        parentUI.partyManageView.ReadyToUnitChangeEffect();
    }

    protected override void OnEnabled()
    {
        foreach (var (page, toggle) in toggles.Index())
            toggle.Set(page == 0, notify: false, instant: true);
        ShowPage(0);
    }

    /// <summary>Lets the chosen card of the hero list redraw, so that its focus frame follows the choice.</summary>
    protected override void OnDisabled()
    {
        if (parentUI == null)
            return;

        parentUI.heroListView.UpdateSelectedCell();
    }

    void OnTab(Toggle tab, int page)
    {
        if (tab.IsOn)
            ShowPage(page);
    }

    void ShowPage(int shown)
    {
        foreach (var (index, page) in _pages.Index())
            page.Active = index == shown;
    }
}
