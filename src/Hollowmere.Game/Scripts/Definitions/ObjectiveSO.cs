using Hollowmere.Engine.Content;

namespace Hollowmere.Game;

/// <summary>A mission definition: which kind of event counts, its text and how many events complete it.</summary>
public sealed class ObjectiveSO : Asset
{
    /// <summary>The mission's kind, 1 to 23, which the mission rows match against world events.</summary>
    public int id;

    /// <summary>Localization key of the mission's text.</summary>
    public string objective = "";

    /// <summary>How many matching events complete the mission.</summary>
    public int count;
}
