using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Hollowmere.Engine.Persistence;

/// <summary>Turns records into JSON by their public fields, and fills existing records from JSON in place.</summary>
internal static class RecordFields
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
    };

    public static JsonNode? ToNode(object record) => JsonSerializer.SerializeToNode(record, record.GetType(), Options);

    /// <summary>
    /// Sets every public field of <paramref name="target"/> that <paramref name="entry"/> names. Lists are cleared and
    /// refilled, nested records filled in place; fields the entry lacks, or that do not parse, keep their values.
    /// </summary>
    public static void Fill(object target, JsonObject entry, string where, Action<string> reportBadField)
    {
        foreach (var field in target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!entry.TryGetPropertyValue(field.Name, out var node)) continue;
            try
            {
                FillField(target, field, node, where, reportBadField);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
            {
                reportBadField($"{where}.{field.Name}: {e.Message}");
            }
        }
    }

    private static void FillField(object target, FieldInfo field, JsonNode? node, string where, Action<string> reportBadField)
    {
        var existing = field.GetValue(target);
        var type = field.FieldType;
        if (existing is IList list && !type.IsArray && node is JsonArray or null)
        {
            // Others hold the list itself (the inventory binds it), so it is refilled rather than replaced.
            var fresh = node == null ? null : (IList?)node.Deserialize(type, Options);
            list.Clear();
            if (fresh == null) return;
            var elementType = type.IsGenericType ? type.GetGenericArguments()[0] : typeof(object);
            for (int i = 0; i < fresh.Count; i++)
            {
                var item = fresh[i];
                if (item == null && IsRecord(elementType))
                {
                    // Its users read every element as a record; an empty one stands in for the hole.
                    reportBadField($"{where}.{field.Name}[{i}]: null where a record belongs; an empty {elementType.Name} stands in its place.");
                    item = Activator.CreateInstance(elementType);
                }
                list.Add(item);
            }
            return;
        }
        if (IsRecord(type) && existing != null)
        {
            if (node is JsonObject nested) Fill(existing, nested, $"{where}.{field.Name}", reportBadField);
            else reportBadField($"{where}.{field.Name}: not a record; it keeps its value.");
            return;
        }
        if (field.IsInitOnly) return;
        field.SetValue(target, node.Deserialize(type, Options));
    }

    private static bool IsRecord(Type type)
        => type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null;

    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].AttributeProvider is PropertyInfo) info.Properties.RemoveAt(i);
    }
}
