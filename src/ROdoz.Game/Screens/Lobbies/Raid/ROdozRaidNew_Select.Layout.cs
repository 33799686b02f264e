/*
 * Builds the card carousel and prepares the entries that its update loop works on. Layout makes
 * one card for each row of Cards and places them in a grid inside a sideways scroll view.
 * BuildCards, which Init calls once, turns the grid's children into stInfo entries, fills in names
 * and figures, and limits the scrolling. The cards' clips do not play by themselves; LayOut
 * samples them by each card's distance from the centre.
 */
namespace ROdoz.Game.Screens;

partial class ROdozRaidNew_Select
{
    /// <summary>
    /// Also the distance over which a card grows: PoseAt gives 1 at the centre and 0 at 400 or more
    /// away.
    /// </summary>
    const int CardPitch = 400;
    /// <summary>
    /// PoseAt takes offsets modulo this value, 40000, so smaller offsets pass through unchanged.
    /// </summary>
    const int CardWidthPeriod = 100 * CardPitch;
    /// <summary>
    /// Growth is multiplied by this to find the clip time. A card 200 from the centre has growth 1
    /// - 200 / 400 = 0.5 and shows the frame at 0.25 seconds.
    /// </summary>
    const float CardClipSeconds = 0.5f;
    const string CardClip = "Card";
    const int CardToggles = 1108;
    const float CardWidth = 380f, CardHeight = 500f, FigureSize = 340f;

    /// <summary>Each card's raid key, the level that gives it its boss, and whether it can be picked.</summary>
    static readonly (string Key, int LevelId, bool IsOpen)[] Cards = [("Agnios", 11, true), ("DeathTool", 21, false)];

    public static Node Layout()
    {
        // Created before the nodes because each card's toggle is bound to this instance's
        // OnChangeValue.
        var ui = new ROdozRaidNew_Select();
        var grid = Grid("Grid", (CardPitch, 520), 0, [.. Cards.Select((card, index) => ui.Card(index, card.IsOpen))])
            .As(out ui._grid);
        return Group("Select", [
            Group("Obj_Resources").Hidden().As(out ui._goResources),
            ScrollSideways("Scroll", Display.Width, 600, grid).At(0, -36).As(out ui._scroll)
                .Set<ScrollView>(scroll => (scroll.StaysWithinBounds, scroll.SnapsToChildrenOf) = (false, grid.Object)),
            Group("Grid_Bottom", Group("Obj_BottomResource").As(out ui._goBottomResource)).As(out ui._gridBottom),
            .. RaidLobby.Header("special_raid")])
            .Size(Display.Width, Display.Height).With(ui);
    }

    /// <summary>The layout's entries, one for each card of the grid in order; the view reaches from the first card centred to the last.</summary>
    void BuildCards()
    {
        // Children are matched to Cards by index, so the grid must hold just the cards, in the
        // same order.
        _stInfo =
        [
            .. _grid.Children.Select((card, index) => new stInfo
            {
                tObj = card, toggle = card.Require<Toggle>(), key = Cards[index].Key, isOpen = Cards[index].IsOpen,
            }),
        ];
        _grid.LocalPosition = _grid.LocalPosition with { X = 0f };
        FillCards();
        // The last card's centre lies one pitch further for each card after the first. With two
        // cards and the first at 0, it is at 400.
        var (first, last) = (_grid.LocalPosition.X, _grid.LocalPosition.X + (Cards.Length - 1) * CardPitch);
        // Half a display width is added on both sides so that the first and last cards can each
        // reach the middle.
        _scroll.Require<ScrollView>().FixedBounds = Rect.Between(new(first - Display.Width / 2f, -300f), new(last + Display.Width / 2f, 300f));
    }

    /// <summary>The boss of each card, which the tables name.</summary>
    void FillCards()
    {
        // The loop variable is a copy of the struct, which is enough here because only the scene
        // objects it refers to are changed.
        foreach (var (index, info) in _stInfo.Index())
        {
            var boss = RaidLobby.BossOf(DataManager.instance.GdRaidDungeonListInfo[Cards[index].LevelId]);
            info.tObj.Require<Label>("Texture_Name").Text = boss.name;
            LobbyLooks.LoadFigure(info.tObj.Require<Sprite>("Sprite_Boss"), boss);
        }
    }

    /// <summary>
    /// The panel gives the card an alpha of its own, which InitData resets and PickAnimation
    /// changes. The child names are looked up by the clip, FillCards and OnClickObject, so they
    /// must stay in step.
    /// </summary>
    Node Card(int index, bool isOpen) => Kit.Window($"Card_{index + 1}", CardWidth, CardHeight)
        .With(new Panel { Inline = true })
        .With(new ClipPlayer(new Clip(CardClip, CardClipSeconds)
            .Number<Widget>("Sprite_Glow", SetAlpha, (0f, 0f), (CardClipSeconds, 0.5f))
            .Position("Texture_Name", (0f, new Vector3(0f, -190f, 0f)), (CardClipSeconds, new Vector3(0f, -170f, 0f))))
        { PlaysAutomatically = false })
        .Toggles(CardToggles, OnChangeValue)
        .Holding(
            Kit.Glow("Sprite_Glow", CardWidth + 60f, Theme.Amber.WithAlpha(0.5f)).Alpha(0f),
            Kit.Icon("Sprite_Boss", "", FigureSize).At(0, 30),
            Kit.Title("Texture_Name").Width(FigureSize).At(0, -190),
            Kit.Body("Label_Enter", isOpen ? "bossdungeon_enter" : "special_closed").Tint(isOpen ? Theme.Green : Theme.Muted).At(0, -226));

    /// <summary>
    /// The clip calls this with the glow's alpha, from 0 at its start to 0.5 at its end.
    /// </summary>
    static void SetAlpha(Widget widget, float alpha) => widget.Alpha = alpha;
}
