/*
 * Draws a ranked player's row, highlights the local user's own row and opens the view of the
 * player's defence party. UpdateData clears the highlight, stores the player and calls Refresh,
 * which takes the place's text, size and colour from RankingLook and its medal from MedalOf. The
 * party view belongs to the enclosing ROdozArenaLobby_RightSide and is shared by the rows, so
 * binding data to a row closes it and a press on a row's button fills it again.
 */
using static ROdoz.Game.Screens.ROdozArenaLobby_RightSide;

namespace ROdoz.Game.Screens;

/// <summary>A ranked player, with a medal among the first three.</summary>
public sealed class ROdozArenaLobbyCell_RankingList : UIReuseScrollViewCell
{
    /// <summary>
    /// Sizes fall with the place: 50, 45 and 40 for the first three, then 35. Layout also starts
    /// the label at the normal size.
    /// </summary>
    const int fontSizeOne = 50, fontSizeTwo = 45, fontSizeThree = 40, fontSizeNormal = 35;
    const string spriteNameMedalOne = "Ui_Arena_GoldMedal";
    const string spriteNameMedalTwo = "Ui_Arena_SilverMedal";
    const string spriteNameMedalThree = "Ui_Arena_BronzeMedal";

    // Only the top colours of the places are drawn, each as the colour of the whole text.
    static readonly Color colorTopOne = Color.FromBytes(255, 215, 0);
    static readonly Color colorTopTwo = Color.FromBytes(192, 192, 192);
    static readonly Color colorTopThree = Color.FromBytes(205, 127, 50);
    static readonly Color colorTopNormal = Color.FromBytes(255, 216, 81);

    /// <summary>The bottoms of the places' colours, for a gradient that the row does not draw.</summary>
    public static readonly Color colorBottomOne = Color.FromBytes(255, 0, 0), colorBottomTwo = Color.FromBytes(0, 255, 0);

    /// <inheritdoc cref="colorBottomOne"/>
    public static readonly Color colorBottomThree = Color.FromBytes(0, 0, 255), colorBottomNormal = Color.FromBytes(235, 147, 62);

    Label lblRanking = null!, lblUserName = null!, lblUserTier = null!, lblScore = null!;
    Sprite spritePortrait = null!, spriteMedal = null!;
    Sprite? spriteTier, spriteTier_Back;
    Button goBtn = null!;
    SceneObject focusCell = null!;
    ArenaRanking? cellData;

    public override int Index => cellData?.Index ?? 0;

    /// <summary>The view of the row's defence party, which the lists share.</summary>
    ROdozArenaOthersPartyInfo? objOtherParty
    {
        // Looked up through the row's parents at each call and not stored, so it is null while no
        // ROdozArenaLobby_RightSide stands above the row; both callers test for that.
        get
        {
            var side = Object.GetInParent<ROdozArenaLobby_RightSide>();
            return side == null ? null : side.OtherParty;
        }
    }

    public static Node Layout()
    {
        // The out arguments below fill this instance's fields while the tree is built, so data may
        // only be bound to a row that Layout has made.
        var ui = new ROdozArenaLobbyCell_RankingList();
        return Kit.Card("Ranking", RowWidth, RowHeight).With(ui).Holding(
            Row(14,
                Stack(
                    Kit.Icon("Sprite_Medal", "", 60).At(-58, 0).As(out ui.spriteMedal),
                    Kit.Number("Label_Ranking", fontSizeNormal).Width(112).Height(RowHeight - 8f).At(26, 0).As(out ui.lblRanking))
                    .Size(176, RowHeight),
                LobbyLooks.Portrait(out ui.spritePortrait, 64),
                Kit.Body("Label_Name").FontSize(22).Bold().Left(140).As(out ui.lblUserName),
                Stack(
                    Kit.Icon("Sprite_Tier_Back", "", 56).Alpha(0.5f).As(out ui.spriteTier_Back),
                    Kit.Icon("Sprite_Tier", "", 48).As(out ui.spriteTier)).Size(56),
                Column(
                    Kit.Caption("Label_Tier").Left(160).As(out ui.lblUserTier),
                    Kit.Body("Label_Score").Tint(Theme.Amber).Left(160).As(out ui.lblScore)),
                Kit.Secondary("arena_view_party", ui.OnClickOtherPartyView, 144, 46).As(out ui.goBtn)),
            Kit.Highlight().Fill().As(out ui.focusCell));
    }

    /// <summary>The medal of the first three places; none for the others.</summary>
    public static string MedalOf(long ranking) => ranking switch
    {
        1 => spriteNameMedalOne,
        2 => spriteNameMedalTwo,
        3 => spriteNameMedalThree,
        _ => "",
    };

    /// <summary>How a place is written: the first three carry the ranking word, in their medal's size and colour.</summary>
    public static (string Text, int FontSize, Color Color) RankingLook(long ranking) => ranking switch
    {
        1 => ($"{ranking}{LocalizationManager.GT_Rank("arena_ranking_word", ranking)}", fontSizeOne, colorTopOne),
        2 => ($"{ranking}{LocalizationManager.GT_Rank("arena_ranking_word", ranking)}", fontSizeTwo, colorTopTwo),
        3 => ($"{ranking}{LocalizationManager.GT_Rank("arena_ranking_word", ranking)}", fontSizeThree, colorTopThree),
        _ => ($"{ranking}", fontSizeNormal, colorTopNormal),
    };

    public override void UpdateData(IReuseCellData CellData)
    {
        // Refresh only switches the highlight on, so it is cleared here; otherwise a row that
        // showed the local user would keep it for the next player.
        focusCell.Active = false;
        // The party on view may belong to the player this row is about to drop, so the shared view
        // is closed, whichever row opened it.
        var party = objOtherParty;
        if (party != null)
            party.SetActive(false);
        cellData = CellData as ArenaRanking;
        Refresh();
    }

    public void Refresh()
    {
        if (cellData is not { } player)
            return;

        (lblRanking.Text, lblRanking.FontSize, lblRanking.Color) = RankingLook(player.ranking);
        spriteMedal.SpriteName = MedalOf(player.ranking);
        // MedalOf gives an empty name from place 4 on, and also for 0, so the sprite is disabled
        // there and enabled again when the row shows places 1 to 3.
        spriteMedal.Enabled = spriteMedal.SpriteName != "";
        spritePortrait.Frame =
            ROdozResourceManager.LoadSpriteFromAtlasCH(DataManager.instance.GdUnitInfo[(int)player.delegateHeroId].iconName);
        lblUserName.Text = player.nickname;
        var tier = GdArenaMatch.FindTierInfo(player.tier);
        if (spriteTier != null)
            spriteTier.SpriteName = tier.tierImage;
        if (spriteTier_Back != null)
            spriteTier_Back.SpriteName = tier.tierImageBack;
        lblUserTier.Text = Global.arenaTierString(player.tier);
        lblScore.Text = player.score + " " + LocalizationManager.GT_Count("arena_score_text", player.score);
        if (player.sNo == DataManager.instance.UdUserInfo.sNo)
            focusCell.Active = true;
    }

    public void OnClickOtherPartyView()
    {
        var party = objOtherParty;
        if (party == null || cellData is null)
            return;

        // The view is switched on before Init fills it with this row's player; with no view or no
        // data the press does nothing.
        party.SetActive(true);
        party.Init(cellData);
    }
}
