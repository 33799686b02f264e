/*
 * Lays out the seven day cells of a week and keeps them in day order, so that Set can reach each
 * by an index from 0 to 6.
 */
namespace ROdoz.Game.Screens;

/// <summary>One week of the attendance board. Its last day, which gives the most, has a double tile.</summary>
public sealed class ROdozAttentionTab : Component
{
    public const int Days = 7;

    const float TileWidth = 162f;
    const float TileGap = 8f;

    readonly List<ROdozAttentionCell> cells = [];

    public static Node Layout(string name)
    {
        var ui = new ROdozAttentionTab();
        var tiles = Enumerable.Range(1, Days)
            .Select(day => ROdozAttentionCell.Layout($"Day_{day}", day == Days ? 2f * TileWidth + TileGap : TileWidth).Into(ui.cells))
            .ToArray();
        // Both rows come out equally wide: 4 × 162 + 3 × 8 = 672 above, and 2 × 162 + 332 + 2 × 8
        // = 672 below.
        return Column(TileGap, Row(TileGap, tiles[..4]), Row(TileGap, tiles[4..])).Named(name).With(ui);
    }

    public void Set(int index, GdAttention data, int currentDate) => cells[index].Set(
        data.id, ROdozAttention.RewardText(data, "\n x").Replace("|", ""), data.itemType, data.id < currentDate,
        data.id == currentDate);
}
