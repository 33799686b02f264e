namespace ROdoz.Game.Battle;

/// <summary>The bar over one unit: its HP, shield, element and buff icons.</summary>
public partial class ROdozUnitHPBarHUD : Component
{
    const float AutoHideSeconds = 1f;
    const int FirstIconNumber = 99;

    static readonly string?[] IconNames = new string?[FirstIconNumber + 1];

    public Sprite hpSlider = null!;
    public Sprite? shieldSlider;
    public Sprite? elementSprite;
    public Widget container = null!;
    public GridLayout? buffIconGrid;
    public Sprite? buffIconTemplate;
    public Label? labelLevel;

    readonly List<_BuffIconInfo> _buffIconInfos = [];
    List<Widget>? _widgets;
    AlphaTweener? _alpha;

    /// <summary>False as soon as the bar begins to fade out.</summary>
    public bool isShowing { get; private set; }

    public ROdozUnit? gameUnit { get; private set; }

    /// <summary>Where the bar is drawn once its neighbours are spaced, and in which frame, so that the frame need not measure it again.</summary>
    internal (Rect Box, int Frame) LaidOut { get; set; } = (default, -1);

    /// <summary>Where the bar is drawn now; none if nothing of it shows.</summary>
    internal Rect? Drawn => LaidOut.Frame == Time.FrameCount ? LaidOut.Box : WidgetBounds.Drawn(Object);

    /// <summary>All widgets of the bar, the lowest first; collected once.</summary>
    public List<Widget> widgets => _widgets ??= [.. Object.GetAllInChildren<Widget>(includeInactive: true).OrderBy(widget => widget.Depth)];

    protected override void OnCreated()
    {
        isShowing = Object.Active;
        buffIconTemplate?.Object.Active = false;
    }

    /// <summary>Binds the bar to a unit and shows that unit's values; the bar of a fallen unit then fades.</summary>
    public void Show(ROdozUnit? unit)
    {
        Bind(unit);
        if (unit == null)
        {
            _Hide();
            return;
        }

        if (_alpha != null)
            Tweener.Fade(Object, _alpha.Duration, 1f);

        Object.Active = true;
        labelLevel?.Text = "";
        hpSlider.Fill = unit.currentHP / unit.totalHP;
        if (shieldSlider != null)
        {
            shieldSlider.Object.Active = unit.currentShield > 0f;
            shieldSlider.Fill = unit.currentShield / (unit.totalShield > 0f ? unit.totalShield : 1f);
        }

        if (elementSprite != null)
        {
            elementSprite.Object.Active = unit.element != ElementType.None;
            elementSprite.SpriteName = BattleViews.ElementSprite(unit.element);
        }

        isShowing = true;
        if (unit.statInfo != null)
            container.Object.Require<WorldAnchor>().Target = unit.hudPoint;
        if (unit.currentHP <= 0f)
            _AutoHide();
    }

    public void Hide()
    {
        if (isShowing)
            _Hide();
    }

    public void _Hide() => (Object.Active, isShowing) = (false, false);

    /// <summary>Fades the bar out on the real clock and then hides it; it no longer counts as shown from the start.</summary>
    void _AutoHide()
    {
        _alpha = Tweener.Fade(Object, _alpha?.Duration ?? AutoHideSeconds, 0f, _Hide);
        _alpha.UsesGameTime = false;
        isShowing = false;
    }

    protected override void OnDisabled()
    {
        if (!isShowing && _alpha is { Enabled: true })
            _alpha.SkipToEnd();
    }

    /// <summary>A duration of 0 or less never runs out.</summary>
    public void ShowBuffIcon(int buffId, int buffSeq, string iconName, float duration)
    {
        if (buffIconGrid == null || buffIconTemplate == null)
            return;

        var sprite = buffIconGrid.Object.AddChild(buffIconTemplate);
        (sprite.Object.Active, sprite.SpriteName) = (true, iconName);
        _buffIconInfos.Add(new _BuffIconInfo(sprite, buffId, buffSeq) { duration = duration });
        RefreshBuffIcons();
    }

    protected override void OnUpdate()
    {
        if (isShowing)
            UpdateBuffIcons();
    }

    public void UpdateBuffIcons()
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

    /// <summary>A buff applied n times shows n icons, all restarted.</summary>
    void _OnBuffOverlap(ROdozUnit me, ROdozBuff buff)
    {
        if (string.IsNullOrEmpty(buff.buffIcon))
            return;

        foreach (var icon in _buffIconInfos.Where(icon => icon.buffSeq == buff.seq && icon.sprite.SpriteName == buff.buffIcon))
            (icon.currentTime, icon.duration) = (0f, buff.duration);
        ShowBuffIcon(buff.id, buff.seq, buff.buffIcon, buff.duration);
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

    /// <summary>The oldest icon is named 99, the next 98; the grid's own sorting decides where each stands.</summary>
    public void RefreshBuffIcons()
    {
        for (var index = 0; index < _buffIconInfos.Count; index++)
            _buffIconInfos[index].sprite.Object.Name = IconName(FirstIconNumber - index);
        buffIconGrid?.Arrange();
    }

    // The icons are named again at every blow that shows the bar, so the names are made once.
    static string IconName(int number) =>
        number is >= 0 and <= FirstIconNumber ? IconNames[number] ??= $"icon_{number:00}" : $"icon_{number:00}";

    sealed record _BuffIconInfo(Sprite sprite, int buffId, int buffSeq)
    {
        public float duration;
        public float currentTime;
    }
}
