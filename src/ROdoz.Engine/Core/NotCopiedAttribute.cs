namespace ROdoz.Engine;

/// <summary>In a copy of the component, this field has the value that the constructor gives it. For caches and run-time state.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
