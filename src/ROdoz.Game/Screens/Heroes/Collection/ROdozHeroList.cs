/*
 * Holds the scrolling list of titles and hero rows, with the collected count and the step reward
 * strip above it. The collection screen adds titles and rows, calls Init for the count and
 * rewards, and finishes with Reposition to lay everything out.
 */
namespace ROdoz.Game.Screens;

/// <summary>The collection's list of heroes, under the count of collected entries and the step rewards.</summary>
public sealed class ROdozHeroList : Component
{
    /// <summary>
    /// What the screen body leaves beside the hero view, less a gap of 16.
    /// </summary>
    public const float Width = Kit.BodyWidth - ROdozHeroUnit.Width - 16f;
    public const float RowWidth = Width - 48f;

    const float ListHeight = 432f;

    Label titleCountLabel = null!;
    ScrollView listPanel = null!;
    Arrangement sortGrid = null!;
    ROdozStepByStepReward stepByStepReward = null!;

    public static Node Layout()
    {
        var ui = new ROdozHeroList();
        return Kit.Panel("Obj_HeroList", Width, Kit.BodyHeight).With(ui).Holding(
            Kit.Heading("Label_Title", "hero_collection_count").Tint(Theme.Gold).Width(400).Align(Pivot.Left).Dock(Pivot.TopLeft, 24, 16),
            Kit.Number("Label_Count", Theme.HeadingSize).Width(200).Align(Pivot.Right).Dock(Pivot.TopRight, 24, 16)
                .As(out ui.titleCountLabel),
            Scroll("ScrollView", RowWidth + 12f, ListHeight, Table("Grid", 6).As(out ui.sortGrid)).Dock(Pivot.Bottom, 0, 16)
                .As(out ui.listPanel),
            Kit.ScrollBar(ui.listPanel, ListHeight).Dock(Pivot.BottomRight, 9, 16),
            ROdozStepByStepReward.Layout(RowWidth).Dock(Pivot.Top, 0, 60).As(out ui.stepByStepReward));
    }

    /// <summary>
    /// Titles and hero rows share one grid, so the order of the Add calls decides which rows stand
    /// under which title.
    /// </summary>
    public ROdozHeroTitleCell AddTitleCell() => ROdozHeroTitleCell.Layout().AddTo(sortGrid.Object).Require<ROdozHeroTitleCell>();

    public ROdozHeroInfoCell AddHeroCell() => ROdozHeroInfoCell.Layout().AddTo(sortGrid.Object).Require<ROdozHeroInfoCell>();

    public void Init(int totalCount, int maxCount)
    {
        // With 12 collected of 240 this reads (12/240).
        titleCountLabel.Text = $"({totalCount}/{maxCount})";
        stepByStepReward.Init(CollectionType.Hero);
    }

    public void Reposition()
    {
        // The grid is arranged before the scroll position is reset, so the reset works on the new
        // layout.
        sortGrid.Arrange();
        listPanel.ResetPosition();
    }
}
