namespace Engine.Core;

/// <summary>
/// Orders a behaviour type's callbacks (Awake is per object; Start, updates, fixed updates and late updates
/// follow this order): lower runs first, 0 is the default, ties keep creation order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
