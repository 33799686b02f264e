/*
 * Opens the hero screens from a row of entries and keeps three badges in step with what is new.
 * Nearly every entry goes through Open, which plays the sound, shows the screen and then checks
 * the badges again. The badges are fields that Layout fills, so it has to run before InitData or
 * Show, both of which set them. Back closes the menu and has the town's hero button check its own
 * mark.
 */
namespace ROdoz.Game.Screens;

/// <summary>The menu that the town's hero button opens, with marks for new heroes and for news in the collection.</summary>
public sealed class ROdozHeroMgr_UIMenu : ROdozUI
{
    const string ButtonSound = "Snd_UI_Button_Click";

    /// <summary>Over the town, and under every screen that the menu opens.</summary>
    const int Depth = 10;

    /// <summary>
    /// Ten entries of 72 with nine gaps of 12 take 10 * 72 + 9 * 12 = 828 of the 1080; each further
    /// entry needs 84 more.
    /// </summary>
    const float EntrySize = 72f, EntryGap = 12f, MenuWidth = 1080f;

    /// <summary>The entries, among which the town looks for the one under a released pointer.</summary>
    public List<SceneObject> buttonArray = [];

    SceneObject newUnitHero = null!, newPartyEdit = null!, newCollectionBook = null!;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public bool isDrag { get; set; }

    public override void InitData()
    {
        base.InitData();
        CheckNewUnitHero();
    }

    public override void Show()
    {
        base.Show();
        CheckNewUnitHero();
    }

    public override void Back()
    {
        base.Back();
        Hide();
        Sound.Play("WindowClose");
        Shell.Manager.Show(Kind.Mission_MissionClear);
        ROdozTownMainBtn.Current?.CheckNewHeroUnit();
    }

    /// <summary>
    /// The hero and party badges share one answer, so they light up and go out together; the
    /// collection has its own.
    /// </summary>
    public void CheckNewUnitHero()
    {
        newUnitHero.Active = newPartyEdit.Active = GlobalFunc.GetInstance().CheckNewUdUnitHero();
        newCollectionBook.Active = GlobalFunc.GetInstance().CheckNewCollectionInfo();
    }

    /// <summary>Marks every hero as looked at.</summary>
    public void CheckNewHeroUnit_UIMenu()
    {
        var heroes = DataManager.instance.UdUnitInfo;
        // The matches are copied to an array first, because the loop writes to the dictionary it
        // reads from. The with expression makes a changed copy, which counts only once it is
        // stored back under the hero's serial.
        foreach (var hero in heroes.Values.Where(hero => !hero.check).ToArray())
            heroes[hero.unitSeq] = hero with { check = true };
        CheckNewUnitHero();
    }

    public void ActiveBlackLayer(bool isActive) => CheckNewUnitHero();

    public void OnBtnUnitList() => Open<ROdozUnitInfo>(Kind.HeroInfo, ButtonSound)?.Set(0);

    public void OnBtnRoster() => Open<ROdozUnitList>(Kind.HeroManagementList, ButtonSound);

    public void OnBtnWear() => Open<ROdozEquipItem>(Kind.Obj_EquipItem, ButtonSound);

    public void OnBtnSkillUpgrade() => Open<ROdozUnitSkill>(Kind.HeroSkill, ButtonSound);

    public void OnBtnBreakthrough() => Open<ROdozUnitUpGrade>(Kind.HeroUpgrade, ButtonSound);

    /// <summary>
    /// Starts the editor on party 1, since party numbers count from 1.
    /// </summary>
    public void On_BtnEvent_PartyEdit() => Open<ROdozPartyManagementUI>(Kind.PartyManager_PartyManagerEdit)?.Set(1);

    public void OnBtnEvnetUnitEnchant() => Open<ROdozUnitEnhanced>(Kind.HeroEnhanced);

    public void OnBtnEventUnitSell() => Open<ROdozUnitSell>(Kind.HeroSell);

    public void OnBtnEventHeroDic() => Open<ROdozHeroInformation>(Kind.HeroDic_HeroInformation);

    public void OnBtnEvolution()
    {
        Sound.Play(ButtonSound);
        Shell.Tell(Shell.Say("undeveloped"));
        CheckNewUnitHero();
    }

    /// <summary>
    /// Hands back what the manager showed so that the caller can set it up. The result may be null,
    /// which is why callers use ?. before Set.
    /// </summary>
    T? Open<T>(Kind screen, string sound = "Click") where T : ROdozUI
    {
        Sound.Play(sound);
        var opened = Shell.Manager.Show<T>(screen);
        CheckNewUnitHero();
        return opened;
    }

    // Every handler plays its own sound, so the entries stay silent themselves.
    Node Entry(string name, string icon, Action onClick) =>
        Kit.MenuButton($"Button_{name}", icon, icon, onClick, EntrySize, handlerSounds: true).Into(buttonArray);

    [Template("UI/HeroManagement/HeroSide")]
    static Node Layout(ROdozHeroMgr_UIMenu ui) => Sheet("HeroSide", Depth,
        Kit.Dimmer(alpha: 0.35f).OnTap(ui.Back),
        Kit.Window("Obj_Menu", MenuWidth, 148).At(0, -166).Holding(Row(EntryGap,
            ui.Entry("HeroInfo", "hero_menu_info", ui.OnBtnUnitList).Holding(Kit.Badge().As(out ui.newUnitHero)),
            ui.Entry("Roster", "hero_menu_roster", ui.OnBtnRoster),
            ui.Entry("Party", "hero_menu_party", ui.On_BtnEvent_PartyEdit).Holding(Kit.Badge().As(out ui.newPartyEdit)),
            ui.Entry("Wear", "hero_menu_wear", ui.OnBtnWear),
            ui.Entry("Skill", "hero_menu_skills", ui.OnBtnSkillUpgrade),
            ui.Entry("Enhance", "hero_menu_enhance", ui.OnBtnEvnetUnitEnchant),
            ui.Entry("GradeUp", "hero_menu_grade_up", ui.OnBtnBreakthrough),
            ui.Entry("Evolution", "hero_menu_evolution", ui.OnBtnEvolution),
            ui.Entry("Sell", "hero_menu_sell", ui.OnBtnEventUnitSell),
            ui.Entry("Collection", "hero_menu_collection", ui.OnBtnEventHeroDic).Holding(Kit.Badge().As(out ui.newCollectionBook)))));
}
