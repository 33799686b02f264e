/*
 * Runs the boss dungeon's lobby, where a server reply supplies nearly everything on show. InitData
 * puts the screen in a neutral state and sends ContentBoss; OnContent stores the reply in Data,
 * Global and ROdozBossRanking and then has the boss list build its cards. The tabs swap the list
 * and the ranking together with the matching group at the bottom of the side panel. Choosing a
 * card writes the dungeon id and boss index to Global, which OnClickEnter reads later. The reward
 * button follows isReward, set by OnContent and cleared by OnRewarded.
 */
namespace ROdoz.Game.Screens;

/// <summary>The weekly boss dungeon: its three bosses, its rankings, and last week's record and reward.</summary>
public sealed class ROdozBossDungeon : Lobby
{
    const float SideWidth = 296f;
    const float InnerWidth = SideWidth - 40f;
    const float RightInfoHeight = 96f;
    const string ButtonSound = "Snd_UI_Button_Click";
    const string RewardDue = "Btn_shop_buy", RewardTaken = "Btn_shop_buy_disable";

    /// <summary>
    /// Tabs join in the order Layout builds them, and Choose picks by that position, so the build
    /// order must match the index given to each Tab.
    /// </summary>
    readonly List<Toggle> _toggle = [];
    /// <summary>
    /// Position 0 holds the enter button and position 1 the player's standing, in the order Layout
    /// adds them; InitRightInfo depends on that order.
    /// </summary>
    readonly List<SceneObject> _goRightInfo = [];

    ROdozBossDungeon_BossList _bossList = null!;
    ROdozBossDungeon_Ranking _ranking = null!;
    ROdozBossRanking_ScorePopup _scorePopup = null!;
    ROdozBossDungeon_LastRecord _lastRecordPopup = null!;
    SceneObject goReward = null!;
    Sprite rewardSprite = null!;
    Button rewardButton = null!;
    /// <summary>
    /// True while last week's reward can still be claimed; it decides whether a press sends a
    /// request or only shows a message.
    /// </summary>
    bool isReward;

    /// <summary>The design row of this week's dungeon.</summary>
    public static GdBossDungeon Week => Data.GdBossDungeonInfo[Data.UdRaidInfo.bossId];

    /// <summary>
    /// The reward button starts hidden and unclaimable so that no state from an earlier visit shows
    /// while the request is under way. It appears only once OnContent gets a successful reply.
    /// </summary>
    public override void InitData()
    {
        base.InitData();
        (goReward.Active, isReward) = (false, false);
        _toggle.Choose(0);
        InitRightInfo(0);
        (_bossList.Object.Active, _ranking.Object.Active) = (true, false);
        // The reply comes later, through OnContent, so the boss list is shown here before its
        // cards have been rebuilt.
        ContentBoss();
    }

    // The popups live in the lobby's own template and nothing else closes them, so a popup left open would open again with it.
    public override void Back()
    {
        _scorePopup.Object.Active = _lastRecordPopup.Object.Active = false;
        base.Back();
    }

    public void OnClickGuide() => Sound.Play(ButtonSound);

    public void OnClickGuideUserRanking() => Sound.Play(ButtonSound);

    /// <summary>Shows the right-hand group of a tab kind: 0 for the boss list, 1 for the ranking.</summary>
    public void InitRightInfo(int idx)
    {
        // Groups are matched by position, so an index beyond the list hides them all.
        foreach (var (index, group) in _goRightInfo.Index())
            group.Active = index == idx;
    }

    public void OnClickTab(int idx, bool isSfx)
    {
        // Caps the tab index at the ranking's group: 0 stays 0, while 1 or more gives 1. The
        // panels below follow the same split, idx == 0 against idx > 0.
        InitRightInfo(Math.Min(idx, 1));
        if (isSfx)
            Sound.Play(ButtonSound);
        _toggle.Choose(idx);
        (_bossList.Object.Active, _ranking.Object.Active) = (idx == 0, idx > 0);
        if (idx > 0)
            _ranking.InitData();
        else
            _bossList.InitData();
    }

    /// <summary>The server, not the lobby, refuses an entry outside the time windows.</summary>
    public void OnClickEnter()
    {
        Sound.Play(ButtonSound);
        // CurrentSlot is null until the boss list has built its cards, which select the first one
        // themselves; before that, Global may not hold a dungeon chosen here.
        if (_bossList.CurrentSlot == null)
        {
            Shell.Tell(Shell.Say("bossdungeon_please_select"));
            return;
        }

        (Global.BossDungeonMaxScore, Global.stageUUID) =
            (Data.UdBoss.GetScore(Global.bossDungeondiffculty, Global.bossIdx), Data.UdBoss.uuid);
        // Both bossDungeonId and the bossIdx used for the score above were written by the selected
        // card. The index counts from 1, so the first card looks up boss 1.
        OpenStageInfo(Global.bossDungeonId);
    }

    public void OnClickScoreView()
    {
        Sound.Play(ButtonSound);
        // The difficulty is set before the popup draws itself.
        _scorePopup.SetDifficulty();
        _scorePopup.SetUI();
    }

    public void OnClickLastScoreView() => BossLastWeek();

    /// <summary>A failure leaves the lobby as it is, without a word.</summary>
    public void BossLastWeek() => NetworkManager.BossLastWeek(OwnSNo, (_, response) =>
    {
        if (response.GetData<NetworkManager.BossLastWeekResult>() is { IsSuccess: true } reply)
            _lastRecordPopup.Show(reply);
    });

    public void OnClickRewardView()
    {
        Sound.Play(ButtonSound);
        Shell.Manager.Show<ROdozBossDungeonRewardPopup>(Kind.Obj_RewardPopup)?.Set(Global.bossDungeondiffculty);
    }

    public void OnClickReward()
    {
        Sound.Play(ButtonSound);
        // Only a due reward goes to the server; once OnRewarded has cleared the flag, a press just
        // shows the message.
        if (isReward)
            RewardBoss();
        else
            Shell.Tell(Shell.Say("bossdungeon_reward_error"));
    }

    public void ContentBoss() => NetworkManager.ContentBoss(OwnSNo, OnContent);

    public void RewardBoss() => NetworkManager.RewardBoss(OwnSNo, OnRewarded);

    [Template("UI/SpecialStage/SpecialStage_BossDungeon")]
    static Node Layout(ROdozBossDungeon ui)
    {
        // The ranking's layout hands the player's standing back as a separate node, because it is
        // docked in the side panel, where it trades places with the enter button.
        var ranking = ROdozBossDungeon_Ranking.Layout(InnerWidth, out var standing);
        var side = Kit.Panel("Sprite_Side", SideWidth, Kit.BodyHeight).Dock(Pivot.Right).Holding(Column(10,
            Kit.Section("arena_this_week", InnerWidth),
            Kit.Secondary("bossdungeon_scores", ui.OnClickScoreView, InnerWidth, 46),
            Kit.Secondary("arena_reward_table", ui.OnClickRewardView, InnerWidth, 46),
            Gap(8),
            Kit.Section("arena_last_week", InnerWidth),
            Kit.Secondary("bossdungeon_last_record", ui.OnClickLastScoreView, InnerWidth, 46),
            Stack(Kit.Good("bossdungeon_claim", ui.OnClickReward, InnerWidth, 46).As(out ui.rewardSprite).As(out ui.rewardButton))
                .Size(InnerWidth, 46).As(out ui.goReward),
            Spacer(),
            Stack(
                Kit.Primary("bossdungeon_enter", ui.OnClickEnter, InnerWidth, 64).Dock(Pivot.Bottom).Into(ui._goRightInfo),
                standing.Dock(Pivot.Bottom).Into(ui._goRightInfo)).Size(InnerWidth, RightInfoHeight)).Height(Kit.BodyHeight - 40f));
        return Sheet("SpecialStage_BossDungeon", Depth,
            Kit.Screen("special_boss_dungeon", ui.Back,
                Row(8, ui.Tab(0, "bossdungeon_tab_bosses"), ui.Tab(1, "bossdungeon_tab_ranking")).Dock(Pivot.TopLeft),
                ROdozBossDungeon_BossList.Layout().Dock(Pivot.BottomLeft).As(out ui._bossList),
                ranking.Dock(Pivot.BottomLeft).As(out ui._ranking),
                side),
            ROdozBossRanking_ScorePopup.Layout().As(out ui._scorePopup),
            ROdozBossDungeon_LastRecord.Layout().As(out ui._lastRecordPopup));
    }

    Node Tab(int index, string key) =>
        Kit.Tab($"Tab_{index}", key, 0, width: 184).OnClick(() => OnClickTab(index, true)).Into(_toggle);

    /// <summary>
    /// A failed reply changes nothing, so the reward button stays hidden as InitData left it.
    /// </summary>
    void OnContent(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.ContentBossResult reply))
            return;

        // Must come before _bossList.Set, which reads the present time from ROdozUserPointManager
        // to tell whether a window is open.
        ROdozUserPointManager.Init(reply.CurrentDate);
        (Data.UdRaidInfo, Data.UdBoss, Global.stageUUID) = (reply.UdRaidInfo, reply.UdBoss, reply.UdBoss.uuid);
        // A difficulty of 0 in the reply means none is given, and the week's own is used, raised
        // by one because Global counts from 1: a GetDifficulty of 1 gives 2. Week looks up its row
        // by UdRaidInfo.bossId, so the line above must already have stored the new raid info.
        Global.bossDungeondiffculty = reply.difficultyType != 0 ? reply.difficultyType : Week.GetDifficulty() + 1;
        (goReward.Active, isReward) = (true, reply.isReward is "Y" or "1");
        SetRewardSprite(isReward ? RewardDue : RewardTaken);
        (ROdozBossRanking.totalUserCountEasy, ROdozBossRanking.totalUserCountNormal, ROdozBossRanking.totalUserCountHard) =
            (reply.totalUserCountEasy, reply.totalUserCountNormal, reply.totalUserCountHard);
        (ROdozBossRanking.userRankingEasy, ROdozBossRanking.userRankingNormal, ROdozBossRanking.userRankingHard) =
            (reply.userRankingEasy, reply.userRankingNormal, reply.userRankingHard);
        // Comes last because the list takes its heading from the difficulty, and its windows and
        // dungeons from Week, all settled above.
        _bossList.Set();
    }

    /// <summary>
    /// On failure isReward stays true and the button keeps its look, so the player can press again.
    /// </summary>
    void OnRewarded(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded())
            return;

        Global.NewMail = true;
        Shell.Tell(Shell.Say("bossdungeon_reward_message"));
        isReward = false;
        SetRewardSprite(RewardTaken);
    }

    // The button draws with its own sprite, so naming the sprite also names the button's normal look.
    void SetRewardSprite(string spriteName) => rewardSprite.SpriteName = spriteName;
}
