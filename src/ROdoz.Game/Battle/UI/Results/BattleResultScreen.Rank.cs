namespace ROdoz.Game.Battle;

partial class BattleResultScreen
{
    const float _tweenTime = 2f;
    const float ResetSeconds = 0.01f;
    const int ChatRank = 5;
    const float SoundLead = 0.1f;

    public Label userLevelLabel = null!;
    public Label userGoldLabel = null!;
    public Sprite userExpBar = null!;
    public Label labelUserExp = null!;
    public SceneObject userLevelUpSprite = null!;
    public SceneObject userInfoFrame = null!;

    protected float _delayTime = 0.5f;

    SoundHandle? _progressBarSfx;
    Tween? _userExpBarTween;

    /// <summary>The rank panel's numbers; without a gain, the user's present rank and experience.</summary>
    protected RankNumbers Ranks => RankNumbers.Of(Cleared, Data.UdUserInfo, Data.GdUserRankExpInfo.Find);

    /// <summary>Early in the tutorial nothing may be touched until the new rank has been announced.</summary>
    static bool GuardsRankUp =>
        Data.UdUserInfo.statusTutorial is 15 or 17 || !Data.UdUserInfo.IsCompletedConditionalTutorial(TutorialFlags.Quest1_6);

    /// <summary>
    /// Counts the gold and runs the rank bar. The action follows the bar, or the last rank-up popup when ranks were gained.
    /// </summary>
    protected void AnimateRank(Action? then)
    {
        var rank = Ranks;
        userLevelLabel.Text = rank.Shown.ToString();
        userExpBar.Fill = rank.Fill(rank.Previous);
        userLevelUpSprite.Active = false;
        _userExpBarTween?.Remove();
        _userExpBarTween = rank.Gained < 1 ? FillWithinRank(rank, then) : RiseThroughRanks(rank, then);
        _userExpBarTween.OwnedBy(this);
        userGoldLabel.Text = "0";
        CountUp(userGoldLabel, rank.Gold);
    }

    protected void CountUp(Label label, long amount) =>
        Tween.Count(0, amount, _tweenTime, shown => label.Text = $"+{shown:N0}").Delay(_delayTime).OwnedBy(label);

    /// <summary>The contents that a rise in rank can announce as new, each with the rank that opens it.</summary>
    protected virtual IEnumerable<(OpenContents Content, int Rank)> Unlocks() => CommonUnlocks();

    /// <summary>The contents that every mode's rise in rank can announce as new.</summary>
    internal static IEnumerable<(OpenContents Content, int Rank)> CommonUnlocks() =>
    [
        (OpenContents.SpDungeon, GdSpecialDungeonSchedule.GetMinLv()),
        (OpenContents.Dimension, GdDungeonLimitedRank.GetData(2).limitedRank),
        (OpenContents.Raid, GdDungeonLimitedRank.GetData(5).limitedRank),
        (OpenContents.BossDungeon, GdDungeonLimitedRank.GetData(3).limitedRank),
        (OpenContents.Intrusion, GdDungeonLimitedRank.GetData(6).limitedRank),
        (OpenContents.Chatting, ChatRank),
    ];

    /// <summary>
    /// Writes down a rise in rank as soon as the server grants it, so that a game closed before the result's popups still shows
    /// them, and announces what the rank opened, at the next start.
    /// </summary>
    internal static void OweRise(NetworkManager.ClearedQuestResult reply, IEnumerable<(OpenContents Content, int Rank)> unlocks)
    {
        var gain = reply.UserRankUp;
        if (gain.rankUp < 1)
            return;

        var from = gain.userRank - gain.rankUp;
        RankUpAnnouncement.Owe(from, Opened(from, gain.userRank, unlocks));
    }

    protected override void OnDestroyed() => StopBarSound();

    static int Opened(int prevLv, int lv, IEnumerable<(OpenContents Content, int Rank)> unlocks)
    {
        var opened = 0;
        foreach (var (content, _) in unlocks.Where(unlock => prevLv < unlock.Rank && unlock.Rank <= lv))
            opened |= (int)content;
        return opened;
    }

    Tween FillBar(float to, float seconds) => Tween.Value(() => userExpBar.Fill, fill => userExpBar.Fill = fill, to, seconds);

    void StopBarSound() => _progressBarSfx?.Stop();

    Tween FillWithinRank(RankNumbers rank, Action? then)
    {
        var tween = FillBar(rank.Fill(rank.Experience), _tweenTime).Delay(_delayTime);
        if (rank.Experience > rank.Previous)
            _progressBarSfx = Sound.Play("Snd_SE_Progress_Bar", _delayTime + SoundLead, loop: true);
        return tween.Then(StopBarSound).Then(then);
    }

    Tween RiseThroughRanks(RankNumbers rank, Action? then)
    {
        _SetOpenContents(rank.Shown, rank.Rank);
        if (GuardsRankUp)
            Screens.Show(Kind.Common_UICollider, true);

        var chain = Tween.Chain().Add(Tween.Pause(_delayTime));
        _progressBarSfx = Sound.Play("Snd_SE_Progress_Bar", _delayTime, loop: true);
        foreach (var reached in Enumerable.Range(rank.Shown + 1, rank.Gained))
        {
            chain.Add(FillBar(1f, _tweenTime * 0.5f / rank.Gained)).Add(FillBar(0f, ResetSeconds).Then(() => Reach(reached)));
            rank = rank.Next(Data.GdUserRankExpInfo.Find(reached));
        }

        return chain.Add(FillBar(rank.Fill(rank.Experience), _tweenTime * 0.5f).Then(StopBarSound));

        void Reach(int reached)
        {
            if (GuardsRankUp)
                Screens.Hide(Kind.Common_UICollider);

            userLevelLabel.Text = reached.ToString();
            if (!userLevelUpSprite.Active)
                userLevelUpSprite.Active = true;
            if (reached == rank.Shown + 1)
                RankUpAnnouncement.Announce(reached, rank.Rank, then);
        }
    }

    void _SetOpenContents(int prevLv, int lv)
    {
        var opened = Opened(prevLv, lv, Unlocks());
        Global.openContents |= opened;
        RankUpAnnouncement.Owe(prevLv, opened);
    }
}
