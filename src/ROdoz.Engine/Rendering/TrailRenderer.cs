namespace ROdoz.Engine.Rendering;

/// <summary>A ribbon along the way that its object has just come, starting at the object.</summary>
public sealed class TrailRenderer : StripRenderer
{
    const float ShortestSegment = 0.03f;

    [NotCopied]
    readonly List<(Vector3 Position, float Time)> _marks = [];

    /// <summary>How long a point of the way stays.</summary>
    public float Seconds { get; set; } = 0.25f;

    protected override int PointCount => _marks.Count;

    public void Clear() => _marks.Clear();

    protected override Vector3 PointAt(int index) => _marks[^(index + 1)].Position;

    protected override void OnLateUpdate()
    {
        while (_marks.Count > 0 && Time.Now - _marks[0].Time > Seconds)
            _marks.RemoveAt(0);

        if (_marks.Count == 0 || Vector3.Distance(_marks[^1].Position, Object.Position) > ShortestSegment)
            _marks.Add((Object.Position, Time.Now));
    }

    private protected override bool RewindsOwnFields => true;

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    // The marks were cleared when the trail stopped.
    private protected override void RewindOwnFields(Component template)
    {
        base.RewindOwnFields(template);
        Seconds = ((TrailRenderer)template).Seconds;
    }
}
