using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>
/// An interaction mode: takes an object over after its tap said so, until the mode ends itself or is ended.
/// Modes sit on the interaction controller's object, which enables the one whose kind matches the object.
/// </summary>
public abstract class Interaction : Component
{
    /// <summary>How the mode was entered; written by the controller when it enables the mode.</summary>
    public InteractType InteractType { get; set; }

    /// <summary>Switches the mode's component and announces the state it is in afterwards, even when unchanged.</summary>
    public new bool Enabled
    {
        get => base.Enabled;
        set
        {
            base.Enabled = value;
            if (base.Enabled) OnInteractionStarted?.Invoke(this, EventArgs.Empty);
            else OnInteractionEnd?.Invoke(this, EventArgs.Empty);
        }
    }

    public event EventHandler? OnInteractionStarted;
    public event EventHandler? OnInteractionEnd;

    /// <summary>The kind of object this mode serves.</summary>
    public abstract InteractionType InteractionType { get; }

    /// <summary>The object the mode works on.</summary>
    public abstract IInteractable? InteractionObject { get; set; }

    /// <summary>Finishes the mode; an implementation ends with <see cref="InteractionController.InteractionEnd"/>.</summary>
    public abstract void EndInteraction();
}
