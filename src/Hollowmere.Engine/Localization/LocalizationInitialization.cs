using Hollowmere.Engine.Routines;

namespace Hollowmere.Engine.Localization;

/// <summary>The loading and checking of the string tables; a routine may yield it to wait until the texts are there.</summary>
public sealed class LocalizationInitialization : IWaitable
{
    internal LocalizationInitialization() { }

    public bool IsDone { get; internal set; }

    /// <summary>True once done with tables that passed every check.</summary>
    public bool Succeeded { get; internal set; }
}
