namespace ROdoz.Engine.Widgets;

/// <summary>Draws the widgets below it as one sheet, with a depth among the other panels, an alpha and an optional clip.</summary>
public sealed class Panel : Element
{
    static int _lastTurn;

    /// <summary>A greater depth is in front. Of equal depths, the one that was set last is.</summary>
    public int Depth
    {
        get;
        set
        {
            (field, Turn) = (value, ++_lastTurn);
            DrawOrder.Invalidate();
        }
    }

    /// <summary>The panel is drawn within the panel above, as a scrolling list is: at its own depth there, and among equal depths at its
    /// place in the tree.</summary>
    public bool Inline { get; set; }

    public override float Alpha { get; set; } = 1f;

    /// <summary>What is shown of the panel's plane, before <see cref="ClipOffset"/>; none shows all.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Shifts the clip. A scroll view moves the panel one way and this the other.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>The widths over which the content fades out toward the clip's edges.</summary>
    public Vector2 ClipSoftness { get; set; }

    /// <summary>The shifted clip, or else the whole picture.</summary>
    public override Rect LocalRect =>
        Clip is { } clip ? Rect.Around(clip.Center + ClipOffset, clip.Size) : Rect.Around(Vector2.Zero, Display.Size);

    internal static List<Panel> Running { get; } = [];

    internal int Turn { get; private set; }

    /// <summary>The part of the panel's plane that its own clip and those above leave to be seen; none when nothing clips.</summary>
    internal Rect? VisibleRect
    {
        get
        {
            Rect? visible = null;
            for (var panel = this; panel is not null; panel = panel.Object.Parent?.GetInParent<Panel>())
            {
                if (panel is not { Clip: not null, Enabled: true })
                    continue;

                var rect = ReferenceEquals(panel, this) ? LocalRect : panel.LocalRect.Carried(panel.Object, Object);
                visible = visible?.Intersection(rect) ?? rect;
            }

            return visible;
        }
    }

    /// <summary>Whether this panel and every clipping panel above it show a point of the world.</summary>
    public bool Shows(Vector3 worldPoint) => VisibleRect?.Contains(Object.ToLocal(worldPoint).XY()) ?? true;

    protected override void OnCreated() => Turn = ++_lastTurn;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Running.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Running.Remove(this);
    }
}
