namespace Freewheel.Platform.Core;

/// <summary>
/// Orders a behaviour's hooks against other behaviours: lower runs first, 0 by default.
/// Equal orders run in creation order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
