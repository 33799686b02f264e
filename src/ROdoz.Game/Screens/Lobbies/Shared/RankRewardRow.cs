/*
 * Builds a scrolling one-column list of reward lines and fills such a line. List hands out the
 * grid and a hidden template row, Range words the bounds, and Set writes that text and the amounts
 * into a row. Range(10, 4) gives "4~10", while Range(7, 0) and Range(7, 7) both give "7".
 */
namespace ROdoz.Game.Screens;

/// <summary>A line of a reward table: a range of ranks or scores, and up to three amounts.</summary>
public sealed class RankRewardRow : Component
{
    public const float Width = 768f;

    readonly List<SceneObject> goReward = [];

    Label labelMain = null!;

    /// <summary>The lines in a list of their own.</summary>
    public static Node List(out GridLayout grid, out RankRewardRow template)
    {
        // A lambda cannot capture an out parameter, so the Select below reaches the row through
        // the local.
        template = new RankRewardRow();
        var row = template;
        return Kit.Inset("Sprite_List", Width + 32f, 400).Holding(
            Scroll("List", Width, 388, Grid("Grid", (Width, 64), columns: 1).As(out grid)),
            Kit.Card("Row", Width, 58).With(row).Hidden().Holding(Row(8,
            [
                Kit.Body("Label_Range").FontSize(22).Bold().Tint(Theme.Gold).Left(260).As(out row.labelMain),
                .. Enumerable.Range(1, 3).Select(number => Kit.Amount($"Reward_{number}", "", 148).Into(row.goReward)),
            ])));
    }

    /// <summary>The lower bound of a range stands first, whichever column holds it.</summary>
    public static string Range(float first, float second) => second == 0f || second == first
        ? $"{first:N0}"
        : $"{MathF.Min(first, second):N0}~{MathF.Max(first, second):N0}";

    /// <summary>
    /// Amounts fill the cells from left to right, and any beyond the last cell are ignored.
    /// </summary>
    public void Set(string range, string tokenIcon, params (int Type, int Count)[] rewards)
    {
        labelMain.Text = range;
        foreach (var (index, cell) in goReward.Index())
        {
            // A cell without an amount gets (0, 0).
            var (type, count) = rewards.ElementAtOrDefault(index);
            var icon = (DropType)type switch
            {
                DropType.ITEM => tokenIcon,
                DropType.DIAMOND => "Icon_diamond",
                DropType.GOLD => "Icon_gold",
                _ => ""
            };
            // Type 0 is also what a missing amount looks like, so it hides its cell without an
            // error; another type that ends up without an icon is logged and hidden.
            if (icon == "" && type != 0)
                Log.Error($"type Error! {type}");

            cell.Active = icon != "";
            (cell.Require<Sprite>("Sprite_Icon").SpriteName, cell.Require<Label>("Label_Amount").Text) = (icon, $"{count:N0}");
        }
    }
}
