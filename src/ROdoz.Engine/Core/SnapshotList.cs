namespace ROdoz.Engine;

/// <summary>A list that is read through an array, made anew only after a change, so that it may change during a walk.</summary>
/// <remarks>
/// Every scene object holds one, mostly empty, so it keeps its items itself rather than in a list of its own: a screen of
/// thousands of objects then leaves the collector that many fewer objects to move when it outlives its first collections.
/// </remarks>
sealed class SnapshotList<T> where T : class
{
    const int FirstCapacity = 4;

    T[] _items = [];
    int _count;
    T[]? _snapshot = [];

    public T[] Snapshot => _snapshot ??= _items.AsSpan(0, _count).ToArray();

    public void Add(T item)
    {
        if (_count == _items.Length)
            Array.Resize(ref _items, _count == 0 ? FirstCapacity : 2 * _count);

        _items[_count++] = item;
        _snapshot = null;
    }

    public void Remove(T item)
    {
        if (RemoveAt(Array.IndexOf(_items, item, 0, _count)))
            _snapshot = null;
    }

    public void Move(T item, int index)
    {
        if (!RemoveAt(Array.IndexOf(_items, item, 0, _count)))
            return;

        index = Math.Clamp(index, 0, _count);
        Array.Copy(_items, index, _items, index + 1, _count - index);
        _items[index] = item;
        _count++;
        _snapshot = null;
    }

    bool RemoveAt(int index)
    {
        if (index < 0)
            return false;

        _count--;
        Array.Copy(_items, index + 1, _items, index, _count - index);
        _items[_count] = null!;
        return true;
    }
}
