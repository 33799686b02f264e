/*
 * Shows a hero and runs the experience bar from its state before the battle to the one after it.
 * Set fills the icon and lets PlanBar turn the record into a list of segments; StartExpTween
 * chains them into one tween and empties the list. OnComplete then stops the sound and raises
 * onComplete. Set must come first: a start with no segments planned moves nothing and raises
 * onComplete at once.
 */
namespace ROdoz.Game.Battle;

/// <summary>A hero on a result screen, with a bar that runs through the experience gained, level by level.</summary>
public partial class ROdozBattleUIResultHeroEXPIcon : Component
{
    const float delayTime = 0.5f;
    const float FullBarSeconds = 2f;
    const float ShortestSegment = 0.1f;
    const float ResetSeconds = 0.05f;
    const int DimensionParty = 101;

    /// <summary>The long-form icons share one sound.</summary>
    static SoundHandle? ProgressBarSfx;

    public Label levelLabel = null!;
    public Label gradeLabel = null!;
    public Sprite emblemSprite = null!;
    public Sprite heroFaceSprite = null!;
    public Sprite spriteElement = null!;
    public Sprite expBar = null!;
    public Label expLabel = null!;
    public SceneObject levelUpSprite = null!;
    public SceneObject leaderSprite = null!;
    public Label leaderParty = null!;
    public Action? onComplete;

    readonly List<Segment> _segments = [];
    Tween? _expBarTween;
    long addExp;
    int _highestLevel;
    bool _isLongImg;
    /// <summary>
    /// Fixed by PlanBar and read by OnComplete, since the final level is known before the bar has
    /// run up to it.
    /// </summary>
    bool _endsAtMax;

    static DataManager Data => DataManager.instance;

    /// <summary>Fills the icon. The short form starts its bar at once; the long form waits for <see cref="StartExpTween"/>.</summary>
    public void Set(UdUnitLevelUp record, bool isLongImg)
    {
        var hero = Data.GetUdUnit(record.unitSeq);
        // Without a controller or a known hero the icon is left exactly as it was, with no new
        // segments planned.
        if (ROdozController.sharedInstance == null || hero.unitId == 0)
            return;

        _isLongImg = isLongImg;
        ShowHero(hero);
        // The heroLevel of the hero's grade serves as the highest level, at which the bar reads
        // MAX.
        PlanBar(record, Data.GdHeroControlInfo.Find(hero.unitGrade).heroLevel);
        if (isLongImg)
            return;

        Object.Name = $"HeroEXP_Icon({hero.unitId:000})";
        StartExpTween();
    }

    public void StartExpTween()
    {
        // Completion is reported even when nothing moves, because the quest result holds back its
        // buttons until onComplete arrives.
        if (_segments.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }

        // The pattern matches a missing handle as well as a stopped one, so long icons that start
        // together play one loop between them.
        if (_isLongImg && ProgressBarSfx is not { IsPlaying: true })
            ProgressBarSfx = Sound.Play("Snd_SE_Progress_Bar", delayTime, loop: true);

        // The total and the chain must both be taken before the list is cleared; the spread reads
        // the lazy Select to its end right here.
        var totalTweenTime = _segments.Sum(segment => segment.Seconds);
        var bar = Tween.Chain([.. _segments.Select(Fill)]);
        _segments.Clear();
        // A level gained without any experience counted still moves the bar, but there is no
        // number to count up.
        if (addExp < 1)
        {
            expLabel.Object.Active = false;
            _expBarTween = bar.Delay(delayTime).OwnedBy(this).Then(OnComplete);
            return;
        }

        expLabel.Text = "+0";
        // The count is given the summed time of all segments, so that it lasts as long as the
        // bar's run.
        var count = Tween.Count(0, addExp, totalTweenTime, shown => expLabel.Text = $"+{shown:N0}");
        _expBarTween = Tween.Flow(count, bar).Delay(delayTime).OwnedBy(this).Then(OnComplete);
    }

    /// <summary>
    /// needExpSum is cumulative, so a level starts at the sum of the row before it. With sums of
    /// 100 and 300, an experience of 150 gives 50 / 200 = 0.25. A level without length counts as
    /// full, which also avoids a division by zero.
    /// </summary>
    static float ShareOfLevel(int level, long experience)
    {
        var (start, end) = (Data.GdUnitLevelExpInfo.Find(level - 1).needExpSum, Data.GdUnitLevelExpInfo.Find(level).needExpSum);
        return end > start ? Maths.Clamp01((float)(experience - start) / (end - start)) : 1f;
    }

    /// <summary>The letter of the party that a hero leads, where that party belongs to the present mode.</summary>
    static string? LeaderLetterOf(long serial)
    {
        if (Global.gameMode == GameMode.Dimension)
            return serial == ROdozUserSettings.DimensionLeaderUnitSeq ? Global.partyNumber_alpha_dimenison : null;

        // Takes the lowest-numbered party that holds the hero, or 0 when none does.
        var number = Enumerable.Range(1, Global.MAX_PARTY_NUMBER)
            .FirstOrDefault(party => ROdozUserSettings.GetParty(party).Contains(serial));
        var led = ROdozUserSettings.GetLeaderPartyNumber(serial, number);
        var isArenaParty = led is 11 or 12;
        // Parties 11 and 12 get a letter only in the arena, the others only outside it; 101 is
        // dropped because Dimension mode has been answered above.
        if (led is 0 or DimensionParty || isArenaParty != (Global.gameMode == GameMode.Arena))
            return null;
        if (ROdozUserSettings.GetUdPartiesByType(led).leaderUnitId != serial)
            return null;

        // Parties count from 1 but the letters from 0, so party 1 asks for index 0.
        return isArenaParty ? Global.partyNumber_alpha_arena : Global.GetPartyNumberAlpha(led - 1);
    }

    void ShowHero(UdUnit hero)
    {
        heroFaceSprite.Frame = _isLongImg
            ? ROdozResourceManager.LoadSpriteFromAtlasBattleResult($"HeroCut_Result_{hero.unitId:00000}")
            : ROdozResourceManager.LoadSpriteFromAtlasCH(hero.GetIconName());
        gradeLabel.Text = hero.unitGrade.ToString();
        emblemSprite.SpriteName = $"Ui_Nb_Hero_Attri_{(int)hero.GetClassType():00}_L";
        spriteElement.SpriteName = BattleViews.ElementSprite((ElementType)hero.GetElementType());
        levelUpSprite.Active = false;
        leaderParty.Text = LeaderLetterOf(hero.unitSeq) ?? "";
        leaderSprite.Active = leaderParty.Text != "";
    }

    /// <summary>The moves of the bar, in order, as the last <see cref="PlanBar"/> laid them out.</summary>
    internal IReadOnlyList<Segment> segments => _segments;

    /// <summary>Shows the level and the bar before the battle, and lays out the bar's moves to the experience after it.</summary>
    internal void PlanBar(UdUnitLevelUp record, int highestLevel)
    {
        (addExp, _highestLevel) = (record.unitExp - record.unitPrevExp, highestLevel);
        // A tween left from an earlier record would go on writing to the bar, so it goes before
        // the new start values are set.
        _expBarTween?.Remove();
        _expBarTween = null;
        var startLevel = record.unitLevel - record.levelUp;
        // Each share is measured within its own level, so after a level-up the second may be
        // smaller than the first.
        var (from, to) = (ShareOfLevel(startLevel, record.unitPrevExp), ShareOfLevel(record.unitLevel, record.unitExp));
        (levelLabel.Text, expBar.Fill, expLabel.Text) = ($"Lv.{startLevel}", from, "+0");
        _segments.Clear();
        // A level gained takes precedence over mere experience. With neither, no segment is
        // planned, and the bar reads MAX at the highest level or at level 0.
        if (record.levelUp >= 1)
            PlanLevels(record, from, to);
        else if (addExp >= 1)
            _segments.Add(new Segment(to, FullBarSeconds * (1f - (to - from))));
        else if (startLevel == _highestLevel || startLevel == 0)
            ShowMax();
        _endsAtMax = record.unitLevel == _highestLevel;
    }

    /// <summary>
    /// Plans a fill and a reset for each level gained, then a last move to the final share. From
    /// level 10 at 0.4 to level 12 at 0.25, a level has 1 s: fill in 0.6 s, reset to level 11, fill
    /// in 1 s, reset to level 12, then 0.25 in 0.5 s.
    /// </summary>
    void PlanLevels(UdUnitLevelUp record, float from, float to)
    {
        var perLevel = FullBarSeconds / record.levelUp;
        for (var gained = 1; gained <= record.levelUp; gained++)
        {
            // Only the first fill starts partway, so only it is shortened. The floor keeps it
            // visible: from 0.98 with one level gained, 0.04 s becomes 0.1 s.
            _segments.Add(new Segment(1f, gained == 1 ? MathF.Max(ShortestSegment, perLevel * (1f - from)) : perLevel));
            _segments.Add(new Segment(0f, ResetSeconds, record.unitLevel - record.levelUp + gained));
        }

        var lastLevelLength = Data.GdUnitLevelExpInfo.Find(record.unitLevel).needExp;
        // At the highest level the last move is left out, and OnComplete fills the emptied bar
        // with MAX instead.
        if (lastLevelLength > 0 && record.unitLevel != _highestLevel)
            _segments.Add(new Segment(to, FullBarSeconds * to));
    }

    /// <summary>
    /// The start is passed as a getter because the chain is built before any move has run; a
    /// segment knows only where it ends.
    /// </summary>
    Tween Fill(Segment segment) => Tween.Value(() => expBar.Fill, fill => expBar.Fill = fill, segment.Fill, segment.Seconds)
        .Then(segment.NewLevel is { } level ? () => Reach(level) : null);

    // Activating the mark anew starts its clip over.
    void Reach(int level)
    {
        levelLabel.Text = $"Lv.{level}";
        // Only the long form switches its mark off first and so replays the clip at each level; in
        // the short form a mark already showing stays on.
        levelUpSprite.Active &= !_isLongImg;
        levelUpSprite.Active = true;
    }

    void ShowMax() => (expBar.Fill, expLabel.Text) = (1f, "MAX");

    void OnComplete()
    {
        // The handle is shared, so the first icon to finish ends the sound for the others too.
        ProgressBarSfx?.Stop();
        ProgressBarSfx = null;
        if (_endsAtMax)
            ShowMax();
        onComplete?.Invoke();
    }

    /// <summary>One move of the bar, and the level that it ends on when that is new.</summary>
    internal readonly record struct Segment(float Fill, float Seconds, int? NewLevel = null);
}
