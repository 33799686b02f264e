using static ROdoz.Game.Screens.ROdozUIMission;

namespace ROdoz.Game.Screens;

/// <summary>The quest board's strip of reward boxes, one for each mission of the period that is shown.</summary>
public sealed class ROdozTownQuestReward : Component
{
    const int MostMissions = 5;

    readonly List<ROdozTownQuestRewardCell> _boxes = [];

    GridLayout _grid = null!;

    public static Node Layout(ROdozTownQuesDataPopUp dataPopUp)
    {
        var ui = new ROdozTownQuestReward();
        var reward = RewardIcons.Layout(out var icon, out var count).Hidden();
        var boxes = Enumerable.Range(1, MostMissions)
            .Select(number => ROdozTownQuestRewardCell.Layout($"Box_{number}", icon, count, dataPopUp).Hidden().Into(ui._boxes));
        return Kit.Inset("Rewards", ROdozTownQuest.Width - 20f, 50).With(ui).Holding(
            Grid("Grid", (60, 48), 0, [.. boxes]).Set<GridLayout>(grid => grid.Pivot = Pivot.Center).As(out ui._grid),
            reward);
    }

    public void SetDatas(List<MissionData> missions)
    {
        foreach (var (index, box) in _boxes.Index())
        {
            box.Object.Active = index < missions.Count;
            if (box.Object.Active)
                box.Init(missions[index]);
        }

        _grid.Arrange();
    }
}
