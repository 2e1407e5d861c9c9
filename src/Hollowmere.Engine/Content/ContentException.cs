namespace Hollowmere.Engine.Content;

/// <summary>Bad content: the message names the file and line, and the object and field where known.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, int line, string message) : base($"{file}:{line}: {message}")
    {
        File = file;
        Line = line;
    }

    public ContentException(ContentNode at, string message) : this(at.File, at.Line, message) { }

    /// <summary>A problem with the content folder as a whole, such as its absence; the message names the folder.</summary>
    public ContentException(string message) : base(message) => File = "";

    public string File { get; }
    public int Line { get; }
}
