namespace ROdoz.Game.Data;

/// <summary>Files the records of a reply under their keys.</summary>
public static class RecordMaps
{
    /// <summary>Stores each record under its key; a later one replaces an earlier, and an absent list stores nothing.</summary>
    public static void Store<TKey, T>(this Dictionary<TKey, T> map, IEnumerable<T>? records, Func<T, TKey> key) where TKey : notnull
    {
        foreach (var record in records ?? [])
            map[key(record)] = record;
    }

    /// <summary>Empties the map and stores the records.</summary>
    public static void Refill<TKey, T>(this Dictionary<TKey, T> map, IEnumerable<T>? records, Func<T, TKey> key) where TKey : notnull
    {
        map.Clear();
        map.Store(records, key);
    }

    public static Dictionary<TKey, T> ToMap<TKey, T>(this IEnumerable<T>? records, Func<T, TKey> key) where TKey : notnull
    {
        var map = new Dictionary<TKey, T>();
        map.Store(records, key);
        return map;
    }
}
