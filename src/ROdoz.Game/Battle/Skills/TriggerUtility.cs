/*
 * Finds the methods that skill data names and supplies the comparisons, arithmetic and timed
 * effects such methods can share. GetDelegateFunction turns a name into a delegate bound to a
 * library instance by searching its class and then each base class. Compare and Calculate take
 * their operator as a plain number, and one they do not support ends in RefuseOperator, which logs
 * a warning and yields a default instead of throwing. The effect and wait routines are iterators,
 * so nothing in them happens until the routine is first advanced.
 */
using System.Reflection;

namespace ROdoz.Game.Battle;

/// <summary>
/// Compare casts a plain number to this enum, so the order of the members is their meaning: 2 is
/// LESS_THAN, and reordering would change what existing numbers do.
/// </summary>
public enum TriggerComparisonOperator
{
    EQUALS,
    NOT_EQUAL_TO,
    LESS_THAN,
    LESS_THAN_OR_EQUAL_TO,
    GREATER_THAN,
    GREATER_THAN_OR_EQUAL_TO,
}

/// <summary>The base of the three trigger libraries. Skill data names their instance methods.</summary>
public abstract partial class TriggerUtility : Component
{
    const BindingFlags Operations = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.IgnoreCase;

    protected static ROdozController Controller => ROdozController.sharedInstance!;

    protected static ROdozPlayManager Play => Controller.playManager;

    /// <summary>The operation of this name on a library, whatever the letter case; none when there is no such operation.</summary>
    public static DelegateFunction? GetDelegateFunction(object target, string methodName)
    {
        // Each class is searched alone, from the most derived up, so an override or a hiding
        // method wins over its base, and private methods of base classes are found too.
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            try
            {
                // Only the exact parameter list matches. A match whose return type does not fit
                // the delegate gives null and ends the search.
                if (type.GetMethod(methodName, Operations | BindingFlags.DeclaredOnly, [typeof(TriggerFunction), typeof(object[])]) is { } method)
                    return (DelegateFunction?)Delegate.CreateDelegate(typeof(DelegateFunction), target, method, throwOnBindFailure: false);
            }
            catch (AmbiguousMatchException)
            {
                // Two operations whose names differ only in letter case bind to neither.
                return null;
            }
        }

        return null;
    }

    public static bool Compare(int comparisonOperator, float a, float b) => (TriggerComparisonOperator)comparisonOperator switch
    {
        TriggerComparisonOperator.EQUALS => a == b,
        TriggerComparisonOperator.NOT_EQUAL_TO => a != b,
        TriggerComparisonOperator.LESS_THAN => a < b,
        TriggerComparisonOperator.LESS_THAN_OR_EQUAL_TO => a <= b,
        TriggerComparisonOperator.GREATER_THAN => a > b,
        TriggerComparisonOperator.GREATER_THAN_OR_EQUAL_TO => a >= b,
        _ => RefuseOperator<bool>("comparison"),
    };

    /// <summary>
    /// Points closer than 0.00001 units count as the same, which absorbs rounding. Ordering
    /// operators are refused and give false.
    /// </summary>
    public static bool Compare(int comparisonOperator, Vector3 a, Vector3 b) =>
        CompareSameness(comparisonOperator, Vector3.DistanceSquared(a, b) < 1e-10f);

    /// <summary>
    /// Exact on x and y, with z ignored.
    /// </summary>
    public static bool Compare(int comparisonOperator, Vector3 a, float x, float y) =>
        CompareSameness(comparisonOperator, a.X == x && a.Y == y);

    /// <summary>
    /// Division is in floats: 7 and 2 under operator 3 give 3.5, and a zero divisor gives infinity
    /// or NaN, not an exception.
    /// </summary>
    public static float Calculate(int calcuationOperator, float a, float b) => calcuationOperator switch
    {
        0 => a + b,
        1 => a - b,
        2 => a * b,
        3 => a / b,
        _ => RefuseOperator<float>("arithmetic"),
    };

    public static ROdozUnit? GetUnit(int idx) => Controller.GetUnit(idx);

    /// <summary>Shows a copy of an effect for some game seconds.</summary>
    public static IEnumerator<Wait> CreateAutoDestroyObject(string name, Vector3 position, Quaternion rotation, float duration)
    {
        if (SkillEffects.Place(name, position, rotation) is not { } effect)
            yield break;

        // The object times itself, so that it also goes when the routine's host does.
        effect.Destroy(duration);
    }

    public static IEnumerator<Wait> CreateAutoDestroyObject(string name, float delay, Vector3 position, Quaternion rotation, float duration)
    {
        yield return Wait.Seconds(delay);
        SkillEffects.Place(name, position, rotation)?.Destroy(duration);
    }

    public static IEnumerator<Wait> WaitForRealSeconds(float time)
    {
        yield return Wait.RealSeconds(time);
    }

    /// <summary>
    /// Its parameter list is the one GetDelegateFunction looks for, so it can be bound by name
    /// although it is protected.
    /// </summary>
    protected bool ContinuousProcessing(TriggerFunction f, object?[] p) => true;

    protected bool BatchProcessing(TriggerFunction f, object?[] p) => true;

    static bool CompareSameness(int comparisonOperator, bool same) => (TriggerComparisonOperator)comparisonOperator switch
    {
        TriggerComparisonOperator.EQUALS => same,
        TriggerComparisonOperator.NOT_EQUAL_TO => !same,
        _ => RefuseOperator<bool>("comparison"),
    };

    /// <summary>
    /// The struct constraint makes the default a real value, false or 0, with which the caller
    /// carries on.
    /// </summary>
    static T RefuseOperator<T>(string kind) where T : struct
    {
        Log.Warning($"Failed! : Using the {kind} operator can not be used in the calculation.");
        return default;
    }
}
