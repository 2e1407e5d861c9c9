namespace Hollowmere.Engine.Content;

/// <summary>Sets named fields of an object from content members, strictly, in the order the type asks for.</summary>
internal static class Fields
{
    public static void Apply(object target, IEnumerable<KeyValuePair<string, ContentNode>> members, ConvertContext ctx, ICollection<string>? skip = null)
    {
        var map = FieldMap.Of(target.GetType());
        var found = new List<(SettableMember field, ContentNode value)>();
        bool ordered = false;
        foreach (var (name, value) in members)
        {
            if (skip != null && skip.Contains(name)) continue;
            if (!map.TryGetValue(name, out var field))
                throw new ContentException(value, $"{ctx.Where}: unknown field \"{name}\" on {target.GetType().Name}");
            found.Add((field, value));
            ordered |= field.Order != 0;
        }
        // OrderBy is stable, so members of one order keep the file's order.
        var sequence = ordered ? found.OrderBy(m => m.field.Order) : (IEnumerable<(SettableMember field, ContentNode value)>)found;
        foreach (var (field, value) in sequence)
        {
            var converted = ValueConverter.Convert(value, field.Type, ctx.At($"{ctx.Where}, field \"{field.Name}\""));
            field.SetValue(target, converted);
        }
    }
}
