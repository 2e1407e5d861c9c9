namespace Hollowmere.Engine.Content;

/// <summary>What a conversion needs besides the value: where it happens (for messages), references and the loaded content.</summary>
internal sealed class ConvertContext(ContentDatabase? database, IReferenceResolver references, string where)
{
    public ContentDatabase? Database { get; } = database;
    public IReferenceResolver References { get; } = references;
    public string Where { get; } = where;

    public ConvertContext At(string where) => new(Database, References, where);
}
