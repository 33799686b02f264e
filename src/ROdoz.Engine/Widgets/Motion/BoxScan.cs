namespace ROdoz.Engine.Widgets;

/// <summary>
/// Boxes kept as four rows of their edges, so that the first of them that a box overlaps is found several boxes at a time, as a
/// crowd's floating texts try thousands of places a frame against over a hundred boxes each.
/// </summary>
sealed class BoxScan
{
    float[] _left = [];
    float[] _bottom = [];
    float[] _right = [];
    float[] _top = [];
    int _count;

    public int Count => _count;

    /// <summary>The edges of a box, its far ones summed as <see cref="Rect.XMax"/> and <see cref="Rect.YMax"/> sum them.</summary>
    public (float Left, float Bottom, float Right, float Top) this[int index] => (_left[index], _bottom[index], _right[index], _top[index]);

    public void Clear() => _count = 0;

    /// <summary>Takes the boxes in place of those it held.</summary>
    public void Fill(List<Rect> boxes)
    {
        _count = 0;
        MakeRoom(boxes.Count);
        foreach (var box in boxes)
            Add(box);
    }

    public void Add(Rect box)
    {
        MakeRoom(_count + 1);
        Put(box.X, box.Y, box.XMax, box.YMax);
    }

    /// <summary>Adds the boxes of another scan that <see cref="Rect.Overlaps"/> would find overlapping the box, in their order.</summary>
    public void AddMet(BoxScan other, Rect box)
    {
        MakeRoom(_count + other._count);
        var (left, bottom, right, top) = (box.X, box.Y, box.XMax, box.YMax);
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var (lefts, bottoms, rights, tops) = (new Vector<float>(left), new Vector<float>(bottom), new Vector<float>(right), new Vector<float>(top));
            for (; i + Vector<float>.Count <= other._count; i += Vector<float>.Count)
            {
                var met = other.Meets(i, lefts, bottoms, rights, tops);
                if (met == Vector<int>.Zero)
                    continue;

                for (var lane = 0; lane < Vector<float>.Count; lane++)
                {
                    if (met[lane] != 0)
                        Put(other._left[i + lane], other._bottom[i + lane], other._right[i + lane], other._top[i + lane]);
                }
            }
        }

        for (; i < other._count; i++)
        {
            if (other._right[i] > left && other._left[i] < right && other._top[i] > bottom && other._bottom[i] < top)
                Put(other._left[i], other._bottom[i], other._right[i], other._top[i]);
        }
    }

    /// <summary>The index of the first box that <see cref="Rect.Overlaps"/> would find the box overlapping, or -1.</summary>
    public int FirstMet(Rect box)
    {
        var (left, bottom, right, top) = (box.X, box.Y, box.XMax, box.YMax);
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var (lefts, bottoms, rights, tops) = (new Vector<float>(left), new Vector<float>(bottom), new Vector<float>(right), new Vector<float>(top));
            for (; i + Vector<float>.Count <= _count; i += Vector<float>.Count)
            {
                var met = Meets(i, lefts, bottoms, rights, tops);
                if (met == Vector<int>.Zero)
                    continue;

                for (var lane = 0; ; lane++)
                {
                    if (met[lane] != 0)
                        return i + lane;
                }
            }
        }

        for (; i < _count; i++)
        {
            if (_right[i] > left && _left[i] < right && _top[i] > bottom && _bottom[i] < top)
                return i;
        }

        return -1;
    }

    /// <summary>Which of the boxes from the first given overlap the box whose edges are given, one vector of them.</summary>
    Vector<int> Meets(int first, Vector<float> lefts, Vector<float> bottoms, Vector<float> rights, Vector<float> tops) =>
        Vector.GreaterThan(new Vector<float>(_right, first), lefts) & Vector.LessThan(new Vector<float>(_left, first), rights)
        & Vector.GreaterThan(new Vector<float>(_top, first), bottoms) & Vector.LessThan(new Vector<float>(_bottom, first), tops);

    void Put(float left, float bottom, float right, float top)
    {
        (_left[_count], _bottom[_count], _right[_count], _top[_count]) = (left, bottom, right, top);
        _count++;
    }

    void MakeRoom(int count)
    {
        if (_left.Length >= count)
            return;

        var room = Math.Max(count, 2 * _left.Length);
        Array.Resize(ref _left, room);
        Array.Resize(ref _bottom, room);
        Array.Resize(ref _right, room);
        Array.Resize(ref _top, room);
    }
}
