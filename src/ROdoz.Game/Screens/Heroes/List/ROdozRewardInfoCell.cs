/*
 * Builds a card for one collection step, with two labels on the left and a grid of reward cells on
 * the right, then fills it from a reward row. Layout comes first, since it sets the label and grid
 * fields that Init writes to.
 */
namespace ROdoz.Game.Screens;

/// <summary>One step of the hero collection, with its rewards.</summary>
public sealed class ROdozRewardInfoCell : Component
{
    public const float Height = 104f;

    const float ItemSize = 84f;

    /// <summary>The template of one reward's cell.</summary>
    readonly Func<Node> prefabItemInfoCell = () => ROdozItemInfoCell.Layout("Obj_Item", ItemSize);

    Label stepName = null!, stepCondition = null!;
    Arrangement itemInfos = null!;

    /// <summary>
    /// The grid's offset keeps a cell 16 inside the card's right edge: a width of 600 gives (600 -
    /// 84) / 2 - 16 = 242.
    /// </summary>
    public static Node Layout(float width)
    {
        var ui = new ROdozRewardInfoCell();
        return Kit.Card("Obj_RewardInfo", width, Height).With(ui).Holding(
            Column(4,
                Kit.Body("Label_StepName").Bold().Tint(Theme.Gold).Width(260).Align(Pivot.Left).As(out ui.stepName),
                Kit.Caption("Label_Condition").Width(260).Align(Pivot.Left).As(out ui.stepCondition)).Dock(Pivot.Left, 20),
            Grid("Grid", (ItemSize + 8f, ItemSize)).Set<Arrangement>(grid => grid.Pivot = Pivot.Right)
                .At((width - ItemSize) / 2f - 16f, 0).As(out ui.itemInfos));
    }

    /// <summary>
    /// Reward cells are added and none removed, so call this once for each card.
    /// </summary>
    public void Init(GdCollectionReward row)
    {
        stepName.Text = Shell.Say(row.name);
        stepCondition.Text = Shell.SayCount("hero_collection_total", row.collectingCount, row.collectingCount);
        foreach (var drop in DataManager.instance.GetGdDropSets(row.dropSetId))
        {
            prefabItemInfoCell().As(out ROdozItemInfoCell cell).AddTo(itemInfos.Object);
            cell.Init(Global.item_sprite(drop.dropId, drop.dropType), drop.countMin);
        }

        itemInfos.Arrange();
    }
}
