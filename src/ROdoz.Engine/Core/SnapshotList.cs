namespace ROdoz.Engine;

/// <summary>A list that is read through an array, made anew only after a change, so that it may change during a walk.</summary>
sealed class SnapshotList<T> where T : class
{
    readonly List<T> _items = [];
    T[]? _snapshot = [];

    public T[] Snapshot => _snapshot ??= [.. _items];

    public void Add(T item)
    {
        _items.Add(item);
        _snapshot = null;
    }

    public void Remove(T item)
    {
        if (_items.Remove(item))
            _snapshot = null;
    }

    public void Move(T item, int index)
    {
        if (!_items.Remove(item))
            return;

        _items.Insert(Math.Clamp(index, 0, _items.Count), item);
        _snapshot = null;
    }
}
