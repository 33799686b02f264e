/*
 * Builds the drops panel and fills it with icons for one raid level. Layout creates three
 * captioned frames with empty grids and one hidden icon, which AddIcon uses as the template for
 * each drop. FillDrops sorts the level's drops into the grids; Init calls it once and then
 * arranges and moves the frames.
 */
namespace ROdoz.Game.Screens;

partial class ROdozRaidNew_EquipInfo
{
    const float Width = 370f, Height = 360f;
    const float CaptionWidth = 96f;

    /// <summary>Room between a row's caption and its first icon, which a caption as long as "Consumables" otherwise touches.</summary>
    const float CaptionGap = 14f;
    const int IconSize = 56;
    const int PotionType = 8;

    /// <summary>
    /// Set by Layout and read by FillDrops; it must be a key of the raid table.
    /// </summary>
    int _levelId;

    public static Node Layout(int levelId)
    {
        var ui = new ROdozRaidNew_EquipInfo { _levelId = levelId };
        return Sheet("EquipInfo", Lobby.Depth + 1,
            Kit.Panel("Sprite_Back", Width, Height).Blocking().Holding(
                Kit.Heading("Label_Title", "lobby_rewards").Dock(Pivot.Top, 0, 14),
                Frame("Obj_Equip", "raid_drops_equip").Holding(Drops("Grid_Equip").As(out ui._parentEquip)),
                Frame("Obj_Material", "raid_drops_material").Holding(Drops("Grid_Material").As(out ui._parentMaterial)),
                Frame("Obj_Consume", "raid_drops_consume").Holding(Drops("Grid_Consume").As(out ui._parentConsume))),
            InventoryItemSlot.Layout("Obj_AllIcon", IconSize).Hidden().As(out ui._goAllIcon))
            .With(ui).Hidden();
    }

    /// <summary>
    /// Frames start at the same point, near the panel's top left: x = 20 - 370 / 2 = -165 and y =
    /// 360 / 2 - 56 = 124. Init later moves the lower ones down.
    /// </summary>
    static Node Frame(string name, string key) => Group(name,
        Kit.Caption("Label_Section", key).Width(CaptionWidth).Align(Pivot.Left).At(0f, -IconSize / 2f))
        .At(20f - Width / 2f, Height / 2f - 56f);

    /// <summary>
    /// The first icon's centre lies at x = 96 + 14 + 56 / 2 = 138, which leaves the gap between the
    /// caption and the icon's edge.
    /// </summary>
    static Node Drops(string name) => Grid(name, (IconPitch, IconPitch), IconsPerRow).At(CaptionWidth + CaptionGap + IconSize / 2f, -IconSize / 2f);

    /// <summary>The layout's icons: the drops of the raid level that the lobby enters.</summary>
    void FillDrops()
    {
        var level = DataManager.instance.GdRaidDungeonListInfo[_levelId];
        var data = DataManager.instance;
        foreach (var drop in data.GetGdDropSets(level.itemDropSet))
        {
            // The pattern rejects both a null entry and one with id 0, so a drop without table
            // data gets no icon.
            if (drop.dropType == (int)DropType.EQUIP && data.GdEquipInfo[drop.dropId] is { id: not 0 } equip)
            {
                var icon = AddIcon(_parentEquip, equip.equipName);
                icon.SetItem(equip, equip.equipGrade, false, 0, false);
                // The icon variable is new in each pass, so each handler keeps its own icon.
                icon.onClick = () => OnClickEquipIcon(icon);
            }
            else if ((DropType)drop.dropType is DropType.ITEM or DropType.SCROLL && data.GdItemInfo[drop.dropId] is { id: not 0 } item)
            {
                AddIcon(item.itemType == PotionType ? _parentConsume : _parentMaterial, item.name).SetItem(item, -1, false);
            }
        }

        // A set of 0 means the level has no random box. Otherwise its icon comes last among the
        // consumables.
        if (level.randomDropSet != 0)
            AddIcon(_parentConsume, Shell.Say("randombox")).SetRandomBox(level.randomDropSet);
    }

    InventoryItemSlot AddIcon(SceneObject parent, string name)
    {
        var icon = parent.AddChild(_goAllIcon).Require<InventoryItemSlot>();
        // The template is hidden, and Icons counts active children only, so an icon left inactive
        // would make its section look empty.
        icon.Object.Active = true;
        icon.Object.DescribeWhilePressed(name, "", "");
        return icon;
    }
}
