using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using PhysicsQuery = Hollowmere.Engine.Physics.Physics;

namespace Hollowmere.Game;

/// <summary>
/// The player's two physics hands as a pair: raised and lowered together, grabbing what the grab ray finds, noticing a
/// two-hand carry (no climb meanwhile) and tracking the character's climbs. Lowering is the only way the hands let go.
/// </summary>
public sealed class HandsController : SceneSingleton<HandsController>
{
    public const string PickableTag = "Pickable";

    public Transform? checkTransform;
    [SceneField] internal LayerMask grabbableLayers;
    [SceneField] internal float grabReach = 1.2f;
    public PhysicsHand? leftHand;
    public PhysicsHand? rightHand;
    private bool handsRaised;
    private Rigidbody? leftHandPickedRb;
    private Rigidbody? rightHandPickedRb;

    public bool InClimb { get; set; }

    /// <summary>Both hands hold one body; no climb starts meanwhile and the sprint button hides.</summary>
    public bool HandsFull { get; set; }

    public bool HandsRaised => handsRaised;

    public event EventHandler? OnEnterClimb;
    public event EventHandler? OnExitClimb;
    public event EventHandler? OnHandsFull;
    public event EventHandler? OnHandsEmpty;

    internal int HandsDownCount { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        // The hands share the player's layer: they must never push their own body, nor may a carried body.
        PhysicsQuery.IgnoreLayerCollision(LayerMaskUtility.Player, LayerMaskUtility.Player);
        PhysicsQuery.IgnoreLayerCollision(LayerMaskUtility.Player, LayerMaskUtility.NonInteractable);
    }

    protected override void Update()
    {
        if (InClimb || !handsRaised || checkTransform == null) return;
        var direction = MathUtil.Normalize(checkTransform.Forward);
        if (!PhysicsQuery.Raycast(checkTransform.Position, direction, grabReach, grabbableLayers, out var hit, QueryTriggers.Ignore)) return;
        var body = hit.Rigidbody;
        if (body == null || hit.Transform.GameObject.Tag != PickableTag) return;
        if (leftHand != null && !leftHand.IsHolding) leftHand.GrabClosestPoint(hit.Collider, body);
        if (rightHand != null && !rightHand.IsHolding) rightHand.GrabClosestPoint(hit.Collider, body);
    }

    /// <summary>The hand-toggle buttons: raise or lower the hands; ignored during a climb.</summary>
    public void ToggleHands()
    {
        if (InClimb) return;
        if (handsRaised) HandsDown();
        else HandsUp();
    }

    /// <summary>Raises both hands, deselecting the inventory slot (which ends the current interaction).</summary>
    public void HandsUp()
    {
        InventoryManager.Instance?.SelectSlot(-1, false, false);
        handsRaised = true;
        if (leftHand != null) leftHand.RaisedHands = true;
        if (rightHand != null) rightHand.RaisedHands = true;
    }

    /// <summary>Lowers both hands; whatever they held is let go and goes back to the interactable layer.</summary>
    public void HandsDown()
    {
        HandsDownCount++;
        handsRaised = false;
        HandsFull = false;
        if (leftHandPickedRb != null)
        {
            leftHandPickedRb.GameObject.Layer = LayerMaskUtility.Interactable;
            leftHandPickedRb = null;
        }
        if (rightHandPickedRb != null)
        {
            rightHandPickedRb.GameObject.Layer = LayerMaskUtility.Interactable;
            rightHandPickedRb = null;
        }
        if (leftHand is { OtherHandIsHolding: true } && rightHand is { OtherHandIsHolding: true })
            OnHandsEmpty?.Invoke(this, EventArgs.Empty);
        leftHand?.Release();
        rightHand?.Release();
    }

    /// <summary>A hand attached to a body; the second hand on the same body starts a two-hand carry.</summary>
    public void PickedInHand(PhysicsHand hand, Rigidbody rb)
    {
        if (hand == leftHand) leftHandPickedRb = rb;
        else rightHandPickedRb = rb;
        if (leftHandPickedRb == null || leftHandPickedRb != rightHandPickedRb) return;
        rb.GameObject.Layer = LayerMaskUtility.NonInteractable;
        if (leftHand != null) leftHand.OtherHandIsHolding = true;
        if (rightHand != null) rightHand.OtherHandIsHolding = true;
        HandsFull = true;
        OnHandsFull?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The free climb began: the hands come down first.</summary>
    public void EnterClimb()
    {
        InClimb = true;
        if (handsRaised) HandsDown();
        OnEnterClimb?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The free climb ended: a normal exit, a jump off the wall or a failed condition.</summary>
    public void ExitClimb()
    {
        InClimb = false;
        OnExitClimb?.Invoke(this, EventArgs.Empty);
    }
}
