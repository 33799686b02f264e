using System.Collections;
using System.Runtime.CompilerServices;

namespace ROdoz.Engine;

/// <summary>
/// Points the fields of copied components at the copy. Collections, structs, handlers and closures are copied with their holder.
/// Any other object is shared, like an asset, unless the component's constructor makes it or it refers into the tree itself.
/// </summary>
sealed class TreeCopier
{
    // Effects are copied on every blow, so copiers are kept with their tables grown; a copy made while copying takes another.
    [ThreadStatic]
    static Stack<TreeCopier>? _spare;

    readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> _twins = [];

    public static TreeCopier Take() => _spare?.TryPop(out var copier) == true ? copier : new TreeCopier();

    /// <summary>Forgets the copy, and keeps the copier for the next one.</summary>
    public void Release()
    {
        _copies.Clear();
        _twins.Clear();
        (_spare ??= []).Push(this);
    }

    public T Pair<T>(T original, T copy) where T : class
    {
        _copies[original] = copy;
        if (copy is Component twin)
            _twins.Add(twin);
        return copy;
    }

    public void RedirectFields()
    {
        foreach (var twin in _twins)
            RedirectFieldsOf(twin);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    static extern object ShallowCopy(object original);

    object RedirectFieldsOf(object twin)
    {
        var plan = CopyPlan.Of(twin.GetType());
        foreach (var field in plan.References)
        {
            if (field.GetValue(twin) is { } value && Redirect(value, plan.Owned.Contains(field)) is var copy
                && !ReferenceEquals(copy, value))
                field.SetValue(twin, copy);
        }

        if (plan.Fresh is { } makers)
        {
            for (var i = 0; i < makers.Length; i++)
                plan.Reset[i].SetValue(twin, makers[i]());
        }
        else if (plan.Reset.Length > 0)
        {
            var fresh = CopyPlan.New(twin.GetType());
            foreach (var field in plan.Reset)
                field.SetValue(twin, fresh is null ? null : field.GetValue(fresh));
        }

        return twin;
    }

    object? Redirect(object? value, bool owned = false) => value switch
    {
        null or string => value,
        Routine or TimedCall => null,
        ValueType => RedirectFieldsOf(ShallowCopy(value)),
        _ when _copies.TryGetValue(value, out var copy) => copy,
        Entity => value,
        Delegate handler => Delegate.Combine(Array.ConvertAll(handler.GetInvocationList(), RedirectHandler)),
        Array array => RedirectArray(array),
        _ when CopyPlan.IsCollection(value.GetType()) && value is IEnumerable items => RedirectCollection(items),
        _ when owned || IsClosure(value) || RefersIntoTree(value) =>
            IsWeak(value) ? Rehold(value) : RedirectFieldsOf(Pair(value, ShallowCopy(value))),
        _ => value,
    };

    static bool IsWeak(object value) =>
        value is WeakReference || value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(WeakReference<>);

    // A weak reference is a handle of the collector's, which a field-by-field twin would share: the first of the two to be
    // collected would free it under the other, and the other would then read whatever object the handle is given next.
    object Rehold(object weak)
    {
        if (weak is WeakReference plain)
            return Pair(weak, new WeakReference(Retarget(plain.Target), plain.TrackResurrection));

        object?[] target = [null];
        weak.GetType().GetMethod(nameof(WeakReference<object>.TryGetTarget))!.Invoke(weak, target);
        return Pair(weak, Activator.CreateInstance(weak.GetType(), Retarget(target[0]))!);
    }

    object? Retarget(object? target) => target is not null && _copies.TryGetValue(target, out var copy) ? copy : target;

    Delegate RedirectHandler(Delegate handler) =>
        Redirect(handler.Target) is { } target && !ReferenceEquals(target, handler.Target)
            ? Delegate.CreateDelegate(handler.GetType(), target, handler.Method)
            : handler;

    Array RedirectArray(Array original)
    {
        if (original.Length == 0)
            return original;

        var copy = Pair(original, (Array)original.Clone());
        if (copy.Rank == 1 && CopyPlan.MayRefer(copy.GetType().GetElementType()!))
        {
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(Redirect(copy.GetValue(i)), i);
        }

        return copy;
    }

    // Hash tables are filled anew, since a redirected key has another hash; lists, queues and stacks only need their own array.
    object RedirectCollection(IEnumerable original)
    {
        var type = original.GetType();
        if (type.GetProperty("Comparer") is not { } comparer)
            return RedirectFieldsOf(Pair<object>(original, ShallowCopy(original)));

        var copy = Pair(original, type.GetConstructor([comparer.PropertyType])!.Invoke([comparer.GetValue(original)]));
        if (original is IDictionary map)
        {
            foreach (DictionaryEntry entry in map)
                ((IDictionary)copy)[Redirect(entry.Key)!] = Redirect(entry.Value);
        }
        else
        {
            foreach (var item in original)
                type.GetMethod("Add")!.Invoke(copy, [Redirect(item)]);
        }

        return copy;
    }

    static bool IsClosure(object value) => CopyPlan.Of(value.GetType()).IsClosure;

    bool RefersIntoTree(object value)
    {
        foreach (var field in CopyPlan.Of(value.GetType()).References)
        {
            if (!field.FieldType.IsValueType && LeadsIntoTree(field.GetValue(value)))
                return true;
        }

        return false;
    }

    bool LeadsIntoTree(object? value) => value switch
    {
        Entity => _copies.ContainsKey(value),
        Delegate handler => LeadsIntoTree(handler.Target),
        IEnumerable<Entity> entities => entities.Any(LeadsIntoTree),
        _ => false,
    };
}
