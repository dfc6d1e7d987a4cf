namespace Engine.Core;

/// <summary>
/// Orders a component type's per-frame callbacks against others: lower runs first, 0 by default;
/// equal orders run in creation order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
