namespace ROdoz.Game.Data;

/// <summary>A kind of inventory item.</summary>
public struct GdItem : GdBase
{
    public const byte WeaponMaterial = 5;
    public const byte DungeonTicket = 9;
    public const byte AccessoryMaterial = 14;

    public int id { get; set; }
    public string name { get => LocalizationManager.GT_Item(id).Or(field); set; }
    public string description { get => LocalizationManager.GT_Item(id, 1).Or(field); set; }
    public string getPlace { get => LocalizationManager.GT_Item(id, 2).Or(field); set; }
    public string iconName;
    public byte itemType;
    public byte itemGrade;
    public byte runeType;
    public byte forceMaterialType;
    public int personalValue01, personalValue02, personalValue03;
    public int sellCost;

    /// <summary>The items that strengthen equipment of a slot type; null for a value that names no slot.</summary>
    public static GdItem[]? GetMaterialItems(EquipType equipType) => equipType switch
    {
        EquipType.Main or EquipType.Sub => OfType(WeaponMaterial),
        EquipType.Accessirues => OfType(AccessoryMaterial),
        _ => null,
    };

    /// <summary>The one row of an id; the empty row when the table has none or several.</summary>
    public static GdItem GetItem(int id) => DataManager.instance.GdItemInfo.FindAll(row => row.id == id) is [var only] ? only : default;

    static GdItem[] OfType(byte itemType) => DataManager.instance.GdItemInfo.FindAll(row => row.itemType == itemType);
}
