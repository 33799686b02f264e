namespace ROdoz.Game.Battle;

/// <summary>The panel that names the unit which the heroes are fighting, in a normal, boss, raid or boss dungeon look.</summary>
public partial class ROdozTopHUD : ROdozUI
{
    const float LowHealth = 0.3f;
    const float BlinkSeconds = 0.5f;
    const float FadeSeconds = 0.25f;
    const float ScoreSeconds = 0.1f;

    readonly List<SceneObject> bossPhaseOrb = [];
    readonly List<SceneObject> raidPhaseOrb = [];
    Look _normal = null!;
    Look _boss = null!;
    Look _raid = null!;
    Look _suppress = null!;
    Look? _current;
    Label _labelHighScore = null!;
    Label _labelScore = null!;
    bool _isShowing;
    bool _isBlinking;
    double _score;
    long _shownScore;
    Tween? _tween;

    public override bool isShowing => _isShowing;

    public ROdozUnit? unit
    {
        get;
        set
        {
            field?.onDamage -= _OnDamage;
            field?.onHPChange -= _RefreshHP;
            field?.onDie -= _OnDie;
            field = value;
            value?.onDamage += _OnDamage;
            value?.onHPChange += _RefreshHP;
            value?.onDie += _OnDie;
        }
    }

    Look Current => _current ?? _normal;

    public void Show(ROdozUnit? shown)
    {
        if (!_isShowing)
            BattleViews.FadeTo(Object, _isShowing = true, FadeSeconds);

        unit = shown;
        if (shown != null)
            ChooseLook(shown.npcType is NPCType.Boss or NPCType.Raid);
        Refresh();
    }

    public override void Hide()
    {
        if (_isShowing)
            BattleViews.FadeTo(Object, _isShowing = false, FadeSeconds);
    }

    public void Refresh()
    {
        var (name, icon) = unit?.statInfo is null ? ("?", ROdozResourceManager.NoneSpriteName) : BattleViews.FaceOf(unit);
        Current.Name.Text = name;
        Current.Portrait.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(icon);
        Current.Element.SpriteName = BattleViews.ElementSprite(unit?.element ?? ElementType.None);
        _RefreshHP();
    }

    public void SetPhase(int phase)
    {
        for (var i = 0; i < bossPhaseOrb.Count; i++)
            bossPhaseOrb[i].Active = raidPhaseOrb[i].Active = i < phase;
    }

    protected override void OnUpdate()
    {
        var redness = _isBlinking ? Maths.PingPong(Time.RealNow / BlinkSeconds, 1f) : 0f;
        Current.Portrait.Color = Color.Lerp(Color.White, Color.Red, redness);
    }

    protected override void OnDestroyed() => unit = null;

    static void _OnDie(ROdozUnit me, ROdozUnit? killer) => ROdozController.sharedInstance?.battleUIManager.ShowUnitTopHUD(null);

    void ChooseLook(bool isBoss)
    {
        _current = Global.gameMode switch
        {
            GameMode.Raid when isBoss => _raid,
            GameMode.Suppress => _suppress,
            _ => isBoss ? _boss : _normal,
        };
        foreach (var look in (ReadOnlySpan<Look>)[_normal, _boss, _raid, _suppress])
            look.Object.Active = look == _current;
        _labelHighScore.Text = $"{Global.BossDungeonMaxScore:N0}";
    }

    void _RefreshHP()
    {
        Current.HpBar.value = unit == null ? 1f : unit.currentHP / unit.totalHP;
        _isBlinking = Current.HpBar.value < LowHealth;
    }

    // Monsters and summons have an NPC type, and do not score.
    void _OnDamage(ROdozUnit? attacker, DamageInfo info)
    {
        if (attacker is not { npcType: NPCType.None } || info.damage < 0 || _current != _suppress)
            return;

        _score += info.damage;
        _tween?.Remove();
        _tween = Tween.Count(_shownScore, (long)_score, ScoreSeconds, shown => _labelScore.Text = $"{_shownScore = shown}").OwnedBy(this);
    }

    /// <summary>The parts of one of the panel's four frames.</summary>
    sealed class Look : Component
    {
        public Label Name = null!;
        public Sprite Portrait = null!;
        public Sprite Element = null!;
        public ROdozHpBar HpBar = null!;
    }
}
