namespace ROdoz.Game.Battle;

/// <summary>Reads an entry's untyped parameters by position. A position that the entry lacks reads as the fall-back.</summary>
public static class TriggerParameters
{
    public static object? At(this IReadOnlyList<object?> p, int index) => index < p.Count ? p[index] : null;

    public static float Float(this IReadOnlyList<object?> p, int index, float fallback = 0f) =>
        index < p.Count ? TriggerUtility.ObjectToFloat(p[index]) : fallback;

    public static int Int(this IReadOnlyList<object?> p, int index, int fallback = 0) =>
        index < p.Count ? TriggerUtility.ObjectToInt(p[index]) : fallback;

    public static string Text(this IReadOnlyList<object?> p, int index) => p.At(index)?.ToString() ?? "";

    public static bool Flag(this IReadOnlyList<object?> p, int index, bool fallback = false) => p.At(index) switch
    {
        null => fallback,
        bool flag => flag,
        var other => bool.Parse(other.ToString()!),
    };

    /// <summary>A member given as itself, by its exact name or by its number.</summary>
    public static T Member<T>(this IReadOnlyList<object?> p, int index) where T : struct, Enum =>
        p.At(index) switch
        {
            T member => member,
            string name => (T)Enum.ToObject(typeof(T), TriggerUtility.GetEnumIndex(typeof(T), name)),
            _ => (T)Enum.ToObject(typeof(T), (int)p.Float(index)),
        };

    /// <summary>A nested list. A single value counts as a list of one, and an empty text as none.</summary>
    public static object?[] List(this IReadOnlyList<object?> p, int index) => p.At(index) switch
    {
        null or "" => [],
        object?[] items => items,
        List<object?> items => [.. items],
        var single => [single],
    };
}
