namespace Hollowmere.Engine.Localization;

/// <summary>Thrown by strict checks of the string tables; its message lists every fault with its file and key.</summary>
public sealed class LocalizationCheckException : Exception
{
    public LocalizationCheckException(IReadOnlyList<LocalizationProblem> problems)
        : base($"The string tables have {problems.Count} fault(s):{Environment.NewLine}  " + string.Join(Environment.NewLine + "  ", problems))
    {
        Problems = problems;
    }

    public IReadOnlyList<LocalizationProblem> Problems { get; }
}
