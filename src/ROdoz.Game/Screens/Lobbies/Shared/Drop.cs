namespace ROdoz.Game.Screens;

/// <summary>Something that a battle or a box can give. A count of 0 is not shown.</summary>
public readonly record struct Drop(DropType Type, int Id = 0, long Count = 0)
{
    const int ScrollItemType = 6;

    /// <summary>Stands for a drop set from which one thing is drawn.</summary>
    public static Drop RandomBox => new(DropType.End);

    public string Name => Type switch
    {
        DropType.ITEM or DropType.SCROLL => Data.GdItemInfo[Id].name,
        DropType.EQUIP => Data.GdEquipInfo[Id].equipName,
        DropType.UNIT => Data.GdUnitInfo[Id].unitName,
        DropType.TOWN => Data.GdTownStructureInfo[Id].structureName,
        DropType.GOLD => Shell.Say("gold"),
        DropType.DIAMOND or DropType.DIAMOND_PAY => Shell.Say("105"),
        DropType.STAMINA => Shell.Say("arena_reward_item_stamina"),
        DropType.ARENA_STAMINA => Shell.Say("arena_reward_item_stamina_arena"),
        DropType.FS_POINT => Shell.Say("friend_ship_point"),
        _ => Shell.Say("randombox"),
    };

    public string? Description => Type switch
    {
        DropType.ITEM or DropType.SCROLL => Data.GdItemInfo[Id].description,
        DropType.UNIT => Data.GdUnitInfo[Id].descriptionUnit,
        DropType.End => Shell.Say("randombox_desc"),
        _ => null,
    };

    public SpriteFrame? Icon => Type switch
    {
        DropType.EQUIP => ROdozResourceManager.LoadSpriteFromAtlasEquip(Data.GdEquipInfo[Id].objName),
        DropType.UNIT => LobbyLooks.Face(Id),
        DropType.TOWN => ROdozResourceManager.LoadSpriteFromAtlasBuild($"Ui_Nb_{Data.GdTownStructureInfo[Id].structureObjName}"),
        DropType.ARENA_STAMINA => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_IC_ArenaTicket"),
        DropType.End => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_RandomBox"),
        DropType.SCROLL => RewardIcons.Load(DropType.ITEM, Id),
        DropType.DIAMOND_PAY => RewardIcons.Load(DropType.DIAMOND, 0),
        _ => RewardIcons.Load(Type, Id),
    };

    /// <summary>False for a row that the tables lack, and for a scroll that the player has already.</summary>
    public bool CanBeWon => Type switch
    {
        DropType.ITEM or DropType.SCROLL => Data.GdItemInfo.Find(Id) is { id: not 0 } item
            && (item.itemType != ScrollItemType || !Data.UdScrollInfo.ContainsKey(Id)),
        DropType.EQUIP => Data.GdEquipInfo.Find(Id).id != 0,
        _ => true,
    };

    static DataManager Data => DataManager.instance;

    public static IEnumerable<Drop> Of(int dropSetId) =>
        Data.GetGdDropSets(dropSetId).Select(row => new Drop((DropType)row.dropType, row.dropId, Math.Max(row.countMax, row.countMin)));

    /// <summary>The kinds of things that a battle may drop, without counts, and last its random box.</summary>
    public static IEnumerable<Drop> Preview(int dropSetId, int randomDropSetId = 0) => Of(dropSetId)
        .Where(drop => drop is { CanBeWon: true, Type: DropType.ITEM or DropType.SCROLL or DropType.EQUIP or DropType.GOLD })
        .Select(drop => drop with { Count = 0 })
        .Concat(randomDropSetId == 0 ? [] : [RandomBox]);
}
