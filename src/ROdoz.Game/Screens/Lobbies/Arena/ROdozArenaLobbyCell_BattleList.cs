using static ROdoz.Game.Screens.ROdozArenaLobby_RightSide;

namespace ROdoz.Game.Screens;

/// <summary>An opponent. One that was beaten is dimmed and cannot be attacked again.</summary>
public sealed class ROdozArenaLobbyCell_BattleList : UIReuseScrollViewCell
{
    Sprite spritePortrait = null!, _tier = null!;
    Label lblUserName = null!, lblScore = null!, _outcome = null!;
    Button goBtn = null!;
    SceneObject disableCell = null!;

    public ArenaEnemyInfo cellData { get; private set; } = new();

    public override int Index => cellData.Index;

    public static Node Layout()
    {
        var ui = new ROdozArenaLobbyCell_BattleList();
        return Kit.Card("Opponent", RowWidth, RowHeight).With(ui).Holding(
            Row(14,
                LobbyLooks.Portrait(out ui.spritePortrait, 64),
                Kit.Body("Label_Name").FontSize(22).Bold().Left(232).As(out ui.lblUserName),
                Kit.Icon("Sprite_Tier", "", 48).As(out ui._tier),
                Kit.Body("Label_Score").Tint(Theme.Amber).Left(128).As(out ui.lblScore),
                Kit.Number("Label_Outcome", 22).Width(104).As(out ui._outcome),
                Kit.Danger("arena_attack", ui.OnAttackPartyEnter, 144, 52).As(out ui.goBtn)),
            Image("Sprite_Disable", "kit_round").Fill().Tint(Theme.Night.WithAlpha(0.5f)).As(out ui.disableCell));
    }

    public static void ShowOutcome(Label label, ArenaCombatStatus status) => (label.Text, label.Color) = status switch
    {
        ArenaCombatStatus.VICTORY => (Shell.Say("arena_win"), Theme.Green),
        ArenaCombatStatus.DEFEAT => (Shell.Say("arena_lose"), Theme.Red),
        _ => ("", Theme.Cream),
    };

    public override void UpdateData(IReuseCellData CellData)
    {
        cellData = (ArenaEnemyInfo)CellData;
        (spritePortrait.Frame, _tier.SpriteName) =
            (LobbyLooks.Face(cellData.delegateUnitId), GdArenaMatch.FindTierInfo(cellData.tier).tierImage);
        (lblUserName.Text, lblScore.Text) = (cellData.nickname, $"{cellData.score} {Shell.Say("arena_score_text")}");
        ShowOutcome(_outcome, cellData.status);
        disableCell.Active = cellData.status == ArenaCombatStatus.VICTORY;
        goBtn.Usable = !disableCell.Active;
    }

    /// <summary>Whether the automatic run may attack this opponent: one shown, not lost to, and not beaten yet.</summary>
    public bool IsAttackable => Object.ActiveInHierarchy && cellData.status != ArenaCombatStatus.DEFEAT && goBtn.Usable;

    public void OnAttackPartyEnter() => ROdozArenaAttackParty.Open(cellData);
}
