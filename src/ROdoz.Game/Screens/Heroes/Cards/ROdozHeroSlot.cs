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

    /// <summary>The card's toggle, for the screens whose cards switch on and off; taken from the card object when none is given.</summary>
    public Toggle? toggle;

    int _partyNumber;
    int _partyNumber_leader;
    bool _isMyUnit = true;
    bool _isSmall;
    UdUnit _friendUnit, _otherUnit;
    Color _colorDisable = new(0.2f, 0.2f, 0.2f, 1f);
    UdUnit _udUnit;
    bool _isFliped;
    bool _isGachaCard;

    /// <summary>The record the card shows: the player's hero, else the friend's, else the other player's, else the empty one.</summary>
    public UdUnit unit => _udUnit.unitSeq > 0 ? _udUnit
        : _friendUnit.unitSeq > 0 ? _friendUnit
        : _otherUnit.unitSeq > 0 ? _otherUnit : default;

    public bool isFliped => _isFliped;

    /// <summary>Shows one of the player's heroes. With party number 0 the card finds the first party that holds the hero.</summary>
    /// <param name="leaderSkillSet">Taken for the callers that pass one; the card has no use for it.</param>
    public void Set(long unitSeq, bool isParty = false, bool isMyUnit = true, int partyNumber = 0, Action<int>? leaderSkillSet = null)
    {
        if (partyNumber == 0)
            partyNumber = FirstPartyOf(unitSeq);

        (this.unitSeq, _partyNumber, _isParty) = (unitSeq, partyNumber, isParty);
        (_udUnit, _friendUnit, _otherUnit) = (default, default, default);
        if (unitSeq > 0)
            _udUnit = DataManager.instance.GetUdUnit(unitSeq);

        _partyNumber_leader = Global.gameMode == GameMode.Dimension
            ? Parties.Dimension
            : ROdozUserSettings.GetLeaderPartyNumber(unitSeq, _partyNumber);
        (_isMyUnit, black) = (isMyUnit, !isMyUnit);
        Refresh();
    }

    /// <summary>Shows a hero that the player does not hold.</summary>
    public void SetOtherParty(UdUnit unit, bool enable)
    {
        ForgetHeroes();
        (unitSeq, _otherUnit, black) = (0, unit, !enable);
        Refresh();
    }

    /// <summary>Shows a friend's hero.</summary>
    public void SetFriendUnit(UdUnit unit, bool enable)
    {
        ForgetHeroes();
        (unitSeq, _friendUnit, black) = (0, unit, !enable);
        Refresh();
    }

    /// <summary>Shows a friend's hero from the friend list, of which only the hero's id, level, serial and grade are known.</summary>
    public void SetFriendUnit(UdFriend friend, bool enable) => SetFriendUnit(
        new UdUnit { unitId = friend.unitId, unitLevel = friend.unitLevel, unitSeq = friend.unitSeq, unitGrade = friend.unitGrade }, enable);

    public void Refresh()
    {
        var hero = ShownRecord();
        var row = DataManager.instance.GdUnitInfo.Find(hero.unitId);
        DrawHero(hero, row);

        var leads = LeadsInThisMode();
        leaderSprite.Active = leads;
        if (_isParty)
            partyLabel.Text = Parties.Letter(_partyNumber);
        if (leads)
            leaderParty.Text = Parties.Letter(_partyNumber_leader);
        EMSprite.SpriteName = HeroLooks.ClassSprite(row.classType);
        elementSprite.SpriteName = HeroLooks.ElementSprite(row.elementType);
        enchantLabel.Text = hero.unitEnchant == 0 ? "" : $"+{hero.unitEnchant}";
        nameLabel.Text = hero.unitId != 0 ? hero.GetUnitName() : row.unitName;
        ShowNewMark(hero, leads);

        partySprite.Active = partyLabel.Object.Active = _isParty;
        objX.Active = markX;
        focusSprite.Active = focus;
        blackSprite.Active = black;
        checkSprite.Active = check;
        disableSprite.Active = disable;
        objGauge.Active = isGauge;
        if (!isGauge)
            return;

        RefreshExp();
        nameLabel.Text = "";
    }

    /// <summary>Shows or hides the leader's crown with the letter of the party led, for a cell that moves the crown itself.</summary>
    public void SetLeader(bool leads, int partyNumber)
    {
        leaderSprite.Active = leads;
        if (leads && partyNumber != 0)
            leaderParty.Text = Parties.Letter(partyNumber);
        ShowNewMark(_udUnit, leads);
    }

    public void RefreshExp()
    {
        var hero = DataManager.instance.GetUdUnit(unitSeq);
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

    /// <summary>Shows or hides the focus frame; with <paramref name="disable"/> the frame takes the pointer and the card ignores it.</summary>
    public void SetFocus(bool focus, bool disable)
    {
        focusSprite.Active = this.focus = focus;
        focusSprite.SetPickable(disable);
        Object.SetPickable(!disable);
    }

    /// <summary>Turns the card face down for a draw; a rare one glows.</summary>
    public void SetGachaCard(bool gacha, bool effect)
    {
        (_isFliped, _isGachaCard) = (false, gacha);
        cardBack.SpriteName = effect ? "card01a" : "card02a";
        cardBack.Object.Active = true;
        _newMarkPlace.Active = false;
        gachaEffect.Active = false;
        gachaEffectBack.Active = effect;
        cardFront.LocalScale = new Vector3(FrontScale);
    }

    public void PlayGachaAnimation()
    {
        if (_isFliped)
            return;

        _isFliped = true;
        if (gachaEffectBack.Active)
        {
            Sound.Play("Snd_SE_Eff_Gatcha_Rare");
            gachaEffect.Active = true;
        }
        else
        {
            Sound.Play("Snd_SE_Eff_Gatcha_Common");
        }

        gachaAnimation.Play(FlipClip);
    }

    protected override void OnCreated()
    {
        // A small card placed in another layout may carry another name, so the size it was built at counts as well.
        _isSmall = _isSmall || Object.Name.Contains("HeroSlot_S", StringComparison.Ordinal);
        toggle ??= Get<Toggle>();
    }

    static int FirstPartyOf(long unitSeq) => Enumerable.Range(1, Global.MAX_PARTY_NUMBER)
        .Concat([Parties.ArenaAttack, Parties.ArenaDefense])
        .FirstOrDefault(number => unitSeq != 0 && ROdozUserSettings.GetParty(number).Contains(unitSeq)); // Empty places hold 0.

    // A card that showed one of the player's heroes, or another's, would go on showing it or show nothing, so it forgets them first.
    void ForgetHeroes() => (_udUnit, _friendUnit, _otherUnit, _partyNumber_leader) = (default, default, default, 0);

    UdUnit ShownRecord()
    {
        if (_udUnit.unitSeq > 0 || unitSeq > 0)
            return _udUnit = DataManager.instance.GetUdUnit(unitSeq);

        return _friendUnit.unitId > 0 || _friendUnit.unitLevel > 0 ? _friendUnit
            : _otherUnit.unitSeq > 0 ? _otherUnit : default;
    }

    void DrawHero(UdUnit hero, GdUnit row)
    {
        faceSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(row.iconName);
        faceSprite.Color = _isMyUnit ? Color.White : _colorDisable;
        _back.SpriteName = HeroLooks.BackSprite(row.elementType);
        var isSmall = Object.Name.Contains("HeroSlot_S", StringComparison.Ordinal) || _isSmall;
        levelLabel.Text = hero.unitId == 0 || !_isMyUnit
            ? LocalizationManager.GT_Etc("296-1")
            : isSmall ? $"{hero.unitLevel}" : $"Lv{hero.unitLevel}";
        starSprite.SpriteName = StarSpriteName;
        SetGrade(hero.unitGrade != 0 ? hero.unitGrade : row.unitGrade);
    }

    void ShowNewMark(UdUnit hero, bool leads) =>
        newSprite.Active = !hero.check && !leads && hero.unitId != 0 && _udUnit.unitSeq > 0;

    // A card marks only the leaders of the kind of content being played; an empty card marks none.
    bool LeadsInThisMode()
    {
        if (_partyNumber_leader == 0 || unitSeq <= 0)
            return false;

        var party = ROdozUserSettings.GetUdPartiesByType(_partyNumber_leader);
        return Global.gameMode switch
        {
            GameMode.Dimension => ROdozUserSettings.DimensionLeaderUnitSeq == unitSeq && _partyNumber_leader == Parties.Dimension,
            GameMode.Arena => party.leaderUnitId == unitSeq && Parties.IsArena(_partyNumber_leader),
            _ => party.leaderUnitId == unitSeq && !Parties.IsArena(_partyNumber_leader) && _partyNumber_leader != Parties.Dimension,
        };
    }
}
