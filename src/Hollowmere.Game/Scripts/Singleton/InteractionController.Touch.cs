using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Physics;
using PhysicsQuery = Hollowmere.Engine.Physics.Physics;

namespace Hollowmere.Game;

public sealed partial class InteractionController
{
    /// <summary>A touch that begins and ends on the target less than this apart is a tap.</summary>
    public const float TapTime = 0.5f;

    // No touch yet; unlike a 0 stamp it can never pass for a fresh touch in the first half second of play.
    private const float NoTouch = float.NegativeInfinity;

    private float lastTouchedInteractableObject = NoTouch;
    private bool holdingToInteract;
    private float holdToInteractCounter;

    /// <summary>Whether a hold on the target is running.</summary>
    public bool HoldingToInteract => holdingToInteract;

    private void CheckForPlayerInput()
    {
        var input = InputSystem.Current;
        if (interactableObject == null || input == null || input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        if (input.IsOverWidget(touch)) return;
        if (touch.Phase == TouchPhase.Began) TouchBegan(input, touch);
        else if (touch.Phase == TouchPhase.Ended) TouchEnded(input, touch);
    }

    private void TouchBegan(InputSystem input, in Touch touch)
    {
        if (!TouchOnTarget(input, touch, out bool parentPath)) return;
        var type = interactableObject!.InteractType;
        if (type is InteractType.Hold or InteractType.Both) StartHold();
        if (type is InteractType.Tap or InteractType.Both || parentPath) lastTouchedInteractableObject = Time.Now;
    }

    private void TouchEnded(InputSystem input, in Touch touch)
    {
        // A short press on a Both target has tapped it already; the same touch does not tap again.
        if (StopHoldToInteract()) return;
        if (!(Time.Now - lastTouchedInteractableObject < TapTime)) return;
        if (!TouchOnTarget(input, touch, out bool parentPath)) return;
        var type = interactableObject!.InteractType;
        if (type is InteractType.Tap or InteractType.Both || parentPath) Interact(InteractType.Tap);
    }

    /// <summary>A ray through the touch finds the target's own collider, or a bare collider whose parent is the target.</summary>
    private bool TouchOnTarget(InputSystem input, in Touch touch, out bool parentPath)
    {
        parentPath = false;
        if (interactableObject == null || !input.TryTouchRay(touch, out var ray)) return false;
        if (!PhysicsQuery.Raycast(ray.Origin, ray.Direction, raycastDistance, interactableLayer, out RaycastHit hit)) return false;
        var hitTransform = hit.Collider.Transform;
        var own = hitTransform.GameObject.GetComponent<IInteractable>();
        if (own != null) return ReferenceEquals(own, interactableObject);
        if (hitTransform.Parent == null) return false;
        parentPath = true;
        return ReferenceEquals(hitTransform.Parent.GameObject.GetComponent<IInteractable>(), interactableObject);
    }

    private void StartHold()
    {
        holdingToInteract = true;
        holdToInteractCounter = 0f;
    }

    private void CheckForHoldInteraction()
    {
        if (!holdingToInteract) return;
        holdToInteractCounter += Time.DeltaTime;
        if (holdToInteractCounter > holdToInteractTimer)
        {
            StopHoldToInteract();
            Interact(InteractType.Hold);
            return;
        }
        OnHoldToInteract?.Invoke(this, holdToInteractTimer > 0f ? holdToInteractCounter / holdToInteractTimer : 0f);
    }

    /// <summary>Stops a running hold; true when the stop counted as a tap on a Both target.</summary>
    private bool StopHoldToInteract()
    {
        holdingToInteract = false;
        holdToInteractCounter = 0f;
        OnHoldToInteract?.Invoke(this, 0f);
        if (!(Time.Now - lastTouchedInteractableObject < TapTime) || interactableObject is not { InteractType: InteractType.Both }) return false;
        // Spent before the tap, so the target change that the tap may cause cannot tap a second time.
        lastTouchedInteractableObject = NoTouch;
        Interact(InteractType.Tap);
        return true;
    }

    /// <summary>The on-screen interact button (and the interact key): triggers the target as its kind asks.</summary>
    public void CheckForHoldToInteract()
    {
        if (interactableObject == null) return;
        switch (interactableObject.InteractType)
        {
            case InteractType.Tap:
                Interact(InteractType.Tap);
                break;
            case InteractType.Hold:
                StartHold();
                break;
            case InteractType.Both:
                StartHold();
                lastTouchedInteractableObject = Time.Now;
                break;
        }
    }
}
