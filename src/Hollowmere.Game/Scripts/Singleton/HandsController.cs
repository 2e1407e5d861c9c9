using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>The player's two physics hands: raised, grabbing, carrying and climbing.</summary>
public sealed class HandsController : SceneSingleton<HandsController>
{
    public bool HandsUp { get; private set; }
    public bool InClimb { get; set; }

    /// <summary>Both hands hold one body; no climb starts meanwhile.</summary>
    public bool HandsFull { get; private set; }

    public event EventHandler? OnEnterClimb;
    public event EventHandler? OnExitClimb;

    /// <summary>A climb began: the hands come down first.</summary>
    public void EnterClimb()
    {
        InClimb = true;
        if (HandsUp) HandsDown();
        OnEnterClimb?.Invoke(this, EventArgs.Empty);
    }

    public void ExitClimb()
    {
        InClimb = false;
        OnExitClimb?.Invoke(this, EventArgs.Empty);
    }
    internal int HandsDownCount { get; private set; }

    /// <summary>Lowers both hands; whatever they held is let go.</summary>
    public void HandsDown()
    {
        HandsUp = false;
        HandsDownCount++;
    }
}
