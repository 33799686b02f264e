/*
 * Builds the screen that lies over the town, and the small widget for the gain texts that rise
 * over buildings. Layout makes the ROdozTownMain menu, then BottomLayout and SideLayout fill the
 * fields of that menu and of this class through As(out ...) while they build their nodes. Several
 * buttons are built with a null action and do nothing until InitData of the two classes sets their
 * Clicked. SetActiveUI later shows or hides the two groups together.
 */
namespace ROdoz.Game.Town;

partial class ROdozTownMainBtn
{
    const int Depth = -20;
    /// <summary>
    /// HudText fetches the widget by this key and requires a WorldAnchor on it and a label named
    /// "Label" in it, so GainLayout must keep both.
    /// </summary>
    const string GainTemplate = "UI/HUD_Resource";
    const float GainReach = 200f;

    [Template("UI/Town/TownMainBtn")]
    static Node Layout(ROdozTownMainBtn ui)
    {
        // The menu has to exist before the two layouts run, because they write their buttons and
        // marks straight into its fields.
        var menu = ui._uiButton = new ROdozTownMain();
        return Sheet("TownMainBtn", Depth,
            Group("Menu", ui.BottomLayout(menu).As(out ui._goBot), ui.SideLayout(menu).As(out ui._goLeft)).With(menu));
    }

    /// <summary>The widget spans 200 points left and right of the building's point and 200 up from it, its label in the middle.</summary>
    [Template(GainTemplate)]
    static Node GainLayout() =>
        Sheet("Hud", Depth, Kit.Number("Label", 35).Width(2f * GainReach)).With(new WorldAnchor { Offset = new(0f, GainReach / 2f) });

    /// <summary>
    /// The badge goes out to a field that SetActiveNew, OnNewMail or one of the CheckNew methods
    /// switches on and off. Buttons without such a mark use Kit.MenuButton directly.
    /// </summary>
    static Node Entry(string name, string icon, string key, Action? onClick, float size, out SceneObject badge) =>
        Kit.MenuButton(name, icon, key, onClick, size, handlerSounds: true).Holding(Kit.Badge().Dock(Pivot.TopRight, 4, 0).As(out badge));

    /// <summary>An entry that opens a side menu: by a click, or by holding it and letting go over one of the menu's entries.</summary>
    static Node SideMenuEntry(Node entry, Action<SceneObject, bool> pressed, out SceneObject mark) =>
        entry.OnPress(pressed).Holding(Kit.Highlight("Sprite_On").Hidden().As(out mark));

    /// <summary>
    /// The heroes and inventory entries are wired twice, to a click through OpenSideMenu and to a
    /// press through OnPressHeroMgr or OnPressInven; whichever comes second finds the menu active
    /// and does not open it again. The remaining buttons here get no action and depend on the
    /// Listen calls in ROdozTownMain.InitData. The ticker, the quest board and the offers belong to
    /// this group, so hiding it hides them too.
    /// </summary>
    Node BottomLayout(ROdozTownMain menu) => Stack(
        Kit.Panel("Sprite_Dock", 608, 108).Blocking().Dock(Pivot.BottomLeft, 16, 12),
        Row(22,
            SideMenuEntry(Entry("Button_Heroes", "town_heroes", "town_menu_heroes", () => menu.OpenSideMenu(Kind.HeroSide, menu.OnClickHeroMgr), 72,
                    out newHeroUnit),
                menu.OnPressHeroMgr, out menu.onHeroSide)
                .As(out menu.buttonUnit),
            SideMenuEntry(Entry("Button_Inventory", "town_bag", "town_menu_inventory", () => menu.OpenSideMenu(Kind.Inventory_InvenSide, menu.OnClickInven),
                    72, out newEquipItem),
                menu.OnPressInven, out menu.onInvenSide)
                .As(out menu.buttonInven),
            Kit.MenuButton("Button_Summon", "town_summon", "town_menu_summon", null, handlerSounds: true).As(out menu.buttonGacha),
            Kit.MenuButton("Button_Shop", "town_shop", "town_menu_shop", null, handlerSounds: true).As(out menu.buttonShop),
            Entry("Button_Build", "town_build", "town_menu_build", null, 72, out _goTownShopNew).As(out menu.buttonBuild))
            .Dock(Pivot.BottomLeft, 46, 22),
        Image("Button_Adventure", "kit_button_primary", 272, 100).OnClick((Action?)null).Dock(Pivot.BottomRight, 16, 14)
            .As(out menu.buttonQuest)
            .Holding(Row(8, Kit.Icon("Sprite_Icon", "town_adventure", 72),
                Kit.Number("Label", Theme.HeadingSize, "town_menu_adventure").Width(160)).At(0, 3)),
        ROdozTownQuest.Layout().As(out townQuest).Dock(Pivot.TopRight, 16, 88),

        // The ticker goes with the bottom group, so that no sub-screen has it over its own controls.
        Kit.Pill("Notice", 560, 36).At(-20, -212).As(out notice).Holding(Kit.Body("Label_Notice").Width(528).As(out labelNotice)),
        Column(4, ROdozUIBanner.Carousel(GdBannerOption.BannerOption.Town, 208, 104), ROdozTownRecommendationShop.Layout())
            .Named("Offers").As(out banner).Dock(Pivot.TopLeft, 112, 112))
        .Named("Bottom").Size(Display.Width, Display.Height);

    /// <summary>
    /// InitData finds "ButtonTownInfo" by that name with First, which throws when nothing matches,
    /// so the name must not change alone. Button_Tasks takes its action here because no Listen call
    /// covers it. WorkManCount writes Label_Workman as free workers over all workers: with 5
    /// workers and 2 of them busy it reads 3/5.
    /// </summary>
    Node SideLayout(ROdozTownMain menu) => Stack(
        Column(4,
            Entry("Button_Missions", "town_missions", "town_menu_missions", null, 56, out newMission)
                .As(out menu.buttonMission),
            Kit.MenuButton("Button_Tasks", "town_tasks", "town_menu_tasks", menu.OnClickMissionMenu, 56, handlerSounds: true),
            Entry("Button_Mail", "town_mail", "town_menu_mail", null, 56, out menu.newMail).As(out menu.buttonMail),
            Entry("Button_Friends", "town_friends", "town_menu_friends", null, 56, out newFriend).As(out menu.buttonFriends),
            Kit.MenuButton("Button_Attendance", "town_calendar", "town_menu_attendance", null, 56, handlerSounds: true)
                .As(out menu.buttonAttention),
            Kit.MenuButton("Button_Tutorial", "town_book", "town_menu_tutorial", null, 56, handlerSounds: true).As(out menu.buttonTutorial))
            .Dock(Pivot.TopLeft, 16, 108),
        Kit.MenuButton("ButtonTownInfo", "town_hall", "town_menu_info", null, 56, handlerSounds: true).Dock(Pivot.BottomLeft, 640, 24),
        Kit.Pill("Workers", 128).Dock(Pivot.BottomLeft, 728, 40).Holding(Row(4,
            Kit.Icon("Sprite_Icon", "town_build", 28),
            Text("Label_Workman", "99/99", Theme.BodySize).Bold().Tint(Theme.Cream).Width(76).As(out _labelWorkman))),
        Kit.Number("Label_WorkmanCaption", Theme.SmallSize, "town_menu_workers").Width(140).Dock(Pivot.BottomLeft, 722, 18))
        .Named("Left").Size(Display.Width, Display.Height);
}
