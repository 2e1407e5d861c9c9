namespace Hollowmere.Engine.Core;

/// <summary>
/// Orders first-frame steps and frame steps between component types: lower values run first; the default is 0.
/// Types with the same value run in creation order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
