/*
 * Fills a grid with one cell for each reward and scales the cells up in turn. SettingReward clears
 * what an earlier call left, then adds a cell and a delayed tween per reward and arranges the
 * grid. Hide clears as well, so cells and tweens last no longer than one showing.
 */
namespace ROdoz.Game.UI;

/// <summary>Shows the rewards that were received, popping in one after another.</summary>
public sealed class ROdozPopup_GetReward : ROdozUI
{
    const float PopSeconds = 0.333f;
    const float PopInterval = 0.166f;

    readonly List<Tween> rewardTweens = [];
    readonly List<ROdozItemInfoCell> listItemCell = [];

    Label titleLabel = null!;
    GridLayout cellGrid = null!;
    ROdozItemInfoCell prefabItemCell = null!;

    public override ShowEffect showEff => ShowEffect.Fade;

    public void SettingReward(string title, RewardInfo[] rewards)
    {
        Clear();
        titleLabel.Text = $"{Shell.Say(title)} {Shell.Say("119")}";
        foreach (var reward in rewards)
        {
            var cell = cellGrid.Object.AddChild(prefabItemCell);
            listItemCell.Add(cell);
            (cell.Object.Active, cell.Object.LocalScale) = (true, new Vector3(0.01f));
            cell.Init(Global.item_sprite(reward.id, reward.dropType), reward.count);
            // The count is read before this tween is added, so the delays run 0.166, 0.332, 0.498
            // seconds. A pop takes 0.333, so each cell starts while the one before it is still
            // growing.
            rewardTweens.Add(
                Tween.Scale(cell.Object, Vector3.One, PopSeconds).Delay((rewardTweens.Count + 1) * PopInterval).Ease(Ease.BackOut));
        }

        cellGrid.Arrange();
    }

    /// <summary>
    /// Removes the tweens along with their cells, since one still waiting on its delay would
    /// otherwise act on a destroyed object.
    /// </summary>
    public void Clear()
    {
        listItemCell.ForEach(cell => cell.Object.Destroy());
        listItemCell.Clear();
        rewardTweens.ForEach(tween => tween.Remove());
        rewardTweens.Clear();
    }

    public override void Hide()
    {
        base.Hide();
        Clear();
    }

    public override void Back() => Hide();

    [Template("UI/Popup/Popup_GetReward")]
    static Node Layout(ROdozPopup_GetReward ui) => Sheet("Popup_GetReward", ScreenDepth.Reward,
        Kit.Dimmer(),
        Kit.Dialog(Kit.Heading("Label_Title").As(out ui.titleLabel), 720, ui.Back,
            Kit.Inset("Sprite_Well", 656, 160).Holding(
                Kit.Glow("Sprite_Glow", 240, Theme.Amber.WithAlpha(0.3f)),
                Grid("Grid", (104, 104)).Set<GridLayout>(grid => grid.Pivot = Pivot.Center).As(out ui.cellGrid),
                ROdozItemInfoCell.Layout("Cell").Hidden().As(out ui.prefabItemCell)),
            Kit.Primary("ok", ui.Back)));
}
