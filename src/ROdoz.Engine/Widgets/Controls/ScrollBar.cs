namespace ROdoz.Engine.Widgets;

/// <summary>A slider whose thumb is as long as the share of a list that is in view. At 0 it shows the top or the left.</summary>
public sealed class ScrollBar : Slider
{
    const float ShortestThumb = 24f;

    public float Share
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            Show();
        }
    } = 1f;

    private protected override (Vector2 Start, Vector2 End) Travel
    {
        get
        {
            var reach = Vertical ? new Vector2(0f, ThumbLength - Track.Height) : new Vector2(Track.Width - ThumbLength, 0f);
            return (Track.Center - reach / 2f, Track.Center + reach / 2f);
        }
    }

    float ThumbLength => MathF.Max(ShortestThumb, Share * (Vertical ? Track.Height : Track.Width));

    private protected override void Show()
    {
        base.Show();
        if (Thumb?.Get<Widget>() is { } thumb)
            thumb.Size = Vertical ? thumb.Size with { Y = ThumbLength } : thumb.Size with { X = ThumbLength };
    }
}
