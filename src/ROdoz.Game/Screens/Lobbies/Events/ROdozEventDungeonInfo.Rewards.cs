namespace ROdoz.Game.Screens;

// The two reward grids, whose icons and hero slots come from pools that both share.
partial class ROdozEventDungeonInfo
{
    const int IconSize = 74;
    const int CountFontSize = 15;
    const float CountX = 32f, CountY = 15f;

    readonly List<InventoryItemSlot> listItem = [], listItemEpisode = [], listItemTemp = [];
    readonly List<ROdozUnitSlot> listUnitSlot = [], listUnitSlotEpisode = [], listUnitSlotTemp = [];
    SceneObject? goIconResource, goEnemySlotResource;

    /// <summary>Shows each drop of a set as an icon, or a hero as a hero slot, which explains itself while it is held.</summary>
    public void SetCompleteItem(int dropSetId, GridLayout grid, List<InventoryItemSlot> list, List<ROdozUnitSlot> heroList)
    {
        foreach (var (i, drop) in GdDropSet.GetDropSets(dropSetId).Index())
        {
            var comment = ROdozConfiguration.isTestBuild ? $"id : {drop.id}" : "";
            var count = Math.Max(drop.countMax, drop.countMin);
            switch ((DropType)drop.dropType)
            {
                case DropType.ITEM or DropType.SCROLL:
                    var item = Data.GdItemInfo[drop.dropId];
                    var itemIcon = Create(grid, list);
                    itemIcon.SetItem(item, count);
                    itemIcon.SetItemCountLabel(CountFontSize, CountX, CountY);
                    Explain(Shown(itemIcon, i), item.name, item.getPlace, comment);
                    break;
                case DropType.EQUIP:
                    var equip = Data.GdEquipInfo[drop.dropId];
                    var equipIcon = Create(grid, list);
                    equipIcon.SetItem(equip);
                    Explain(Shown(equipIcon, i), equip.equipName, "", comment);
                    break;
                case DropType.DIAMOND or DropType.GOLD:
                    var money = Create(grid, list);
                    money.SetEtc(drop.dropType, -1);
                    Explain(Shown(money, i), null, null, null);
                    break;
                case DropType.UNIT:
                    var unit = Data.GdUnitInfo[drop.dropId];
                    var hero = CreateUnitSlot(grid, heroList);
                    hero.Set(unit);
                    hero.SetSize(IconSize);
                    hero.Object.Name = $"{i}";
                    hero.Object.DescribeWhilePressed(unit.unitName, unit.descriptionUnit, comment);
                    break;
                case DropType.TOWN:
                    var structure = Data.GdTownStructureInfo[drop.dropId];
                    var structureIcon = Create(grid, list);
                    structureIcon.SetItem(structure);
                    Explain(Shown(structureIcon, i), structure.structureName, structure.infoText, comment);
                    break;
                default:
                    Log.Warning($"type Error! {drop.dropType}");
                    break;
            }
        }

        grid.SortsByName = true;
        grid.Arrange();
    }

    /// <summary>An icon of the pool, or a new one, under the grid.</summary>
    public InventoryItemSlot Create(GridLayout grid, List<InventoryItemSlot> list)
    {
        var icon = listItemTemp.Reuse(list, () =>
            grid.Object.AddChild((goIconResource ??= Templates.Get(InventoryItemSlot.TemplatePath))).Require<InventoryItemSlot>());
        if (icon.Object.Parent != grid.Object)
        {
            icon.Object.SetParent(grid.Object, false);
            icon.Object.LocalPosition = Vector3.Zero;
        }

        return icon;
    }

    public ROdozUnitSlot CreateUnitSlot(GridLayout grid, List<ROdozUnitSlot> list)
    {
        var slot = listUnitSlotTemp.Reuse(list, () =>
            grid.Object.AddChild((goEnemySlotResource ??= Templates.Get(ROdozUnitSlot.TemplatePath))).Require<ROdozUnitSlot>());
        if (slot.Object.Parent != grid.Object)
        {
            slot.Object.SetParent(grid.Object, false);
            slot.Object.LocalPosition = Vector3.Zero;
        }

        return slot;
    }

    public void DeleteItem() => listItem.Recycle(listItemTemp);

    public void DeleteEpisodeItem()
    {
        listItemEpisode.Recycle(listItemTemp);
        listUnitSlotEpisode.Recycle(listUnitSlotTemp);
    }

    public void DeleteUnitSlot() => listUnitSlot.Recycle(listUnitSlotTemp);

    static InventoryItemSlot Shown(InventoryItemSlot icon, int index)
    {
        icon.SetSize(IconSize);
        icon.Object.Name = $"{index}";
        return icon;
    }

    // Icons are reused, so one without a tooltip must drop the one it had.
    static void Explain(InventoryItemSlot icon, string? title, string? text, string? comment)
    {
        if (title is null)
        {
            (icon.onPress, icon.onRelease) = (null, null);
            return;
        }

        icon.onPress = () => Shell.Manager.ShowPressPopup(icon.Object, title, text ?? "", comment ?? "");
        icon.onRelease = Shell.Manager.HidePressPopup;
    }
}
