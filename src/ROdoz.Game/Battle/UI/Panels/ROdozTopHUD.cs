/*
 * Follows one unit at a time and shows its portrait, name, element and health. Show stores the
 * unit, picks a look by game mode and NPC type, and refreshes; after that the unit's own events
 * drive the updates. ChooseLook points the _current fields at the chosen look's parts, and the
 * refresh methods write through them, so it must run before a refresh that is meant for a new
 * look. Damage events also add up a score, whichever look is shown.
 */
namespace ROdoz.Game.Battle;

/// <summary>The panel that names the unit which the heroes are fighting, in a normal, boss, raid or boss dungeon look.</summary>
public partial class ROdozTopHUD : ROdozUI
{
    const float LowHealth = 0.3f;
    const float BlinkSeconds = 0.5f;
    const float ScoreSeconds = 0.1f;
    const string NoIcon = ROdozResourceManager.NoneSpriteName;

    public SceneObject normalFrame = null!;
    public SceneObject bossFrame = null!;
    public SceneObject raidFrame = null!;
    public SceneObject supressFrame = null!;
    public ROdozHpBar normalHpBar = null!;
    public ROdozHpBar bossHpBar = null!;
    public ROdozHpBar raidHpBar = null!;
    public Sprite normalPortrait = null!;
    public Sprite bossPortrait = null!;
    public Sprite raidPortrait = null!;
    public Sprite suppressPortrait = null!;
    public Sprite normalElement = null!;
    public Sprite bossElement = null!;
    public Sprite suppressElement = null!;
    public Label normalName = null!;
    public Label bossName = null!;
    public Label raidName = null!;
    public Label _labelHighScore = null!;
    public Label _labelScore = null!;
    public readonly List<Sprite> raidPhaseOrb = [];
    public readonly List<Sprite> bossPhaseOrb = [];

    /// <summary>The boss look's name and bar, which the boss dungeon look shows too.</summary>
    public SceneObject bossParts = null!;

    /// <summary>
    /// Turns false as soon as the fade-out starts, while the object is still active.
    /// </summary>
    bool _isShowing;
    ROdozUnit? _unit;
    Tweener[]? _tweens;
    ROdozHpBar _currentHpBar = null!;
    Sprite _currentPortrait = null!;
    Sprite? _currentElement;
    Label _currentName = null!;
    /// <summary>
    /// Damage dealt so far by attacker id. Changing the unit does not clear it, so the score
    /// carries on from one unit to the next.
    /// </summary>
    readonly Dictionary<int, double> _dic = [];
    Tween? _tween;

    public override bool isShowing => _isShowing;

    /// <summary>
    /// Handlers leave the old unit before they join the new one, so only the present unit updates
    /// the panel. Setting the same unit again returns early and cannot subscribe twice.
    /// </summary>
    public ROdozUnit? unit
    {
        get => _unit;
        set
        {
            if (value == _unit)
                return;

            _unit?.onDamage -= _OnDamage;
            _unit?.onHPChange -= _OnHPChange;
            _unit?.onDie -= _OnDie;
            _unit = value;
            _unit?.onDamage += _OnDamage;
            _unit?.onHPChange += _OnHPChange;
            _unit?.onDie += _OnDie;
        }
    }

    /// <summary>
    /// Searched once and then kept. Tweens on child objects, such as a blinking portrait, are left
    /// out, so Show and Hide do not replay them.
    /// </summary>
    Tweener[] Tweens => _tweens ??= [.. Object.GetAllInChildren<Tweener>(includeInactive: true).Where(tween => tween.Object == Object)];

    public void Show(ROdozUnit? shown)
    {
        if (!_isShowing)
        {
            _isShowing = true;
            foreach (var tween in Tweens)
                tween.Play(forward: true);
            // A fade-out that was still running may have left Deactivate here; without clearing
            // it, the end of this fade-in would switch the panel off.
            if (Tweens.Length > 0)
                Tweens[0].Finished = null;
            Object.Active = true;
        }

        unit = shown;
        // With no unit the former look stays, and Refresh puts a question mark for the name.
        if (shown != null)
            ChooseLook(shown.npcType is NPCType.Boss or NPCType.Raid);
        // Clears the last unit's face first, since Refresh loads a new one only when the unit has
        // statInfo.
        _InitIcon(NoIcon);
        Refresh();
    }

    public override void Hide()
    {
        if (!_isShowing)
            return;

        _isShowing = false;
        foreach (var tween in Tweens)
            tween.Play(forward: false);
        // One tween carries the callback, so the object is deactivated once, after the fade rather
        // than at its start.
        if (Tweens is [var first, ..])
            first.Finished ??= Deactivate;
    }

    public void Refresh()
    {
        if (unit == null)
        {
            normalHpBar.value = 1f;
            _InitIcon(NoIcon);
            _currentName.Text = "?";
            return;
        }

        _RefreshHP();
        if (unit.statInfo != null)
            _RefreshUsingGameData();
    }

    /// <summary>
    /// Lights the first orbs up to the phase: 2 lights two of three, 0 or less none, and 3 or more
    /// all. Both looks are set, so the phase is right whichever frame is active.
    /// </summary>
    public void SetPhase(int phase)
    {
        for (var i = 0; i < bossPhaseOrb.Count; i++)
            bossPhaseOrb[i].Object.Active = raidPhaseOrb[i].Object.Active = i < phase;
    }

    /// <summary>
    /// Starts with the normal look, so that a refresh without a unit has a label and portrait to
    /// write to before ChooseLook has ever run.
    /// </summary>
    protected override void OnCreated() =>
        (_currentHpBar, _currentPortrait, _currentElement, _currentName) = (normalHpBar, normalPortrait, normalElement, normalName);

    protected override void OnStarted() => _labelScore.Text = "0";

    /// <summary>
    /// Takes this panel's handlers off the unit, which may outlive it.
    /// </summary>
    protected override void OnDestroyed() => unit = null;

    void Deactivate() => Object.Active = false;

    /// <summary>
    /// Suppress applies to any unit, while the raid and boss looks need isBoss; an ordinary monster
    /// in raid mode thus gets the normal look. The raid frame has no element mark, so the previous
    /// look's mark stays current.
    /// </summary>
    void ChooseLook(bool isBoss)
    {
        (SceneObject Frame, Sprite? Element, Label Name, ROdozHpBar Bar, Sprite Portrait)? look = Global.gameMode switch
        {
            GameMode.Raid when isBoss => (raidFrame, _currentElement, raidName, raidHpBar, raidPortrait),
            GameMode.Suppress => (supressFrame, suppressElement, bossName, bossHpBar, suppressPortrait),
            _ when isBoss => (bossFrame, bossElement, bossName, bossHpBar, bossPortrait),
            _ => null,
        };

        var (frame, element, name, bar, portrait) = look ?? (normalFrame, normalElement, normalName, normalHpBar, normalPortrait);
        foreach (var each in (ReadOnlySpan<SceneObject>)[normalFrame, bossFrame, raidFrame, supressFrame])
            each.Active = each == frame;
        (_currentElement, _currentName, _currentHpBar, _currentPortrait) = (element, name, bar, portrait);

        // The boss dungeon look borrows the boss look's name and bar, which therefore stand outside both frames.
        bossParts.Active = bossFrame.Active || supressFrame.Active;
        if (frame == supressFrame)
            _labelHighScore.Text = $"{Global.BossDungeonMaxScore:N0}";
    }

    void _RefreshHP()
    {
        var ratio = unit!.currentHP / unit.totalHP;
        // All three bars get the ratio, so a later change of look never uncovers an old value.
        normalHpBar.value = bossHpBar.value = raidHpBar.value = ratio;

        // Below 0.3 the portrait swings between white and red, for example at 25 of 100 health;
        // otherwise it is tinted back to white.
        var blink = Tweener.Tint(_currentPortrait.Object, BlinkSeconds, _currentHpBar.value < LowHealth ? Color.Red : Color.White);
        if (_currentHpBar.value < LowHealth)
            (blink.From, blink.Repeats) = (Color.White, Tweener.Repetition.PingPong);
    }

    void _RefreshUsingGameData()
    {
        var (name, icon) = BattleViews.FaceOf(unit!);
        _currentName.Text = name;
        _InitIcon(string.IsNullOrEmpty(icon) ? NoIcon : icon);
    }

    // Sprites draw their frame of the character atlas themselves, so the face needs no material of its own.
    void _InitIcon(string name)
    {
        _currentElement?.SpriteName = BattleViews.ElementSprite(unit?.element ?? ElementType.None);
        _currentPortrait.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(name);
    }

    void _OnHPChange() => Refresh();

    /// <summary>
    /// The panel does not hide itself; it asks the battle UI manager to show no unit, and does
    /// nothing when there is no controller.
    /// </summary>
    static void _OnDie(ROdozUnit me, ROdozUnit? killer)
    {
        if (ROdozController.sharedInstance is { } controller)
            controller.battleUIManager.ShowUnitTopHUD(null);
    }

    // Monsters and summons have an NPC type, and do not score.
    void _OnDamage(ROdozUnit? attacker, DamageInfo info)
    {
        // A null attacker also fails the pattern. Negative damage is left out, while zero passes
        // and adds nothing.
        if (attacker is not { npcType: NPCType.None } || info.damage < 0)
            return;

        _dic[attacker.id] = _dic.GetValueOrDefault(attacker.id) + info.damage;
        // The fraction is dropped after summing: 10.6 and 5.7 give 16, not 15.
        var total = (long)_dic.Values.Sum();
        _tween?.Remove();
        // Counts on from the number on screen, so a hit during a running count neither jumps nor
        // restarts from zero.
        var from = long.TryParse(_labelScore.Text, out var shown) ? shown : 0;
        _tween = Tween.Count(from, total, ScoreSeconds, counted => _labelScore.Text = $"{counted}")
            .Then(() => _labelScore.Text = $"{total}")
            .OwnedBy(this);
    }
}
