/*
 * Stands in for a real interactable in hand and controller tests. Each call the controller makes
 * is appended to Log as a short string, and tests read the list back or tally it with Count. The
 * outline added in Awake mirrors the start and stop calls, so Highlighted tells whether the last
 * of them was a start.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Rendering;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

/// <summary>An interactable that records what the controller asked of it and highlights itself with an outline.</summary>
public sealed class TestTarget : Component, IInteractable
{
    public InteractType Type = InteractType.Tap;
    /// <summary>
    /// Returned by Interact as its result, so a test chooses the answer before the controller asks.
    /// </summary>
    public bool TakesMode;
    public readonly List<string> Log = new();
    private Outline? outline;

    public InteractionType InteractionType { get; set; } = InteractionType.Bell;
    public InteractType InteractType => Type;
    public bool Highlighted => outline is { Enabled: true };

    protected internal override void Awake()
    {
        outline = GameObject.AddComponent<Outline>();
        outline.Enabled = false;
    }

    public void StartInteraction()
    {
        Log.Add("start");
        // Stays null until Awake has run; a start before that is still logged but highlights
        // nothing.
        if (outline != null) outline.Enabled = true;
    }

    public void StopInteraction()
    {
        Log.Add("stop");
        if (outline != null) outline.Enabled = false;
    }

    public bool Interact(InteractType interactType)
    {
        Log.Add("interact " + interactType);
        return TakesMode;
    }

    public string GetInteractionText() => "interactionUI.TapToTest";
    public string GetItemName() => GameObject.Name;
    public void Discard() => Log.Add("discard");

    public int Count(string entry) => Log.Count(e => e == entry);
}
