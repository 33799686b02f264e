/*
 * Fills a fixed table once, when the component starts: the first row is the finder's bonus and the
 * other four come from the intrusion reward rates.
 */
namespace ROdoz.Game.Screens;

/// <summary>The table of what an intrusion pays for each share of the damage.</summary>
public sealed class ROdozSubStageInfo_IntrusionReward : Component
{
    const int RateRows = 4;

    readonly List<Label> labelContribution = [];
    readonly List<Label> labelReward = [];

    public static Node Layout()
    {
        var ui = new ROdozSubStageInfo_IntrusionReward();
        return Column(6, [.. Enumerable.Range(0, RateRows + 1).Select(row => Kit.Inset($"Obj_Row{row}", 496, 44).Holding(Row(
            Kit.Body("Label_Contribution").Width(272).Align(Pivot.Left).Into(ui.labelContribution),
            Kit.Number("Label_Reward").Tint(Theme.Amber).Width(192).Align(Pivot.Right).Into(ui.labelReward))))]).Named("Obj_Rewards")
                .With(ui);
    }

    protected override void OnStarted()
    {
        labelContribution[0].Text = Shell.Say("intrusion_reward_finder");
        labelReward[0].Text = Shell.Say("intrusion_reward_finder_bonus");
        // The row number is also the rate's id, so ids 1 to 4 must be in the data.
        for (var id = 1; id < labelReward.Count; id++)
        {
            var band = DataManager.instance.GdIntrusionRewardRateInfo[id];
            // Rates are in ten-thousandths: 15000 is shown as 1.5.
            labelReward[id].Text = Shell.Say("intrusion_reward_count", band.rewardRate / 10000f);
            // Damage bounds are divided by 100, so 2500 reads 25. A lower bound below 1 gets the
            // player text in place of a range.
            labelContribution[id].Text = band.damageRateMin < 1
                ? Shell.Say("intrusion_reward_player")
                : Shell.Say("intrusion_reward_contribution", band.damageRateMin / 100, band.damageRateMax / 100);
        }
    }
}
