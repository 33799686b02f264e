namespace ROdoz.Game.Screens;

/// <summary>One hero of a list of <see cref="ROdozUnitList_CellReuse"/> cells.</summary>
public sealed class UnitCellData : IReuseCellData
{
    public long unitSeq;
    public Action? action;
    public bool isFocus;

    public int Index { get; set; }
}
