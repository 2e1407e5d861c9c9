namespace Hollowmere.Engine.Content;

/// <summary>
/// When content sets a field or property, relative to the others of the same object: lower orders first, unmarked
/// members at 0, members of one order in file order. For a member whose meaning depends on another (a range before
/// the value it clamps), so that a file's field order never changes what it loads as.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ContentOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
