/*
 * Draws one row of the score ranking in a scroll list whose row objects are used again for other
 * players. Layout builds the nodes and fills the row's fields through out arguments, so it has to
 * run before anything is drawn. After that UpdateData stores the player, and Refresh turns rank,
 * score and unit id into texts, colours and sprites, looking up the tier and the portrait in
 * DataManager's tables.
 */
using static ROdoz.Game.Screens.ROdozArenaLobby_RightSide;

namespace ROdoz.Game.Screens;

/// <summary>A player in a ranking by score.</summary>
public sealed record ArenaUserInfo(string sNo, int rank, int score, int delegateUnitId, string nickname) : IReuseCellData
{
    public int Index { get; set; }
}

/// <summary>The row of an <see cref="ArenaUserInfo"/>, whose tier follows from the score.</summary>
public sealed class ROdozArenaLobbyCell : UIReuseScrollViewCell
{
    const int TopFontSize = 30, NormalFontSize = 24;
    const float OutlineWidth = 2f;

    /// <summary>
    /// Read at rank minus one, so rank 1 takes the first pair and rank 3 the last; the range tested
    /// in Refresh must not outgrow this table.
    /// </summary>
    static readonly (Color Top, Color Bottom)[] TopColors =
    [
        (Color.FromBytes(255, 206, 56), Color.FromBytes(205, 141, 79)),
        (Color.FromBytes(233, 233, 233), Color.FromBytes(179, 174, 168)),
        (Color.FromBytes(212, 158, 101), Color.FromBytes(161, 117, 87)),
    ];

    static readonly Color colorNormal = Color.FromBytes(190, 161, 90);

    SceneObject? goBtn;
    Label lblRanking = null!, lblUserName = null!, lblGuildName = null!, lblScore = null!;
    Sprite? spriteTier;
    Sprite spritePortrait = null!;
    ArenaUserInfo? cellData;

    public override int Index => cellData?.Index ?? 0;

    [Template("UI/Arena/Obj_UserCell")]
    static Node Layout(ROdozArenaLobbyCell ui) => Kit.Card("Row", RowWidth, RowHeight).With(ui).Holding(Row(16,
        Kit.Number("Label_Ranking", NormalFontSize).Width(96).As(out ui.lblRanking),
        LobbyLooks.Portrait(out ui.spritePortrait, 60),
        Kit.Body("Label_Name").FontSize(22).Bold().Left(224).As(out ui.lblUserName),
        Kit.Caption("Label_Guild").Left(120).As(out ui.lblGuildName),
        Kit.Icon("Sprite_Tier", "", 48).As(out ui.spriteTier),
        Kit.Heading("Label_Score").Tint(Theme.Amber).Width(160).Align(Pivot.Right).As(out ui.lblScore),
        Kit.Secondary("arena_view_party", null, 112, 46).As(out ui.goBtn)));

    public override void UpdateData(IReuseCellData CellData)
    {
        // Data of another type becomes null here, and Refresh then returns early, leaving the row
        // looking as it did before.
        cellData = CellData as ArenaUserInfo;
        Refresh();
    }

    public void Refresh()
    {
        if (cellData is not { } player)
            return;

        if (!Object.Active)
            Object.Active = true;
        if (goBtn != null)
            goBtn.Active = false;

        lblRanking.Text = string.Format(LocalizationManager.GT_Etc("272"), $"{player.rank:N0}");
        // Both branches set size, outline and gradient because the row may have shown another
        // player: one that goes from rank 2 to rank 7 must drop the outline and the gradient. Rank
        // 0 or below also gets the plain look.
        if (player.rank is >= 1 and <= 3)
        {
            (lblRanking.FontSize, lblRanking.OutlineWidth, lblRanking.Gradient) = (TopFontSize, OutlineWidth, TopColors[player.rank - 1]);
        }
        else
        {
            (lblRanking.FontSize, lblRanking.OutlineWidth, lblRanking.Gradient) = (NormalFontSize, 0f, null);
            lblRanking.Color = colorNormal;
        }

        lblGuildName.Text = "";
        lblUserName.Text = player.nickname;
        lblScore.Text = string.Format("{0}{1}", $"{player.score:N0}", LocalizationManager.GT_Count("bossdungeon_score_text", player.score));
        if (spriteTier != null)
            spriteTier.SpriteName = DataManager.instance.GdArenaScoreInfo[GdArenaScore.GetTIerId(player.score)].tierImage;
        spritePortrait.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(DataManager.instance.GdUnitInfo[player.delegateUnitId].iconName);
    }
}
