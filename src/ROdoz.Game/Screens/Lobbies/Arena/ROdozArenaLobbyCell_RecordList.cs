/*
 * Draws one entry of the battle history: the other player, whether it was an attack or a defence,
 * its outcome and the change in score. Layout builds the nodes and fills the fields, then
 * UpdateData stores the entry and Refresh writes it into them. The row has no button, so it only
 * displays.
 */
using static ROdoz.Game.Screens.ROdozArenaLobby_RightSide;

namespace ROdoz.Game.Screens;

/// <summary>A past attack or defence.</summary>
public sealed class ROdozArenaLobbyCell_RecordList : UIReuseScrollViewCell
{
    Sprite spritePortrait = null!;
    Label lblUserName = null!, attackOrDefense = null!, lblScore = null!;
    SceneObject winTextObj = null!, loseTextObj = null!;
    ArenaBattleHistory? cellData;

    public override int Index => cellData?.Index ?? 0;

    public static Node Layout()
    {
        var ui = new ROdozArenaLobbyCell_RecordList();
        return Kit.Card("Record", RowWidth, RowHeight).With(ui).Holding(Row(14,
            LobbyLooks.Portrait(out ui.spritePortrait, 64),
            Kit.Body("Label_Name").FontSize(22).Bold().Left(280).As(out ui.lblUserName),
            Kit.Body("Label_Side").Tint(Theme.Muted).Width(140).As(out ui.attackOrDefense),
            Stack(
                Kit.Number("Label_Win", 22, "arena_win").Tint(Theme.Green).Width(140).As(out ui.winTextObj),
                Kit.Number("Label_Lose", 22, "arena_lose").Tint(Theme.Red).Width(140).As(out ui.loseTextObj)).Size(140, 40),
            Kit.Heading("Label_Score").Tint(Theme.Amber).Width(104).As(out ui.lblScore)));
    }

    public override void UpdateData(IReuseCellData CellData)
    {
        // Data of another type, or null, ends in Refresh's early return, which leaves the previous
        // entry's look on the row.
        cellData = CellData as ArenaBattleHistory;
        Refresh();
    }

    public void Refresh()
    {
        if (cellData is not { } history)
            return;

        spritePortrait.Frame =
            ROdozResourceManager.LoadSpriteFromAtlasCH(DataManager.instance.GdUnitInfo[(int)history.delegateHeroId].iconName);
        lblUserName.Text = history.nickname;
        // Both marks are assigned for every entry drawn, so a reused row needs no reset first; a
        // status that is neither victory nor defeat shows neither.
        winTextObj.Active = history.status == ArenaCombatStatus.VICTORY;
        loseTextObj.Active = history.status == ArenaCombatStatus.DEFEAT;
        attackOrDefense.Text = history.type switch
        {
            ArenaHistoryType.ATTACK => Shell.Say("arena_attack_word"),
            ArenaHistoryType.DEFENSE => Shell.Say("arena_defense_word"),
            _ => "",
        };
        // A score of 12 is written +12, 0 is written +0 and -7 stays -7.
        lblScore.Text = ScoreChange(history.score);
    }

    /// <summary>A gain, nought included, with its plus sign; a loss with its minus sign.</summary>
    public static string ScoreChange(int score) => score >= 0 ? "+" + score : $"{score}";
}
