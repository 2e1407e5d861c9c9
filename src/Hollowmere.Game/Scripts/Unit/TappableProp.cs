using Hollowmere.Engine.Core;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Game;

/// <summary>
/// What the tappable props share: the outline as their highlight, a tap as their trigger, and no interaction
/// mode ever (a tap returns false, so the controller lets the target go).
/// </summary>
public abstract class TappableProp : Component, IInteractable
{
    public Outline? outline;

    public abstract InteractionType InteractionType { get; set; }
    public InteractType InteractType => InteractType.Tap;

    public void StartInteraction()
    {
        if (outline != null) outline.Enabled = true;
    }

    public void StopInteraction()
    {
        if (outline != null) outline.Enabled = false;
    }

    public virtual bool Interact(InteractType interactType)
    {
        Act();
        return false;
    }

    /// <summary>The prop's action and its sound.</summary>
    protected abstract void Act();

    public abstract string GetInteractionText();
    public abstract string GetItemName();

    public virtual void Discard() { }

    protected void PlayHere(AudioName sound) => SoundController.Instance?.PlayAudioClip3D(sound, Transform.Position);
    protected static void Play(AudioName sound) => SoundController.Instance?.PlayAudioClip(sound);
}
