namespace ROdoz.Game.Data;

/// <summary>The card of a piece shown on an equipment offer; the id is that of its <see cref="GdEquipGroup"/> entry.</summary>
public struct GdStoreEquipData : GdBase
{
    public int id { get; set; }

    string? _newName;

    /// <summary>Written as text keys with blanks between them, read as the display name, which is worked out once.</summary>
    public string? equipName
    {
        get => _newName ??= field?.Contains('_') == true ? string.Join(' ', field.Split(' ').Select(LocalizationManager.GT_Equip)) : field;
        set;
    }

    public string equipType;
    public string valueType;
    public int equipId;
    public int levelMax;
    public int itemValue;
    public int normalAttrCount;
    public int specialAttrCount;
    public int limitedLevel;
    public float attackSpeed;

    public string? GetName() => equipName;
}
