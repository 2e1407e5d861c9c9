using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>The player's two physics hands: raised, grabbing, carrying and climbing.</summary>
public sealed class HandsController : SceneSingleton<HandsController>
{
    public bool HandsUp { get; private set; }
    internal int HandsDownCount { get; private set; }

    /// <summary>Lowers both hands; whatever they held is let go.</summary>
    public void HandsDown()
    {
        HandsUp = false;
        HandsDownCount++;
    }
}
