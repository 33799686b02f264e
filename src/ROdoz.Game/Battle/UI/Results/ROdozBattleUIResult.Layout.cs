/*
 * Builds the win and the loss screen as node trees that differ in title, crest, the panel below
 * the heroes and the flag given to the buttons. Both templates go through Layout, which assigns
 * the fields that Show later drives, such as _crest, heroExpGrid and battleWinAni. Of the two
 * trees only the win holds the drop row with its item bubble, so only there does this layout set
 * itemGrid, _noDrops and the bubble's labels. A loss gets a fixed advice panel in that place.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUIResult
{
    [Template("UI/Battle/Battle_Win")]
    static Node Win(ROdozBattleUIResult ui) => ui.Layout("battleresult_victory", "battle_crest_win", ui.Drops(), isWin: true);

    [Template("UI/Battle/Battle_Lose")]
    static Node Lose(ROdozBattleUIResult ui) => ui.Layout("battleresult_defeat", "battle_crest_lose", Advice(), isWin: false);

    static Node Advice() => Kit.Panel("Advice", 1000, 150).Holding(Column(12,
        Kit.Heading("Label_Title", "battleresult_advice_title").Tint(Theme.Gold).Width(900),
        Kit.Body("Label_Advice", "battleresult_advice").Wrap(860).Balanced()));

    Node Layout(string outcome, string crest, Node below, bool isWin)
    {
        var buttons = new WayButtons();
        // The hero tile goes in hidden, as the template that _ShowResultHeroIcons copies into the
        // grid for each hero.
        var sheet = Sheet("Result", BattleKit.ResultDepth,
            Kit.Dimmer(alpha: 0.6f),
            Kit.Icon("Sprite_Crest", crest, 110).As(out _crest).At(0, 306),
            Headline("BattleWinStar_Ani_", Kit.Title("Label_Outcome", outcome)),
            RankPanel(extra: null).At(0, 132),
            Grid("Heroes", (252, 150)).Set<GridLayout>(grid => grid.Pivot = Pivot.Center).As(out heroExpGrid).At(0, 6),
            ROdozBattleUIResultHeroEXPIcon.Tile("HeroTemplate").As(out heroExpIconTemplate).Hidden(),
            below.At(0, -166),
            Buttons(() => Kit.Primary("", GoWorldMap, ButtonWidth, handlerSounds: true), isWin, buttons),
            IntrusionAlert())
            .Playing(
                new Clip("Battle_WinAll_Ani", 0.6f).Fade("", (0f, 0f), (0.25f, 1f)).Stamp("Label_Outcome", 0.1f),
                new Clip("Battle_WinAll_Ani_Loop", 1.2f, Wrap.PingPong).Zoom("Sprite_Glow", (0f, 1f), (1.2f, 1.2f, Ease.SineInOut)))
            .As(out battleWinAni);
        // Buttons has already been given this holder while the sheet's arguments were evaluated,
        // so Use has to come after the sheet.
        Use(buttons);
        return sheet;
    }

    /// <summary>
    /// The strip is 88 high for cells of 86, which leaves room for one row; at 952 wide about
    /// eleven cells are in view before the list has to scroll.
    /// </summary>
    Node Drops() => Kit.Panel("Drops", 1000, 150).Holding(Column(8,
        Kit.Section("battleresult_rewards", 952),
        Group("Items", ScrollSideways("ScrollView", 952, 88, Grid("Grid", (86, 86)).As(out itemGrid)), Bubble()).Size(952, 88),
        Kit.Body("Label_None").Tint(Theme.Muted).Width(900).As(out _noDrops).Dock(Pivot.Center, 0, -16)));

    /// <summary>The bubble shares the drop row's frame, so that a slot's height in the row is the bubble's too.</summary>
    Node Bubble() => Group("ItemInfo", Kit.Tooltip("Sprite_Bubble", 340, 120).At(0, 24).Holding(
        Kit.Body("Label_Name").Bold().Width(230).Align(Pivot.Left).As(out lblItemName).Dock(Pivot.TopLeft, 16, 12),
        Kit.Number("Label_Amount").Tint(Theme.Amber).Width(70).Align(Pivot.Right).As(out lblAmount).As(out objAmountInfo)
            .Dock(Pivot.TopRight, 16, 12),
        Kit.Caption("Label_Info").Size(308, 64).Set<Label>(label => label.MaxLines = 3).Align(Pivot.TopLeft).As(out lblItemInfo)
            .Dock(Pivot.Bottom, 0, 10)))
        .As(out objItemInfo)
        .Hidden();
}
