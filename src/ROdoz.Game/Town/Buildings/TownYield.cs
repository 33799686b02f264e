namespace ROdoz.Game.Town;

/// <summary>What a building produces: gold, diamonds, or the item of an id.</summary>
readonly record struct TownYield(int ResourceType)
{
    const int Gold = 1, Diamonds = 2;
    const int WeaponMaterial = 5, Potion = 8;

    public string Name => ResourceType switch { Gold => Shell.Say("gold"), Diamonds => Shell.Say("diamond"), _ => Item.name };

    public SpriteFrame? Icon => ROdozResourceManager.LoadSpriteFromAtlasItem(
        ResourceType switch { Gold => "Ui_Icon_Gold", Diamonds => "Ui_Icon_Gem", _ => $"{Item.iconName}_n" });

    /// <summary>What springs out of a building when its yield is collected.</summary>
    public SpriteFrame? PickUpIcon => ROdozResourceManager.LoadSpriteFromAtlasItem(
        ResourceType switch { Gold => "Ui_Nb_GoldEffect", Diamonds => "Ui_Nb_Icon_Zarn", _ => $"Ui_Ac_{Item.iconName}" });

    public string PickUpSound => ResourceType switch
    {
        Gold => "Coin",
        Diamonds => "Snd_SE_Get_Stone_02",
        _ => Item.itemType == WeaponMaterial ? "Snd_SE_Get_Stone_01" : "Pong",
    };

    /// <summary>Only some kinds of item have a sound of their own.</summary>
    public string? ItemSound => Item.itemType switch { WeaponMaterial => "Snd_SE_Get_Stone", Potion => "Snd_SE_Get_Potion", _ => null };

    GdItem Item => DataManager.instance.GdItemInfo[ResourceType];
}
