/*
 * Builds the quest result as one sheet with separate button panels for a win and a loss. The nodes
 * are stored in fields that Set and its helpers use, so the tree must exist before Set runs; Set
 * then activates one button list and leaves both panels transparent until the hero bar is done.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUIResult_Quest
{
    [Template("UI/Battle/BattleResult")]
    static Node Layout(ROdozBattleUIResult_Quest ui) => ui.Layout();

    Node Layout()
    {
        // The length of heroIcon decides the number of cards, and each card is written back into
        // its slot. battleWinAni and resultAni receive the same player.
        var sheet = Sheet("BattleResult", BattleKit.ResultDepth,
            Kit.Dimmer(alpha: 0.6f),
            Headline("BattleResult_StarAni_", Kit.Title("Label_Outcome").As(out _outcome)),
            RankPanel(Kit.Amount("PlayTime", "kit_clock", 150).As(out lblPlayTime)).At(0, 132),
            Grid("Heroes", (252, 340), 0,
                [.. heroIcon.Select((_, i) => ROdozBattleUIResultHeroEXPIcon.Card($"Hero_{i}").As(out heroIcon[i]))])
                .Set<GridLayout>(grid => grid.Pivot = Pivot.Center)
                .At(0, -92),
            Group("ButtonPanel_Win", Buttons(WorldMap, isWin: true, _winButtons).As(out winBtnList))
                .With(buttonPanelWin = new Panel { Inline = true }),
            Group("ButtonPanel_Lose", Buttons(WorldMap, isWin: false, _loseButtons).As(out loseBtnList))
                .With(buttonePanelLose = new Panel { Inline = true }),
            IntrusionAlert())
            .Playing(new Clip("BattleResult_Ani", 1f).Fade("", (0f, 0f), (0.25f, 1f)).Stamp("Label_Outcome", 0.1f))
            .As(out battleWinAni)
            .As(out resultAni);
        Use(_winButtons);
        return sheet;
    }

    /// <summary>
    /// Passed to Buttons as a function, so that each panel can make its own button.
    /// </summary>
    Node WorldMap() => Kit.Secondary("battleresult_world", GoWorldMap, ButtonWidth, handlerSounds: true);
}
