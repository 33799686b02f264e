namespace ROdoz.Game.Tools;

/// <summary>An item of the test list.</summary>
public sealed class ItemCellData : IReuseCellData
{
    public string ImgName = "";
    public string Value = "";

    public int Index { get; set; }
}
