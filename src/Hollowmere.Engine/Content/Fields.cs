namespace Hollowmere.Engine.Content;

/// <summary>Sets named fields of an object from content members, strictly.</summary>
internal static class Fields
{
    public static void Apply(object target, IEnumerable<KeyValuePair<string, ContentNode>> members, ConvertContext ctx, ICollection<string>? skip = null)
    {
        var map = FieldMap.Of(target.GetType());
        foreach (var (name, value) in members)
        {
            if (skip != null && skip.Contains(name)) continue;
            if (!map.TryGetValue(name, out var field))
                throw new ContentException(value, $"{ctx.Where}: unknown field \"{name}\" on {target.GetType().Name}");
            var converted = ValueConverter.Convert(value, field.Type, ctx.At($"{ctx.Where}, field \"{name}\""));
            field.SetValue(target, converted);
        }
    }
}
