using System.Reflection;

namespace ROdoz.Engine;

/// <summary>The fields of a type that a field-by-field twin cannot simply share with its original.</summary>
sealed class CopyPlan
{
    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, CopyPlan> Plans = [];

    // Every array of an effect copied in a fight asks again, and reading a type's fields makes new arrays each time.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> Referring = [];

    CopyPlan(Type type)
    {
        var fields = FieldsOf(type).ToArray();
        Reset = Array.FindAll(fields, field => field.IsDefined(typeof(NotCopiedAttribute)));
        References = Array.FindAll(fields, field => MayRefer(field.FieldType) && !Reset.Contains(field));
        if (type.IsSubclassOf(typeof(Component)) && New(type) is { } first && New(type) is { } second)
            Owned = [.. References.Where(field => !ReferenceEquals(field.GetValue(first), field.GetValue(second)))];
    }

    public FieldInfo[] References { get; }

    public FieldInfo[] Reset { get; }

    /// <summary>The fields for which every new component makes an object of its own.</summary>
    public HashSet<FieldInfo> Owned { get; } = [];

    public static CopyPlan Of(Type type)
    {
        if (!Plans.TryGetValue(type, out var plan))
            Plans[type] = plan = new CopyPlan(type);
        return plan;
    }

    public static object? New(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [])?.Invoke([]);

    /// <summary>Whether a value of this type can hold an object, a handler or a collection.</summary>
    public static bool MayRefer(Type type) => Referring.GetOrAdd(type, static type =>
        !(type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string))
        && (!type.IsValueType || FieldsOf(type).Any(field => MayRefer(field.FieldType))));

    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null || type == typeof(Component) ? [] : type.GetFields(OwnFields).Concat(FieldsOf(type.BaseType));
}
