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

    /// <summary>Takes the boxes, their far edges summed as <see cref="Rect.XMax"/> and <see cref="Rect.YMax"/> sum them.</summary>
    public void Fill(List<Rect> boxes)
    {
        if (_left.Length < boxes.Count)
        {
            var room = Math.Max(boxes.Count, 2 * _left.Length);
            (_left, _bottom, _right, _top) = (new float[room], new float[room], new float[room], new float[room]);
        }

        for (var i = 0; i < boxes.Count; i++)
            (_left[i], _bottom[i], _right[i], _top[i]) = (boxes[i].X, boxes[i].Y, boxes[i].XMax, boxes[i].YMax);
        _count = boxes.Count;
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
                var met = Vector.GreaterThan(new Vector<float>(_right, i), lefts) & Vector.LessThan(new Vector<float>(_left, i), rights)
                    & Vector.GreaterThan(new Vector<float>(_top, i), bottoms) & Vector.LessThan(new Vector<float>(_bottom, i), tops);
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
}
