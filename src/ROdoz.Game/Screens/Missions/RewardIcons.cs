namespace ROdoz.Game.Screens;

/// <summary>The pictures of the rewards of missions and attendance.</summary>
public static class RewardIcons
{
    const string Unframed = "_n";

    public static SpriteFrame? Load(DropType kind, int id) => ROdozResourceManager.LoadSpriteFromAtlasItem(NameOf(kind, id));

    public static string NameOf(DropType kind, int id) => kind switch
    {
        DropType.ITEM => WithoutFrame(DataManager.instance.GdItemInfo[id].iconName),
        DropType.EQUIP => WithoutFrame(DataManager.instance.GdEquipInfo[id].objName),
        DropType.DIAMOND => "Ui_Icon_Gem",
        DropType.GOLD => "Ui_Icon_Gold",
        DropType.SCROLL => "Ui_IB5_Blueprint_n",
        DropType.STAMINA => "Ui_Icon_Stamina",
        DropType.FS_POINT => "Ui_Icon_FriendPoint",
        _ => "",
    };

    /// <summary>A reward's picture with its count. It has no widget of its own, so that a message box shows it unchanged.</summary>
    public static Node Layout(out Sprite icon, out Label count) => Group("Obj_Reward",
        Kit.Slot("Sprite_Slot", 76),
        Kit.Icon("Sprite_Icon", "", 58).As(out icon),
        Kit.Number("Label_Count", Theme.SmallSize).Width(70).Align(Pivot.Right).Dock(Pivot.BottomRight, 5, 2).As(out count));

    static string WithoutFrame(string? icon) => string.IsNullOrEmpty(icon) ? "" : icon.Contains(Unframed) ? icon : icon + Unframed;
}
