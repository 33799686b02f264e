/*
 * Builds the shop's screen: a landing page of cards, the pages behind them, a strip of tabs above
 * the pages and the buying popup. Cards and strip tabs are both made from Offers and both lead to
 * Choose, which opens the page for a tab. Each is named after its TabType, and Card, StripButton
 * and _ShowTab find them by that name. Once the tree stands, the closing steps collect the cards
 * and hand the strip's tabs to the pages, so that the store replies can show or hide them.
 */
namespace ROdoz.Game.Screens;

partial class ROdozShop
{
    public const float PageWidth = Kit.BodyWidth, PageHeight = 548f;

    const int Depth = 1050;
    const int StripGroup = 153;

    /// <summary>
    /// The order of both the cards and the strip. A new entry also needs a case in Choose, without
    /// which its button opens the landing page, and a line in Pages, without which no page shows.
    /// </summary>
    static readonly TabType[] Offers = [TabType.Hero, TabType.Equip, TabType.Friend, TabType.Event, TabType.Item];

    /// <summary>
    /// _ShowTab looks through these by object name to mark the tab of the page on show.
    /// </summary>
    readonly List<Toggle> _strip = [];

    public ROdozShopBuyPopUp buyPopUp = null!;
    public ROdozShopItem panelItem = null!;

    /// <summary>
    /// The event page is the hero page's type built with a flag, as the friendship page is the
    /// equipment page's.
    /// </summary>
    ROdozShopHero panelHero = null!, panelEvent = null!;
    ROdozShopEquip panelEquip = null!, panelFriend = null!;
    /// <summary>
    /// panelMain is the object that carries buttonGrid, so hiding the landing page hides the cards
    /// with it.
    /// </summary>
    SceneObject panelMain = null!, topBanner = null!, goFriendPoint = null!;
    SceneObject heroButton = null!, equipButton = null!, eventButton = null!, friendButton = null!;
    GridLayout buttonGrid = null!, _stripGrid = null!;
    Label labelTitle = null!, friendshipPointLabel = null!;

    (TabType, SceneObject)[] Pages =>
    [
        (TabType.Main, panelMain), (TabType.Hero, panelHero.Object), (TabType.Equip, panelEquip.Object),
        (TabType.Item, panelItem.Object), (TabType.Event, panelEvent.Object), (TabType.Friend, panelFriend.Object),
    ];

    [Template("UI/Shop/Shop")]
    static Node Layout(ROdozShop ui) => Sheet("Shop", Depth,
        Kit.Backdrop(),
        Stack(Kit.Header(Kit.Heading("Label_Title").As(out ui.labelTitle), ui.Back)).Size(Display.Width, Display.Height),
        Stack(
            Grid("Obj_Panel_Main", (308, 580), 0, [.. Offers.Select(ui.CardLayout)]).Set<GridLayout>(grid => grid.Pivot = Pivot.Center)
                .As(out ui.buttonGrid).As(out ui.panelMain),
            Page(ROdozShopHero.Layout("Obj_Panel_Hero", ui.labelTitle, isEventTab: false, out ui.panelHero)),
            Page(ROdozShopHero.Layout("Obj_Panel_Event", ui.labelTitle, isEventTab: true, out ui.panelEvent)),
            Page(ROdozShopEquip.Layout("Obj_Panel_Equip", ui.labelTitle, isFriendTab: false, out ui.panelEquip)),
            Page(ROdozShopEquip.Layout("Obj_Panel_Friend", ui.labelTitle, isFriendTab: true, out ui.panelFriend)),
            Page(ROdozShopItem.Layout(PageWidth, PageHeight, out ui.panelItem)),
            Area("Obj_TopBanner", PageWidth, 48).Dock(Pivot.Top).Hidden().As(out ui.topBanner).Holding(
                Kit.Round("Button_Main", "kit_home", ui.ShowGacha, 48).Dock(Pivot.Left),
                Grid("Grid", (176, 48), 0, [.. Offers.Select(ui.StripTab)]).Dock(Pivot.Left, 56).As(out ui._stripGrid),
                Kit.Pill("Obj_FriendPoint", 150, 40).Dock(Pivot.Right).As(out ui.goFriendPoint).Holding(
                    Kit.Icon("Sprite_Icon", "Icon_friend_point", 34).Dock(Pivot.Left, 4),
                    Kit.Number("Label").Width(96).Align(Pivot.Right).Dock(Pivot.Right, 14).As(out ui.friendshipPointLabel))))
            .Size(Kit.BodyWidth, Kit.BodyHeight).At(0, -Kit.HeaderHeight / 2f),
        ROdozShopBuyPopUp.Layout(out ui.buyPopUp))
        .Then(_ => (ui.heroButton, ui.equipButton, ui.eventButton, ui.friendButton) = (ui.Card(TabType.Hero), ui.Card(TabType.Equip),
            ui.Card(TabType.Event), ui.Card(TabType.Friend)))
        .Then(_ => ui.WireStrip());

    /// <summary>The strip above the pages is each page's way to the other draws: its tabs are the pages' own buttons.</summary>
    void WireStrip()
    {
        (panelHero.equipButton, panelHero.friendButton) = (StripButton(TabType.Equip), StripButton(TabType.Friend));
        // The pages share one event tab, so showing or hiding it through any of them does so for
        // all.
        panelHero.eventButton = panelEvent.eventButton = panelEquip.eventButton = panelFriend.eventButton = StripButton(TabType.Event);
        panelItem.eventButton = StripButton(TabType.Event);
    }

    SceneObject StripButton(TabType tab) => _stripGrid.Object.Child($"{tab}");

    /// <summary>The tab buttons are the cards of the landing page.</summary>
    SceneObject Card(TabType tab) => buttonGrid.Object.Child($"{tab}");

    /// <summary>
    /// Pages start hidden; _ShowTab switches on the one chosen.
    /// </summary>
    static Node Page(Node page) => page.Dock(Pivot.Bottom).Hidden();

    /// <summary>A tab button's handler, which plays the click itself.</summary>
    void Choose(TabType tab)
    {
        switch (tab)
        {
            case TabType.Hero: ShowHeroTab(); break;
            case TabType.Equip: ShowEquipTab(); break;
            case TabType.Item: ShowItemTab(); break;
            case TabType.Event: ShowEventTab(); break;
            case TabType.Friend: ShowFriendTab(); break;
            // Catches Main, and Dia, which has no page of its own.
            default: ShowMain(); break;
        }
    }

    Node StripTab(TabType tab) =>
        Kit.Tab($"{tab}", $"shop_page_{tab}", StripGroup, handlerSounds: true).Set<Button>(button => button.Clicked = () => Choose(tab)).Into(_strip);

    /// <summary>
    /// A card is 16 narrower and 8 lower than its 308 × 580 grid cell, which leaves the gaps
    /// between cards.
    /// </summary>
    Node CardLayout(TabType tab) => Kit.Window($"{tab}", 292, 572).OnClick(() => Choose(tab)).Holding(
        Image("Sprite_Art", $"shop_card_{tab}", 268, 400).Dock(Pivot.Top, 0, 12)
            .Holding(Kit.Rays("Sprite_Rays", 268, Color.White.WithAlpha(0.35f)), Kit.Icon("Sprite_Emblem", $"shop_emblem_{tab}", 200)),
        Kit.Title("Label_Title", $"shop_page_{tab}").Width(260).Dock(Pivot.Bottom, 0, 100),
        Kit.Body("Label_Info", $"shop_page_{tab}_info").FontSize(18).Tint(Theme.Muted).Wrap(244).At(0, -226));
}
