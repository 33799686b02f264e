using static ROdoz.Game.Screens.ROdozArenaLobby_RightSide;

namespace ROdoz.Game.Screens;

/// <summary>A ranked player, with a medal among the first three.</summary>
public sealed class ROdozArenaLobbyCell_RankingList : UIReuseScrollViewCell
{
    static readonly string[] Medals = ["Ui_Arena_GoldMedal", "Ui_Arena_SilverMedal", "Ui_Arena_BronzeMedal"];

    Sprite spritePortrait = null!, spriteMedal = null!, spriteTier = null!;
    Label lblRanking = null!, lblUserName = null!, lblUserTier = null!, lblScore = null!;
    SceneObject focusCell = null!;
    ArenaRanking cellData = new();

    public override int Index => cellData.Index;

    public static Node Layout()
    {
        var ui = new ROdozArenaLobbyCell_RankingList();
        return Kit.Card("Ranking", RowWidth, RowHeight).With(ui).Holding(
            Row(14,
                Kit.Icon("Sprite_Medal", "", 68).As(out ui.spriteMedal)
                    .Holding(Kit.Number("Label_Ranking", 24).Width(64).At(0, -6).As(out ui.lblRanking)),
                LobbyLooks.Portrait(out ui.spritePortrait, 64),
                Kit.Body("Label_Name").FontSize(22).Bold().Left(224).As(out ui.lblUserName),
                Kit.Icon("Sprite_Tier", "", 48).As(out ui.spriteTier),
                Column(
                    Kit.Caption("Label_Tier").Left(168).As(out ui.lblUserTier),
                    Kit.Body("Label_Score").Tint(Theme.Amber).Left(168).As(out ui.lblScore)),
                Kit.Secondary("arena_view_party", ui.OnClickOtherPartyView, 144, 46)),
            Kit.Highlight().Fill().As(out ui.focusCell));
    }

    public static string MedalOf(long ranking) => ranking is >= 1 and <= 3 ? Medals[ranking - 1] : "";

    public override void UpdateData(IReuseCellData CellData)
    {
        cellData = (ArenaRanking)CellData;
        (lblRanking.Text, spriteMedal.SpriteName) = ($"{cellData.ranking}", MedalOf(cellData.ranking));
        (spritePortrait.Frame, lblUserName.Text) = (LobbyLooks.Face(cellData.delegateHeroId), cellData.nickname);
        (spriteTier.SpriteName, lblUserTier.Text) =
            (GdArenaMatch.FindTierInfo(cellData.tier).tierImage, Global.arenaTierString(cellData.tier));
        lblScore.Text = $"{cellData.score} {Shell.Say("arena_score_text")}";
        focusCell.Active = cellData.sNo == DataManager.instance.UdUserInfo.sNo;
    }

    public void OnClickOtherPartyView() => Object.GetInParent<ROdozArenaLobby_RightSide>()?.ShowParty(cellData);
}
