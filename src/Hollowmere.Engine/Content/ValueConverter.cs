/*
 * Turns a content node into a value of a requested .NET type, or throws a ContentException that
 * says where the mismatch is. Convert picks the conversion by type and calls itself for array and
 * list elements, while records pass their members to Fields.Apply. References go to the resolver
 * in the context, and assets and templates to its database. The one shared state is the table of
 * registered converters, which Convert consults before its built-in cases.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Content;

/// <summary>Converts content values to field types, strictly: a value of the wrong shape is an error, never a default.</summary>
public static class ValueConverter
{
    /// <summary>
    /// Keyed by exact type, so a converter for a base class does not serve derived types.
    /// Registering a type again replaces the earlier converter.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<ContentNode, ContentDatabase?, object?>> custom = new();

    /// <summary>Lets a facility accept its own value type in content (a sprite name, a sound clip...).</summary>
    public static void Register<T>(Func<ContentNode, ContentDatabase?, T> convert)
        => custom[typeof(T)] = (node, db) => convert(node, db);

    /// <summary>
    /// The order of the tests matters. Enums, vectors, lists and arrays would also satisfy the
    /// general record test near the end, so their own cases have to come first.
    /// </summary>
    internal static object? Convert(ContentNode node, Type type, ConvertContext ctx)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        if (nullable != null)
        {
            // Null is accepted here only for a Nullable type. After unwrapping, int? follows the
            // same path as int, including a converter registered for int.
            if (node.Kind == ContentNodeKind.Null) return null;
            type = nullable;
        }
        // Runs ahead of the built-in cases, so a registered converter overrides them. It receives
        // the node even when that is null and must deal with it itself.
        if (custom.TryGetValue(type, out var convert)) return convert(node, ctx.Database);

        if (type == typeof(string)) return node.Kind == ContentNodeKind.Null ? null : Expect(node, ContentNodeKind.String, "a string", ctx).Text;
        if (type == typeof(bool)) return Expect(node, ContentNodeKind.Bool, "true or false", ctx).Bool;
        // The range check in Integer comes before the cast, so the cast cannot lose bits.
        if (type == typeof(int)) return (int)Integer(node, int.MinValue, int.MaxValue, ctx);
        if (type == typeof(long)) return Integer(node, long.MinValue, long.MaxValue, ctx);
        if (type == typeof(float)) return (float)Expect(node, ContentNodeKind.Number, "a number", ctx).Number;
        if (type == typeof(double)) return Expect(node, ContentNodeKind.Number, "a number", ctx).Number;
        if (type.IsEnum) return EnumValue(node, type, ctx);
        if (type == typeof(Vector2)) { var f = Floats(node, 2, 2, ctx); return new Vector2(f[0], f[1]); }
        if (type == typeof(Vector3)) { var f = Floats(node, 3, 3, ctx); return new Vector3(f[0], f[1], f[2]); }
        if (type == typeof(Vector4)) { var f = Floats(node, 4, 4, ctx); return new Vector4(f[0], f[1], f[2], f[3]); }
        if (type == typeof(Quaternion)) return Rotation(node, ctx);
        if (type == typeof(Color)) return ColorValue(node, ctx);
        if (type == typeof(LayerMask)) return Mask(node, ctx);

        // An interface type is treated as a reference too, so a field declared as one expects
        // "#id" and not an inline object.
        if (type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type) || type.IsInterface)
            return Reference(node, type, ctx);
        if (typeof(Asset).IsAssignableFrom(type))
        {
            if (node.Kind == ContentNodeKind.Null) return null;
            var id = Expect(node, ContentNodeKind.String, "an asset id", ctx).Text!;
            // Without a database the result is null once the node's shape has been checked, and
            // the id is not looked up.
            return ctx.Database?.FindAsset(id, type, node, ctx.Where);
        }
        if (type == typeof(Template))
        {
            if (node.Kind == ContentNodeKind.Null) return null;
            var id = Expect(node, ContentNodeKind.String, "a template id", ctx).Text!;
            return ctx.Database?.FindTemplate(id, node, ctx.Where);
        }
        if (type.IsArray) return ArrayValue(node, type.GetElementType()!, ctx);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ListValue(node, type, ctx);
        // Primitive types with no case above, such as byte or short, are kept out of the record
        // path and reach the error below.
        if ((type.IsClass || type.IsValueType) && !type.IsPrimitive) return Record(node, type, ctx);
        throw Fail(node, ctx, $"fields of type {type.Name} cannot be set from content");
    }

    /// <summary>
    /// Hands the node back so that callers can check its kind and read its value in one expression.
    /// </summary>
    private static ContentNode Expect(ContentNode node, ContentNodeKind kind, string what, ConvertContext ctx)
    {
        if (node.Kind != kind) throw Fail(node, ctx, $"expected {what}, found {node}");
        return node;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Fail(...)" and the
    /// compiler sees that the path ends there.
    /// </summary>
    internal static ContentException Fail(ContentNode node, ConvertContext ctx, string message) => new(node, $"{ctx.Where}: {message}");

    private static long Integer(ContentNode node, long min, long max, ConvertContext ctx)
    {
        Expect(node, ContentNodeKind.Number, "an integer", ctx);
        // Parses the number's raw text with only a leading sign allowed, so -5 passes while 1.0
        // and 1e3 are rejected. Avoiding a double also keeps each digit of long values beyond
        // 2^53.
        if (!long.TryParse(node.RawNumber, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v))
            throw Fail(node, ctx, $"expected an integer, found {node}");
        if (v < min || v > max) throw Fail(node, ctx, $"{v} is out of range");
        return v;
    }

    private static object EnumValue(ContentNode node, Type type, ConvertContext ctx)
    {
        if (node.Kind == ContentNodeKind.String)
        {
            // TryParse also accepts digits and comma-separated names, so IsDefined is needed to
            // reject a result that matches no declared member.
            if (Enum.TryParse(type, node.Text, ignoreCase: false, out var parsed) && Enum.IsDefined(type, parsed!)) return parsed!;
            throw Fail(node, ctx, $"\"{node.Text}\" is not one of {string.Join(", ", Enum.GetNames(type))}");
        }
        long raw = Integer(node, int.MinValue, int.MaxValue, ctx);
        var value = Enum.ToObject(type, raw);
        if (!Enum.IsDefined(type, value)) throw Fail(node, ctx, $"{raw} is not a value of {type.Name}");
        return value;
    }

    /// <summary>
    /// Both bounds are inclusive. Where they differ, callers use the length of the result to tell
    /// which form was written.
    /// </summary>
    private static float[] Floats(ContentNode node, int min, int max, ConvertContext ctx)
    {
        if (node.Kind != ContentNodeKind.Array || node.Items.Count < min || node.Items.Count > max)
            throw Fail(node, ctx, min == max ? $"expected an array of {min} numbers, found {node}" : $"expected an array of {min} to {max} numbers, found {node}");
        var result = new float[node.Items.Count];
        for (int i = 0; i < result.Length; i++)
            result[i] = (float)Expect(node.Items[i], ContentNodeKind.Number, "a number", ctx).Number;
        return result;
    }

    /// <summary>Three numbers are Euler angles in degrees; four are a quaternion (x, y, z, w).</summary>
    private static Quaternion Rotation(ContentNode node, ConvertContext ctx)
    {
        var f = Floats(node, 3, 4, ctx);
        // Normalizing lets the four numbers be given at another length: (0, 0, 0, 2) becomes (0,
        // 0, 0, 1).
        return f.Length == 3 ? MathUtil.FromEulerDegrees(f[0], f[1], f[2]) : Quaternion.Normalize(new Quaternion(f[0], f[1], f[2], f[3]));
    }

    private static Color ColorValue(ContentNode node, ConvertContext ctx)
    {
        if (node.Kind == ContentNodeKind.String)
        {
            var s = node.Text!;
            if (s.Length is 7 or 9 && s[0] == '#' && uint.TryParse(s.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint hex))
            {
                // Six digits carry no alpha, so they are moved up a byte and given full opacity:
                // "#ff8000" parses as 0x00FF8000 and becomes 0xFF8000FF, which splits into 255,
                // 128, 0, 255.
                if (s.Length == 7) hex = (hex << 8) | 0xFF;
                return Color.FromBytes((byte)(hex >> 24), (byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);
            }
            throw Fail(node, ctx, $"expected a colour \"#rrggbb\" or \"#rrggbbaa\", found {node}");
        }
        var f = Floats(node, 3, 4, ctx);
        return new Color(f[0], f[1], f[2], f.Length == 4 ? f[3] : 1f);
    }

    /// <summary>A mask is written as the list of its layer indices.</summary>
    private static LayerMask Mask(ContentNode node, ConvertContext ctx)
    {
        if (node.Kind != ContentNodeKind.Array) throw Fail(node, ctx, $"expected a list of layer indices, found {node}");
        // Each index sets one bit, so [0, 3] gives 1 | 8 = 9. An empty list gives 0, and a
        // repeated index changes nothing.
        int mask = 0;
        foreach (var item in node.Items)
            mask |= 1 << (int)Integer(item, 0, 31, ctx);
        return new LayerMask(mask);
    }

    private static object? Reference(ContentNode node, Type type, ConvertContext ctx)
    {
        if (node.Kind == ContentNodeKind.Null) return null;
        var text = Expect(node, ContentNodeKind.String, "a reference \"#id\"", ctx).Text!;
        // The minimum length of two rejects a bare "#". The sign is cut off before resolving, so
        // "#door/handle" is looked up as "door/handle".
        if (text.Length < 2 || text[0] != '#') throw Fail(node, ctx, $"expected a reference \"#id\", found {node}");
        return ctx.References.Resolve(text[1..], type, node, ctx.Where);
    }

    /// <summary>
    /// Elements go back through Convert, so nested arrays and arrays of records or references work,
    /// and one bad element fails the whole array.
    /// </summary>
    private static Array ArrayValue(ContentNode node, Type element, ConvertContext ctx)
    {
        if (node.Kind != ContentNodeKind.Array) throw Fail(node, ctx, $"expected an array, found {node}");
        var array = System.Array.CreateInstance(element, node.Items.Count);
        for (int i = 0; i < node.Items.Count; i++) array.SetValue(Convert(node.Items[i], element, ctx), i);
        return array;
    }

    /// <summary>
    /// Uses the non-generic IList because the element type is known only at run time.
    /// </summary>
    private static IList ListValue(ContentNode node, Type listType, ConvertContext ctx)
    {
        if (node.Kind != ContentNodeKind.Array) throw Fail(node, ctx, $"expected an array, found {node}");
        var element = listType.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in node.Items) list.Add(Convert(item, element, ctx));
        return list;
    }

    /// <summary>
    /// The instance stays typed as object on purpose: a struct is boxed once, and Fields.Apply must
    /// fill that same box for its values to be in the result.
    /// </summary>
    private static object Record(ContentNode node, Type type, ConvertContext ctx)
    {
        if (node.Kind != ContentNodeKind.Object) throw Fail(node, ctx, $"expected an object for {type.Name}, found {node}");
        object instance;
        try
        {
            instance = Activator.CreateInstance(type)!;
        }
        catch (MissingMethodException)
        {
            throw Fail(node, ctx, $"{type.Name} cannot be built from content (it has no parameterless constructor)");
        }
        Fields.Apply(instance, node.Members, ctx);
        return instance;
    }
}
