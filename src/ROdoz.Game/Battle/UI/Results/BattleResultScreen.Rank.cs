namespace ROdoz.Game.Battle;

partial class BattleResultScreen
{
    const float _tweenTime = 2f;
    const float ResetSeconds = 0.01f;
    const int ChatRank = 5;

    public Label userLevelLabel = null!;
    public Label userGoldLabel = null!;
    public Sprite userExpBar = null!;
    public Label labelUserExp = null!;
    public SceneObject userLevelUpSprite = null!;

    protected float _delayTime = 0.5f;

    SoundHandle? _progressBarSfx;
    Tween? _userExpBarTween;

    /// <summary>Without a gain, the user's present rank and experience.</summary>
    protected UdUserRankUp RankUp => Cleared?.UserRankUp is { userExp: not 0 } gain
        ? gain
        : new UdUserRankUp
        {
            userRank = Data.UdUserInfo.userRank,
            userExp = Data.UdUserInfo.userExp,
            userPrevExp = Data.UdUserInfo.userExp
        };

    /// <summary>Early in the tutorial nothing may be touched until the new rank has been announced.</summary>
    static bool GuardsRankUp =>
        Data.UdUserInfo.statusTutorial is 15 or 17 || !Data.UdUserInfo.IsCompletedConditionalTutorial(TutorialFlags.Quest1_6);

    /// <summary>
    /// Counts the gold and runs the rank bar. The action follows the bar, or the last rank-up popup when ranks were gained.
    /// </summary>
    protected void AnimateRank(Action? then)
    {
        var rank = RankUp;
        var startRank = rank.userRank - rank.rankUp;
        userLevelLabel.Text = startRank.ToString();
        userLevelUpSprite.Active = false;
        userExpBar.Fill = ShareOfRank(startRank, rank.userPrevExp);
        CountUp(userGoldLabel, Cleared?.rewardUserGold ?? 0);
        if (rank.userExp > rank.userPrevExp)
            _progressBarSfx = Sound.Play("Snd_SE_Progress_Bar", _delayTime, loop: true);

        _userExpBarTween?.Remove();
        _userExpBarTween = rank.rankUp < 1
            ? FillBar(ShareOfRank(rank.userRank, rank.userExp), _tweenTime).Then(then)
            : RiseThroughRanks(startRank, rank, then);
        _userExpBarTween.Delay(_delayTime).OwnedBy(this).Then(StopBarSound);
    }

    protected void CountUp(Label label, long amount)
    {
        label.Text = "+0";
        Tween.Count(0, amount, _tweenTime, shown => label.Text = $"+{shown:N0}").Delay(_delayTime).OwnedBy(label);
    }

    /// <summary>The contents that a rise in rank can announce as new, each with the rank that opens it.</summary>
    protected virtual IEnumerable<(OpenContents Content, int Rank)> Unlocks() =>
    [
        (OpenContents.SpDungeon, GdSpecialDungeonSchedule.GetMinLv()),
        (OpenContents.Dimension, GdDungeonLimitedRank.GetData(2).limitedRank),
        (OpenContents.Raid, GdDungeonLimitedRank.GetData(5).limitedRank),
        (OpenContents.BossDungeon, GdDungeonLimitedRank.GetData(3).limitedRank),
        (OpenContents.Intrusion, GdDungeonLimitedRank.GetData(6).limitedRank),
        (OpenContents.Chatting, ChatRank),
    ];

    protected override void OnDestroyed() => StopBarSound();

    static float ShareOfRank(int rank, long experience)
    {
        var (start, end) = (Data.GdUserRankExpInfo.Find(rank - 1).needExpSum, Data.GdUserRankExpInfo.Find(rank).needExpSum);
        return end > start ? (float)(experience - start) / (end - start) : 1f;
    }

    static void AnnounceRank(int rank, int finalRank, Action? then)
    {
        var popup = Screens.Show<ROdozUIRankUpPopup>(Kind.Popup_RankUPPopup, true)!;
        popup.Set(rank);
        popup.okHandler = rank < finalRank ? () => AnnounceRank(rank + 1, finalRank, then) : then;
    }

    Tween FillBar(float to, float seconds) => Tween.Value(() => userExpBar.Fill, fill => userExpBar.Fill = fill, to, seconds);

    void StopBarSound() => _progressBarSfx?.Stop();

    Tween RiseThroughRanks(int startRank, UdUserRankUp rank, Action? then)
    {
        _SetOpenContents(startRank, rank.userRank);
        if (GuardsRankUp)
            Screens.Show(Kind.Common_UICollider, true);

        var chain = Tween.Chain();
        foreach (var reached in Enumerable.Range(startRank + 1, rank.rankUp))
            chain.Add(FillBar(1f, _tweenTime / 2f / rank.rankUp)).Add(FillBar(0f, ResetSeconds).Then(() => Reach(reached)));
        return chain.Add(FillBar(ShareOfRank(rank.userRank, rank.userExp), _tweenTime / 2f));

        void Reach(int reached)
        {
            if (GuardsRankUp)
                Screens.Hide(Kind.Common_UICollider);

            (userLevelLabel.Text, userLevelUpSprite.Active) = (reached.ToString(), true);
            if (reached == startRank + 1)
                AnnounceRank(reached, rank.userRank, then);
        }
    }

    void _SetOpenContents(int prevLv, int lv)
    {
        foreach (var (content, _) in Unlocks().Where(unlock => prevLv < unlock.Rank && unlock.Rank <= lv))
            Global.openContents |= (int)content;
    }
}
