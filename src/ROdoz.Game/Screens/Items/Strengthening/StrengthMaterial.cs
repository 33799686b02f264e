namespace ROdoz.Game.Screens;

/// <summary>Something that a piece can be fed: an item by its id, or another piece by its serial.</summary>
public readonly record struct StrengthMaterial(bool IsItem, long Id)
{
    /// <summary>The experience of one unit.</summary>
    public int Exp => IsItem ? Item.personalValue01 : Equips.DesignGrade(Piece).materialExp;

    public int Owned => IsItem ? SceneManager.CheckItemOwnToInt(Id) : 1;

    public GdItem Item => DataManager.instance.GdItemInfo[(int)Id];

    public UdEquip Piece => DataManager.instance.GetUdEquip(Id);

    public string Name => IsItem ? $"Item_{Id}" : $"Equip_{Id}";

    /// <summary>Shows the material on an icon; a piece has no count.</summary>
    public void Show(InventoryItemSlot icon, int count)
    {
        if (IsItem)
            icon.SetItem(Item, count);
        else
            icon.SetItem(Piece);
    }
}
