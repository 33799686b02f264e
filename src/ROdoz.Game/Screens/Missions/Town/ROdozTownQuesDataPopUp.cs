/*
 * Builds a hidden tooltip whose labels and icon Layout stores in the component, so that SetData
 * can refill the same note for whichever mission is held.
 */
namespace ROdoz.Game.Screens;

/// <summary>The note with a mission's text, progress and reward that shows while its box is held.</summary>
public sealed class ROdozTownQuesDataPopUp : Component
{
    Label? _nameLabel, _countLabel, _rewardCount;
    Sprite? _rewardIcon;

    public static Node Layout()
    {
        var ui = new ROdozTownQuesDataPopUp();
        return Kit.Tooltip("DataPopUp", ROdozTownQuest.Width, 104).With(ui).Hidden().Holding(Row(12,
            RewardIcons.Layout(out ui._rewardIcon, out ui._rewardCount),
            Column(4,
                Kit.Body("Label_Name").FontSize(Theme.SmallSize).Size(212, 48).Align(Pivot.Left).As(out ui._nameLabel),
                Kit.Body("Label_Progress").Bold().Tint(Theme.Amber).Width(212).Align(Pivot.Left).As(out ui._countLabel))));
    }

    /// <summary>
    /// The rewardName is looked up as a sprite name in the atlas, not shown as text, while the
    /// other three strings go to their labels unchanged.
    /// </summary>
    public void SetData(string name, string count, string rewardName, string rewardCount)
    {
        _nameLabel?.Text = name;
        _countLabel?.Text = count;
        _rewardIcon?.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(rewardName);
        _rewardCount?.Text = rewardCount;
    }
}
