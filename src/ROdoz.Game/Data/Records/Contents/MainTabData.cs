namespace ROdoz.Game.Data;

/// <summary>A main tab of the shop's catalogue.</summary>
public struct MainTabData
{
    public int id;
    public int tabType;
    public int subTabcount;
    public string tabNameKey;
    public bool isEvent;
    public bool isNew;
    public SubTabData[] subTabDatas;
}
