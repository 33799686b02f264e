namespace ROdoz.Game.Screens;

/// <summary>A row of a ranking by score.</summary>
public sealed class ROdozBossRanking_Slot : Component
{
    public const float Width = 872f;

    Label _labelUserName = null!, _labelGuildName = null!, _labelRanking = null!, _labelScore = null!;
    Sprite _spritePortrait = null!, _medal = null!;

    public static Node Layout()
    {
        var ui = new ROdozBossRanking_Slot();
        return Kit.Card("Row", Width, 74).With(ui).Holding(Row(16,
            Kit.Icon("Sprite_Medal", "", 68).As(out ui._medal)
                .Holding(Kit.Number("Label_Ranking", 24).Width(64).At(0, -6).As(out ui._labelRanking)),
            LobbyLooks.Portrait(out ui._spritePortrait, 60),
            Kit.Body("Label_Name").FontSize(22).Bold().Left(256).As(out ui._labelUserName),
            Kit.Caption("Label_Guild").Left(168).As(out ui._labelGuildName),
            Kit.Heading("Label_Score").Tint(Theme.Amber).Width(216).Align(Pivot.Right).As(out ui._labelScore)));
    }

    public void Set(string userName, string? guildName, int rank, int gdUnitId, int score)
    {
        (_labelUserName.Text, _labelGuildName.Text, _labelScore.Text) = (userName, guildName, ROdozBossRanking.ScoreText(score));
        (_labelRanking.Text, _medal.SpriteName) = ($"{rank}", ROdozArenaLobbyCell_RankingList.MedalOf(rank));
        _spritePortrait.Frame = LobbyLooks.Face(gdUnitId);
    }
}
