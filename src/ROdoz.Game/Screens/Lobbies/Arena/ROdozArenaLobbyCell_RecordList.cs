using static ROdoz.Game.Screens.ROdozArenaLobby_RightSide;

namespace ROdoz.Game.Screens;

/// <summary>A past attack or defence.</summary>
public sealed class ROdozArenaLobbyCell_RecordList : UIReuseScrollViewCell
{
    Sprite spritePortrait = null!;
    Label lblUserName = null!, attackOrDefense = null!, _outcome = null!, lblScore = null!;
    ArenaBattleHistory cellData = new();

    public override int Index => cellData.Index;

    public static Node Layout()
    {
        var ui = new ROdozArenaLobbyCell_RecordList();
        return Kit.Card("Record", RowWidth, RowHeight).With(ui).Holding(Row(14,
            LobbyLooks.Portrait(out ui.spritePortrait, 64),
            Kit.Body("Label_Name").FontSize(22).Bold().Left(280).As(out ui.lblUserName),
            Kit.Body("Label_Side").Tint(Theme.Muted).Width(140).As(out ui.attackOrDefense),
            Kit.Number("Label_Outcome", 22).Width(140).As(out ui._outcome),
            Kit.Heading("Label_Score").Tint(Theme.Amber).Width(104).As(out ui.lblScore)));
    }

    public override void UpdateData(IReuseCellData CellData)
    {
        cellData = (ArenaBattleHistory)CellData;
        (spritePortrait.Frame, lblUserName.Text, lblScore.Text) =
            (LobbyLooks.Face(cellData.delegateHeroId), cellData.nickname, $"{cellData.score:+0;-0}");
        ROdozArenaLobbyCell_BattleList.ShowOutcome(_outcome, cellData.status);
        attackOrDefense.Text = cellData.type switch
        {
            ArenaHistoryType.ATTACK => Shell.Say("arena_attack_word"),
            ArenaHistoryType.DEFENSE => Shell.Say("arena_defense_word"),
            _ => "",
        };
    }
}
