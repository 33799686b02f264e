/*
 * Turns drop sets into icons and hero slots in a reward grid, and returns them to their pools.
 * SetCompleteItem picks the kind of entry by drop type and gets it through Create or
 * CreateUnitSlot, which both end in Take. The entries on show are kept in one pair of lists for
 * the completion rewards and another for the episode's, so a new selection clears only the latter.
 * SetCompleteItem adds to what is there, so the caller empties the lists first.
 */
namespace ROdoz.Game.Screens;

// The two reward grids, whose icons and hero slots come from pools that both share.
partial class ROdozEventDungeonInfo
{
    const int IconSize = 74;
    const int CountFontSize = 15;
    const float CountX = 32f, CountY = 15f;

    readonly List<InventoryItemSlot> listItem = [], listItemEpisode = [], listItemTemp = [];
    readonly List<ROdozUnitSlot> listUnitSlot = [], listUnitSlotEpisode = [], listUnitSlotTemp = [];
    /// <summary>
    /// Looked up at the first reward that needs them, then kept for later ones.
    /// </summary>
    SceneObject? goIconResource, goEnemySlotResource;

    /// <summary>Shows each drop of a set as an icon, or a hero as a hero slot, which explains itself while it is held.</summary>
    public void SetCompleteItem(int dropSetId, GridLayout grid, List<InventoryItemSlot> list, List<ROdozUnitSlot> heroList)
    {
        foreach (var (i, drop) in GdDropSet.GetDropSets(dropSetId).Index())
        {
            // What dropId points to depends on the drop type: each case below looks it up in its
            // own table.
            var comment = IconHints.IdComment(drop.dropId);
            // The larger bound is shown: a drop of 1 to 5 reads 5, and a set with only one bound
            // filled in still gives that one.
            var count = Math.Max(drop.countMax, drop.countMin);
            switch ((DropType)drop.dropType)
            {
                case DropType.ITEM or DropType.SCROLL:
                    var item = Data.GdItemInfo[drop.dropId];
                    var itemIcon = Create(grid, list);
                    itemIcon.SetItem(item, count);
                    // Sized first, since the count takes its size and place in the points of the icon as it is shown.
                    Shown(itemIcon, i).ExplainWhilePressed(item.name, item.getPlace, comment);
                    itemIcon.SetItemCountLabel(CountFontSize, CountX, CountY);
                    break;
                case DropType.EQUIP:
                    var equip = Data.GdEquipInfo[drop.dropId];
                    var equipIcon = Create(grid, list);
                    equipIcon.SetItem(equip);
                    Shown(equipIcon, i).ExplainWhilePressed(equip.equipName, "", comment);
                    break;
                case DropType.DIAMOND or DropType.GOLD:
                    var money = Create(grid, list);
                    money.SetEtc(drop.dropType, -1);
                    Shown(money, i).ExplainWhilePressed(null, null, null);
                    break;
                case DropType.UNIT:
                    var unit = Data.GdUnitInfo[drop.dropId];
                    var hero = CreateUnitSlot(grid, heroList);
                    hero.Set(unit);
                    hero.SetSize(IconSize);
                    // Heroes and icons come from different pools but are named from the same
                    // index, which lets the grid sort them as one row.
                    hero.Object.Name = $"{i}";
                    hero.Object.DescribeWhilePressed(unit.unitName, unit.descriptionUnit, comment);
                    break;
                case DropType.TOWN:
                    var structure = Data.GdTownStructureInfo[drop.dropId];
                    var structureIcon = Create(grid, list);
                    structureIcon.SetItem(structure);
                    Shown(structureIcon, i).ExplainWhilePressed(structure.structureName, structure.infoText, comment);
                    break;
                // An unknown type is logged and leaves no entry; the drops after it are still
                // shown.
                default:
                    Log.Warning($"type Error! {drop.dropType}");
                    break;
            }
        }

        // Reused entries come back in whatever order the pool gives them, so the grid goes by
        // name.
        grid.SortsByName = true;
        grid.Arrange();
    }

    /// <summary>An icon of the pool, moved under the grid, or a new one.</summary>
    public InventoryItemSlot Create(GridLayout grid, List<InventoryItemSlot> list) =>
        Take(listItemTemp, list, grid, goIconResource ??= Templates.Get(InventoryItemSlot.TemplatePath));

    public ROdozUnitSlot CreateUnitSlot(GridLayout grid, List<ROdozUnitSlot> list) =>
        Take(listUnitSlotTemp, list, grid, goEnemySlotResource ??= Templates.Get(ROdozUnitSlot.TemplatePath));

    public void DeleteItem() => listItem.Recycle(listItemTemp);

    /// <summary>
    /// One drop set can fill both lists, so both are returned together.
    /// </summary>
    public void DeleteEpisodeItem()
    {
        listItemEpisode.Recycle(listItemTemp);
        listUnitSlotEpisode.Recycle(listUnitSlotTemp);
    }

    public void DeleteUnitSlot() => listUnitSlot.Recycle(listUnitSlotTemp);

    static T Take<T>(List<T> pool, List<T> list, GridLayout grid, SceneObject template) where T : Component
    {
        var taken = pool.Reuse(list, () => grid.Object.AddChild(template).Require<T>());
        // A reused entry may last have stood under the other grid, so it is moved to this one and
        // its old position cleared.
        taken.Object.SetParent(grid.Object, false);
        taken.Object.LocalPosition = Vector3.Zero;
        return taken;
    }

    /// <summary>
    /// Size and name are set again at each use, because a pooled icon still carries those of its
    /// last place.
    /// </summary>
    static InventoryItemSlot Shown(InventoryItemSlot icon, int index)
    {
        icon.SetSize(IconSize);
        icon.Object.Name = $"{index}";
        return icon;
    }
}
