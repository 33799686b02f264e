namespace ROdoz.Game.Battle;

/// <summary>The bar over one unit: its HP, shield, element and buff icons.</summary>
public partial class ROdozUnitHPBarHUD : Component
{
    const float FadeInSeconds = 0.2f;
    const float FadeOutSeconds = 1f;

    public Sprite hpSlider = null!;
    public Sprite shieldSlider = null!;
    public Sprite elementSprite = null!;
    public GridLayout buffIconGrid = null!;
    public Sprite buffIconTemplate = null!;

    readonly List<_BuffIconInfo> _buffIconInfos = [];
    readonly List<Widget> _widgets = [];
    int _depth;

    /// <summary>False as soon as the bar begins to fade out.</summary>
    public bool isShowing { get; private set; }

    public ROdozUnit? gameUnit { get; private set; }

    internal float CameraDistanceSquared =>
        gameUnit != null && Camera.Main is { } camera ? Vector3.DistanceSquared(gameUnit.Position, camera.Object.Position) : float.MaxValue;

    /// <summary>Binds the bar to a unit and shows that unit's values; the bar of a fallen unit then fades.</summary>
    public void Show(ROdozUnit? unit)
    {
        Bind(unit);
        if (unit == null)
        {
            Hide();
            return;
        }

        hpSlider.Fill = unit.currentHP / unit.totalHP;
        shieldSlider.Object.Active = unit.currentShield > 0f;
        shieldSlider.Fill = unit.currentShield / (unit.totalShield > 0f ? unit.totalShield : 1f);
        elementSprite.SpriteName = BattleViews.ElementSprite(unit.element);
        Object.Require<WorldAnchor>().Target = unit.hudPoint;
        if (isShowing != unit.currentHP > 0f)
            BattleViews.FadeTo(Object, isShowing = !isShowing, isShowing ? FadeInSeconds : FadeOutSeconds);
    }

    public void Hide() => isShowing = Object.Active = false;

    /// <summary>A duration of 0 or less never runs out.</summary>
    public void ShowBuffIcon(int buffId, int buffSeq, string iconName, float duration)
    {
        var sprite = buffIconGrid.Object.AddChild(buffIconTemplate);
        (sprite.Object.Active, sprite.SpriteName, sprite.Depth) = (true, iconName, _depth);
        _buffIconInfos.Add(new _BuffIconInfo(sprite, buffId, buffSeq) { duration = duration });
        RefreshBuffIcons();
    }

    internal void SetDepth(int depth)
    {
        if (depth == _depth)
            return;

        _depth = depth;
        _widgets.Clear();
        Object.CollectInChildren(_widgets, includeInactive: true);
        foreach (var widget in _widgets)
            widget.Depth = depth;
    }

    protected override void OnUpdate()
    {
        foreach (var icon in _buffIconInfos)
            icon.currentTime += Time.Delta;
        RemoveIcons(static icon => icon.duration > 0f && icon.currentTime >= icon.duration);
    }

    protected override void OnDestroyed() => Bind(null);

    void Bind(ROdozUnit? unit)
    {
        if (ReferenceEquals(unit, gameUnit))
            return;

        RemoveIcons(static _ => true);
        gameUnit?.onAddBuff -= _OnAddBuff;
        gameUnit?.onBuffOverlap -= _OnBuffOverlap;
        gameUnit?.onEndBuff -= _OnEndBuff;
        gameUnit = unit;
        unit?.onAddBuff += _OnAddBuff;
        unit?.onBuffOverlap += _OnBuffOverlap;
        unit?.onEndBuff += _OnEndBuff;
    }

    void _OnAddBuff(ROdozUnit me, ROdozBuff buff)
    {
        if (!string.IsNullOrEmpty(buff.buffIcon))
            ShowBuffIcon(buff.id, buff.seq, buff.buffIcon, buff.duration);
    }

    // A buff applied n times shows n icons, all restarted.
    void _OnBuffOverlap(ROdozUnit me, ROdozBuff buff)
    {
        foreach (var icon in _buffIconInfos.Where(icon => icon.buffSeq == buff.seq))
            (icon.currentTime, icon.duration) = (0f, buff.duration);
        _OnAddBuff(me, buff);
    }

    void _OnEndBuff(ROdozUnit me, ROdozBuff buff) => RemoveIcons(icon => icon.buffSeq == buff.seq);

    void RemoveIcons(Predicate<_BuffIconInfo> isOver)
    {
        if (!_buffIconInfos.Exists(isOver))
            return;

        _buffIconInfos.FindAll(isOver).ForEach(icon => icon.sprite.Object.Destroy());
        _buffIconInfos.RemoveAll(isOver);
        RefreshBuffIcons();
    }

    void RefreshBuffIcons()
    {
        foreach (var (index, icon) in _buffIconInfos.Index())
            icon.sprite.Object.Name = $"icon_{99 - index:00}";
        buffIconGrid.Arrange();
    }

    sealed record _BuffIconInfo(Sprite sprite, int buffId, int buffSeq)
    {
        public float duration;
        public float currentTime;
    }
}
