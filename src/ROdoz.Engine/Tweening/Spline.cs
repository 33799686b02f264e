namespace ROdoz.Engine.Tweening;

/// <summary>A smooth path through points, walked at an even pace.</summary>
public sealed class Spline
{
    const int SamplesPerSpan = 16;

    readonly Vector3[] _points;
    readonly bool _closed;
    readonly float[] _distances;

    /// <summary>A closed spline leads from its last point back to its first.</summary>
    public Spline(IEnumerable<Vector3> points, bool closed = false)
    {
        _points = [.. points];
        ArgumentOutOfRangeException.ThrowIfZero(_points.Length);
        _closed = closed;
        _distances = new float[Spans * SamplesPerSpan + 1];
        for (var i = 1; i < _distances.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
    }

    public float Length => _distances[^1];

    int Spans => _closed ? _points.Length : _points.Length - 1;

    /// <summary>The point at a share of the path's length.</summary>
    public Vector3 PointAt(float share)
    {
        var distance = Math.Clamp(share, 0, 1) * Length;
        var found = Array.BinarySearch(_distances, distance);
        if (found >= 0)
            return AtSample(found);

        var before = ~found - 1;
        return AtSample(before + (distance - _distances[before]) / (_distances[before + 1] - _distances[before]));
    }

    /// <summary>The point at a share of the path when every span between two points takes the same time.</summary>
    public Vector3 PointBySpan(float share) => AtSample(Math.Clamp(share, 0, 1) * Spans * SamplesPerSpan);

    Vector3 AtSample(float sample)
    {
        var span = (int)(sample / SamplesPerSpan);
        var t = sample / SamplesPerSpan - span;
        var (a, b, c, d) = (Point(span - 1), Point(span), Point(span + 1), Point(span + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    Vector3 Point(int index) => _points[_closed ? (index + _points.Length) % _points.Length : Math.Clamp(index, 0, _points.Length - 1)];
}
