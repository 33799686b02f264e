/*
 * Turns one reward row into a line of text and two reward cells. List builds the scrolling grid
 * and a hidden template, which the popup clones for its rows; Set then names the clone, writes its
 * range through RangeText and fills each cell through _SetRewardValue. Since rows are reused, Set
 * overwrites everything that an earlier use left behind.
 */
namespace ROdoz.Game.Screens;

/// <summary>A line of the boss dungeon's reward table: a range of places, percentiles or scores, and two rewards.</summary>
public sealed class ROdozBossDungeonRewardPopup_Slot : Component
{
    public const float Width = 768f;

    // The list is as tall as a difficulty's five ranges; more of them scroll.
    const int ShownRows = 5;
    /// <summary>
    /// Five rows of 64 make 320, to which the scroll area adds 4 and the frame 16.
    /// </summary>
    const float RowPitch = 64f;

    const int ByPlace = 1, ByPercentile = 3, ByScore = 4;
    const int Token = 1, Diamond = 3, Gold = 4;

    readonly List<SceneObject> goReward = [];

    Label labelMain = null!;

    /// <summary>The rows' list and their template.</summary>
    public static Node List(out GridLayout grid, out ROdozBossDungeonRewardPopup_Slot template)
    {
        // The local copy is needed because the lambda below fills row.goReward, and a lambda
        // cannot capture an out parameter.
        var row = template = new ROdozBossDungeonRewardPopup_Slot();
        return Kit.Inset("Sprite_List", Width + 32f, ShownRows * RowPitch + 16f).Holding(
            Scroll("List", Width, ShownRows * RowPitch + 4f, Grid("Grid", (Width, RowPitch), columns: 1).As(out grid)),
            Kit.Card("Row", Width, 58).With(row).Hidden().Holding(Row(8,
            [
                Kit.Body("Label_Range").FontSize(22).Bold().Tint(Theme.Gold).Left(360).As(out row.labelMain),
                .. Enumerable.Range(1, 2).Select(number => Cell($"Reward_{number}").Into(row.goReward)),
            ])));
    }

    /// <summary>
    /// _SetRewardValue finds the children by the names "Sprite" and "Label", so they must stay the
    /// same in both places.
    /// </summary>
    static Node Cell(string name) => Row(6, Kit.Icon("Sprite", "", 32), Kit.Number("Label").Width(130f).Align(Pivot.Left)).Named(name);

    public void Set(GdRankingReward row)
    {
        // Seven digits with leading zeros make the order of names match the order of ids: 0000012
        // sorts before 0000100, where 12 would sort after 100.
        Object.Name = $"{row.id:0000000}";
        labelMain.Text = RangeText(row.rankType, row.rankValue1, row.rankValue2);
        _SetRewardValue(goReward[0], row.reward1Type, row.reward1count, row.reward1Id);
        _SetRewardValue(goReward[1], row.reward2Type, row.reward2count, row.reward2Id);
    }

    /// <summary>"1위" for a lone bound, or "2위~3위" with the second bound first; a percentile is kept in hundredths.</summary>
    public static string RangeText(int rankType, int rankValue1, int rankValue2)
    {
        // An unknown type is logged here once, while the unit is being chosen, and the numbers
        // then appear without a unit.
        Func<long, string> unit = rankType switch
        {
            ByPlace => place => LocalizationManager.GT_Rank("bossdungeon_ranking_text", place),
            ByPercentile => Always("%"),
            ByScore => score => LocalizationManager.GT_Count("bossdungeon_score_text", score),
            _ => Always(Unknown(rankType)),
        };
        var (first, second) = ((float)rankValue1, (float)rankValue2);
        // Bounds of 1000 and 500 become 10 and 5 and read "5%~10%". The unit still receives the
        // undivided values, which makes no difference as "%" ignores them.
        if (rankType == ByPercentile)
            (first, second) = (first / 100f, second / 100f);
        // A second bound of 0 marks a lone value, so a range cannot have 0 as its second bound.
        return rankValue2 == 0
            ? string.Format("{0}{1}", first.ToString("N0"), unit(rankValue1))
            : string.Format("{0}{1}~{2}{3}", second.ToString("N0"), unit(rankValue2), first.ToString("N0"), unit(rankValue1));
    }

    public static void _SetRewardValue(SceneObject goParent, int rewardType, int rewardValue, int itemId)
    {
        // A reused cell may have been hidden by its previous reward, so it is switched on before
        // the type decides.
        goParent.Active = true;
        var sprite = goParent.Require<Sprite>("Sprite");
        switch (rewardType)
        {
            case Token:
                sprite.SpriteName = "Ui_Token_Challenge_n";
                break;
            case Diamond:
                sprite.SpriteName = "Icon_diamond";
                break;
            case Gold:
                sprite.SpriteName = "Icon_gold";
                break;
            // Type 0 means no reward and hides the cell quietly, while an unknown type hides it
            // and logs an error.
            case 0:
                goParent.Active = false;
                break;
            default:
                goParent.Active = false;
                Log.Error(string.Format("type Error! {0}", rewardType));
                break;
        }

        goParent.Require<Label>("Label").Text = rewardValue.ToString("N0");
    }

    static Func<long, string> Always(string unit) => _ => unit;

    static string Unknown(int rankType)
    {
        Log.Error(string.Format("gdRankingReward.rankType Error! {0}", rankType));
        return "";
    }
}
