using System.Collections;
using System.Reflection;

namespace ROdoz.Engine;

/// <summary>The fields of a type that a field-by-field twin cannot simply share with its original.</summary>
sealed class CopyPlan
{
    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, CopyPlan> Plans = [];

    // Every array of an effect copied in a fight asks again, and reading a type's fields makes new arrays each time.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> Referring = [];

    // The runtime holds a type's names only weakly, unless something holds its fields, and reads them again after a collection:
    // a copy asks of every shared object it meets, which would then allocate.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> Collections = [];

    CopyPlan(Type type)
    {
        var fields = FieldsOf(type).ToArray();
        Reset = Array.FindAll(fields, field => field.IsDefined(typeof(NotCopiedAttribute)));
        References = Array.FindAll(fields, field => MayRefer(field.FieldType) && !Reset.Contains(field));
        if (type.IsSubclassOf(typeof(Component)) && New(type) is { } first && New(type) is { } second)
            Owned = [.. References.Where(field => !ReferenceEquals(field.GetValue(first), field.GetValue(second)))];
        if (Reset.Length > 0 && New(type) is { } sample)
            Fresh = FreshMakers(sample);
        IsClosure = type.Name.StartsWith('<') && References.Length > 0;
    }

    public FieldInfo[] References { get; }

    public FieldInfo[] Reset { get; }

    /// <summary>
    /// Make the values that a new instance gives the reset fields, without making the instance and all else it holds; null when
    /// only a new instance can tell.
    /// </summary>
    public Func<object?>[]? Fresh { get; }

    /// <summary>The fields for which every new component makes an object of its own.</summary>
    public HashSet<FieldInfo> Owned { get; } = [];

    /// <summary>A class that the compiler made for a lambda's captured variables, which its copy must have of its own.</summary>
    public bool IsClosure { get; }

    public static CopyPlan Of(Type type)
    {
        if (!Plans.TryGetValue(type, out var plan))
            Plans[type] = plan = new CopyPlan(type);
        return plan;
    }

    public static object? New(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [])?.Invoke([]);

    Func<object?>[]? FreshMakers(object sample)
    {
        var makers = new Func<object?>[Reset.Length];
        for (var i = 0; i < Reset.Length; i++)
        {
            var value = Reset[i].GetValue(sample);
            if (value is null or string || value.GetType().IsValueType && !MayRefer(value.GetType()))
                makers[i] = () => value;
            else if (value.GetType().GetConstructor(Type.EmptyTypes) is { } make && IsEmptyLike(value, make.Invoke(null)))
                makers[i] = () => make.Invoke(null);
            else
                return null;
        }

        return makers;
    }

    /// <summary>Whether an object that a constructor made holds what a bare new one of its type holds: nothing but empty collections.</summary>
    static bool IsEmptyLike(object made, object bare) => FieldsOf(made.GetType()).All(field =>
        (field.GetValue(made), field.GetValue(bare)) switch
        {
            (ICollection { Count: 0 } ours, ICollection { Count: 0 } theirs) => ours.GetType() == theirs.GetType(),
            (null or string or ValueType, var theirs) and var (ours, _) => Equals(ours, theirs),
            _ => false,
        });

    /// <summary>Whether the type is one of the runtime's generic collections.</summary>
    public static bool IsCollection(Type type) =>
        Collections.GetOrAdd(type, static type => type.Namespace == typeof(List<>).Namespace);

    /// <summary>Whether a value of this type can hold an object, a handler or a collection.</summary>
    public static bool MayRefer(Type type) => Referring.GetOrAdd(type, static type =>
        !(type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string))
        && (!type.IsValueType || FieldsOf(type).Any(field => MayRefer(field.FieldType))));

    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null || type == typeof(Component) ? [] : type.GetFields(OwnFields).Concat(FieldsOf(type.BaseType));
}
