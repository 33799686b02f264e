/*
 * Holds a crafting recipe as up to four materials, a gold cost and a consumed piece, and names it
 * by designid.
 */
namespace ROdoz.Game.Data;

/// <summary>The recipe of a craftable piece.</summary>
public struct GdEquipProduction : GdBase
{
    public int id { get; set; }
    public int equipId;
    public int designid;
    public int costGold;
    public int material01Id, material02Id, material03Id, material04Id;
    public int material01Count, material02Count, material03Count, material04Count;
    public int materialEquipId, materialEquipCount;

    public string itemName => LocalizationManager.GT_Item(designid);

    /// <summary>
    /// Keeps unused slots as zeros, so index i here matches index i of GetMaterialCount.
    /// </summary>
    public int[] GetMaterialIdx() => [material01Id, material02Id, material03Id, material04Id];

    public int[] GetMaterialCount() => [material01Count, material02Count, material03Count, material04Count];
}
