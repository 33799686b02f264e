namespace ROdoz.Game.Screens;

/// <summary>What a stage pays: gold, rank experience and its drops.</summary>
public sealed class ROdozUIStageReward : Component
{
    Label labelGold = null!, labelExp = null!;
    DropRow _drops = null!;

    public static Node Layout(float width)
    {
        var ui = new ROdozUIStageReward();
        return Column(8,
            Kit.Section("lobby_rewards", width),
            Row(16,
                Kit.Amount("Obj_Gold", "Icon_gold", 160).As(out ui.labelGold),
                Kit.Amount("Obj_Exp", "kit_star", 160).As(out ui.labelExp)),
            DropRow.Layout("Drops", width).As(out ui._drops)).Align(Pivot.Left).Named("StageReward").With(ui);
    }

    public void SetReward(GdQuestBase gdQuestBase)
    {
        (labelGold.Text, labelGold.Object.Parent!.Active) = ($"{gdQuestBase.rewardGold:N0}", gdQuestBase.rewardGold > 0);
        (labelExp.Text, labelExp.Object.Parent!.Active) = ($"{gdQuestBase.rewardRankExp:N0}", gdQuestBase.rewardRankExp > 0);
        SetDropSet(gdQuestBase.itemDropSet, gdQuestBase.randomDropSet);
    }

    public List<DropCell> SetDropSet(int dropSetId, int randomDropSetId) =>
        _drops.Show(Drop.Preview(dropSetId, randomDropSetId).Where(drop => drop.Type != DropType.GOLD));
}
