namespace ROdoz.Engine.Widgets;

/// <summary>
/// Scrolls what is under a clipping panel, by moving the panel and shifting its clip the other way.
/// Drags and the wheel reach it from every hit box below it. Disabled, it stands still.
/// </summary>
public partial class ScrollView : Component
{
    static readonly List<ScrollView> Running = [];

    Rect? _content;
    bool _hasSettled;

    public bool Horizontal { get; set; }

    /// <summary>The point of the content that lies at the same point of the view after a reset, and whenever the content fits.</summary>
    public Pivot ContentPivot { get; set; } = Pivot.TopLeft;

    /// <summary>Off for a list that does not hold all its rows, or that code places freely.</summary>
    public bool StaysWithinBounds { get; set; } = true;

    /// <summary>Room before the first and after the last of the content.</summary>
    public float Padding { get; set; }

    /// <summary>Replaces the measured bounds, for a list that keeps only the visible rows.</summary>
    public Rect? FixedBounds { get; set; }

    public ScrollBar? Bar { get; set; }

    /// <summary>Raised whenever the content has moved.</summary>
    public Action? Moved { get; set; }

    public Panel Panel => Object.Require<Panel>();

    /// <summary>The rectangle of the content in the panel's space.</summary>
    public Rect ContentBounds => FixedBounds ?? (_content ??= WidgetBounds.Of(Object, Object)) ?? Panel.LocalRect;

    public bool CanScroll => Range.Last > Range.First && (FixedBounds ?? _content) is not null;

    /// <summary>How far the view is from the top or the left, from 0 to 1.</summary>
    public float Amount
    {
        get => Maths.InverseLerp(Range.First, Range.Last, Offset);
        set
        {
            Halt();
            (_content, _hasSettled) = (null, true);
            Offset = Maths.Lerp(Range.First, Range.Last, value);
        }
    }

    /// <summary>The way in which the view moves over the content toward its end.</summary>
    Vector2 Axis => Horizontal ? Vector2.UnitX : -Vector2.UnitY;

    /// <summary>The place of the view's centre along the axis.</summary>
    float Offset
    {
        get => Vector2.Dot(Panel.LocalRect.Center, Axis);
        set => Shift(Axis * (Offset - value));
    }

    float ViewLength => Horizontal ? Panel.LocalRect.Width : Panel.LocalRect.Height;

    float PivotAmount => Horizontal ? ContentPivot.Fraction().X : 1f - ContentPivot.Fraction().Y;

    /// <summary>The offsets between which the view is filled; one offset when the content fits.</summary>
    (float First, float Last) Range
    {
        get
        {
            var content = ContentBounds;
            var slack = (Horizontal ? content.Width : content.Height) + 2f * Padding - ViewLength;
            var first = Vector2.Dot(content.Center, Axis) - slack / 2f;
            return slack > 0f ? (first, first + slack) : (first + slack * PivotAmount, first + slack * PivotAmount);
        }
    }

    /// <summary>Has the bounds measured again. Grids and tables call it.</summary>
    public void ContentChanged() => _content = null;

    /// <summary>Shows the content at its pivot: now, and once more after the layouts that are still due in this frame.</summary>
    public void ResetPosition()
    {
        Amount = PivotAmount;
        _hasSettled = false;
    }

    /// <summary>Moves the content at once.</summary>
    public void MoveBy(Vector2 offset)
    {
        _hasSettled = true;
        Shift(offset);
    }

    public void PullWithinBounds(bool instant = true)
    {
        ContentChanged();
        if (instant)
            Offset = Bounded(Offset);
        else
            GlideTo(Bounded(Offset), DefaultStrength);
    }

    /// <summary>Brings an object of the content to the middle of the view, as far as the bounds allow.</summary>
    public void CenterOn(SceneObject child, bool instant = false, float strength = DefaultStrength)
    {
        (_content, _hasSettled) = (null, true);
        var target = Bounded(OffsetOf(child));
        Halt();
        if (instant)
            Offset = target;
        else
            GlideTo(target, strength);
    }

    internal static void SettleAll()
    {
        for (var i = 0; i < Running.Count; i++)
            Running[i].Settle();
    }

    protected override void OnCreated()
    {
        Bar?.Changed += FollowBar;
        HideBar();
    }

    protected override void OnEnabled()
    {
        Running.Add(this);
        ContentChanged();
    }

    protected override void OnDisabled()
    {
        Running.Remove(this);
        Halt();
        IsDragging = false;
        HideBar();
    }

    // A list that stands still, as one that fits its view is made to, has nothing for its bar to show; a running list shows it
    // again as it settles.
    void HideBar() => Bar?.Get<Widget>()?.Alpha = 0f;

    void FollowBar(ProgressBar bar) => Amount = bar.Value;

    float OffsetOf(SceneObject child) => Vector2.Dot(Object.ToLocal(child.Position).XY(), Axis);

    float Bounded(float offset) => StaysWithinBounds ? Maths.Clamp(offset, Range.First, Range.Last) : offset;

    void Shift(Vector2 offset)
    {
        if (offset == Vector2.Zero)
            return;

        Object.LocalPosition += offset.WithZ() * Object.LocalScale;
        Panel.ClipOffset -= offset;
        Log.Guard(Moved);
    }

    void Settle()
    {
        if (!_hasSettled && StaysWithinBounds)
            Amount = PivotAmount;

        Coast(Time.CappedDelta);
        if (Bar == null)
            return;

        Bar.Share = ViewLength / (ViewLength + Range.Last - Range.First);
        Bar.Set(Amount, notify: false);
        Bar.Get<Widget>()?.Alpha = CanScroll ? 1f : 0f;
    }
}
