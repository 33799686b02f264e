/*
 * Builds the node tree of the arena lobby's right side and binds the parts that the rest of the
 * class drives. Layout makes the component first, so that each As call can store a node in its
 * fields and each handler can call its methods. The battle list, the rankings and the record list
 * share one place, and only the battle list starts visible. The popups go out through their own
 * parameter, so the caller has to place them. Until Layout has run, the bound fields are null.
 */
using static ROdoz.Game.Screens.ROdozArenaLobby;

namespace ROdoz.Game.Screens;

partial class ROdozArenaLobby_RightSide
{
    /// <summary>The size of a row in any of the lists.</summary>
    public const float RowWidth = 816f, RowHeight = 78f;

    /// <summary>
    /// The battle list of 432, a gap of 8 and the reward track of 88 come to 528, the height of the
    /// record list, which leaves 24 of the panel's 552.
    /// </summary>
    const float Width = 856f, Height = 552f;
    /// <summary>
    /// Sets both the bar's width and the scale of the box positions, so the boxes keep to the bar
    /// when it changes.
    /// </summary>
    const float TrackWidth = 480f;
    /// <summary>
    /// With the button of 46 and the gap of 8 above it, this makes 526, within the 528 of the other
    /// pages.
    /// </summary>
    const float RankingHeight = 472f;

    /// <summary>
    /// Filled by Box in the order of WinsNeeded, so index 0 is the box that the handlers call 1.
    /// </summary>
    readonly List<SceneObject> _objMatchingRewardBox = [];

    SceneObject _objBattleList = null!, _objRankingList = null!, _objRecordList = null!;
    SceneObject _objRankingList_Total = null!, _objRankingList_Friend = null!;
    UIReuseGrid _gridBattleList = null!, _gridRankingList_Total = null!, _gridRankingList_Friend = null!, _gridRecordList = null!;
    Label _lblMatchingListReward = null!, _lblView_MyRanking = null!, _lblNoBattleRecord_My = null!, _lblNoBattleRecord_Friend = null!;
    SceneObject _objView_MyRanking = null!;
    Button _objView_MyRankingButton = null!;
    ProgressBar _gaugeMatchingListReward = null!;
    SceneObject _objMatchingRewardPopup = null!, _rewardWindow = null!;
    ROdozArenaUIRewardItem rewardItemPrefab = null!;
    GridLayout rewardItemGrid = null!;
    Label rewardMessageLabel = null!;
    ROdozArenaOthersPartyInfo _otherParty = null!;

    /// <summary>The popups are given apart, since they belong in the middle of the screen. The sub-tabs are the lobby's.</summary>
    public static Node Layout(ROdozArenaLobby lobby, List<Toggle> subTabs, out Node popups)
    {
        var ui = new ROdozArenaLobby_RightSide();
        popups = Stack(ui.RewardPopup(), ROdozArenaOthersPartyInfo.Layout().As(out ui._otherParty));
        // Neither empty label is hidden here: InitLabel turns both off, and a refresh turns one on
        // when its list has no rows.
        return Kit.Panel("RightSide", Width, Height).With(ui).Holding(
            Column(8, List(432, ROdozArenaLobbyCell_BattleList.Layout(), out ui._gridBattleList), ui.RewardTrack())
                .Named("Obj_BattleList").As(out ui._objBattleList),
            Column(8,
                ui.RankingHeader(lobby, subTabs),
                Stack(
                    List(RankingHeight, ROdozArenaLobbyCell_RankingList.Layout(), out ui._gridRankingList_Total)
                        .Named("Obj_Total").As(out ui._objRankingList_Total),
                    Stack(
                        List(RankingHeight, ROdozArenaLobbyCell_RankingList.Layout(), out ui._gridRankingList_Friend),
                        Kit.Heading("Label_Empty", "arena_no_ranking").Tint(Theme.Muted).Width(RowWidth)
                            .As(out ui._lblNoBattleRecord_Friend))
                        .Named("Obj_Friend").Hidden().As(out ui._objRankingList_Friend))
                    .Size(RowWidth, RankingHeight))
                .Named("Obj_RankingList").Hidden().As(out ui._objRankingList),
            Stack(
                List(528, ROdozArenaLobbyCell_RecordList.Layout(), out ui._gridRecordList),
                Kit.Heading("Label_Empty", "arena_no_history").Tint(Theme.Muted).Width(RowWidth).As(out ui._lblNoBattleRecord_My))
                .Named("Obj_RecordList").Hidden().As(out ui._objRecordList));
    }

    /// <summary>
    /// Rows repeat every 84, the row height of 78 plus 6, so a list 432 high shows five whole rows
    /// and 12 of a sixth.
    /// </summary>
    static Node List(float height, Node row, out UIReuseGrid grid) =>
        Kit.ReuseList("List", RowWidth, height, ((int)RowWidth, (int)RowHeight + 6), row).As(out grid);

    /// <summary>
    /// One button fills three fields: the object to show or hide, the button to make usable and the
    /// label to rewrite. Its text starts empty because InitLabel sets it.
    /// </summary>
    Node RankingHeader(ROdozArenaLobby lobby, List<Toggle> subTabs) => Row(8,
        SubTab(lobby, subTabs, TabKind_Sub.TopRanking),
        SubTab(lobby, subTabs, TabKind_Sub.FriendRanking),
        Spacer(),
        Kit.Secondary("", OnClickMyRankinView, 200, 46).Named("Button_MyRanking")
            .As(out _objView_MyRanking).As(out _objView_MyRankingButton).As(out _lblView_MyRanking))
        .Width(RowWidth);

    static Node SubTab(ROdozArenaLobby lobby, List<Toggle> subTabs, TabKind_Sub kind) =>
        Kit.Tab($"Tab_Sub_{kind}", $"arena_subtab_{kind}", 0, height: 44, handlerSounds: true).OnClick(() => lobby.OnClickTab_Sub(kind, true)).Into(subTabs);

    /// <summary>
    /// Select hands Box each win count with its index, and the spread runs at once, so the boxes
    /// are made and listed in order.
    /// </summary>
    Node RewardTrack() => Row(
        Gap(8),
        Kit.Bar("Bar_Wins", TrackWidth, Theme.Amber, 18).As(out _gaugeMatchingListReward).Holding([.. WinsNeeded.Select(Box)]),
        Spacer(),
        Kit.Body("Label_Refreshes").Width(64).As(out _lblMatchingListReward),
        Kit.Primary("arena_refresh", OnClickRefreshMatching)).Size(RowWidth, 88);

    /// <summary>
    /// The offset runs from the bar's middle: no wins give -240, half the maximum 0 and the maximum
    /// 240. Without the cast to float, integer division would put each count below the maximum at
    /// -240. The handlers get index + 1, the number in the node's name.
    /// </summary>
    Node Box(int wins, int index) => Area($"Box_{index + 1}", 72, 72)
        .At(TrackWidth * ((float)wins / Global.MAX_ARENA_MATCHING_REWARD - 0.5f), 6)
        .Clicks(() => OnClickMatchingRewardBox(index + 1))
        .OnPress((_, isDown) => OnPressMatchingRewardBox(index + 1, isDown))
        .Into(_objMatchingRewardBox)
        .Holding(
            Kit.Rays("Obj_Effect", 120, Theme.Amber),
            Kit.Icon("Sprite_Box", "", 64),
            Kit.Number("Label_Wins", Theme.SmallSize).Set<Label>(label => label.Source = () => Shell.Say("arena_box_wins", wins)).Width(80)
                .At(0, -38),
            Kit.Tooltip("Popup", 280, 96).At(0, 92).Hidden().Holding(Kit.Body("Label_Info").FontSize(18).Size(252, 76)));

    /// <summary>
    /// The item template lies hidden beside the grid. The inner As binds the window alone, the
    /// outer one the whole popup, whose Active flag ClosePopup reads.
    /// </summary>
    Node RewardPopup() => LobbyLooks.Popup("Obj_RewardPopup", Kit.Dialog("lobby_reward_title", LobbyLooks.RewardPopupWidth, null,
            Stack(
                Kit.Rays("Sprite_Rays", 260, Theme.Amber.WithAlpha(0.4f)),
                Grid("Grid_Rewards", (120, 120)).As(out rewardItemGrid),
                ROdozArenaUIRewardItem.Layout().Hidden().As(out rewardItemPrefab))
                .Size(LobbyLooks.RewardRowWidth, 170),
            Kit.Body("Label_Message").Width(LobbyLooks.RewardRowWidth).As(out rewardMessageLabel),
            Kit.Primary("ok", HideReward))
        .Named("Obj_Window").As(out _rewardWindow))
        .As(out _objMatchingRewardPopup);
}
