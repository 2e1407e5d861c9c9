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

    public string File { get; }
    public int Line { get; }
}
