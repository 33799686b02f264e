/*
 * Lists the reward steps of a collection type in a scrolling popup. The first Init makes the rows,
 * and later calls only lay them out and scroll back. The step strip activates the popup before it
 * calls Init.
 */
namespace ROdoz.Game.Screens;

/// <summary>Every step of a collection, with its rewards.</summary>
public sealed class ROdozHeroRewardPopup : Component
{
    ScrollView scrollView = null!;
    Arrangement grid = null!;
    bool initOk;

    public static Node Layout()
    {
        var ui = new ROdozHeroRewardPopup();
        var steps = Grid("Grid", (ListPopup.RowWidth, ROdozRewardInfoCell.Height + 6f), 1).As(out ui.grid);
        return ListPopup.Layout("Obj_RewardPopup", "hero_collection_rewards", ui.Hide, steps, out ui.scrollView).With(ui);
    }

    public void Init(CollectionType type)
    {
        if (!initOk)
        {
            initOk = true;
            foreach (var step in GdCollectionReward.CollectionRewardWithType(type))
                ROdozRewardInfoCell.Layout(ListPopup.RowWidth).AddTo(grid.Object).Require<ROdozRewardInfoCell>().Init(step);
        }

        grid.Arrange();
        scrollView.ResetPosition();
    }

    public void Hide() => Object.Active = false;

    /// <summary>
    /// Being disabled also clears the popup's own active flag, so it stays closed when its parent
    /// is shown again.
    /// </summary>
    protected override void OnDisabled() => Hide();
}
