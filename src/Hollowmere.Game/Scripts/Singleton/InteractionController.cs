using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Rendering;
using PhysicsQuery = Hollowmere.Engine.Physics.Physics;

namespace Hollowmere.Game;

/// <summary>
/// Decides what the player aims at from the centre of the screen, turns taps, holds and the interact button on that
/// target into interactions, and hands a target that says so to the matching interaction mode on this object.
/// </summary>
public sealed partial class InteractionController : SceneSingleton<InteractionController>
{
    [SceneField] internal float raycastDistance;
    [SceneField] internal LayerMask interactableLayer;
    [SceneField] internal float holdToInteractTimer;
    private IInteractable? interactableObject;
    private IInteractable? currentInteractableObject;
    private Transform? lastInteractedTransform;
    private Transform? mainCameraTransform;
    private Interaction[] interactionArray = Array.Empty<Interaction>();

    /// <summary>An active interaction mode; the free climb waits while it is on.</summary>
    public bool InInteraction { get; private set; }

    /// <summary>A new target was taken; read it with <see cref="GetInteractableObject"/>.</summary>
    public event EventHandler? OnInteractionStarted;

    /// <summary>The previous target was given up.</summary>
    public event EventHandler? OnInteractionEnded;

    /// <summary>Progress of a hold from 0 to 1; 0 each time a hold stops.</summary>
    public event EventHandler<float>? OnHoldToInteract;

    /// <summary>An interaction was attempted, whatever came of it.</summary>
    public event EventHandler? OnInteracted;

    protected override void Start()
    {
        mainCameraTransform = Camera.Main?.Transform;
        var modes = new List<Interaction>();
        GameObject.GetComponents(modes);
        interactionArray = modes.ToArray();
        foreach (var mode in interactionArray) mode.Enabled = false;
    }

    protected override void Update()
    {
        CheckForInteraction();
        CheckForPlayerInput();
        // The interact key stands in for the on-screen interact button.
        if (InputSystem.Current is { } input && input.GetActionDown(InputAction.Interact)) CheckForHoldToInteract();
        CheckForHoldInteraction();
    }

    public IInteractable? GetInteractableObject() => interactableObject;

    private void CheckForInteraction()
    {
        if (mainCameraTransform == null) return;
        var direction = MathUtil.Normalize(mainCameraTransform.Forward);
        if (!PhysicsQuery.Raycast(mainCameraTransform.Position, direction, raycastDistance, interactableLayer, out var hit))
        {
            SetInteractable(null);
            return;
        }
        var hitTransform = hit.Collider.Transform;
        if (hitTransform == lastInteractedTransform) return;
        lastTouchedInteractableObject = NoTouch;
        StopHoldToInteract();
        IInteractable? candidate = null;
        if (hit.Collider.GameObject.Layer == LayerMaskUtility.Interactable)
            candidate = hitTransform.GameObject.GetComponent<IInteractable>() ?? hitTransform.Parent?.GameObject.GetComponent<IInteractable>();
        if (candidate != null) lastInteractedTransform = hitTransform;
        SetInteractable(candidate);
    }

    /// <summary>Makes the object the target, or clears the target when given none.</summary>
    public void SetInteractable(IInteractable? interactable)
    {
        if (ReferenceEquals(interactable, interactableObject)) return;
        if (interactableObject != null)
        {
            lastInteractedTransform = null;
            StopHoldToInteract();
            interactableObject.StopInteraction();
            OnInteractionEnded?.Invoke(this, EventArgs.Empty);
        }
        interactableObject = interactable;
        if (interactable == null) return;
        interactable.StartInteraction();
        OnInteractionStarted?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Lets the target act; a target that takes a mode keeps it, one that does not is dropped.</summary>
    public void Interact(InteractType interactType)
    {
        var target = interactableObject;
        if (target != null)
        {
            target.StopInteraction();
            if (target.Interact(interactType)) StartMode(target, interactType);
            else SetInteractable(null);
        }
        lastInteractedTransform = null;
        OnInteracted?.Invoke(this, EventArgs.Empty);
    }

    private void StartMode(IInteractable target, InteractType interactType)
    {
        currentInteractableObject = target;
        InInteraction = true;
        foreach (var mode in interactionArray)
        {
            if (mode.InteractionType != target.InteractionType) continue;
            mode.InteractType = interactType;
            mode.InteractionObject = target;
            mode.Enabled = true;
            return;
        }
    }

    /// <summary>A mode has finished: no mode is active any more.</summary>
    public void InteractionEnd(Interaction interaction)
    {
        InInteraction = false;
        interaction.Enabled = false;
        currentInteractableObject = null;
    }

    /// <summary>Ends the active mode from outside and discards the object it worked on.</summary>
    public void EndCurrentInteraction()
    {
        if (!InInteraction) return;
        var worked = currentInteractableObject;
        foreach (var mode in interactionArray)
        {
            if (worked == null || mode.InteractionType != worked.InteractionType) continue;
            mode.EndInteraction();
            break;
        }
        // A kind no mode serves would otherwise keep the player out of climbs for good.
        if (ReferenceEquals(currentInteractableObject, worked))
        {
            InInteraction = false;
            currentInteractableObject = null;
        }
        worked?.Discard();
    }
}
