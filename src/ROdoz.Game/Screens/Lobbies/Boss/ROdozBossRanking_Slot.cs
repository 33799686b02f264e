/*
 * Lays out one row of a score ranking and fills it through Set, which rewrites the text, portrait
 * and rank style together. Rows are copied from a hidden template and used again for other
 * entries, so Set has to undo whatever the previous entry left behind.
 */
namespace ROdoz.Game.Screens;

/// <summary>A row of a ranking by score. The first three places stand out in large gradient figures.</summary>
public sealed class ROdozBossRanking_Slot : Component
{
    public const float Width = 872f;

    const int Medalled = 3;
    const int MedalSize = 36, PlainSize = 26;

    Label _labelUserName = null!, _labelGuildName = null!, _labelRanking = null!, _labelScore = null!;
    Sprite _spritePortrait = null!;

    public static Node Layout()
    {
        var ui = new ROdozBossRanking_Slot();
        return Kit.Card("Row", Width, 74).With(ui).Holding(Row(16,
            Kit.Number("Label_Ranking", PlainSize).Width(136).As(out ui._labelRanking),
            LobbyLooks.Portrait(out ui._spritePortrait, 60),
            Kit.Body("Label_Name").FontSize(22).Bold().Left(240).As(out ui._labelUserName),
            Kit.Caption("Label_Guild").Left(160).As(out ui._labelGuildName),
            Kit.Heading("Label_Score").Tint(Theme.Amber).Width(184).Align(Pivot.Right).As(out ui._labelScore)));
    }

    public void Set(string userName, string? guildName, int rank, int gdUnitId, int score, Color top, Color bottom)
    {
        // A copy of the hidden template starts inactive.
        Object.Active = true;
        (_labelUserName.Text, _labelGuildName.Text, _labelScore.Text) = (userName, guildName, ROdozBossRanking.ScoreText(score));
        _spritePortrait.Frame = LobbyLooks.Face(gdUnitId);
        _labelRanking.Text = ROdozBossRanking.RankText(rank);
        // Ranks 1 to 3 get white text of size 36 under the gradient. From rank 4 the gradient is
        // removed, and the figure takes size 26 and the plain colour passed as top.
        var isMedalled = rank <= Medalled;
        _labelRanking.Gradient = isMedalled ? (top, bottom) : null;
        (_labelRanking.Color, _labelRanking.FontSize) = isMedalled ? (Color.White, MedalSize) : (top, PlainSize);
    }
}
