/*
 * Turns JSON text into a ContentNode tree in one forward pass. The public methods all end in Parse
 * over bytes, which builds a LineMap of the same bytes the reader sees and lets ReadValue descend
 * recursively from the root. Unreadable files, JSON syntax errors and repeated keys surface as
 * ContentException with the file's display name.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hollowmere.Engine.Content;

/// <summary>Reads JSON with comments and trailing commas into <see cref="ContentNode"/>s that know their line.</summary>
public static class ContentParser
{
    /// <summary>
    /// The reader rejects nesting deeper than MaxDepth, which also bounds the recursion in
    /// ReadValue.
    /// </summary>
    private static readonly JsonReaderOptions options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 128,
    };

    public static ContentNode ParseFile(string path, string displayName)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(displayName, 0, $"cannot be read: {e.Message}");
        }
        return Parse(bytes, displayName);
    }

    public static ContentNode Parse(string json, string file) => Parse(Encoding.UTF8.GetBytes(json), file);

    public static ContentNode Parse(byte[] bytes, string file)
    {
        var span = bytes.AsSpan();
        // The reader does not accept a byte order mark. It is cut before the LineMap is built, so
        // that both count offsets from the same byte.
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[3..];
        var lines = new LineMap(span);
        var reader = new Utf8JsonReader(span, options);
        try
        {
            if (!reader.Read()) throw new ContentException(file, 1, "is empty");
            var root = ReadValue(ref reader, file, lines);
            // Reading once more makes the reader look past the root value, so trailing content is
            // an error rather than ignored.
            if (reader.Read()) throw new ContentException(file, lines.LineOf(reader.TokenStartIndex), "has more than one top-level value");
            return root;
        }
        catch (JsonException e)
        {
            long line = (e.LineNumber ?? 0) + 1;
            throw new ContentException(file, (int)line, $"is not valid JSON: {Trim(e.Message)}");
        }
    }

    /// <summary>
    /// Cuts the position that JsonException appends to its message, because its zero-based line
    /// would contradict the line already given.
    /// </summary>
    private static string Trim(string message)
    {
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    /// <summary>
    /// On entry the reader stands on the value's first token, on return on its last. It is passed
    /// by ref because it is a struct, and a copy would lose the progress made.
    /// </summary>
    private static ContentNode ReadValue(ref Utf8JsonReader reader, string file, LineMap lines)
    {
        // Taken before any child is read, so an array or object reports the line where it opens.
        int line = lines.LineOf(reader.TokenStartIndex);
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return ContentNode.String(file, line, reader.GetString()!);
            case JsonTokenType.Number:
                var raw = Encoding.UTF8.GetString(reader.ValueSpan);
                return ContentNode.Num(file, line, double.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture), raw);
            case JsonTokenType.True:
                return ContentNode.Boolean(file, line, true);
            case JsonTokenType.False:
                return ContentNode.Boolean(file, line, false);
            case JsonTokenType.Null:
                return ContentNode.Null(file, line);
            case JsonTokenType.StartArray:
            {
                var items = new List<ContentNode>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    items.Add(ReadValue(ref reader, file, lines));
                return ContentNode.Array(file, line, items);
            }
            case JsonTokenType.StartObject:
            {
                var members = new List<KeyValuePair<string, ContentNode>>();
                var seen = new HashSet<string>(StringComparer.Ordinal);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    int keyLine = lines.LineOf(reader.TokenStartIndex);
                    string key = reader.GetString()!;
                    // Refused here because the indexer of ContentNode would return just the first
                    // of two equal keys.
                    if (!seen.Add(key)) throw new ContentException(file, keyLine, $"key \"{key}\" appears twice in one object");
                    // Steps from the key to the first token of its value, where ReadValue expects
                    // to start.
                    reader.Read();
                    members.Add(new(key, ReadValue(ref reader, file, lines)));
                }
                return ContentNode.Object(file, line, members);
            }
            default:
                throw new ContentException(file, line, $"unexpected {reader.TokenType}");
        }
    }

    /// <summary>Maps byte offsets to 1-based line numbers.</summary>
    private readonly struct LineMap
    {
        /// <summary>
        /// Offset of the first byte of each line, ascending as the binary search needs.
        /// </summary>
        private readonly List<long> starts;

        public LineMap(ReadOnlySpan<byte> text)
        {
            starts = new List<long> { 0 };
            for (int i = 0; i < text.Length; i++)
                if (text[i] == (byte)'\n') starts.Add(i + 1);
        }

        public int LineOf(long offset)
        {
            int index = starts.BinarySearch(offset);
            return (index >= 0 ? index : ~index - 1) + 1;
        }
    }
}
