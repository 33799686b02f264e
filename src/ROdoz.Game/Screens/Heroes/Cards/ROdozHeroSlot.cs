namespace ROdoz.Game.Screens;

/// <summary>
/// The framed portrait of a hero: the player's own, a friend's or an opponent's. Set its flags, then call <see cref="Refresh"/>.
/// </summary>
public sealed partial class ROdozHeroSlot : Component
{
    const string FlipClip = "Gacha_CardFlipAnimation";
    const string StarSpriteName = "imgIconStar";

    public long unitSeq;
    public bool focus, black, markX, check, disable;

    /// <summary>Shows the experience gauge in place of the name.</summary>
    public bool isGauge;

    public bool _isParty;

    int _partyNumber;
    int _partyNumber_leader;
    bool _isMyUnit = true;
    bool _isSmall;
    bool _faceDown;
    UdUnit _otherUnit;

    public UdUnit unit => unitSeq > 0 ? DataManager.instance.GetUdUnit(unitSeq) : _otherUnit;
    public bool isFliped { get; private set; }

    /// <summary>Shows one of the player's heroes. With party number 0 the card finds the first party that holds the hero.</summary>
    public void Set(long unitSeq, bool isParty = false, bool isMyUnit = true, int partyNumber = 0)
    {
        this.unitSeq = unitSeq;
        _otherUnit = default;
        _isParty = isParty;
        _partyNumber = partyNumber != 0 ? partyNumber : FirstPartyOf(unitSeq);
        _partyNumber_leader = Global.gameMode == GameMode.Dimension
            ? Parties.Dimension
            : ROdozUserSettings.GetLeaderPartyNumber(unitSeq, _partyNumber);
        (_isMyUnit, black) = (isMyUnit, !isMyUnit);
        Refresh();
    }

    /// <summary>Shows a hero that the player does not hold.</summary>
    public void SetOtherParty(UdUnit unit, bool enable)
    {
        (unitSeq, _otherUnit, black) = (0, unit, !enable);
        Refresh();
    }

    public void SetFriendUnit(UdUnit unit, bool enable) => SetOtherParty(unit, enable);

    public void SetFriendUnit(UdFriend friend, bool enable) => SetOtherParty(
        new UdUnit { unitSeq = friend.unitSeq, unitId = friend.unitId, unitLevel = friend.unitLevel, unitGrade = friend.unitGrade },
            enable);

    public void Refresh()
    {
        var hero = unit;
        DrawHero(hero, hero.gdUnit);


        partySprite.Active = _isParty;
        partyLabel.Text = Parties.Letter(_partyNumber);
        SetLeader(LeadsInThisMode(), _partyNumber_leader);

        objX.Active = markX;
        focusSprite.Active = focus;
        blackSprite.Active = black;
        checkSprite.Active = check;
        disableSprite.Active = disable;
        objGauge.Active = isGauge;
        nameLabel.Object.Active = !isGauge && !_isSmall;
        if (isGauge)
            RefreshExp();
    }

    /// <summary>A leader's crown takes the place of the mark of a new hero.</summary>
    public void SetLeader(bool leads, int partyNumber)
    {
        leaderSprite.Active = leads;
        leaderParty.Text = Parties.Letter(partyNumber);
        newSprite.Active = unitSeq > 0 && unit is { check: false, unitId: not 0 } && !leads && !_faceDown;
    }

    public void RefreshExp()
    {
        var hero = unit;
        (gaugeSprite.Fill, gaugeLabel.Text) = ExpGauge(hero.unitLevel, hero.unitExp, HeroLooks.LevelCap(hero));
    }

    /// <summary>The gauge of a hero's experience: full at the grade's top level, else the share of the level, never below 0.</summary>
    public static (float Fill, string Text) ExpGauge(int level, int exp, int maxLevel)
    {
        if (maxLevel == level)
            return (1f, "Max");

        var levels = DataManager.instance.GdUnitLevelExpInfo;
        var (prev, cur) = (levels.Find(level - 1).needExpSum, levels.Find(level).needExpSum);
        // A level that needs nothing beyond the one before it would divide by zero, so its gauge stays empty.
        var share = cur != prev ? Math.Max(0.0, (double)(exp - prev) / (cur - prev)) : 0.0;
        return ((float)share, $"{(int)(share * 100.0)}%");
    }

    /// <summary>Puts the star picture back behind the grade; the grade itself comes with the hero the card shows.</summary>
    public void SetStarSprite(int grade) => starSprite.SpriteName = StarSpriteName;

    public void SetGrade(int grade)
    {
        gradeLabel.Text = $"{grade}";
        _frame.Color = Theme.OfGrade(grade);
    }

    /// <summary>Shows or hides the focus frame, and with <paramref name="disable"/> makes the card ignore the pointer.</summary>
    public void SetFocus(bool focus, bool disable)
    {
        focusSprite.Active = this.focus = focus;
        Object.SetPickable(!disable);
    }

    /// <summary>Turns the card face down for a draw; a rare one glows. The mark of a new hero waits for the turn.</summary>
    public void SetGachaCard(bool gacha, bool effect)
    {
        (isFliped, _faceDown) = (false, true);
        newSprite.Active = false;
        cardBack.SpriteName = effect ? "card01a" : "card02a";
        cardBack.Object.Active = true;
        gachaEffect.Active = false;
        gachaEffectBack.Active = effect;
    }

    public void PlayGachaAnimation()
    {
        if (isFliped)
            return;

        (isFliped, _faceDown) = (true, false);
        SetLeader(leaderSprite.Active, _partyNumber_leader);
        gachaEffect.Active = gachaEffectBack.Active;
        Sound.Play(gachaEffect.Active ? "Snd_SE_Eff_Gatcha_Rare" : "Snd_SE_Eff_Gatcha_Common");
        gachaAnimation.Play(FlipClip);
    }

    static int FirstPartyOf(long unitSeq) => Enumerable.Range(1, Global.MAX_PARTY_NUMBER)
        .Concat([Parties.ArenaAttack, Parties.ArenaDefense])
        .FirstOrDefault(number => unitSeq != 0 && ROdozUserSettings.GetParty(number).Contains(unitSeq));

    void DrawHero(UdUnit hero, GdUnit row)
    {
        faceSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(row.iconName);
        faceSprite.Color = _isMyUnit ? Color.White : Global._colorGray;
        _back.SpriteName = HeroLooks.BackSprite(row.elementType);
        EMSprite.SpriteName = HeroLooks.ClassSprite(row.classType);
        elementSprite.SpriteName = HeroLooks.ElementSprite(row.elementType);
        nameLabel.Text = hero.GetUnitName();
        enchantLabel.Text = hero.unitEnchant == 0 ? "" : $"+{hero.unitEnchant}";
        levelLabel.Text = hero.unitId == 0
            || !_isMyUnit ? LocalizationManager.GT_Etc("296-1") : $"{(_isSmall ? "" : "Lv")}{hero.unitLevel}";
        starSprite.SpriteName = StarSpriteName;
        SetGrade(hero.unitGrade != 0 ? hero.unitGrade : row.unitGrade);
    }

    // A card marks only the leaders of the kind of content being played.
    bool LeadsInThisMode() => unitSeq > 0 && ROdozUserSettings.GetLeaderUnitSeq(_partyNumber_leader) == unitSeq && Global.gameMode switch
    {
        GameMode.Dimension => _partyNumber_leader == Parties.Dimension,
        GameMode.Arena => Parties.IsArena(_partyNumber_leader),
        _ => _partyNumber_leader is >= 1 and <= Global.MAX_PARTY_NUMBER,
    };
}
