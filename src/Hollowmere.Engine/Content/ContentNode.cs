/*
 * Represents parsed JSON as a tree of nodes that have no public setters. The static factories are
 * the only way to make one; each sets Kind and the matching value property and leaves the others
 * at their defaults, so readers must look at Kind before they trust a value.
 */
namespace Hollowmere.Engine.Content;

/// <summary>One value of a content file, with the file and line it came from so errors can point at it.</summary>
public sealed class ContentNode
{
    private ContentNode(ContentNodeKind kind, string file, int line)
    {
        Kind = kind;
        File = file;
        Line = line;
    }

    public ContentNodeKind Kind { get; }
    public string File { get; }
    public int Line { get; }

    public string? Text { get; private init; }
    /// <summary>
    /// Stays 0 for other kinds, so a 0 here does not prove that the file held a number.
    /// </summary>
    public double Number { get; private init; }
    /// <summary>The number as written, so integers can be checked exactly.</summary>
    public string? RawNumber { get; private init; }
    public bool Bool { get; private init; }
    public IReadOnlyList<ContentNode> Items { get; private init; } = System.Array.Empty<ContentNode>();
    /// <summary>
    /// A list rather than a dictionary, to keep the file's order, which Fields.Apply follows for
    /// members of equal order.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, ContentNode>> Members { get; private init; } = System.Array.Empty<KeyValuePair<string, ContentNode>>();

    public string Where => $"{File}:{Line}";

    /// <summary>
    /// Scans the members for an exact, case-sensitive match. Returns null when the key is absent or
    /// the node is not an object; a key written with the value null returns a node of kind Null
    /// instead.
    /// </summary>
    public ContentNode? this[string key]
    {
        get
        {
            foreach (var m in Members)
                if (m.Key == key) return m.Value;
            return null;
        }
    }

    public static ContentNode String(string file, int line, string text) => new(ContentNodeKind.String, file, line) { Text = text };
    public static ContentNode Num(string file, int line, double value, string raw) => new(ContentNodeKind.Number, file, line) { Number = value, RawNumber = raw };
    public static ContentNode Boolean(string file, int line, bool value) => new(ContentNodeKind.Bool, file, line) { Bool = value };
    public static ContentNode Null(string file, int line) => new(ContentNodeKind.Null, file, line);
    /// <summary>
    /// The list is kept, not copied, so the caller must not change it afterwards.
    /// </summary>
    public static ContentNode Array(string file, int line, List<ContentNode> items) => new(ContentNodeKind.Array, file, line) { Items = items };
    public static ContentNode Object(string file, int line, List<KeyValuePair<string, ContentNode>> members) => new(ContentNodeKind.Object, file, line) { Members = members };

    public override string ToString() => Kind switch
    {
        ContentNodeKind.String => $"\"{Text}\"",
        ContentNodeKind.Number => RawNumber ?? Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ContentNodeKind.Bool => Bool ? "true" : "false",
        ContentNodeKind.Null => "null",
        ContentNodeKind.Array => "an array",
        _ => "an object",
    };
}

public enum ContentNodeKind { Null, Bool, Number, String, Array, Object }
