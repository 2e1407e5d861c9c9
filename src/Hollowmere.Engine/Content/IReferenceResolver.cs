namespace Hollowmere.Engine.Content;

/// <summary>Turns "#id" or "#instance/id" references into objects (when building) or checks them (when loading).</summary>
internal interface IReferenceResolver
{
    object? Resolve(string path, Type targetType, ContentNode at, string where);
}
