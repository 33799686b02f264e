namespace ROdoz.Game.Screens;

/// <summary>A player in a ranking by score.</summary>
public sealed record ArenaUserInfo(string sNo, int rank, int score, int delegateUnitId, string nickname) : IReuseCellData
{
    public int Index { get; set; }
}

/// <summary>The row of an <see cref="ArenaUserInfo"/>, whose tier follows from the score.</summary>
public sealed class ROdozArenaLobbyCell : UIReuseScrollViewCell
{
    ROdozBossRanking_Slot _row = null!;
    Sprite spriteTier = null!;
    ArenaUserInfo? cellData;

    public override int Index => cellData?.Index ?? 0;

    public override void UpdateData(IReuseCellData CellData)
    {
        cellData = (ArenaUserInfo)CellData;
        _row.Set(cellData.nickname, "", cellData.rank, cellData.delegateUnitId, cellData.score);
        spriteTier.SpriteName = DataManager.instance.GdArenaScoreInfo[GdArenaScore.GetTIerId(cellData.score)].tierImage;
    }

    [Template("UI/Arena/Obj_UserCell")]
    static Node Layout(ROdozArenaLobbyCell ui) =>
        ROdozBossRanking_Slot.Layout().As(out ui._row)
            .Holding(Kit.Icon("Sprite_Tier", "", 48).Dock(Pivot.Right, 240).As(out ui.spriteTier));
}
