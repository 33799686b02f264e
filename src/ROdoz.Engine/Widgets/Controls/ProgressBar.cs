namespace ROdoz.Engine.Widgets;

/// <summary>Shows a value from 0 to 1 by filling a sprite and moving a thumb along its own widget.</summary>
public class ProgressBar : Component
{
    float _value;

    public Sprite? Filling { get; set; }

    public SceneObject? Thumb { get; set; }

    /// <summary>A vertical bar runs from the bottom up.</summary>
    public bool Vertical { get; set; }

    /// <summary>The number of values that the bar can take; 0 for any.</summary>
    public int Steps { get; set; }

    public Action<ProgressBar>? Changed { get; set; }

    /// <summary>Setting it announces a change.</summary>
    public float Value
    {
        get => _value;
        set => Set(value);
    }

    private protected Rect Track => Object?.Get<Widget>()?.LocalRect ?? default;

    public void Set(float value, bool notify = true)
    {
        value = float.IsNaN(value) ? 0f : Maths.Clamp01(value);
        if (Steps > 1)
            value = MathF.Round(value * (Steps - 1)) / (Steps - 1);

        var changes = value != _value;
        _value = value;
        Show();
        if (changes && notify)
            Log.Guard(this, Changed);
    }

    protected override void OnCreated() => Show();

    /// <summary>The places of the thumb at 0 and at 1.</summary>
    private protected virtual (Vector2 Start, Vector2 End) Travel =>
        Vertical ? (Track.PointAt(Pivot.Bottom), Track.PointAt(Pivot.Top)) : (Track.PointAt(Pivot.Left), Track.PointAt(Pivot.Right));

    private protected virtual void Show()
    {
        if (Filling != null)
            (Filling.FillMode, Filling.Fill) = (Vertical ? FillMode.Vertical : Filling.FillMode, _value);
        if (Thumb != null)
            Thumb.LocalPosition = Maths.Lerp(Travel.Start, Travel.End, _value).WithZ();
    }
}
