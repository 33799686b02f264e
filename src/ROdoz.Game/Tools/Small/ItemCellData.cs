namespace ROdoz.Game.Tools;

/// <summary>An item of the test list.</summary>
public sealed class ItemCellData : IReuseCellData
{
    public string ImgName = "";
    public string Value = "";

    int m_Index;

    public int Index { get => m_Index; set => m_Index = value; }
}
