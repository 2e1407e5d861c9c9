namespace Hollowmere.Engine.Content;

/// <summary>Marks a non-public field that scene and template data may set (a tuning value or a reference). Public fields are always settable.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneFieldAttribute : Attribute;
