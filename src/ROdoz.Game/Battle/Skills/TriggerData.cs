namespace ROdoz.Game.Battle;

public enum TriggerFunctionType
{
    EVENT,
    CONDITION,
    ACTION,
}

/// <summary>One entry of a skill, with its parameters resolved for a level.</summary>
public sealed class TriggerData(string className, string methodName, object?[]? parameters)
{
    public static TriggerFunctionType TypeOf(string className) =>
        className.Contains("event", StringComparison.OrdinalIgnoreCase) ? TriggerFunctionType.EVENT
        : className.Contains("condition", StringComparison.OrdinalIgnoreCase) ? TriggerFunctionType.CONDITION
        : TriggerFunctionType.ACTION;

    public TriggerFunctionType GetFuntionType() => TypeOf(className);

    public string GetMethodName() => methodName;

    public object?[] GetParameters() => parameters ?? [];
}
