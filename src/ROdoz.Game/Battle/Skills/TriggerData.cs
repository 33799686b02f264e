namespace ROdoz.Game.Battle;

public enum TriggerFunctionType
{
    EVENT,
    CONDITION,
    ACTION,
}

/// <summary>One entry of a skill, with its parameters resolved for a level.</summary>
public sealed class TriggerData
{
    readonly TriggerFunctionType _type;
    readonly string _methodName = "";
    readonly object?[]? _parameters;

    public TriggerData(string className, object? methodName, object?[]? parameters)
    {
        _type = TypeOf(className);
        _methodName = methodName?.ToString() ?? "";
        _parameters = parameters;
    }

    public static TriggerFunctionType TypeOf(string className) =>
        className.ToUpperInvariant().Contains("event".ToUpperInvariant()) ? TriggerFunctionType.EVENT
        : className.ToUpperInvariant().Contains("condition".ToUpperInvariant()) ? TriggerFunctionType.CONDITION
        : TriggerFunctionType.ACTION;

    public TriggerFunctionType GetFuntionType() => _type;

    public string GetMethodName() => _methodName;

    // An entry without parameters hands its operation an empty array, so that no operation meets a null one.
    public object?[] GetParameters() => _parameters ?? [];
}
