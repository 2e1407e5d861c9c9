using System.Numerics;

namespace Hollowmere.Engine.Content;

/// <summary>One object of a scene or template file, checked and ready to build any number of times.</summary>
internal sealed class ObjectPlan
{
    public required ContentNode Node { get; init; }
    public string? Id { get; init; }
    public string? Name { get; init; }
    public string? Tag { get; init; }
    public int? Layer { get; init; }
    public bool Active { get; init; } = true;
    public bool Persistent { get; init; }
    public Vector3? Position { get; init; }
    public Quaternion? Rotation { get; init; }
    public Vector3? Scale { get; init; }
    /// <summary>When set, this object is a copy of that template, adjusted by the fields here.</summary>
    public string? TemplateId { get; init; }
    /// <summary>Field values for components inside the template copy, keyed "[path/]Type".</summary>
    public ContentNode? With { get; init; }
    public List<ComponentPlan> Components { get; } = new();
    public List<ObjectPlan> Children { get; } = new();

    public string Label => Name ?? Id ?? TemplateId ?? "object";
}

internal sealed class ComponentPlan
{
    public required ContentNode Node { get; init; }
    public required Type Type { get; init; }
    public bool Enabled { get; init; } = true;
    public required List<KeyValuePair<string, ContentNode>> Fields { get; init; }
}
