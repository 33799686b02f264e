namespace ROdoz.Game.Screens;

/// <summary>The note with a mission's text, progress and reward that shows while its box is held.</summary>
public sealed class ROdozTownQuesDataPopUp : Component
{
    Label _nameLabel = null!, _countLabel = null!, _rewardCount = null!;
    Sprite _rewardIcon = null!;

    public static Node Layout()
    {
        var ui = new ROdozTownQuesDataPopUp();
        return Kit.Tooltip("DataPopUp", ROdozTownQuest.Width, 104).With(ui).Hidden().Holding(Row(12,
            RewardIcons.Layout(out ui._rewardIcon, out ui._rewardCount),
            Column(4,
                Kit.Body("Label_Name").FontSize(Theme.SmallSize).Size(212, 48).Align(Pivot.Left).As(out ui._nameLabel),
                Kit.Body("Label_Progress").Bold().Tint(Theme.Amber).Width(212).Align(Pivot.Left).As(out ui._countLabel))));
    }

    public void SetData(string name, string count, SpriteFrame? reward, string rewardCount) =>
        (_nameLabel.Text, _countLabel.Text, _rewardIcon.Frame, _rewardCount.Text) = (name, count, reward, rewardCount);
}
