/*
 * Lays out the objectives screen as a ribbon, a column of rows and a pulsing hint, over a dimmer
 * whose tap hides the screen. Layout makes one row for each element of ui.items and stores it back
 * there, so the array's length sets the number of rows.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUISubQuest
{
    [Template("UI/Battle/Battle_SubQuestClear")]
    static Node Layout(ROdozBattleUISubQuest ui) => Sheet("Battle_SubQuestClear", BattleKit.ResultDepth,
        Kit.Dimmer(alpha: 0.5f).OnTap(ui.Hide),
        Kit.Ribbon("Sprite_Title", 520, Kit.Heading("Label", "battleresult_objectives")).At(0, 200),
        Column(16, [.. ui.items.Select((_, i) => RowLayout($"Item_{i}").As(out ui.items[i]))]).At(0, -10),
        Kit.Number("Label_Tap", key: "battleresult_tap").At(0, -240).Playing(BattleKit.Pulse("Tap", 0.7f, 1.08f)));

    /// <summary>
    /// The row's component is created first so that its parts can be bound to it; the row stays
    /// hidden until its Show is called.
    /// </summary>
    static Node RowLayout(string name)
    {
        var row = new ROdozBattleUISubQuestItem();
        return Kit.Panel(name, 760, 92).With(row).Hidden()
            .Playing(new Clip("Appear", 0.5f).Fade("", (0f, 0f), (0.2f, 1f)).Stamp("Sprite_Check", 0.15f))
            .Holding(Row(16,
                Kit.Icon("Sprite_Check", "kit_star", 56),
                Kit.Heading("Label_Explain").Width(470).Align(Pivot.Left).As(out row.explain),
                Kit.Icon("Sprite_Reward", "", 60).As(out row.reward),
                Kit.Number("Label_Count", Theme.HeadingSize).Width(84).Align(Pivot.Left).As(out row.itemNum)));
    }
}
