/*
 * Shows one mission and claims its reward. Set fills the line from a MissionData and keeps a copy,
 * which Receive checks before it sends the claim through MissionClaims. When the claim succeeds,
 * the handler for the mission's kind marks the copy as taken, renames the line and has the screen
 * list its missions again, which removes the present lines. The popup comes last and uses this
 * line's reward icon.
 */
using static ROdoz.Game.Screens.ROdozUIMission;

namespace ROdoz.Game.Screens;

/// <summary>One line of the mission screen, with the button that claims its reward.</summary>
public sealed class ROdozUIMissionCell : Component
{
    public const string TemplatePath = "UI/Mission/Obj_MissionCell";
    /// <summary>
    /// The all-clear strip is built with this width too, so changing it resizes both.
    /// </summary>
    public const float Width = 936f;

    /// <summary>Claimable lines (group 0) sort before the others (group 1), each group in the order of the list.</summary>
    const string _name = "mission_cell_{0}_{1}_{2:00}";

    Label labelTitle = null!, labelContext = null!, labelReward = null!, labelRate = null!;
    Sprite spriteRewardIcon = null!;
    ProgressBar missionGauge = null!;
    SceneObject missionClear = null!, buttonReceive = null!, _underWay = null!;
    MissionData _data;
    int _index;
    bool _isPeriod;

    /// <summary>The screen that owns the line; the screen sets it when it adds the line.</summary>
    internal ROdozUIMission? uiMission { get; set; }

    /// <summary>The stamp on a reward that was taken.</summary>
    public static Node ClaimedStamp() => Row(8,
        Kit.Icon("Sprite_Check", "kit_check", 26).Tint(Theme.Green),
        Kit.Body("Label", "mission_claimed").Bold().Tint(Theme.Green).Width(104).Align(Pivot.Left)).Named("Obj_Claimed");

    /// <summary>
    /// A claimable mission at index 3 becomes "mission_cell_0_1_03", and one that is not, at index
    /// 12, "mission_cell_1_1_12". The index is padded to two digits, so from 100 on the names no
    /// longer sort as text in list order.
    /// </summary>
    public static string NameOf(MissionData data, int index) => string.Format(_name, data.IsClaimable ? 0 : 1, 1, index);

    /// <summary>
    /// One of three things shows at the right: the under-way caption until the mission is cleared,
    /// then the claim button, then the stamp once the reward is taken.
    /// </summary>
    public void Set(MissionData data, int index)
    {
        (_data, _index, _isPeriod) = (data, index, data.isPeriod);
        Object.Name = NameOf(data, index);
        (labelTitle.Text, labelContext.Text) = (data.Title, data.Description);
        (spriteRewardIcon.Frame, labelReward.Text) = (data.RewardIcon, $"x{data.rewardCount}");
        labelRate.Text = data.Progress;
        (missionClear.Active, buttonReceive.Active, _underWay.Active) =
            (data.isCleared && data.getReward, data.IsClaimable, !data.isCleared);

        // The bar's fill stands for the gauge's width, so that its frame keeps its size.
        if (data.targetCount >= 1)
            missionGauge.Value = data.Share;
    }

    public void Receive()
    {
        // An uncleared mission gives no sound and no request. One already taken still clicks, but
        // the check below keeps it from being claimed twice.
        if (!_data.isCleared)
            return;

        Sound.Play("Click");
        if (!_data.getReward)
            MissionClaims.Send(_data, readsMail: true, _isPeriod ? OnPeriodClaimed : OnGeneralClaimed);
    }

    public void ShowPopUp() => MissionClaims.ShowPopUp(spriteRewardIcon);

    [Template(TemplatePath)]
    static Node Layout(ROdozUIMissionCell ui) => Kit.Card("Obj_MissionCell", Width, 96).Holding(Row(16,
        RewardIcons.Layout(out ui.spriteRewardIcon, out ui.labelReward),
        Column(4,
            Kit.Body("Label_Title").FontSize(22).Bold().Tint(Theme.Gold).Width(408).Align(Pivot.Left).As(out ui.labelTitle),
            Kit.Body("Label_Context").FontSize(Theme.SmallSize).Size(408, 40).Align(Pivot.TopLeft).As(out ui.labelContext)),
        Kit.Bar("Bar_Progress", 208, Theme.Blue, 24).As(out ui.missionGauge)
            .Holding(Kit.Number("Label_Rate", Theme.SmallSize).Width(190).As(out ui.labelRate)),
        Stack(
            Kit.Caption("Label_UnderWay", "mission_under_way").Width(160).As(out ui._underWay),
            ClaimedStamp().As(out ui.missionClear),
            Kit.Primary("mission_receive", ui.Receive, 160, handlerSounds: true).As(out ui.buttonReceive))));

    /// <summary>
    /// Redraws the top bar and the marks for both kinds of claim; a line without an owning screen
    /// skips this.
    /// </summary>
    void OnClaimed()
    {
        if (uiMission == null)
            return;

        uiMission.commonTop.Refresh(false);
        uiMission.CheckNew();
    }

    /// <summary>
    /// A claimed general mission disappears from view, whereas a period mission stays with its
    /// stamp until the screen removes the lines.
    /// </summary>
    void OnGeneralClaimed()
    {
        OnClaimed();
        Object.Active = false;
        _data.getReward = true;
        // Follows the change of getReward, since the name is built from it: the line moves from
        // group 0 to group 1.
        Object.Name = NameOf(_data, _index);
        // Passes the mission's own tab, so the new list opens where the player claimed.
        uiMission?.GetReward((GeneralTab)_data.tabType);
        buttonReceive.Active = false;
        ShowPopUp();
    }

    void OnPeriodClaimed()
    {
        OnClaimed();
        missionClear.Active = true;
        _data.getReward = true;
        Object.Name = NameOf(_data, _index);
        // Besides listing again, this marks the reply as following a claim, which lets it go on to
        // the period's all-clear reward.
        uiMission?.GetReward((PeriodTab)_data.tabType);
        buttonReceive.Active = false;
        // With afterReward false, the town board lists again but its isReward flag is left alone.
        MissionClaims.RenewTownBoard(afterReward: false);
        ShowPopUp();
    }
}
