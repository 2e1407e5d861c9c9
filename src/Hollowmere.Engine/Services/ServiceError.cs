namespace Hollowmere.Engine.Services;

/// <summary>A failure a platform service reports: a number and a sentence, as the real services give them.</summary>
public sealed record ServiceError(int Code, string Message)
{
    public override string ToString() => $"{Message} (code {Code})";
}
