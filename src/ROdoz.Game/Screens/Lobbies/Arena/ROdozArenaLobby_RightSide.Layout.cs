using static ROdoz.Game.Screens.ROdozArenaLobby;

namespace ROdoz.Game.Screens;

partial class ROdozArenaLobby_RightSide
{
    /// <summary>The size of a row in any of the lists.</summary>
    public const float RowWidth = 816f, RowHeight = 78f;

    const float Width = 856f, Height = 552f;
    const float TrackWidth = 480f;

    readonly List<SceneObject> _pages = [];
    readonly List<SceneObject> _objMatchingRewardBox = [];
    readonly List<Toggle> toggleTab_Sub = [];

    UIReuseGrid _gridBattleList = null!, _gridRankingList = null!, _gridRecordList = null!;
    Label _lblMatchingListReward = null!, _lblView_MyRanking = null!, _emptyNote = null!;
    SceneObject _objView_MyRanking = null!;
    ProgressBar _gaugeMatchingListReward = null!;
    BoxRewardPopup _objMatchingRewardPopup = null!;
    ROdozArenaOthersPartyInfo _otherParty = null!;

    /// <summary>The popups are given apart, since they belong in the middle of the screen.</summary>
    public static Node Layout(out Node popups)
    {
        var ui = new ROdozArenaLobby_RightSide();
        popups = Stack(
            BoxRewardPopup.Layout(ui.HideReward).As(out ui._objMatchingRewardPopup),
            ROdozArenaOthersPartyInfo.Layout().As(out ui._otherParty));
        return Kit.Panel("RightSide", Width, Height).With(ui).Holding(
            ui.Page("Obj_BattleList", List(432, ROdozArenaLobbyCell_BattleList.Layout(), out ui._gridBattleList), ui.RewardTrack()),
            ui.Page("Obj_RankingList", ui.RankingHeader(), List(472, ROdozArenaLobbyCell_RankingList.Layout(), out ui._gridRankingList)),
            ui.Page("Obj_RecordList", List(528, ROdozArenaLobbyCell_RecordList.Layout(), out ui._gridRecordList)),
            Kit.Heading("Label_Empty").Tint(Theme.Muted).Width(RowWidth).As(out ui._emptyNote));
    }

    static Node List(float height, Node row, out UIReuseGrid grid) =>
        Kit.ReuseList("List", RowWidth, height, ((int)RowWidth, (int)RowHeight + 6), row).As(out grid);

    Node Page(string name, params Node[] parts) => Column(8, parts).Named(name).Into(_pages);

    Node RankingHeader() => Row(8,
        SubTab(TabKind_Sub.TopRanking),
        SubTab(TabKind_Sub.FriendRanking),
        Spacer(),
        Kit.Secondary("", OnClickMyRankinView, 200, 46).Named("Button_MyRanking").As(out _objView_MyRanking).As(out _lblView_MyRanking))
        .Width(RowWidth);

    Node SubTab(TabKind_Sub kind) =>
        Kit.Tab($"Tab_Sub_{kind}", $"arena_subtab_{kind}", 0, height: 44).OnClick(() => changeListTab_Sub(kind)).Into(toggleTab_Sub);

    Node RewardTrack() => Row(
        Gap(8),
        Kit.Bar("Bar_Wins", TrackWidth, Theme.Amber, 18).As(out _gaugeMatchingListReward).Holding([.. WinsNeeded.Select(Box)]),
        Spacer(),
        Kit.Body("Label_Refreshes").Width(64).As(out _lblMatchingListReward),
        Kit.Primary("arena_refresh", OnClickRefreshMatching)).Size(RowWidth, 88);

    Node Box(int wins, int index) => Area($"Box_{index + 1}", 72, 72)
        .At(TrackWidth * ((float)wins / Global.MAX_ARENA_MATCHING_REWARD - 0.5f), 6)
        .Clicks(() => OnClickMatchingRewardBox(index + 1))
        .OnPress((box, isDown) => box.Child("Popup").Active = isDown)
        .Into(_objMatchingRewardBox)
        .Holding(
            Kit.Rays("Obj_Effect", 120, Theme.Amber),
            Kit.Icon("Sprite_Box", "", 64),
            Kit.Number("Label_Wins", Theme.SmallSize).Set<Label>(label => label.Source = () => Shell.Say("arena_box_wins", wins)).Width(80)
                .At(0, -38),
            Kit.Tooltip("Popup", 280, 96).At(0, 92).Hidden().Holding(Kit.Body("Label_Info").FontSize(18).Size(252, 76)));
}
