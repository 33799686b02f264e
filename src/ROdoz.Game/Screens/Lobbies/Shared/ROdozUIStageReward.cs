/*
 * Fills a reward section from a quest's data. SetReward writes gold and experience, then hands the
 * two drop sets to SetDropSet, which can also be called alone. SetDropSet takes icons from a pool
 * through Icon, lets Show fill each one and decide whether it is visible, and puts the random box
 * after them. Numbered object names carry that order to the grid, which sorts by name.
 */
namespace ROdoz.Game.Screens;

/// <summary>What a stage pays: gold, rank experience and the icons of its drops, the random box last.</summary>
public sealed class ROdozUIStageReward : Component
{
    const int IconSize = 50;
    const int ScrollItemType = 6;

    Sprite spriteGold = null!, spriteExp = null!;
    Label labelGold = null!, labelExp = null!;
    SceneObject objItem = null!;
    GridLayout grid = null!;
    /// <summary>
    /// Pool of icons that grows to the longest list shown so far. Slot n serves the nth drop of
    /// each new list.
    /// </summary>
    readonly List<InventoryItemSlot> _itemSlots = [];

    static DataManager Data => DataManager.instance;

    /// <summary>
    /// The grid is shifted so that its first cell touches the left edge: for a width of 400 its
    /// centre is at 25 + 6 - 200 = -169, half a 62-wide cell from the edge at -200.
    /// </summary>
    public static Node Layout(float width)
    {
        var ui = new ROdozUIStageReward();
        return Column(8,
            Kit.Section("lobby_rewards", width),
            Row(16,
                Amount("Obj_Gold", "Icon_gold", out ui.spriteGold, out ui.labelGold),
                Amount("Obj_Exp", "kit_star", out ui.spriteExp, out ui.labelExp)),
            Stack(Grid("Grid_Items", (IconSize + 12, IconSize + 12), 8).At(IconSize / 2f + 6f - width / 2f, 0).As(out ui.grid))
                .Size(width, IconSize + 16).Named("Obj_Item").As(out ui.objItem))
            .Align(Pivot.Left).Named("StageReward").With(ui);
    }

    public void SetReward(GdQuestBase gdQuestBase)
    {
        var (gold, exp) = (gdQuestBase.rewardGold, gdQuestBase.rewardRankExp);
        // An amount of 0 hides both the icon and its label.
        spriteGold.Object.Active = labelGold.Object.Active = gold > 0;
        spriteExp.Object.Active = labelExp.Object.Active = exp > 0;
        labelGold.Text = $"{gold:N0}";
        labelExp.Text = $"{exp:N0}";
        SetDropSet(gdQuestBase.itemDropSet, gdQuestBase.randomDropSet);
    }

    /// <summary>
    /// An id of 0 means that there is no such set.
    /// </summary>
    public void SetDropSet(int dropSetId, int randomDropSetId)
    {
        objItem.Active = dropSetId != 0;
        var template = Templates.Get(InventoryItemSlot.TemplatePath);
        var number = 0;
        if (dropSetId != 0)
        {
            foreach (var drop in Data.GetGdDropSets(dropSetId))
            {
                var icon = Icon(number, template);
                // The padded number makes sorting by name follow the drop order: #002 comes before
                // #010, where plain 10 would come before 2.
                icon.Object.Name = $"item(#{number:000},{drop.dropId})";
                icon.Object.Active = Show(icon, drop);
                // Counts hidden drops too, so each row of the set has its own slot. If the second
                // of three is rejected, the third is still #002.
                number++;
            }
        }

        if (randomDropSetId != 0)
        {
            var box = Icon(number, template);
            box.Object.Name = $"item(#{number:000},{randomDropSetId})";
            box.SetRandomBox(randomDropSetId);
            box.Object.DescribeWhilePressed(Shell.Say("randombox"), Shell.Say("randombox_desc"));
            box.Object.Active = true;
            number++;
        }

        // Hides what a longer list left behind: with five slots and three in use, indexes 3 and 4
        // go dark.
        for (var i = number; i < _itemSlots.Count; i++)
            _itemSlots[i].Object.Active = false;

        if (dropSetId == 0 && randomDropSetId == 0)
            return;

        grid.SortsByName = true;
        grid.Arrange();
    }

    static Node Amount(string name, string icon, out Sprite symbol, out Label amount) => Row(6,
        Kit.Icon("Sprite_Icon", icon, 32).As(out symbol),
        Kit.Number("Label_Amount").Width(112).Align(Pivot.Left).As(out amount)).Named(name);

    /// <summary>
    /// Fills the icon and its tooltip and returns whether it should be seen. Kinds other than
    /// items, scrolls and equipment, rows with id 0 and scrolls the player owns give false, and the
    /// icon keeps its earlier content while hidden.
    /// </summary>
    static bool Show(InventoryItemSlot icon, GdDropSet drop)
    {
        var comment = ROdozConfiguration.isTestBuild ? $"id : {drop.dropId}" : "";
        switch ((DropType)drop.dropType)
        {
            case DropType.ITEM or DropType.SCROLL when Data.GdItemInfo[drop.dropId] is { id: not 0 } item
                && (item.itemType != ScrollItemType || Data.GetUdScroll(item.id).scrollId != item.id):
                icon.SetItem(item, -1, false);
                icon.Object.DescribeWhilePressed(item.name, item.description, comment);
                return true;
            case DropType.EQUIP when Data.GdEquipInfo[drop.dropId] is { id: not 0 } equip:
                icon.SetItem(equip, 0, false, 0, false);
                icon.Object.DescribeWhilePressed(equip.equipName, "", comment);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Reuses the slot at this number or adds one at the end. Callers count up from 0 without gaps,
    /// so a new slot always lands at the index asked for.
    /// </summary>
    InventoryItemSlot Icon(int number, SceneObject template)
    {
        if (number < _itemSlots.Count)
            return _itemSlots[number];

        var icon = grid.Object.AddChild(template).Require<InventoryItemSlot>();
        icon.SetSize(IconSize);
        _itemSlots.Add(icon);
        return icon;
    }
}
