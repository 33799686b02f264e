/*
 * Fills the drop list of the dungeon screen from a drop set and an optional random box.
 * SetDropItem returns the old slots to a pool, takes one for each drop, lets ShowDrop fill it or
 * leave it hidden, and then arranges the grid by name.
 */
namespace ROdoz.Game.Screens;

// The drops of the selected dungeon at the chosen difficulty.
partial class ROdozSpDungeon
{
    const int DropIconSize = 50;
    const int ScrollItemType = 6;
    const int GoldItemId = 1;
    const float ParkedX = 1000f;

    /// <summary>
    /// Slots in use are in listItem and spare ones in listItemTemp; CreateItemSlot and
    /// DeleteItemSlot move them between the two.
    /// </summary>
    readonly List<InventoryItemSlot> listItem = [], listItemTemp = [];
    InventoryItemSlot? itemSlotResource;

    /// <summary>Shows what the dungeon may drop, without counts; scrolls the player owns, diamonds and heroes are left out.</summary>
    public void SetDropItem(int dropSetId, int randomDropSet)
    {
        // Runs even when both ids are 0, so a selection without drops empties the list.
        DeleteItemSlot();
        if (dropSetId != 0)
        {
            foreach (var drop in Data.GetGdDropSets(dropSetId))
            {
                var icon = CreateItemSlot();
                icon.Object.LocalPosition = new Vector3(ParkedX, 0f, 0f);
                icon.SetSize(DropIconSize);
                icon.Object.Name = $"item(#{0:000},{drop.dropId})";
                // A drop that is not shown still holds its slot, switched off, until the next
                // DeleteItemSlot.
                icon.Object.Active = ShowDrop(icon, drop);
            }
        }

        if (randomDropSet != 0)
        {
            var box = CreateItemSlot();
            box.SetSize(DropIconSize);
            box.Object.Name = $"{randomDropSet}";
            box.SetRandomBox(randomDropSet);
            box.ExplainWhilePressed(Shell.Say("randombox"), Shell.Say("randombox_desc"), "");
        }

        if (dropSetId == 0 && randomDropSet == 0)
            return;

        // The grid orders by object name, so each slot must have its name before Arrange.
        gridItemList.SortsByName = true;
        gridItemList.Arrange();
        gridItemList.Object.Parent?.Get<ScrollView>()?.ResetPosition();
    }

    /// <summary>
    /// Takes a spare slot first and copies the template only when none is left; the template is
    /// fetched once and kept.
    /// </summary>
    public InventoryItemSlot CreateItemSlot() => listItemTemp.Reuse(listItem, () =>
        gridItemList.Object.AddChild(itemSlotResource ??= Templates.Get(InventoryItemSlot.TemplatePath).Require<InventoryItemSlot>()));

    public void DeleteItemSlot() => listItem.Recycle(listItemTemp);

    /// <summary>Items and equipment that the tables know, and gold; a scroll the player owns is not shown.</summary>
    internal static bool IsShown(GdDropSet drop) => (DropType)drop.dropType switch
    {
        DropType.ITEM or DropType.SCROLL => Data.GdItemInfo[drop.dropId] is { id: not 0 } item
            && (item.itemType != ScrollItemType || Data.GetUdScroll(item.id).scrollId != item.id),
        DropType.EQUIP => Data.GdEquipInfo[drop.dropId].id != 0,
        DropType.GOLD => Data.GdItemInfo.Find(GoldItemId).id == GoldItemId,
        _ => false,
    };

    /// <summary>
    /// Fills the slot and returns whether it should be visible. It returns early for a drop that
    /// IsShown refuses, before the slot is touched.
    /// </summary>
    static bool ShowDrop(InventoryItemSlot icon, GdDropSet drop)
    {
        if (!IsShown(drop))
            return false;

        var comment = IconHints.IdComment(drop.dropId);
        if ((DropType)drop.dropType == DropType.EQUIP)
        {
            // Equipment has its own table, so its dropId must not be looked up among the items.
            var equip = Data.GdEquipInfo[drop.dropId];
            icon.SetItem(equip);
            icon.ExplainWhilePressed(equip.equipName, "", comment);
            return true;
        }

        // Gold is displayed through its item row, GoldItemId, whatever its dropId says.
        var item = Data.GdItemInfo[(DropType)drop.dropType == DropType.GOLD ? GoldItemId : drop.dropId];
        icon.SetItem(item, -1);
        icon.ExplainWhilePressed(item.name, item.description, comment);
        return true;
    }
}
