namespace ROdoz.Game.Data;

/// <summary>A sub-tab of the shop's catalogue, with its products.</summary>
public struct SubTabData
{
    public int id;
    public string tabNameKey;
    public bool isEvent;
    public string? startTime;
    public string? endTime;
    public GdItemStore[] itemStores;
}
